/*
 * Checks the heal button from tap to released player. A tap freezes the player and leads either to
 * a yes/no question or to a message saying why no heal is possible; Yes heals, saves and shows a
 * closing message, while No changes nothing. The tests set the leader's HP and MP first, follow
 * the dialogs with WaitAsked, and compare the AutoSave text from before and after to see whether a
 * save was made.
 */
namespace Tavern.Game.Tests.field.heal;

/// <summary>The heal button in the village: a hurt party heals itself with its own first aid, and gets the field back.</summary>
public sealed class FieldHealFlowTests : FieldFlowTestBase
{
    private const string HealButton = MainRoad.FieldInterface + "/MapCommandButtons/Body/Ring/HealButton";
    private const int DialogFrames = 60;

    /// <summary>
    /// Builds the path from the root down by asking the parent first, so C under B under A gives
    /// A/B/C. Host.Tap finds the dialog buttons by such a path.
    /// </summary>
    private static string PathOf(SceneObject o) =>
        o.transform.parent is null ? o.name : PathOf(o.transform.parent.sceneObject) + "/" + o.name;

    private static CharacterInfo Leader() => MCharaParam.GetForceCharaInfo(0)!;

    private static int HpMax(CharacterInfo c) => MCharaParam.GetParam(c, CharaParamType.HpMax);

    /// <summary>
    /// Waits for the wording as well as the panel, so a panel up with another text does not pass.
    /// Only the first Text under the panel is compared. Without the frames for the slide, a tap
    /// could miss the button while it still moves.
    /// </summary>
    private void WaitAsked(string text, SceneObject panel)
    {
        Host.RunUntil(() => panel.activeInHierarchy && panel.GetComponentInChildren<Text>()?.text == text, DialogFrames);
        Host.Step(30);   // the panel's slide in
    }

    [Fact]
    public void A_hurt_leader_with_first_aid_is_healed_after_one_question_and_the_field_comes_back()
    {
        var leader = Leader();
        int max = HpMax(leader);
        leader.saveParam.hpNow = 1;
        leader.saveParam.mpNow = 40;
        // Added only when missing, so the list never holds the skill twice.
        if (!leader.skillList.Contains(SkillLabel.SKILL_010_FIRST_AID)) leader.skillList.Add(SkillLabel.SKILL_010_FIRST_AID);
        string before = AutoSave;

        Host.Tap(HealButton);
        Assert.True(Player.m_FreezeFlag);
        var status = FieldStatusWindowManager.I!;
        Assert.Same(leader, status.statusController[0]!.m_pCharaInfo);
        var question = FieldDialogYesNoManager.I!;
        WaitAsked(GlobalText.GetText(SystemStringLabel.FIELD_HEAL_CHECK), question.hideObject!);
        // the Back key is nobody's while the question stands
        Host.PressBack();
        Host.Step(5);
        Assert.False(MenuManager.IsActive(false));
        // Asking must not save; the slot changes only after Yes.
        Assert.Equal(before, AutoSave);

        Host.Tap(PathOf(question.hideObject!) + "/YesButton");
        Assert.NotEqual(before, AutoSave);
        // first aid of the sample heals a quarter of the maximum a cast, until full
        Assert.Equal(max, leader.saveParam.hpNow);
        // Casts needed from 1 HP, rounded up. With a maximum of 50 a cast heals 12 and 49 are
        // missing, so (49 + 12 - 1) / 12 gives 5 casts, and at 4 MP each 20 of the 40 MP are left.
        int casts = (max - 1 + max * 25 / 100 - 1) / (max * 25 / 100);
        Assert.Equal(40 - 4 * casts, leader.saveParam.mpNow);

        var message = FieldDialogMessageManager.I!;
        WaitAsked(GlobalText.GetText(SystemStringLabel.FIELD_HEAL_SUCCESS), message.hideObject!);
        Assert.True(Player.m_FreezeFlag);
        Assert.True(status.GetActive());
        Assert.True(status.statusController[0]!.healEffect!.activeSelf);
        // The message has no button to press here; a tap on the screen closes it, and the status
        // window goes with it.
        Host.Tap(new Vector2(640f, 360f));
        Host.Step(30);
        Assert.False(status.GetActive());
        AssertWalkingWithTheMenuOnBack();
    }

    [Theory]
    [InlineData(false)]   // nobody hurt
    [InlineData(true)]    // hurt, but no MP for a heal
    public void Without_need_or_means_a_message_says_so_and_nothing_is_saved(bool hurt)
    {
        var leader = Leader();
        // At 1 HP the leader needs healing, and with 0 MP he cannot pay for it, so the message has
        // to name the means and not the need.
        if (hurt)
        {
            leader.saveParam.hpNow = 1;
            leader.saveParam.mpNow = 0;
        }
        string before = AutoSave;

        Host.Tap(HealButton);
        var message = FieldDialogMessageManager.I!;
        WaitAsked(GlobalText.GetText(hurt ? SystemStringLabel.FIELD_HEAL_NONE_SKILL : SystemStringLabel.FIELD_HEAL_NONE_CHARA), message.hideObject!);
        Host.Tap(new Vector2(640f, 360f));
        Host.Step(30);
        Assert.Equal(before, AutoSave);
        AssertWalkingWithTheMenuOnBack();
    }

    [Fact]
    public void No_to_the_question_heals_nothing_and_gives_the_field_back()
    {
        var leader = Leader();
        leader.saveParam.hpNow = 1;
        leader.saveParam.mpNow = 40;
        if (!leader.skillList.Contains(SkillLabel.SKILL_010_FIRST_AID)) leader.skillList.Add(SkillLabel.SKILL_010_FIRST_AID);
        string before = AutoSave;

        Host.Tap(HealButton);
        var question = FieldDialogYesNoManager.I!;
        WaitAsked(GlobalText.GetText(SystemStringLabel.FIELD_HEAL_CHECK), question.hideObject!);
        Host.Tap(PathOf(question.hideObject!) + "/NoButton");
        Host.Step(30);

        // The leader could have been healed, with 1 HP, 40 MP and the skill, so the unchanged pair
        // is due to the answer alone.
        Assert.Equal((1, 40), (leader.saveParam.hpNow, leader.saveParam.mpNow));
        Assert.Equal(before, AutoSave);
        AssertWalkingWithTheMenuOnBack();
    }

    [Fact]
    public void A_frozen_player_opens_nothing()
    {
        Leader().saveParam.hpNow = 1;
        // Kept to show that a refused call leaves the back key's callback as it was.
        var callback = GlobalParam.escapeCallback;
        Player.SetFreezeFlag(true);

        // The handler is called directly, so the refusal has to come from its own look at the
        // freeze flag and not from a button that takes no taps.
        Player.OnMapRecoveryTap();
        // Long enough for a window that opens some frames late to be noticed.
        Host.Step(30);

        Assert.False(FieldStatusWindowManager.I!.GetActive());
        Assert.False(FieldDialogYesNoManager.I!.GetActive());
        Assert.Same(callback, GlobalParam.escapeCallback);
    }
}
