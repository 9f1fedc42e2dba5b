/*
 * Checks the windows that show a party member's face, level, HP, MP and states, either for a
 * member in battle or for the summary in a save slot. The manager picks a window by number and
 * passes the call on, while some tests call the controller of window 0 directly. SetChara has one
 * form for a CharacterInfo and one for a SaveSlotHeaderCharaInfo, and they differ in visibility:
 * the slot form shows a hidden window, the battle form leaves it hidden. Slides of the on and off
 * animation need the host to be stepped before they can be read.
 */
using Tavern.Content;
using Tavern.Game.Tests.battle.view;

namespace Tavern.Game.Tests.battle.gauge;

public class BattleStatusWindowTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();
    private readonly BattleStatusWindowManager m_Manager;

    public BattleStatusWindowTests()
    {
        m_Manager = m_Fx.Make<BattleStatusWindowManager>(BattleViewTemplates.StatusWindow);
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { new Sprite("face_rio", 8f, 8f) });
        // Lets state 6 show as icon 4, which the member test expects as the last of its three
        // icons.
        m_Fx.Battle.Row<Skill>(MBattleSkill.GetSkillLabel((StateType)6)).BuffType = 1;
    }

    public void Dispose() => m_Fx.Dispose();

    private BattleStatusWindowController Window => m_Manager.statusController[0]!;

    /// <summary>
    /// Makes a member whose face name exists in the atlas, so SetChara finds a sprite. An mp left
    /// out is handed to Stats as null.
    /// </summary>
    private CharacterInfo Member(int hpMax, int hp, int mpMax = 50, int? mp = null)
    {
        var c = m_Fx.Battle.Player(new Stats { HpMax = hpMax, Hp = hp, MpMax = mpMax, Mp = mp });
        m_Fx.Battle.Row<Player>(c.saveParam.playerLabel).BattleFaceName = "face_rio";
        return c;
    }

    // a quarter of the maximum in whole numbers (99 x 25 / 100 = 24) and below warns
    [Theory]
    [InlineData(100, 25, false)]
    [InlineData(100, 26, true)]
    [InlineData(100, 0, false)]
    [InlineData(100, 100, true)]
    [InlineData(10, 2, false)]
    [InlineData(10, 3, true)]
    [InlineData(99, 24, false)]
    [InlineData(99, 25, true)]
    public void TheHpNumberTurnsRedAtAQuarterOrBelow(int max, int hp, bool white)
    {
        Window.SetChara(Member(max, hp));
        // The limit is cut to a whole number first: for a maximum of 10 it is 10 × 25 / 100 = 2,
        // so 2 is red and 3 is white. 0 HP counts as below the limit.
        Assert.Equal(white ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED2, Window.hpNowText!.color);
    }

    [Fact]
    public void AMemberShowsItsFaceLevelNumbersBarsAndIcons()
    {
        var member = Member(200, 50, 40, 30);
        member.saveParam.lv = 12;
        NameStates(member, "1 3 6");

        m_Manager.SetChara(0, member);

        Assert.Same(member, Window.m_pCharaInfo);
        Assert.Equal("face_rio", Window.faceImage!.sprite!.name);
        Assert.Equal("12", Window.lvText!.text);
        Assert.Equal("50", Window.hpNowText!.text);
        Assert.Equal("30", Window.mpNowText!.text);
        // 50 of 200 is 18 of 72; 30 of 40 is 54
        Assert.Equal(18f, Window.hpBarMask!.sizeDelta.x);
        Assert.Equal(54f, Window.mpBarMask!.sizeDelta.x);
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, Window.mpNowText.color);
        // Poison, silence and the kind-1 skill state become sprites 0, 2 and 4 and close up into
        // the first three slots.
        Assert.Equal("0 2 4", BattleNameWindowTests.Icons(Window.stateIcon));
    }

    private static void NameStates(CharacterInfo c, string states) => BattleNameWindowTests.SetStates(c, states);

    [Fact]
    public void NoMemberHidesTheWindowAndAHiddenWindowStaysHidden()
    {
        m_Manager.SetChara(0, null);
        Assert.False(Window.sceneObject.activeSelf);
        m_Manager.SetChara(0, Member(100, 100));
        Assert.False(Window.sceneObject.activeSelf);
        // The numbers are still written while the window is hidden, so they are right if it is
        // shown later.
        Assert.Equal("100", Window.hpNowText!.text);
    }

    [Fact]
    public void ASlotMemberIsShownWithItsSummaryAndTheSelectFrame()
    {
        // Hidden beforehand, so that only SetChara can have made it visible again.
        Window.sceneObject.SetActive(false);
        Assert.False(Window.selectWindowImage!.activeSelf);
        Window.hpNowText!.color = GlobalDefine.FCOLOR_RED2;
        // The battle member is made only to get a label that has a table row; the window receives
        // the summary below.
        var label = m_Fx.Battle.Player().saveParam.playerLabel;
        m_Fx.Battle.Row<Player>(label).BattleFaceName = "face_rio";

        Window.SetChara(new SaveSlotHeaderCharaInfo { label = label, lv = 7, nowHp = 30, maxHp = 120, nowMp = 0, maxMp = 50 });

        Assert.True(Window.sceneObject.activeSelf);
        Assert.True(Window.selectWindowImage.activeSelf);
        Assert.Equal("face_rio", Window.faceImage!.sprite!.name);
        Assert.Equal("7", Window.lvText!.text);
        Assert.Equal("30", Window.hpNowText.text);
        Assert.Equal("0", Window.mpNowText!.text);
        // 30 of 120 is 18 of 72; an empty bar keeps its one unit
        Assert.Equal(18f, Window.hpBarMask!.sizeDelta.x);
        Assert.Equal(1f, Window.mpBarMask!.sizeDelta.x);
        Assert.Equal(GlobalDefine.FCOLOR_RED2, Window.hpNowText.color);
        // The summary is given no states here, so no icon may be shown.
        Assert.Equal("", BattleNameWindowTests.Icons(Window.stateIcon));
    }

    [Fact]
    public void ASlotWithoutAMemberHidesTheWindow()
    {
        Window.SetChara(new SaveSlotHeaderCharaInfo());
        Assert.False(Window.sceneObject.activeSelf);
        // Shown again by hand, so that the null case below has to hide the window by itself.
        Window.sceneObject.SetActive(true);
        // The cast picks the save slot overload; a bare null would fit the CharacterInfo form as
        // well and not compile.
        Window.SetChara((SaveSlotHeaderCharaInfo?)null);
        Assert.False(Window.sceneObject.activeSelf);
    }

    [Fact]
    public void MarkingTheWindowPlaysOnFromItsStartOnlyOnAChange()
    {
        var animator = Window.animatorObject!;
        m_Manager.SetWindowActive(0, true);
        m_Fx.Host.Step(5);
        Assert.Equal(UIBase.StateOn, animator.GetCurrentAnimatorStateInfo(0).name);
        // Kept to tell playing on from starting over: after a restart, one frame would give a
        // smaller time than these five.
        float time = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        Assert.True(time > 0f);

        // The same value again must not restart the animation, so the time has to pass the one
        // noted above.
        m_Manager.SetWindowActive(0, true);
        m_Fx.Host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > time);

        m_Manager.SetWindowActive(0, false);
        m_Fx.Host.Step();
        Assert.Equal(UIBase.StateOff, animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.False(Window.m_Active);
    }

    [Fact]
    public void AWindowNumberOutsideTheThreeIsLoggedAndIgnored()
    {
        m_Manager.SetChara(3, Member(100, 100));
        m_Manager.SetWindowActive(-1, true);
        // 3 is the first number past the end and -1 lies before the start; each gives one warning
        // and neither call throws.
        Assert.Equal(2, m_Fx.Warnings("no status window"));
    }
}
