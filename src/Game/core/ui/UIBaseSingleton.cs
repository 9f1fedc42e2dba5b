/*
 * Shows and hides a panel through the animator states named in UIBase, with the running routine
 * held in m_IEnumerator. StartAnimation switches hideObject on with raycasts blocked, and
 * ShowRoutine unblocks them when the state ends. EndAnimation blocks them again, and HideRoutine
 * switches the object off at the end. Both keep their callback in m_Callback, so a later animation
 * replaces one still waiting. The old routine is stopped before a new one starts, or it would
 * finish its work in the middle of the new animation.
 */
using System.Collections;

/// <summary>
/// The one panel of its kind: starts hidden, lets no touch through while it animates in, and calls back
/// only when its animation ran.
/// </summary>
public abstract class UIBaseSingleton<T> : SingletonComponent<T>, IPanelSliding where T : UIBaseSingleton<T>
{
    public SceneObject? hideObject;
    public Animator? animatorObject;
    public Routine? m_IEnumerator;
    /// <summary>
    /// Turns false as soon as hiding begins, whereas GetActive follows the object and stays true
    /// until the hide animation has ended.
    /// </summary>
    public bool m_Active;
    public GlobalDefine.CallbackDefault? m_Callback;

    // its show or hide animation is still playing: its buttons take no tap yet
    public bool IsSliding => m_IEnumerator is not null;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag)
    {
        StopRunning();
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
        m_Active = flag;
    }

    public void SetActive(int flag) => SetActive(flag != 0);

    public bool GetActive() => hideObject.IsAlive() && hideObject.activeSelf;

    public void StartAnimation(bool check_active, GlobalDefine.CallbackDefault? callback)
    {
        var group = Group();
        // A panel that is already active plays nothing, and the callback passed in is neither
        // stored nor run.
        if (m_Active && check_active)
        {
            if (group.IsAlive()) group.blocksRaycasts = true;
            return;
        }
        if (group.IsAlive()) group.blocksRaycasts = false;
        StopRunning();
        SetActive(true);
        PlayFromStart(UIBase.StateOn);
        m_Callback = callback;
        m_IEnumerator = StartRoutine(ShowRoutine(group));
    }

    public void EndAnimation(GlobalDefine.CallbackDefault? callback)
    {
        var group = Group();
        if (group.IsAlive()) group.blocksRaycasts = false;
        if (!m_Active) return;
        m_Active = false;
        StopRunning();
        PlayFromStart(UIBase.StateOff);
        m_Callback = callback;
        m_IEnumerator = StartRoutine(HideRoutine());
    }

    private IEnumerator ShowRoutine(CanvasGroup? group)
    {
        yield return null;
        while (!UIBase.Finished(animatorObject)) yield return null;
        if (group.IsAlive()) group.blocksRaycasts = true;
        m_IEnumerator = null;
        m_Callback?.Invoke();
    }

    private IEnumerator HideRoutine()
    {
        yield return null;
        while (!UIBase.Finished(animatorObject)) yield return null;
        // Cleared before the callback so that IsSliding is already false inside it, and so that
        // SetActive below does not try to stop the routine it is running in.
        m_IEnumerator = null;
        m_Callback?.Invoke();
        SetActive(false);
    }

    private CanvasGroup? Group() => hideObject.IsAlive() ? hideObject.GetComponent<CanvasGroup>() : null;

    private void StopRunning()
    {
        if (m_IEnumerator is not null) StopRoutine(m_IEnumerator);
        m_IEnumerator = null;
    }

    private void PlayFromStart(string state) => UIBase.PlayAt(animatorObject, state, 0f);
}
