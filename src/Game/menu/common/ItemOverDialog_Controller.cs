/// <summary>
/// The yes/no question shown when a reward would pass the holding limit: the reward's kind, name and icon under
/// the template's fixed question. It neither stops game time nor takes the Back key.
/// </summary>
public class ItemOverDialog_Controller : SingletonComponent<ItemOverDialog_Controller>
{
    /// <summary>
    /// SetView switches this object and GetView reads its active state back, so it is the record of
    /// whether the question is open; with no object assigned GetView stays false.
    /// </summary>
    public SceneObject? hideObject;
    public Text? typeName;
    public Text? itemNameText;
    public Image? iconImage;
    // the template's fixed question, one object per language
    public LanguageSceneObjectChanger? questionText;
    /// <summary>
    /// Show stores it and Answer takes it out again; it receives 1 for yes and 0 for no.
    /// </summary>
    public GlobalDefine.CallbackSelectID? m_Callback;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool GetView() => hideObject.IsAlive() && hideObject!.activeSelf;

    /// <summary>
    /// The row supplies just the icon name. Without a game system or a row the dialog still opens,
    /// since Show turns a null icon name into an empty one. The name is then written by MItem from
    /// the label itself.
    /// </summary>
    public void Initialoze(ItemLabel label, GlobalDefine.CallbackSelectID callback)
    {
        var row = Excel?.GetData(label);
        Show(SystemStringLabel.ITEM_ITEM, row?.IconName, callback);
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    public void Initialoze(EquipLabel label, GlobalDefine.CallbackSelectID callback)
    {
        var row = Excel?.GetData(label);
        Show(SystemStringLabel.ITEM_EQUIP, row?.IconName, callback);
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, label, false);
    }

    public void Initialoze(FoodLabel label, GlobalDefine.CallbackSelectID callback)
    {
        var row = Excel?.GetData(label);
        Show(SystemStringLabel.ITEM_FOOD, row?.IconName, callback);
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    public void Initialoze(RuneLabel label, GlobalDefine.CallbackSelectID callback)
    {
        var row = Excel?.GetData(label);
        Show(SystemStringLabel.ITEM_RUNE, row?.IconName, callback);
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, label, GlobalDefine.FCOLOR_DEFAULT, false);
    }

    /// <summary>The money form, for a gold reward that would pass the wallet's cap.</summary>
    public void Initialoze(int mony, GlobalDefine.CallbackSelectID callback)
    {
        // Money has no table row, so the icon name is a constant and the text is built here: 500
        // becomes "500G" in the default colour.
        Show(SystemStringLabel.ITEM_MONY, GlobalDefine.MONY_ICON, callback);
        if (!itemNameText.IsAlive()) return;
        itemNameText!.text = mony + "G";
        itemNameText.color = GlobalDefine.FCOLOR_DEFAULT;
    }

    public void OnYes() => Answer(SELabel.SE_SYSTEM_004, 1);

    public void OnNo() => Answer(SELabel.SE_SYSTEM_003, 0);

    /// <summary>
    /// Common opening step of the Initialoze forms, which add the name afterwards. A call while the
    /// question is open replaces the stored callback, so the earlier caller gets no answer.
    /// </summary>
    private void Show(SystemStringLabel kind, string? icon, GlobalDefine.CallbackSelectID callback)
    {
        SetView(true);
        if (questionText.IsAlive()) questionText!.SetActive(true);
        m_Callback = callback;
        if (typeName.IsAlive()) typeName!.text = GlobalText.GetText(kind);
        if (iconImage.IsAlive()) iconImage!.sprite = GlobalParam.GetSystemAtlas01(icon ?? "");
    }

    private void Answer(SELabel se, int select)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)se, 0f, 1f);
        SetView(false);
        // The callback is taken out and the field cleared before the call, because the callback
        // may open this dialog again; clearing afterwards would wipe the new question's callback.
        // A second press after an answer finds null and reports nothing.
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke(select);
    }

    /// <summary>
    /// Null while the game system is not active, which is why callers use it with a null check.
    /// </summary>
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
}
