/// <summary>Reverse cooking's second screen: the known recipes that use the chosen ingredient.</summary>
public class CookingFoodRecipeList_Controller : SingletonComponent<CookingFoodRecipeList_Controller>, ICookingScreen
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public ParamObject? foodParam;
    public FoodLabel m_FoodLabel;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public void CloseForEvent()
    {
        SetView(false);
        if (GlobalParam.escapeCallback == OnCancel) GlobalParam.escapeCallback = null;
    }

    public void Initialize(FoodLabel food_label)
    {
        m_FoodLabel = food_label;
        SetView(true);
        if (foodParam.IsAlive()) MItem.SetName(foodParam!, 0, 0, food_label, GlobalDefine.FCOLOR_DEFAULT, false);
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnCancel()
    {
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        if (CookingFoodList_Controller.IsActive(true)) CookingFoodList_Controller.I!.BackMenu();
    }

    public void OnHomeButton()
    {
        SetView(false);
        if (CookingFoodList_Controller.IsActive(true)) CookingFoodList_Controller.I!.OnHomeButton();
    }
}
