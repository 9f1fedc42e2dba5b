/*
 * Builds four character panels on one canvas, feeds them a party member with an optional previewed
 * piece, and reads back the texts, colours, marks and gauge widths they wrote. The constructor
 * prepares the pieces, the panels and the party before each test, since xUnit makes a new instance
 * of the class for every case. A test then changes the member's save data directly, calls Init on
 * a panel and inspects its cells through Cell. Changes to the member must come before Init,
 * because the expectations describe the state at that call.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;
using static Tavern.Game.Tests.trade.tryon.TrialFixture;

namespace Tavern.Game.Tests.menu.chara;

/// <summary>The character panels built from their templates: values with a piece previewed, and the slots put back.</summary>
public class CharaPanelTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly CharaMiniInfo m_Mini;
    private readonly CharaSpecInfo m_Spec;
    private readonly CharaRegistInfo m_Regist;
    private readonly CharaEquipInfo m_Equip;

    public CharaPanelTests()
    {
        // The order matters to the tests: pieces first, then the panels, then one host step, and
        // the party member last, so that Init is called only on panels that have been through a
        // step.
        Pieces(m_Fx, 3);
        var root = new SceneObject("Root");
        var canvas = FrameworkObjects.MakeCanvas("CharaCanvas", 10, root.transform);
        m_Mini = CharaObjects.MiniInfo(canvas, "Mini", Vector2.zero);
        m_Spec = CharaObjects.SpecInfo(canvas, "Stats", Vector2.zero);
        m_Regist = CharaObjects.RegistInfo(canvas, "Regist", Vector2.zero);
        m_Equip = CharaObjects.EquipInfo(canvas, "Equip", Vector2.zero);
        m_Fx.Host.Step();
        Join(3);
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Text and enabled are returned separately because a panel can write a value and still keep it
    /// from being drawn. A missing text object is not tolerated: the null-forgiving access would
    /// throw and fail the test.
    /// </summary>
    private static (string text, Color color, bool enabled) Cell(ParamObject cell, int no) =>
        (cell.textObject[no]!.text, cell.textObject[no]!.color, cell.textObject[no]!.enabled);

    [Fact]
    public void The_panels_start_hidden()
    {
        Assert.False(m_Mini.IsShown());
        Assert.False(m_Spec.IsShown());
        Assert.False(m_Regist.IsShown());
        // The equipment panel's state is read from its hideObject, not through IsShown as for the
        // other three.
        Assert.False(m_Equip.hideObject!.activeSelf);
    }

    // player 3's resistances are 100 each; the robe adds 100 to fire, the ring takes 10 from dark
    [Theory]
    [InlineData(EquipLabel.EQUIP_041, 1, "100", CharaMiniInfo.RISE)]
    [InlineData(EquipLabel.EQUIP_041, 0, "0", "")]
    [InlineData(EquipLabel.EQUIP_060, 6, "-10", CharaMiniInfo.FALL)]
    public void Resistances_print_around_100_in_their_colours(EquipLabel piece, int cell, string shown, string mark)
    {
        // A cell prints the resulting resistance minus 100. The robe makes fire 100 + 100 = 200,
        // printed as 100 in red; the ring makes dark 100 - 10 = 90, printed as -10 in blue. The
        // second row reads a cell the robe leaves alone, which must stay a white 0 without a mark.
        var c = Member();
        m_Regist.Init(c, new EquipInfo(piece));

        var (text, color, _) = Cell(m_Regist.paramObject[cell]!, 0);
        var expectedColor = shown == "100" ? GlobalDefine.FCOLOR_RED1 : shown == "-10" ? GlobalDefine.FCOLOR_BLUE1 : GlobalDefine.FCOLOR_WHITE;
        Assert.Equal((shown, expectedColor), (text, color));
        var arrow = Cell(m_Regist.paramObject[cell]!, 1);
        Assert.Equal(mark, arrow.text);
        Assert.Equal(mark == CharaMiniInfo.RISE ? GlobalDefine.FCOLOR_RED1 : mark == CharaMiniInfo.FALL ? GlobalDefine.FCOLOR_BLUE1 : GlobalDefine.FCOLOR_WHITE, arrow.color);
    }

    [Fact]
    public void A_two_handed_weapon_previewed_over_a_shield_shows_the_values_without_the_shield()
    {
        var c = Member();
        // The records go straight into the slots, weapon in 0 and shield in 1. The previewed
        // weapon needs both hands, so the comparison has to drop slot 1 as well as replace slot 0.
        c.saveParam.equip[0] = new EquipInfo(Sword);
        c.saveParam.equip[1] = new EquipInfo(Shield);

        m_Spec.Init(c, new EquipInfo(GreatSword));

        // ATK 5 + 10 before, 5 + 30 after; DEF 5 + 8 before, 5 after
        Assert.Equal(("15", "+20", true), (Cell(m_Spec.paramObject[0]!, 0).text, Cell(m_Spec.paramObject[0]!, 1).text, Cell(m_Spec.paramObject[0]!, 1).enabled));
        Assert.Equal(GlobalDefine.FCOLOR_RED1, Cell(m_Spec.paramObject[0]!, 1).color);
        Assert.Equal(("13", "-8", true), (Cell(m_Spec.paramObject[1]!, 0).text, Cell(m_Spec.paramObject[1]!, 1).text, Cell(m_Spec.paramObject[1]!, 1).enabled));
        Assert.Equal(GlobalDefine.FCOLOR_BLUE1, Cell(m_Spec.paramObject[1]!, 1).color);
    }

    [Fact]
    public void A_shield_previewed_on_a_two_handed_weapon_shows_the_values_without_the_weapon()
    {
        var c = Member();
        c.saveParam.equip[0] = new EquipInfo(GreatSword);

        m_Spec.Init(c, new EquipInfo(Shield));

        // The first text is the value now and the second the change. ATK falls from 5 + 30 = 35 to
        // 5, so -30; DEF rises from 5 to 5 + 8 = 13, so +8.
        Assert.Equal(("35", "-30"), (Cell(m_Spec.paramObject[0]!, 0).text, Cell(m_Spec.paramObject[0]!, 1).text));
        Assert.Equal(("5", "+8"), (Cell(m_Spec.paramObject[1]!, 0).text, Cell(m_Spec.paramObject[1]!, 1).text));
    }

    [Fact]
    public void A_change_of_nothing_is_written_0_but_not_shown()
    {
        var c = Member();
        // The helmet leaves ATK as it was, so the change cell receives the text 0 in white while
        // its text component is disabled.
        m_Spec.Init(c, new EquipInfo(Helmet));
        Assert.Equal(("0", false), (Cell(m_Spec.paramObject[0]!, 1).text, Cell(m_Spec.paramObject[0]!, 1).enabled));
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, Cell(m_Spec.paramObject[0]!, 1).color);
    }

    [Theory]
    [InlineData(EquipLabel.EQUIP_003)]
    [InlineData(EquipLabel.EQUIP_020)]
    [InlineData(EquipLabel.EQUIP_041)]
    [InlineData(EquipLabel.EQUIP_060)]
    public void After_a_preview_the_slots_hold_records_equal_to_those_before(EquipLabel piece)
    {
        var c = Member();
        // The rune and the count of 4 give the slots contents that a record rebuilt from its label
        // alone would lose.
        c.saveParam.equip[0] = new EquipInfo(GreatSword) { magic1 = RuneLabel.RUNE_002 };
        c.saveParam.equip[2] = new EquipInfo(Helmet) { have = 4 };
        // ToArray copies the values before any preview runs; a lazy query would be evaluated
        // afterwards and compare the slots with themselves. The comparison is by value over these
        // four fields, so a slot may end up holding another object with equal contents.
        var before = c.saveParam.equip.Select(e => (e.label, e.have, e.magic1, e.magic2)).ToArray();

        m_Mini.Init(c, true, new EquipInfo(piece), ItemLabel.NONE, null);
        m_Spec.Init(c, new EquipInfo(piece));
        m_Regist.Init(c, new EquipInfo(piece));

        Assert.Equal(before, c.saveParam.equip.Select(e => (e.label, e.have, e.magic1, e.magic2)).ToArray());
    }

    [Fact]
    public void The_card_shows_the_HP_maximum_with_the_piece_and_its_rise()
    {
        // Current HP stays at 80 while the maximum already includes the helmet, so the gauge is
        // measured against the previewed 120. MP gains nothing and therefore carries no mark.
        var c = Member(hp: 80);
        m_Mini.Init(c, true, new EquipInfo(Helmet), ItemLabel.NONE, null);

        Assert.Equal(("80", "120", CharaMiniInfo.RISE), (m_Mini.hpNowText!.text, m_Mini.hpMaxText!.text, m_Mini.hpAddText!.text));
        Assert.Equal(("40", ""), (m_Mini.mpMaxText!.text, m_Mini.mpAddText!.text));
        // 80 of 120 on a gauge of 72: 48
        Assert.Equal(48f, m_Mini.hpMask!.sizeDelta.x);
    }

    [Fact]
    public void A_card_drawn_without_highlight_ignores_its_callback()
    {
        var c = Member();
        int taps = 0;
        // The callback is passed here too, so a count of 0 shows that the missing highlight blocks
        // it. After the second Init one tap must count exactly once.
        m_Mini.Init(c, false, null, ItemLabel.NONE, _ => taps++);
        m_Mini.OnSelect();
        Assert.Equal(0, taps);
        Assert.Equal(GlobalDefine.BCOLOR_DISABLE, m_Mini.windowImage!.color);

        m_Mini.Init(c, true, null, ItemLabel.NONE, _ => taps++);
        m_Mini.OnSelect();
        Assert.Equal(1, taps);
    }

    [Theory]
    // at the top level the text is 0 and the gauge full
    [InlineData(99, 123456, "0", 72f)]
    // level 5 with 125 of the 500 the next level needs: 375 left, 125 ÷ 500 of 72 is 18
    [InlineData(5, 125, "375", 18f)]
    public void The_experience_shows_what_the_next_level_still_needs(int lv, int exp, string next, float gauge)
    {
        // The points needed to leave level 5 are read from the row of level 6, so that is the row
        // to change.
        m_Fx.Row<ExpTable>(ExpTableLabel.LV_06).NextPoint = 500;
        var c = Member();
        c.saveParam.lv = lv;
        c.saveParam.exp = exp;
        m_Mini.Init(c, true, null, ItemLabel.NONE);
        Assert.Equal((next, gauge), (m_Mini.nextText!.text, m_Mini.nextMask!.sizeDelta.x));
    }

    [Theory]
    [InlineData(ItemLabel.ITEM_54, 30, "30", true)]
    [InlineData(ItemLabel.ITEM_54, 29, "30", false)]
    [InlineData(ItemLabel.ITEM_56, 30, "100", false)]
    public void The_boost_counter_is_red_at_its_limit(ItemLabel item, int eaten, string limit, bool red)
    {
        var c = Member();
        // Subtracting the enum values gives the array index: ITEM_54 goes to 0 and ITEM_56 to 2.
        // Each item has its own limit, which is why 30 eaten is red against 30 but white against
        // 100.
        c.saveParam.boostItemNum[item - ItemLabel.ITEM_54] = eaten;
        m_Mini.Init(c, true, null, item);
        Assert.True(m_Mini.boostItem!.activeSelf);
        Assert.Equal((limit, eaten.ToString()), (m_Mini.boostMaxText!.text, m_Mini.boostNowText!.text));
        Assert.Equal(red ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_WHITE, m_Mini.boostNowText.color);
    }

    [Fact]
    public void Ailments_fill_the_icons_from_the_first()
    {
        var c = Member();
        // Two states with time left must occupy icons 0 and 1 without a gap, and the unused third
        // icon must be switched off.
        c.stateList[(int)StateType.DARK] = 3f;
        c.stateList[(int)StateType.SIRN] = 1f;
        m_Mini.Init(c, true, null, ItemLabel.NONE);
        Assert.Equal((true, 1), (m_Mini.stateIcon[0]!.sceneObject.activeSelf, m_Mini.stateIcon[0]!.GetSpriteNo()));
        Assert.Equal((true, 2), (m_Mini.stateIcon[1]!.sceneObject.activeSelf, m_Mini.stateIcon[1]!.GetSpriteNo()));
        Assert.False(m_Mini.stateIcon[2]!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_card_without_exactly_three_state_icons_shows_no_ailments()
    {
        var c = Member();
        c.stateList[(int)StateType.POIZ] = 3f;
        var icons = m_Mini.stateIcon;
        // The icons are switched off by hand first, so one found active at the end could only have
        // been turned on by Init. The local array keeps hold of them after the panel's own array
        // is replaced by one of two.
        foreach (var icon in icons) icon!.SetEnable(false);
        m_Mini.stateIcon = [icons[0], icons[1]];
        m_Mini.Init(c, true, null, ItemLabel.NONE);
        Assert.False(icons[0]!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_two_handed_weapon_shows_greyed_in_the_shield_slot()
    {
        m_Fx.Row<Equip>(GreatSword).EquipName_en = "Great Sword";
        m_Fx.Row<Equip>(Ring).EquipName_en = "Ring";
        var c = Member();
        // Only slots 0 and 3 are filled here. Row 1 borrows the name of the weapon in slot 0 and
        // greys it, row 2 falls back to the empty text, and the ring must still land in row 3.
        c.saveParam.equip[0] = new EquipInfo(GreatSword);
        c.saveParam.equip[3] = new EquipInfo(Ring);
        m_Equip.Init(c);

        Assert.Equal(("Great Sword", GlobalDefine.FCOLOR_GRAY1), (Cell(m_Equip.paramObject[1]!, 0).text, Cell(m_Equip.paramObject[1]!, 0).color));
        Assert.Equal("Great Sword", Cell(m_Equip.paramObject[0]!, 0).text);
        Assert.Equal(GlobalDefine.NONE_STRING_8, Cell(m_Equip.paramObject[2]!, 0).text);
        Assert.Equal("Ring", Cell(m_Equip.paramObject[3]!, 0).text);
    }
}
