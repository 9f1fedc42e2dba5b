/*
 * Builds the widget trees of the character panels and returns the component that drives each, its
 * fields already pointing at the labels, images and gauges. An outer object holds the component
 * and stays active, while its child "Body" holds what is seen and is switched off before the
 * return; the component keeps that child as hideObject. The values and the resistances share
 * ParamPanel, which uses Frame and Rows; the equipment panel takes Frame with rows of its own, and
 * the card is laid out by hand with Bar and Gauge. Value texts start empty, so a caller has to
 * fill the component and show its body.
 */
namespace Tavern.Content;

/// <summary>
/// The character panels the screens place: the compact card, the eight values with their changes, the
/// resistances with their marks and the four slots. Each starts hidden.
/// </summary>
public static class CharaObjects
{
    public const string PoisonIcon = "UI_icon_state_poison";
    public const string DarkIcon = "UI_icon_state_dark";
    public const string SilenceIcon = "UI_icon_state_silence";

    /// <summary>
    /// The position here is the index in paramObject: entry 0 (ATK) becomes "Param1" and entry 7
    /// (LUK) "Param8". Moving an entry moves only its caption, not the value written into that
    /// cell, so keep the order in step with the code that fills the panel.
    /// </summary>
    private static readonly (string jp, string en)[] SpecNames =
        [("攻撃", "ATK"), ("防御", "DEF"), ("魔攻", "MAT"), ("魔防", "MDF"), ("命中", "HIT"), ("回避", "AVD"), ("素早", "SPD"), ("運", "LUK")];

    /// <summary>
    /// Eight entries fill the four rows that Rows lays out. A ninth would open a fifth row at y =
    /// 60 - 4 * 38 = -92, past the body's lower edge at -85.
    /// </summary>
    private static readonly (string jp, string en)[] RegistNames =
        [("火", "Fire"), ("水", "Water"), ("風", "Wind"), ("土", "Earth"), ("雷", "Thunder"), ("光", "Light"), ("闇", "Dark"), ("状態", "Ailment")];

    /// <summary>
    /// The same order as TrialObjects.SlotSprites: weapon 0, shield 1, body 2, accessory 3.
    /// </summary>
    private static readonly (string jp, string en)[] SlotNames =
        [("武器", "Weapon"), ("盾", "Shield"), ("体", "Body"), ("装飾", "Accessory")];

