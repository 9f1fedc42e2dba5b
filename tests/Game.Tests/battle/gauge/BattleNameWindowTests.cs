/*
 * Checks the window that shows a battler's name, state icons, category icons and info button, and
 * the enemy page opened from it. The constructor builds the window and fills the atlas and the
 * table rows from which the icons are chosen. Tests then prepare a battler, pass it to SetParam
 * and read the window's slots, images and buttons. Rows and states have to be set before SetParam,
 * since the tests read the window straight after it. Icons and SetStates are public because the
 * status window tests use them too.
 */
using Tavern.Content;
using Tavern.Game.Tests.battle.view;

namespace Tavern.Game.Tests.battle.gauge;

public class BattleNameWindowTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();
    private readonly BattleNameWindowManager m_Window;

    public BattleNameWindowTests()
    {
        m_Window = m_Fx.Make<BattleNameWindowManager>(BattleViewTemplates.NameWindow);
        // GlobalParam is shared static state, so the atlas is set for each test instead of relying
        // on what ran before. The sprite names must match the IconName values given to the rows
        // below.
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { new Sprite("cat_beast", 8f, 8f), new Sprite("cat_water", 8f, 8f) });
        m_Fx.Battle.Row<EnemyCategory>(EnemyCategoryLabel.ENEMY_CATEGORY_01).IconName = "cat_beast";
        m_Fx.Battle.Row<EnemyCategory>(EnemyCategoryLabel.ENEMY_CATEGORY_02).IconName = "cat_water";
        // state 6 is a skill of buff kind 1, states 7 and 8 of kind 2
        m_Fx.Battle.Row<Skill>(MBattleSkill.GetSkillLabel((StateType)6)).BuffType = 1;
        m_Fx.Battle.Row<Skill>(MBattleSkill.GetSkillLabel((StateType)7)).BuffType = 2;
        m_Fx.Battle.Row<Skill>(MBattleSkill.GetSkillLabel((StateType)8)).BuffType = 2;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>The sprite numbers of the shown icon slots, in slot order; hidden slots must all come after them.</summary>
    public static string Icons(SpriteChanger?[] slots)
    {
        // Stops at the first hidden slot, so the assertion on the remaining slots fails if an icon
        // is shown after a gap.
        var shown = slots.TakeWhile(s => s!.sceneObject.activeSelf).Select(s => s!.GetSpriteNo().ToString()).ToList();
        Assert.All(slots.Skip(shown.Count), s => Assert.False(s!.sceneObject.activeSelf));
        return string.Join(" ", shown);
    }

    public static void SetStates(CharacterInfo c, string states)
    {
        // The numbers index stateList directly, and the 3 merely makes a state active. States not
        // listed keep their value. RemoveEmptyEntries keeps blank pieces away from int.Parse,
        // which would throw on them.
        foreach (var s in states.Split(' ', StringSplitOptions.RemoveEmptyEntries)) c.stateList[int.Parse(s)] = 3f;
    }

    // states: 1 poison, 2 darkness, 3 silence, 4 paralysis, 5 down, 6 a kind-1 skill state, 7 and 8 kind-2 ones
    [Theory]
    [InlineData("1 3 6", "0 2 4")]
    [InlineData("", "")]
    [InlineData("5", "")]
    [InlineData("2 4 7", "1 3 5")]
    [InlineData("8 7 6 4 3 2 1", "0 1 2 3 4 5")]
    [InlineData("7 8", "5")]
    public void TheStateIconsFillTheFirstSlotsInTheirOrderEachOnce(string states, string icons)
    {
        var enemy = m_Fx.Battle.Enemy();
        SetStates(enemy, states);
        m_Window.SetParam(enemy, false);
        // States 1 to 4 show sprites 0 to 3, a kind-1 skill state shows 4 and a kind-2 one 5; down
        // has no icon. The order of the input does not matter, and 7 and 8 together give a single
        // 5.
        Assert.Equal(icons, Icons(m_Window.stateIcon));
    }

    [Fact]
    public void AnotherBattlerHidesTheIconsOfTheLastOne()
    {
        var poisoned = m_Fx.Battle.Enemy();
        SetStates(poisoned, "1 2 3");
        m_Window.SetParam(poisoned, false);
        // The second enemy has no states, so the icons the first one switched on must be switched
        // off by this call.
        m_Window.SetParam(m_Fx.Battle.Enemy(), false);
        Assert.Equal("", Icons(m_Window.stateIcon));
    }

    // the second category is shown first when it is set
    [Theory]
    [InlineData(EnemyCategoryLabel.ENEMY_CATEGORY_01, EnemyCategoryLabel.NONE, "cat_beast -")]
    [InlineData(EnemyCategoryLabel.ENEMY_CATEGORY_01, EnemyCategoryLabel.ENEMY_CATEGORY_02, "cat_water cat_beast")]
    [InlineData(EnemyCategoryLabel.NONE, EnemyCategoryLabel.ENEMY_CATEGORY_02, "cat_water -")]
    [InlineData(EnemyCategoryLabel.NONE, EnemyCategoryLabel.NONE, "- -")]
    public void AnEnemyShowsItsCategoryIcons(EnemyCategoryLabel first, EnemyCategoryLabel second, string icons)
    {
        var enemy = m_Fx.Battle.Enemy();
        // Changes the row behind the enemy's label, which has to happen before SetParam reads the
        // categories.
        m_Fx.Battle.Row<Enemy>(enemy.enemyLabel).EnemyCategory = new[] { first, second };
        m_Window.SetParam(enemy, false);
        // A disabled image is written as a dash and its sprite is not read. A lone second category
        // takes the first place, so no gap is left in front of it.
        Assert.Equal(icons, string.Join(" ", m_Window.typeIcon.Select(i => i!.enabled ? i.sprite!.name : "-")));
    }

    [Fact]
    public void APartyMemberShowsNoCategoryIconAndItsName()
    {
        var enemy = m_Fx.Battle.Enemy();
        m_Fx.Battle.Row<Enemy>(enemy.enemyLabel).EnemyCategory = new[] { EnemyCategoryLabel.ENEMY_CATEGORY_01, EnemyCategoryLabel.NONE };
        // Showing an enemy with a category first switches an icon on; without it the member could
        // pass just because the icons had not been used yet.
        m_Window.SetParam(enemy, false);
        var member = m_Fx.Battle.Player();
        var row = m_Fx.Battle.Row<Player>(member.saveParam.playerLabel);
        // Both languages get the same name, so the result does not depend on the language in use.
        row.CharacterName_jp = row.CharacterName_en = "Rio";

        m_Window.SetParam(member, false);

        Assert.All(m_Window.typeIcon, i => Assert.False(i!.enabled));
        Assert.Equal("Rio", m_Window.nameText!.text);
    }

    [Theory]
    [InlineData(eCharacterType.Enemy, true, true, true)]
    [InlineData(eCharacterType.Enemy, false, true, false)]
    [InlineData(eCharacterType.Enemy, true, false, false)]
    [InlineData(eCharacterType.Player, true, true, false)]
    public void TheInfoButtonIsOnlyForAnEnemyWhenAllowedAndAnalysed(eCharacterType side, bool allowed, bool analyze, bool on)
    {
        m_Fx.Battle.Manager.haveAnalize = analyze;
        var battler = side == eCharacterType.Enemy ? m_Fx.Battle.Enemy() : m_Fx.Battle.Player();
        // Enables the buttons beforehand, so that the rows expecting them off depend on what
        // SetParam decides.
        m_Window.SetButtonEnable(true);
        m_Window.SetParam(battler, allowed);
        // The side, the allowed argument and haveAnalize must all agree; each of the last three
        // rows breaks just one of them.
        Assert.Equal(on, m_Window.infoImage!.enabled);
        Assert.All(m_Window.infoButtons, b => Assert.Equal(on, b!.interactable));
    }

    [Fact]
    public void TheArrowsShowAndHideTogether()
    {
        // Hiding first and showing afterwards tests both directions, whatever state the template
        // starts in.
        m_Window.SetCursorEnable(false);
        Assert.False(m_Window.leftButton!.activeSelf);
        Assert.False(m_Window.rightButton!.activeSelf);
        m_Window.SetCursorEnable(true);
        Assert.True(m_Window.leftButton.activeSelf);
        Assert.True(m_Window.rightButton.activeSelf);
    }

    [Fact]
    public void TheEnemyPageOpensWithTheEnemyAndBackClosesItAndGivesTheOldHandlerBack()
    {
        int before = 0;
        // Counts the back presses that reach the old handler. It must be in place before the page
        // opens, as the page has to give it back on closing.
        GlobalParam.escapeCallback = () => before++;
        var enemy = m_Fx.Battle.Enemy();
        var row = m_Fx.Battle.Row<Enemy>(enemy.enemyLabel);
        row.CharacterName_jp = row.CharacterName_en = "Puddle";
        m_Fx.Battle.Manager.haveAnalize = true;
        m_Window.SetParam(enemy, true);
        var page = m_Window.enemyInfo!;
        Assert.False(page.IsShown());

        m_Window.OnInfoButton();
        Assert.True(page.IsShown());
        Assert.Equal("Puddle", page.labelObject!.textObject[0]!.text);

        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.False(page.IsShown());
        // The first press was used up by the page and did not also reach the handler underneath.
        Assert.Equal(0, before);

        // Only a second press can show that the old handler is back; the closed page must no
        // longer take it.
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.Equal(1, before);
    }
}
