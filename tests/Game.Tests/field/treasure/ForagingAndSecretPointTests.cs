/*
 * Checks two kinds of map spot: a foraging spot, which gives its food once, and a secret spot,
 * which can be seen but not used. A test sets the row, mode or ability first, then places the spot
 * at x = 5 and steps the host, because the spot decides in its setup whether it shows; Initialize
 * repeats that decision. Walking in means warping the player and stepping, after which a usable
 * spot stands in GlobalParam.activeEvent.
 */
namespace Tavern.Game.Tests.field.treasure;

public sealed class ForagingAndSecretPointTests : IDisposable
{
    private readonly FieldFixture m_Field = new();

    public ForagingAndSecretPointTests()
    {
        var row = m_Field.Rules.Row<FoodPoint>(FoodPointLabel.FOOD_GRASSLAND_01_02);
        row.Food[0] = FoodLabel.FOOD_03;
        // The one entry given a weight, so every find in these tests is this food and only the
        // number of finds depends on the draw.
        row.Par[0] = 10;
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private static bool Searched => GlobalParam.foodSearchFlag[(int)FoodPointLabel.FOOD_GRASSLAND_01_02];

    private MapFoodSearchPoint Spot()
    {
        var spot = FieldFixture.Point<MapFoodSearchPoint>("FOOD_GRASSLAND_01_02", new Vector3(5f, 0f, 0f));
        spot.effectObject = new SceneObject("Sparkle", spot.transform);
        Host.Step(2);
        return spot;
    }

    private void WalkTo(float x, float z)
    {
        m_Field.Player.SetWarp(x, 0f, z);
        // The warp alone does not register the spot; the frames after it let the player's entry or
        // exit reach activeEvent.
        Host.Step(3);
    }

    [Fact]
    public void A_search_gives_the_foods_once_and_leaves_the_player_walking()
    {
        var spot = Spot();
        Assert.True(spot.effectObject!.activeSelf);
        WalkTo(5f, 0f);
        Assert.Same(spot, GlobalParam.activeEvent.Single());
        // 4 + 1 % 5 = 5 finds, all of the one weighted food
        m_Field.Rules.Random(1, 0);
        m_Field.Player.OnMapOKButtonTap();
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.True(Searched);
        // The spot withdraws itself while the player still stands in it, so a second OK has
        // nothing to use.
        Assert.Empty(GlobalParam.activeEvent);
        Assert.False(spot.effectObject.activeSelf);
        Assert.False(spot.m_Collider!.enabled);
        Assert.False(m_Field.Player.m_FreezeFlag);
        Assert.Equal(5, GlobalParam.foodList[(int)FoodLabel.FOOD_03].have);
        // Five found and five kept, and marked new because the food was not known before this
        // search.
        Assert.Equal(new BattleFuncWindowPoolManager.FoodGetInfo(FoodLabel.FOOD_03, true, 5, 5), spot.foodGetList.Single());

        // searched: walking in again offers nothing, also after the map sets its points up again
        WalkTo(0f, -5f);
        // The player has left first, so the next walk is a fresh entry, and setup must respect the
        // searched flag instead of switching the spot on again.
        spot.Initialize();
        WalkTo(5f, 0f);
        Assert.Empty(GlobalParam.activeEvent);
        // A searched spot stays active as an object; only its sparkle and its collider are off. A
        // hard spot in normal mode is hidden altogether.
        Assert.True(spot.sceneObject.activeSelf);
        Assert.False(spot.effectObject.activeSelf);
        Assert.False(spot.m_Collider.enabled);
    }

    [Theory]
    [InlineData(false, MAP_MODE.NORMAL, true)]
    [InlineData(true, MAP_MODE.NORMAL, false)]
    [InlineData(true, MAP_MODE.HARD, true)]
    public void A_hard_spot_exists_only_in_hard_mode(bool hard, MAP_MODE mode, bool shown)
    {
        m_Field.Rules.Row<FoodPoint>(FoodPointLabel.FOOD_GRASSLAND_01_02).HardFlag = hard;
        // Both the row's flag and the mode are read in the spot's setup, so they are set before
        // Spot.
        GlobalParam.mapMode = mode;
        var spot = Spot();
        Assert.Equal(shown, spot.sceneObject.activeSelf);
        Assert.Equal(shown, spot.m_Collider!.enabled);
    }

    [Theory]
    [InlineData(EatAbilityLabel.EAT_ABILITY_075, true)]
    [InlineData(EatAbilityLabel.NONE, false)]
    public void A_secret_spot_shows_to_a_member_with_the_finding_ability_and_is_never_usable(EatAbilityLabel ability, bool shown)
    {
        GlobalParam.forcePlayer[1] = PlayerLabel.PLAYER_04;
        var member = GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_04];
        member.saveParam.playerLabel = PlayerLabel.PLAYER_04;
        // The ability sits on the member in slot 1, not slot 0, so the spot has to look beyond the
        // first member.
        member.saveParam.eatAbility = ability;
        var spot = FieldFixture.Point<MapSecretPoint>("SecretPoint", new Vector3(5f, 0f, 0f));
        spot.effectObject = new SceneObject("Sparkle", spot.transform);
        Host.Step(2);
        Assert.Equal(shown, spot.sceneObject.activeSelf);
        Assert.Equal(shown, spot.effectObject.activeSelf);
        // The collider is off even when the spot shows, which is why walking in below leaves
        // activeEvent empty in both cases.
        Assert.False(spot.m_Collider!.enabled);
        WalkTo(5f, 0f);
        Assert.Empty(GlobalParam.activeEvent);
    }

    [Fact]
    public void A_member_gaining_the_finding_ability_shows_the_secret_spot_only_once_the_map_sets_its_points_up_again()
    {
        GlobalParam.forcePlayer[1] = PlayerLabel.PLAYER_04;
        var member = GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_04];
        member.saveParam.playerLabel = PlayerLabel.PLAYER_04;
        var spot = FieldFixture.Point<MapSecretPoint>("SecretPoint", new Vector3(5f, 0f, 0f));
        // No effect object is attached here, so setup has to work without one.
        Host.Step(2);
        Assert.False(spot.sceneObject.activeSelf);
        member.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_075;
        // Five more frames change nothing, since the ability is not watched from frame to frame;
        // the Initialize call below reads it anew.
        Host.Step(5);
        Assert.False(spot.sceneObject.activeSelf);
        spot.Initialize();
        Assert.True(spot.sceneObject.activeSelf);
    }
}
