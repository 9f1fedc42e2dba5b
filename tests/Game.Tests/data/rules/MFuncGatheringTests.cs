/*
 * Checks how MFunc.GetSearchPointFood fills GlobalParam.searchFoodList at a gathering point. It
 * draws a count between two bounds, then one ingredient per count by the weights of the current
 * season. The fixture supplies the random numbers in a fixed order, and RandomPos tells how many
 * were used.
 */
namespace Tavern.Game.Tests.data.rules;

public class MFuncGatheringTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MFuncGatheringTests()
    {
        // season 1 uses entries 6 to 11
        var row = m_Fx.Row<FoodPoint>(FoodPointLabel.FOOD_GRASSLAND_01_02);
        // Entries 6 to 11 get FOOD_21 to FOOD_26, so entry 6 + k always means FOOD number 21 + k.
        for (int k = 0; k < 6; k++) row.Food[6 + k] = (FoodLabel)(21 + k);
        // The weights add up to 100 and split it: 0–9 is FOOD_22, 10–39 is FOOD_24, 40–99 is
        // FOOD_25. Entries of weight 0 can't be drawn.
        row.Par[6] = 0; row.Par[7] = 10; row.Par[8] = 0; row.Par[9] = 30; row.Par[10] = 60; row.Par[11] = 0;
        row.Par[0] = 100;   // another season's entry, never read in season 1
        GlobalParam.season = 1;
    }

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void DrawsTheCountThenEachIngredientByTheSeasonsWeights()
    {
        // c = 4 + 0 % 5 = 4; then 5 → FOOD_22, 15 → FOOD_24, 99 → FOOD_25, 40 → FOOD_25
        m_Fx.Random(0, 5, 15, 99, 40, 77);
        GlobalParam.searchFoodList[3] = 8;   // an earlier result is cleared
        MFunc.GetSearchPointFood(FoodPointLabel.FOOD_GRASSLAND_01_02);
        var expected = new int[(int)FoodLabel.Num];
        expected[22] = 1;
        expected[24] = 1;
        expected[25] = 2;
        Assert.Equal(expected, GlobalParam.searchFoodList);
        // One draw for the count and four for the ingredients.
        Assert.Equal(5, m_Fx.RandomPos);
    }

    [Fact]
    public void TheFindingSkillRunesAndHardModeRaiseTheCountAndAllZeroWeightsGiveTheFirstEntry()
    {
        var row = m_Fx.Row<FoodPoint>(FoodPointLabel.FOOD_GRASSLAND_01_02);
        for (int k = 6; k < 12; k++) row.Par[k] = 0;
        m_Fx.Row<Skill>(SkillLabel.SKILL_106_FIND_ENHANCEMENT).ValA = 1;
        m_Fx.Row<Skill>(SkillLabel.SKILL_106_FIND_ENHANCEMENT).ValB = 2;
        m_Fx.Set<Rune>(RuneLabel.RUNE_060, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_FIELD_PICK; r.ValA = 1; r.ValB = 1; });
        // Skill and rune count only through a character in the party, so the player is put in a
        // party place and then given both.
        GlobalParam.forcePlayer[2] = PlayerLabel.PLAYER_04;
        var c = GlobalParam.playerInfo[4];
        c.saveParam.playerLabel = PlayerLabel.PLAYER_04;
        c.skillList.Add(SkillLabel.SKILL_106_FIND_ENHANCEMENT);
        c.saveParam.equip[0].magic1 = RuneLabel.RUNE_060;
        GlobalParam.mapMode = MAP_MODE.HARD;
        // a = 4 + 1 + 1 + 2 = 8, b = 8 + 2 + 1 + 4 = 15: c = 8 + 17 % 8 = 9; a weight sum of 0 draws nothing more
        m_Fx.Random(17, 3, 3);
        MFunc.GetSearchPointFood(FoodPointLabel.FOOD_GRASSLAND_01_02);
        Assert.Equal(9, GlobalParam.searchFoodList[21]);
        Assert.Equal(9, GlobalParam.searchFoodList.Sum());
        Assert.Equal(1, m_Fx.RandomPos);
    }
}
