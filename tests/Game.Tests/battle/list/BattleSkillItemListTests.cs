/*
 * Drives the battle's skill and item window through its rows, confirm button and back key. The
 * constructor builds the battle, a recording screen and the window, and gives Lio three skills;
 * item tests add their own stock before opening. Open puts the manager into the state and then
 * shows the list. A first tap highlights a row and a second takes it, leading either to target
 * mode or straight to the action. Tests then compare the window's mode, the manager's state and
 * target, and the recorded screen calls.
 */
using Tavern.Content;
using Tavern.Game.Tests.battle.manager;

namespace Tavern.Game.Tests.battle.list;

/// <summary>
/// The battle's skill and item window as the scene builds it, over a battle without its scene: Lio (MP 3 of 50)
/// against two enemies. His skills: a blow costing 2, a blow costing 5 and a shout with no target choice.
/// </summary>
public sealed class BattleSkillItemListTests : IDisposable
{
    private const SkillLabel Cheap = SkillLabel.SKILL_001_CUT_OFF;
    private const SkillLabel Dear = SkillLabel.SKILL_032_BURST_EDGE;
    private const SkillLabel Shout = SkillLabel.SKILL_024_POSING;

    private readonly BattleFixture m_Battle = new();
    private readonly RecordingBattleScreen m_Screen;
    private readonly BattleSkillItemList_Controller m_Window;
    private readonly CharacterInfo m_Lio;
    private readonly CharacterInfo[] m_Enemies;

    public BattleSkillItemListTests()
    {
        m_Screen = new RecordingBattleScreen(m_Battle.View);
        Manager.battleScreen = m_Screen;
        m_Window = BattleListTemplates.AddTo(Manager, SceneObject.CreateRect("Canvas"));
        m_Lio = m_Battle.Player(new Stats { Mp = 3 }, "Lio");
        m_Enemies = new[] { m_Battle.Enemy(name: "E0"), m_Battle.Enemy(name: "E1") };
        // Battle number and column follow the array index, so a target number or a column in an
        // assertion names the same enemy.
        for (int i = 0; i < m_Enemies.Length; i++) m_Enemies[i].battleNo = m_Enemies[i].BtlPosX = i;
        Skill(Cheap, 2, 0, "Cut");
        Skill(Dear, 5, 0, "Edge");
        Skill(Shout, 0, 4, "Flex");
        m_Lio.battleActiveSkillList.AddRange(new[] { Cheap, Dear, Shout });
        Manager.activeChara = m_Lio;
    }

    public void Dispose() => m_Battle.Dispose();

    private BattleManager Manager => m_Battle.Manager;

    /// <summary>
    /// Both language names are the same, so the row texts don't depend on the language in use. All
    /// UseLimit entries are set to true, which leaves the skills differing only in label, cost,
    /// target and name.
    /// </summary>
    private void Skill(SkillLabel label, int mp, int target, string name)
    {
        var row = m_Battle.Row<Skill>(label);
        row.UseMp = mp;
        row.Target = target;
        row.SkillName_en = row.SkillName_jp = name;
        row.ActionType = ActionTypeLabel.ACTION_TYPE_01;
        row.Range = RangeLabel.RANGE_01;
        for (int c = 0; c < row.UseLimit.Length; c++) row.UseLimit[c] = true;
    }

