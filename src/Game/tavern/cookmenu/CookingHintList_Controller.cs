/// <summary>
/// The recipes that received a new hint, shown before the recipe list: a tap shows one in the detail panel; closing
/// acknowledges every listed hint and opens the recipe list.
/// </summary>
public class CookingHintList_Controller : SingletonComponent<CookingHintList_Controller>, ICookingScreen
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public CookingHintList_List? recipeList;
    public BarRegiCookInfo? recipeInfo;
    public RecipeLabel selectLabel;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public void Initialize()
    {
        selectLabel = RecipeLabel.NONE;
        SetView(true);
        GlobalParam.escapeCallback = OnCancel;
        if (!recipeList.IsAlive()) return;
        // Fills the list before its first entry is read; an empty list leaves selectLabel at NONE
        // and hides the detail panel.
        recipeList!.Init();
        if (recipeList.m_HintList.Count > 0) Select(recipeList.m_HintList[0], false);
        else if (recipeInfo.IsAlive()) recipeInfo!.Hide();
    }

    public void OnItemSelect(int select_id)
    {
        // The id is the recipe label itself, as the rows set it, so a repeated tap on the selected
        // recipe does nothing.
        if (!GetView() || (RecipeLabel)select_id == selectLabel) return;
        Select((RecipeLabel)select_id, true);
    }

    private void Select(RecipeLabel label, bool sound)
    {
        if (sound) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        selectLabel = label;
        // Has to be set before UpdateCall below, because the rows compare their own label with it
        // to decide which one is lit.
        if (recipeList.IsAlive()) recipeList!.m_SelectLabel = label;
        if (recipeInfo.IsAlive()) recipeInfo!.Init(label);
        if (recipeList.IsAlive()) recipeList!.UpdateCall();
    }

    public void OnCancel()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        GlobalParam.escapeCallback = null;
        // Marks the listed hints with HINT_CHECK, so HasNewHint no longer counts them and the
        // popup goes straight to the recipe list next time.
        if (recipeList.IsAlive()) MRecipe.CheckHints(recipeList!.m_HintList);
        SetView(false);
        CookingRecipeList_Controller.init = true;
    }

    /// <summary>
    /// Unlike OnCancel this acknowledges nothing, so the hints still count as new afterwards.
    /// </summary>
    public void CloseForEvent() => SetView(false);
}
