/// <summary>The menu state of the save and load screen.</summary>
public sealed class MenuSaveLoadState : MenuStateBase
{
    public override MenuState State => MenuState.SAVE_LOAD;

    protected override bool OpenScreen()
    {
        if (!MenuSaveLoad.IsActive(true)) return false;
        var screen = MenuSaveLoad.I!;
        // the screen can only save so far: opened to load, it would write the title's empty game over a slot
        if (GlobalParam.menuSaveLoadType is eMenuSaveLoadType.TitleLoadSlotSelect or eMenuSaveLoadType.LoadSlotSelect)
        {
            screen.Close();
            return false;
        }
        screen.Open();
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_SAVE_LOAD, HomeAction(), true, true, true, true, true, true);
        // opened straight into this screen, it brings the picture back itself
        if (GlobalParam.menuSaveLoadStartFade)
        {
            GlobalParam.menuSaveLoadStartFade = false;
            if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
        }
        GlobalParam.escapeCallback = screen.OnCancel;
        return true;
    }

    protected override void CloseScreen()
    {
        if (MenuSaveLoad.IsActive(false)) MenuSaveLoad.I!.Close();
    }

    // the ending's screen has its own way home (the load modes never open the screen)
    private static GlobalDefine.CallbackDefault HomeAction()
    {
        var manager = Manager;
        return GlobalParam.menuSaveLoadType == eMenuSaveLoadType.Ending ? manager.CancelToEnding : manager.CancelToField;
    }
}
