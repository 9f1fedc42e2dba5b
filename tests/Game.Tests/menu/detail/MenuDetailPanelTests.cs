/*
 * Fills the menu's detail panels for dishes, enemies, food, equipment, runes and story notes, plus
 * one equipment slot row, and checks what their cells show. The constructor writes a dish and the
 * rows it refers to into the table fixture, and small builders wire each panel from bare cells. A
 * test then sets progress through GlobalParam, MBook and MFunc, calls Init and reads texts,
 * colours and sprite names back. The flag passed to most Init calls selects the book view, which
 * hides or masks what has not been recorded. Progress is static state, so whatever a test records
 * stays in force for its later Init calls.
 */
using Tavern.Game.Tests.data.rules;
using static Tavern.Game.Tests.trade.shop.ShopGoodsPanelTests;

namespace Tavern.Game.Tests.menu.detail;

/// <summary>The menu's detail panels filled from a table fixture, each built here from bare cells.</summary>
public class MenuDetailPanelTests : IDisposable
{
    private const RecipeLabel DISH = RecipeLabel.RECIPE_007;
    private readonly RulesFixture m_Fx = new();

    public MenuDetailPanelTests()
    {
        // English is selected because the rows below fill only the _en columns that the expected
        // texts come from.
        GlobalParam.language = Language.EN;
        // Sprites are found by name, so the atlas has to hold each IconName the expectations
        // mention. icon_0038 is the one masked cells show in place of the real icon.
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { "icon_pot", "icon_cat", "icon_egg", "icon_slime", "icon_0038" }.Select(n => new Sprite(n, 32f, 32f)));
        m_Fx.Set<Recipe>(DISH, r =>
        {
            r.RecipeName_en = "Egg Stew";
            r.RecipeInfo_en = "Warm and thick.";
            // SellPrice and Exp hold one column per grade, lowest first. The -1 in the last Exp
            // column exists to exercise the dashes at grade 3.
            r.SellPrice = [40, 60, 90];
            r.Exp = [20, 30, -1];
            r.Stomach = 3;
            r.EatAbility = EatAbilityLabel.EAT_ABILITY_002;
            r.Food = [FoodLabel.FOOD_03, FoodLabel.FOOD_05, FoodLabel.NONE, FoodLabel.NONE];
            // A true flag hides its part while the dish is only hinted. The first four line up
            // with the four Food entries, so the egg stays visible and the onion is masked; the
            // last one matches the masked tool in the hint test.
            r.HintFlag = [false, true, false, false, true];
            r.ToolCategory = ToolCategoryLabel.TOOL_CATEGORY_06;
            r.RecipeCategory = [RecipeCategoryLabel.RECIPE_CATEGORY_01, RecipeCategoryLabel.NONE];
        });
        m_Fx.Set<EatAbility>(EatAbilityLabel.EAT_ABILITY_002, e => e.EatAbilityName_en = "Warmth");
        m_Fx.Set<ToolCategory>(ToolCategoryLabel.TOOL_CATEGORY_06, c => { c.ToolCategoryName_en = "Pot"; c.IconName = "icon_pot"; });
        m_Fx.Set<RecipeCategory>(RecipeCategoryLabel.RECIPE_CATEGORY_01, c => { c.RecipeCategoryName_en = "Soup"; c.IconName = "icon_cat"; });
        m_Fx.Set<Food>(FoodLabel.FOOD_03, f => { f.FoodName_en = "Egg"; f.IconName = "icon_egg"; f.FoodInfo_en = "Laid this morning."; });
        m_Fx.Set<Food>(FoodLabel.FOOD_05, f => f.FoodName_en = "Onion");
    }

    public void Dispose() => m_Fx.Dispose();

    private static string[] Texts(ParamObject? p) => p!.textObject.Select(t => t!.text).ToArray();

    /// <summary>
    /// Gives an empty string for a disabled image, so a sprite left on an image that is not drawn
    /// does not count as shown. An enabled image without a sprite throws.
    /// </summary>
    private static string Icon(ParamObject p, int no) => p.imageObject[no]!.enabled ? p.imageObject[no]!.sprite!.name : "";

    /// <summary>
    /// Lists the sprite number of each star in order: 1 for lit, 0 for unlit.
    /// </summary>
    private static int[] Stars(ParamObject p) => p.spriteChangerObject.Select(s => s!.GetSpriteNo()).ToArray();

    // ---- the dish panel ----

    private static MenuFoodEatCookInfo DishPanel() => Panel<MenuFoodEatCookInfo>((p, hide) =>
    {
        // The numbers given to Cells are how many texts, images and sprite changers the cell gets.
        // The tool cell therefore has one text, one icon and the three stars that Stars reads.
        p.specPrice = Cells(hide, 2);
        p.specExp = Cells(hide, 2);
        p.specStomach = Cells(hide, 1);
        p.specParam = Cells(hide, 2);
        p.recipeFood = Enumerable.Range(0, 4).Select(_ => (ParamObject?)Cells(hide, 2, 1)).ToArray();
        p.recipeTool = Cells(hide, 1, 1, 3);
        p.categoryObject = Enumerable.Range(0, 2).Select(_ => (ParamObject?)Cells(hide, 1, 1)).ToArray();
    });

    [Theory]
    // grade 0 and 1 read the first columns; the tool name is grey and no star is lit without a grade
    [InlineData(0, "40", "20", new[] { 0, 0, 0 }, false)]
    [InlineData(-1, "40", "20", new[] { 0, 0, 0 }, false)]
    [InlineData(1, "40", "20", new[] { 1, 0, 0 }, true)]
    [InlineData(2, "60", "30", new[] { 1, 1, 0 }, true)]
    // a negative experience is drawn as dashes
    [InlineData(3, "90", "-----", new[] { 1, 1, 1 }, true)]
    public void The_dish_panel_reads_the_stacks_grade_for_its_values_and_stars(int reaLv, string price, string exp, int[] stars, bool toolDefault)
    {
        // The column is the grade minus one, with anything below 1 treated as 1: grade 2 reads 60
        // and 30, while -1 still reads 40 and 20. The stars and the tool's colour use the real
        // grade, so grades 0 and 1 show the same values but differ in both.
        GlobalParam.recipeList[(int)DISH].reaLv = reaLv;
        var panel = DishPanel();

        panel.Init(GlobalParam.recipeList[(int)DISH], false);

        Assert.True(panel.IsShown());
        Assert.Equal(("No.007", price, exp, "3", "Warmth"),
            (panel.labelObject!.textObject[1]!.text, panel.specPrice!.textObject[1]!.text, panel.specExp!.textObject[1]!.text,
             panel.specStomach!.textObject[0]!.text, panel.specParam!.textObject[1]!.text));
        Assert.Equal(stars, Stars(panel.recipeTool!));
        Assert.Equal(toolDefault ? GlobalDefine.FCOLOR_DEFAULT : GlobalDefine.FCOLOR_GRAY1, panel.recipeTool!.textObject[0]!.color);
        Assert.Equal(("Pot", "icon_pot"), (panel.recipeTool.textObject[0]!.text, Icon(panel.recipeTool, 0)));
        // The grey is compared just for the case whose experience is drawn as dashes.
        Assert.Equal(GlobalDefine.FCOLOR_GRAY2, exp == "-----" ? panel.specExp.textObject[1]!.color : GlobalDefine.FCOLOR_GRAY2);
    }

    [Fact]
    public void Outside_the_book_every_ingredient_shows_with_its_stock_and_an_empty_one_is_greyed()
    {
        GlobalParam.foodList[(int)FoodLabel.FOOD_03].have = 4;
        // The dish is recorded as hinted on purpose: with false as the second argument of Init the
        // hint must mask nothing, so the onion appears although its flag is set.
        MBook.Set(DISH, eBookRecipe.HINT);
        var panel = DishPanel();

        panel.Init(DISH, false);

        // Each row gives name, name colour and count. An ingredient with no stock prints 0,
        // whereas an unused slot leaves the count blank, and both have a grey name.
        var rows = panel.recipeFood.Select(r => (r!.textObject[0]!.text, r.textObject[0]!.color, r.textObject[1]!.text)).ToArray();
        Assert.Equal(new[]
        {
            ("Egg", GlobalDefine.FCOLOR_DEFAULT, "4"),
            ("Onion", GlobalDefine.FCOLOR_GRAY1, "0"),
            (GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1, ""),
            (GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1, ""),
        }, rows);
        Assert.Equal((GlobalDefine.FCOLOR_WHITE, GlobalDefine.FCOLOR_GRAY2), (panel.recipeFood[0]!.textObject[1]!.color, panel.recipeFood[1]!.textObject[1]!.color));
        Assert.Equal(new[] { "Soup", GlobalDefine.NONE_STRING_5 }, panel.categoryObject.Select(c => c!.textObject[0]!.text));
        Assert.Equal("Warm and thick.", panel.infoText!.text);
    }

    [Fact]
    public void In_the_book_a_hinted_dish_masks_its_values_and_the_parts_the_hint_hides()
    {
        // Stock and book record are the same as in the test outside the book; only the second
        // argument of Init differs. The four egg that would be counted there must give an empty
        // count here.
        GlobalParam.foodList[(int)FoodLabel.FOOD_03].have = 4;
        MBook.Set(DISH, eBookRecipe.HINT);
        var panel = DishPanel();

        panel.Init(DISH, true);

        Assert.Equal(("?????", "????", "??", GlobalDefine.QUESTION_STRING_8),
            (panel.specPrice!.textObject[1]!.text, panel.specExp!.textObject[1]!.text, panel.specStomach!.textObject[0]!.text, panel.specParam!.textObject[1]!.text));
        // the shown ingredient has no count in the book; the hidden one is a blue question
        Assert.Equal(("Egg", ""), (panel.recipeFood[0]!.textObject[0]!.text, panel.recipeFood[0]!.textObject[1]!.text));
        Assert.Equal((GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_BLUE1, "icon_0038"),
            (panel.recipeFood[1]!.textObject[0]!.text, panel.recipeFood[1]!.textObject[0]!.color, Icon(panel.recipeFood[1]!, 0)));
        Assert.Equal((GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_BLUE1), (panel.recipeTool!.textObject[0]!.text, panel.recipeTool.textObject[0]!.color));
        Assert.Equal(new[] { 0, 0, 0 }, Stars(panel.recipeTool));
    }

    [Fact]
    public void In_the_book_an_undiscovered_dish_hides_the_panel_and_an_opened_one_shows_everything()
    {
        var panel = DishPanel();
        // Shown first outside the book, so that the next Init has to hide a visible panel and not
        // merely leave it hidden.
        panel.Init(DISH, false);
        Assert.True(panel.IsShown());

        panel.Init(DISH, true);
        Assert.False(panel.IsShown());

        // HINT is still recorded when OPEN is added, and OPEN must win: the onion and the pot,
        // both masked by the hint, now appear by name.
        MBook.Set(DISH, eBookRecipe.HINT);
        MBook.Set(DISH, eBookRecipe.OPEN);
        panel.Init(DISH, true);
        Assert.True(panel.IsShown());
        Assert.Equal(("40", "Onion", "Pot"), (panel.specPrice!.textObject[1]!.text, panel.recipeFood[1]!.textObject[0]!.text, panel.recipeTool!.textObject[0]!.text));
    }

    [Fact]
    public void The_small_dish_panel_shows_the_stack_as_it_stands()
    {
        // Both edits change the row the constructor filled and must precede Init. A stomach value
        // of 0 and a negative price are each drawn as grey dashes, while the untouched experience
        // still prints 20.
        m_Fx.Row<Recipe>(DISH).Stomach = 0;
        m_Fx.Row<Recipe>(DISH).SellPrice = [-5, 60, 90];
        var record = GlobalParam.recipeList[(int)DISH];
        var panel = Panel<MenuFoodEatCookMiniInfo>((p, hide) =>
        {
            (p.specPrice, p.specExp, p.specStomach, p.specParam) = (Cells(hide, 2), Cells(hide, 2), Cells(hide, 1), Cells(hide, 2));
        });

        record.reaLv = 1;
        panel.Init(record);
        Assert.Equal(("No.007", "------", "20", "---"),
            (panel.labelObject!.textObject[1]!.text, panel.specPrice!.textObject[1]!.text, panel.specExp!.textObject[1]!.text, panel.specStomach!.textObject[0]!.text));
        Assert.Equal((GlobalDefine.FCOLOR_GRAY2, GlobalDefine.FCOLOR_GRAY2), (panel.specPrice.textObject[1]!.color, panel.specStomach.textObject[0]!.color));

        // The same record object is changed between two calls, so the panel has to read the grade
        // again on each Init. Grade 2 moves to the second columns, 60 and 30, and the dashes of
        // the price must give way.
        record.reaLv = 2;
        panel.Init(record);
        Assert.Equal(("60", "30"), (panel.specPrice.textObject[1]!.text, panel.specExp.textObject[1]!.text));
    }

    // ---- the enemy panel ----

    private MenuItemEnemyInfo EnemyPanel()
    {
        var o = new SceneObject("Enemy");
        // The object stays inactive while the component is added and its cells are assigned, and
        // is activated last, so code that runs on activation finds the cells in place.
        o.SetActive(false);
        var p = o.AddComponent<MenuItemEnemyInfo>();
        var hide = new SceneObject("hide", o.transform);
        p.hideObject = hide;
        p.labelObject = Cells(hide, 2);
        // The row counts match the arrays SetSlime fills: 3 drop slots, 2 categories, 5 EP values
        // and 8 resistances. Changing one side means changing the other.
        p.dropParam = Enumerable.Range(0, 3).Select(_ => (ParamObject?)Cells(hide, 1, 1)).ToArray();
        p.stilParam = Cells(hide, 1, 1);
        p.typeParam = Enumerable.Range(0, 2).Select(_ => (ParamObject?)Cells(hide, 1, 1)).ToArray();
        p.epParam = Enumerable.Range(0, 5).Select(_ => (ParamObject?)Cells(hide, 2)).ToArray();
        p.regiParam = Enumerable.Range(0, 8).Select(_ => (ParamObject?)Cells(hide, 2)).ToArray();
        o.SetActive(true);
        return p;
    }

    private void SetSlime() => m_Fx.Set<Enemy>(EnemyLabel.ENEMY_003, e =>
    {
        e.CharacterName_en = "Puddle";
        e.BattleIconName = "icon_slime";
        // The panel prints each value minus 100, so these give 0, 150, -40, -100, three more zeros
        // and 99. The last one sits just below 100 to test where red begins.
        e.Resist = [100, 250, 60, 0, 100, 100, 100, 199];
        e.EP = [1, 2, 3, 4, 5];
        // The four drop arrays run in parallel by slot. Only slot 0 holds something, a food; slots
        // 1 and 2 are NONE in all four, which makes them empty slots.
        e.DropFood = [FoodLabel.FOOD_03, FoodLabel.NONE, FoodLabel.NONE];
        e.DropItem = [ItemLabel.NONE, ItemLabel.NONE, ItemLabel.NONE];
        e.DropEquip = [EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE];
        e.DropRune = [RuneLabel.NONE, RuneLabel.NONE, RuneLabel.NONE];
        e.EnemyCategory = [EnemyCategoryLabel.NONE, EnemyCategoryLabel.NONE];
    });

    [Fact]
    public void Resistances_show_their_distance_from_a_hundred_in_the_colour_of_that_value_once_the_enemy_was_beaten()
    {
        SetSlime();
        // Meeting the enemy is enough for its name and number, but resistances and EP stay as
        // white question marks until DEAD is recorded.
        MBook.Set(EnemyLabel.ENEMY_003, eBookMons.ENCNT);
        var panel = EnemyPanel();

        panel.Init(EnemyLabel.ENEMY_003, true, "UI");
        Assert.Equal(("Puddle", "No.003"), (panel.labelObject!.textObject[0]!.text, panel.labelObject.textObject[1]!.text));
        Assert.All(panel.regiParam, r => Assert.Equal(("???", GlobalDefine.FCOLOR_WHITE), (r!.textObject[1]!.text, r.textObject[1]!.color)));
        Assert.All(panel.epParam, r => Assert.Equal("???", r!.textObject[1]!.text));

        MBook.Set(EnemyLabel.ENEMY_003, eBookMons.DEAD);
        panel.Init(EnemyLabel.ENEMY_003, true, "UI");
        // The colour follows the printed number, not the stored one. Below zero is blue and 150 is
        // red, but 99, stored as 199, is still white, so being above zero is not enough for red.
        var resist = panel.regiParam.Take(4).Select(r => (r!.textObject[1]!.text, r.textObject[1]!.color)).ToArray();
        Assert.Equal(new[]
        {
            ("0", GlobalDefine.FCOLOR_WHITE), ("150", GlobalDefine.FCOLOR_RED1), ("-40", GlobalDefine.FCOLOR_BLUE1), ("-100", GlobalDefine.FCOLOR_BLUE1),
        }, resist);
        Assert.Equal(("99", GlobalDefine.FCOLOR_WHITE), (panel.regiParam[7]!.textObject[1]!.text, panel.regiParam[7]!.textObject[1]!.color));
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, panel.epParam.Select(r => r!.textObject[1]!.text));
    }

    [Fact]
    public void Drops_show_once_their_slot_was_seen_and_an_empty_slot_shows_dashes_only_then()
    {
        SetSlime();
        // The egg itself is recorded from the start, so the question marks in the first pass come
        // from the unseen drop slots and not from an unknown food.
        MBook.Set(FoodLabel.FOOD_03);
        MBook.Set(EnemyLabel.ENEMY_003, eBookMons.ENCNT);
        var panel = EnemyPanel();

        panel.Init(EnemyLabel.ENEMY_003, false, "UI");
        Assert.All(panel.dropParam, d => Assert.Equal((GlobalDefine.QUESTION_STRING_8, "icon_0038"), (d!.textObject[0]!.text, Icon(d, 0))));
        // nothing to steal: dashes whether or not a steal was seen; categories of a met enemy: dashes for none
        Assert.Equal(GlobalDefine.NONE_STRING_8, panel.stilParam!.textObject[0]!.text);
        Assert.All(panel.typeParam, t => Assert.Equal(GlobalDefine.NONE_STRING_5, t!.textObject[0]!.text));

        MBook.Set(EnemyLabel.ENEMY_003, eBookMons.DEAD);
        // DROP1 and DROP2 uncover slots 0 and 1, giving the egg and then the dashes of an empty
        // slot. Slot 2 is just as empty but was not seen, so it keeps the question text and does
        // not give that away.
        MBook.Set(EnemyLabel.ENEMY_003, eBookMons.DROP1);
        MBook.Set(EnemyLabel.ENEMY_003, eBookMons.DROP2);
        panel.Init(EnemyLabel.ENEMY_003, false, "UI");
        Assert.Equal(new[] { "Egg", GlobalDefine.NONE_STRING_8, GlobalDefine.QUESTION_STRING_8 }, panel.dropParam.Select(d => d!.textObject[0]!.text));
    }

    [Fact]
    public void An_enemy_never_met_is_hidden_in_the_book_and_outside_it_shows_question_marks_for_its_categories()
    {
        SetSlime();
        var panel = EnemyPanel();

        // Nothing is recorded for this enemy. The book hides the panel entirely, while outside it
        // the panel opens but masks the categories, even though both are NONE and would show
        // dashes once the enemy was met.
        panel.Init(EnemyLabel.ENEMY_003, true, "UI");
        Assert.False(panel.IsShown());

        panel.Init(EnemyLabel.ENEMY_003, false, "UI");
        Assert.True(panel.IsShown());
        Assert.All(panel.typeParam, t => Assert.Equal((GlobalDefine.QUESTION_STRING_5, "icon_0038"), (t!.textObject[0]!.text, Icon(t, 0))));

        // NONE has no row to show, so the panel closes even outside the book and although it was
        // visible a moment before.
        panel.Init(EnemyLabel.NONE, false, "UI");
        Assert.False(panel.IsShown());
    }

    // ---- the food panel ----

    private static MenuItemFoodInfo FoodPanel() => Panel<MenuItemFoodInfo>((p, hide) =>
    {
        // One cell carries three place names, while each of the three enemy rows has a number, a
        // name and an icon of its own.
        p.dungeonParam = Cells(hide, 3);
        p.enemyParam = Enumerable.Range(0, 3).Select(_ => (ParamObject?)Cells(hide, 2, 1)).ToArray();
    });

    [Fact]
    public void The_food_panel_masks_places_and_enemies_until_found_also_outside_the_book()
    {
        SetSlime();
        m_Fx.Set<WorldMap>(WorldMapLabel.WORLD_MAP_02, w =>
        {
            w.WorldMapName_en = "Breezy Meadow";
            (w.PointOpenFlag, w.PointOpenComparisonOperation, w.PointOpenVal) = (FlagLabel.Flag_005, ComparisonOperationLabel.COMPL_03, 1);
        });
        // Adds places and enemies to the food row the constructor already filled. The later check
        // for its info text depends on the earlier columns being kept.
        m_Fx.Set<Food>(FoodLabel.FOOD_03, f =>
        {
            f.GetMap = [WorldMapLabel.WORLD_MAP_02, WorldMapLabel.NONE];
            f.GetEnemy = [EnemyLabel.ENEMY_003, EnemyLabel.NONE];
        });
        MFunc.SetFlagParam(FlagLabel.Flag_005, 1);
        var panel = FoodPanel();

        panel.Init(FoodLabel.FOOD_03, true);
        Assert.False(panel.IsShown());

        // not in the book: shown outside it, but every place and enemy masked
        panel.Init(FoodLabel.FOOD_03, false);
        Assert.True(panel.IsShown());
        // Only the first two place texts are compared, since GetMap has two entries here: a masked
        // place and an unused one, which shows dashes and not a question.
        Assert.Equal(new[] { GlobalDefine.QUESTION_STRING_8, GlobalDefine.NONE_STRING_8 }, Texts(panel.dungeonParam).Take(2));
        Assert.Equal(new[] { "No.???", GlobalDefine.QUESTION_STRING_8 }, Texts(panel.enemyParam[0]));
        Assert.Equal(new[] { "No.---", GlobalDefine.NONE_STRING_8 }, Texts(panel.enemyParam[1]));

        // in the book, the open place is named; the enemy only once its drop of this food was seen
        MBook.Set(FoodLabel.FOOD_03);
        panel.Init(FoodLabel.FOOD_03, true);
        Assert.Equal("Breezy Meadow", panel.dungeonParam!.textObject[0]!.text);
        Assert.Equal("No.???", panel.enemyParam[0]!.textObject[0]!.text);
        // DROP1 is the right record because the egg sits in slot 0 of the enemy's DropFood. Having
        // the food itself in the book was not enough to name the enemy.
        MBook.Set(EnemyLabel.ENEMY_003, eBookMons.DROP1);
        panel.Init(FoodLabel.FOOD_03, true);
        Assert.Equal(("No.003|Puddle", "icon_slime"), (string.Join("|", Texts(panel.enemyParam[0])), Icon(panel.enemyParam[0]!, 0)));
        Assert.Equal(("No.003", "Laid this morning."), (panel.labelObject!.textObject[1]!.text, panel.infoText!.text));

        // a place whose point has not opened stays masked
        MFunc.SetFlagParam(FlagLabel.Flag_005, 0);
        panel.Init(FoodLabel.FOOD_03, true);
        Assert.Equal(GlobalDefine.QUESTION_STRING_8, panel.dungeonParam.textObject[0]!.text);
    }

    // ---- equipment, runes, notes ----

    private static MenuItemEquipInfo EquipPanel() => Panel<MenuItemEquipInfo>((p, hide) =>
    {
        // The panel has two pages side by side under the hide object. Cells are parented to the
        // page they belong to, so switching a page off takes its cells with it.
        p.specObject = new SceneObject("Stats", hide.transform);
        p.faceObject = new SceneObject("Face", hide.transform);
        p.specParam = Enumerable.Range(0, 4).Select(_ => (ParamObject?)Cells(p.specObject, 2)).ToArray();
        p.specMagic = Enumerable.Range(0, 2).Select(_ => (ParamObject?)Cells(p.specObject, 1, 1)).ToArray();
        // Each face has no text and two images: the first marks who can wear the piece, the second
        // who is wearing it.
        p.equipFace = Enumerable.Range(0, 3).Select(_ => (ParamObject?)Cells(p.faceObject, 0, 2)).ToArray();
    });

    /// <summary>
    /// Rows switched off are left out, so the length of the result is the number of values the
    /// panel chose to show.
    /// </summary>
    private static string[] ParamRows(MenuItemEquipInfo p) =>
        p.specParam.Where(c => c!.sceneObject.activeSelf).Select(c => c!.textObject[1]!.text).ToArray();

    [Theory]
    [InlineData(0, 10, "10%", "")]     // a guard rate alone fills the first row, without a plus
    [InlineData(-2, 0, "-2", "")]
    public void Equipment_shows_one_row_per_non_zero_value(int def, int grd, string shown, string number)
    {
        // One of the two values is zero in each case, so exactly one row may remain active. A
        // BookID of 0 leaves the number text empty.
        m_Fx.Set<Equip>(EquipLabel.EQUIP_062, e => { e.EquipDEF = def; e.EquipGRD = grd; e.BookID = 0; });
        var panel = EquipPanel();

        panel.Init(new EquipInfo(EquipLabel.EQUIP_062), false);

        Assert.Equal(new[] { shown }, ParamRows(panel));
        Assert.Equal(number, panel.labelObject!.textObject[1]!.text);
    }

    [Fact]
    public void The_equipment_page_survives_hiding_and_the_book_hides_an_unrecorded_piece_and_every_worn_mark()
    {
        m_Fx.Set<Equip>(EquipLabel.EQUIP_062, e => { e.EquipATK = 3; e.EquipLimit = [true, true, true]; });
        // Player 1 is put in the party with the piece on, which must light the worn mark of face
        // 0: faces are counted from 0 where the players here start at 1.
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
        GlobalParam.playerInfo[1].saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_062);
        var panel = EquipPanel();

        panel.Init(new EquipInfo(EquipLabel.EQUIP_062), false);
        // Page 0 shows the stats and page 1 the faces; exactly one of the two objects is active at
        // a time.
        Assert.Equal((true, false), (panel.specObject!.activeSelf, panel.faceObject!.activeSelf));
        panel.OnPageChange();
        Assert.Equal((false, true), (panel.specObject.activeSelf, panel.faceObject.activeSelf));
        Assert.True(panel.equipFace[0]!.imageObject[1]!.enabled);

        // The page was left on 1. It has to outlast both this Hide and the Init that closes the
        // panel for an unrecorded piece, so the faces are what opens again at the end.
        panel.Hide();
        panel.Init(new EquipInfo(EquipLabel.EQUIP_062), true);
        Assert.False(panel.IsShown());

        MBook.Set(EquipLabel.EQUIP_062);
        panel.Init(new EquipInfo(EquipLabel.EQUIP_062), true);
        Assert.Equal((true, 1), (panel.IsShown(), panel.m_Page));
        // Player 1 still wears the piece, yet the book view turns the worn mark off and keeps the
        // mark for being able to wear it.
        Assert.Equal((true, false), (panel.equipFace[0]!.imageObject[0]!.enabled, panel.equipFace[0]!.imageObject[1]!.enabled));

        panel.Init(null, false);
        Assert.False(panel.IsShown());
    }

    [Fact]
    public void In_the_book_an_unrecorded_rune_hides_the_panel()
    {
        // The rarity is the number of lit sprites from the left: 2 of the 5 give 1, 1, 0, 0, 0.
        m_Fx.Set<Rune>(RuneLabel.RUNE_009, r => r.Rare = 2);
        var panel = Panel<MenuItemRuneInfo>((p, hide) => p.specRea = Enumerable.Range(0, 5).Select(_ => (SpriteChanger?)Switcher(hide)).ToArray());

        // The same rune is tried both ways: unrecorded, it closes the panel in the book view but
        // opens outside it. NONE closes the panel again.
        panel.Init(RuneLabel.RUNE_009, true);
        Assert.False(panel.IsShown());
        panel.Init(RuneLabel.RUNE_009, false);
        Assert.True(panel.IsShown());
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, panel.specRea.Select(s => s!.GetSpriteNo()));
        panel.Init(RuneLabel.NONE, false);
        Assert.False(panel.IsShown());
    }

    [Theory]
    [InlineData(0, false, "", "")]
    [InlineData(1, true, "Find the lost key.", "")]
    [InlineData(2, true, "Find the lost key.", "The key was in the well.")]
    public void A_story_note_shows_how_it_began_once_started_and_how_it_ended_once_done(int progress, bool shown, string first, string second)
    {
        m_Fx.Set<EventNote>(EventNoteLabel.EVENT_NOTE_002, n =>
        {
            // The note reads its progress from this flag: 0 keeps the panel hidden with both texts
            // empty, 1 gives the opening text, and 2 adds the ending below it.
            n.FlagLabel = FlagLabel.Flag_007;
            n.EventInvocation_en = "Find the lost key.";
            n.EventInfo_en = "The key was in the well.";
        });
        MFunc.SetFlagParam(FlagLabel.Flag_007, progress);
        var o = new SceneObject("Note");
        // Wired while inactive, as in EnemyPanel, because this panel needs two plain texts and no
        // cells.
        o.SetActive(false);
        var panel = o.AddComponent<MenuItemNoteInfo>();
        panel.hideObject = new SceneObject("hide", o.transform);
        panel.text1 = new SceneObject("t1", panel.hideObject.transform).AddComponent<Text>();
        panel.text2 = new SceneObject("t2", panel.hideObject.transform).AddComponent<Text>();
        o.SetActive(true);

        panel.Init(EventNoteLabel.EVENT_NOTE_002);

        Assert.Equal((shown, first, second), (panel.IsShown(), panel.text1.text, panel.text2.text));
    }

    [Fact]
    public void An_equipment_slot_row_shows_a_two_handed_weapon_greyed_in_the_second_hand()
    {
        // TwoHand is what lets this piece take over the other hand's row; the apron is an ordinary
        // piece for the slot itself.
        m_Fx.Set<Equip>(EquipLabel.EQUIP_062, e => { e.TwoHand = true; e.EquipName_en = "Great Ladle"; e.IconName = "icon_pot"; });
        m_Fx.Set<Equip>(EquipLabel.EQUIP_003, e => { e.EquipName_en = "Apron"; e.IconName = "icon_cat"; });
        var o = new SceneObject("Slot");
        var row = o.AddComponent<MenuEquipSlotInfo>();
        row.windowImage = o.AddComponent<Image>();
        row.iconImage = new SceneObject("icon", o.transform).AddComponent<Image>();
        row.itemNameText = new SceneObject("name", o.transform).AddComponent<Text>();
        row.buttonObject = new SceneObject("remove", o.transform);

        // The first argument is the slot's own piece and the second the weapon that may occupy it.
        // The two-handed weapon wins over the apron, and the button is off because the row then
        // shows a piece that belongs to another slot.
        row.SetParam(new EquipInfo(EquipLabel.EQUIP_003), new EquipInfo(EquipLabel.EQUIP_062));
        Assert.Equal(("Great Ladle", GlobalDefine.FCOLOR_GRAY1, false), (row.itemNameText.text, row.itemNameText.color, row.buttonObject.activeSelf));

        // The same row is reused, so without a weapon in the second argument it must undo the
        // earlier call: own name, own icon and the button back on.
        row.SetParam(new EquipInfo(EquipLabel.EQUIP_003), null);
        Assert.Equal(("Apron", true, "icon_cat"), (row.itemNameText.text, row.buttonObject.activeSelf, row.iconImage.sprite!.name));

        // An empty slot is passed as a record with the label NONE, not as null. The icon is
        // disabled as well, or the apron's sprite from the previous call would remain visible.
        row.SetParam(new EquipInfo(EquipLabel.NONE), null);
        Assert.Equal((GlobalDefine.NONE_STRING_8, false, false), (row.itemNameText.text, row.buttonObject.activeSelf, row.iconImage.enabled));

        row.SetSelect(true);
        Assert.Equal(GlobalDefine.BCOLOR_SELECT, row.windowImage.color);
    }
}
