/*
 * Drives the shop's try-on through the handlers its buttons and the Back key call, and checks
 * mode, visible panels, gold, stock and worn pieces after each step. The constructor builds the
 * buy list and its dialogs, a party and one shop row selling the two-handed sword. OpenOnTheSword
 * then brings the list to the try-on, from where a test goes to the buy-and-equip dialog, the
 * number picker, back or home. m_Buy.m_Mode tells which of these steps is current. Party, gold and
 * stock are static in GlobalParam, so each test sets the gold it needs.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;
using static Tavern.Game.Tests.trade.tryon.TrialFixture;

namespace Tavern.Game.Tests.trade.tryon;

/// <summary>The try-on on the buy list built from its templates, driven by its buttons' handlers and the Back key.</summary>
public class ShopTrialScreenTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly ShopBuyList_Controller m_Buy;

    public ShopTrialScreenTests()
    {
        var root = new SceneObject("Root");
        // The root stays inactive until the menu, buy list and dialogs all hang under it; only
        // then is it switched on and the host stepped once.
        root.SetActive(false);
        var canvas = FrameworkObjects.MakeCanvas("ShopCanvas", 73, root.transform);
        new SceneObject("Menu", canvas.transform).AddComponent<ShopMenu_Controller>();
        m_Buy = ShopObjects.BuyList(canvas);
        ItemGetObjects.OverDialog(canvas);
        root.SetActive(true);
        m_Fx.Host.Step();
        Pieces(m_Fx, 3, 5);
        GlobalParam.season = 0;
        GlobalParam.shopNpcLabel = NpcLabel.NPC_06;
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
        Join(1, 3, 5);
        // Empties all equipment slots of party record 3, so the tests can tell a refused purchase
        // by EquipLabel.NONE in slot 0.
        Member();
        m_Fx.Set<Shop>(ShopLabel.SHOP_V02_101, r =>
        {
            // Has to be the keeper set in GlobalParam.shopNpcLabel above, or the row would not
            // belong to the shop being opened.
            r.ShopNpc = NpcLabel.NPC_06;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.SellEquip = GreatSword;
        });
    }

    public void Dispose() => m_Fx.Dispose();

    private ShopEquipTrial Trial => m_Buy.trialEquip!;

    private static ShopEquipTrialDialog Dialog => ShopEquipTrialDialog.I!;

    /// <summary>
    /// Order matters: the gold is set first, init asks the list to set itself up, the step lets
    /// that happen, and only then is the list switched to equipment. The assertion stops the test
    /// early if the try-on button cannot be used, since OnTrialEquip would then leave the mode at
    /// MODE_LIST.
    /// </summary>
    private void OpenOnTheSword(int gold)
    {
        GlobalParam.mony = gold;
        ShopBuyList_Controller.init = true;
        m_Fx.Host.Step();
        m_Buy.OnSortEquip();
        Assert.True(m_Buy.trialButton!.sceneObject.activeSelf && m_Buy.trialButton.interactable);
        m_Buy.OnTrialEquip();
    }

    [Fact]
    public void Entering_shows_the_first_joined_wearer_and_the_buttons_step_through_the_wearers()
    {
        OpenOnTheSword(1000);

        Assert.Equal(ShopBuyList_Controller.MODE_TRIAL, m_Buy.m_Mode);
        Assert.True(Trial.IsShown());
        Assert.False(m_Buy.shopList!.hideObject!.activeSelf && m_Buy.equipInfo!.IsShown());
        // Members 1, 3 and 5 have joined but only 3 and 5 may wear the sword, so the cycle passes
        // over 1 and starts at 3.
        Assert.Equal(3, Trial.m_SelectChara);
        Assert.Same(GlobalParam.playerInfo[3], Trial.GetSelectChara());
        // face 3 carries the selection mark, face 2 (may not wear it) is greyed
        Assert.True(Trial.equipFace[2]!.textObject[0]!.enabled);
        // Faces count from 0 and members from 1: entry 4 is member 5, who may wear the sword but
        // is not the one shown.
        Assert.False(Trial.equipFace[4]!.textObject[0]!.enabled);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Trial.equipFace[1]!.imageObject[0]!.color);
        Trial.OnCharaChange(+1);
        Assert.Equal(5, Trial.m_SelectChara);
        Trial.OnCharaChange(+1);
        Assert.Equal(3, Trial.m_SelectChara);
        Trial.OnCharaChange(-1);
        Assert.Equal(5, Trial.m_SelectChara);
    }

    [Fact]
    public void Buy_and_equip_confirmed_puts_the_piece_on_the_shown_member_and_goes_back_to_the_list()
    {
        var c = GlobalParam.playerInfo[3];
        // The shield is there to be taken off: the sword needs both hands, so slot 1 must be empty
        // after the purchase.
        c.saveParam.equip[1] = new EquipInfo(Shield);
        OpenOnTheSword(1000);

        m_Buy.OnTrialBuyAndEquip();
        Assert.Equal(ShopBuyList_Controller.MODE_TRIAL_DIALOG, m_Buy.m_Mode);
        Assert.True(Dialog.isEnable());
        // The price, and the gold left after paying: 1000 - 300 = 700.
        Assert.Equal(("300", "700"), (Dialog.priceText!.text, Dialog.monyText!.text));
        Dialog.OnYes();

        Assert.Equal(eDialogSelect.Yes, Dialog.GetSelect());
        Assert.Equal(700, GlobalParam.mony);
        Assert.Equal(new[] { GreatSword, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE }, Worn(c));
        // The bought piece stays in the stock while it is worn, and the slot holds an object of
        // its own, so the two are compared by reference.
        Assert.Equal(1, MItem.GetInfo(GreatSword).have);
        Assert.NotSame(MItem.GetInfo(GreatSword), c.saveParam.equip[0]);
        Assert.Equal((ShopBuyList_Controller.MODE_LIST, false), (m_Buy.m_Mode, Trial.IsShown()));
        Assert.True(m_Buy.equipInfo!.IsShown());
    }

    [Fact]
    public void With_too_little_gold_the_dialog_shows_the_gold_after_in_red_and_Yes_disabled()
    {
        OpenOnTheSword(250);
        m_Buy.OnTrialBuyAndEquip();

        // 250 - 300 = -50: the dialog still opens and shows the shortfall, and only Yes is
        // blocked.
        Assert.Equal("-50", Dialog.monyText!.text);
        Assert.Equal(GlobalDefine.FCOLOR_RED1, Dialog.monyText.color);
        Assert.False(Dialog.yesButton!.interactable);

        // Back answers No and leaves the try-on up with the same member
        m_Buy.OnCancel();
        Assert.Equal((eDialogSelect.No, false), (Dialog.GetSelect(), Dialog.isEnable()));
        Assert.Equal((ShopBuyList_Controller.MODE_TRIAL, 3), (m_Buy.m_Mode, Trial.m_SelectChara));
        Assert.Equal(250, GlobalParam.mony);
        Assert.Equal(EquipLabel.NONE, GlobalParam.playerInfo[3].saveParam.equip[0].label);
    }

    [Fact]
    public void At_the_cap_the_full_stock_notice_comes_instead_of_the_question_and_nothing_is_paid()
    {
        // 99 is the cap, and 1000 gold would cover the price, so only the full stock can stop this
        // purchase.
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)GreatSword, 99);
        OpenOnTheSword(1000);

        m_Buy.OnTrialBuyAndEquip();

        Assert.False(Dialog.isEnable());
        Assert.True(ItemOverDialog_Controller.I!.GetView());
        ItemOverDialog_Controller.I!.OnYes();
        Assert.Equal(ShopBuyList_Controller.MODE_TRIAL, m_Buy.m_Mode);
        Assert.Equal((1000, 99), (GlobalParam.mony, MItem.GetInfo(GreatSword).have));
        Assert.Equal(EquipLabel.NONE, GlobalParam.playerInfo[3].saveParam.equip[0].label);
    }

    [Fact]
    public void Back_steps_out_of_the_picker_to_the_try_on_and_then_to_the_list()
    {
        OpenOnTheSword(1000);
        m_Buy.OnTrialBuy();
        Assert.Equal(ShopBuyList_Controller.MODE_TRIAL_NUM, m_Buy.m_Mode);
        Assert.True(m_Buy.numSelect!.GetView());
        // The picker takes the place of the try-on, which is hidden but not left: the first Back
        // shows it again, the second returns to the list.
        Assert.False(Trial.IsShown());

        m_Buy.OnCancel();
        Assert.Equal((ShopBuyList_Controller.MODE_TRIAL, true, false), (m_Buy.m_Mode, Trial.IsShown(), m_Buy.numSelect.GetView()));

        m_Buy.OnCancel();
        Assert.Equal((ShopBuyList_Controller.MODE_LIST, false), (m_Buy.m_Mode, Trial.IsShown()));
        Assert.True(m_Buy.trialButton!.sceneObject.activeSelf);
        Assert.True(m_Buy.GetView());
    }

    [Fact]
    public void The_picker_from_the_try_on_buys_and_goes_back_to_the_list()
    {
        OpenOnTheSword(1000);
        m_Buy.OnTrialBuy();
        m_Buy.numSelect!.OnP01Button();   // 2 of 300 within 1000

        m_Buy.OnButton();

        // Two swords cost 600, leaving 400. Buying through the picker only adds to the stock, so
        // member 3 still wears nothing in slot 0.
        Assert.Equal((400, 2), (GlobalParam.mony, MItem.GetInfo(GreatSword).have));
        Assert.Equal((ShopBuyList_Controller.MODE_LIST, false, false), (m_Buy.m_Mode, Trial.IsShown(), m_Buy.numSelect.GetView()));
        Assert.Equal(EquipLabel.NONE, GlobalParam.playerInfo[3].saveParam.equip[0].label);
    }

    [Fact]
    public void The_home_button_puts_the_try_on_and_its_dialog_away_with_the_shop()
    {
        OpenOnTheSword(1000);
        m_Buy.OnTrialBuyAndEquip();

        // Called while the dialog still waits for an answer, so the list, try-on and dialog must
        // all close, the mode must fall back to MODE_LIST, and no gold may be taken.
        m_Buy.OnHomeButton();

        Assert.False(m_Buy.GetView() || Trial.IsShown() || Dialog.isEnable());
        Assert.Equal((ShopBuyList_Controller.MODE_LIST, 1000), (m_Buy.m_Mode, GlobalParam.mony));
    }

    [Fact]
    public void The_try_on_button_is_disabled_when_no_joined_member_may_wear_the_piece()
    {
        // Replaces the party from the constructor with two members who may not wear the sword. The
        // opening steps are repeated here because OpenOnTheSword asserts that the button is
        // usable.
        Join(1, 2);
        GlobalParam.mony = 1000;
        ShopBuyList_Controller.init = true;
        m_Fx.Host.Step();
        m_Buy.OnSortEquip();

        Assert.True(m_Buy.trialButton!.sceneObject.activeSelf);
        Assert.False(m_Buy.trialButton.interactable);
        // The handler is called directly, past the disabled button, so it has to refuse by itself
        // and leave the mode unchanged.
        m_Buy.OnTrialEquip();
        Assert.Equal(ShopBuyList_Controller.MODE_LIST, m_Buy.m_Mode);
    }
}
