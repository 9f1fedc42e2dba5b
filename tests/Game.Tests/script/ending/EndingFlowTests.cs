using Tavern.Game.Tests.field;

namespace Tavern.Game.Tests.script.ending;

/// <summary>
/// The ending entered as the last story script's end enters it, from the village with a party and a clear behind
/// it: the staff roll, its last frame held, the fade to black, the dialog, the save in ending mode and the title.
/// </summary>
public abstract class EndingFlowTestBase : FieldFlowTestBase
{
    protected static EndingManager Manager => EndingManager.I!;

    protected void EnterTheEnding()
    {
        Assert.True(Scenes.SceneChange("Ending", true));
        Host.RunUntil(() => EndingManager.IsActive(false) && Manager.m_State == EndingManager.STATE_PLAY, 600);
    }

    // the roll runs to a second before its end, the rest played frame by frame
    protected void SkipToTheRollsLastSecond()
    {
        var director = Manager.m_PlayableDirector!;
        Assert.True(director.isPlaying);
        director.time = director.duration - 1.0;
    }

    // the save screen hangs under the menu wherever the menu was made: tap its buttons by their own place
    protected void TapOnTheSaveScreen(string name)
    {
        var o = MenuSaveLoad.I!.sceneObject.transform.Find("SaveLoadCanvas/" + name)!.sceneObject;
        var names = new List<string>();
        for (var t = o.transform; t is not null; t = t.parent) names.Insert(0, t.sceneObject.name);
        Host.Tap(string.Join("/", names));
    }

    protected static bool Sounding(SELabel se) =>
        SoundManager.I!.mSEManager!.GetPlay((int)se, SoundManager.I.mSEManager.PlayList).IsAlive();

    /// <summary>Frames from the roll's end (state 1) until the state has moved on.</summary>
    protected int FramesIn(int state)
    {
        Host.RunUntil(() => Manager.m_State == state, 600);
        return Host.RunUntil(() => Manager.m_State != state, 600);
    }
}

public sealed class EndingToTheTitleFlowTests : EndingFlowTestBase
{
    [Fact]
    public void The_roll_holds_its_last_frame_five_seconds_fades_a_second_then_the_tap_counts_the_clear_and_the_save_leads_to_the_title()
    {
        GlobalParam.clearNum = 1;
        GlobalParam.mony = 4321;
        EnterTheEnding();
        Host.RunUntil(() => !Scenes.isFade, 600);
        // the ending music comes in over the village's as that fades away
        Host.RunUntil(() => SoundManager.I!.GetPlayBGMID() == (int)BGMLabel.BGM_ENDING, 600);
        SkipToTheRollsLastSecond();

        // 5 s at 60 frames a second of the last frame, then 1 s of fade
        Assert.InRange(FramesIn(EndingManager.STATE_WAIT), 300, 301);
        // the fade ends a frame or so after its second, as every fade
        Assert.InRange(FramesIn(EndingManager.STATE_FADE), 60, 64);
        Assert.Equal(EndingManager.STATE_DIALOG, Manager.m_State);
        Assert.False(Manager.endingObject!.activeSelf);
        var dialog = EndingDialog.I!;
        Assert.Equal(1f, dialog.hideObject!.alpha);
        Assert.Equal(1, GlobalParam.clearNum);

        Host.RunUntil(() => !Scenes.isFade, 60);
        Host.Tap(new Vector2(640f, 360f));
        Host.RunUntil(() => MenuSaveLoad.IsActive(false), 600);
        Assert.Equal(0f, dialog.hideObject.alpha);
        Assert.Equal(2, GlobalParam.clearNum);
        Assert.Equal((MenuState.SAVE_LOAD, eMenuSaveLoadType.Ending), (GlobalParam.menuStartState, GlobalParam.menuSaveLoadType));
        Host.RunUntil(() => !Scenes.isFade, 120);
        Host.Step(2);

        // the third slot: saved as a cleared game, after the question
        var screen = MenuSaveLoad.I!;
        while (screen.m_SelectSlot != 2) TapOnTheSaveScreen("Slots/NextButton");
        TapOnTheSaveScreen("Slots/Info/Content/ActionButton");
        Assert.True(screen.DialogOpen);
        TapOnTheSaveScreen("Dialog/Window/YesButton");
        Assert.True(Sounding(SELabel.SE_SYSTEM_016));
        var header = MSaveLoad.LoadSlotHeader().header![2];
        Assert.True(header.enabled);
        Assert.True(header.ending);
        Assert.Equal((2, 4321), (header.clearNum, header.mony));
        Assert.Equal("Cleared", screen.slotInfo!.posText!.text);
        Assert.True(screen.slotInfo.starImage!.activeSelf);
        Assert.False(screen.DialogOpen);

        // Back leaves the save screen for the title, its sound first
        Host.PressBack();
        Host.Step();
        Assert.True(Sounding(SELabel.SE_SYSTEM_003));
        Assert.True(Scenes.isFade);
        Host.RunUntil(() => TitleManager.IsActive(false) && Scenes.isIdle, 900);
        Assert.False(MenuManager.IsActive(false));
        Assert.False(EndingManager.IsActive(false));
        Host.RunUntil(() => !Scenes.isFade, 120);
        Assert.False(GameSystem.I!.initLoadObject!.activeSelf);
        Assert.Equal(2, GlobalParam.clearNum);
    }
}

