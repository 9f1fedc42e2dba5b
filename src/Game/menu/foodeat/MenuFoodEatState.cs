/// <summary>The menu state of the eating screen.</summary>
public sealed class MenuFoodEatState : MenuStateBase
{
    public override MenuState State => MenuState.FOOD_EAT;
}
