/*
 * Pins down the order that the MCompare comparers give to recipes, items, equipment, runes, AI
 * targets and heal candidates, and the score used to rank recipes for the register. Most recipe
 * tests write values into the master rows through the fixture, build a shuffled list by number,
 * sort it and compare the resulting labels. The comparers take no context argument: season,
 * language and bar rank reach them through the static GlobalParam, so a test that depends on one
 * sets it before sorting. The remaining tests call a comparer directly on two objects, or sort
 * lists of other types inline.
 */
namespace Tavern.Game.Tests.data.rules;

public class MCompareTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every case, including each InlineData
    /// row, starts with its own fixture and disposes it afterwards.
    /// </summary>
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The number is cast straight to the enum, so 5 has to be the value of RECIPE_005 for the rows
    /// and the lists to meet. The list keeps the argument order, which is what later indexing such
    /// as list[2] relies on.
    /// </summary>
    private static List<RecipeInfo> Recipes(params int[] labels) => labels.Select(i => new RecipeInfo((RecipeLabel)i)).ToList();

    /// <summary>
    /// Sorts the caller's list in place and returns its labels as numbers. Indexes taken before the
    /// call no longer point at the same recipes after it.
    /// </summary>
    private static int[] Sorted(List<RecipeInfo> list, Func<object, object, int> comparer)
    {
        // The lambda turns the object-typed comparer into the Comparison that List.Sort expects.
        list.Sort((r, l) => comparer(r, l));
        return list.Select(r => (int)r.label).ToArray();
    }

    /// <summary>
    /// Keys read here are 300 for recipe 8, 100 for 3 and 5, 80 for 9 and 50 for 2. The 900s are
    /// decoys: using reaLv directly as the array index would lift recipe 2 to the front.
    /// </summary>
    [Fact]
    public void SellPriceIsDescendingByQualityWithTiesByLabel()
    {
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_005).SellPrice = new[] { 100, 0, 0 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_003).SellPrice = new[] { 100, 0, 0 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_008).SellPrice = new[] { 10, 20, 300 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_002).SellPrice = new[] { 50, 900, 900 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_009).SellPrice = new[] { 80, 900, 900 };
        var list = Recipes(5, 3, 8, 2, 9);
        list[2].reaLv = 3;   // third price
        list[3].reaLv = 1;   // levels 0 and 1 both read the first price
        Assert.Equal(new[] { 8, 3, 5, 9, 2 }, Sorted(list, MCompare.RecipeInfoSellPrice));
    }

    [Fact]
    public void ExperienceIsDescendingByQualityWithTiesByLabel()
    {
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_011).Exp = new[] { 5, 50, 500 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_012).Exp = new[] { 40, 0, 0 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_013).Exp = new[] { 40, 0, 0 };
        var list = Recipes(13, 11, 12);
        // Level 2 reads the second value, so recipe 11 counts 50 and beats the two 40s; its first
        // value, 5, would put it last.
        list[1].reaLv = 2;
        Assert.Equal(new[] { 11, 12, 13 }, Sorted(list, MCompare.RecipeInfoExp));
    }

    /// <summary>
    /// Abilities ascend, with 3 and 4 tied on 001 ahead of 1 on 075. Recipes 2 and 6 have no
    /// ability set and go last by label, so a plain ascending sort on the raw value is not enough
    /// if "none" is the lowest.
    /// </summary>
    [Fact]
    public void ARecipeWithoutEatAbilityComesAfterEveryOne()
    {
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_001).EatAbility = EatAbilityLabel.EAT_ABILITY_075;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_003).EatAbility = EatAbilityLabel.EAT_ABILITY_001;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_004).EatAbility = EatAbilityLabel.EAT_ABILITY_001;
        Assert.Equal(new[] { 3, 4, 1, 2, 6 }, Sorted(Recipes(6, 2, 4, 1, 3), MCompare.RecipeInfoEatAbility));
    }

    /// <summary>
    /// The rows build up through the test, so later asserts still see earlier values. Tool category
    /// and stomach ascend, which puts recipes with nothing set first; popularity and count descend,
    /// which puts them last.
    /// </summary>
    [Fact]
    public void ToolCategoryStomachPopularityAndCountWithTiesByLabel()
    {
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_021).ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_03;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_022).ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_01;
        Assert.Equal(new[] { 23, 24, 22, 21 }, Sorted(Recipes(21, 24, 22, 23), MCompare.RecipeInfoToolCategoryLabel));

        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_021).Stomach = 30;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_022).Stomach = 10;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_023).Stomach = 30;
        Assert.Equal(new[] { 24, 22, 21, 23 }, Sorted(Recipes(23, 21, 24, 22), MCompare.RecipeInfoStomach));

        // Season is the direct index into Popularity: 2 picks the third entry, giving 5 for recipe
        // 21 and 40 for 22 and 24. The 99s would win if another season were read.
        GlobalParam.season = 2;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_021).Popularity = new[] { 99, 99, 5, 99 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_022).Popularity = new[] { 0, 0, 40, 0 };
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_024).Popularity = new[] { 0, 0, 40, 0 };
        Assert.Equal(new[] { 22, 24, 21, 23 }, Sorted(Recipes(24, 23, 22, 21), MCompare.RecipeInfoPopularity));

        var list = Recipes(31, 32, 33);
        list[0].have = 2; list[1].have = 9; list[2].have = 2;
        Assert.Equal(new[] { 32, 31, 33 }, Sorted(list, MCompare.RecipeInfoHaveNum));
    }

    /// <summary>
    /// The two columns hold opposite-looking orders, so reading the wrong one fails: JP gives 1, 2,
    /// 3 for 40, 42, 41, and EN gives 10, 20, 30 for 42, 41, 40.
    /// </summary>
    [Theory]
    [InlineData(Language.JP, new[] { 40, 42, 41 })]
    [InlineData(Language.EN, new[] { 42, 41, 40 })]
    public void NameSortsByTheSortNumberOfTheLanguage(Language language, int[] expected)
    {
        GlobalParam.language = language;
        m_Fx.Set<Recipe>(RecipeLabel.RECIPE_040, r => { r.SortID_jp = 1; r.SortID_en = 30; });
        m_Fx.Set<Recipe>(RecipeLabel.RECIPE_041, r => { r.SortID_jp = 3; r.SortID_en = 20; });
        m_Fx.Set<Recipe>(RecipeLabel.RECIPE_042, r => { r.SortID_jp = 2; r.SortID_en = 10; });
        Assert.Equal(expected, Sorted(Recipes(41, 40, 42), MCompare.RecipeInfoName));
    }

    [Fact]
    public void NameLeavesEqualSortNumbersAndOtherLanguagesUnordered()
    {
        GlobalParam.language = Language.JP;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_044).SortID_jp = 5;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_045).SortID_jp = 5;
        m_Fx.Row<Recipe>(RecipeLabel.RECIPE_046).SortID_jp = 9;
        // List.Sort is unstable, so 44 and 45, tied on 5, may come out either way round. Only the
        // place of 46 is fixed; the pair is ordered before it is compared.
        var keys = Sorted(Recipes(46, 45, 44), MCompare.RecipeInfoName);
        Assert.Equal(46, keys[2]);
        Assert.Equal(new[] { 44, 45 }, keys.Take(2).OrderBy(k => k));
        Assert.Equal(0, MCompare.RecipeInfoName(new RecipeInfo(RecipeLabel.RECIPE_044), new RecipeInfo(RecipeLabel.RECIPE_045)));
        // With a language that has no sort number, even 5 against 9 compares as equal.
        GlobalParam.language = Language.NONE;
        Assert.Equal(0, MCompare.RecipeInfoName(new RecipeInfo(RecipeLabel.RECIPE_044), new RecipeInfo(RecipeLabel.RECIPE_046)));
    }

    /// <summary>
    /// The exact values matter here, not just the sign, so returning a plain difference such as 2 −
    /// 9 = −7 would fail.
    /// </summary>
    [Fact]
    public void ComparersAnswerMinusOneOneOrZero()
    {
        var a = new RecipeInfo(RecipeLabel.RECIPE_002);
        var b = new RecipeInfo(RecipeLabel.RECIPE_009);
        Assert.Equal(-1, MCompare.RecipeInfoID(a, b));
        Assert.Equal(1, MCompare.RecipeInfoID(b, a));
        Assert.Equal(0, MCompare.RecipeInfoID(a, new RecipeInfo(RecipeLabel.RECIPE_002)));
        Assert.Equal(-1, MCompare.ItemInfo(new ItemInfo(ItemLabel.ITEM_01), new ItemInfo(ItemLabel.ITEM_40)));
        Assert.Equal(1, MCompare.FoodInfo(new FoodInfo(FoodLabel.FOOD_09), new FoodInfo(FoodLabel.FOOD_02)));
        Assert.Equal(0, MCompare.RuneInfo(new RuneInfo(RuneLabel.RUNE_009), new RuneInfo(RuneLabel.RUNE_009)));
        Assert.Equal(-1, MCompare.ToolInfo(new ToolInfo(ToolLabel.TOOL_03), new ToolInfo(ToolLabel.TOOL_30)));
    }

    [Fact]
    public void EquipmentComparesByLabelThenItsFirstAndSecondMagic()
    {
        // EQUIP_010 has one fixed ability (rune 50): its pieces compare by (50, rune in the slot)
        m_Fx.Row<Equip>(EquipLabel.EQUIP_010).EnchantMagicAbility[1] = RuneLabel.RUNE_050;
        var fixedAndRune = new EquipInfo(EquipLabel.EQUIP_010) { magic2 = RuneLabel.RUNE_004 };
        var fixedOnly = new EquipInfo(EquipLabel.EQUIP_010);
        var fixedAndOther = new EquipInfo(EquipLabel.EQUIP_010) { magic1 = RuneLabel.RUNE_003 };
        // A single rune counts the same from either slot: (50, none), then (50, 3) from magic1,
        // then (50, 4) from magic2.
        Assert.Equal(-1, MCompare.EquipInfo(fixedOnly, fixedAndOther));
        Assert.Equal(-1, MCompare.EquipInfo(fixedAndOther, fixedAndRune));

        // without fixed abilities: (first rune, second rune)
        var ab = new EquipInfo(EquipLabel.EQUIP_011) { magic1 = RuneLabel.RUNE_002, magic2 = RuneLabel.RUNE_009 };
        var ba = new EquipInfo(EquipLabel.EQUIP_011) { magic1 = RuneLabel.RUNE_009, magic2 = RuneLabel.RUNE_002 };
        var b = new EquipInfo(EquipLabel.EQUIP_011) { magic2 = RuneLabel.RUNE_002 };
        Assert.Equal(-1, MCompare.EquipInfo(ab, ba));
        Assert.Equal(-1, MCompare.EquipInfo(b, ab));   // (2, none) before (2, 9)
        // One rune in magic2 equals the same rune in magic1, since the empty slot is skipped.
        Assert.Equal(0, MCompare.EquipInfo(b, new EquipInfo(EquipLabel.EQUIP_011) { magic1 = RuneLabel.RUNE_002 }));
        // By magic alone, 2 would come before 50; label 11 against 10 decides first.
        Assert.Equal(1, MCompare.EquipInfo(ab, fixedOnly));   // the label first
    }

    [Fact]
    public void RunesByRarityTargetsByWeightAndHealCandidatesByCost()
    {
        var runes = new List<Rune> { new() { Rare = 3 }, new() { Rare = 1 }, new() { Rare = 2 } };
        runes.Sort((r, l) => MCompare.RuneInfoRea(r, l));
        Assert.Equal(new[] { 1, 2, 3 }, runes.Select(r => r.Rare));

        // The fourth constructor argument is the one read back as Par, and the largest comes
        // first.
        var targets = new List<AITargetInfo> { new(SkillLabel.NONE, 0, 0, 5, null), new(SkillLabel.NONE, 0, 0, 50, null), new(SkillLabel.NONE, 0, 0, 20, null) };
        targets.Sort((r, l) => MCompare.AITargetInfo(r, l));
        Assert.Equal(new[] { 50, 20, 5 }, targets.Select(t => t.Par));

        var heals = new List<CharacterHealInfo> { new() { usePoint = 2.5f }, new() { usePoint = 0.5f }, new() { usePoint = 9f } };
        heals.Sort((r, l) => MCompare.CharaSortPointMin(r, l));
        Assert.Equal(new[] { 0.5f, 2.5f, 9f }, heals.Select(h => h.usePoint));
        heals.Sort((r, l) => MCompare.CharaSortPointMax(r, l));
        Assert.Equal(new[] { 9f, 2.5f, 0.5f }, heals.Select(h => h.usePoint));
        // Depends on the descending sort just above, which left the 9 at index 0.
        Assert.Equal(0, MCompare.CharaSortPointMin(heals[0], new CharacterHealInfo { usePoint = 9f }));
    }

    // price by quality, rank, sales demand, tiring, popularity of the season: the score
    [Theory]
    [InlineData(10, 2, 120, 3, 20, 4f, 30, 900)]      // t = −8 × 20 ÷ 4 = −40, f = 40: 10 × 0.5 × 120 × 30 ÷ 20
    [InlineData(0, 2, 120, 3, 20, 4f, 30, 0)]         // nothing stocked
    [InlineData(3, 1, 100, 3, 0, 4f, 10, 3000)]       // no demand: f = 1
    [InlineData(3, 1, 100, 10, 3, 2f, 10, 3000)]      // −1 × 3 ÷ 2 = −1.5 → −1: f stays 1
    [InlineData(5, 0, 7, 8, 3, 3f, 1, 11)]            // f = 3: 17.5 ÷ 1.5 = 11.67 → 11
    [InlineData(3, 1, 100, 3, 20, 0f, 10, 18)]        // no tiring value counts as 1: f = 160, 1500 ÷ 80 = 18.75
    public void TheRegisterScore(int have, int reaLv, int price, int rank, int buyNum, float tire, int popularity, int expected)
    {
        // The rank enters as rank − 11 in these cases: 3 gives −8, 8 gives −3 and 10 gives −1.
        // That is multiplied by buyNum and divided by the tiring value, and f is the size of the
        // result, at least 1. The score is have × 0.5 × price × popularity ÷ (0.5 × f), with the
        // fraction cut off.
        GlobalParam.barRank = (BarRankLabel)rank;
        GlobalParam.season = 1;
        var row = m_Fx.Row<Recipe>(RecipeLabel.RECIPE_060);
        // The price sits only in the slot that reaLv should select and the others hold 1, so a
        // wrong index shows up in the score.
        row.SellPrice = new[] { reaLv <= 1 ? price : 1, reaLv == 2 ? price : 1, 1 };
        row.TireRegi = tire;
        // Only the entry for season 1 is filled; any other would make the score 0.
        row.Popularity = new[] { 0, popularity, 0, 0 };
        var info = new RecipeInfo(RecipeLabel.RECIPE_060) { have = have, reaLv = reaLv, buyNum = buyNum };
        Assert.Equal(expected, MCompare.GetRecipeAutoSetPoint(info));
    }

    [Fact]
    public void TheRegisterSortPutsTheHighestScoreFirstAndKeepsEachScore()
    {
        GlobalParam.barRank = BarRankLabel.RANK_05;
        foreach (var (label, price) in new[] { (RecipeLabel.RECIPE_061, 10), (RecipeLabel.RECIPE_062, 30), (RecipeLabel.RECIPE_063, 20) })
        {
            var row = m_Fx.Row<Recipe>(label);
            row.SellPrice = new[] { price, 0, 0 };
            // The same value in all four seasons keeps the result independent of the season, which
            // this test does not set.
            row.Popularity = new[] { 2, 2, 2, 2 };
            row.TireRegi = 1f;
        }
        var list = Recipes(61, 62, 63);
        foreach (var r in list) r.have = 4;
        // f = 1 (no demand): 4 × 0.5 × price × 2 ÷ 0.5 = 8 × price
        Assert.Equal(new[] { 62, 63, 61 }, Sorted(list, MCompare.RecipeAutoSet));
        // The comparer stores each score in sortParam as it sorts, and the list is already
        // reordered by Sorted, hence 8 × 30, 8 × 20, 8 × 10.
        Assert.Equal(new[] { 240, 160, 80 }, list.Select(r => r.sortParam));
    }
}
