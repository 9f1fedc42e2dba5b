/*
 * Checks the panels shown after a won battle: the drops, the EP per kind and a newly learned
 * skill. Most tests fill the manager's drop lists and call SetParam on one panel, while the last
 * lets the result state run through its SubState values with a tap in between. The panels are
 * reached through their static I, which is set once the constructor has added the templates to the
 * manager. Filling the drop window also grants the drops to the inventory in GlobalParam, so it
 * may happen only once per battle.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.battle.result;

/// <summary>The result screen's panels as the scene has them: the drop rows and the window's height, the EP, a new skill.</summary>
public sealed class BattleResultPanelTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();
    private readonly BattleDropItemInfoManager m_Drops;

    public BattleResultPanelTests()
    {
        var canvas = FrameworkObjects.MakeCanvas("BattleCanvas", 10);
        BattleResultTemplates.AddTo(m_Fx.Manager, canvas);
        m_Drops = BattleDropItemInfoManager.I!;
        // Starts with an empty wallet; the jewel test installs its own amount over this one.
        Wallet.Install(0);
        // Icons and faces are looked up by name, so each name the tests expect in a panel needs a
        // sprite in this atlas.
        GlobalParam.systemAtlas01 = new SpriteAtlas("system",
            new[] { "icon_leek", "icon_herb", "icon_ember", GlobalDefine.JUWEL_ICON, "face_mira", "icon_skill_night" }.Select(n => new Sprite(n, 32f, 32f)));
        // The English and Japanese names are the same here and below, so the expected rows hold
        // for either of the two languages.
        var food = m_Fx.Row<Food>(FoodLabel.FOOD_02);
        (food.FoodName_en, food.FoodName_jp, food.IconName) = ("Wild Leek", "Wild Leek", "icon_leek");
        var item = m_Fx.Row<Item>(ItemLabel.ITEM_01);
        (item.ItemName_en, item.ItemName_jp, item.IconName) = ("Herb Drop", "Herb Drop", "icon_herb");
        var rune = m_Fx.Row<Rune>(RuneLabel.RUNE_002);
        (rune.RuneName_en, rune.RuneName_jp, rune.IconName) = ("Ember Rune", "Ember Rune", "icon_ember");
    }

    public void Dispose() => m_Fx.Dispose();

    private static DropItemInfo Drop(ITEM_TYPE type, int label, int num) => new() { type = type, label_id = label, num = num };

    /// <summary>
    /// Puts a row into one line for comparison, for example "&lt;ITEM_FOOD&gt;|Wild
    /// Leek|icon_leek|-|2". An icon without a sprite leaves its place empty and does not throw.
    /// </summary>
    private static string Row(BattleDropItemInfoController r) =>
        $"{r.typeText!.text}|{r.itemNameText!.text}|{r.iconImage!.sprite?.name}|{(r.newIcon!.activeSelf ? "new" : "-")}|{r.numText!.text}";

    [Theory]
    [InlineData(0, 58f)]
    [InlineData(1, 100f)]
    [InlineData(3, 184f)]
    public void The_window_is_58_high_and_42_more_for_each_row_placed_one_under_the_other(int rows, float height)
    {
        var drops = new[] { Drop(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_02, 2), Drop(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 1), Drop(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002, 1) };
        m_Fx.Manager.dropItemList.AddRange(drops.Take(rows));
        m_Drops.SetParam();
        // Three rows make 58 + 3 × 42 = 184, and with no drops the window keeps its 58.
        Assert.Equal(height, m_Drops.windowRect!.sizeDelta.y);
        Assert.Equal(rows, m_Drops.m_CreateObjectList.Count);
        // Each row lies 42 below the one before, in the order of the drop list.
        Assert.Equal(new[] { 0f, -42f, -84f }.Take(rows), m_Drops.m_CreateObjectList.Select(r => r.sceneObject.rectTransform!.anchoredPosition.y));
        Assert.All(m_Drops.m_CreateObjectList, r => Assert.True(r.sceneObject.activeSelf));
    }

    [Fact]
    public void Each_row_shows_its_kind_name_icon_and_count_marks_a_first_find_new_and_grants_the_drop()
    {
        // the leek is known already, the herb and the rune are first finds
        MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_02, 1);
        m_Fx.Manager.dropItemList.AddRange(new[]
        {
            Drop(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_02, 2),
            Drop(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 3),
            Drop(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002, 1),
        });
        m_Drops.SetParam();
        // No text is set up for the kinds, so they appear as their labels in angle brackets.
        Assert.Equal(new[]
        {
            "<ITEM_FOOD>|Wild Leek|icon_leek|-|2",
            "<ITEM_ITEM>|Herb Drop|icon_herb|new|3",
            "<ITEM_RUNE>|Ember Rune|icon_ember|new|1",
        }, m_Drops.m_CreateObjectList.Select(Row));
        Assert.All(m_Drops.m_CreateObjectList, r => Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, r.numText!.color));
        // One leek was held before and two dropped. The herb below starts from none, so its 3 are
        // all from the drop.
        Assert.Equal(3, GlobalParam.foodList[(int)FoodLabel.FOOD_02].have);
        Assert.Equal(3, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        // For the rune, the check is that it is now entered in the book.
        Assert.True(MBook.Get(RuneLabel.RUNE_002));
    }

    [Fact]
    public void A_drop_that_fills_the_holding_cap_shows_a_red_count_and_the_inventory_keeps_the_cap()
    {
        // items hold 10 without a storage tool
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 8);
        m_Fx.Manager.dropItemList.Add(Drop(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 3));
        m_Drops.SetParam();
        var row = Assert.Single(m_Drops.m_CreateObjectList);
        // 8 held and 3 dropped would be 11, one over the cap. The row still shows the 3 that
        // dropped, and red is the only sign that not all of them were kept.
        Assert.Equal("3", row.numText!.text);
        Assert.Equal(GlobalDefine.FCOLOR_RED1, row.numText.color);
        Assert.Equal(10, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(99998, false)]
    [InlineData(99999, true)]
    public void The_jewel_row_is_never_new_adds_nothing_and_is_red_only_with_the_wallet_full(int jewels, bool red)
    {
        Wallet.Install(jewels);
        m_Fx.Manager.dropItemList.Add(Drop(ITEM_TYPE.JEWEL, 0, 1));
        m_Drops.SetParam();
        var row = Assert.Single(m_Drops.m_CreateObjectList);
        Assert.Equal("<ITEM_EX>|<ITEM_JEWEL>|" + GlobalDefine.JUWEL_ICON + "|-|1", Row(row));
        // The colour depends on the wallet as it stands: 99998 has room for one more and stays in
        // the default colour, 99999 is full and turns red.
        Assert.Equal(red ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_DEFAULT, row.numText!.color);
        // The row only displays the jewel; the amount in the wallet is the same as before
        // SetParam.
        Assert.Equal(jewels, GlobalParam.jewel);
    }

    [Fact]
    public void A_row_of_a_kind_the_window_does_not_show_grants_nothing_and_says_so()
    {
        m_Fx.Manager.dropItemList.Add(Drop(ITEM_TYPE.TOOL, 3, 1));
        // Food is a kind the window shows, but this label lies beyond FoodLabel.Num, so the drop
        // is refused like the tool above.
        m_Fx.Manager.dropItemList.Add(Drop(ITEM_TYPE.FOOD, (int)FoodLabel.Num + 4, 1));
        m_Drops.SetParam();
        // Refused drops still get a row each, with an empty kind text, so the number of rows
        // matches the drop list.
        Assert.Equal(2, m_Drops.m_CreateObjectList.Count);
        Assert.All(m_Drops.m_CreateObjectList, r => Assert.Equal("", r.typeText!.text));
        Assert.False(GlobalParam.toolList[3]);
        Assert.Equal(2, m_Fx.Rules.Host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("is not shown or granted")));
    }

    [Fact]
    public void The_ep_window_shows_the_battle_s_ep_per_kind()
    {
        m_Fx.Manager.dropEpList = new[] { 4, 0, 12, 1, 250 };
        var ep = BattleEPInfoManager.I!;
        ep.SetParam();
        // A kind without EP is shown as "0" and not left blank.
        Assert.Equal(new[] { "4", "0", "12", "1", "250" }, ep.epText.Select(t => t!.text));
    }

    [Fact]
    public void The_new_skill_panel_shows_the_member_s_face_the_skill_s_icon_and_name()
    {
        // The panel gets only the two labels; face, icon and name come from the Player and Skill
        // rows set up here.
        m_Fx.Row<Player>(PlayerLabel.PLAYER_02).BattleFaceName = "face_mira";
        var skill = m_Fx.Row<Skill>(SkillLabel.SKILL_096_DARK_BLADE);
        (skill.SkillName_en, skill.SkillName_jp, skill.IconName) = ("Night Edge", "Night Edge", "icon_skill_night");
        var panel = BattleSkillGetManager.I!;
        panel.SetParam(PlayerLabel.PLAYER_02, SkillLabel.SKILL_096_DARK_BLADE);
        Assert.Equal(("face_mira", "icon_skill_night", "Night Edge"), (panel.faceImage!.sprite?.name, panel.iconImage!.sprite?.name, panel.skillNameText!.text));
    }

    [Fact]
    public void After_a_victory_s_tap_the_panels_show_the_drops_and_the_ep_before_the_bonus_then_each_new_skill()
    {
        // Long frames of 0.25 s keep the result screen's waits within the 40 steps each loop below
        // allows.
        m_Fx.Rules.Host.FrameTime = 0.25f;
        var member = m_Fx.Player(name: "member");
        var enemy = m_Fx.Enemy(name: "enemy");
        var row = m_Fx.Row<Player>(member.saveParam.playerLabel);
        row.BattleFaceName = "face_mira";
        row.Skill[0] = SkillLabel.SKILL_096_DARK_BLADE;
        // The skill needs 3 EP of the first kind. The member ends the battle with 5, which is
        // enough to learn it and open the skill panel.
        var skill = m_Fx.Row<Skill>(SkillLabel.SKILL_096_DARK_BLADE);
        (skill.SkillName_en, skill.SkillName_jp, skill.IconName, skill.EP) = ("Night Edge", "Night Edge", "icon_skill_night", new[] { 3, 0, 0, 0, 0 });
        GlobalParam.mapMode = MAP_MODE.HARD;
        foreach (var t in new[] { TrophyTableLabel.TROPHY_TABLE_ADV_01, TrophyTableLabel.TROPHY_TABLE_ADV_02 })
            m_Fx.Row<TrophyTable>(t).TrophyValMax = 9999;
        m_Fx.Manager.dropEpList[0] = 4;
        m_Fx.Manager.dropItemList.Add(Drop(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_02, 2));
        // The only enemy is at 0 HP, so the end check that follows finds the battle won and leads
        // to the result state.
        enemy.saveParam.hpNow = 0;
        MBattle.BattleEndCheck(true);
        var result = (BattleStateResult)m_Fx.Manager.GetStateObject(BattleState.RESULT)!;
        // In SubState 1 the screen waits for the player's tap, and the drop window must still be
        // hidden. If the loop runs out before that, the asserts after the tap are what fail.
        for (int i = 0; i < 40 && result.SubState != 1; i++) m_Fx.Rules.Host.Step();
        Assert.False(m_Drops.GetActive());

        m_Fx.Manager.OnResultTap();
        // By SubState 4 the drops, the EP and the first new skill have all been filled in and are
        // showing.
        for (int i = 0; i < 40 && result.SubState != 4; i++) m_Fx.Rules.Host.Step();
        Assert.True(m_Drops.GetActive() && BattleEPInfoManager.I!.GetActive());
        Assert.Equal("<ITEM_FOOD>|Wild Leek|icon_leek|new|2", Row(Assert.Single(m_Drops.m_CreateObjectList)));
        // the window shows the battle's 4; the member has 4 + 25 % = 5
        Assert.Equal("4", BattleEPInfoManager.I.epText[0]!.text);
        Assert.Equal(5, member.saveParam.ep[0]);
        Assert.True(m_Fx.Manager.resultTitleManager!.GetActive());
        var panel = BattleSkillGetManager.I!;
        Assert.True(panel.GetActive());
        Assert.Equal(("face_mira", "Night Edge"), (panel.faceImage!.sprite?.name, panel.skillNameText!.text));
        // granted once, however long the screen stays
        m_Fx.Rules.Host.Step(10);
        // The battle dropped 2 leeks and none were held before; a second grant during the ten
        // extra frames would make it 4.
        Assert.Equal(2, GlobalParam.foodList[(int)FoodLabel.FOOD_02].have);
    }
}
