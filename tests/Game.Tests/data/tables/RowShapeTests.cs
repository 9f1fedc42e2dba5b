/*
 * Checks the row classes by reflection, without reading any sheet. Tests with inline data look up
 * one column through FieldOf and compare its array length with the ExcelArrayAttribute on the
 * field. The other tests go over s_RowTypes, either in a loop or one type at a time through Rows.
 * The round-trip test fills a fresh row with Fill and Sample, then writes and reads it with the
 * options the bundle uses.
 */
using System.Reflection;
using System.Text.Json;

/// <summary>
/// The rows of the character, equipment and item tables: the arrays readers index at fixed
/// positions have their lengths from the start, texts are never null, and a row survives the
/// JSON form the bundle stores it in.
/// </summary>
public class RowShapeTests
{
    private static readonly JsonSerializerOptions s_Json = ExcelDataJson.Options;

    /// <summary>
    /// Source for the tests that cover whole rows. A new row class has to be added here, or its
    /// length rules, texts, JSON form and leading columns go unchecked.
    /// </summary>
    private static readonly Type[] s_RowTypes =
    [
        typeof(Artifact), typeof(Costume), typeof(EatAbility), typeof(Encount), typeof(Enemy),
        typeof(EnemyCategory), typeof(EnemyUnit), typeof(ExpTable), typeof(Player),
        typeof(ActionType), typeof(Effect), typeof(EnchantMagicCategory), typeof(Equip), typeof(Range),
        typeof(Rune), typeof(Skill),
        typeof(BarRank), typeof(BillingShop), typeof(Combo), typeof(ComboCategory), typeof(FarmFood),
        typeof(FarmTable), typeof(Food), typeof(FoodCategory), typeof(Item), typeof(Recipe),
        typeof(RecipeCategory), typeof(Shop), typeof(Tool), typeof(ToolCategory), typeof(Treasure),
        typeof(TrophyPresent), typeof(TrophyTable), typeof(VozePresent),
    ];

    public static TheoryData<Type> Rows => new(s_RowTypes);

    /// <summary>
    /// Each length is checked in two places, the array a new row creates and the rule on the field.
    /// Changing a column's length therefore means changing the initializer, the attribute and the
    /// entry here together.
    /// </summary>
    [Theory]
    [InlineData(typeof(Player), "CostumeTemplatePath", 14)]
    [InlineData(typeof(Player), "Resist", 8)]
    [InlineData(typeof(Player), "EP", 5)]
    [InlineData(typeof(Player), "AIParam", 8)]
    [InlineData(typeof(Player), "Skill", 40)]
    [InlineData(typeof(Enemy), "EnemyCategory", 2)]
    [InlineData(typeof(Enemy), "Resist", 8)]
    [InlineData(typeof(Enemy), "EP", 5)]
    [InlineData(typeof(Enemy), "AIParam", 8)]
    [InlineData(typeof(Enemy), "DropPar", 3)]
    [InlineData(typeof(Enemy), "DropFood", 3)]
    [InlineData(typeof(Enemy), "DropItem", 3)]
    [InlineData(typeof(Enemy), "DropEquip", 3)]
    [InlineData(typeof(Enemy), "DropRune", 3)]
    [InlineData(typeof(EnemyUnit), "Enemy", 6)]
    [InlineData(typeof(EnemyUnit), "NormalLv", 6)]
    [InlineData(typeof(EnemyUnit), "HardLv", 6)]
    [InlineData(typeof(EnemyUnit), "SetPar", 6)]
    [InlineData(typeof(Equip), "Resist", 8)]
    [InlineData(typeof(Equip), "EnchantMagicAbility", 2)]
    [InlineData(typeof(Equip), "EquipLimit", 7)]
    [InlineData(typeof(Rune), "EnchantParts", 12)]
    [InlineData(typeof(Skill), "AIType", 6)]
    [InlineData(typeof(Skill), "UseLimit", 7)]
    [InlineData(typeof(Skill), "EP", 5)]
    [InlineData(typeof(Skill), "EffectTarget", 3)]
    [InlineData(typeof(Skill), "EffectFunc", 3)]
    [InlineData(typeof(Skill), "DamageTime", 3)]
    [InlineData(typeof(Skill), "WaitTime", 3)]
    [InlineData(typeof(Effect), "FilePath", 2)]
    [InlineData(typeof(Effect), "SEDelay", 3)]
    [InlineData(typeof(Effect), "SE", 3)]
    [InlineData(typeof(Item), "EffectTarget", 3)]
    [InlineData(typeof(Item), "EffectFunc", 3)]
    [InlineData(typeof(Item), "DamageTime", 3)]
    [InlineData(typeof(Item), "WaitTime", 3)]
    [InlineData(typeof(Recipe), "RecipeCategory", 2)]
    [InlineData(typeof(Recipe), "HintFlag", 5)]
    [InlineData(typeof(Recipe), "Food", 4)]
    [InlineData(typeof(Recipe), "SellPrice", 3)]
    [InlineData(typeof(Recipe), "Exp", 3)]
    [InlineData(typeof(Recipe), "Popularity", 4)]
    [InlineData(typeof(Combo), "EnumType", 2)]
    [InlineData(typeof(Combo), "ComboID", 2)]
    [InlineData(typeof(Shop), "FoodAdd", 4)]
    [InlineData(typeof(FarmTable), "FarmFoodLv", 3)]
    [InlineData(typeof(FarmFood), "Food", 6)]
    [InlineData(typeof(FarmFood), "Par", 6)]
    public void Fixed_arrays_have_their_length_in_a_new_row(Type row, string column, int length)
    {
        var field = FieldOf(row, column);
        var value = (Array?)field.GetValue(Activator.CreateInstance(row));
        Assert.NotNull(value);
        Assert.Equal(length, value.Length);
        // the content build holds every row to the same length
        var rule = field.GetCustomAttribute<ExcelArrayAttribute>();
        Assert.NotNull(rule);
        Assert.False(rule.UpTo);
        Assert.Equal(length, rule.Length);
    }

