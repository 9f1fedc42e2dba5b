using System.Collections;

/// <summary>A panel that shows and hides itself through the animator states "on" and "off".</summary>
public class UIBase : Behaviour, IPanelSliding
{
    public const string StateOn = "on";
    public const string StateOff = "off";
    public const string SpeedParameter = "Speed";

    public Animator? animatorObject;
    public bool m_Active;
    public bool m_Init;
    public Routine? m_IEnumerator;

    // its show or hide animation is still playing
    public bool IsSliding => m_IEnumerator is not null;

    protected override void Awake() => Init();

    public virtual void Init()
    {
        StopRunning();
        if (animatorObject.IsAlive())
        {
            animatorObject.SetFloat(SpeedParameter, 0f);
            animatorObject.Play(StateOff, 0, 1f);
        }
        m_Active = false;
        m_Init = true;
    }

    public void StartAnimation(bool animation_skip)
    {
        StopRunning();
        if (!m_Active && !animation_skip)
        {
            PlayFromStart(StateOn);
            m_IEnumerator = StartRoutine(ShowRoutine());
            if (m_IEnumerator.isDone) m_IEnumerator = null;
            return;
        }
        JumpToEnd(StateOn);
        m_Active = true;
    }

    public void End(bool animation_skip)
    {
        StopRunning();
        if (m_Active && !animation_skip)
        {
            PlayFromStart(StateOff);
            m_IEnumerator = StartRoutine(HideRoutine());
            return;
        }
        JumpToEnd(StateOff);
        m_Active = false;
    }

    public bool GetActive() => m_Active || m_IEnumerator is not null;

    private IEnumerator ShowRoutine()
    {
        while (!Finished(animatorObject)) yield return null;
        m_Active = true;
        m_IEnumerator = null;
    }

    private IEnumerator HideRoutine()
    {
        yield return null;
        while (!Finished(animatorObject)) yield return null;
        m_Active = false;
        m_IEnumerator = null;
    }

    private void StopRunning()
    {
        if (m_IEnumerator is not null) StopRoutine(m_IEnumerator);
        m_IEnumerator = null;
    }

    private void PlayFromStart(string state) => PlayAt(animatorObject, state, 0f);

    private void JumpToEnd(string state) => PlayAt(animatorObject, state, 1f);

    /// <summary>Plays a state from a normalised time (0 start, 1 end) at normal speed.</summary>
    internal static void PlayAt(Animator? animator, string state, float normalizedTime)
    {
        if (!animator.IsAlive()) return;
        animator.Play(state, 0, normalizedTime);
        animator.SetFloat(SpeedParameter, 1f);
    }

    /// <summary>The current state of the first layer has reached its end; without an animator there is nothing to wait for.</summary>
    internal static bool Finished(Animator? animator)
        => !animator.IsAlive() || animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f;
}
