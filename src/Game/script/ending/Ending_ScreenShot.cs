/*
 * Drives a group of pictures from the local time of a timeline clip. OnGraphStart must run first:
 * it finds the pictures, makes them transparent, stores their scales and divides the clip into
 * equal slots. ProcessFrame then works out alpha and scale from the time on each call, and until
 * the arrays are filled its loop does nothing.
 */
namespace Ending;

/// <summary>
/// The pictures of a screenshot clip appear one per slot of the clip, each fading in while it shrinks to its size,
/// stay, and all fade out together over the clip's last second.
/// </summary>
public class Ending_ScreenShot : ITimelineClipBehaviour
{
    public const float LastFadeTimeSpace = 0.05f;

    public RectTransform? ParentRect;
    public float FadeTime = 0.5f;
    public float FadeStartScale = 1.1f;
    public float LastFadeTime = 1f;
    public Ending_ScreenShot_Connect? connect;
    public Image?[] childImage = Array.Empty<Image?>();
    public Vector3[] childScale = Array.Empty<Vector3>();
    public float oneTime = 1f;

    public void OnGraphStart(TimelineClip clip)
    {
        connect = ParentRect.IsAlive() ? ParentRect!.sceneObject.GetComponent<Ending_ScreenShot_Connect>() : null;
        var rects = connect.IsAlive() ? connect!.ChildRects : Array.Empty<RectTransform?>();
        childImage = new Image?[rects.Length];
        childScale = new Vector3[rects.Length];
        for (int i = 0; i < rects.Length; i++)
        {
            if (!rects[i].IsAlive()) continue;
            childImage[i] = rects[i]!.sceneObject.GetComponent<Image>();
            if (childImage[i].IsAlive()) childImage[i]!.color = new Color(1f, 1f, 1f, 0f);
            childScale[i] = rects[i]!.localScale;
        }
        // A 12 second clip with 4 pictures gives slots of 3 seconds; at 7 seconds two slots have
        // passed and picture 2 is due.
        oneTime = rects.Length > 0 ? (float)clip.length / rects.Length : (float)clip.length;
    }

    public void ProcessFrame(TimelineClip clip, double localTime)
    {
        float t = (float)localTime;
        float d = (float)clip.length;
        var rects = connect.IsAlive() ? connect!.ChildRects : Array.Empty<RectTransform?>();
        int shown = oneTime > 0f ? (int)MathF.Floor(t / oneTime) : 0;
        for (int i = 0; i < childImage.Length; i++)
        {
            var image = childImage[i];
            if (!image.IsAlive()) continue;
            // The closing fade comes before the slot logic, so it takes over all pictures at once.
            // In a 10 second clip with a 1 second fade it starts at 8.95 with alpha 1 and reaches
            // 0 at 9.95.
            if (t + LastFadeTime + LastFadeTimeSpace >= d)
            {
                float alpha = LastFadeTime > 0f ? (d - t - LastFadeTimeSpace) / LastFadeTime : 0f;
                image!.color = new Color(1f, 1f, 1f, MathF.Max(alpha, 0f));
                continue;
            }
            if (i < shown) continue;
            // The picture of the current slot is already full, and the later ones are not due yet,
            // so the rest of the loop has nothing to change.
            if (image!.color.a == 1f) break;
            float b = FadeTime > 0f ? (t - oneTime * i) / FadeTime : 1f;
            var rect = i < rects.Length ? rects[i] : null;
            if (b < 1f)
            {
                // a picture whose slot has not come yet stays invisible
                image.color = new Color(1f, 1f, 1f, MathF.Max(b, 0f));
                if (rect.IsAlive()) rect!.localScale = Vector3.Lerp(childScale[i] * FadeStartScale, childScale[i], b);
            }
            else
            {
                image.color = Color.white;
                if (rect.IsAlive()) rect!.localScale = childScale[i];
            }
        }
    }
}
