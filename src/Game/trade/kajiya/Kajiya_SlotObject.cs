using System.Collections;

/// <summary>
/// The enchanting workbench: slot 0 the piece, slots 1 and 2 its runes, each filled from the smithy's list; the cost
/// panel and the enchant button, which asks first and then shows the enchanted piece.
/// </summary>
public class Kajiya_SlotObject : SingletonComponent<Kajiya_SlotObject>
{
    public const int SLOT_NUM = 3;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Text? topLineText;
    public MenuItemEquipInfo? equipInfo;
    public MenuItemRuneInfo? runeInfo;
    public Kajiya_SlotObject_Info?[] slotInfo = new Kajiya_SlotObject_Info?[SLOT_NUM];
    public Kajiya_SlotObject_Mony? monyInfo;
    public Button? okButton;
    public int selectSlot;
    // the stock entry itself, so the enchanting takes its copy from that very entry
    public EquipInfo? setEquipInfo;
    public RuneLabel[] setRuneLabel = new RuneLabel[2];

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    /// <summary>A fresh workbench: nothing chosen, the piece's slot selected.</summary>
    public void Initialize()
    {
        InitTopWindow();
        setEquipInfo = null;
        setRuneLabel[0] = RuneLabel.NONE;
        setRuneLabel[1] = RuneLabel.NONE;
        SetActive(true);
        selectSlot = 0;
        UpdateParam();
    }

    public void InitTopWindow()
    {
        ShopPanel.OpenHeader(SystemStringLabel.TOP_WINDOW_TITLE_SMITH_BUFF, OnHomeButton);
        GlobalParam.escapeCallback = OnCancel;
    }

    public void SetTopMessage()
    {
        if (topLineText.IsAlive())
            topLineText!.text = GlobalText.GetText(setEquipInfo is null ? SystemStringLabel.KAJIYA_SLOT_INFO_1 : SystemStringLabel.KAJIYA_SLOT_INFO_2);
    }

    public int GetNoneSlotNum() => MKajiya.GetNoneSlotNum(setEquipInfo);

    public void UpdateParam()
    {
        int open = GetNoneSlotNum();
        bool[] enabled = [true, open > 0, open > 1];
        for (int k = 0; k < SLOT_NUM && k < slotInfo.Length; k++)
        {
            var slot = slotInfo[k];
            if (!slot.IsAlive()) continue;
            slot!.SetActive(enabled[k]);
            if (k == 0) slot.SetParam(setEquipInfo);
            else slot.SetParam(setRuneLabel[k - 1]);
            slot.SetSelect(k == selectSlot);
        }
        if (selectSlot == 0)
        {
            if (equipInfo.IsAlive()) equipInfo!.Init(setEquipInfo, false);
            if (runeInfo.IsAlive()) runeInfo!.Hide();
        }
        else
        {
            if (equipInfo.IsAlive()) equipInfo!.Hide();
            if (runeInfo.IsAlive()) runeInfo!.Init(setRuneLabel[selectSlot - 1], false);
        }
        SetTopMessage();
        if (monyInfo.IsAlive()) monyInfo!.Init(setRuneLabel[0], setRuneLabel[1]);
        if (okButton.IsAlive()) okButton!.interactable = MKajiya.CanEnchant(setEquipInfo, setRuneLabel[0], setRuneLabel[1]);
    }

    /// <summary>The first tap selects a slot; a tap on the selected one opens the list for it.</summary>
    public void OnSelect(int slot)
    {
        if (!GetView() || slot < 0 || slot >= SLOT_NUM) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        if (slot != selectSlot)
        {
            selectSlot = slot;
            UpdateParam();
            return;
        }
        if (!Kajiya_ListObject.IsActive(true))
        {
            Log.Error("[Kajiya_SlotObject] no smithy list: the workbench stays");
            return;
        }
        SetActive(false);
        Kajiya_ListObject.I!.Initialize(eKajiyaType.Buff, slot == 0 ? eKajiyaTabType.Weapon : eKajiyaTabType.Rune, slot);
    }

    public void OnRemove(int slot)
    {
        if (!GetView()) return;
        if (slot == 1 || slot == 2)
        {
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
            setRuneLabel[slot - 1] = RuneLabel.NONE;
            UpdateParam();
            return;
        }
        if (slot == 0 && Ask(SystemStringLabel.KAJIYA_CHECK_2)) StartRoutine(WaitRemove());
    }

    private IEnumerator WaitRemove()
    {
        bool yes = false;
        yield return WaitAnswer(a => yes = a);
        if (!yes) yield break;
        setEquipInfo = null;
        setRuneLabel[0] = RuneLabel.NONE;
        setRuneLabel[1] = RuneLabel.NONE;
        selectSlot = 0;
        UpdateParam();
    }

    /// <summary>The enchant button: asks, then enchants and shows the result.</summary>
    public void OnOk()
    {
        if (!GetView() || !MKajiya.CanEnchant(setEquipInfo, setRuneLabel[0], setRuneLabel[1])) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        if (Ask(SystemStringLabel.KAJIYA_CHECK_1)) StartRoutine(WaitEnchant());
    }

    private IEnumerator WaitEnchant()
    {
        bool yes = false;
        yield return WaitAnswer(a => yes = a);
        if (!yes) yield break;
        var made = MKajiya.Enchant(setEquipInfo, setRuneLabel[0], setRuneLabel[1]);
        if (made is null)
        {
            // refused (a full stack, a rune gone): nothing was taken and the workbench stays as it was
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
            UpdateParam();
            yield break;
        }
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_018);
        SetActive(false);
        if (Kajiya_BuffResultObject.IsActive(true)) Kajiya_BuffResultObject.I!.Init(made);
        else Initialize();
    }

    // the dialog holds the Back key while it is up; the workbench's comes back with the answer
    private bool Ask(SystemStringLabel message)
    {
        if (!FrontDialog.IsActive(true))
        {
            Log.Error("[Kajiya_SlotObject] no dialog to ask with");
            return false;
        }
        GlobalParam.escapeCallback = null;
        FrontDialog.I!.Init(message);
        return true;
    }

    private IEnumerator WaitAnswer(Action<bool> answered)
    {
        var dialog = FrontDialog.I!;
        while (dialog.IsAlive() && dialog.isEnable()) yield return null;
        GlobalParam.escapeCallback = OnCancel;
        answered(dialog.IsAlive() && dialog.GetSelect() == eDialogSelect.Yes);
    }

    public void OnCancel()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetActive(false);
        ShopPanel.HideHeader();
        if (Kajiya_MenuObject.IsActive(true)) Kajiya_MenuObject.I!.StartAnimation();
        else Kajiya_MenuObject.CloseSmithy();
    }

    public void OnHomeButton()
    {
        SetActive(false);
        Kajiya_MenuObject.CloseSmithy();
    }

    /// <summary>Back from the list: the workbench with its header bar and its instruction line.</summary>
    public void ShowAgain()
    {
        SetActive(true);
        InitTopWindow();
        UpdateParam();
    }
}
