using System.Collections;

/// <summary>The menu state of the system screen: the system menu, or straight the options when the title opened it.</summary>
public sealed class MenuSystemState : MenuStateBase
{
    public override MenuState State => MenuState.SYSTEM;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (!MenuSystem.IsActive(true) || !MenuSystemMenu.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        MenuSystem.I!.SetActive(true);
        MenuSystemMenu.I!.Initialize();
        IEnumeratorWait = false;
    }

    protected override void CloseScreen() { }
}