    /// <summary>The compact card: face, name, level and experience, stomach, HP and MP with their rise marks, ailments.</summary>
    public static CharaMiniInfo MiniInfo(SceneObject parent, string name, Vector2 position)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(400f, 170f));
        var hide = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(400f, 170f));
        // The component sits on the outer object, so switching the body off leaves the card's own
        // object active and able to show the body again.
        var card = o.AddComponent<CharaMiniInfo>();
        card.hideObject = hide;
        // Unlike the other images of the card, this one keeps its raycastTarget setting, because
        // the Button added next to the same object needs a graphic that receives the pointer.
        card.windowImage = hide.AddComponent<Image>();
        hide.AddComponent<Button>().onClick.AddListener(card.OnSelect);
        card.faceImage = Picture("Face", hide, new Vector2(-150f, 30f), 80f);
        card.nameText = UiFactory.Label("Name", hide, new Vector2(40f, 60f), new Vector2(260f, 36f), "");
        LanguageLabel.Make("LvLabel", hide, new Vector2(-150f, -40f), new Vector2(60f, 30f), "Lv", "Lv");
        card.lvText = UiFactory.Label("Lv", hide, new Vector2(-100f, -40f), new Vector2(50f, 30f), "");
        LanguageLabel.Make("NextLabel", hide, new Vector2(-150f, -70f), new Vector2(60f, 30f), "次", "Next");
        card.nextText = UiFactory.Label("Next", hide, new Vector2(-90f, -70f), new Vector2(70f, 30f), "");
        card.nextMask = Gauge("NextGauge", hide, new Vector2(-110f, -84f));
        (card.hpNowText, card.hpMaxText, card.hpMask, card.hpAddText) = Bar(hide, "Hp", "HP", 20f);
        (card.mpNowText, card.mpMaxText, card.mpMask, card.mpAddText) = Bar(hide, "Mp", "MP", -20f);
        LanguageLabel.Make("StomachLabel", hide, new Vector2(0f, -60f), new Vector2(80f, 30f), "満腹", "Stomach");
        card.stomachText = UiFactory.Label("Stomach", hide, new Vector2(70f, -60f), new Vector2(60f, 30f), "");
        card.eatAbilityText = UiFactory.Label("EatAbility", hide, new Vector2(60f, -85f), new Vector2(260f, 24f), "");
        // All three icons get the same list, so each can show any of the ailments and none is tied
        // to one. Index 0 is poison, 1 dark, 2 silence; the code that picks a sprite depends on
        // this order.
        var states = new[] { PoisonIcon, DarkIcon, SilenceIcon }.Select(s => new Sprite(s, 24f, 24f)).ToArray();
        card.stateIcon = Enumerable.Range(0, 3).Select(i =>
        {
            // The centres are x = 120, 148 and 176: icons 24 wide with a gap of 4.
            var icon = UiFactory.Rect("State" + (i + 1), hide, new Vector2(120f + i * 28f, 60f), new Vector2(24f, 24f));
            icon.AddComponent<Image>().raycastTarget = false;
            var changer = icon.AddComponent<SpriteChanger>();
            changer.spriteList = states;
            return (SpriteChanger?)changer;
        }).ToArray();
        var boost = UiFactory.Rect("Boost", hide, new Vector2(120f, -30f), new Vector2(140f, 30f));
        card.boostItem = boost;
        card.boostNowText = UiFactory.Label("Now", boost, new Vector2(-40f, 0f), new Vector2(50f, 30f), "");
        UiFactory.Label("Slash", boost, new Vector2(0f, 0f), new Vector2(16f, 30f), "/");
        card.boostMaxText = UiFactory.Label("Max", boost, new Vector2(40f, 0f), new Vector2(50f, 30f), "");
        // Switched off separately from the body, so showing the card does not bring up the boost
        // counter; boostItem has to be activated as well.
        boost.SetActive(false);
        hide.SetActive(false);
        return card;
    }

    /// <summary>
    /// Builds one "now / max" line with its rise mark and gauge, for HP at y = 20 and MP at y =
    /// -20. MiniInfo unpacks the tuple by position, and now, max and add are all Text, so swapping
    /// them would still compile but send numbers to the wrong label.
    /// </summary>
    private static (Text now, Text max, RectTransform mask, Text add) Bar(SceneObject hide, string name, string caption, float y)
    {
        UiFactory.Label(name + "Label", hide, new Vector2(-40f, y), new Vector2(40f, 30f), caption);
        var now = UiFactory.Label(name + "Now", hide, new Vector2(20f, y), new Vector2(70f, 30f), "");
        UiFactory.Label(name + "Slash", hide, new Vector2(60f, y), new Vector2(16f, 30f), "/");
        var max = UiFactory.Label(name + "Max", hide, new Vector2(100f, y), new Vector2(70f, 30f), "");
        var add = UiFactory.Label(name + "Add", hide, new Vector2(150f, y), new Vector2(30f, 30f), "");
        var mask = Gauge(name + "Gauge", hide, new Vector2(60f, y - 14f));
        return (now, max, mask, add);
    }

    /// <summary>
    /// Returns the RectTransform and not the image, since the card keeps the gauge as a mask to
    /// size. The starting width is CharaMiniInfo.GUAGE_SIZE, which keeps the layout and the card's
    /// own constant in agreement.
    /// </summary>
    private static RectTransform Gauge(string name, SceneObject parent, Vector2 position)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(CharaMiniInfo.GUAGE_SIZE, 6f));
        o.AddComponent<Image>().raycastTarget = false;
        return o.rectTransform!;
    }

    /// <summary>The eight values, each a caption, the value and the change.</summary>
    public static CharaSpecInfo SpecInfo(SceneObject parent, string name, Vector2 position) => ParamPanel<CharaSpecInfo>(parent, name, position, SpecNames);

    /// <summary>The seven resistances and the ailment resistance, each a caption, the value and the mark.</summary>
    public static CharaRegistInfo RegistInfo(SceneObject parent, string name, Vector2 position) => ParamPanel<CharaRegistInfo>(parent, name, position, RegistNames);

    /// <summary>
    /// Shared by the panels that differ only in captions and component type. The constraint to
    /// CharaParamPanel is what gives access to hideObject and paramObject; paramObject gets exactly
    /// one cell per entry of names.
    /// </summary>
    private static T ParamPanel<T>(SceneObject parent, string name, Vector2 position, (string jp, string en)[] names) where T : CharaParamPanel, new()
    {
        var (o, hide) = Frame(parent, name, position, new Vector2(400f, 170f));
        var panel = o.AddComponent<T>();
        panel.hideObject = hide;
        panel.paramObject = Rows(hide, names, 400f);
        hide.SetActive(false);
        return panel;
    }

    /// <summary>The four slots, each a caption, the piece's name and its icon.</summary>
    public static CharaEquipInfo EquipInfo(SceneObject parent, string name, Vector2 position)
    {
        var (o, hide) = Frame(parent, name, position, new Vector2(400f, 170f));
        var info = o.AddComponent<CharaEquipInfo>();
        info.hideObject = hide;
        // One row per entry of SlotNames, at y = 60, 20, -20 and -60. A cell here has a single
        // text, the piece's name, and a single image, its icon, unlike the two-text cells made by
        // Rows.
        info.paramObject = Enumerable.Range(0, SlotNames.Length).Select(i =>
        {
            var row = UiFactory.Rect("Slot" + (i + 1), hide, new Vector2(0f, 60f - i * 40f), new Vector2(380f, 36f));
            LanguageLabel.Make("Caption", row, new Vector2(-140f, 0f), new Vector2(100f, 36f), SlotNames[i].jp, SlotNames[i].en);
            var cell = row.AddComponent<ParamObject>();
            cell.textObject = [UiFactory.Label("Name", row, new Vector2(60f, 0f), new Vector2(260f, 36f), "")];
            cell.imageObject = [Picture("Icon", row, new Vector2(-70f, 0f), 32f)];
            return (ParamObject?)cell;
        }).ToArray();
        hide.SetActive(false);
        return info;
    }

    /// <summary>
    /// Makes the outer object and its body at the same size and returns both. The body is still
    /// active here; the caller switches it off once the content is in place.
    /// </summary>
    private static (SceneObject o, SceneObject hide) Frame(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = UiFactory.Rect(name, parent, position, size);
        var hide = UiFactory.Rect("Body", o, Vector2.zero, size);
        // The background only decorates, so it must not catch touches meant for what lies behind
        // it.
        hide.AddComponent<Image>().raycastTarget = false;
        return (o, hide);
    }

    // two columns of four rows: caption, value, change
    private static ParamObject?[] Rows(SceneObject hide, (string jp, string en)[] names, float width)
    {
        return Enumerable.Range(0, names.Length).Select(i =>
        {
            // Even indexes go left and odd ones right, so the captions read across before they
            // read down: with width 400, index 0 is at x = -100 and index 1 at x = 100.
            float x = i % 2 == 0 ? -width / 4f : width / 4f;
            // i / 2 is an integer division, which puts both cells of a pair on one row: index 5
            // gives 2, so y = 60 - 76 = -16, the same as index 4. Dividing by 2f would stagger the
            // columns.
            var row = UiFactory.Rect("Param" + (i + 1), hide, new Vector2(x, 60f - i / 2 * 38f), new Vector2(width / 2f - 10f, 34f));
            LanguageLabel.Make("Caption", row, new Vector2(-55f, 0f), new Vector2(80f, 34f), names[i].jp, names[i].en);
            var cell = row.AddComponent<ParamObject>();
            // Text 0 is the value and text 1 its change or mark; the panels address them by these
            // positions.
            cell.textObject =
            [
                UiFactory.Label("Value", row, new Vector2(15f, 0f), new Vector2(60f, 34f), ""),
                UiFactory.Label("Change", row, new Vector2(70f, 0f), new Vector2(50f, 34f), ""),
            ];
            return (ParamObject?)cell;
        }).ToArray();
    }

    /// <summary>
    /// A square image that ignores touches, so an icon laid over a button does not take its clicks.
    /// The sprite is left for the caller to set.
    /// </summary>
    public static Image Picture(string name, SceneObject parent, Vector2 position, float size)
    {
        var image = UiFactory.Rect(name, parent, position, new Vector2(size, size)).AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
