/*
 * Prepares the save and load screen and picks its first view from GlobalParam.menuSaveLoadType.
 * Initialize runs as a coroutine and keeps IEnumeratorWait true until the view is set and any fade
 * has ended. CloseScreen later hides the screen.
 */
using System.Collections;

/// <summary>The menu state of the save and load screen: each visit starts at the first view its opener asks for.</summary>
public sealed class MenuSaveLoadState : MenuStateBase
{
    public override MenuState State => MenuState.SAVE_LOAD;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (!MenuSaveLoad.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        var screen = MenuSaveLoad.I!;
        screen.ResetView();
        MFunc.FindNowMapScene();
        MSaveLoad.LoadSlotHeader();

        var entry = GlobalParam.menuSaveLoadType;
        // The flag is used up here, so a later visit fades in only if it is set again.
        if (GlobalParam.menuSaveLoadStartFade)
        {
            // opened straight into this screen, it brings the picture back itself
            GlobalParam.menuSaveLoadStartFade = false;
            if (entry == eMenuSaveLoadType.TitleLoadSlotSelect) screen.LoadStart();
            else if (entry is eMenuSaveLoadType.FieldSaveSlotSelect or eMenuSaveLoadType.Ending) screen.SaveStart();
            else screen.SetSaveLoadType(eMenuSaveLoadType.SaveLoad);
            if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
        }
        else if (entry == eMenuSaveLoadType.ShopSaveSlotSelect) screen.SaveStart();
        else screen.SetSaveLoadType(eMenuSaveLoadType.SaveLoad);

        while (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) yield return null;
        // Back is given to the screen only after the fade. The instance is checked again because
        // frames may have passed since the first check.
        if (MenuSaveLoad.IsActive(false)) GlobalParam.escapeCallback = MenuSaveLoad.I!.OnCancel;
        IEnumeratorWait = false;
    }

    protected override void CloseScreen()
    {
        if (MenuSaveLoad.IsActive(false)) MenuSaveLoad.I!.SetActive(false);
    }
}
