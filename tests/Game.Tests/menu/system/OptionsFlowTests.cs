/*
 * Works the option rows by tap and by slider, and checks that the row shown, the record in
 * GlobalParam.saveSystem and the device or sound manager agree after a change. Tests open the
 * screen with OpenOptions, address a row by its number through OptionRow for taps and OptionItem
 * for its fields, and read the help and selection from OptionScreen. Tests that listen for a sound
 * call Quiet first. Changes act on the record at once, and some rows depend on others: the pad
 * mode decides whether the display row can be used, and the display whether the position can.
 */
using static Tavern.Game.Tests.menu.system.SystemScreenRoad;

namespace Tavern.Game.Tests.menu.system;

/// <summary>The options over the village: the rows as the record stands, the sliders, the pad rows and the vibration.</summary>
public class OptionsFlowTests : FlowTestBase
{
    /// <summary>
    /// Runs the game until none of the given sounds is playing, with 600 as the limit. Without it a
    /// sound left from opening the screen could be taken for the one a tap should start, or spoil a
    /// check for silence.
    /// </summary>
    private static void Quiet(MainRoad road, params SELabel[] sounds)
        => road.run.RunUntil(() => sounds.All(se => !Sounding(se)), 600);

    [Fact]
    public void Opening_shows_nine_rows_as_the_record_stands_with_the_first_selected_and_its_help()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        var screen = OptionScreen;
        Assert.Equal(0, screen.selectPos);
        Assert.Equal("Change the game settings", screen.helpText!.text);
        Assert.Equal(screen.OnCancel, GlobalParam.escapeCallback);
        var language = OptionItem(road, 0);
        Assert.Equal("Language", language.titleText!.text);
        // Of the two marks only the second is lit: the language stands on its second choice.
        Assert.False(language.type1Param[0]!.imageObject[0]!.enabled);
        Assert.True(language.type1Param[1]!.imageObject[0]!.enabled);
        Assert.Equal(GlobalDefine.BCOLOR_SELECT, language.windowImage!.color);
        var music = OptionItem(road, 4);
        Assert.True(music.type3Object!.activeSelf);
        Assert.False(music.type1Object!.activeSelf);
        Assert.Equal("5", music.type3NumText!.text);
        // The slider runs from 0 to 1 in tenths, so step 5 stands at 0.5 and the label shows the
        // step.
        Assert.Equal(0.5f, music.type3Scrollbar!.value);
        Assert.Equal(Color.white, music.windowImage!.color);
        // a tap on another row selects it with the select sound and its own help
        Quiet(road, SELabel.SE_SYSTEM_004);
        road.host.Tap(OptionRow(7));
        Assert.Equal(7, screen.selectPos);
        Assert.Equal("Vibration on or off", screen.helpText.text);
        Assert.True(Sounding(SELabel.SE_SYSTEM_004));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_music_slider_on_its_own_step_changes_nothing_and_a_step_up_sets_the_record_and_the_music_volume()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        var music = OptionItem(road, 4);
        var bgm = SoundManager.I!.mBGMManager!;
        float before = bgm.Volume;
        Quiet(road, SELabel.SE_SYSTEM_004);

        // 0.57 is still step 5
        music.type3Scrollbar!.value = 0.57f;
        road.run.Step(2);
        Assert.Equal(5, GlobalParam.saveSystem.BgmVal);
        Assert.Equal(before, bgm.Volume);
        Assert.False(Sounding(SELabel.SE_SYSTEM_004));
        Assert.Equal(0, OptionScreen.selectPos);

