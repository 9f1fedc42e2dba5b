/// <summary>The menu state of the equipment screen.</summary>
public sealed class MenuEquipState : MenuStateBase
{
    public override MenuState State => MenuState.EQUIP;
}
