namespace Ending;

/// <summary>A message that fades in over half a second and out again just before its clip ends.</summary>
public class Ending_Text : ITimelineClipBehaviour
{
    public const float FadeTime = 0.5f;
    public const float FadeTimeSpace = 0.1f;

    public Text? TargetText;
    public string Message = "";

    public void OnBehaviourPlay(TimelineClip clip)
    {
        if (!TargetText.IsAlive()) return;
        TargetText!.color = new Color(1f, 1f, 1f, 0f);
        // the message is authored on one line; "\n" written out marks its line breaks
        TargetText.text = Message.Replace("\\n", "\n");
    }

    public void ProcessFrame(TimelineClip clip, double localTime)
    {
        if (!TargetText.IsAlive()) return;
        float t = (float)localTime;
        float d = (float)clip.length;
        float alpha;
        if (t <= FadeTime) alpha = t / FadeTime;
        else if (t > d - FadeTime - FadeTimeSpace) alpha = MathF.Max((d - t - FadeTimeSpace) / FadeTime, 0f);
        else alpha = 1f;
        TargetText!.color = new Color(1f, 1f, 1f, alpha);
    }
}
