using System.Collections;

namespace wLib;

/// <summary>The timing of a screen fade: how far the screen is covered (0 uncovered, 1 covered), moved by scaled game time.</summary>
public class Fade : Behaviour
{
    public float m_Range;

    private Routine? m_Routine;

    /// <summary>Covers the screen; a fade running on this component is replaced and its action never called.</summary>
    public Routine FadeIn(FadeImageCustom? fade_image, float time, Color fade_color, Action? action = null)
        => Begin(Covering(fade_image, time, fade_color, action));

    /// <summary>Uncovers the screen, replacing any fade running on this component.</summary>
    public Routine FadeOut(FadeImageCustom? fade_image, float time, Color fade_color, Action? action = null)
        => Begin(Uncovering(fade_image, time, fade_color, action));

    private Routine Begin(IEnumerator body)
    {
        if (m_Routine is not null) StopRoutine(m_Routine);
        m_Routine = null;
        var routine = StartRoutine(body);
        if (!routine.isDone) m_Routine = routine;
        return routine;
    }

    private IEnumerator Covering(FadeImageCustom? image, float time, Color color, Action? action)
    {
        float rate = time > 0f ? 1f / time : 0f;
        while (m_Range < 1f && rate > 0f)
        {
            m_Range = MathF.Min(1f, m_Range + Time.deltaTime * rate);
            if (image.IsAlive()) image.SetRange(1, m_Range, color);
            yield return null;
        }
        m_Range = 1f;
        if (image.IsAlive()) image.SetRange(1, 1f, color);
        yield return null;
        m_Routine = null;
        action?.Invoke();
    }

    private IEnumerator Uncovering(FadeImageCustom? image, float time, Color color, Action? action)
    {
        float rate = time > 0f ? 1f / time : 0f;
        while (m_Range > 0f && rate > 0f)
        {
            m_Range = MathF.Max(0f, m_Range - Time.deltaTime * rate);
            if (image.IsAlive()) image.SetRange(-1, 1f - m_Range, color);
            yield return null;
        }
        m_Range = 0f;
        if (image.IsAlive()) image.SetRange(-1, 1f, color);
        yield return null;
        m_Routine = null;
        action?.Invoke();
    }
}
