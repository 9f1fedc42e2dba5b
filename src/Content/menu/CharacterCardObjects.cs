/*
 * Builds a party place's card as a tree of scene objects and stores the parts in the card
 * component's fields. The two public methods make the root and differ only in the component they
 * attach; both pass it to Fill, which works on the shared base class, so the two kinds of card
 * have the same layout. Fill nests the root, a hideable body, the tappable frame and then the
 * member's details, using small helpers for gauges, sprite changers and plain pictures. Texts for
 * the member's values start empty, and nothing here reads party data.
 */
namespace Tavern.Content;

/// <summary>
/// The party place's card of the menu's top and party edit screens: the frame "CardImage" two levels below the card
/// (the drop looks for it under the finger), the member's picture, name, level, HP, MP, stomach, marks and the
/// status button.
/// </summary>
public static class CharacterCardObjects
{
    public const float CardWidth = 280f;
    public const float CardHeight = 400f;
    /// <summary>
    /// Changer turns these names into sprites in the same order, so a name's position here is its
    /// index in spriteList; reordering them changes which picture an index gives.
    /// </summary>
    public static readonly string[] OrderSprites = { "order_front", "order_back", "order_front_en", "order_back_en" };
    public static readonly string[] StateSprites = { "state_poison", "state_dark", "state_silence" };

    public static MenuTop_CharacterCardInfo_NoDrag TopCard(SceneObject parent, int place, Vector2 position)
    {
        // The place counts from zero but the object name from one, so place 0 becomes "Card1".
        var o = UiFactory.Rect("Card" + (place + 1), parent, position, new Vector2(CardWidth, CardHeight));
        var card = o.AddComponent<MenuTop_CharacterCardInfo_NoDrag>();
        Fill(card, o);
        return card;
    }

    public static MenuTop_CharacterCardInfo DragCard(SceneObject parent, int place, Vector2 position)
    {
        var o = UiFactory.Rect("Card" + (place + 1), parent, position, new Vector2(CardWidth, CardHeight));
        var card = o.AddComponent<MenuTop_CharacterCardInfo>();
        Fill(card, o);
        return card;
    }

    private static void Fill(MenuTop_CharacterCardBase card, SceneObject o)
    {
        var size = new Vector2(CardWidth, CardHeight);
        card.hideObject = UiFactory.Rect("Card", o, Vector2.zero, size);
        // The name constant comes from MenuTop_CharacterCardInfo even when the card is the variant
        // without drag, so a search by that name finds the frame on either kind.
        var frameObject = UiFactory.Rect(MenuTop_CharacterCardInfo.CARD_IMAGE_NAME, card.hideObject, Vector2.zero, size);
        card.cardImage = frameObject.AddComponent<Image>();
        card.cardImage.sprite = IconSprites.EmptyPlace(size);
        frameObject.AddComponent<Button>().onClick.AddListener(card.OnSelect);

        var chara = UiFactory.Rect("Chara", frameObject, Vector2.zero, size);
        // The member's details, status button included, hang under this object while the frame's
        // image and button stay outside it. Switching charaObject off therefore clears the details
        // and leaves the frame in place.
        card.charaObject = chara;
        // the name first: the card's caption is its first text
        card.nameObject = UiFactory.Rect("Name", chara, new Vector2(0f, 170f), new Vector2(240f, 40f));
        card.nameText = UiFactory.Label("Text", card.nameObject, Vector2.zero, new Vector2(240f, 40f), "");
        card.charaImage = Picture("Picture", chara, new Vector2(0f, 60f), new Vector2(200f, 160f));
        card.orderImage = Changer("Order", chara, new Vector2(110f, 170f), OrderSprites);
        // The component's array sets how many icons are made. They stack downwards in steps of 36:
        // State1 at y 110, State2 at 74, State3 at 38.
        for (int i = 0; i < card.statusIcon.Length; i++)
            card.statusIcon[i] = Changer("State" + (i + 1), chara, new Vector2(110f, 110f - 36f * i), StateSprites);

        UiFactory.Label("LvLabel", chara, new Vector2(-100f, -40f), new Vector2(50f, 30f), "Lv");
        card.lvText = UiFactory.Label("Lv", chara, new Vector2(-40f, -40f), new Vector2(60f, 30f), "");
        (card.hpText, card.hpMask) = Point("Hp", "HP", chara, -75f);
        (card.mpText, card.mpMask) = Point("Mp", "MP", chara, -110f);
        LanguageLabel.Make("StomachLabel", chara, new Vector2(-90f, -145f), new Vector2(80f, 30f), "満腹", "Full");
        card.stomachText = UiFactory.Label("Stomach", chara, new Vector2(-20f, -145f), new Vector2(50f, 30f), "");
        card.foodEatImage = Picture("EatAbility", chara, new Vector2(80f, -145f), new Vector2(32f, 32f));

        var info = UiFactory.Rect("InfoButton", chara, new Vector2(0f, -180f), new Vector2(180f, 36f));
        info.AddComponent<Image>();
        // This button has its own image, which still receives taps, so a tap here reaches OnInfo
        // instead of the frame's OnSelect underneath.
        info.AddComponent<Button>().onClick.AddListener(card.OnInfo);
        LanguageLabel.Make("Label", info, Vector2.zero, new Vector2(180f, 36f), "ステータス", "Status");
        card.infoButtonObject = info;
    }

    private static (Text, RectTransform) Point(string name, string caption, SceneObject parent, float y)
    {
        // Caption, value and gauge share the same y, so one call lays out a whole row. The value
        // text and the gauge's rectangle go back to Fill, which keeps the rectangle as the HP or
        // MP mask; its starting width is GUAGE_SIZE.
        UiFactory.Label(name + "Label", parent, new Vector2(-100f, y), new Vector2(50f, 30f), caption);
        var text = UiFactory.Label(name, parent, new Vector2(-40f, y), new Vector2(60f, 30f), "");
        var gauge = Picture(name + "Gauge", parent, new Vector2(60f, y), new Vector2(MenuTop_CharacterCardBase.GUAGE_SIZE, 10f));
        return (text, gauge.rectTransform!);
    }

    private static SpriteChanger Changer(string name, SceneObject parent, Vector2 position, string[] sprites)
    {
        var image = Picture(name, parent, position, new Vector2(32f, 32f));
        var changer = image.sceneObject.AddComponent<SpriteChanger>();
        // Creates new 32 by 32 sprites for this changer, matching the size of the image made
        // above.
        changer.spriteList = sprites.Select(s => new Sprite(s, 32f, 32f)).ToArray();
        return changer;
    }

    private static Image Picture(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Rect(name, parent, position, size).AddComponent<Image>();
        // Pictures lie over the frame's button, so they must not catch the pointer; otherwise a
        // tap on the portrait or an icon would miss OnSelect.
        image.raycastTarget = false;
        return image;
    }
}
