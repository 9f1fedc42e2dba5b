/*
 * Drives the free cooking board, its picker, the result panel and the cooking popup through their
 * public handlers, as taps and the Back key would. The constructor writes the food, recipe and
 * tool rows first, then builds the screens, runs a frame and reads the board and picker from their
 * singletons. A test then sets stock in the static GlobalParam lists, opens the board with
 * Initialize, and uses Place and Cook for the taps. Results are read back from the slots, the
 * stock counts, the open screens and the callback that holds the Back key.
 */
using Tavern.Content;
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.board;

/// <summary>The free board and its picker, made from their templates over a table fixture and driven by their handlers.</summary>
public class CookingBoardTests : IDisposable
{
    private const FoodLabel EGG = FoodLabel.FOOD_03;      // vegetables tab, bought at the shops
    private const FoodLabel ONION = FoodLabel.FOOD_05;    // vegetables tab
    private const FoodLabel SALT = FoodLabel.FOOD_07;     // pantry tab
    private const FoodLabel WILD = FoodLabel.FOOD_09;     // vegetables, never sold: a buy price of 0
    private const RecipeLabel STEW = RecipeLabel.RECIPE_010;  // egg + onion in a pot
    private const RecipeLabel SOUP = RecipeLabel.RECIPE_012;  // egg + wild + salt in a pot; its hint hides the onion slot and the pot
    private const ToolLabel POT = ToolLabel.TOOL_16;          // pot, two stars
    private const ToolLabel KNIFE = ToolLabel.TOOL_04;        // knife

    private readonly WidgetFixture m_Fx = new();
    private readonly CookingResult_Controller m_Result;
    private readonly Cooking_SlotObject m_Board;
    private readonly CookingFoodToolList_Controller m_Picker;
    private readonly CookingMenu_Controller m_Popup;

    public CookingBoardTests()
    {
        GlobalParam.language = Language.EN;
        Food(EGG, FoodCategoryLabel.FOOD_CATEGORY_01, 20);
        Food(ONION, FoodCategoryLabel.FOOD_CATEGORY_01, 15);
        Food(WILD, FoodCategoryLabel.FOOD_CATEGORY_01, 0);
        Food(SALT, FoodCategoryLabel.FOOD_CATEGORY_06, 5);
        Recipe(STEW, EGG, ONION);
        Recipe(SOUP, EGG, WILD, SALT);
        // Flags 0 to 3 stand for the four food slots and flag 4 for the tool, so this row hides
        // its third food, the salt, and the tool.
        m_Fx.Rules.Row<Recipe>(SOUP).HintFlag = [false, false, true, false, true];
        Tool(POT, ToolCategoryLabel.TOOL_CATEGORY_06, 2);
        Tool(KNIFE, ToolCategoryLabel.TOOL_CATEGORY_02, 1);
        m_Fx.Rules.Row<Recipe>(RecipeLabel.RECIPE_MISS).Food = new FoodLabel[4];

        var root = new SceneObject("Root");
        var canvas = FrameworkObjects.MakeCanvas("Board", 20);
        BoardObjects.Board(canvas);
        BoardObjects.Picker(canvas);
        // under the fixture's tap plate, as the dialogs' plate lies over the cooking screens
        m_Result = CookingObjects.Result(FrameworkObjects.MakeCanvas("Cooking", 30));
        // A frame runs on the new objects before the two singletons are read below.
        m_Fx.Host.Step();
        m_Popup = new SceneObject("CookingMenu", root.transform).AddComponent<CookingMenu_Controller>();
        m_Board = Cooking_SlotObject.I!;
        m_Picker = CookingFoodToolList_Controller.I!;
    }

    public void Dispose() => m_Fx.Dispose();

    private void Food(FoodLabel food, FoodCategoryLabel category, int price) =>
        m_Fx.Rules.Set<Food>(food, f => { f.FoodCategoryLabel = category; f.BuyPrice = price; f.FoodName_en = food.ToString(); });

    /// <summary>
    /// The array has four entries however few foods are given, so Recipe(STEW, EGG, ONION) leaves
    /// the last two at the default label. More than four foods would make CopyTo throw. The tool
    /// category is fixed to the pot's.
    /// </summary>
    private void Recipe(RecipeLabel label, params FoodLabel[] foods) => m_Fx.Rules.Set<Recipe>(label, r =>
    {
        r.Food = new FoodLabel[4];
        foods.CopyTo(r.Food, 0);
        r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_06;
    });

