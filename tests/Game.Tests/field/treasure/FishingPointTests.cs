/*
 * Drives a map fishing spot from the OK button to its outcome: a catch in the popup, a miss, a
 * missing bait or a monster's battle. The constructor fills one row and hands out a rod and two
 * baits; a test sets the weights, and the random values where they matter, before Cast builds the
 * spot, walks the player in and presses OK. Stocks and the escape callback are shared GlobalParam
 * state, read back along with the notice, the popup and the player's flags.
 */
namespace Tavern.Game.Tests.field.treasure;

public sealed class FishingPointTests : IDisposable
{
    private readonly ItemGetFixture m_Fx = new();

    public FishingPointTests()
    {
        // a test-only row: index 0 a food, 1 nothing (a miss), 2 a rune with a monster; weights set per test
        var row = Row;
        row.FishingFood[0] = FoodLabel.FOOD_01;
        row.FishingRune[2] = RuneLabel.RUNE_001;
        row.FishingUnit[2] = EnemyUnitLabel.ENEMY_UNIT_001;
        Rod = 1;
        Bait = 2;
    }

    public void Dispose() => m_Fx.Dispose();

    private TestHost Host => m_Fx.Host;
    /// <summary>
    /// The label has the same name as the point made in Spot, which ties changes to this row to
    /// that spot.
    /// </summary>
    private FishingPoint Row => m_Fx.Row<FishingPoint>(FishingPointLabel.FISH_GRASSLAND_01_01);
    /// <summary>
    /// Returned by ref, so a plain assignment in a test writes straight into the shared item list.
    /// </summary>
    private static ref int Rod => ref GlobalParam.itemList[(int)ItemLabel.ITEM_66].have;
    private static ref int Bait => ref GlobalParam.itemList[(int)ItemLabel.ITEM_11].have;
    private static int Fish => GlobalParam.foodList[(int)FoodLabel.FOOD_01].have;
    private bool NoticeShown => m_Fx.Notice.hideObject!.activeSelf;
    private string NoticeText => m_Fx.Notice.messageText!.text;

    private MapFishingPoint Spot()
    {
        var spot = FieldFixture.Point<MapFishingPoint>("FISH_GRASSLAND_01_01", new Vector3(5f, 0f, 0f));
        spot.effectObject = new SceneObject("Ripple", spot.transform);
        // The spot sets itself up in these frames, so the rod count has to be in place before Spot
        // is called.
        Host.Step(2);
        return spot;
    }

    /// <summary>
    /// Bait, weights and random values must be set before this: OK takes the bait and makes the
    /// draw at once, with no further frame.
    /// </summary>
    private void Cast()
    {
        Spot();
        m_Fx.WalkTo(5f, 0f);
        m_Fx.Ok();
    }

    /// <summary>
    /// Overwrites only the first par.Length weights, so callers pass six to leave no older value in
    /// those places.
    /// </summary>
    private void Weights(params int[] par) => Array.Copy(par, Row.Par, par.Length);

    private void Texts()
    {
        m_Fx.Row<SystemString>(SystemStringLabel.FISHING_DIALOG_MISS).text_en = "It got away...";
        m_Fx.Row<SystemString>(SystemStringLabel.FISHING_DIALOG_NOT_ITEM).text_en = "You have no bait.";
        m_Fx.Row<SystemString>(SystemStringLabel.FISHING_DIALOG_ENEMY).text_en = "A monster bit!";
        GlobalParam.language = Language.EN;
    }