public sealed class EndingFadeFlowTests : EndingFlowTestBase
{
    [Fact]
    public void Started_without_a_party_it_makes_one_and_a_fade_during_the_held_last_frame_pauses_the_count_and_Back_on_the_dialog_is_its_tap()
    {
        GlobalParam.clearNum = 0;
        for (int i = 0; i < GlobalParam.forcePlayer.Length; i++) GlobalParam.forcePlayer[i] = PlayerLabel.NONE;
        EnterTheEnding();
        // a new game's first member, then the six others in order: the first three make the party
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_03 }, GlobalParam.forcePlayer);
        Assert.All(new[] { PlayerLabel.PLAYER_04, PlayerLabel.PLAYER_07 }, p => Assert.True(GlobalParam.playerInfo[(int)p].saveParam.partyFlag));
        Host.RunUntil(() => !Scenes.isFade, 600);
        SkipToTheRollsLastSecond();
        Host.RunUntil(() => Manager.m_State == EndingManager.STATE_WAIT, 120);
        Host.Step(60);
        // half a second of someone else's fade: the count stands still for it
        Scenes.StartFadeOut();
        int fade = Host.RunUntil(() => !Scenes.isFade, 600);
        Assert.True(fade > 10, $"the fade ran {fade} frames");
        Assert.Equal(EndingManager.STATE_WAIT, Manager.m_State);
        // the 240 frames of the count that were left
        Assert.InRange(Host.RunUntil(() => Manager.m_State != EndingManager.STATE_WAIT, 600), 240, 241);
        Host.RunUntil(() => Manager.m_State == EndingManager.STATE_DIALOG, 120);
        Host.RunUntil(() => !Scenes.isFade, 60);

        Host.PressBack();
        Host.RunUntil(() => MenuSaveLoad.IsActive(false), 600);
        Assert.Equal(1, GlobalParam.clearNum);
        // the tap came by Back: one clear, not two
        Host.RunUntil(() => !Scenes.isFade, 120);
        Host.Step(2);
        // the menu leaving with no sound: none plays
        Host.Step(60);
        Assert.False(Sounding(SELabel.SE_SYSTEM_003));
        Manager.EndMenu(SELabel.NONE);
        Assert.True(Scenes.isFade);
        Assert.Empty(SoundManager.I!.mSEManager!.PlayList.Where(p => p.IsAlive() && p.IsPlaying()));
        Host.RunUntil(() => TitleManager.IsActive(false) && Scenes.isIdle, 900);
        Assert.Equal(1, GlobalParam.clearNum);
    }
}