    private void Tool(ToolLabel tool, ToolCategoryLabel category, int rarity) => m_Fx.Rules.Set<Tool>(tool, t => { t.ToolCategoryLabel = category; t.Rarity = rarity; });

    /// <summary>
    /// Assigns the count directly, so a second call replaces the first, whereas Own goes through
    /// MItem.AddItem.
    /// </summary>
    private static void Hold(FoodLabel food, int have) => GlobalParam.foodList[(int)food].have = have;

    private static void Own(ToolLabel tool) => MItem.AddItem(ITEM_TYPE.TOOL, (int)tool, 1);

    // the cook button, then a tap on the result panel closes it
    private void Cook()
    {
        m_Board.OnOk();
        m_Fx.Host.Step(30);
        // A refused cook shows no result panel. Returning here keeps the tap from landing on some
        // other screen.
        if (!m_Result.GetView()) return;
        m_Fx.TapScreen();
        m_Fx.Host.Step(30);
    }

    /// <summary>
    /// Empty slots print as NONE, so one string such as "FOOD_03,NONE,FOOD_07,NONE" checks both
    /// what is placed and where.
    /// </summary>
    private string Slots() => string.Join(",", m_Board.foodLabel);

    private bool CookEnabled => m_Board.okButton!.interactable;

    // two taps on a slot open the picker; two taps on a row put it in
    private void Place(int slot, int tab, FoodLabel food)
    {
        // The first tap only selects, so it is skipped for a slot that is already selected.
        // Initialize leaves slot 0 selected, which is why Place(0, ...) taps once before the
        // picker opens.
        if (m_Board.selectSlot != slot) m_Board.OnSelect(slot);
        m_Board.OnSelect(slot);
        Assert.True(m_Picker.GetView());
        // The tool slot has no tabs to choose from here, so the tab and food arguments are ignored
        // for it.
        if (slot != Cooking_SlotObject.TOOL_SLOT) m_Picker.OnFilterChange(tab);
        // Single throws unless exactly one tool is offered, so a test that places a tool may own
        // just one. A food that is not offered gives row -1, which the next assert reports by
        // name.
        int row = slot == Cooking_SlotObject.TOOL_SLOT
            ? m_Picker.list!.m_ToolList.IndexOf(m_Picker.list.m_ToolList.Single())
            : m_Picker.list!.m_FoodList.IndexOf(food);
        Assert.True(row >= 0, food + " is offered");
        m_Picker.OnItemSelect(row);
        m_Picker.OnItemSelect(row);
        Assert.True(m_Board.GetView());
    }

    [Fact]
    public void The_cook_button_needs_an_ingredient_and_a_tool_both_held()
    {
        Hold(EGG, 2);
        Own(POT);
        m_Board.Initialize(RecipeLabel.NONE, RecipeLabel.NONE, null);
        Assert.Equal((0, false), (m_Board.selectSlot, CookEnabled));

        Place(Cooking_SlotObject.TOOL_SLOT, 6, FoodLabel.NONE);
        Assert.Equal((POT, false), (m_Board.toolLabel, CookEnabled));   // a tool and no ingredient

        Place(1, 0, EGG);
        Assert.True(CookEnabled);

        // The egg stays in slot 1, so the missing tool alone must turn the button off.
        m_Board.OnRemove(Cooking_SlotObject.TOOL_SLOT);
        Assert.Equal((ToolLabel.NONE, false), (m_Board.toolLabel, CookEnabled));   // ingredients and no tool
    }

