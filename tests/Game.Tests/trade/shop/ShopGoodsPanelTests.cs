/*
 * Builds the shop's goods panels in code, fills them with Init and reads back the texts, sprites,
 * colours and active flags. Panel makes the common part, and ItemPanel, EquipPanel and RunePanel
 * wire in the cells their own type needs, using Cells and Switcher. Tests write the table rows
 * first, then call Init, since the panel takes its contents from the rows and from GlobalParam.
 * Several tests call Init twice on one panel, to show that nothing of the earlier good remains.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>The four goods panels filled from a table fixture; every panel is built here from bare cells.</summary>
public class ShopGoodsPanelTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    /// <summary>
    /// Sets what the panels look up: English as the language, so the _en columns written here are
    /// the ones shown, an atlas with the rune icons, and the captions.
    /// </summary>
    public ShopGoodsPanelTests()
    {
        GlobalParam.language = Language.EN;
        // The sprite names must equal the IconName values given to the two runes below, as the
        // icon is found by name and MagicRows compares that name.
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { "icon_r1", "icon_r2" }.Select(n => new Sprite(n, 32f, 32f)));
        foreach (var (label, text) in new[]
        {
            (SystemStringLabel.SPEC_ATK, "ATK"), (SystemStringLabel.SPEC_MAT, "MAT"), (SystemStringLabel.SPEC_LUK, "LUK"),
            (SystemStringLabel.SPEC_CRI, "CRT"), (SystemStringLabel.SPEC_GRD, "GRD"), (SystemStringLabel.LABEL_YES, "Yes"), (SystemStringLabel.LABEL_NO, "No"),
        })
            m_Fx.Row<SystemString>(label).text_en = text;
        m_Fx.Set<Rune>(RuneLabel.RUNE_001, r => { r.IconName = "icon_r1"; r.EnchantMagicAbilityName_en = "Fire Edge"; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_009, r => { r.IconName = "icon_r2"; r.EnchantMagicAbilityName_en = "Quick Step"; });
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Makes a cell with the given numbers of texts, images and switchers, each on a child object
    /// of its own. The tests find them by position: in a cell with two texts, index 0 is the
    /// caption and index 1 the value.
    /// </summary>
    internal static ParamObject Cells(SceneObject parent, int texts, int images = 0, int switchers = 0)
    {
        var o = new SceneObject("Cells", parent.transform);
        var cell = o.AddComponent<ParamObject>();
        cell.textObject = Enumerable.Range(0, texts).Select(_ => (Text?)new SceneObject("T", o.transform).AddComponent<Text>()).ToArray();
        cell.imageObject = Enumerable.Range(0, images).Select(_ => (Image?)new SceneObject("I", o.transform).AddComponent<Image>()).ToArray();
        cell.spriteChangerObject = Enumerable.Range(0, switchers).Select(_ => (SpriteChanger?)Switcher(o)).ToArray();
        return cell;
    }

    internal static SpriteChanger Switcher(SceneObject parent)
    {
        var o = new SceneObject("S", parent.transform);
        o.AddComponent<Image>();
        var s = o.AddComponent<SpriteChanger>();
        // The order carries meaning: GetSpriteNo gives the index into this list, so the tests read
        // 0 as off and 1 as on.
        s.spriteList = [new Sprite("off", 8f, 8f), new Sprite("on", 8f, 8f)];
        return s;
    }

    // the panel's object is made inactive so its Awake runs only once the fields are wired, as a template's would
    internal static T Panel<T>(Action<T, SceneObject> wire) where T : ShopGoodsPanel, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.SetActive(false);
        var panel = o.AddComponent<T>();
        // The label, the info text and whatever wire adds hang below this child and not directly
        // on the panel's object, so the contents can be hidden while the panel itself stays
        // active.
        var hide = new SceneObject("hide", o.transform);
        panel.hideObject = hide;
        panel.labelObject = Cells(hide, 2);
        panel.infoText = new SceneObject("info", hide.transform).AddComponent<Text>();
        // Must stay before SetActive(true): a field wired later would still be null when Awake
        // runs.
        wire(panel, hide);
        o.SetActive(true);
        return panel;
    }

    /// <summary>
    /// The number is padded to three digits, so 7 gives No.007, and 0 is still shown as No.000.
    /// Equipment differs: its theory below expects an empty label where no book number is set.
    /// </summary>
    [Theory]
    [InlineData(7, "No.007")]
    [InlineData(125, "No.125")]
    [InlineData(0, "No.000")]
    public void The_base_panel_starts_hidden_and_shows_the_number_and_the_text(int no, string label)
    {
        var panel = Panel<ShopBaseInfo>((_, _) => { });
        // Nothing has called Init yet, so the hidden state comes from the panel's own start-up
        // when it was activated.
        Assert.False(panel.IsShown());

        panel.Init(no, "A crisp red root.");

        Assert.True(panel.IsShown());
        Assert.Equal((label, "A crisp red root."), (panel.labelObject!.textObject[1]!.text, panel.infoText!.text));
        panel.Hide();
        Assert.False(panel.IsShown());
    }

    /// <summary>
    /// The three cells are children of specObject, so switching that one object off takes type,
    /// range and power away together.
    /// </summary>
    private ShopItemInfo ItemPanel() => Panel<ShopItemInfo>((p, hide) =>
    {
        p.specObject = new SceneObject("Stats", hide.transform);
        p.specType = Cells(p.specObject, 2);
        p.specRange = Cells(p.specObject, 2);
        p.specParam = Cells(p.specObject, 2);
    });

    [Fact]
    public void An_item_shows_its_type_range_and_power_unless_it_is_of_the_seventh_action_type()
    {
        m_Fx.Set<Item>(ItemLabel.ITEM_04, r =>
        {
            (r.ActionType, r.Range, r.Power, r.ItemInfo_en) = (ActionTypeLabel.ACTION_TYPE_02, RangeLabel.RANGE_03, "120%", "Mends one friend.");
        });
        // The item row holds labels for type and range; the words shown come from these two other
        // tables, while the power is shown as the row has it.
        m_Fx.Row<ActionType>(ActionTypeLabel.ACTION_TYPE_02).ActionTypeName_en = "Healing";
        m_Fx.Row<Range>(RangeLabel.RANGE_03).RangeName_en = "One ally";
        m_Fx.Set<Item>(ItemLabel.ITEM_11, r => { r.ActionType = ActionTypeLabel.ACTION_TYPE_07; r.ItemInfo_en = "A lucky pebble."; });
        var panel = ItemPanel();

        panel.Init(ItemLabel.ITEM_04);
        Assert.True(panel.specObject!.activeSelf);
        Assert.Equal(("No.004", "Healing", "One ally", "120%", "Mends one friend."),
            (panel.labelObject!.textObject[1]!.text, panel.specType!.textObject[1]!.text, panel.specRange!.textObject[1]!.text,
             panel.specParam!.textObject[1]!.text, panel.infoText!.text));

        // The same panel, whose stats were just visible, must switch them off for this type while
        // the number and the text still change.
        panel.Init(ItemLabel.ITEM_11);
        Assert.False(panel.specObject.activeSelf);
        Assert.Equal(("No.011", "A lucky pebble."), (panel.labelObject.textObject[1]!.text, panel.infoText.text));
    }

    /// <summary>
    /// Four parameter rows, two ability rows with an icon each, and seven faces, matching the seven
    /// flags of EquipLimit. In a face, image 0 is the portrait and image 1 the mark for wearing.
    /// </summary>
    private ShopEquipInfo EquipPanel() => Panel<ShopEquipInfo>((p, hide) =>
    {
        p.specParam = Enumerable.Range(0, 4).Select(_ => (ParamObject?)Cells(hide, 2)).ToArray();
        p.specMagic = Enumerable.Range(0, 2).Select(_ => (ParamObject?)Cells(hide, 1, 1)).ToArray();
        p.equipFace = Enumerable.Range(0, 7).Select(_ => (ParamObject?)Cells(hide, 0, 2)).ToArray();
    });

    /// <summary>
    /// Reads the active rows only, as a row the piece does not need is switched off and may keep an
    /// old text.
    /// </summary>
    private static string[] ParamRows(ShopEquipInfo p) =>
        p.specParam.Where(c => c!.sceneObject.activeSelf).Select(c => c!.textObject[0]!.text + " " + c.textObject[1]!.text).ToArray();

    /// <summary>
    /// Each case gives a name, the columns to set, the rows expected and the label. Most values
    /// carry a sign (+12, -3), while critical and guard are rates with a percent sign. The third
    /// case sets its columns in another order than it expects the rows, so the order is the panel's
    /// own.
    /// </summary>
    public static TheoryData<string, Action<Equip>, string[], string> Parameters => new()
    {
        { "nothing", _ => { }, [], "" },
        { "luck alone fills the first row", e => { e.EquipLUK = 4; e.BookID = 7; }, ["LUK +4"], "No.007" },
        { "signs and rates", e => { e.EquipCRT = 5; e.EquipMAT = -3; e.EquipATK = 12; e.BookID = 125; }, ["ATK +12", "MAT -3", "CRT 5%"], "No.125" },
        { "a guard rate", e => e.EquipGRD = 15, ["GRD 15%"], "" },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void Equipment_shows_its_non_zero_parameters_in_order_and_its_book_number(string piece, Action<Equip> set, string[] rows, string label)
    {
        m_Fx.Set(EquipLabel.EQUIP_062, set);
        var panel = EquipPanel();
        // rows left from a piece shown before are cleared
        m_Fx.Set<Equip>(EquipLabel.EQUIP_003, e => { e.EquipDEF = 1; e.EquipHIT = 2; e.EquipAVD = 3; e.EquipSPD = 4; e.BookID = 3; });
        // This piece has four non-zero parameters and so fills all four rows; any row the second
        // Init fails to clear shows up in ParamRows.
        panel.Init(new EquipInfo(EquipLabel.EQUIP_003));

        panel.Init(new EquipInfo(EquipLabel.EQUIP_062));

        // Compared by hand so that a failure names the case and prints the rows found.
        Assert.True(rows.SequenceEqual(ParamRows(panel)), piece + ": " + string.Join(", ", ParamRows(panel)));
        Assert.Equal(label, panel.labelObject!.textObject[1]!.text);
    }

    /// <summary>
    /// One tuple per ability row: icon name, text and text colour. A disabled icon gives an empty
    /// name, and its sprite is then not touched, as it may be null.
    /// </summary>
    private static (string, string, Color)[] MagicRows(ShopEquipInfo p) =>
        p.specMagic.Select(c => (c!.imageObject[0]!.enabled ? c.imageObject[0]!.sprite!.name : "", c.textObject[0]!.text, c.textObject[0]!.color)).ToArray();

    [Fact]
    public void Own_abilities_come_first_in_the_default_colour_and_the_copys_runes_after_in_blue()
    {
        var none = ("", GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1);
        // The ability sits in the second slot with the first left empty, yet it is expected in the
        // first row: empty slots are skipped and leave no gap.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_062).EnchantMagicAbility = [RuneLabel.NONE, RuneLabel.RUNE_001];
        var panel = EquipPanel();

        panel.Init(new EquipInfo(EquipLabel.EQUIP_062));
        Assert.Equal(new[] { ("icon_r1", "Fire Edge", GlobalDefine.FCOLOR_DEFAULT), none }, MagicRows(panel));

        // The rune is in the copy's second slot only, and it too moves up to the next free row,
        // after the piece's own ability.
        panel.Init(new EquipInfo(EquipLabel.EQUIP_062) { magic2 = RuneLabel.RUNE_009 });
        Assert.Equal(new[] { ("icon_r1", "Fire Edge", GlobalDefine.FCOLOR_DEFAULT), ("icon_r2", "Quick Step", GlobalDefine.FCOLOR_BLUE1) }, MagicRows(panel));

        // Both rows were filled a moment ago, so this checks that icon, text and colour all go
        // back to the empty state.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_062).EnchantMagicAbility = [RuneLabel.NONE, RuneLabel.NONE];
        panel.Init(new EquipInfo(EquipLabel.EQUIP_062));
        Assert.Equal(new[] { none, none }, MagicRows(panel));
    }

    [Fact]
    public void Faces_are_tinted_by_who_may_wear_the_piece_and_marked_for_a_member_wearing_this_very_copy()
    {
        // Flag 0 belongs to member 1, and so on: members 1 and 3 may wear the piece, member 2 may
        // not.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_062).EquipLimit = [true, false, true, true, false, false, false];
        var piece = new EquipInfo(EquipLabel.EQUIP_062) { magic1 = RuneLabel.RUNE_009 };
        // 1 joined wearing the piece with another rune; 2 joined wearing this copy; 3 wears it without having joined
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
        GlobalParam.playerInfo[1].saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_062) { magic1 = RuneLabel.RUNE_001 };
        GlobalParam.playerInfo[2].saveParam.partyFlag = true;
        // A copy made from the piece, in another slot than the other members use. The mark must
        // therefore depend on label and runes being equal, not on the same object or one fixed
        // slot.
        GlobalParam.playerInfo[2].saveParam.equip[3] = new EquipInfo(piece);
        GlobalParam.playerInfo[3].saveParam.partyFlag = false;
        GlobalParam.playerInfo[3].saveParam.equip[1] = new EquipInfo(piece);
        var panel = EquipPanel();

        panel.Init(piece);

        // The first three faces cover the cases set up above; the other members are left out.
        var faces = panel.equipFace.Take(3).Select(f => (f!.imageObject[0]!.enabled, f.imageObject[1]!.enabled, f.imageObject[0]!.color)).ToArray();
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        // Member 1 is white and unmarked, as the runes differ. Member 2 is marked though grey, so
        // the tint and the mark are decided separately. Member 3 has not joined, so neither image
        // shows despite the equal copy.
        Assert.Equal(new[] { (true, false, Color.white), (true, true, grey), (false, false, Color.white) }, faces);
    }

    /// <summary>
    /// Five switchers for the stars and four cells with a switcher each for the parts; the price
    /// and the answer on setting it twice need one text each.
    /// </summary>
    private ShopRuneInfo RunePanel() => Panel<ShopRuneInfo>((p, hide) =>
    {
        p.specPrice = Cells(hide, 1);
        p.specRea = Enumerable.Range(0, 5).Select(_ => (SpriteChanger?)Switcher(hide)).ToArray();
        p.specDuplication = Cells(hide, 1);
        p.EnchantParts = Enumerable.Range(0, 4).Select(_ => (ParamObject?)Cells(hide, 0, 0, 1)).ToArray();
    });

    /// <summary>
    /// Stars light from the left by rarity: 3 gives 1, 1, 1, 0, 0, while 0 and 5 are the two ends,
    /// with none lit and all five.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, "Yes", new[] { 1, 1, 1, 0, 0 })]
    [InlineData(0, false, true, "No", new[] { 0, 0, 0, 0, 0 })]   // the rune's own column is not the one read
    [InlineData(5, false, false, "No", new[] { 1, 1, 1, 1, 1 })]
    public void A_rune_shows_its_price_stars_whether_it_may_be_set_twice_and_the_parts_it_fits(int rare, bool categoryTwice, bool ownTwice, string twice, int[] stars)
    {
        m_Fx.Set<Rune>(RuneLabel.RUNE_009, r =>
        {
            (r.Rare, r.BuildPrice, r.Duplication, r.RuneInfo_en) = (rare, 450, ownTwice, "Light feet.");
            r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_MP_UP;
            // Twelve flags on the row face four cells on the panel. Flags 0 and 3 are set here,
            // and cells 0 and 3 are the ones expected to light.
            r.EnchantParts = [true, false, false, true, false, false, false, false, false, false, false, false];
        });
        m_Fx.Row<EnchantMagicCategory>(EnchantMagicCategoryLabel.ENCHANT_MP_UP).Duplication = categoryTwice;
        var panel = RunePanel();

        panel.Init(RuneLabel.RUNE_009);

        Assert.Equal(("No.009", "450", twice, "Light feet."),
            (panel.labelObject!.textObject[1]!.text, panel.specPrice!.textObject[0]!.text, panel.specDuplication!.textObject[0]!.text, panel.infoText!.text));
        Assert.Equal(stars, panel.specRea.Select(s => s!.GetSpriteNo()));
        Assert.Equal(new[] { 1, 0, 0, 1 }, panel.EnchantParts.Select(p => p!.spriteChangerObject[0]!.GetSpriteNo()));
    }

    [Fact]
    public void A_good_past_its_table_hides_the_panel_with_a_line_naming_it()
    {
        var item = ItemPanel();
        var equip = EquipPanel();
        var rune = RunePanel();
        // Each panel first shows a valid good, so that being hidden at the end is the work of the
        // second Init and not the state it started in.
        item.Init(ItemLabel.ITEM_04);
        equip.Init(new EquipInfo(EquipLabel.EQUIP_062));
        rune.Init(RuneLabel.RUNE_009);

        // Num cast to a number lies past the table's rows. Init must take this without throwing,
        // hide the panel and log the kind of good with that number.
        item.Init(ItemLabel.Num);
        equip.Init(new EquipInfo(EquipLabel.Num));
        rune.Init(RuneLabel.Num);

        Assert.False(item.IsShown() || equip.IsShown() || rune.IsShown());
        foreach (var name in new[] { $"Item {(int)ItemLabel.Num}", $"Equip {(int)EquipLabel.Num}", $"Rune {(int)RuneLabel.Num}" })
            Assert.Contains(m_Fx.Host.Log.Entries, e => e.Message.Contains(name));
    }
}