    [Fact]
    public void With_every_weight_zero_nothing_is_drawn_and_the_catch_is_number_0()
    {
        Weights(0, 0, 0, 0, 0, 0);
        // These values are there to stay unread; RandomPos still at 0 below proves that no draw
        // was made.
        m_Fx.Random(3, 3);
        Cast();
        Assert.Equal(1, Bait);
        Assert.True(m_Fx.Player.m_isFishing);
        Assert.True(m_Fx.Player.m_FreezeFlag);
        // the cast lasts 3 s before anything shows
        Host.Step(29);
        // 29 frames of 0.1 s make 2.9 s, one frame short of the end of the cast.
        Assert.False(m_Fx.PopupShown);
        Host.RunUntil(() => m_Fx.PopupShown, 5);
        Assert.False(m_Fx.Player.m_isFishing);
        Assert.Equal(1, Fish);
        Assert.Equal(1, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_07]);
        Assert.Equal(0, m_Fx.Field.Rules.RandomPos);
        m_Fx.TapScreen();
        Assert.False(m_Fx.Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)m_Fx.Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.False(m_Fx.Popup.GetEnable());
    }

    [Fact]
    public void The_bait_goes_before_the_draw_so_a_miss_still_costs_one()
    {
        Texts();
        Weights(0, 5, 0, 0, 0, 0);
        Bait = 1;
        // The weights sum to 5 and 4 mod 5 = 4, which passes the zero weight and falls in index 1,
        // the entry without food, rune or monster.
        m_Fx.Random(4, 0);
        Cast();
        Assert.Equal(0, Bait);
        Assert.Equal(1, m_Fx.Field.Rules.RandomPos);
        Host.RunUntil(() => NoticeShown, 40);
        Assert.Equal("It got away...", NoticeText);
        Assert.False(m_Fx.PopupShown);
        Assert.False(m_Fx.Popup.GetEnable());
        // A miss ends the fishing but not the freeze; the player walks again only after the notice
        // is tapped away.
        Assert.True(m_Fx.Player.m_FreezeFlag);
        m_Fx.TapScreen();
        Assert.False(m_Fx.Player.m_FreezeFlag);
        Assert.Equal(0, Fish);
    }

    [Fact]
    public void Without_bait_the_spot_says_so_draws_nothing_and_the_message_releases_the_player()
    {
        Texts();
        Weights(5, 0, 0, 0, 0, 0);
        Bait = 0;
        Cast();
        // the autosave and the freeze come before the bait test
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.True(m_Fx.Player.m_FreezeFlag);
        Assert.True(NoticeShown);
        Assert.Equal("You have no bait.", NoticeText);
        Assert.False(m_Fx.Popup.GetEnable());
        Assert.False(m_Fx.Player.m_isFishing);
        Assert.Equal(0, m_Fx.Field.Rules.RandomPos);
        m_Fx.TapScreen();
        // The release may come some frames after the tap, so it is awaited here.
        Host.RunUntil(() => !m_Fx.Player.m_FreezeFlag, 10);
        Assert.False(NoticeShown);
        Assert.Equal((GlobalDefine.CallbackDefault)m_Fx.Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
    }

    [Fact]
    public void A_monster_in_the_catch_starts_its_battle_and_the_rune_caught_with_it_is_not_given()
    {
        Texts();
        // Only index 2 has weight, so the monster comes up whatever is drawn and no random values
        // are needed.
        Weights(0, 0, 5, 0, 0, 0);
        Cast();
        Host.RunUntil(() => NoticeShown, 40);
        Assert.Equal("A monster bit!", NoticeText);
        m_Fx.TapScreen();
        Assert.Equal(EnemyUnitLabel.ENEMY_UNIT_001, GlobalParam.enemyUnitLabel);
        Assert.Equal(0, GlobalParam.runeList[(int)RuneLabel.RUNE_001].have);
        Assert.True(m_Fx.Player.m_FreezeFlag);
    }

    [Fact]
    public void A_tap_while_the_popup_is_busy_casts_nothing()
    {
        Weights(5, 0, 0, 0, 0, 0);
        Cast();
        m_Fx.Ok();
        // The first cast took the bait from 2 to 1; a second one getting through would leave 0.
        Assert.Equal(1, Bait);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_spot_and_its_ripple_show_only_with_a_rod(int rods, bool shown)
    {
        Rod = rods;
        var spot = Spot();
        Assert.Equal(shown, spot.sceneObject.activeSelf);
        Assert.Equal(shown, spot.effectObject!.activeSelf);
        Assert.Equal(shown, spot.m_Collider!.enabled);
    }
}
