/*
 * Checks what Kajiya_SlotObject_Info draws for a food, tool, rune or piece of equipment, for
 * nothing at all, and for its enabled and selected states. The constructor writes one named row
 * per kind and wires a slot by hand from scene objects. Tests then call SetParam, SetActive or
 * SetSelect and read the result back from the widget's parts, mostly through Shown.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.slot;

public class SlotWidgetTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly Kajiya_SlotObject_Info m_Slot;

    public SlotWidgetTests()
    {
        GlobalParam.language = Language.EN;
        // The sprite names have to equal the IconName values of the rows below, as the tests
        // compare the shown sprite by name.
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { "icon_egg", "icon_pot", "icon_rune", "icon_ring" }.Select(n => new Sprite(n, 32f, 32f)));
        m_Fx.Set<Food>(FoodLabel.FOOD_03, f => { f.FoodName_en = "Egg"; f.IconName = "icon_egg"; });
        m_Fx.Set<Tool>(ToolLabel.TOOL_16, t => { t.ToolName_en = "Iron Pot"; t.IconName = "icon_pot"; });
        m_Fx.Set<Rune>(RuneLabel.RUNE_002, r => { r.RuneName_en = "Ember"; r.IconName = "icon_rune"; });
        // The price is above 0 so that the ring starts as a common piece; a price of 0 changes its
        // name colour.
        m_Fx.Set<Equip>(EquipLabel.EQUIP_010, e => { e.EquipName_en = "Ring"; e.IconName = "icon_ring"; e.BuyPrice = 300; });
        var o = new SceneObject("Slot");
        m_Slot = o.AddComponent<Kajiya_SlotObject_Info>();
        m_Slot.windowImage = o.AddComponent<Image>();
        m_Slot.buttonObject = o.AddComponent<Button>();
        m_Slot.iconImage = new SceneObject("icon", o.transform).AddComponent<Image>();
        m_Slot.itemNameText = new SceneObject("name", o.transform).AddComponent<Text>();
        m_Slot.deleteButtonObject = new SceneObject("delete", o.transform);
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The sprite's name counts only while the image is enabled, so a hidden icon reads as "" even
    /// if an earlier sprite is still set on it.
    /// </summary>
    private (string name, Color color, string icon, bool delete) Shown() =>
        (m_Slot.itemNameText!.text, m_Slot.itemNameText.color, m_Slot.iconImage!.enabled ? m_Slot.iconImage.sprite!.name : "", m_Slot.deleteButtonObject!.activeSelf);

    /// <summary>
    /// The data is static and cannot reach m_Slot, so each case is a call that receives the slot.
    /// The label's type picks the SetParam overload.
    /// </summary>
    public static TheoryData<Action<Kajiya_SlotObject_Info>, string, string> Filled => new()
    {
        { s => s.SetParam(FoodLabel.FOOD_03), "Egg", "icon_egg" },
        { s => s.SetParam(ToolLabel.TOOL_16), "Iron Pot", "icon_pot" },
        { s => s.SetParam(RuneLabel.RUNE_002), "Ember", "icon_rune" },
    };

    [Theory]
    [MemberData(nameof(Filled))]
    public void A_rune_ingredient_or_tool_shows_its_icon_its_name_in_the_default_colour_and_the_delete_button(Action<Kajiya_SlotObject_Info> set, string name, string icon)
    {
        set(m_Slot);
        Assert.Equal((name, GlobalDefine.FCOLOR_DEFAULT, icon, true), Shown());
    }

    public static TheoryData<Action<Kajiya_SlotObject_Info>> Empty => new()
    {
        s => s.SetParam(FoodLabel.NONE), s => s.SetParam(ToolLabel.NONE), s => s.SetParam(RuneLabel.NONE), s => s.SetParam(new EquipInfo(EquipLabel.NONE)), s => s.SetParam((EquipInfo?)null),
    };

    [Theory]
    [MemberData(nameof(Empty))]
    public void A_slot_given_nothing_shows_no_icon_and_no_delete_button(Action<Kajiya_SlotObject_Info> set)
    {
        // The slot is filled first, so an icon, name or delete button left over from the egg would
        // fail the test.
        m_Slot.SetParam(FoodLabel.FOOD_03);
        set(m_Slot);
        Assert.Equal((GlobalDefine.NONE_STRING_8, "", false), (Shown().name, Shown().icon, Shown().delete));
    }

    [Fact]
    public void An_enchanted_piece_is_named_in_the_colour_of_enchanted_pieces()
    {
        m_Slot.SetParam(new EquipInfo(EquipLabel.EQUIP_010) { magic1 = RuneLabel.RUNE_002 });
        Assert.Equal(("Ring", GlobalDefine.FCOLOR_BLUE1, "icon_ring", true), Shown());
        m_Slot.SetParam(new EquipInfo(EquipLabel.EQUIP_010));
        // The same slot was blue just before, so this also proves that a plain piece resets the
        // colour.
        Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, Shown().color);
        // a piece no shop sells is a rare one
        m_Fx.Row<Equip>(EquipLabel.EQUIP_010).BuyPrice = 0;
        // This piece has no runes, so the red comes from the price of 0 alone.
        m_Slot.SetParam(new EquipInfo(EquipLabel.EQUIP_010));
        Assert.Equal(GlobalDefine.FCOLOR_RED1, Shown().color);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]     // a disabled slot is drawn disabled, never selected
    [InlineData(false, false, false)]
    public void Selection_shows_only_on_an_enabled_slot(bool active, bool select, bool selected)
    {
        m_Slot.SetActive(active);
        m_Slot.SetSelect(select);
        // Selection wins only where the case expects it; otherwise the colour follows the enabled
        // state. For (false, true) that gives BCOLOR_DISABLE, and the button's interactable
        // follows active whatever the selection.
        var expected = selected ? GlobalDefine.BCOLOR_SELECT : active ? Color.white : GlobalDefine.BCOLOR_DISABLE;
        Assert.Equal((expected, active), (m_Slot.windowImage!.color, m_Slot.buttonObject!.interactable));
    }
}
