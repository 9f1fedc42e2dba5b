using System.Collections;

/// <summary>The menu state of the eating screen: its root shown, the list opened on its next step.</summary>
public sealed class MenuFoodEatState : MenuStateBase
{
    public override MenuState State => MenuState.FOOD_EAT;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (!MenuFoodEat.IsActive(true) || !MenuFoodEatList_Controller.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        MenuFoodEat.I!.SetActive(true);
        MenuFoodEatList_Controller.I!.init = true;
        IEnumeratorWait = false;
    }

    protected override void CloseScreen()
    {
        if (MenuFoodEat.IsActive(false)) MenuFoodEat.I!.SetActive(false);
    }
}
