/// <summary>
/// Pins the integer values of the label enumerations for the item, food, recipe, shop, farm and
/// trophy tables. The first two theories hand an enum type to LabelAssert, which checks by
/// reflection that the values run without gaps and that a number in a name agrees with the value. A
/// third pins single members by constant. The shop and trophy tests then cover names whose
/// numbering restarts within groups, where a fixed pattern and offset would not be enough. No state
/// is shared, so the tests can run in any order.
/// </summary>
public class ItemLabelTests
{
    /// <summary>
    /// The count leaves out NONE and Num. For ItemLabel, 72 rows mean the values must be exactly 0
    /// to 73, with Num at 73. Adding or removing a row means changing the count here too, and two
    /// members with one value also fail, because the value would be listed twice.
    /// </summary>
    [Theory]
    [InlineData(typeof(ItemLabel), 72)]
    [InlineData(typeof(FoodLabel), 136)]
    [InlineData(typeof(FoodCategoryLabel), 6)]
    [InlineData(typeof(RecipeLabel), 661)]
    [InlineData(typeof(RecipeCategoryLabel), 19)]
    [InlineData(typeof(ComboCategoryLabel), 70)]
    [InlineData(typeof(ComboLabel), 202)]
    [InlineData(typeof(ToolLabel), 45)]
    [InlineData(typeof(ToolCategoryLabel), 15)]
    [InlineData(typeof(BarRankLabel), 10)]
    [InlineData(typeof(VozePresentLabel), 90)]
    [InlineData(typeof(ShopLabel), 713)]
    [InlineData(typeof(BillingShopLabel), 102)]
    [InlineData(typeof(FarmTableLabel), 32)]
    [InlineData(typeof(FarmFoodLabel), 96)]
    [InlineData(typeof(TreasureLabel), 131)]
    [InlineData(typeof(TrophyTableLabel), 49)]
    [InlineData(typeof(TrophyPresentLabel), 167)]
    public void Rows_are_dense_with_Num_one_past_the_last(Type label, int rows)
        => LabelAssert.RowsAreDense(label, rows);