        road.host.Tap(OptionRow(4) + "/Type3/UpButton");
        Assert.Equal(6, GlobalParam.saveSystem.BgmVal);
        Assert.Equal(0.6f, bgm.Volume);
        Assert.True(Sounding(SELabel.SE_SYSTEM_004));
        Assert.Equal(4, OptionScreen.selectPos);
        Assert.Equal("Music volume", OptionScreen.helpText!.text);
        // The step up is one tenth: 5 becomes 6 in the record and the label, and 0.6 as the
        // volume.
        Assert.Equal("6", OptionItem(road, 4).type3NumText!.text);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_effect_slider_plays_the_test_sound_at_the_new_volume_and_not_the_select_sound()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        Quiet(road, SELabel.SE_SYSTEM_004, SELabel.SE_SYSTEM_001);
        road.host.Tap(OptionRow(5) + "/Type3/DownButton");
        road.host.Tap(OptionRow(5) + "/Type3/DownButton");
        // Two taps down take the record from 5 to 3, and the volume follows as 0.3.
        Assert.Equal(3, GlobalParam.saveSystem.SeVal);
        Assert.Equal(0.3f, SoundManager.I!.mSEManager!.Volume);
        Assert.True(Sounding(SELabel.SE_SYSTEM_001));
        Assert.False(Sounding(SELabel.SE_SYSTEM_004));
        Assert.Equal("Sound effect volume", OptionScreen.helpText!.text);
        // the bottom of the slider is 0, and a step below it changes nothing
        for (int i = 0; i < 4; i++) road.host.Tap(OptionRow(5) + "/Type3/DownButton");
        // From 3 the first three taps reach 0, and the fourth must not make it -1.
        Assert.Equal(0, GlobalParam.saveSystem.SeVal);
        Assert.Equal(0f, SoundManager.I.mSEManager.Volume);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void With_taps_for_the_pad_its_display_row_shows_no_mark_and_takes_no_choice_and_a_hidden_stick_only_disables_the_position()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        road.host.Tap(OptionRow(1) + "/Type1/Choice2");
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
        Assert.Equal(1, OptionScreen.selectPos);

        var display = OptionItem(road, 2);
        Assert.False(display.type1Param[0]!.imageObject[0]!.enabled);
        Assert.False(display.type1Param[1]!.imageObject[0]!.enabled);
        // The missing handler is what makes the row dead, and the colour only shows it. The tap
        // below therefore leaves the stick type at NORMAL.
        Assert.Null(display.onSelect);
        Assert.Equal(GlobalDefine.BCOLOR_DISABLE, display.windowImage!.color);
        road.host.Tap(OptionRow(2) + "/Type1/Choice2");
        Assert.Equal(JOYSTICK_TYPE.NORMAL, GlobalParam.saveSystem.joyStickType);
        Assert.False(OptionItem(road, 3).type2Button!.interactable);

        // The order matters: the pad has to be back on its first choice before the display row
        // takes a tap. The same tap that did nothing above now sets FREE.
        road.host.Tap(OptionRow(1) + "/Type1/Choice1");
        road.host.Tap(OptionRow(2) + "/Type1/Choice2");
        Assert.Equal(JOYSTICK_TYPE.FREE, GlobalParam.saveSystem.joyStickType);
        display = OptionItem(road, 2);
        Assert.True(display.type1Param[1]!.imageObject[0]!.enabled);
        Assert.NotNull(display.onSelect);
        var position = OptionItem(road, 3);
        // The pad is on its first choice here, so it is the FREE type alone that shuts the
        // position row.
        Assert.False(position.type2Button!.interactable);
        Assert.Null(position.onSelect);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Switching_the_vibration_on_buzzes_once_for_100_milliseconds_and_switching_it_off_does_not()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        // Opening may already have buzzed, so the count is taken first and only what comes after
        // it is judged.
        int before = road.run.device.Vibrations.Count;
        road.host.Tap(OptionRow(7) + "/Type1/Choice2");
        // The second choice is Off and the first is On. The test goes to Off first, so that the
        // next tap is a real change to On.
        Assert.Equal(eOptionParam_OnOff.Off, GlobalParam.saveSystem.Vibration);
        Assert.Equal(before, road.run.device.Vibrations.Count);
        road.host.Tap(OptionRow(7) + "/Type1/Choice1");
        Assert.Equal(eOptionParam_OnOff.On, GlobalParam.saveSystem.Vibration);
        Assert.Equal(new long[] { 100 }, road.run.device.Vibrations.Skip(before));
        // the same choice again is no change
        road.host.Tap(OptionRow(7) + "/Type1/Choice1");
        Assert.Single(road.run.device.Vibrations.Skip(before));
        road.host.AssertNoErrors();
    }
}
