using System.Collections;

/// <summary>
/// A screen of the menu as a state of the menu's state machine. A screen that has no screen of its own yet (or
/// whose object could not be made) stands in with the menu's bare plate: the picture comes back and Back leaves
/// the menu, so the player is never left under a covered screen.
/// </summary>
public abstract class MenuStateBase : IStateBase
{
    public bool IEnumeratorWait { get; set; }

    /// <summary>The screen this state runs.</summary>
    public abstract MenuState State { get; }

    protected static MenuManager Manager => MenuManager.I!;

    public virtual IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (!OpenScreen()) OpenStandIn();
        IEnumeratorWait = false;
        yield break;
    }

    public virtual void Update() { }

    public IEnumerator Destroy()
    {
        if (MenuManager.IsActive(false)) Manager.ShowStandIn(false);
        CloseScreen();
        if (MenuManager.IsActive(false)) Manager.PauseHiddenScreens();
        IEnumeratorWait = false;
        yield break;
    }

    /// <summary>Shows the state's own screen; false when it has none to show.</summary>
    protected virtual bool OpenScreen() => false;

    /// <summary>Hides the state's own screen on leaving it.</summary>
    protected virtual void CloseScreen() { }

    protected void OpenStandIn()
    {
        if (!MenuManager.IsActive(false)) return;
        var manager = Manager;
        manager.ShowStandIn(true);
        // the plate carries its own name and way out; the header bar waits for the real screens
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
        GlobalParam.escapeCallback = manager.OnTapClose;
    }
}