    /// <summary>
    /// For these columns the rule's Length is a maximum and UpTo is true. The array in a new row is
    /// not looked at, since its length may vary.
    /// </summary>
    [Theory]
    [InlineData(typeof(Encount), "Unit", 8)]
    [InlineData(typeof(Encount), "Par", 8)]
    [InlineData(typeof(Food), "GetMap", 4)]
    [InlineData(typeof(Food), "GetEnemy", 4)]
    [InlineData(typeof(Enemy), "Skill", 8)]
    [InlineData(typeof(TrophyTable), "TrophyPresent", 10)]
    public void Lists_hold_up_to_a_limit(Type row, string column, int most)
    {
        var rule = FieldOf(row, column).GetCustomAttribute<ExcelArrayAttribute>();
        Assert.NotNull(rule);
        Assert.True(rule.UpTo);
        Assert.Equal(most, rule.Length);
    }

    [Fact]
    public void A_trophy_has_room_for_its_most_levels()
    {
        // the trophy with the most levels has nine; a level's row stands at entry level - 1
        int most = typeof(TrophyTable).GetField("TrophyPresent")!.GetCustomAttribute<ExcelArrayAttribute>()!.Length;
        // Level 9 stands at entry 8, so a limit of nine is just enough.
        Assert.True(most >= 9);
    }

    [Fact]
    public void Every_array_column_carries_its_length_rule()
    {
        // Only the presence of the rule is checked here, so an array column missing from the
        // inline lists above still cannot go without one.
        foreach (var row in s_RowTypes)
            foreach (var f in row.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType.IsArray))
                Assert.True(f.GetCustomAttribute<ExcelArrayAttribute>() is not null, $"{row.Name}.{f.Name}");
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Texts_of_a_new_row_are_empty_not_null(Type row)
    {
        var instance = Activator.CreateInstance(row)!;
        foreach (var f in row.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The pattern fails for null as well as for any other text. In a text array each
            // element is checked, an empty array passes, and a null array fails inside Assert.All.
            if (f.FieldType == typeof(string))
                Assert.True(f.GetValue(instance) is "", $"{row.Name}.{f.Name}");
            else if (f.FieldType == typeof(string[]))
                Assert.All((string[])f.GetValue(instance)!, s => Assert.Equal("", s));
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_filled_row_survives_the_bundle_json(Type row)
    {
        var instance = Activator.CreateInstance(row)!;
        Fill(instance);
        var json = JsonSerializer.Serialize(instance, row, s_Json);
        var back = JsonSerializer.Deserialize(json, row, s_Json)!;
        // Compares the two JSON texts rather than the objects, so the row classes need no equality
        // of their own. A column the serializer leaves out would be missing from both texts and
        // pass here, which is why the names are looked for afterwards.
        Assert.Equal(json, JsonSerializer.Serialize(back, row, s_Json));
        // every column took part, so no state hides behind a property or a constructor
        foreach (var f in row.GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.Contains("\"" + f.Name + "\"", json);
    }

    [Fact]
    public void Columns_open_with_the_label_and_its_name()
    {
        foreach (var row in s_RowTypes)
        {
            var fields = row.GetFields(BindingFlags.Public | BindingFlags.Instance);
            // For Equip the first two fields must be EquipLabel and EquipLabel_string. Artifact is
            // held only to the first.
            Assert.Equal(row.Name + "Label", fields[0].Name);
            if (row != typeof(Artifact))
                Assert.Equal(row.Name + "Label_string", fields[1].Name);
        }
    }

    /// <summary>
    /// Throws instead of returning null, so a misspelled or renamed column in the inline data is
    /// reported by row and column name.
    /// </summary>
    private static FieldInfo FieldOf(Type row, string column)
        => row.GetField(column, BindingFlags.Public | BindingFlags.Instance)
           ?? throw new InvalidOperationException($"{row.Name} has no column {column}");

    // distinct non-default values, so a column that does not round-trip shows
    private static void Fill(object row)
    {
        // The counter runs on across columns and array elements. The label column takes 1, the
        // text after it becomes "t2", and a following array of three numbers would get 3, 4 and 5.
        int n = 1;
        foreach (var f in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var t = f.FieldType;
            if (t.IsArray)
            {
                var a = (Array)f.GetValue(row)!;
                // A list column may start empty, which would test nothing about its elements, so
                // it gets a new array of two. Arrays with a length keep it and are filled in
                // place.
                if (a.Length == 0)
                {
                    a = Array.CreateInstance(t.GetElementType()!, 2);
                    f.SetValue(row, a);
                }
                for (int i = 0; i < a.Length; i++) a.SetValue(Sample(t.GetElementType()!, n++), i);
            }
            else
                f.SetValue(row, Sample(t, n++));
        }
    }

    private static object Sample(Type t, int n)
    {
        if (t == typeof(int)) return n;
        if (t == typeof(float)) return n + 0.5f;
        // Odd counters give true and even ones false, so a flag may end up at its default value.
        if (t == typeof(bool)) return n % 2 == 1;
        if (t == typeof(string)) return "t" + n;
        // Enums do not use the counter. Those with more than two members take 1, the first row
        // after NONE in a label enum, and smaller ones take 0.
        if (t.IsEnum) return Enum.ToObject(t, Enum.GetValues(t).Length > 2 ? 1 : 0);
        // A column of a new type stops the round-trip test here until a sample value for it is
        // added above.
        throw new InvalidOperationException("unexpected column type " + t);
    }
}
