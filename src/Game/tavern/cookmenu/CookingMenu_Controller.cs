/// <summary>
/// The cooking popup opened from a cooking point on the field: recipe cooking, free cooking and reverse cooking, as
/// three commands of the shared button pop-up. The way back from the three cooking screens opens it again.
/// </summary>
public class CookingMenu_Controller : SingletonComponent<CookingMenu_Controller>
{
    public const string TITLE_JP = "UI_img_com_popuplabel_cooking_jp";
    public const string TITLE_EN = "UI_img_com_popuplabel_cooking_en";

    // the popup is up for cooking, not for another user of the shared pop-up
    public bool m_Open;

    private static ButtonMenuBase? Popup => ButtonMenuBase.IsActive(true) ? ButtonMenuBase.I : null;

    public bool GetView() => m_Open && Popup.IsAlive() && Popup!.GetActive();

    public void StartAnimation()
    {
        var popup = Popup;
        if (!popup.IsAlive())
        {
            Log.Error("[CookingMenu_Controller] no button pop-up: the field gets the player back");
            m_Open = false;
            MFunc.ReturnToField();
            return;
        }
        popup!.Initialize(GlobalParam.language == Language.JP ? TITLE_JP : TITLE_EN, OnCancel);
        popup.SetParam(0, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_COOKING_RECIPE), "UI_img_com_command_barrecipe", OnRecipeCooking);
        popup.SetParam(1, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_COOKING_ORIGINAL), "UI_img_com_command_baroriginal", OnOrgCooking);
        popup.SetParam(2, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_COOKING_REVERSE), "UI_img_com_command_barreverse", OnFoodCooking);
        popup.StartAnimation(false, null);
        m_Open = true;
        GlobalParam.escapeCallback = OnCancel;
    }

    private void Close()
    {
        m_Open = false;
        if (Popup.IsAlive()) Popup!.SetActive(false);
    }

    public void OnRecipeCooking()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        Close();
        if (MRecipe.HasNewHint() && CookingHintList_Controller.IsActive(true)) CookingHintList_Controller.I!.Initialize();
        else CookingRecipeList_Controller.init = true;
    }

    public void OnOrgCooking()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        var board = Objects.FindObjectOfType<ICookingBoard>();
        if (board is null)
        {
            // without the board the popup stays, rather than leave the player with nothing
            Log.Error("[CookingMenu_Controller] no free cooking board in the scene");
            return;
        }
        Close();
        board.Initialize(RecipeLabel.NONE, RecipeLabel.NONE, null);
    }

    public void OnFoodCooking()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        var reverse = Objects.FindObjectOfType<IReverseCooking>();
        if (reverse is null)
        {
            Log.Error("[CookingMenu_Controller] no reverse cooking list in the scene");
            return;
        }
        Close();
        reverse.Initialize();
    }

    public void OnCancel()
    {
        // the popup's Back outlives it until the chosen list opens on its next frame
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        Close();
        MFunc.ReturnToField();
    }

}
