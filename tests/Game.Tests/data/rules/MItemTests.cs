/*
 * Checks the stock rules in MItem: how much of each item type can be held, what AddItem changes
 * and returns, and how runes on worn equipment add up. AddItem is the centre: it updates the
 * counts and also the new marks, the encyclopedia, recipe hints and trophies, all kept in
 * GlobalParam, where most tests read them back. The constructor must fill the tool categories and
 * equipment numbers first, because the limits and the acceptance of equipment depend on them.
 * Later tests cover the rune queries, the equipment lookups and the name colours.
 */
namespace Tavern.Game.Tests.data.rules;

public class MItemTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MItemTests()
    {
        // the storage tools in their categories, as the limit table has them
        foreach (var (tool, cat) in new[]
        {
            (ToolLabel.TOOL_43, ToolCategoryLabel.TOOL_CATEGORY_15), (ToolLabel.TOOL_44, ToolCategoryLabel.TOOL_CATEGORY_15),
            (ToolLabel.TOOL_45, ToolCategoryLabel.TOOL_CATEGORY_15), (ToolLabel.TOOL_40, ToolCategoryLabel.TOOL_CATEGORY_14),
            (ToolLabel.TOOL_41, ToolCategoryLabel.TOOL_CATEGORY_14), (ToolLabel.TOOL_42, ToolCategoryLabel.TOOL_CATEGORY_14),
            (ToolLabel.TOOL_34, ToolCategoryLabel.TOOL_CATEGORY_12), (ToolLabel.TOOL_35, ToolCategoryLabel.TOOL_CATEGORY_12),
            (ToolLabel.TOOL_36, ToolCategoryLabel.TOOL_CATEGORY_12), (ToolLabel.TOOL_37, ToolCategoryLabel.TOOL_CATEGORY_13),
            (ToolLabel.TOOL_38, ToolCategoryLabel.TOOL_CATEGORY_13), (ToolLabel.TOOL_39, ToolCategoryLabel.TOOL_CATEGORY_13),
        })
            m_Fx.Row<Tool>(tool).ToolCategoryLabel = cat;
        // AddItem refuses equipment whose BookID is 0, so every row needs another number before
        // pieces can be stocked. One test sets a row back to 0 to see the refusal.
        for (int i = 1; i < (int)EquipLabel.Num; i++) m_Fx.Row<Equip>((EquipLabel)i).BookID = i;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Goes through AddItem because that also records the tool in its category, and a test that set
    /// only toolList would leave toolCategoryList unchanged.
    /// </summary>
    private static void Own(ToolLabel tool) => MItem.AddItem(ITEM_TYPE.TOOL, (int)tool, 1);

    [Fact]
    public void AnItemStopsAtTheLimitAndALaterStorageToolRaisesItWithoutChangingTheCount()
    {
        Assert.Equal(8, MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_05, 8));
        // AddItem returns the count now held, not the amount added: 8 + 5 = 13 is cut to the limit
        // of 10. The three lost here do not come back when the tool raises the limit to 50.
        Assert.Equal(10, MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_05, 5));
        Own(ToolLabel.TOOL_44);
        Assert.Equal(50, MItem.GetItemHaveMax(ITEM_TYPE.ITEM));
        Assert.Equal(10, GlobalParam.itemList[5].have);
    }

    /// <summary>
    /// Each category raises one limit: 15 the items, 14 the ingredients and dishes, 12 the number
    /// of places, and 13 the amount per place. The rows with TOOL_45 and TOOL_43 in both orders
    /// give 99, so the highest tool counts and not the latest.
    /// </summary>
    [Theory]
    [InlineData(new ToolLabel[0], 10, 100, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_43 }, 30, 100, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_44 }, 50, 100, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_45, ToolLabel.TOOL_43 }, 99, 100, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_43, ToolLabel.TOOL_45 }, 99, 100, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_40 }, 10, 300, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_41 }, 10, 500, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_42, ToolLabel.TOOL_40 }, 10, 999, 7, 100)]
    [InlineData(new[] { ToolLabel.TOOL_34, ToolLabel.TOOL_37 }, 10, 100, 8, 300)]
    [InlineData(new[] { ToolLabel.TOOL_35, ToolLabel.TOOL_38 }, 10, 100, 9, 500)]
    [InlineData(new[] { ToolLabel.TOOL_36, ToolLabel.TOOL_39 }, 10, 100, 10, 999)]
    public void HoldingLimitsGrowWithTheHighestStorageToolOwned(ToolLabel[] tools, int items, int foods, int places, int perPlace)
    {
        foreach (var tool in tools) Own(tool);
        Assert.Equal(items, MItem.GetItemHaveMax(ITEM_TYPE.ITEM));
        Assert.Equal(foods, MItem.GetItemHaveMax(ITEM_TYPE.FOOD));
        // Dishes share the limit of ingredients, so a tool of category 14 raises both.
        Assert.Equal(foods, MItem.GetItemHaveMax(ITEM_TYPE.COOK));
        Assert.Equal(99, MItem.GetItemHaveMax(ITEM_TYPE.EQUIP));
        Assert.Equal(99, MItem.GetItemHaveMax(ITEM_TYPE.RUNE));
        Assert.Equal(1, MItem.GetItemHaveMax(ITEM_TYPE.TOOL));
        Assert.Equal(1, MItem.GetItemHaveMax(ITEM_TYPE.RECIPE));
        // Jewels cannot be stocked this way, which fits AddItem returning 0 for them in a later
        // test.
        Assert.Equal(0, MItem.GetItemHaveMax(ITEM_TYPE.JEWEL));
        Assert.Equal(places, MItem.GetRegisterMax());
        Assert.Equal(perPlace, MItem.GetRegisterNumMax());
    }

    /// <summary>
    /// No tool is owned, so the limit is 10. Reaching it exactly is allowed: 9 + 1 = 10 is not
    /// over, 9 + 2 = 11 is.
    /// </summary>
    [Theory]
    [InlineData(9, 1, false)]
    [InlineData(9, 2, true)]
    [InlineData(10, 0, false)]
    [InlineData(0, 11, true)]
    public void OverCheckOfItemsIsAboveTheLimit(int held, int more, bool over)
    {
        GlobalParam.itemList[3].have = held;
        Assert.Equal(over, MItem.OverCheck(ItemLabel.ITEM_03, more));
    }

    /// <summary>
    /// The same rule with the ingredient limit of 100: 99 + 1 still fits and 99 + 2 does not.
    /// </summary>
    [Theory]
    [InlineData(99, 1, false)]
    [InlineData(99, 2, true)]
    [InlineData(100, 0, false)]
    public void OverCheckOfIngredientsIsAboveTheLimit(int held, int more, bool over)
    {
        GlobalParam.foodList[4].have = held;
        Assert.Equal(over, MItem.OverCheck(FoodLabel.FOOD_04, more));
    }

    /// <summary>
    /// These types hold at most 99, so 98 + 1 = 99 fits, while 98 + 2 and 99 + 1 both reach 100 and
    /// are over.
    /// </summary>
    [Theory]
    [InlineData(98, 1, false)]
    [InlineData(98, 2, true)]
    [InlineData(99, 0, false)]
    [InlineData(99, 1, true)]
    public void OverCheckOfEquipmentAndRunesIsAHundredOrMore(int held, int more, bool over)
    {
        GlobalParam.runeList[6].have = held;
        Assert.Equal(over, MItem.OverCheck(RuneLabel.RUNE_006, more));
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_007) { have = held });
        // a stack with a rune does not count for the plain piece
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_008) { have = held, magic1 = RuneLabel.RUNE_001 });
        Assert.Equal(over, MItem.OverCheck(EquipLabel.EQUIP_007, more));
        // The plain EQUIP_008 has no stack, so its count is 0 and adding 1 or 2 stays far below
        // the limit, whatever the runed stack holds.
        Assert.False(MItem.OverCheck(EquipLabel.EQUIP_008, more));
    }

    [Fact]
    public void AGainBeyondTheLimitTellsHowMuchWasKept()
    {
        GlobalParam.foodList[2].have = 97;
        // The out value is the change really made, with its sign. 97 + 5 stops at 100, so 3 were
        // kept; taking 120 from 100 stops at 0, so the change is -100.
        Assert.Equal(100, MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_02, 5, null, out int kept));
        Assert.Equal(3, kept);
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_02, -120, null, out kept));
        Assert.Equal(-100, kept);
        Assert.Equal(99, MItem.AddItem(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002, 150, null, out kept));
        Assert.Equal(99, kept);
        // The stack of 98 has room for one more piece, so of the 4 added next only 1 is kept.
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_003, 98);
        Assert.Equal(99, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_003, 4, null, out kept));
        Assert.Equal(1, kept);
    }

    [Fact]
    public void AddingSetsTheNewMarkAndTheEncyclopediaRemovingDoesNot()
    {
        // Gives the trophy room for a value, so that the 0 expected further down comes from
        // rounding the percentage.
        m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_13).TrophyValMax = 100;
        // Nothing is held yet, and an amount of zero or less must not make an item look as if it
        // had been found: its new mark and its encyclopedia entry both stay unset.
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_02, -1);
        MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_02, 0);
        MItem.AddItem(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002, -3);
        MItem.AddItem(ITEM_TYPE.COOK, (int)RecipeLabel.RECIPE_002, -3);
        Assert.Equal(0, GlobalParam.newItemList[2]);
        Assert.False(GlobalParam.bookItemList[2]);
        Assert.Equal(0, GlobalParam.newFoodList[2]);
        Assert.False(GlobalParam.bookFoodList[2]);
        Assert.Equal(0, GlobalParam.newRuneList[2]);
        Assert.False(GlobalParam.bookRuneList[2]);
        Assert.Equal(0, GlobalParam.bookRecipeList[2]);

        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_02, 1);
        MItem.AddItem(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002, 1);
        Assert.Equal(1, GlobalParam.newItemList[2]);
        Assert.True(GlobalParam.bookItemList[2]);
        Assert.Equal(1, GlobalParam.newRuneList[2]);
        // 1 of 219 runes: 0.456 % floors to 0
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_13]);
        // The mark has three states: 0 for never gained, 1 for new and 2 for seen. Viewing moves 1
        // to 2, and a further gain does not turn a seen item back into a new one.
        MItem.UpdateNewFlag(ItemLabel.ITEM_02);
        Assert.Equal(2, GlobalParam.newItemList[2]);
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_02, 1);
        Assert.Equal(2, GlobalParam.newItemList[2]);   // seen stays seen
    }

    /// <summary>
    /// The first row matters most: an item never gained must not become seen just because it was
    /// looked at.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void UpdateNewFlagTurnsOnlyANewMarkIntoSeen(int mark, int expected)
    {
        GlobalParam.newFoodList[5] = mark;
        GlobalParam.newToolList[5] = mark;
        GlobalParam.newRuneList[5] = mark;
        GlobalParam.newEquipList[5] = mark;
        MItem.UpdateNewFlag(FoodLabel.FOOD_05);
        MItem.UpdateNewFlag(ToolLabel.TOOL_05);
        MItem.UpdateNewFlag(RuneLabel.RUNE_005);
        // Marks of equipment are kept by label alone, so a piece with a rune updates the same
        // entry as the plain one.
        MItem.UpdateNewFlag(new EquipInfo(EquipLabel.EQUIP_005) { magic1 = RuneLabel.RUNE_003 });
        // Null is accepted and must change nothing; the comparison below would show a stray change
        // at index 5.
        MItem.UpdateNewFlag((EquipInfo?)null);
        Assert.Equal(new[] { expected, expected, expected, expected },
            new[] { GlobalParam.newFoodList[5], GlobalParam.newToolList[5], GlobalParam.newRuneList[5], GlobalParam.newEquipList[5] });
    }

    /// <summary>
    /// A recipe has two marks, and the state in the encyclopedia decides which one moves. While it
    /// is only hinted the hint mark goes to 2 and its own mark stays 1; once it is open, its own
    /// mark follows.
    /// </summary>
    [Fact]
    public void ARecipeUpdatesItsHintMarkWhileHintedAndItsOwnMarkOnceOpen()
    {
        GlobalParam.newHintList[7] = 1;
        GlobalParam.newRecipeList[7] = 1;
        MBook.Set(RecipeLabel.RECIPE_007, eBookRecipe.HINT);
        MItem.UpdateNewFlag(RecipeLabel.RECIPE_007);
        Assert.Equal((2, 1), (GlobalParam.newHintList[7], GlobalParam.newRecipeList[7]));
        MBook.Set(RecipeLabel.RECIPE_007, eBookRecipe.OPEN);
        MItem.UpdateNewFlag(RecipeLabel.RECIPE_007);
        Assert.Equal((2, 2), (GlobalParam.newHintList[7], GlobalParam.newRecipeList[7]));
    }

    [Fact]
    public void APieceWithRunesIsAStackApartAndRemovingTheLastPieceDropsOnlyThatStack()
    {
        var runed = new EquipInfo(EquipLabel.EQUIP_005) { magic1 = RuneLabel.RUNE_004 };
        // A stack is identified by label and runes together, so the two calls return the counts of
        // two separate stacks, 2 and 1, and not a total of 3.
        Assert.Equal(2, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_005, 2));
        Assert.Equal(1, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_005, 1, runed));
        Assert.Equal(1, GlobalParam.newEquipList[5]);
        Assert.Equal(2, GlobalParam.equipList.Count);
        Assert.NotSame(runed, MItem.GetInfo(runed));   // the stock keeps its own record

        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_005, -1, runed));
        var left = Assert.Single(GlobalParam.equipList);
        Assert.Equal((EquipLabel.EQUIP_005, 2, RuneLabel.NONE), (left.label, left.have, left.magic1));
        // Taking 5 from a stack of 2 stops at 0, and a stack that reaches 0 is removed from the
        // list.
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_005, -5));
        Assert.Empty(GlobalParam.equipList);
    }

    [Fact]
    public void RemovingEquipmentTheStockDoesNotHoldLeavesNoEmptyStack()
    {
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_002, 1);
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_009, -1));
        // Same label but another rune: the plain stack must not be used in its place, so its
        // single piece is still there at the end.
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_002, -1, new EquipInfo(EquipLabel.EQUIP_002) { magic2 = RuneLabel.RUNE_001 }));
        // An amount of zero must not create a stack either, nor set the encyclopedia entry or the
        // new mark checked below.
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_009, 0));
        var only = Assert.Single(GlobalParam.equipList);
        Assert.Equal((EquipLabel.EQUIP_002, 1), (only.label, only.have));
        Assert.False(GlobalParam.bookEquipList[9]);
        Assert.Equal(0, GlobalParam.newEquipList[9]);
    }

    [Fact]
    public void TheEquipmentStockStaysSortedByLabelThenRunes()
    {
        // The built-in rune comes first in the sort key of every EQUIP_004 piece, so the added
        // rune decides their order.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_004).EnchantMagicAbility[0] = RuneLabel.RUNE_009;
        // The pieces go in as 6, 4 with rune 2, 4 plain, 4 with rune 12, then 1, so the expected
        // order can only come from sorting.
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_006, 1);
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_004, 1, new EquipInfo(EquipLabel.EQUIP_004) { magic1 = RuneLabel.RUNE_002 });
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_004, 1);
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_004, 1, new EquipInfo(EquipLabel.EQUIP_004) { magic1 = RuneLabel.RUNE_012 });
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_001, 1);
        // EQUIP_004 carries RUNE_009 itself: (9, 0), (9, 2), (9, 12)
        Assert.Equal(new[]
        {
            (EquipLabel.EQUIP_001, RuneLabel.NONE), (EquipLabel.EQUIP_004, RuneLabel.NONE), (EquipLabel.EQUIP_004, RuneLabel.RUNE_002),
            (EquipLabel.EQUIP_004, RuneLabel.RUNE_012), (EquipLabel.EQUIP_006, RuneLabel.NONE),
        }, GlobalParam.equipList.Select(e => (e.label, e.magic1)));
    }

    [Fact]
    public void EquipmentWithoutAnEncyclopediaNumberIsRefused()
    {
        m_Fx.Row<Equip>(EquipLabel.EQUIP_011).BookID = 0;
        // A refused piece returns 0 and leaves no trace in the stock or the encyclopedia. The
        // label NONE is turned away in the same manner.
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_011, 3));
        Assert.Empty(GlobalParam.equipList);
        Assert.False(GlobalParam.bookEquipList[11]);
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.NONE, 3));
    }

    [Fact]
    public void ADishThatIsAnIngredientStocksTheIngredient()
    {
        // A recipe whose row names an ingredient is stocked as that ingredient. The returned 1 is
        // the ingredient's count, and the recipe itself gets neither stock nor an open entry.
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_020).FoodLabel = FoodLabel.FOOD_09;
        Assert.Equal(1, MItem.AddItem(ITEM_TYPE.COOK, (int)RecipeLabel.RECIPE_020, 1));
        Assert.Equal(1, GlobalParam.foodList[9].have);
        Assert.Equal(1, GlobalParam.newFoodList[9]);
        Assert.Equal(0, GlobalParam.recipeList[20].have);
        Assert.False(MBook.Get(RecipeLabel.RECIPE_020, eBookRecipe.OPEN));

        // RECIPE_021 names no ingredient, so the dish is counted on the recipe, and cooking it
        // also opens the recipe in the encyclopedia.
        Assert.Equal(4, MItem.AddItem(ITEM_TYPE.COOK, (int)RecipeLabel.RECIPE_021, 4));
        Assert.Equal(4, GlobalParam.recipeList[21].have);
        Assert.True(MBook.Get(RecipeLabel.RECIPE_021, eBookRecipe.OPEN));
    }

    [Fact]
    public void ZeroOfARecipeAndMinusOneOfAToolDoNothing()
    {
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.RECIPE, (int)RecipeLabel.RECIPE_030, 0));
        Assert.Equal(0, GlobalParam.bookRecipeList[30]);
        Assert.Equal(0, GlobalParam.newRecipeList[30]);
        // A tool cannot be taken away through AddItem: a negative amount returns 0, and neither
        // the owned flag nor the category entry is touched.
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_43, -1));
        Assert.False(GlobalParam.toolList[43]);
        Assert.Equal(ToolLabel.NONE, GlobalParam.toolCategoryList[15]);
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.JEWEL, 1, 5));
    }

    [Fact]
    public void ARecipeOpensAndHintsTheRecipesThatNameIt()
    {
        m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_03).TrophyValMax = 100;
        // LOGICAL_02 is met by one of the two hint conditions and LOGICAL_01 needs both. So
        // opening RECIPE_040 hints 41 at once, while 42 still waits for FOOD_12.
        var hinted = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_041);
        hinted.HintRecipe_A = RecipeLabel.RECIPE_040;
        hinted.LogicalOperation = LogicalOperationLabel.LOGICAL_02;
        var both = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_042);
        both.HintRecipe_A = RecipeLabel.RECIPE_040;
        both.HintFood_B = FoodLabel.FOOD_12;
        both.LogicalOperation = LogicalOperationLabel.LOGICAL_01;
        var never = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_043);
        never.HintRecipe_B = RecipeLabel.RECIPE_040;   // joined by NONE: never hinted

        // AddItem returns 0 for a recipe even when it opens it, so callers cannot use the result
        // to tell whether it worked.
        Assert.Equal(0, MItem.AddItem(ITEM_TYPE.RECIPE, (int)RecipeLabel.RECIPE_040, 1));

        // The value is a set of bits. Opening sets bits 1, 2 and 3, giving 0b1110, while a hint
        // alone sets bit 1, giving 0b0010.
        Assert.Equal(0b1110, GlobalParam.bookRecipeList[40]);
        Assert.Equal(1, GlobalParam.newRecipeList[40]);
        Assert.Equal(0b0010, GlobalParam.bookRecipeList[41]);
        Assert.Equal(1, GlobalParam.newHintList[41]);
        Assert.Equal(0, GlobalParam.bookRecipeList[42]);
        Assert.Equal(0, GlobalParam.bookRecipeList[43]);
        // three bits of 1322: 0.227 % floors to 0
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_03]);

        // the ingredient completes the second condition
        MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_12, 1);
        Assert.Equal(0b0010, GlobalParam.bookRecipeList[42]);
    }

    [Fact]
    public void AnIngredientHintsOnlyRecipesNotYetMarked()
    {
        foreach (var r in new[] { RecipeLabel.RECIPE_050, RecipeLabel.RECIPE_051 })
        {
            var row = m_Fx.Row<Recipe>(r);
            row.HintFood_B = FoodLabel.FOOD_20;
            row.LogicalOperation = LogicalOperationLabel.LOGICAL_02;
        }
        // This recipe already carries the HINT_CHECK bit. It has to keep exactly 0b0100, whereas
        // RECIPE_050 starts at 0 and gains the hint bit.
        GlobalParam.bookRecipeList[51] = 1 << (int)eBookRecipe.HINT_CHECK;
        MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_20, 2);
        Assert.Equal(0b0010, GlobalParam.bookRecipeList[50]);
        Assert.Equal(0b0100, GlobalParam.bookRecipeList[51]);
    }

    [Fact]
    public void AToolIsOwnedOnceAndItsCategoryKeepsTheHighestLabel()
    {
        m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_05).TrophyValMax = 45;
        // The higher tool comes first, so the category would drop to TOOL_43 if it simply stored
        // the latest one. Both tools still count as owned.
        Own(ToolLabel.TOOL_45);
        Own(ToolLabel.TOOL_43);
        Assert.True(GlobalParam.toolList[43]);
        Assert.True(GlobalParam.toolList[45]);
        Assert.Equal(ToolLabel.TOOL_45, GlobalParam.toolCategoryList[15]);
        // This trophy holds the number of owned tools itself and not a percentage, so two tools
        // give 2.
        Assert.Equal(2, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_05]);
        Assert.True(MItem.GetInfo(ToolLabel.TOOL_43));
        Assert.Equal(1, GlobalParam.newToolList[43]);
        Assert.True(MBook.Get(ToolLabel.TOOL_43));
    }

    [Fact]
    public void NonStackingRunesCountOnceAtTheHighestRarityAndStackingOnesAddUp()
    {
        m_Fx.Set<Rune>(RuneLabel.RUNE_010, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_ATK_UP; r.Rare = 3; r.ValA = 12; r.ValB = 1; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_011, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_ATK_UP; r.Rare = 1; r.ValA = 4; r.ValB = 2; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_020, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_DEF_UP; r.Rare = 1; r.ValA = 5; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_021, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_DEF_UP; r.Rare = 2; r.ValA = 7; });
        // Duplication makes the runes of a category add up. ENCHANT_ATK_UP is left without it, so
        // only its rune of the highest rarity counts.
        m_Fx.Row<EnchantMagicCategory>(EnchantMagicCategoryLabel.ENCHANT_DEF_UP).Duplication = true;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_030).EnchantMagicAbility[1] = RuneLabel.RUNE_011;
        var chara = new CharacterInfo();
        chara.saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_030) { magic2 = RuneLabel.RUNE_020 };
        chara.saveParam.equip[2] = new EquipInfo(EquipLabel.EQUIP_031) { magic1 = RuneLabel.RUNE_010, magic2 = RuneLabel.RUNE_021 };
        // a rune in an empty slot's record counts for nothing
        chara.saveParam.equip[3] = new EquipInfo(EquipLabel.NONE) { magic1 = RuneLabel.RUNE_010 };

        Assert.Equal(new[] { RuneLabel.RUNE_010 }, MItem.GetMagicParam(chara, EnchantMagicCategoryLabel.ENCHANT_ATK_UP).Select(r => r.RuneLabel));
        // Rarity 3 beats rarity 1, so ValA is 12 and the 4 of RUNE_011 is dropped. The 12 expected
        // for ENCHANT_DEF_UP is a sum instead: 5 + 7.
        Assert.Equal(12, MItem.GetMagicParamValueA(chara, EnchantMagicCategoryLabel.ENCHANT_ATK_UP));
        Assert.Equal(1, MItem.GetMagicParamValueB(chara, EnchantMagicCategoryLabel.ENCHANT_ATK_UP));
        Assert.Equal(12, MItem.GetMagicParamValueA(chara, EnchantMagicCategoryLabel.ENCHANT_DEF_UP));
        // No worn rune belongs to this category, and the sum is then 0.
        Assert.Equal(0, MItem.GetMagicParamValueA(chara, EnchantMagicCategoryLabel.ENCHANT_MAT_UP));
    }

    /// <summary>
    /// Sixteen runes fill every place: four slots with two built-in and two added runes each.
    /// </summary>
    private static string[] Sixteen(Func<int, string> rune) => Enumerable.Range(0, 16).Select(rune).ToArray();

    /// <summary>
    /// A rune is written as rarity:ValA:ValB, and the numbers after the runes are the count, the
    /// two sums and the ValA of the first rune, with -1 for none. In the row with i % 5, runes 4, 9
    /// and 14 share the top rarity 4; the last one stays, giving 14 and 28. For 2:3:0, 1:9:1, 2:4:4
    /// with stacking, the sums are 16 and 5, and the rune of rarity 1 leads with 9.
    /// </summary>
    public static TheoryData<bool, string[], int, int, int, int> RuneSets => new()
    {
        { true, [], 0, 0, 0, -1 },
        { false, ["2:5:1"], 1, 5, 1, 5 },
        { false, ["1:4:2", "3:12:1", "2:7:0"], 1, 12, 1, 12 },
        // of two runes of the top rarity the one found last stays
        { false, ["3:10:0", "1:1:1", "3:20:5"], 1, 20, 5, 20 },
        { true, ["2:3:0", "1:9:1", "2:4:4"], 3, 16, 5, 9 },
        // of two runes of the lowest rarity the one found first leads
        { true, ["1:6:0", "1:2:0", "3:1:1"], 3, 9, 1, 6 },
        { false, Sixteen(i => $"{i % 5}:{i}:{i * 2}"), 1, 14, 28, 14 },
        { true, Sixteen(_ => "1:1:1"), 16, 16, 16, 1 },
    };

    // rune i sits in slot i / 4: the first two as the piece's own abilities, then its two runes
    [Theory]
    [MemberData(nameof(RuneSets))]
    public void TheRuneCountSumsAndFirstAreTheListsWithoutMakingIt(bool stacking, string[] runes, int count, int sumA, int sumB, int firstA)
    {
        const EnchantMagicCategoryLabel kind = EnchantMagicCategoryLabel.ENCHANT_ATK_UP;
        m_Fx.Row<EnchantMagicCategory>(kind).Duplication = stacking;
        var chara = new CharacterInfo();
        // Every slot gets its own label, because built-in runes belong to the table row: two slots
        // with the same label would share them.
        for (int slot = 0; slot < 4; slot++) chara.saveParam.equip[slot] = new EquipInfo(EquipLabel.EQUIP_030 + slot);
        for (int i = 0; i < runes.Length; i++)
        {
            var label = RuneLabel.RUNE_010 + i;
            var v = runes[i].Split(':').Select(int.Parse).ToArray();
            m_Fx.Set<Rune>(label, r => { r.EnchantMagicCategory = kind; r.Rare = v[0]; r.ValA = v[1]; r.ValB = v[2]; });
            var info = chara.saveParam.equip[i / 4];
            // Rune 6, for example, goes to slot 6 / 4 = 1 and, as 6 % 4 = 2, becomes that piece's
            // magic1. The place matters because ties in rarity are settled by the order in which
            // runes are found.
            switch (i % 4)
            {
                case 0: m_Fx.Row<Equip>(info.label).EnchantMagicAbility[0] = label; break;
                case 1: m_Fx.Row<Equip>(info.label).EnchantMagicAbility[1] = label; break;
                case 2: info.magic1 = label; break;
                default: info.magic2 = label; break;
            }
        }
        // a rune of another kind on the same pieces counts for nothing
        m_Fx.Set<Rune>(RuneLabel.RUNE_030, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_DEF_UP; r.Rare = 9; r.ValA = 100; });
        // Its rarity of 9 and value of 100 would upset the results if the category were ignored.
        // With sixteen runes the last place is already taken by rune 15, so it is left out there.
        if (runes.Length < 16) chara.saveParam.equip[3].magic2 = RuneLabel.RUNE_030;

        var list = MItem.GetMagicParam(chara, kind);
        Assert.Equal(count, list.Count);
        Assert.Equal(sumA, list.Sum(r => r.ValA));
        Assert.Equal(firstA, list.Count > 0 ? list[0].ValA : -1);
        // The query methods must agree with the list, so a change to how GetMagicParam chooses or
        // orders runes has to be made in them as well.
        Assert.Equal(count, MItem.GetMagicParamCount(chara, kind));
        Assert.Equal(sumA, MItem.GetMagicParamValueA(chara, kind));
        Assert.Equal(sumB, MItem.GetMagicParamValueB(chara, kind));
        var first = MItem.GetMagicParamFirst(chara, kind);
        Assert.Equal(firstA, first is null ? -1 : first.ValA);
        // Both must hand out the same rune object, not merely equal values. For an empty list null
        // is compared with null.
        Assert.Same(list.Count > 0 ? list[0] : null, first);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it. The four methods have already run once above, which keeps one-time start-up
        // costs out of the measurement. A list, a capturing lambda or a boxed enumerator inside
        // them would make the difference nonzero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        MItem.GetMagicParamCount(chara, kind);
        MItem.GetMagicParamValueA(chara, kind);
        MItem.GetMagicParamValueB(chara, kind);
        MItem.GetMagicParamFirst(chara, kind);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ANewStackKeepsBothRunesOfThePieceAndEnterTheEncyclopedia()
    {
        var piece = new EquipInfo(EquipLabel.EQUIP_007) { magic1 = RuneLabel.RUNE_004, magic2 = RuneLabel.RUNE_006 };
        // The piece passed in supplies the runes of the new stack, and both must be copied: losing
        // the second would merge it with pieces that carry only the first.
        Assert.Equal(1, MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_007, 1, piece));
        var stack = Assert.Single(GlobalParam.equipList);
        Assert.Equal((RuneLabel.RUNE_004, RuneLabel.RUNE_006), (stack.magic1, stack.magic2));
        Assert.True(MBook.Get(EquipLabel.EQUIP_007));
        Assert.Equal(2, MItem.GetMagicNum(stack));

        Assert.Equal(3, MItem.AddItem(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_009, 3));
        Assert.True(MBook.Get(RuneLabel.RUNE_009));
        // The neighbouring rune stays unknown, so the gain marked just the one entry.
        Assert.False(MBook.Get(RuneLabel.RUNE_008));
    }

    [Fact]
    public void APieceWithOnlyItsSecondRuneSetCountsAsMagic()
    {
        // Only the second rune is set, so a check of magic1 alone would miss this piece. The four
        // plain pieces below add nothing to the count.
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_014) { have = 1, magic2 = RuneLabel.RUNE_005 });
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_015) { have = 4 });
        Assert.Equal(1, MItem.GetMagicEqipNum());
        Assert.Equal(1, MItem.GetMagicNum(new EquipInfo(EquipLabel.EQUIP_015) { magic1 = RuneLabel.RUNE_005 }));
        // Asking by label sees only built-in runes, and this row has none.
        Assert.Equal(0, MItem.GetMagicNum(EquipLabel.EQUIP_015));
    }

    [Fact]
    public void TheSecondBuiltInRuneOfAPieceCounts()
    {
        m_Fx.Set<Rune>(RuneLabel.RUNE_022, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_DEF_UP; r.Rare = 1; r.ValA = 5; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_023, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_DEF_UP; r.Rare = 1; r.ValA = 8; });
        m_Fx.Row<EnchantMagicCategory>(EnchantMagicCategoryLabel.ENCHANT_DEF_UP).Duplication = true;
        // The built-in rune is at index 1 with index 0 left empty, so a search must not stop at
        // the first empty place. The sum is 5 built in plus 8 added, 13.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_032).EnchantMagicAbility[1] = RuneLabel.RUNE_022;
        var chara = new CharacterInfo();
        chara.saveParam.equip[1] = new EquipInfo(EquipLabel.EQUIP_032) { magic2 = RuneLabel.RUNE_023 };
        Assert.Equal(13, MItem.GetMagicParamValueA(chara, EnchantMagicCategoryLabel.ENCHANT_DEF_UP));
        Assert.Equal(1, MItem.GetMagicNum(EquipLabel.EQUIP_032));
    }

    [Fact]
    public void GainingRunesEquipmentAndIngredientsUpdatesTheirCollectionTrophies()
    {
        foreach (var t in new[] { TrophyTableLabel.TROPHY_TABLE_ADV_13, TrophyTableLabel.TROPHY_TABLE_ADV_11, TrophyTableLabel.TROPHY_TABLE_BAR_04 })
            m_Fx.Row<TrophyTable>(t).TrophyValMax = 1000;
        // Entries are set directly, so the trophies are not updated yet. The gains that follow add
        // number 22, 4 and 14, and each must recount the whole list to reach the expected
        // percentage.
        for (int i = 1; i <= 21; i++) GlobalParam.bookRuneList[i] = true;
        for (int i = 1; i <= 3; i++) GlobalParam.bookEquipList[i] = true;
        for (int i = 1; i <= 13; i++) GlobalParam.bookFoodList[i] = true;
        int Of(TrophyTableLabel t) => GlobalParam.trophyParam[(int)t];

        MItem.AddItem(ITEM_TYPE.RUNE, 22, 1);
        Assert.Equal(10, Of(TrophyTableLabel.TROPHY_TABLE_ADV_13));   // 22 of 219 runes: 10.05 %
        MItem.AddItem(ITEM_TYPE.EQUIP, 4, 1);
        Assert.Equal(1, Of(TrophyTableLabel.TROPHY_TABLE_ADV_11));    // 4 of 324 pieces: 1.23 %
        // Clearing the value shows that the removal writes it anew. It comes back as 1 because
        // losing the piece does not delete its encyclopedia entry, so 4 are still known.
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_11] = 0;
        MItem.AddItem(ITEM_TYPE.EQUIP, 4, -1);
        Assert.Equal(1, Of(TrophyTableLabel.TROPHY_TABLE_ADV_11));    // a removal updates it too
        MItem.AddItem(ITEM_TYPE.FOOD, 14, 2);
        Assert.Equal(10, Of(TrophyTableLabel.TROPHY_TABLE_BAR_04));   // 14 of 136 ingredients: 10.29 %
    }

    [Fact]
    public void LookUpsOfEquipmentFindTheExactPieceOrADetachedEmptyRecord()
    {
        var plain = new EquipInfo(EquipLabel.EQUIP_012) { have = 2 };
        var runed = new EquipInfo(EquipLabel.EQUIP_012) { have = 1, magic2 = RuneLabel.RUNE_005 };
        // The runed piece stands first, so a lookup by label alone has to pass over it to find the
        // plain one.
        GlobalParam.equipList.AddRange(new[] { runed, plain });
        Assert.Same(plain, MItem.GetInfo(EquipLabel.EQUIP_012));
        Assert.Same(runed, MItem.GetInfo(new EquipInfo(EquipLabel.EQUIP_012) { magic2 = RuneLabel.RUNE_005 }));
        // A failed lookup returns a record labelled NONE and not null. It is not part of the
        // stock, so a change made to it would not reach equipList.
        var missing = MItem.GetInfo(EquipLabel.EQUIP_013);
        Assert.Equal(EquipLabel.NONE, missing.label);
        Assert.DoesNotContain(missing, GlobalParam.equipList);
        Assert.Equal(EquipLabel.NONE, MItem.GetInfo((EquipInfo?)null).label);
        Assert.Equal(1, MItem.GetMagicEqipNum());
    }

    [Fact]
    public void GetEquipNumCountsTheSlotsOfJoinedCharactersWearingThePiece()
    {
        var piece = new EquipInfo(EquipLabel.EQUIP_014) { magic1 = RuneLabel.RUNE_001 };
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
        // The slots hold separate objects, so the match goes by label and runes and not by
        // reference. Character 1 counts twice, once for each slot.
        GlobalParam.playerInfo[1].saveParam.equip[0] = new EquipInfo(piece);
        GlobalParam.playerInfo[1].saveParam.equip[3] = new EquipInfo(piece);
        GlobalParam.playerInfo[2].saveParam.partyFlag = true;
        GlobalParam.playerInfo[2].saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_014);
        GlobalParam.playerInfo[3].saveParam.equip[0] = new EquipInfo(piece);   // not joined
        Assert.Equal(2, MItem.GetEquipNum(piece));
        // The plain piece is found once, on character 2: the same label with a rune is a different
        // piece here too.
        Assert.Equal(1, MItem.GetEquipNum(new EquipInfo(EquipLabel.EQUIP_014)));
        Assert.Equal(0, MItem.GetEquipNum(null));
        Assert.Equal(0, MItem.GetEquipNum(new EquipInfo(EquipLabel.NONE)));
    }

    [Fact]
    public void RareAndMagicPiecesAndTheirNameColours()
    {
        // A buy price of 0 is what makes a piece rare. EQUIP_016 gets a price and a built-in rune,
        // to keep the rare and the magic rules apart.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_015).BuyPrice = 0;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_016).BuyPrice = 300;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_016).EnchantMagicAbility[0] = RuneLabel.RUNE_003;
        var rare = new EquipInfo(EquipLabel.EQUIP_015) { magic1 = RuneLabel.RUNE_001 };
        var magic = new EquipInfo(EquipLabel.EQUIP_016) { magic2 = RuneLabel.RUNE_001 };
        var plain = new EquipInfo(EquipLabel.EQUIP_016);

        Assert.True(MItem.IsReaEquip(EquipLabel.EQUIP_015));
        Assert.False(MItem.IsReaEquip(EquipLabel.NONE));
        Assert.False(MItem.IsReaEquip((EquipInfo?)null));
        Assert.True(MItem.IsMagicEquip(magic));
        Assert.False(MItem.IsMagicEquip(plain));
        // A built-in rune does not make a piece magic; only an added one does. GetMagicNum counts
        // both kinds, which is why it gives 1 for this label and 2 for the piece with a rune
        // added.
        Assert.False(MItem.IsMagicEquip(EquipLabel.EQUIP_016));
        Assert.False(MItem.IsMagicEquip(new EquipInfo(EquipLabel.NONE) { magic1 = RuneLabel.RUNE_001 }));
        Assert.Equal(1, MItem.GetMagicNum(EquipLabel.EQUIP_016));
        Assert.Equal(2, MItem.GetMagicNum(magic));
        Assert.Equal(0, MItem.GetMagicNum(EquipLabel.NONE));
        // This piece is rare and also carries a rune, and red wins over blue, so rarity has to be
        // tested first.
        Assert.Equal(GlobalDefine.FCOLOR_RED1, MItem.GetEquipNameColor(rare));
        Assert.Equal(GlobalDefine.FCOLOR_BLUE1, MItem.GetEquipNameColor(magic));
        Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, MItem.GetEquipNameColor(plain));
        Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, MItem.GetEquipNameColor((EquipInfo?)null));
        Assert.Equal(GlobalDefine.FCOLOR_RED1, MItem.GetEquipNameColor(EquipLabel.EQUIP_015));
        Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, MItem.GetEquipNameColor(EquipLabel.EQUIP_016));
    }

    [Fact]
    public void TheFarmRowOfAnItemAndTheShopOfAKeeper()
    {
        m_Fx.Row<FarmTable>(FarmTableLabel.FARM_TABLE_SEED_05).BaseItem = ItemLabel.ITEM_30;
        m_Fx.Row<FarmTable>(FarmTableLabel.FARM_TABLE_SEED_07).BaseItem = ItemLabel.ITEM_30;
        // Two rows name the same item and the earlier one is returned. An item without a row gives
        // NONE.
        Assert.Equal(FarmTableLabel.FARM_TABLE_SEED_05, MItem.GetFarmTableLabel(ItemLabel.ITEM_30));
        Assert.Equal(FarmTableLabel.NONE, MItem.GetFarmTableLabel(ItemLabel.ITEM_31));

        var shop = new ShopInfo { label = NpcLabel.NPC_03 };
        GlobalParam.shopInfoList.Add(new ShopInfo { label = NpcLabel.NPC_02 });
        GlobalParam.shopInfoList.Add(shop);
        GlobalParam.shopInfoList.Add(new ShopInfo { label = NpcLabel.NPC_03 });
        // Two shops have the same keeper and the first in the list is returned. Unlike the
        // equipment lookup, a missing shop gives null, so callers have to check for it.
        Assert.Same(shop, MItem.GetInfo(NpcLabel.NPC_03));
        Assert.Null(MItem.GetInfo(NpcLabel.NPC_04));
    }
}
