/*
 * Runs the whole set of character, equipment and item rules over small in-memory tables and checks
 * which rows get refused. CleanFixture builds tables that no rule objects to, Check passes them
 * through CharacterItemRules.All and gathers the refusals, and two data sets hold named changes to
 * make to a clean fixture first. A trap must then produce a refusal at a given sheet, row and
 * column, while a near miss must produce none at all. Both kinds start from the clean fixture, so
 * a new rule that refuses default content needs a passing value there before the near misses can
 * succeed.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;
using Tavern.TestSupport;

/// <summary>
/// The traps of the character, equipment and item tables, each on a small fixture: a fixture
/// that steers clear of every trap, then one change that falls into one (or just misses it).
/// </summary>
public class CharacterItemRulesTests
{
    /// <summary>Full-size default tables with the values every trap needs set to something safe.</summary>
    private static TableFixture CleanFixture()
    {
        // The rules refuse the default experience curve, ranks, costumes and EQUIP_030, so those
        // must be given values here. The recipe, encounter and enemy group rows are filled in for
        // another reason: the cases further down need a sound row to spoil.
        var f = new TableFixture();
        // NONE and Num are left out here and in the two loops below. A step only has to be above
        // 0, and a multiple of the label's own value gives each level a different one.
        foreach (var lv in Enum.GetValues<ExpTableLabel>().Where(l => l is not ExpTableLabel.NONE and not ExpTableLabel.Num))
            f.Row<ExpTable>(lv).NextPoint = 10 * (int)lv;
        // The same rule holds for ranks: the label with value 5 gets 500 points, and 0 points
        // would be refused.
        foreach (var rank in Enum.GetValues<BarRankLabel>().Where(l => l is not BarRankLabel.NONE and not BarRankLabel.Num))
            f.Row<BarRank>(rank).VozePoint = 100 * (int)rank;
        // one slot each, on different sides, so no row matches everyone
        foreach (var c in Enum.GetValues<CostumeLabel>().Where(l => l is not CostumeLabel.NONE and not CostumeLabel.Num))
        {
            // A costume needs at least one filled slot out of four, and one is all it gets here.
            var row = f.Row<Costume>(c);
            // The costume with value 1 wears piece 281 on its left, the one with value 4 wears
            // piece 284 on its right. These pieces get no BookID and still pass, because wearing a
            // piece as part of a costume does not count as handing it out.
            var piece = (EquipLabel)(280 + (int)c);
            // Two cases below depend on this mapping: one empties the left slot of COSTUME_BUNNY,
            // the other clears the right slot of COSTUME_CROW. If the remainders were dealt out
            // differently, the first would clear a slot that is empty anyway and no refusal would
            // follow.
            switch ((int)c % 4)
            {
                case 0: row.EquipRight = piece; break;
                case 1: row.EquipLeft = piece; break;
                case 2: row.EquipBody = piece; break;
                default: row.EquipAccessory = piece; break;
            }
        }
        // The day change hands this piece back without any table naming it, so it needs a book
        // number even when no shop, chest or drop offers it.
        f.Row<Equip>(EquipLabel.EQUIP_030).BookID = 30;
        // A blank recipe row is accepted, so the dish traps need one that is filled in. Each of
        // them then spoils a single field: TireRegi must be above 0, and at least one of the two
        // categories must be something other than NONE.
        f.Set<Recipe>(RecipeLabel.RECIPE_010, r =>
        {
            r.RecipeName_en = "Pickled Onions";
            r.Food = [FoodLabel.FOOD_04, FoodLabel.FOOD_13, FoodLabel.NONE, FoodLabel.NONE];
            r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_10;
            r.RecipeCategory = [RecipeCategoryLabel.RECIPE_CATEGORY_12, RecipeCategoryLabel.NONE];
            r.TireRegi = 2.5f;
        });
        // Weights belong to groups by index: 70 for ENEMY_UNIT_001 and 30 for ENEMY_UNIT_002. Both
        // are above 0, so both groups can be drawn and both must hold an enemy.
        f.Set<Encount>(EncountLabel.ENCOUNT_001, e =>
        {
            e.Unit = [EnemyUnitLabel.ENEMY_UNIT_001, EnemyUnitLabel.ENEMY_UNIT_002];
            e.Par = [70, 30];
        });
        // each group drawn has someone sure to come
        f.Set<EnemyUnit>(EnemyUnitLabel.ENEMY_UNIT_001, u => { u.Enemy[0] = EnemyLabel.ENEMY_001; u.SetPar[0] = 100; });
        // The sure enemy stands in the fifth place here and in the first place of the other group.
        // The place does not matter as long as the enemy and its chance of 100 share an index.
        f.Set<EnemyUnit>(EnemyUnitLabel.ENEMY_UNIT_002, u => { u.Enemy[4] = EnemyLabel.ENEMY_002; u.SetPar[4] = 100; });
        return f;
    }

    /// <summary>
    /// Runs all the rules rather than the one a case is about, so a change that upsets another rule
    /// shows up as well. The tables are taken from the fixture here, so changes to it have to come
    /// before the call.
    /// </summary>
    private static List<TableRefusal> Check(TableFixture fixture)
    {
        var refusals = new List<TableRefusal>();
        var context = new TableRuleContext(fixture.Tables(), refusals);
        foreach (var rule in CharacterItemRules.All) rule.Check(context);
        return refusals;
    }

    /// <summary>
    /// The baseline for the other cases: with no refusal here, a refusal after one change can be
    /// put down to that change.
    /// </summary>
    [Fact]
    public void The_clean_fixture_falls_into_no_trap()
        => Assert.Empty(Check(CleanFixture()).Select(r => r.ToString()));

    /// <summary>
    /// An untouched fixture shows which rules demand content and which only judge rows that have
    /// been filled in.
    /// </summary>
    [Fact]
    public void The_default_tables_fall_into_the_traps_of_empty_content()
    {
        // with nothing filled in, the curve, the ranks and every costume are refused
        var refusals = Check(new TableFixture());
        // Refusals come row by row, not once for a table: one for each of the 99 levels, and
        // likewise for the 10 ranks and 14 costumes below.
        Assert.Equal(99, refusals.Count(r => r.Sheet == "ExpTable.tsv" && r.Column == "NextPoint"));
        Assert.Equal(10, refusals.Count(r => r.Sheet == "BarRank.tsv" && r.Column == "VozePoint"));
        Assert.Equal(14, refusals.Count(r => r.Sheet == "Costume.tsv"));
        // Refused although nothing in the tables hands the piece out, which is why the clean
        // fixture gives it a book number.
        Assert.Contains(refusals, r => r.Sheet == "Equip.tsv" && r.Row == "EQUIP_030" && r.Column == "BookID");
        // A recipe row left wholly blank counts as unused. Filling in only its name is enough to
        // have it judged, as one of the traps shows.
        Assert.DoesNotContain(refusals, r => r.Sheet == "Recipe.tsv");
    }

    /// <summary>
    /// Each entry holds a name for the failure text, the change to make, and the sheet, row and
    /// column expected in the refusal. That place is where the mistake must be mended, not always
    /// where the change was made: a chest offering EQUIP_201 is reported on the Equip row, because
    /// the piece lacks a book number. Likewise, clearing a costume's left slot is reported under
    /// EquipRight. Some entries sit right at a limit: 39 skills where 40 would do, or a best chance
    /// of 99 where 100 is needed.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>, string, string, string> Traps => new()
    {
        { "a costume with four empty slots", f => f.Row<Costume>(CostumeLabel.COSTUME_BUNNY).EquipLeft = EquipLabel.NONE,
            "Costume.tsv", "COSTUME_BUNNY", "EquipRight" },
        { "a character with 39 skill entries", f => f.Row<Player>(PlayerLabel.PLAYER_03).Skill = new SkillLabel[39],
            "Player.tsv", "PLAYER_03", "Skill" },
        { "a character without a skill list", f => f.Row<Player>(PlayerLabel.PLAYER_07).Skill = null!,
            "Player.tsv", "PLAYER_07", "Skill" },
        { "starting armour outside the book", f => f.Row<Player>(PlayerLabel.PLAYER_01).EquipBody = EquipLabel.EQUIP_101,
            "Equip.tsv", "EQUIP_101", "BookID" },
        { "a starting weapon outside the book", f => f.Row<Player>(PlayerLabel.PLAYER_02).EquipRight = EquipLabel.EQUIP_032,
            "Equip.tsv", "EQUIP_032", "BookID" },
        { "a drop outside the book", f => f.Row<Enemy>(EnemyLabel.ENEMY_004).DropEquip[2] = EquipLabel.EQUIP_102,
            "Equip.tsv", "EQUIP_102", "BookID" },
        { "a steal outside the book", f => f.Row<Enemy>(EnemyLabel.ENEMY_002).StealEquip = EquipLabel.EQUIP_150,
            "Equip.tsv", "EQUIP_150", "BookID" },
        { "a shop offer outside the book", f => f.Row<Shop>(ShopLabel.SHOP_V02_001).SellEquip = EquipLabel.EQUIP_002,
            "Equip.tsv", "EQUIP_002", "BookID" },
        { "a chest outside the book", f => f.Row<Treasure>(TreasureLabel.TREASURE_GRASSLAND01_01).TreasureEquip = EquipLabel.EQUIP_201,
            "Equip.tsv", "EQUIP_201", "BookID" },
        { "a Voze present outside the book", f => f.Row<VozePresent>(VozePresentLabel.KOKOPRESENT_R01_04).VozeEquip = EquipLabel.EQUIP_202,
            "Equip.tsv", "EQUIP_202", "BookID" },
        { "a trophy reward outside the book", f => f.Row<TrophyPresent>(TrophyPresentLabel.TROPHY_PRESENT_ADV_01_01).TrophyEquip = EquipLabel.EQUIP_003,
            "Equip.tsv", "EQUIP_003", "BookID" },
        { "a jewel-shop piece outside the book", f => f.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_EQUIP_01, b => { b.EnumType = 1; b.BillingID = 281; }),
            "Equip.tsv", "EQUIP_281", "BookID" },
        { "the day change's hand-back outside the book", f => f.Row<Equip>(EquipLabel.EQUIP_030).BookID = 0,
            "Equip.tsv", "EQUIP_030", "BookID" },
        { "a level step of 0", f => f.Row<ExpTable>(ExpTableLabel.LV_50).NextPoint = 0,
            "ExpTable.tsv", "LV_50", "NextPoint" },
        { "a negative level step", f => f.Row<ExpTable>(ExpTableLabel.LV_02).NextPoint = -5,
            "ExpTable.tsv", "LV_02", "NextPoint" },
        { "the unused first level step at 0", f => f.Row<ExpTable>(ExpTableLabel.LV_01).NextPoint = 0,
            "ExpTable.tsv", "LV_01", "NextPoint" },
        { "a rank without Voze points", f => f.Row<BarRank>(BarRankLabel.RANK_05).VozePoint = 0,
            "BarRank.tsv", "RANK_05", "VozePoint" },
        { "a dish with TireRegi 0", f => f.Row<Recipe>(RecipeLabel.RECIPE_010).TireRegi = 0f,
            "Recipe.tsv", "RECIPE_010", "TireRegi" },
        { "a dish with a negative TireRegi", f => f.Row<Recipe>(RecipeLabel.RECIPE_010).TireRegi = -1f,
            "Recipe.tsv", "RECIPE_010", "TireRegi" },
        { "a dish without a category", f => f.Row<Recipe>(RecipeLabel.RECIPE_010).RecipeCategory = [RecipeCategoryLabel.NONE, RecipeCategoryLabel.NONE],
            "Recipe.tsv", "RECIPE_010", "RecipeCategory" },
        { "a recipe filled in with nothing but its name", f => f.Row<Recipe>(RecipeLabel.RECIPE_MISS).RecipeName_en = "Kitchen Mishap",
            "Recipe.tsv", "RECIPE_MISS", "TireRegi" },
        { "fewer weights than enemy groups", f => f.Row<Encount>(EncountLabel.ENCOUNT_001).Par = [100],
            "Encount.tsv", "ENCOUNT_001", "Par" },
        { "a map drawing encounters from a list without groups", f => f.Row<MapScene>(MapSceneLabel.FOREST_02).Encount = [EncountLabel.ENCOUNT_001, EncountLabel.ENCOUNT_040],
            "Encount.tsv", "ENCOUNT_040", "Unit" },
        { "a list whose weights are all 0", f => f.Row<Encount>(EncountLabel.ENCOUNT_001).Par = [0, 0],
            "Encount.tsv", "ENCOUNT_001", "Par" },
        { "a negative weight", f => f.Row<Encount>(EncountLabel.ENCOUNT_001).Par = [110, -10],
            "Encount.tsv", "ENCOUNT_001", "Par" },
        { "a weighted place naming no group", f => f.Row<Encount>(EncountLabel.ENCOUNT_001).Unit = [EnemyUnitLabel.ENEMY_UNIT_001, EnemyUnitLabel.NONE],
            "Encount.tsv", "ENCOUNT_001", "Unit" },
        { "a drawn group with no enemy", f => f.Row<EnemyUnit>(EnemyUnitLabel.ENEMY_UNIT_002).Enemy = new EnemyLabel[6],
            "EnemyUnit.tsv", "ENEMY_UNIT_002", "Enemy" },
        { "a drawn group whose every enemy may stay away", f => f.Row<EnemyUnit>(EnemyUnitLabel.ENEMY_UNIT_001).SetPar = [99, 0, 0, 0, 0, 0],
            "EnemyUnit.tsv", "ENEMY_UNIT_001", "SetPar" },
        { "a drawn group whose sure chance stands on an empty place", f => f.Set<EnemyUnit>(EnemyUnitLabel.ENEMY_UNIT_002, u =>
            { u.Enemy = [EnemyLabel.ENEMY_003, EnemyLabel.NONE, EnemyLabel.NONE, EnemyLabel.NONE, EnemyLabel.NONE, EnemyLabel.NONE]; u.SetPar = [50, 100, 0, 0, 0, 0]; }),
            "EnemyUnit.tsv", "ENEMY_UNIT_002", "SetPar" },
        { "a group only a script names, whose every enemy may stay away", f => f.Set<EnemyUnit>(EnemyUnitLabel.ENEMY_UNIT_009, u => { u.Enemy[0] = EnemyLabel.ENEMY_001; u.SetPar[0] = 30; }),
            "EnemyUnit.tsv", "ENEMY_UNIT_009", "SetPar" },
        { "a trophy with more levels than presents", f => f.Set<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_07, t =>
            { t.TrophyMaxRank = 3; t.TrophyPresent = [TrophyPresentLabel.TROPHY_PRESENT_ADV_07_01, TrophyPresentLabel.TROPHY_PRESENT_ADV_07_02]; }),
            "TrophyTable.tsv", "TROPHY_TABLE_ADV_07", "TrophyPresent" },
        { "a trophy with levels and no presents", f => f.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_01).TrophyMaxRank = 1,
            "TrophyTable.tsv", "TROPHY_TABLE_BAR_01", "TrophyPresent" },
        { "a trophy with a negative number of levels", f => f.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_25).TrophyMaxRank = -1,
            "TrophyTable.tsv", "TROPHY_TABLE_BAR_25", "TrophyMaxRank" },
    };

    /// <summary>
    /// Runs once for each trap, with the change applied to a fixture of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Traps))]
    public void A_trap_is_refused_naming_its_sheet_row_and_column(string trap, Action<TableFixture> fallIn, string sheet, string row, string column)
    {
        // Built anew for each case, since the change alters rows in place and would otherwise leak
        // into the next one.
        var fixture = CleanFixture();
        fallIn(fixture);

        var refusals = Check(fixture);

        // Only asks that the expected refusal is among those found, because one change may break
        // several rules at once. A recipe with nothing but a name, for example, may be refused for
        // more than its TireRegi. The joined list shows what was refused instead when the case
        // fails.
        Assert.True(refusals.Exists(r => r.Sheet == sheet && r.Row == row && r.Column == column),
            trap + ": " + string.Join("\n", refusals));
        // Covers the extra refusals too: whatever is reported must come with a text for the
        // reader.
        Assert.All(refusals, r => Assert.NotEqual("", r.Message));
    }

    /// <summary>
    /// The accepted side of the same limits, so that a rule made too strict fails here. A weight of
    /// 0 frees its place from the group checks, which lets weights [5, 0] stand beside an empty
    /// group or NONE. Surplus weights such as [70, 30, 0] for two groups pass, as does a list
    /// without groups that no map names. A jewel-shop entry with EnumType 0 does not have its
    /// BillingID read as a piece of equipment, whereas the trap with EnumType 1 does.
    /// </summary>
    public static TheoryData<string, Action<TableFixture>> NearMisses => new()
    {
        { "a costume with a single slot", f => f.Set<Costume>(CostumeLabel.COSTUME_CROW, c => { c.EquipRight = EquipLabel.NONE; c.EquipAccessory = EquipLabel.EQUIP_312; }) },
        { "a character with more than 40 skill entries", f => f.Row<Player>(PlayerLabel.PLAYER_01).Skill = new SkillLabel[45] },
        { "a character's right hand naming the bare hand", f => f.Row<Player>(PlayerLabel.PLAYER_01).EquipRight = EquipLabel.EQUIP_001 },
        { "an enemy wearing a piece outside the book", f => f.Row<Enemy>(EnemyLabel.ENEMY_001).EquipBody = EquipLabel.EQUIP_101 },
        { "a costume naming a piece outside the book", f => f.Row<Costume>(CostumeLabel.COSTUME_PENGUIN).EquipBody = EquipLabel.EQUIP_110 },
        { "a jewel-shop item whose number is a piece outside the book", f => f.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_ITEM_01, b => { b.EnumType = 0; b.BillingID = 101; }) },
        { "a handed-out piece in the book", f => { f.Row<Shop>(ShopLabel.SHOP_V02_001).SellEquip = EquipLabel.EQUIP_002; f.Row<Equip>(EquipLabel.EQUIP_002).BookID = 1; } },
        { "a dish with a category only in its second place", f => f.Row<Recipe>(RecipeLabel.RECIPE_010).RecipeCategory = [RecipeCategoryLabel.NONE, RecipeCategoryLabel.RECIPE_CATEGORY_07] },
        { "more weights than enemy groups", f => f.Row<Encount>(EncountLabel.ENCOUNT_001).Par = [70, 30, 0] },
        { "a group only a weight of 0 could draw, with nobody in it", f =>
            { f.Row<Encount>(EncountLabel.ENCOUNT_001).Unit = [EnemyUnitLabel.ENEMY_UNIT_001, EnemyUnitLabel.ENEMY_UNIT_003]; f.Row<Encount>(EncountLabel.ENCOUNT_001).Par = [5, 0]; } },
        { "a weight of 0 on a place naming no group", f =>
            { f.Row<Encount>(EncountLabel.ENCOUNT_001).Unit = [EnemyUnitLabel.ENEMY_UNIT_001, EnemyUnitLabel.NONE]; f.Row<Encount>(EncountLabel.ENCOUNT_001).Par = [5, 0]; } },
        { "a level step of 1", f => f.Row<ExpTable>(ExpTableLabel.LV_99).NextPoint = 1 },
        { "a map drawing encounters from a list with groups", f => f.Row<MapScene>(MapSceneLabel.FOREST_02).Encount = [EncountLabel.ENCOUNT_001, EncountLabel.NONE] },
        { "an unnamed encounter list without groups", f => f.Row<Encount>(EncountLabel.ENCOUNT_002).Par = [10] },
        { "a trophy with a present for each level", f => f.Set<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_07, t =>
            { t.TrophyMaxRank = 2; t.TrophyPresent = [TrophyPresentLabel.TROPHY_PRESENT_ADV_07_01, TrophyPresentLabel.TROPHY_PRESENT_ADV_07_02]; }) },
    };

    /// <summary>
    /// Stricter than the trap test: one refusal from any rule fails the case, not just one from the
    /// rule it was written for.
    /// </summary>
    [Theory]
    [MemberData(nameof(NearMisses))]
    public void A_near_miss_is_accepted(string miss, Action<TableFixture> change)
    {
        var fixture = CleanFixture();
        change(fixture);

        var refusals = Check(fixture);

        // A plain count is compared so that the failure text can carry the case's name and the
        // refusals found.
        Assert.True(refusals.Count == 0, miss + ": " + string.Join("\n", refusals));
    }

    /// <summary>
    /// Refusals are gathered by piece, so a reader gets one line to mend together with all the
    /// places that depend on it.
    /// </summary>
    [Fact]
    public void A_piece_handed_out_in_many_places_is_refused_once_naming_where()
    {
        var fixture = CleanFixture();
        // Two different tables offer the same piece, and its book number is left at the default.
        fixture.Row<Shop>(ShopLabel.SHOP_V01_001).SellEquip = EquipLabel.EQUIP_201;
        fixture.Row<Treasure>(TreasureLabel.TREASURE_VILLAGE_02_01).TreasureEquip = EquipLabel.EQUIP_201;

        // Fails on a second refusal as well as on none, which is what proves the two offers were
        // merged.
        var refusal = Assert.Single(Check(fixture));

        Assert.Equal(("Equip.tsv", "EQUIP_201", "BookID"), (refusal.Sheet, refusal.Row, refusal.Column));
        // The refusal's own row names the piece, so the message is the only place where the two
        // givers can be found.
        Assert.Contains("SHOP_V01_001", refusal.Message);
        Assert.Contains("TREASURE_VILLAGE_02_01", refusal.Message);
    }
}
