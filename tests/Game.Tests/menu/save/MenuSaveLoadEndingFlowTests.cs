using Tavern.Game.Tests.script.ending;

namespace Tavern.Game.Tests.menu.save;

/// <summary>The save screen as the ending opens it: the question before leaving without a save, and its sounds.</summary>
public class MenuSaveLoadEndingFlowTests : EndingFlowTestBase
{
    private static MenuSaveLoad Screen => MenuSaveLoad.I!;

    // the roll played to its end and its dialog tapped: the save list in ending mode
    private void OpenTheEndingSave()
    {
        EnterTheEnding();
        SkipToTheRollsLastSecond();
        Host.RunUntil(() => Manager.m_State == EndingManager.STATE_DIALOG && !Scenes.isFade, 900);
        Host.Tap(new Vector2(640f, 360f));
        Host.RunUntil(() => MenuSaveLoad.IsActive(false) && !Scenes.isFade && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 600);
    }

    [Fact]
    public void Leaving_before_a_save_asks_first_No_returns_to_the_list_and_Yes_goes_to_the_title_with_the_decide_sound()
    {
        OpenTheEndingSave();
        Assert.Equal(eMenuSaveLoadType.SaveSlotSelect, Screen.m_MenuSaveLoadType);
        Assert.Equal(MenuManager.I!.CancelToEnding, TopWindow_Controller.I!.m_HomeButtonCallback);

        Host.PressBack();
        Host.Step(2);
        Assert.True(Screen.DialogOpen);
        Assert.Equal("Save your cleared game?", Screen.dialogText!.text);
        Assert.True(Sounding(SELabel.SE_SYSTEM_003));
        // Back stays the screen's own while its leave question is open
        Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);

        TapOnTheSaveScreen("Dialog/Window/NoButton");
        Assert.False(Screen.DialogOpen);
        Assert.False(Screen.m_EndingSaveDialog);
        Assert.True(Screen.slotObject!.activeSelf);

        Host.PressBack();
        Host.Step(2);
        Assert.True(Screen.DialogOpen);
        TapOnTheSaveScreen("Dialog/Window/YesButton");
        Host.Step();
        Assert.True(Sounding(SELabel.SE_SYSTEM_004));
        Assert.All(Enumerable.Range(0, GlobalDefine.SAVE_SLOT_MAX), slot => Assert.False(MSaveLoad.HoldsSave(slot)));
        Host.RunUntil(() => TitleManager.IsActive(false) && Scenes.isIdle, 900);
        Assert.False(MenuManager.IsActive(false));
    }
}
