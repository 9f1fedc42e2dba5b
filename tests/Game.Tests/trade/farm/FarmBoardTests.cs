/*
 * Drives the farm's field menu, plot board and question dialogs by calling their handlers
 * directly, then reads back views, texts, colours and the static GlobalParam. The constructor
 * builds the screens on the fixture's host and then sets plot levels and texts, which must be in
 * place before a test opens a board. The plots of all fields lie in one array, six to a field, so
 * plot p of field f is entry f * 6 + p. Questions are answered through FarmScreens.Answer, which
 * steps the host so that the waiting board can act before the asserts run.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.farm;

/// <summary>The farm's menu and plot board over a table fixture, driven by their own handlers.</summary>
public sealed class FarmBoardTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly FarmScreens m_Farm;

    public FarmBoardTests()
    {
        m_Farm = new FarmScreens(m_Fx.Host);
        // a new game's plots: 0 to 2 of every field open at level 1
        for (int i = 0; i < 24; i++) GlobalParam.farmLv[i] = i % 6 < 3 ? 1 : 0;
        // The texts are pieces the screens join with numbers, which lets a test compare the whole
        // string: "Lv", 2, "→" and 3 give "Lv2→3".
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_LV_1_1, r => (r.text_jp, r.text_en) = ("Lv", "Lv"));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_LV_1_2, r => (r.text_jp, r.text_en) = ("→", "→"));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_SEED_NG_1, r => (r.text_jp, r.text_en) = ("growing", "growing"));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_SEED_INFO_1, r => (r.text_jp, r.text_en) = ("empty", "empty"));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_CUSTOM_JEWEL_1, r => (r.text_jp, r.text_en) = ("locked", "locked"));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_GET_1, r => (r.text_jp, r.text_en) = ("in ", "in "));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_GET_DAY, r => (r.text_jp, r.text_en) = (" days", " days"));
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The number of fields follows the rank only up to the four there are, so rank 7 still shows
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void The_menu_offers_as_many_fields_as_the_farms_rank(int rank, int shown)
    {
        MFunc.SetFlagParam(FlagLabel.FarmRank, rank);
        m_Farm.Menu.StartAnimation();
        Assert.Equal(shown, m_Farm.FieldsShown);
        Assert.True(m_Farm.Menu.GetView());
        // Delegates are equal when target and method match, so this proves that Back is bound to
        // this very menu's OnCancel. The cast gives the method group a delegate type to compare.
        Assert.Equal((GlobalDefine.CallbackDefault)m_Farm.Menu.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void A_field_opens_its_board_with_plot_0_selected_and_back_returns_to_the_menu()
    {
        MFunc.SetFlagParam(FlagLabel.FarmRank, 2);
        m_Farm.OpenBoard(1);
        Assert.True(m_Farm.Board.GetView());
        Assert.False(m_Farm.Menu.GetView());
        Assert.Equal((1, 0), (m_Farm.Board.m_FarmType, m_Farm.Board.selectSlot));
        Assert.Equal(GlobalDefine.BCOLOR_SELECT, m_Farm.Board.slotInfo[0]!.windowImage!.color);
        Assert.Equal(Color.white, m_Farm.Board.slotInfo[1]!.windowImage!.color);

        // Runs whatever Back is bound to at this moment, so a wrong binding left by the board
        // would show up in the asserts below.
        GlobalParam.escapeCallback!();
        Assert.False(m_Farm.Board.GetView());
        Assert.True(m_Farm.Menu.GetView());
        Assert.Equal(2, m_Farm.FieldsShown);
    }

    [Fact]
    public void The_first_tap_on_a_plot_only_selects_it_and_the_second_acts()
    {
        m_Farm.OpenBoard(0);
        // Opening the board selects plot 0, so this is a first tap for plot 2: it moves the
        // selection and changes the message, but leaves the board up.
        m_Farm.Board.OnSelect(2);
        Assert.Equal(2, m_Farm.Board.selectSlot);
        Assert.True(m_Farm.Board.GetView());
        Assert.False(m_Farm.Seeds.GetView());
        Assert.Equal("empty", m_Farm.Board.messageText!.text);

        m_Farm.Board.OnSelect(2);
        Assert.False(m_Farm.Board.GetView());
        Assert.True(m_Farm.Seeds.GetView());
        // The seed list has to be handed the field and the plot, since planting writes to that
        // entry.
        Assert.Equal((0, 2), (m_Farm.Seeds.m_FarmType, m_Farm.Seeds.m_SlotPos));
    }

    [Fact]
    public void A_growing_plot_shows_its_days_and_a_second_tap_does_nothing()
    {
        (GlobalParam.farmSeed[1], GlobalParam.farmTime[1]) = (FarmTableLabel.FARM_TABLE_SEED_01, 2);
        m_Farm.OpenBoard(0);
        var open = m_Farm.Board.slotInfo[1]!.typeObject[Farm_EarthObject_Info.TYPE_OPEN]!;
        // Joined from FARM_GET_1, the days left in farmTime and FARM_GET_DAY: "in " + 2 + " days".
        Assert.Equal("in 2 days", open.textObject[0]!.text);
        // The first of the two taps selects plot 1 and the second would act on it; with a seed
        // growing, neither the seed list nor the jewel question may open.
        m_Farm.TapTwice(1);
        Assert.True(m_Farm.Board.GetView());
        Assert.False(m_Farm.Seeds.GetView() || m_Farm.Jewel.isEnable());
        Assert.Equal("growing", m_Farm.Board.messageText!.text);
    }

    // the plot's level, a seed on it, whether the upgrade button can be tapped
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void The_upgrade_button_is_only_for_an_empty_plot_below_level_3(int lv, bool growing, bool enabled)
    {
        // Entry 4 is plot 4 of field 0, which the constructor left at level 0, so each case sets
        // its own level here before the board is drawn.
        GlobalParam.farmLv[4] = lv;
        if (growing) (GlobalParam.farmSeed[4], GlobalParam.farmTime[4]) = (FarmTableLabel.FARM_TABLE_SEED_01, 3);
        m_Farm.OpenBoard(0);
        // A single tap only selects, so even the level 0 case brings up no jewel question here.
        m_Farm.Board.OnSelect(4);
        Assert.Equal(enabled, m_Farm.Board.earthCustomButton!.interactable);
        // The handler is called even when the button is disabled, so it has to refuse by itself
        // and not rely on the button being untappable.
        m_Farm.Board.OnEarthCustom();
        Assert.Equal(enabled, m_Farm.Custom.isEnable());
    }

    [Fact]
    public void Upgrading_from_level_2_costs_5000_and_shows_levels_2_and_3()
    {
        GlobalParam.farmLv[0] = 2;
        GlobalParam.mony = 5000;
        m_Farm.OpenBoard(0);
        m_Farm.Board.OnEarthCustom();
        Assert.Null(GlobalParam.escapeCallback);   // Back waits while the question is up
        Assert.Equal("Lv2→3", m_Farm.Custom.lvText!.text);
        Assert.Equal("5000", m_Farm.Custom.priceText!.text);
        // The dialog shows what would be left, 5000 - 5000 = 0. Zero is still affordable: the text
        // stays white and yes can be tapped.
        Assert.Equal(("0", GlobalDefine.FCOLOR_WHITE), (m_Farm.Custom.monyText!.text, m_Farm.Custom.monyText.color));
        Assert.True(m_Farm.Custom.yesButton!.interactable);

        m_Farm.Answer(m_Farm.Custom.OnYes);
        Assert.Equal((3, 0), (GlobalParam.farmLv[0], GlobalParam.mony));
        // Level 3 is the top, so the board has to redraw its button after the purchase.
        Assert.False(m_Farm.Board.earthCustomButton!.interactable);
        Assert.Equal((GlobalDefine.CallbackDefault)m_Farm.Board.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void An_upgrade_answered_no_changes_nothing()
    {
        // 1500 covers the price of 1000 from level 1, so only the answer, not a lack of money,
        // keeps the level and the money unchanged.
        GlobalParam.mony = 1500;
        m_Farm.OpenBoard(0);
        m_Farm.Board.OnEarthCustom();
        Assert.Equal("1000", m_Farm.Custom.priceText!.text);
        m_Farm.Answer(m_Farm.Custom.OnNo);
        Assert.Equal((1, 1500), (GlobalParam.farmLv[0], GlobalParam.mony));
        Assert.Equal((GlobalDefine.CallbackDefault)m_Farm.Board.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void Nine_jewels_show_a_remainder_of_minus_1_in_red_and_cannot_confirm()
    {
        // One short of the price of 10: the remainder is 9 - 10 = -1, shown as it is and not
        // clamped to zero.
        GlobalParam.jewel = 9;
        m_Farm.OpenBoard(0);
        Assert.Equal("10", m_Farm.Board.slotInfo[3]!.typeObject[Farm_EarthObject_Info.TYPE_LOCKED]!.textObject[1]!.text);
        // Plot 3 is the first locked one, so its second tap leads to the jewel question and not to
        // the seed list.
        m_Farm.TapTwice(3);
        Assert.True(m_Farm.Jewel.isEnable());
        Assert.Equal("10", m_Farm.Jewel.priceText!.text);
        Assert.Equal(("-1", GlobalDefine.FCOLOR_RED1), (m_Farm.Jewel.monyText!.text, m_Farm.Jewel.monyText.color));
        Assert.False(m_Farm.Jewel.yesButton!.interactable);
        Assert.Equal("locked", m_Farm.Board.messageText!.text);

        // No must be answerable although yes is disabled, and it has to give Back to the board
        // again.
        m_Farm.Answer(m_Farm.Jewel.OnNo);
        Assert.Equal(0, GlobalParam.farmLv[3]);
        Assert.Equal((GlobalDefine.CallbackDefault)m_Farm.Board.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void The_home_button_leaves_the_farm_for_the_field()
    {
        m_Farm.OpenBoard(0);
        m_Farm.Board.OnHomeButton();
        Assert.False(m_Farm.Board.GetView() || m_Farm.Menu.GetView());
        Assert.False(FarmMenu_Controller.AnyScreenOpen());
    }
}
