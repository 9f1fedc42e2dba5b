/// <summary>
/// The filter dialog of every recipe list: three view options and one switch per dish category, edited in the
/// caller's filter as they are tapped. Only OK closes it; it installs no back handler of its own.
/// </summary>
public class RecipeFilter_Controller : SingletonComponent<RecipeFilter_Controller>
{
    /// <summary>
    /// Whether this object is active is the dialog's open state: isEnable reads it, and taps, OK
    /// and reset do nothing while it is off.
    /// </summary>
    public SceneObject? hideObject;
    public ParamObject?[] viewRecipeList = new ParamObject?[SaveRecipeFilter.VIEW_RECIPE_NUM];
    public ParamObject?[] cookingCategoryList = new ParamObject?[SaveRecipeFilter.COOKING_CATEGORY_NUM];
    public SceneObject? viewRecipeTop;
    public SaveRecipeFilter? m_SaveRecipeFilter;
    public GlobalDefine.CallbackDefault? m_EndCallback;
    /// <summary>
    /// Entry i goes with entry i of s_ViewText and with slot i of the filter's viewRecipe, so the
    /// three must keep one order; Initialize indexes both tables once per live view button.
    /// </summary>
    public string[] viewRecipeIcon = { "icon_0031", "icon_0048", GlobalDefine.QUESTION_ICON };

    private static readonly SystemStringLabel[] s_ViewText =
    {
        SystemStringLabel.FILTER_BUTTON_RECIPE_NORMAL, SystemStringLabel.FILTER_BUTTON_RECIPE_FOOD, SystemStringLabel.FILTER_BUTTON_RECIPE_HINT,
    };

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool isEnable() => hideObject.IsAlive() && hideObject!.activeSelf;

    public void Initialize(SaveRecipeFilter filter, GlobalDefine.CallbackDefault? callback, bool use_view_recipe)
    {
        m_EndCallback = callback;
        SetActive(true);
        // Hiding the view options leaves their values in the filter untouched, and the buttons
        // below are still filled in.
        if (viewRecipeTop.IsAlive()) viewRecipeTop!.SetActive(use_view_recipe);
        m_SaveRecipeFilter = filter;
        for (int i = 0; i < viewRecipeList.Length; i++)
        {
            var button = viewRecipeList[i];
            if (!button.IsAlive()) continue;
            button!.SetText(0, s_ViewText[i]);
            button.SetIcon(0, viewRecipeIcon[i]);
            button.SetCallback(OnSelect, i);
        }
        for (int i = 0; i < cookingCategoryList.Length; i++)
        {
            var button = cookingCategoryList[i];
            if (!button.IsAlive()) continue;
            // Category labels start at 1 while buttons and filter slots start at 0, so button 0
            // shows label 1 and switches cookingCategory[0].
            var category = (RecipeCategoryLabel)(i + 1);
            button!.SetText(0, GlobalText.GetText(category));
            button.SetIcon(0, GameSystem.I!.excel.GetData(category)?.IconName);
            // The id is shifted past the view buttons, and MRecipeFilter.Select takes the same
            // offset off again: category button 4 sends 7, and 7 - 3 gives slot 4.
            button.SetCallback(OnSelect, i + MRecipeFilter.VIEW_BUTTON_NUM);
        }
        UpdateLooks();
    }

    public void OnSelect(int select_id)
    {
        if (!isEnable() || m_SaveRecipeFilter is null) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        MRecipeFilter.Select(m_SaveRecipeFilter, select_id);
        // One category tap can change all the switches at once, so the whole set is recoloured and
        // not just the tapped button.
        UpdateLooks();
    }

    public void OnOK()
    {
        if (!isEnable()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // Taps change only the filter in memory; this dialog saves on OK alone, before the
        // caller's callback runs.
        MSaveLoad.SystemSave();
        SetActive(false);
        // The callback is taken out of the field before it runs, so one that opens the dialog
        // again keeps the new callback it passes to Initialize.
        var callback = m_EndCallback;
        m_EndCallback = null;
        callback?.Invoke();
    }

    public void OnReset()
    {
        if (!isEnable() || m_SaveRecipeFilter is null) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        MRecipeFilter.Reset(m_SaveRecipeFilter);
        UpdateLooks();
    }

    private void UpdateLooks()
    {
        if (m_SaveRecipeFilter is null) return;
        // Both lengths bound the loop, so buttons without a filter slot keep their look; a stored
        // 0 means shown.
        for (int i = 0; i < viewRecipeList.Length && i < m_SaveRecipeFilter.viewRecipe.Length; i++)
            SetLook(viewRecipeList[i], m_SaveRecipeFilter.viewRecipe[i] == 0);
        for (int i = 0; i < cookingCategoryList.Length && i < m_SaveRecipeFilter.cookingCategory.Length; i++)
            SetLook(cookingCategoryList[i], m_SaveRecipeFilter.cookingCategory[i] == 0);
    }

    /// <summary>Shown looks enabled, white; hidden looks disabled.</summary>
    public static void SetLook(ParamObject? button, bool shown)
    {
        if (!button.IsAlive()) return;
        // Text 0, image 0 and image 1 are each looked up by length first, so a button with fewer
        // parts is coloured as far as it goes.
        var text = button!.textObject.Length > 0 ? button.textObject[0] : null;
        if (text.IsAlive()) text!.color = shown ? Color.white : GlobalDefine.BUTTON_FONT_COLOR_DISABLE;
        var image = button.imageObject.Length > 0 ? button.imageObject[0] : null;
        if (image.IsAlive()) image!.color = shown ? Color.white : GlobalDefine.BUTTON_COLOR_DISABLE;
        var back = button.imageObject.Length > 1 ? button.imageObject[1] : null;
        if (back.IsAlive()) back!.color = shown ? Color.white : Color.gray;
    }
}