    [Fact]
    public void An_ingredient_in_one_slot_is_not_offered_for_another_and_one_never_sold_is_never_offered()
    {
        Hold(EGG, 2);
        Hold(ONION, 2);
        Hold(WILD, 5);
        m_Board.Initialize(RecipeLabel.NONE, RecipeLabel.NONE, null);
        Place(1, 0, EGG);

        // Egg sits in slot 1 and the wild food has a buy price of 0, which leaves onion although
        // all three are held.
        m_Board.OnSelect(2);
        m_Board.OnSelect(2);
        Assert.Equal(new[] { ONION }, m_Picker.list!.m_FoodList);
        m_Picker.OnCancel();
        Assert.True(m_Board.GetView());
        // Closing the picker has to hand the Back key to the board again, or the next press would
        // reach the wrong screen.
        Assert.Equal((GlobalDefine.CallbackDefault)m_Board.OnCancel, GlobalParam.escapeCallback);

        // Slot 1 holds the egg itself, so its own food is offered again next to the onion.
        m_Board.OnSelect(1);
        m_Board.OnSelect(1);
        Assert.Equal(new[] { EGG, ONION }, m_Picker.list.m_FoodList);
        m_Picker.OnFilterChange(5);
        Assert.Empty(m_Picker.list.m_FoodList);   // salt is not held
    }

    [Fact]
    public void A_recipe_fills_its_held_sold_ingredients_at_their_own_slots_and_the_owned_tool()
    {
        // The wild food is held, so its price of 0 is what keeps slot 1 empty. Salt stays in slot
        // 2 and does not move up.
        Hold(EGG, 1);
        Hold(WILD, 3);
        Hold(SALT, 1);
        Own(POT);
        m_Board.Initialize(RecipeLabel.NONE, SOUP, () => { });
        // the unsold ingredient stays out
        Assert.Equal(("FOOD_03,NONE,FOOD_07,NONE", POT), (Slots(), m_Board.toolLabel));
    }

    [Fact]
    public void A_hint_leaves_out_what_it_hides_the_tool_included()
    {
        Hold(EGG, 1);
        Hold(ONION, 1);
        Hold(SALT, 1);
        Own(POT);
        // With three foods that are all held and sold, a slot can be left empty by a hint flag
        // alone: flag 2 drops the salt and flag 4 the pot.
        m_Fx.Rules.Row<Recipe>(SOUP).Food = [EGG, ONION, SALT, FoodLabel.NONE];

        m_Board.Initialize(SOUP, RecipeLabel.NONE, () => { });
        Assert.Equal(("FOOD_03,FOOD_05,NONE,NONE", ToolLabel.NONE), (Slots(), m_Board.toolLabel));

        // Opening the board again without a recipe must clear what the previous opening filled in.
        m_Board.Initialize(RecipeLabel.NONE, RecipeLabel.NONE, null);
        Assert.Equal(("NONE,NONE,NONE,NONE", ToolLabel.NONE), (Slots(), m_Board.toolLabel));
    }

    [Fact]
    public void A_failed_dish_takes_one_of_each_and_the_slots_that_ran_out_are_emptied_while_the_tool_stays()
    {
        Hold(EGG, 1);
        Hold(SALT, 3);
        Own(KNIFE);
        m_Board.Initialize(RecipeLabel.NONE, RecipeLabel.NONE, null);
        // Egg and salt with a knife match no recipe row, so the board makes the failed dish. Egg
        // goes from 1 to 0 and leaves slot 0, while salt goes from 3 to 2 and keeps slot 3.
        Place(0, 0, EGG);
        Place(3, 5, SALT);
        Place(Cooking_SlotObject.TOOL_SLOT, 6, FoodLabel.NONE);
        Assert.Equal(RecipeLabel.RECIPE_MISS, m_Board.GetCreateRcpeID());

        Cook();

        Assert.Equal((0, 2, 1), (GlobalParam.foodList[(int)EGG].have, GlobalParam.foodList[(int)SALT].have, GlobalParam.recipeList[(int)RecipeLabel.RECIPE_MISS].have));
        Assert.Equal(("NONE,NONE,NONE,FOOD_07", KNIFE), (Slots(), m_Board.toolLabel));
        Assert.True(m_Board.GetView());
    }

    [Fact]
    public void At_the_dish_cap_the_board_takes_nothing()
    {
        Hold(EGG, 5);
        Hold(ONION, 5);
        Own(POT);
        // Ingredients and pot are all there, so the full dish stack, 100 here, is the one reason
        // for the button to be off.
        GlobalParam.recipeList[(int)STEW].have = MItem.GetItemHaveMax(ITEM_TYPE.COOK);
        m_Board.Initialize(RecipeLabel.NONE, STEW, null);
        Assert.False(CookEnabled);

        // OnOk is called directly, past the disabled button, so the handler itself has to refuse
        // and leave the stock alone.
        Cook();

        Assert.Equal((5, 5, 100), (GlobalParam.foodList[(int)EGG].have, GlobalParam.foodList[(int)ONION].have, GlobalParam.recipeList[(int)STEW].have));

        GlobalParam.recipeList[(int)STEW].have = 99;
        // The count was changed behind the board's back. UpdateParam makes it read the stock
        // again, and 99 leaves room for one more dish.
        m_Board.UpdateParam();
        Assert.True(CookEnabled);
    }