    /// <summary>
    /// The offset is the number of rows in the groups that come before. BILLINGSHOP_RUNE_63 with
    /// offset 39 must be 102, and BILLINGSHOP_EQUIP number 1 must be 16. The anchored patterns pass
    /// over names without a plain number, such as RECIPE_MISS, but a pattern that matches no member
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(typeof(ItemLabel), @"^ITEM_(\d+)$", 0)]
    [InlineData(typeof(FoodLabel), @"^FOOD_(\d+)$", 0)]
    [InlineData(typeof(FoodCategoryLabel), @"^FOOD_CATEGORY_(\d+)$", 0)]
    [InlineData(typeof(RecipeLabel), @"^RECIPE_(\d+)$", 0)]
    [InlineData(typeof(RecipeCategoryLabel), @"^RECIPE_CATEGORY_(\d+)$", 0)]
    [InlineData(typeof(ComboCategoryLabel), @"^COMBO_CATEGORY_(\d+)$", 0)]
    [InlineData(typeof(ComboLabel), @"^COMBO_(\d+)$", 0)]
    [InlineData(typeof(ToolLabel), @"^TOOL_(\d+)$", 0)]
    [InlineData(typeof(ToolCategoryLabel), @"^TOOL_CATEGORY_(\d+)$", 0)]
    [InlineData(typeof(BarRankLabel), @"^RANK_(\d+)$", 0)]
    [InlineData(typeof(BillingShopLabel), @"^BILLINGSHOP_ITEM_(\d+)$", 0)]
    [InlineData(typeof(BillingShopLabel), @"^BILLINGSHOP_EQUIP_(\d+)$", 15)]
    [InlineData(typeof(BillingShopLabel), @"^BILLINGSHOP_TOOL_(\d+)$", 34)]
    [InlineData(typeof(BillingShopLabel), @"^BILLINGSHOP_RUNE_(\d+)$", 39)]
    [InlineData(typeof(FarmTableLabel), @"^FARM_TABLE_SEED_(\d+)$", 0)]
    [InlineData(typeof(FarmTableLabel), @"^FARM_TABLE_COMPOST_(\d+)$", 8)]
    [InlineData(typeof(FarmTableLabel), @"^FARM_TABLE_NET_(\d+)$", 16)]
    [InlineData(typeof(FarmTableLabel), @"^FARM_TABLE_FEED_(\d+)$", 24)]
    [InlineData(typeof(TrophyTableLabel), @"^TROPHY_TABLE_BAR_(\d+)$", 0)]
    [InlineData(typeof(TrophyTableLabel), @"^TROPHY_TABLE_ADV_(\d+)$", 25)]
    public void Numbered_members_stand_at_their_number(Type label, string pattern, int offset)
        => LabelAssert.NumberedNamesMatchValues(label, pattern, offset);

    /// <summary>
    /// The members come from different enums, so each arrives boxed as object and is converted to
    /// its number. Where names carry two numbers the value is worked out from both:
    /// KOKOPRESENT_R03_10 is two full ranks of ten plus 10, so 30, and FARM_FEED_08_03 is 72 rows
    /// of earlier groups plus 7 * 3 + 3, so 96.
    /// </summary>
    [Theory]
    [InlineData(ItemLabel.ITEM_01, 1)]
    [InlineData(ItemLabel.ITEM_11, 11)]
    [InlineData(ItemLabel.ITEM_54, 54)]
    [InlineData(ItemLabel.ITEM_63, 63)]
    [InlineData(ItemLabel.ITEM_66, 66)]
    [InlineData(ItemLabel.ITEM_67, 67)]
    [InlineData(ItemLabel.ITEM_71, 71)]
    [InlineData(ItemLabel.ITEM_72, 72)]
    [InlineData(FoodLabel.FOOD_62, 62)]
    [InlineData(FoodLabel.FOOD_136, 136)]
    [InlineData(RecipeLabel.RECIPE_532, 532)]
    [InlineData(RecipeLabel.RECIPE_660, 660)]
    [InlineData(RecipeLabel.RECIPE_MISS, 661)]
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_18, 18)]
    [InlineData(RecipeCategoryLabel.RECIPE_CATEGORY_19, 19)]
    [InlineData(ToolLabel.TOOL_31, 31)]
    [InlineData(ToolLabel.TOOL_45, 45)]
    [InlineData(ToolCategoryLabel.TOOL_CATEGORY_11, 11)]
    [InlineData(ToolCategoryLabel.TOOL_CATEGORY_15, 15)]
    [InlineData(BarRankLabel.RANK_01, 1)]
    [InlineData(BarRankLabel.RANK_10, 10)]
    [InlineData(VozePresentLabel.KOKOPRESENT_R01_01, 1)]
    [InlineData(VozePresentLabel.KOKOPRESENT_R03_10, 30)]
    [InlineData(VozePresentLabel.KOKOPRESENT_R09_01, 81)]
    [InlineData(VozePresentLabel.KOKOPRESENT_R09_10, 90)]
    [InlineData(ShopLabel.SHOP_V01_001, 1)]
    [InlineData(BillingShopLabel.BILLINGSHOP_RUNE_63, 102)]
    [InlineData(FarmFoodLabel.FARM_SEED_01_01, 1)]
    [InlineData(FarmFoodLabel.FARM_SEED_01_03, 3)]
    [InlineData(FarmFoodLabel.FARM_COMPOST_01_01, 25)]
    [InlineData(FarmFoodLabel.FARM_NET_01_01, 49)]
    [InlineData(FarmFoodLabel.FARM_FEED_01_01, 73)]
    [InlineData(FarmFoodLabel.FARM_FEED_08_03, 96)]
    [InlineData(TreasureLabel.TREASURE_VILLAGE_02_01, 1)]
    [InlineData(TreasureLabel.TREASURE_MOONTEMPLE05_04, 131)]
    [InlineData(TrophyTableLabel.TROPHY_TABLE_BAR_25, 25)]
    [InlineData(TrophyTableLabel.TROPHY_TABLE_ADV_01, 26)]
    [InlineData(TrophyTableLabel.TROPHY_TABLE_ADV_14, 39)]
    [InlineData(TrophyTableLabel.TROPHY_TABLE_ADV_24, 49)]
    [InlineData(TrophyPresentLabel.TROPHY_PRESENT_BAR_01_01, 1)]
    [InlineData(TrophyPresentLabel.TROPHY_PRESENT_ADV_24_03, 167)]
    public void Members_the_game_names_keep_their_values(object member, int value)
        => Assert.Equal(value, Convert.ToInt32(member));

    [Theory]
    [InlineData("SHOP_V01_")]
    [InlineData("SHOP_V02_")]
    [InlineData("SHOP_C01_")]
    [InlineData("SHOP_C02_")]
    [InlineData("SHOP_D01_")]
    [InlineData("SHOP_E01_")]
    public void Shop_groups_run_in_order_and_number_from_one(string group)
    {
        var names = Enum.GetNames<ShopLabel>().Where(n => n.StartsWith(group)).ToArray();
        Assert.NotEmpty(names);
        var first = Enum.Parse<ShopLabel>(group + "001");
        // Walks by value from the group's 001 member and compares names. A value without a member
        // prints as bare digits, so a gap fails, and so does a member of another group standing in
        // between. For i = 9 in the first group the name must be SHOP_V01_010.
        for (int i = 0; i < names.Length; i++)
            Assert.Equal($"{group}{i + 1:000}", (first + i).ToString());
    }

    [Fact]
    public void Shop_groups_follow_each_other_in_the_fixed_order()
    {
        string[] order = ["SHOP_V01_001", "SHOP_V02_001", "SHOP_C01_001", "SHOP_C02_001", "SHOP_D01_001", "SHOP_E01_001"];
        var values = order.Select(n => (int)Enum.Parse<ShopLabel>(n)).ToArray();
        // Sorting must leave the list unchanged, so a group whose first row has a lower value than
        // the group before it fails.
        Assert.Equal(values.OrderBy(v => v), values);
    }

    [Fact]
    public void Each_trophy_has_its_levels_numbered_from_one_in_trophy_order()
    {
        // the present rows of a trophy stand together, level 1 first, trophies in table order
        var expectedOrder = Enum.GetNames<TrophyTableLabel>().Where(n => n.StartsWith("TROPHY_TABLE_"))
            .Select(n => n.Replace("TROPHY_TABLE_", "")).ToList();
        string? lastTrophy = null;
        int level = 0, trophyIndex = -1;
        foreach (var name in Enum.GetNames<TrophyPresentLabel>().Where(n => n.StartsWith("TROPHY_PRESENT_")))
        {
            // Cuts the prefix and the last three characters, so TROPHY_PRESENT_BAR_01_01 gives
            // BAR_01, the form used in expectedOrder.
            var trophy = name["TROPHY_PRESENT_".Length..^3];
            // lastTrophy starts as null, so the first name opens a group and moves trophyIndex
            // from -1 to 0. A trophy whose rows were split would open a second group and fail
            // against the next expected name.
            if (trophy != lastTrophy)
            {
                trophyIndex++;
                Assert.Equal(expectedOrder[trophyIndex], trophy);
                lastTrophy = trophy;
                level = 0;
            }
            level++;
            Assert.Equal($"{level:00}", name[^2..]);
        }
        // Catches trophies at the end of the table that have no present rows, which the loop
        // cannot notice. With 49 trophies the last index must be 48.
        Assert.Equal(expectedOrder.Count - 1, trophyIndex);
    }
}
