/*
 * Lets the player choose and plant a seed on the plot given by m_FarmType and m_SlotPos.
 * Initialize fills the list, which calls back into ItemSelect to mark its first row; taps arrive
 * there through OnItemSelect, and a second tap on the same row opens the question and starts
 * Enumerator_SeedSelect. Planting goes through MFarm, and success or Back leads to BackToBoard,
 * while the home button leaves the farm. selectNo counts rows within the current tab, so it loses
 * its meaning when the tab changes.
 */
using System.Collections;

/// <summary>
/// The seed list for an empty plot: the field's seeds held and its seeds on sale. A second tap on a seed asks, and
/// yes plants it and goes back to the plot board.
/// </summary>
public class Farm_ListObject : SingletonComponent<Farm_ListObject>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Farm_ListObject_List? list;
    public ShopItemInfo? itemInfo;
    public ParamObject?[] sortImage = new ParamObject?[2];
    public int m_FarmType;
    public int m_SlotPos;
    public eFarmTabType m_TabType = eFarmTabType.Item;
    public int selectNo = -1;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    public void Initialize(int farm_type, int slot_pos)
    {
        m_FarmType = farm_type;
        m_SlotPos = slot_pos;
        m_TabType = eFarmTabType.Item;
        // Must be reset before list.Init, which calls ItemSelect(0, false): if selectNo were still
        // 0 from last time, that call would count as a second tap and open the question.
        selectNo = -1;
        // Comes before the list is filled because ItemSelect ignores calls while the view is
        // hidden, and the first row would stay unselected.
        SetView(true);
        // Hidden before the list is filled: the first row's selection then sets the panel up, and
        // an empty list leaves it hidden.
        if (itemInfo.IsAlive()) itemInfo!.Hide();
        if (list.IsAlive()) list!.Init(farm_type, m_TabType);
        DrawTabs();
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_FARM, OnHomeButton, false, true, false, false, false, true);
        GlobalParam.escapeCallback = OnCancel;
    }

    private void DrawTabs()
    {
        // A tab image's position must equal its eFarmTabType value.
        for (int i = 0; i < sortImage.Length; i++)
            if (sortImage[i].IsAlive()) MFunc.SetTab(sortImage[i]!, i == (int)m_TabType, false);
    }

    public void OnItemSelect(int select_id) => ItemSelect(select_id, true);

    public void ItemSelect(int row, bool tapped)
    {
        if (!GetView() || !list.IsAlive() || row < 0 || row >= list!.itemList.Count || Busy()) return;
        var seed = list.At(row);
        if (row != selectNo)
        {
            selectNo = row;
            if (tapped) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            if (itemInfo.IsAlive()) itemInfo!.Init(seed);
            // Rows take their colour by comparing themselves with selectNo, so it is set first and
            // the rows are redrawn here to move the highlight.
            list.UpdateCall();
            return;
        }
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        // A seed on sale that costs too much stops here: it can be selected and read about, but no
        // question opens.
        if (!list.IsAffordable(row) || !Farm_SeedSelectDialog.IsActive(true)) return;
        GlobalParam.escapeCallback = null;
        // NONE tells the dialog that nothing is bought, so it hides the price part and enables
        // yes.
        if (m_TabType == eFarmTabType.Item) Farm_SeedSelectDialog.I!.Init(FarmText.Get(FarmText.SeedCheck, m_FarmType), ItemLabel.NONE);
        else Farm_SeedSelectDialog.I!.Init(FarmText.Get(FarmText.SeedBuyCheck, m_FarmType), seed);
        StartRoutine(Enumerator_SeedSelect());
    }

    private static bool Busy() => Farm_SeedSelectDialog.IsActive(false) && Farm_SeedSelectDialog.I!.isEnable();

    public IEnumerator Enumerator_SeedSelect()
    {
        var dialog = Farm_SeedSelectDialog.I!;
        while (dialog.IsAlive() && dialog.isEnable()) yield return null;
        if (!dialog.IsAlive() || dialog.GetSelect() != eDialogSelect.Yes || !list.IsAlive())
        {
            GlobalParam.escapeCallback = OnCancel;
            yield break;
        }
        int plot = MFarm.PlotIndex(m_FarmType, m_SlotPos);
        // The row is still the one asked about, since Busy blocks taps and tab changes during the
        // question. A row out of range would give NONE, which planting refuses.
        var seed = list!.At(selectNo);
        // Both calls check the plot and the seed, or its price, again before taking anything, so a
        // false answer means nothing was spent.
        bool planted = m_TabType == eFarmTabType.Item ? MFarm.PlantHaveSeed(plot, seed) : MFarm.PlantShopSeed(plot, seed);
        if (!planted)
        {
            // the seed or the money went meanwhile: the list stays, drawn as it now is
            Log.Error($"[Farm_ListObject] seed {seed} could not be planted on plot {plot}");
            list.TabChange(m_TabType);
            GlobalParam.escapeCallback = OnCancel;
            yield break;
        }
        if (m_TabType == eFarmTabType.Npc) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_017);
        SetView(false);
        BackToBoard();
    }

    public void OnSortItem() => SetTab(eFarmTabType.Item);

    public void OnSortNpc() => SetTab(eFarmTabType.Npc);

    private void SetTab(eFarmTabType tab)
    {
        // Tapping the current tab is ignored, which keeps the selected row.
        if (!GetView() || Busy() || m_TabType == tab) return;
        m_TabType = tab;
        SortTypeChange();
    }

    public void SortTypeChange()
    {
        DrawTabs();
        // Cleared before TabChange for the same reason as in Initialize: the list selects row 0
        // again, and an old 0 would make that a second tap.
        selectNo = -1;
        if (itemInfo.IsAlive()) itemInfo!.Hide();
        if (list.IsAlive()) list!.TabChange(m_TabType);
    }

    public void OnCancel()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        GlobalParam.escapeCallback = null;
        BackToBoard();
    }

    private static void BackToBoard()
    {
        // Reopen sets the board's own header and Back; without a board the player goes straight to
        // the field.
        if (Farm_EarthObject.IsActive(true)) Farm_EarthObject.I!.Reopen();
        else Farm_EarthObject.CloseFarm();
    }

    public void OnHomeButton()
    {
        SetView(false);
        Farm_EarthObject.CloseFarm();
    }
}
