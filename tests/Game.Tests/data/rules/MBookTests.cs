/*
 * Checks the encyclopedia: MBook.Set registers an entry in the GlobalParam lists, MBook.Get reads
 * it back, and the Get...Par methods turn the registered entries into percentages. Dishes and
 * enemies keep several facts as bits of one number, while items keep a single yes or no. The lists
 * and the debug switch are static, so the tests rely on the RulesFixture that xUnit's new class
 * instance creates for each test and that Dispose ends.
 */
namespace Tavern.Game.Tests.data.rules;

public class MBookTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void TheNoneEntryIsNeverRegisteredNorReadEvenWithTheDebugSwitch()
    {
        MBook.Set(ItemLabel.NONE);
        MBook.Set(RecipeLabel.NONE, eBookRecipe.OPEN);
        MBook.Set(EnemyLabel.NONE, eBookMons.DEAD);
        Assert.False(GlobalParam.bookItemList[0]);
        Assert.Equal(0, GlobalParam.bookRecipeList[0]);
        Assert.Equal(0, GlobalParam.bookEnemyList[0]);
        // With debugFlag[16] on, entries that were never registered read as known, as ITEM_09
        // shows below. The check for NONE must therefore come before the switch.
        GlobalParam.debugFlag[16] = 1;
        Assert.False(MBook.Get(ItemLabel.NONE));
        Assert.False(MBook.Get(EquipLabel.NONE));
        Assert.False(MBook.Get(RecipeLabel.NONE, eBookRecipe.OPEN));
        Assert.False(MBook.Get(EnemyLabel.NONE, eBookMons.ENCNT));
        Assert.True(MBook.Get(ItemLabel.ITEM_09));
        Assert.True(MBook.Get(EnemyLabel.ENEMY_009, eBookMons.STIL));
    }

    [Fact]
    public void BitsAreSetOneByOne()
    {
        MBook.Set(EnemyLabel.ENEMY_004, eBookMons.ENCNT);
        MBook.Set(EnemyLabel.ENEMY_004, eBookMons.DROP3);
        // The enum values are bit numbers, not masks: ENCNT sets bit 1 and DROP3 bit 5, so the
        // entry holds 2 + 32 = 34.
        Assert.Equal(0b100010, GlobalParam.bookEnemyList[4]);
        Assert.True(MBook.Get(EnemyLabel.ENEMY_004, eBookMons.DROP3));
        Assert.False(MBook.Get(EnemyLabel.ENEMY_004, eBookMons.DEAD));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void TheFirstHintOfADishMarksItNewAndALaterOneLeavesTheMark(int mark, int expected)
    {
        // Only a mark of 0 becomes 1. A mark of 2 has to survive a repeated hint, or the dish
        // would be shown as new again.
        GlobalParam.newHintList[12] = mark;
        MBook.Set(RecipeLabel.RECIPE_012, eBookRecipe.HINT);
        Assert.Equal(expected, GlobalParam.newHintList[12]);
        Assert.True(MBook.Get(RecipeLabel.RECIPE_012, eBookRecipe.HINT));
    }

    [Fact]
    public void OtherBitsLeaveTheHintMark()
    {
        MBook.Set(RecipeLabel.RECIPE_013, eBookRecipe.OPEN);
        MBook.Set(RecipeLabel.RECIPE_013, eBookRecipe.HINT_CHECK);
        Assert.Equal(0, GlobalParam.newHintList[13]);
    }

    [Fact]
    public void PercentagesCountWhatIsRegisteredOutOfWhatCanBe()
    {
        // dishes: open and hint both count, out of 2 × 661
        for (int i = 1; i <= 100; i++) MBook.Set((RecipeLabel)i, eBookRecipe.OPEN);
        for (int i = 1; i <= 32; i++) MBook.Set((RecipeLabel)i, eBookRecipe.HINT);
        // HINT_CHECK is stored in the same number but must not count: 100 open and 32 hint bits
        // give the 132.
        MBook.Set(RecipeLabel.RECIPE_200, eBookRecipe.HINT_CHECK);
        Assert.Equal(9.9849, MBook.GetRecipePar(), 4);   // 132 of 1322
        for (int i = 1; i <= 34; i++) MBook.Set((FoodLabel)i);
        Assert.Equal(25f, MBook.GetFoodPar());   // 34 of 136
        for (int i = 1; i <= 73; i++) MBook.Set((RuneLabel)i);
        Assert.Equal(33.3333, MBook.GetRunePar(), 4);   // 73 of 219
        // enemies: six facts each, out of 6 × 110
        for (int i = 1; i <= 11; i++)
            for (var bit = eBookMons.ENCNT; bit <= eBookMons.STIL; bit++) MBook.Set((EnemyLabel)i, bit);
        // Eleven enemies with six facts each are 66 of 660.
        Assert.Equal(10f, MBook.GetEnemyPar());
    }

    [Fact]
    public void EquipmentCountsOnlyPiecesWithAnEncyclopediaNumber()
    {
        // Eight pieces have a number and one of them is registered, so the result is 1 ÷ 8 = 12.5
        // %.
        for (int i = 1; i <= 8; i++) m_Fx.Row<Equip>((EquipLabel)i).BookID = i;
        MBook.Set(EquipLabel.EQUIP_002);
        MBook.Set(EquipLabel.EQUIP_020);   // no number: not counted either way
        Assert.Equal(12.5f, MBook.GetEquipPar());
    }

    [Fact]
    public void WithoutAnyNumberedEquipmentThePercentageIsZero()
    {
        // No row has a BookID here, so the divisor is zero; the result must be 0 and not NaN.
        MBook.Set(EquipLabel.EQUIP_002);
        Assert.Equal(0f, MBook.GetEquipPar());
    }

    [Fact]
    public void TheDebugSwitchFillsEveryPercentage()
    {
        m_Fx.Row<Equip>(EquipLabel.EQUIP_003).BookID = 3;
        GlobalParam.debugFlag[16] = 1;
        Assert.Equal(new[] { 100f, 100f, 100f, 100f, 100f },
            new[] { MBook.GetRecipePar(), MBook.GetFoodPar(), MBook.GetEquipPar(), MBook.GetRunePar(), MBook.GetEnemyPar() });
    }
}
