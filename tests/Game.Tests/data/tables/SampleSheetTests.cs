/*
 * Compiles the sheets folder once and runs checks on the result. Rows hands out the typed rows of
 * one table, and the tests follow labels from row to row by using a label's number as the index.
 * Entry 0 belongs to NONE, so loops over real rows skip it. Some tests look at the refusals of the
 * build, others at the values play starts with, and the last ones go over the tables in general
 * form through their Shape.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;
using Tavern.TestSupport;

/// <summary>
/// The shipped sample sheets of the character, equipment and item tables: they build without a
/// refusal, and the rows a new game and the first hours read carry usable values.
/// </summary>
public class SampleSheetTests
{
    /// <summary>
    /// Static and lazy because xUnit creates a new instance for each test. The first test that
    /// needs the build pays for it and the others share the result, so tests must not change its
    /// rows.
    /// </summary>
    private static readonly Lazy<MasterDataBuildResult> s_Build = new(() => MasterDataBuild.Compile(RepoPaths.SheetsFolder));

    /// <summary>
    /// The names serve twice: with .tsv added they match the sheet of a refusal, and bare they
    /// match Shape.Name.
    /// </summary>
    private static readonly string[] s_OwnSheets =
    [
        "Artifact", "Costume", "EatAbility", "Encount", "Enemy", "EnemyCategory", "EnemyUnit", "ExpTable", "Player",
        "ActionType", "Effect", "EnchantMagicCategory", "Equip", "Range", "Rune", "Skill",
        "BarRank", "BillingShop", "Combo", "ComboCategory", "FarmFood", "FarmTable", "Food", "FoodCategory", "Item",
        "Recipe", "RecipeCategory", "Shop", "Tool", "ToolCategory", "Treasure", "TrophyPresent", "TrophyTable", "VozePresent",
    ];

    private static T[] Rows<T>() where T : class
    {
        // Single throws when no table, or more than one, has the row type.
        var table = s_Build.Value.Tables.Single(t => t.Shape.RowType == typeof(T));
        return table.Shape.GetRows(table.DataObject)!.Cast<T>().ToArray();
    }

    [Fact]
    public void The_sheets_build_without_a_refusal()
    {
        var own = s_OwnSheets.Select(s => s + ".tsv").ToHashSet();
        // Refusals of sheets outside the list are left out, so a fault in another table group does
        // not fail this test.
        var refusals = s_Build.Value.Refusals.Where(r => own.Contains(r.Sheet)).Select(r => r.ToString()).ToArray();
        Assert.True(refusals.Length == 0, string.Join("\n", refusals));
    }

    [Fact]
    public void The_sheets_fall_into_none_of_their_traps()
    {
        // Runs the rules directly on the compiled tables with a list of its own. The rules report
        // through the context into that list, so it must be empty afterwards.
        var refusals = new List<TableRefusal>();
        var context = new TableRuleContext(s_Build.Value.Tables, refusals);
        foreach (var rule in CharacterItemRules.All) rule.Check(context);
        Assert.True(refusals.Count == 0, string.Join("\n", refusals));
    }

    [Fact]
    public void The_first_character_starts_armed()
    {
        Assert.NotEqual(EquipLabel.NONE, Rows<Player>()[(int)PlayerLabel.PLAYER_01].EquipRight);
    }

    [Fact]
    public void Every_character_starts_with_pieces_of_the_book_it_may_wear()
    {
        var equip = Rows<Equip>();
        foreach (var p in Rows<Player>().Skip(1))
        {
            Assert.True(p.InitLv >= 1);
            Assert.True(p.InitHP > 0 && p.InitMP > 0);
            var slots = new[] { p.EquipRight, p.EquipLeft, p.EquipBody, p.EquipAccessory };
            // Only slots 1 and 2 are compared with this list, so the left hand needs 7 and the
            // body 8. The check below handles the right hand as a range and the accessory as a
            // lower bound.
            int[] slotCategories = [0, 7, 8, 9];
            for (int s = 0; s < 4; s++)
            {
                if (slots[s] == EquipLabel.NONE) continue;
                var e = equip[(int)slots[s]];
                Assert.True(e.BookID > 0, $"{slots[s]} would be refused by the stock");
                // EquipLimit has no entry for NONE, so the character with label 1 reads entry 0.
                Assert.True(e.EquipLimit[(int)p.PlayerLabel - 1], $"{p.PlayerLabel} may not wear {slots[s]}");
                // right hand: a weapon kind; accessories: 9 to 12
                Assert.True(s == 0 ? e.EquipCategory is >= 1 and <= 6 : s == 3 ? e.EquipCategory >= 9 : e.EquipCategory == slotCategories[s],
                    $"{slots[s]} does not fit slot {s}");
            }
        }
    }

    [Fact]
    public void Every_character_knows_a_skill_from_the_start()
    {
        var skills = Rows<Skill>();
        foreach (var p in Rows<Player>().Skip(1))
        {
            Assert.Equal(40, p.Skill.Length);
            // At least one skill must be payable: each EP need is compared with the character's EP
            // at the same position. The test for NONE comes first, so an empty entry cannot count
            // as a skill.
            Assert.Contains(p.Skill, s => s != SkillLabel.NONE && skills[(int)s].EP.Select((need, k) => need <= p.EP[k]).All(x => x));
            // no gap before a used entry: the skill list's sort order relies on it
            int firstEmpty = Array.IndexOf(p.Skill, SkillLabel.NONE);
            // With skills in entries 0 to 2, firstEmpty is 3 and entries 3 to 39 must be NONE.
            // IndexOf gives -1 when all 40 are used, and skipping 40 then leaves nothing to check.
            Assert.All(p.Skill.Skip(firstEmpty < 0 ? 40 : firstEmpty), s => Assert.Equal(SkillLabel.NONE, s));
            Assert.All(p.Skill.Where(s => s != SkillLabel.NONE), s => Assert.NotEqual("", skills[(int)s].SkillName_en));
        }
    }

    [Fact]
    public void The_bare_hand_exists_and_is_no_book_piece()
    {
        var hand = Rows<Equip>()[(int)EquipLabel.EQUIP_001];
        // Category 0 and book 0 set this row apart from the pieces above, which need a BookID over
        // 0 and a category of at least 1.
        Assert.Equal(0, hand.EquipCategory);
        Assert.Equal(0, hand.BookID);
        Assert.NotEqual(EffectLabel.NONE, hand.HitEffect);
        Assert.NotEqual("", hand.EquipName_en);
    }

    [Fact]
    public void The_level_curve_and_the_ranks_never_divide_by_zero()
    {
        // Row 0 is left out, since it stands for NONE and need not hold a usable value.
        Assert.All(Rows<ExpTable>().Skip(1), r => Assert.True(r.NextPoint > 0, r.ExpTableLabel_string));
        var ranks = Rows<BarRank>().Skip(1).ToArray();
        Assert.All(ranks, r => Assert.True(r.VozePoint > 0, r.BarRankLabel_string));
        // each rank asks for more than the one before
        for (int i = 1; i < ranks.Length; i++)
        {
            Assert.True(ranks[i].Sales > ranks[i - 1].Sales);
            Assert.True(ranks[i].VozePoint > ranks[i - 1].VozePoint);
        }
    }

    [Fact]
    public void Every_weekly_bonus_category_has_a_name_and_an_icon()
    {
        // the weekly bonus is drawn from categories 1 to 18
        var cats = Rows<RecipeCategory>();
        // RecipeCategoryLabel also has a row 19, which lies outside the draw and is not checked
        // here.
        for (int c = 1; c <= 18; c++)
        {
            Assert.NotEqual("", cats[c].RecipeCategoryName_jp);
            Assert.NotEqual("", cats[c].RecipeCategoryName_en);
            Assert.NotEqual("", cats[c].IconName);
        }
    }

    [Fact]
    public void The_new_game_trophies_can_hold_their_first_values()
    {
        // a new game records rank 1, the first character's level and its learned skills
        var trophies = Rows<TrophyTable>();
        foreach (var t in new[] { TrophyTableLabel.TROPHY_TABLE_BAR_01, TrophyTableLabel.TROPHY_TABLE_ADV_09, TrophyTableLabel.TROPHY_TABLE_ADV_10 })
        {
            var row = trophies[(int)t];
            Assert.True(row.TrophyValMax > 0, t.ToString());
            // The highest level must equal the number of present entries, and none may be NONE, so
            // each level from 1 up to it finds a row at entry level - 1.
            Assert.Equal(row.TrophyMaxRank, row.TrophyPresent.Length);
            Assert.DoesNotContain(TrophyPresentLabel.NONE, row.TrophyPresent);
        }
    }

    [Fact]
    public void Sample_dishes_can_be_cooked_and_sold()
    {
        // A recipe counts as a sample when it has an English name. RECIPE_MISS may count towards
        // the five but is exempt from needing a tool and food; its names are checked separately
        // below.
        var recipes = Rows<Recipe>().Where(r => r.RecipeName_en != "").ToArray();
        Assert.True(recipes.Length >= 5);
        foreach (var r in recipes.Where(r => r.RecipeLabel != RecipeLabel.RECIPE_MISS))
        {
            Assert.NotEqual(ToolCategoryLabel.NONE, r.ToolCategory);
            Assert.Contains(r.Food, f => f != FoodLabel.NONE);
        }
        var miss = Rows<Recipe>()[(int)RecipeLabel.RECIPE_MISS];
        Assert.NotEqual("", miss.RecipeName_en);
        Assert.NotEqual("", miss.RecipeName_jp);
    }

    [Fact]
    public void The_first_encounter_leads_to_enemies_that_exist()
    {
        var units = Rows<EnemyUnit>();
        var enemies = Rows<Enemy>();
        var enc = Rows<Encount>()[(int)EncountLabel.ENCOUNT_001];
        Assert.NotEmpty(enc.Unit);
        // Par is matched to Unit by position, so it may be longer but not shorter.
        Assert.True(enc.Par.Length >= enc.Unit.Length);
        foreach (var u in enc.Unit)
        {
            var unit = units[(int)u];
            Assert.Contains(unit.Enemy, e => e != EnemyLabel.NONE);
            // The position is taken before empty slots are filtered out, so it still points at the
            // right level and SetPar. An enemy in slot 1 after an empty slot 0 keeps i = 1.
            foreach (var (e, i) in unit.Enemy.Select((e, i) => (e, i)).Where(x => x.e != EnemyLabel.NONE))
            {
                Assert.True(unit.NormalLv[i] >= 1 && unit.SetPar[i] > 0);
                Assert.NotEqual("", enemies[(int)e].CharacterName_en);
            }
        }
    }

    [Fact]
    public void Rows_the_sheets_fill_in_show_both_texts_of_each_pair()
    {
        var own = s_OwnSheets.ToHashSet();
        foreach (var table in s_Build.Value.Tables.Where(t => own.Contains(t.Shape.Name)))
        {
            var texts = table.Shape.Columns.Where(c => c.FieldType == typeof(string)
                && (c.Name.EndsWith("_jp") || c.Name.EndsWith("_en") || c.Name == "RankUpText")).ToArray();
            foreach (var row in table.Shape.GetRows(table.DataObject)!.Skip(1))
            {
                // Rows left blank are allowed. Once a row has content, each of its text columns
                // chosen above must be filled.
                if (BlankRows.IsBlank(row!)) continue;
                foreach (var c in texts)
                    Assert.True((string)c.GetValue(row)! != "", $"{table.Shape.Name} {table.Shape.GetLabelValue(row!)} {c.Name} is empty");
            }
        }
    }

    [Fact]
    public void Each_character_has_a_model_for_every_costume()
    {
        foreach (var p in Rows<Player>().Skip(1))
        {
            // With an empty base path the prefix checked next would shrink to a lone underscore,
            // so the base is checked first.
            Assert.NotEqual("", p.TemplatePath);
            Assert.All(p.CostumeTemplatePath, path => Assert.StartsWith(p.TemplatePath + "_", path));
        }
    }

    [Fact]
    public void Every_row_the_content_names_is_filled_in()
    {
        // a chest, a drop or a map that names a row left at its defaults would show an empty name
        var own = s_OwnSheets.Except(["ComboCategory", "EnchantMagicCategory"]).ToHashSet();
        // Maps each label enum to its table, so a column's type alone tells which table it points
        // into. Two tables with the same label type would throw here.
        var byLabel = s_Build.Value.Tables.ToDictionary(t => t.Shape.LabelType);
        var missing = new List<string>();
        foreach (var table in s_Build.Value.Tables)
        {
            foreach (var row in table.Shape.GetRows(table.DataObject)!.Skip(1))
            {
                if (BlankRows.IsBlank(row!)) continue;
                foreach (var column in table.Shape.Columns)
                {
                    var type = column.FieldType.IsArray ? column.FieldType.GetElementType()! : column.FieldType;
                    // The outer loop takes in all tables, while targets are limited to the listed
                    // sheets less the two category tables removed above. Enums that label no table
                    // are skipped.
                    if (!type.IsEnum || !byLabel.TryGetValue(type, out var target) || !own.Contains(target.Shape.Name)) continue;
                    var value = column.GetValue(row);
                    // Wraps a single value in an array, so plain and array columns go through the
                    // same loop.
                    var labels = value is Array a ? a.Cast<object>() : new[] { value! };
                    var targetRows = target.Shape.GetRows(target.DataObject)!;
                    // the weapon placeholder stands for the weapon's own hit effect and is never read
                    foreach (int label in labels.Select(Convert.ToInt32).Where(l => l > 0)
                                 .Where(l => type != typeof(EffectLabel) || l != (int)EffectLabel.EFFECT_BATTLE_WEAPON))
                    {
                        if (BlankRows.IsBlank(targetRows[label]!))
                            missing.Add($"{table.Shape.Name} {table.Shape.LabelNames[table.Shape.GetLabelValue(row!)]} {column.Name} -> {target.Shape.LabelNames[label]}");
                    }
                }
            }
        }
        // One row can name the same blank target several times, so repeats are dropped and the
        // message stops at 40 entries. The test itself still counts every finding.
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct().Take(40)));
    }
}
