/// <summary>
/// The "dsp" family: screen fades, fades of the script's own colour cover, and where the field camera looks.
/// </summary>
public class ScpFuncDsp : ScpFuncBase
{
    public const string NoneDefineMessage = "None define type::";
    public const string ObjectNotFoundMessage = " Object not found";

    // the cover's alpha at the start and at the end of an event fade
    public float[] m_FadeAlpha = new float[2];
    public float m_FadeTime;
    public float m_FadeLifeTime;
    // the frame the fade's clock last moved in: parallel lines share the one fade, its time passes once a frame
    private int m_FadeFrame = -1;
    public Vector3 savePos;
    public Vector3 rotSpeed;

    public ScpFuncDsp(ScpController controller) : base(controller) { }

    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out int at, out bool first);
        var sub = SubCommand(l);
        switch (sub)
        {
            case "FADE_IN":
            case "FADE_OUT":
            {
                var (seconds, color) = ReadFade(l);
                if (!first)
                {
                    if (IsFading()) Wait(l, at);
                    else End(l);
                    break;
                }
                if (SceneChangeManager.IsActive(true))
                {
                    var manager = SceneChangeManager.I!;
                    if (sub == "FADE_IN") manager.StartFadeIn(seconds, color, 0, SceneChangeManager.eFadeType.Alpha);
                    else manager.StartFadeOut(seconds, color, 0, SceneChangeManager.eFadeType.Alpha);
                }
                Wait(l, at);
                break;
            }
            case "EVENT_FADE_OUT":
            case "EVENT_FADE_IN":
            {
                var (seconds, color) = ReadFade(l);
                if (first) StartEventFade(seconds, color, sub == "EVENT_FADE_OUT" ? 1f : 0f);
                else if (StepEventFade())
                {
                    End(l);
                    break;
                }
                Wait(l, at);
                break;
            }
            case "SET_TARGET":
            {
                var name = Read(l);
                var target = FindTarget(name);
                if (target.IsAlive() && MapCameraController.IsActive(true)) MapCameraController.I!.SetTarget(target);
                End(l);
                break;
            }
            case "SET_TARGET_POS":
            {
                var position = ReadVector(l);
                if (MapCameraController.IsActive(true)) MapCameraController.I!.SetTarget(position);
                End(l);
                break;
            }
            case "MOVE_TARGET":
            {
                var name = Read(l);
                float seconds = ReadParamFloat(l);
                if (!first)
                {
                    WaitForMove(l, at);
                    break;
                }
                var target = FindTarget(name);
                // nothing to move to: the camera stays where it looks and the line goes on at once
                if (!target.IsAlive())
                {
                    End(l);
                    break;
                }
                StartMove(target!.transform.position, seconds);
                WaitForMove(l, at);
                break;
            }
            case "MOVE_TARGET_POS":
            {
                var position = ReadVector(l);
                float seconds = ReadParamFloat(l);
                if (first) StartMove(position, seconds);
                WaitForMove(l, at);
                break;
            }
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        return 0;
    }

    private static bool IsFading() => SceneChangeManager.IsActive(true) && SceneChangeManager.I!.isFade;

    private (float seconds, Color color) ReadFade(ScpLineData l)
    {
        float ms = ReadParam(l);
        float r = ReadParam(l), g = ReadParam(l), b = ReadParam(l);
        return (ms / 1000f, new Color(r / 255f, g / 255f, b / 255f, 1f));
    }

    private Vector3 ReadVector(ScpLineData l)
    {
        float x = ReadParamFloat(l), y = ReadParamFloat(l), z = ReadParamFloat(l);
        return new Vector3(x, y, z);
    }

    /// <summary>The cover shows the colour at once and blocks touches; its alpha then runs to <paramref name="endAlpha"/>.</summary>
    private void StartEventFade(float seconds, Color color, float endAlpha)
    {
        var cover = scp.eventFadeImage;
        float alpha = 1f;
        if (cover.IsAlive())
        {
            cover!.raycastTarget = true;
            cover.color = color;
            alpha = cover.color.a;
        }
        m_FadeAlpha[0] = alpha;
        m_FadeAlpha[1] = endAlpha;
        m_FadeTime = 0f;
        m_FadeLifeTime = seconds;
        m_FadeFrame = Time.frameCount;
    }

    /// <summary>One frame of the event fade; true once it has reached its end.</summary>
    private bool StepEventFade()
    {
        if (m_FadeFrame != Time.frameCount)
        {
            m_FadeFrame = Time.frameCount;
            m_FadeTime += Time.deltaTime;
        }
        // a fade of no time is over on its first step
        float t = m_FadeLifeTime > 0f ? Mathf.Clamp01(m_FadeTime / m_FadeLifeTime) : 1f;
        var cover = scp.eventFadeImage;
        if (cover.IsAlive())
        {
            var c = cover!.color;
            cover.color = new Color(c.r, c.g, c.b, m_FadeAlpha[0] + t * (m_FadeAlpha[1] - m_FadeAlpha[0]));
        }
        return t >= 1f;
    }

    /// <summary>What a camera command names: a character as scripts name them, else any object of the map by name.</summary>
    private SceneObject? FindTarget(string name)
    {
        var chara = scp.FindChara(name).Object;
        if (chara.IsAlive()) return chara;
        var found = MapController.IsActive(true) ? MapController.I!.FindObject(name) : null;
        if (found.IsAlive()) return found;
        Log.Warning(name + ObjectNotFoundMessage);
        return null;
    }

    private void StartMove(Vector3 destination, float seconds)
    {
        var start = MapCameraController.IsActive(true) ? MapCameraController.I!.GetCameraPosition() : destination;
        scp.cameraMoveStart = start;
        scp.cameraMoveEnd = destination;
        scp.cameraMoveVectorLerp.Start(start, destination, seconds);
        // a move of no time has no step to be made in: the camera is there at once
        if (seconds <= 0f && MapCameraController.IsActive(true)) MapCameraController.I!.SetTarget(destination);
    }

    private void WaitForMove(ScpLineData l, int at)
    {
        if (scp.cameraMoveVectorLerp.isActive()) Wait(l, at);
        else End(l);
    }
}