    [Fact]
    public void Cooking_a_hinted_recipe_with_its_parts_opens_it_and_hands_back_to_the_list()
    {
        Hold(EGG, 1);
        Hold(ONION, 1);
        Own(POT);
        MBook.Set(STEW, eBookRecipe.HINT);
        int back = 0;
        // Passed as the first argument, the recipe is opened as a hint. Nothing is placed by hand,
        // so the cook below relies on Initialize having filled both foods and the pot.
        m_Board.Initialize(STEW, RecipeLabel.NONE, () => back++);

        Cook();

        Assert.True(MRecipe.IsOpen(STEW));
        // One stew, grade 2 from the pot's rarity, and one call back to the opener.
        Assert.Equal((1, 2, 1), (GlobalParam.recipeList[(int)STEW].have, GlobalParam.recipeList[(int)STEW].reaLv, back));
        Assert.False(m_Board.GetView());
    }

    [Fact]
    public void Back_on_the_board_goes_to_the_popup_or_to_the_caller()
    {
        // Without a callback, Back opens the popup. With one, as in the second half, it calls that
        // instead.
        m_Board.Initialize(RecipeLabel.NONE, RecipeLabel.NONE, null);
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.Equal((false, true), (m_Board.GetView(), m_Popup.m_Open));

        int back = 0;
        m_Board.Initialize(RecipeLabel.NONE, STEW, () => back++);
        // Slot 0 is already selected after Initialize, so a single tap opens the picker.
        m_Board.OnSelect(0);
        m_Fx.Host.PressBack();   // the picker steps back to the board first
        m_Fx.Host.Step(2);
        Assert.Equal((true, false, 0), (m_Board.GetView(), m_Picker.GetView(), back));
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);
        Assert.Equal((false, 1), (m_Board.GetView(), back));
        Assert.Null(GlobalParam.escapeCallback);
    }

    [Fact]
    public void Back_during_the_cooking_events_script_does_nothing_to_the_hidden_board()
    {
        // The event row ties the CookID flag to the stew's number, so that cooking the stew sets
        // off the script.
        m_Fx.Rules.Set<EventList>(EventListLabel.EVENT_SYSTEM_05, e =>
        {
            e.FlagLabel = [FlagLabel.CookID, FlagLabel.NONE, FlagLabel.NONE, FlagLabel.NONE];
            e.ComparisonOperationLabel = [ComparisonOperationLabel.COMPL_01, ComparisonOperationLabel.COMPL_01, ComparisonOperationLabel.COMPL_01, ComparisonOperationLabel.COMPL_01];
            e.FlagVal = [(int)STEW, 0, 0, 0];
            e.SCPFile = ScpLabel.SystemEvent_BarRegi;
        });
        Hold(EGG, 2);
        Hold(ONION, 2);
        Own(POT);
        // The callback is null, so a Back press that reached the hidden board would open the
        // popup. The closed popup at the end shows that none did.
        m_Board.Initialize(RecipeLabel.NONE, STEW, null);

        // Cook is not used here because the Back key has to be checked while the result panel is
        // still up.
        m_Board.OnOk();
        m_Fx.Host.Step(30);
        Assert.True(m_Result.GetView());
        // the board keeps the Back key while its result is up
        Assert.Equal((GlobalDefine.CallbackDefault)m_Board.OnCancel, GlobalParam.escapeCallback);
        m_Fx.TapScreen();
        m_Fx.Host.Step(20);
        // Back is pressed twice, 20 frames after the result is tapped away and again 60 frames
        // later, to hit the script at different moments.
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(60);
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(2);

        Assert.Equal((false, false, false), (m_Board.GetView(), m_Picker.GetView(), m_Popup.m_Open));
        Assert.Null(GlobalParam.escapeCallback);
        Assert.Equal(1, GlobalParam.recipeList[(int)STEW].have);
    }
}
