/// <summary>
/// The free cooking board: four ingredient slots and a tool slot, filled from the picker, and the cook button that
/// makes whatever recipe the slots match, or the failed dish. Opened empty from the cooking popup, or filled from a
/// recipe or its hint by the recipe lists, which then get control back through the end callback.
/// </summary>
public class Cooking_SlotObject : SingletonComponent<Cooking_SlotObject>, ICookingScreen, ICookingBoard
{
    public const int TOOL_SLOT = 4;
    public const int SLOT_NUM = 5;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Text? topLineText;
    public MenuItemBaseInfo? baseInfo;
    public Kajiya_SlotObject_Info?[] slotInfo = new Kajiya_SlotObject_Info?[SLOT_NUM];
    public Button? okButton;
    public int selectSlot = -1;
    public FoodLabel[] foodLabel = new FoodLabel[MRecipe.BOARD_SLOT_NUM];
    public ToolLabel toolLabel;
    public GlobalDefine.CallbackDefault? m_EndCallback;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    /// <summary>The cooking event took over: hidden, and neither the Back key nor the caller comes back to it.</summary>
    public void CloseForEvent()
    {
        SetView(false);
        m_EndCallback = null;
        if (GlobalParam.escapeCallback == OnCancel) GlobalParam.escapeCallback = null;
    }

    /// <summary>
    /// Opens the board: empty for two <c>NONE</c> labels, with a hint's shown ingredients and tool, or with a
    /// recipe's ingredients and the owned tool of its category. A callback makes the board hand back on closing.
    /// </summary>
    public void Initialize(RecipeLabel hint_recipe_label, RecipeLabel recipe_label, GlobalDefine.CallbackDefault? end_callback)
    {
        m_EndCallback = end_callback;
        InitTopWindow();
        if (topLineText.IsAlive()) topLineText!.text = GlobalText.GetText(SystemStringLabel.COOK_SLOT_INFO);
        Array.Clear(foodLabel);
        toolLabel = ToolLabel.NONE;
        if (hint_recipe_label != RecipeLabel.NONE) toolLabel = MRecipe.FillBoard(hint_recipe_label, true, foodLabel);
        else if (recipe_label != RecipeLabel.NONE) toolLabel = MRecipe.FillBoard(recipe_label, false, foodLabel);
        GlobalParam.escapeCallback = OnCancel;
        SetView(true);
        selectSlot = 0;
        UpdateParam();
    }

    private void InitTopWindow() => CookingScreens.ShowHeader(SystemStringLabel.TOP_WINDOW_TITLE_COOKING_ORIGINAL, OnHomeButton);

    public void UpdateParam()
    {
        for (int k = 0; k < SLOT_NUM && k < slotInfo.Length; k++)
        {
            var slot = slotInfo[k];
            if (!slot.IsAlive()) continue;
            slot!.SetActive(true);
            if (k == TOOL_SLOT) slot.SetParam(toolLabel);
            else slot.SetParam(foodLabel[k]);
            slot.SetSelect(k == selectSlot);
        }
        if (baseInfo.IsAlive())
        {
            // an empty slot describes the table's first row, as the picker's empty list does
            if (selectSlot == TOOL_SLOT)
            {
                var tool = Excel.GetData(toolLabel);
                baseInfo!.Init((int)toolLabel, tool is null ? "" : GlobalText.GetToolInfo(tool));
            }
            else
            {
                var food = selectSlot >= 0 && selectSlot < foodLabel.Length ? foodLabel[selectSlot] : FoodLabel.NONE;
                var row = Excel.GetData(food);
                baseInfo!.Init((int)food, row is null ? "" : GlobalText.GetFoodInfo(row));
            }
        }
        if (okButton.IsAlive()) okButton!.interactable = MRecipe.CanCookOnBoard(foodLabel, toolLabel);
    }

    /// <summary>The first tap selects a slot; a tap on the selected one opens the picker for it.</summary>
    public void OnSelect(int no)
    {
        if (!GetView() || no < 0 || no >= SLOT_NUM) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        if (no != selectSlot)
        {
            selectSlot = no;
            UpdateParam();
            return;
        }
        SetView(false);
        if (CookingFoodToolList_Controller.IsActive(true))
            CookingFoodToolList_Controller.I!.Initialize(no == TOOL_SLOT ? CookingFoodToolList_Controller.VIEW_TOOL : CookingFoodToolList_Controller.VIEW_FOOD, no);
        else
        {
            Log.Error("[Cooking_SlotObject] no picker: the board stays");
            SetView(true);
        }
    }

    public void OnRemove(int no)
    {
        if (!GetView() || no < 0 || no >= SLOT_NUM) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        if (no == TOOL_SLOT) toolLabel = ToolLabel.NONE;
        else foodLabel[no] = FoodLabel.NONE;
        UpdateParam();
    }

    /// <summary>The recipe the slots make now.</summary>
    public RecipeLabel GetCreateRcpeID() => MRecipe.GetCreateRcpeID(foodLabel, toolLabel);

    /// <summary>Cooks one of what the slots make and shows the result; the Back key stays on the board meanwhile.</summary>
    public void OnOk()
    {
        if (!GetView()) return;
        var result = MRecipe.CookOnBoard(foodLabel, toolLabel);
        if (result is null)
        {
            // nothing to cook or no room for it: nothing is taken
            UpdateParam();
            return;
        }
        CookingScreens.ShowResult(result, ResultEnd);
    }

    public void ResultEnd()
    {
        MRecipe.ClearUsedUpSlots(foodLabel);
        if (m_EndCallback is null)
        {
            UpdateParam();
            return;
        }
        SetView(false);
        m_EndCallback();
    }

    public void OnCancel()
    {
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        if (m_EndCallback is not null)
        {
            GlobalParam.escapeCallback = null;
            m_EndCallback();
            return;
        }
        CookingScreens.HideHeader();
        CookingScreens.OpenPopup();
    }

    public void OnHomeButton()
    {
        SetView(false);
        if (CookingFoodToolList_Controller.IsActive(true)) CookingFoodToolList_Controller.I!.SetView(false);
        CookingScreens.ReturnToField();
    }

    /// <summary>Back from the picker: the header bar and the Back key are the board's again.</summary>
    public void BackMenu()
    {
        InitTopWindow();
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>The picker's choice goes into the slot it was opened for.</summary>
    public void SetSlot(int slot_pos, FoodLabel food, ToolLabel tool)
    {
        if (slot_pos == TOOL_SLOT) toolLabel = tool;
        else if (slot_pos >= 0 && slot_pos < foodLabel.Length) foodLabel[slot_pos] = food;
    }
}