    /// <summary>
    /// Fills the catalogue row and puts the given number into the stock. Call it before Open, since
    /// the list is gathered when the window opens. A number of 0 prepares a row that must not be
    /// listed.
    /// </summary>
    private Item Item(ItemLabel label, int have, int useType, int target, string name)
    {
        var row = m_Battle.Row<Item>(label);
        row.SkillUseType = useType;
        row.Target = target;
        row.ItemName_en = row.ItemName_jp = name;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)label, have);
        return row;
    }

    /// <summary>
    /// The state changes first and the window opens second, the order each test here relies on.
    /// </summary>
    private void Open(BattleState state, int type)
    {
        Manager.ChangeState(state);
        BattleSkillItemList_Controller.Open(type);
    }

    /// <summary>
    /// Looks the row up afresh by its number among the active ones, as the scroll list also holds
    /// inactive row objects. Single throws if the number is absent or shown twice, so a lookup also
    /// checks that.
    /// </summary>
    private BattleSkillItemList_ListItem Row(int number) =>
        m_Window.list!.infiniteScroll!.itemList
            .Select(r => r.sceneObject.GetComponent<BattleSkillItemList_ListItem>()!)
            .Single(i => i.Number == number && i.sceneObject.activeSelf);

    private bool ListShown => m_Window.list!.hideObject!.activeSelf;

    private bool OkShown => m_Window.okButtonObject!.activeSelf;

    [Fact]
    public void The_skill_list_opens_on_the_first_row_with_the_costs_and_greys_what_he_cannot_pay()
    {
        Open(BattleState.SKILL, BattleSkillItemList_Controller.TYPE_SKILL);

        Assert.True(m_Window.GetView());
        Assert.Equal(0, m_Window.selectPos);
        Assert.Equal(0, Manager.listSelectPos);
        // The back key is bound to this very window, not merely to some handler.
        Assert.Same(m_Window, GlobalParam.escapeCallback!.Target);
        Assert.Equal(new[] { "Cut", "Edge", "Flex" }, new[] { 0, 1, 2 }.Select(n => Row(n).nameText!.text));
        Assert.Equal(new[] { "2", "5", "0" }, new[] { 0, 1, 2 }.Select(n => Row(n).numText!.text));
        // 3 MP: the cost of 5 is red on the disabled background; the highlighted first row has the highlight colour
        Assert.Equal(GlobalDefine.FCOLOR_RED1, Row(1).numText!.color);
        Assert.Equal(GlobalDefine.BCOLOR_DISABLE, Row(1).windowImage!.color);
        Assert.Equal(Color.white, Row(0).numText!.color);
        Assert.Equal(GlobalDefine.BCOLOR_NEW_SELECT, Row(0).windowImage!.color);
        Assert.Equal(Color.white, Row(2).windowImage!.color);
        Assert.True(Row(0).uiEffect!.enabled);
        Assert.False(Row(1).uiEffect!.enabled);
        Assert.Equal("<TOP_WINDOW_TITLE_SKILL>", m_Window.paramObject!.textObject[0]!.text);
        Assert.Equal("<BATTLE_SKILL_LIST_PARAM>", m_Window.paramObject.textObject[1]!.text);
        Assert.False(OkShown);
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, m_Window.m_Mode);
        // the state's entry: the actor's red panel alone
        Assert.Equal(new[] { "DelAllCursorPanel", "Red Lio" }, m_Screen.Calls);

        // the unpayable row highlighted shows the highlighted-disabled colour and cannot be taken
        Row(1).OnSelect();
        Assert.Equal(1, m_Window.selectPos);
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, Row(1).windowImage!.color);
        // The row is already highlighted, so this second tap is the one that would take it. With 3
        // MP against a cost of 5 nothing happens and the list stays.
        Row(1).OnSelect();
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, m_Window.m_Mode);
        Assert.True(ListShown);
        Assert.Equal(BattleState.SKILL, Manager.GetState());
    }

    [Fact]
    public void Taking_the_highlighted_row_hides_the_list_and_points_at_the_enemy_most_hurt()
    {
        // E1 is the only one hurt, so the pointer must start at index 1 instead of the first
        // enemy.
        m_Enemies[1].saveParam.hpNow = 40;
        Open(BattleState.SKILL, BattleSkillItemList_Controller.TYPE_SKILL);
        // Drops the calls made on opening, so the list below holds only what taking the row
        // caused.
        m_Screen.Calls.Clear();
        // One tap is enough because opening has already highlighted row 0.
        Row(0).OnSelect();

        Assert.Equal(BattleSkillItemList_Controller.MODE_TARGET, m_Window.m_Mode);
        Assert.Equal(m_Enemies, Manager.targetList);
        Assert.Equal(1, Manager.targetNo);
        Assert.False(ListShown);
        Assert.False(m_Window.bgObject!.activeSelf);
        Assert.False(m_Window.info!.hideObject!.activeSelf);
        Assert.True(OkShown);
        Assert.True(m_Window.okButton!.interactable);
        // The whole sequence is compared, so order and repeats count. The old panels go first,
        // then the candidates turn white, the actor red and the chosen target blue.
        Assert.Equal(new[] { "DelAllCursorPanel", "Red Lio", "DelAllCursorPanel", "White E0", "White E1", "Red Lio", "Blue E1", "Blue E1", "Name E1 False", "Arrows True" },
            m_Screen.Calls);

        // Back: the list again with the same row, then the commands
        m_Window.OnCancel();
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, m_Window.m_Mode);
        Assert.Equal(0, m_Window.selectPos);
        Assert.True(ListShown);
        Assert.True(m_Window.info.hideObject.activeSelf);
        Assert.False(OkShown);
        Assert.NotNull(GlobalParam.escapeCallback);
        // Back goes one level at a time: the first press left target mode for the list, and this
        // one leaves the list for the commands and releases the back key.
        m_Window.OnCancel();
        Assert.False(m_Window.GetView());
        Assert.Equal(BattleState.PLAYER, Manager.GetState());
        Assert.Null(GlobalParam.escapeCallback);
    }

    [Fact]
    public void The_confirm_button_hands_the_skill_and_its_target_to_the_action_and_frees_the_back_key()
    {
        Open(BattleState.SKILL, BattleSkillItemList_Controller.TYPE_SKILL);
        Row(0).OnSelect();
        // Both enemies are unhurt here, so the pointer rests on E0, and its column 0 is what
        // reaches the action.
        Manager.OnListButton();

        Assert.Equal(BattleState.SKILL_ACTION, Manager.GetState());
        Assert.Equal(Cheap, Manager.activeSkill);
        Assert.Equal((eCharacterType.Enemy, 0, 0), (Manager.targetCharaType, Manager.targetPosX, Manager.targetPosY));
        Assert.Equal("CloseList", m_Screen.Calls.Last());
        Assert.Null(GlobalParam.escapeCallback);
    }

    /// <summary>
    /// The first tap only moves the highlight from row 0 to row 2. The second skips target mode, so
    /// the action gets Max and -1, -1 in place of a target, and the window closes by itself.
    /// </summary>
    [Fact]
    public void A_skill_without_a_target_choice_starts_at_once_on_its_second_tap()
    {
        Open(BattleState.SKILL, BattleSkillItemList_Controller.TYPE_SKILL);
        Row(2).OnSelect();
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, m_Window.m_Mode);
        Row(2).OnSelect();

        Assert.Equal(BattleState.SKILL_ACTION, Manager.GetState());
        Assert.Equal(Shout, Manager.activeSkill);
        Assert.Equal((eCharacterType.Max, -1, -1), (Manager.targetCharaType, Manager.targetPosX, Manager.targetPosY));
        Assert.False(m_Window.GetView());
        Assert.False(ListShown);
        Assert.Null(GlobalParam.escapeCallback);
    }

    /// <summary>
    /// The shout costs 0 MP, so its grey colour and the refused second tap can come only from the
    /// silence.
    /// </summary>
    [Fact]
    public void A_silenced_member_cannot_take_even_a_free_skill()
    {
        m_Lio.stateList[(int)StateType.SIRN] = 100f;
        Open(BattleState.SKILL, BattleSkillItemList_Controller.TYPE_SKILL);
        Assert.Equal(GlobalDefine.BCOLOR_DISABLE, Row(2).windowImage!.color);
        Row(2).OnSelect();
        Row(2).OnSelect();
        Assert.Equal(BattleState.SKILL, Manager.GetState());
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, m_Window.m_Mode);
    }

    /// <summary>
    /// Items are added out of label order to show that the list sorts them. Use types 0 and 1 are
    /// listed; type 2 is left out although four are held, and so is an item with a count of 0.
    /// </summary>
    [Fact]
    public void The_item_list_offers_what_is_held_for_battle_in_label_order_and_a_look_clears_the_new_mark()
    {
        Item(ItemLabel.ITEM_09, 2, 0, 1, "Salt");
        Item(ItemLabel.ITEM_01, 3, 0, 1, "Tonic");
        Item(ItemLabel.ITEM_18, 1, 1, 0, "Vial");
        // for the field only, or none held
        Item(ItemLabel.ITEM_14, 4, 2, 3, "Pouch");
        Item(ItemLabel.ITEM_02, 0, 0, 1, "Strong");
        Open(BattleState.ITEM, BattleSkillItemList_Controller.TYPE_ITEM);

        Assert.Equal(new[] { ItemLabel.ITEM_01, ItemLabel.ITEM_09, ItemLabel.ITEM_18 }, Manager.battleItemList);
        Assert.Equal(new[] { "Tonic:3", "Salt:2", "Vial:1" }, new[] { 0, 1, 2 }.Select(n => Row(n).nameText!.text + ":" + Row(n).numText!.text));
        Assert.Equal("<ITEM_ITEM>", m_Window.paramObject!.textObject[0]!.text);
        Assert.Equal("<BATTLE_ITEM_LIST_PARAM>", m_Window.paramObject.textObject[1]!.text);
        // the first row is looked at on opening; the others still carry their mark
        Assert.NotEqual(1, GlobalParam.newItemList[(int)ItemLabel.ITEM_01]);
        Assert.Equal(1, GlobalParam.newItemList[(int)ItemLabel.ITEM_09]);
        Assert.True(Row(1).newImage!.enabled);
        // A single tap is a look, not a use: highlighting the row clears its mark at once, both in
        // the stored list and on the row, while the third item keeps its own.
        Row(1).OnSelect();
        Assert.NotEqual(1, GlobalParam.newItemList[(int)ItemLabel.ITEM_09]);
        Assert.False(Row(1).newImage!.enabled);
        Assert.Equal(1, GlobalParam.newItemList[(int)ItemLabel.ITEM_18]);
        // item rows are never greyed
        Assert.Equal(Color.white, Row(2).windowImage!.color);
    }

    /// <summary>
    /// The type and range texts come from other tables, found through the labels in the item's row,
    /// so those rows are filled as well. No tap is needed, as opening shows the first row's
    /// details.
    /// </summary>
    [Fact]
    public void The_info_panel_shows_the_catalogue_number_type_range_power_and_description_of_an_item()
    {
        var row = Item(ItemLabel.ITEM_07, 1, 0, 1, "Elixir");
        row.ActionType = ActionTypeLabel.ACTION_TYPE_04;
        row.Range = RangeLabel.RANGE_03;
        row.Power = "HP 50%";
        row.ItemInfo_en = row.ItemInfo_jp = "Heals half.";
        var type = m_Battle.Row<ActionType>(ActionTypeLabel.ACTION_TYPE_04);
        type.ActionTypeName_en = type.ActionTypeName_jp = "Recovery";
        var range = m_Battle.Row<Range>(RangeLabel.RANGE_03);
        range.RangeName_en = range.RangeName_jp = "Row";
        Open(BattleState.ITEM, BattleSkillItemList_Controller.TYPE_ITEM);

        var info = m_Window.info!;
        Assert.True(info.hideObject!.activeSelf);
        // Index 1 of each panel holds the value. The number is padded to three digits, giving
        // No.007 for ITEM_07.
        Assert.Equal(new[] { "No.007", "Recovery", "Row", "HP 50%" },
            new[] { info.labelObject, info.specType, info.specRange, info.specParam }.Select(p => p!.textObject[1]!.text));
        Assert.Equal("Heals half.", info.infoText!.text);
    }

    /// <summary>
    /// No item is added, so there is nothing to highlight and selectPos is -1 rather than 0.
    /// </summary>
    [Fact]
    public void An_empty_list_shows_no_row_nor_info_and_back_returns_to_the_commands()
    {
        Open(BattleState.ITEM, BattleSkillItemList_Controller.TYPE_ITEM);
        Assert.Empty(Manager.battleItemList);
        Assert.Equal(-1, m_Window.selectPos);
        Assert.DoesNotContain(m_Window.list!.infiniteScroll!.itemList, r => r.sceneObject.activeSelf);
        Assert.False(m_Window.info!.hideObject!.activeSelf);
        GlobalParam.escapeCallback!();
        Assert.Equal(BattleState.PLAYER, Manager.GetState());
        Assert.False(m_Window.GetView());
    }

    [Fact]
    public void An_item_with_no_fitting_target_disables_the_confirm_button_and_back_returns_to_the_list()
    {
        // everybody is at full HP: the tonic has no target
        Item(ItemLabel.ITEM_01, 1, 0, 1, "Tonic");
        Open(BattleState.ITEM, BattleSkillItemList_Controller.TYPE_ITEM);
        Row(0).OnSelect();

        Assert.Empty(Manager.targetList);
        Assert.Equal(BattleSkillItemList_Controller.MODE_TARGET, m_Window.m_Mode);
        Assert.True(OkShown);
        Assert.False(m_Window.okButton!.interactable);
        Assert.False(ListShown);
        // Calls the handler directly, past the disabled button: with no target it must leave the
        // state at ITEM.
        Manager.OnListButton();
        Assert.Equal(BattleState.ITEM, Manager.GetState());
        GlobalParam.escapeCallback!();
        Assert.True(ListShown);
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, m_Window.m_Mode);
    }

    [Fact]
    public void The_next_opening_forgets_the_row_chosen_before()
    {
        Open(BattleState.SKILL, BattleSkillItemList_Controller.TYPE_SKILL);
        Row(2).OnSelect();
        m_Window.OnCancel();
        // Closing the window keeps the old position, so the 0 below can come only from the new
        // opening.
        Assert.Equal(2, m_Window.selectPos);
        Open(BattleState.SKILL, BattleSkillItemList_Controller.TYPE_SKILL);
        Assert.Equal(0, m_Window.selectPos);
    }
}
