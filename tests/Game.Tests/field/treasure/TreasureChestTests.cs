/*
 * Drives one treasure chest from the OK press through the lid and the popup to the closing tap or
 * Back, including the question asked when a reward is over its holding limit. A test that opens
 * the chest first writes the reward into the chest's row, and the stock where it matters, then
 * calls OpenChestBeside and WaitForPopup before it reads or closes the popup. The opened flag, the
 * trophy count and the stock live in static GlobalParam, while xUnit builds a new instance, and so
 * a new fixture, for each test case and disposes it afterwards.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.field.treasure;

public sealed class TreasureChestTests : IDisposable
{
    /// <summary>
    /// A chest is tied to its row by this object name, so it has to match the label used in Row and
    /// Opened.
    /// </summary>
    private const string ChestName = "TREASURE_VILLAGE_02_01";
    private readonly ItemGetFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private TestHost Host => m_Fx.Host;
    private TreasureBoxGet Popup => m_Fx.Popup;
    private Treasure Row => m_Fx.Row<Treasure>(TreasureLabel.TREASURE_VILLAGE_02_01);
    private static int Trophy => GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_05];
    private static bool Opened => GlobalParam.treasureOpenFlag[(int)TreasureLabel.TREASURE_VILLAGE_02_01];
    /// <summary>
    /// Returned by reference so that a test can also set the stock: Tonic = 10 writes straight into
    /// the list entry.
    /// </summary>
    private static ref int Tonic => ref GlobalParam.itemList[(int)ItemLabel.ITEM_01].have;
    private static ref int Meat => ref GlobalParam.foodList[(int)FoodLabel.FOOD_14].have;

    /// <summary>
    /// Returns while the lid is still opening, so nothing is shown yet. Set the row's reward and
    /// the stock before calling. The check on the active event proves that OK goes to this chest
    /// and no other.
    /// </summary>
    private MapTreasurePoint OpenChestBeside()
    {
        var chest = m_Fx.Chest(ChestName, new Vector3(5f, 0f, 0f));
        m_Fx.WalkTo(5f, 0f);
        Assert.Same(chest, GlobalParam.activeEvent.Single());
        m_Fx.Ok();
        return chest;
    }

    private void WaitForPopup() => Host.RunUntil(() => m_Fx.PopupShown, 60);

    [Fact]
    public void The_popup_waits_for_the_lid_then_opens_and_the_tap_hands_the_player_back()
    {
        Row.TreasureItem = ItemLabel.ITEM_01;
        // The slot has to start empty, or the check after the opening would not prove that opening
        // the chest made the autosave.
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        var chest = OpenChestBeside();
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.True(m_Fx.Player.m_FreezeFlag);
        Assert.Empty(GlobalParam.activeEvent);
        Assert.True(Opened);
        Assert.Equal(1, Trophy);
        // the lid takes 0.5 s, then 0.3 s more: nothing shows or is given before
        Host.Step(4);
        Assert.False(m_Fx.PopupShown);
        Assert.Equal(0, Tonic);
        Assert.True(Popup.GetEnable());
        WaitForPopup();
        // Below the limit the reward is already in the stock when the popup shows, not when it is
        // tapped; the same count after the tap proves it is not given twice.
        Assert.Equal(1, Tonic);
        Assert.Equal("1", Popup.itemNum!.text);
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, Popup.itemNum.color);
        Assert.False(Popup.itemMax!.sceneObject.activeSelf);
        Assert.True(Popup.newIcon!.activeSelf);

        m_Fx.TapScreen();
        Assert.False(m_Fx.PopupShown);
        Assert.False(Popup.GetEnable());
        Assert.False(m_Fx.Over.GetView());
        Assert.False(m_Fx.Player.m_FreezeFlag);
        // The cast turns the method group into a delegate, and delegates are equal when target and
        // method match, so this checks that Back leads to this player's menu again.
        Assert.Equal((GlobalDefine.CallbackDefault)m_Fx.Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.Equal(1, Tonic);

        // opened for good: walking in again offers nothing
        m_Fx.WalkTo(0f, -5f);
        m_Fx.WalkTo(5f, 0f);
        Assert.Empty(GlobalParam.activeEvent);
        // Setting the chest up again must not revive it: with the opened flag set, its collider
        // stays off.
        chest.Initialize();
        Assert.False(chest.m_Collider!.enabled);
    }

    /// <summary>
    /// The limit is 10 and the mark goes by the stock after the reward: 9 + 1 = 10 is red, 8 + 1 =
    /// 9 stays white. Reaching the limit exactly still fits, so no question follows.
    /// </summary>
    public static TheoryData<string, Action<Treasure>, int, bool, bool> OneReward => new()
    {
        // the reward, the tonic held before, count shown, red with the limit mark
        { "tonic at 9 of 10", r => r.TreasureItem = ItemLabel.ITEM_01, 9, true, true },
        { "tonic at 8 of 10", r => r.TreasureItem = ItemLabel.ITEM_01, 8, true, false },
        { "a tool", r => r.TreasureTool = ToolLabel.TOOL_01, 0, false, false },
        { "a recipe", r => r.TreasureRecipe = RecipeLabel.RECIPE_004, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(OneReward))]
    public void One_below_the_limit_is_red_without_a_question_and_tools_and_recipes_never_ask(string what, Action<Treasure> reward, int held, bool count, bool red)
    {
        reward(Row);
        Tonic = held;
        OpenChestBeside();
        WaitForPopup();
        Assert.Equal(count, Popup.itemNum!.sceneObject.activeSelf);
        Assert.Equal(red, Popup.itemMax!.sceneObject.activeSelf);
        if (count) Assert.Equal(red ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE, Popup.itemNum.color);
        m_Fx.TapScreen();
        // The case's name is passed as the failure message, to tell which reward wrongly asked.
        Assert.False(m_Fx.Over.GetView(), what);
        Assert.False(m_Fx.Player.m_FreezeFlag);
        Assert.True(Opened);
        if (Row.TreasureItem != ItemLabel.NONE) Assert.Equal(held + 1, Tonic);
        if (Row.TreasureTool != ToolLabel.NONE) Assert.True(GlobalParam.toolList[(int)ToolLabel.TOOL_01]);
    }

    [Fact]
    public void Declining_an_over_limit_reward_closes_the_chest_with_all_its_contents_and_reopening_gives_each_once()
    {
        Row.TreasureItem = ItemLabel.ITEM_01;
        Row.TreasureFood = FoodLabel.FOOD_14;
        Tonic = 10;
        var chest = OpenChestBeside();
        WaitForPopup();
        // the food is shown last; the tonic at its limit makes the chest ask; nothing is given before the answer
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, Popup.itemNum!.color);
        Assert.Equal(0, Meat);
        m_Fx.TapScreen();
        Assert.True(m_Fx.Over.GetView());
        Assert.True(m_Fx.Player.m_FreezeFlag);

        m_Fx.Answer(yes: false);
        // After No the player is freed only some steps later, so the state is read once the freeze
        // ends.
        Host.RunUntil(() => !m_Fx.Player.m_FreezeFlag, 30);
        Assert.False(Opened);
        // Opening had already set the flag and counted the trophy, so declining has to undo both.
        Assert.Equal(0, Trophy);
        Assert.Equal(0, Meat);
        Assert.Equal(10, Tonic);
        Assert.Equal(TreasureBoxGet.STATE_ON, chest.treasureBoxAnimator!.GetCurrentAnimatorStateInfo(0).name);
        // The player has not moved, so the chest must offer itself again without a new walk in;
        // the next OK depends on it.
        Assert.Same(chest, GlobalParam.activeEvent.Single());
        Assert.True(chest.m_Collider!.enabled);

        // the second time the player takes it: the food once, the tonic stays at its limit
        m_Fx.Ok();
        WaitForPopup();
        m_Fx.TapScreen();
        Assert.True(m_Fx.Over.GetView());
        m_Fx.Answer(yes: true);
        Assert.False(m_Fx.PopupShown);
        Assert.False(m_Fx.Player.m_FreezeFlag);
        Assert.True(Opened);
        Assert.Equal(1, Trophy);
        // One, not two: had the declined opening kept its food, the second would have added to it.
        Assert.Equal(1, Meat);
        Assert.Equal(10, Tonic);
    }

    [Fact]
    public void Back_closes_the_popup_as_a_tap_would_and_then_opens_the_field_menu_again()
    {
        Row.TreasureItem = ItemLabel.ITEM_01;
        OpenChestBeside();
        // while the lid opens Back does nothing
        Assert.Null(GlobalParam.escapeCallback);
        WaitForPopup();
        Host.PressBack();
        Host.Step(3);
        Assert.False(m_Fx.PopupShown);
        Assert.False(m_Fx.Player.m_FreezeFlag);
        Assert.Equal(1, Tonic);
        Assert.Equal((GlobalDefine.CallbackDefault)m_Fx.Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
    }

    [Fact]
    public void Back_on_the_holding_limit_question_leaves_the_reward_in_the_chest()
    {
        Row.TreasureItem = ItemLabel.ITEM_01;
        Row.TreasureFood = FoodLabel.FOOD_14;
        Tonic = 10;
        var chest = OpenChestBeside();
        WaitForPopup();
        // The first Back closes the popup and, with the tonic at 10, brings up the question; the
        // second Back answers it as No would.
        Host.PressBack();
        Host.Step(3);
        Assert.True(m_Fx.Over.GetView());
        Host.PressBack();
        Host.Step();
        Assert.False(m_Fx.Over.GetView());
        Host.RunUntil(() => !m_Fx.Player.m_FreezeFlag, 30);
        Assert.False(Opened);
        Assert.Equal(0, Meat);
        Assert.Same(chest, GlobalParam.activeEvent.Single());
        Assert.Equal((GlobalDefine.CallbackDefault)m_Fx.Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
    }

    /// <summary>
    /// With count 0 and cap 9999 the opening counts to 1 and the decline returns it to 0. With 4 of
    /// 4 the count stays at 4, and always subtracting one would wrongly leave 3.
    /// </summary>
    [Theory]
    [InlineData(0, 9999, 0)]
    [InlineData(4, 4, 4)]     // at its cap the opening counted nothing, so the decline takes nothing back
    public void Declining_takes_back_only_the_chest_count_the_opening_added(int count, int cap, int after)
    {
        // Cap and count have to be in place before the chest opens, because the trophy is counted
        // at the opening.
        m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_05).TrophyValMax = cap;
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_05] = count;
        Row.TreasureItem = ItemLabel.ITEM_01;
        Tonic = 10;
        OpenChestBeside();
        WaitForPopup();
        m_Fx.TapScreen();
        m_Fx.Answer(yes: false);
        Host.RunUntil(() => !m_Fx.Player.m_FreezeFlag, 30);
        Assert.False(Opened);
        Assert.Equal(after, Trophy);
    }

    [Fact]
    public void A_chest_opened_in_the_save_shows_open_and_offers_nothing()
    {
        // Set before the chest is created, so that its own set-up finds the flag and no opening is
        // played.
        GlobalParam.treasureOpenFlag[(int)TreasureLabel.TREASURE_VILLAGE_02_01] = true;
        var chest = m_Fx.Chest(ChestName, new Vector3(5f, 0f, 0f));
        Host.Step(2);
        Assert.Equal(ItemGetObjects.StateOpened, chest.treasureBoxAnimator!.GetCurrentAnimatorStateInfo(0).name);
        m_Fx.WalkTo(5f, 0f);
        Assert.Empty(GlobalParam.activeEvent);
    }

    [Fact]
    public void A_chest_without_a_row_is_hidden_and_logged()
    {
        // A name that matches no row must not stop the map: the chest's object is hidden, its
        // collider is off so it cannot be walked into, and the log entry names it.
        var chest = m_Fx.Chest("TREASURE_NOWHERE", new Vector3(5f, 0f, 0f));
        Assert.False(chest.treasureBoxAnimator!.sceneObject.activeSelf);
        Assert.False(chest.m_Collider!.enabled);
        Assert.Contains(Host.Log.Entries, e => e.Message.Contains("TREASURE_NOWHERE"));
    }
}
