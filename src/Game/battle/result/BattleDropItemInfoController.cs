/// <summary>One row of the drop window: kind, icon, name, the "new" mark of a first find and the count, red at the holding cap.</summary>
public class BattleDropItemInfoController : Behaviour
{
    public TextGraphic? typeText;
    public Image? iconImage;
    public Text? itemNameText;
    public TextGraphic? numText;
    public SceneObject? newIcon;

    /// <summary>Fills the row and grants the drop; the "new" mark is decided before the drop is added.</summary>
    public void SetParam(DropItemInfo pDropItemInfo)
    {
        var info = pDropItemInfo;
        var kind = MBattleResult.DropKindText(info);
        // The caller has already activated this row and counted it in the window height, so a drop
        // with no kind text leaves a row still holding its template's content, and returning here
        // also skips the grant below.
        if (kind == SystemStringLabel.NONE)
        {
            Log.Error($"[BattleDropItemInfoController] a drop row of kind {info.type} label {info.label_id} is not shown or granted");
            return;
        }
        if (typeText.IsAlive()) typeText.text = GlobalText.GetText(kind);
        if (iconImage.IsAlive()) iconImage.sprite = GlobalParam.GetSystemAtlas01(MBattleResult.DropIcon(info));
        if (newIcon.IsAlive()) newIcon.SetActive(MBattleResult.IsNewDrop(info));
        if (itemNameText.IsAlive()) WriteName(itemNameText, info);
        if (numText.IsAlive()) numText.text = info.num.ToString();
        // The grant stands outside the widget checks, so a row lacking some of its widgets still
        // gives its drop. Each call grants again, so fill a row once per drop. The result only
        // picks the count's colour: true gives red, false the default.
        bool red = MBattleResult.GrantDrop(info);
        if (numText.IsAlive()) numText.color = red ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_DEFAULT;
    }

    private static void WriteName(Text text, DropItemInfo info)
    {
        // The type decides which label enum the plain label_id is cast to, and that cast selects
        // the SetName overload. A type without a case leaves the text as it was.
        switch (info.type)
        {
            case ITEM_TYPE.FOOD:
                MItem.SetName(text, (FoodLabel)info.label_id, GlobalDefine.FCOLOR_DEFAULT, false);
                break;
            case ITEM_TYPE.ITEM:
                MItem.SetName(text, (ItemLabel)info.label_id, GlobalDefine.FCOLOR_DEFAULT, false);
                break;
            case ITEM_TYPE.EQUIP:
                MItem.SetName(text, (EquipLabel)info.label_id, false);
                break;
            case ITEM_TYPE.RUNE:
                MItem.SetName(text, (RuneLabel)info.label_id, GlobalDefine.FCOLOR_DEFAULT, false);
                break;
            // Jewels take one fixed system text and ignore label_id, so the colour is set here by
            // hand.
            case ITEM_TYPE.JEWEL:
                text.text = GlobalText.GetText(SystemStringLabel.ITEM_JEWEL);
                text.color = GlobalDefine.FCOLOR_DEFAULT;
                break;
        }
    }
}
