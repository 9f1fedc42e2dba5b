/*
 * Runs the plot board of one farm field, from choosing a plot to buying or raising it. Initialize
 * sets the field and selects plot 0; OnSelect and OnEarthCustom then open a question and start a
 * coroutine that waits for it to close before asking MFarm to change the plot. The field and
 * selectSlot together name that plot, and they are read again after the wait. The shared
 * escapeCallback is cleared while a question is up and set back to OnCancel on the ways out. An
 * empty plot hands over to the seed list, which returns through Reopen.
 */
using System.Collections;

/// <summary>
/// A field's plot board: six plots, the selected plot's message and the upgrade button. A first tap selects a plot;
/// a second buys a locked one for jewels or opens the seed list on an empty one.
/// </summary>
public class Farm_EarthObject : SingletonComponent<Farm_EarthObject>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Farm_EarthObject_Info?[] slotInfo = new Farm_EarthObject_Info?[GlobalDefine.FARM_EARTH_MAX];
    public Button? earthCustomButton;
    public Text? titleName;
    public Text? buttonName;
    public Text? messageText;
    /// <summary>
    /// The -1 stands only until Initialize sets 0, and must not reach SelectedPlot: with field 1 it
    /// would give 1 * 6 - 1 = 5, a plot of field 0.
    /// </summary>
    public int selectSlot = -1;
    public int m_FarmType;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    /// <summary>
    /// Position in the farm-wide arrays, worked out on each read so it follows the selection: field
    /// 2, plot 3 gives 2 * 6 + 3 = 15.
    /// </summary>
    private int SelectedPlot => MFarm.PlotIndex(m_FarmType, selectSlot);

    public void Initialize(int farm_type)
    {
        // Out-of-range fields are pulled to the nearest one, so -1 becomes 0 and 4 becomes 3, and
        // the plot indexes stay inside the farm arrays.
        m_FarmType = Math.Clamp(farm_type, 0, GlobalDefine.FARM_TYPE_MAX - 1);
        // Has to come before UpdateParam, or plots already bought on this device would be drawn as
        // locked.
        MFarm.ApplyDeviceWidePlots();
        InitTopWindow();
        SetView(true);
        if (titleName.IsAlive()) titleName!.text = FarmText.Get(FarmText.FieldName, m_FarmType);
        if (buttonName.IsAlive()) buttonName!.text = FarmText.Get(FarmText.CustomButton, m_FarmType);
        selectSlot = 0;
        UpdateParam();
    }

    public void InitTopWindow()
    {
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_FARM, OnHomeButton, false, true, true, false, false, true);
        // Set even when there is no header, so Back still works. The callback is a single shared
        // slot, so coming back from the seed list has to claim it again.
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>Shows the board again after the seed list, redrawn, with its own header and Back.</summary>
    public void Reopen()
    {
        SetView(true);
        UpdateParam();
        InitTopWindow();
    }

    public void UpdateParam()
    {
        // All panels are redrawn, not just the chosen one, because the tint must also leave the
        // plot selected before.
        for (int i = 0; i < slotInfo.Length; i++)
        {
            var slot = slotInfo[i];
            if (!slot.IsAlive()) continue;
            slot!.SetParam(m_FarmType, i);
            slot.SetSelect(i == selectSlot);
        }
        SetMessage();
    }

    public void SetMessage()
    {
        int p = SelectedPlot;
        // Done before the label check below, so a missing message label cannot leave the button in
        // the previous plot's state.
        if (earthCustomButton.IsAlive()) earthCustomButton!.interactable = MFarm.CanUpgrade(p);
        if (!messageText.IsAlive()) return;
        // The empty-plot message is what remains when the plot is neither locked nor growing.
        var row = MFarm.IsLocked(p) ? FarmText.LockedMessage : MFarm.IsGrowing(p) ? FarmText.GrowingMessage : FarmText.EmptyMessage;
        messageText!.text = FarmText.Get(row, m_FarmType);
    }

    public void OnSelect(int no)
    {
        // Waiting while a question is up matters because the coroutines read SelectedPlot after
        // the answer: a new selection in between would buy or raise another plot.
        if (!GetView() || no < 0 || no >= GlobalDefine.FARM_EARTH_MAX || Busy()) return;
        if (no != selectSlot)
        {
            selectSlot = no;
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            UpdateParam();
            return;
        }
        // Reached only by a second tap on the same plot. A growing plot matches neither branch
        // below, so the tap does nothing.
        int p = SelectedPlot;
        if (MFarm.IsLocked(p))
        {
            if (!Farm_EarthJewelDialog.IsActive(true)) return;
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            Farm_EarthJewelDialog.I!.Init(GlobalDefine.FARM_JEWEL_PRICE);
            // Without this, Back would run OnCancel and close the board underneath the open
            // question.
            GlobalParam.escapeCallback = null;
            StartRoutine(Enumerator_EarthJewel());
        }
        else if (MFarm.IsEmpty(p))
        {
            if (!Farm_ListObject.IsActive(true)) return;
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            SetView(false);
            Farm_ListObject.I!.Initialize(m_FarmType, selectSlot);
        }
    }

    // a question of the board is up: the plots and the button wait for its answer
    private static bool Busy()
        => (Farm_EarthJewelDialog.IsActive(false) && Farm_EarthJewelDialog.I!.isEnable())
           || (Farm_EarthCustomDialog.IsActive(false) && Farm_EarthCustomDialog.I!.isEnable())
           || (FrontDialogMessage.IsActive(false) && FrontDialogMessage.I!.isEnable());

    public IEnumerator Enumerator_EarthJewel()
    {
        // The instance is kept so the wait follows the same dialog throughout; if it is destroyed
        // meanwhile, the loop ends and the check below treats that as a refusal.
        var dialog = Farm_EarthJewelDialog.I!;
        while (dialog.IsAlive() && dialog.isEnable()) yield return null;
        if (!dialog.IsAlive() || dialog.GetSelect() != eDialogSelect.Yes)
        {
            GlobalParam.escapeCallback = OnCancel;
            yield break;
        }
        var result = MFarm.UnlockPlot(SelectedPlot);
        // Redrawn for each result, not just success: UnlockPlot refreshes the jewel count even
        // when it falls short, and with NotSaved the plot is already open.
        ShopPanel.UpdateHeader();
        UpdateParam();
        if (result == eFarmJewelResult.Opened)
        {
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_017);
            GlobalParam.escapeCallback = OnCancel;
            yield break;
        }
        // nothing is reported as bought unless it is spent and saved: the player reads why
        if (FrontDialogMessage.IsActive(true)) FrontDialogMessage.I!.Initialize(FarmText.JewelFault(result), () => GlobalParam.escapeCallback = OnCancel);
        else GlobalParam.escapeCallback = OnCancel;
    }

    public void OnEarthCustom()
    {
        if (!GetView() || Busy() || !MFarm.CanUpgrade(SelectedPlot) || !Farm_EarthCustomDialog.IsActive(true)) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        // These figures are only for show: level 1 displays 1 and 2 with a price of 1000.
        // UpgradePlot reads the level and works out the price again when the answer is yes.
        int now = GlobalParam.farmLv[SelectedPlot];
        Farm_EarthCustomDialog.I!.Init(FarmText.Get(FarmText.CustomCheck, m_FarmType), m_FarmType, now, now + 1, MFarm.UpgradePrice(now));
        GlobalParam.escapeCallback = null;
        StartRoutine(Enumerator_EarthCustom());
    }

    public IEnumerator Enumerator_EarthCustom()
    {
        var dialog = Farm_EarthCustomDialog.I!;
        while (dialog.IsAlive() && dialog.isEnable()) yield return null;
        // UpgradePlot checks state and money itself and returns false with nothing changed, so a
        // yes without enough money just closes the question.
        if (dialog.IsAlive() && dialog.GetSelect() == eDialogSelect.Yes && MFarm.UpgradePlot(SelectedPlot))
        {
            ShopPanel.UpdateHeader();
            ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_017);
            UpdateParam();
        }
        // Reached after yes, no and a refused upgrade alike, so Back works again each time.
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>Back: the board put away and the farm's fields offered again.</summary>
    public void OnCancel()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        ShopPanel.HideHeader();
        if (Farm_EarthJewelDialog.IsActive(true)) Farm_EarthJewelDialog.I!.SetView(false);
        // With no field menu to return to, the player is given back to the field instead of being
        // left without a screen.
        if (FarmMenu_Controller.IsActive(true)) FarmMenu_Controller.I!.StartAnimation();
        else MFunc.ReturnToField();
    }

    /// <summary>The header's home button: the farm left for the field at once.</summary>
    public void OnHomeButton()
    {
        SetView(false);
        if (Farm_EarthJewelDialog.IsActive(true)) Farm_EarthJewelDialog.I!.SetView(false);
        CloseFarm();
    }

    /// <summary>The field gets the player back: header and pop-up put away.</summary>
    public static void CloseFarm()
    {
        // Static, so the seed list can also leave the farm through here when no board is
        // available.
        ShopPanel.HideHeader();
        if (FarmMenu_Controller.IsActive(true)) FarmMenu_Controller.I!.HidePopup();
        MFunc.ReturnToField();
    }
}
