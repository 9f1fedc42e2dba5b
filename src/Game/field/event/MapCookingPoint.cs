/*
 * Opens the cooking menu from a button offered while the player stands in its trigger. It checks
 * no row or flag, so Initialize shows it as soon as the boot loading ends.
 */
using System.Collections;

/// <summary>A kitchen on the field: always there, it opens the cooking popup.</summary>
public class MapCookingPoint : MapEventBase
{
    public SceneObject? colliderObject;

    protected override void Awake() => BaseAwake();

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public override void Initialize() => SetState(true);

    public override void SetView(int flag)
    {
        if (colliderObject.IsAlive()) colliderObject!.SetActive(flag != 0);
        base.SetView(flag);
    }

    public void OnPlayerTriggerEnter() => StandardEnter();

    public void OnPlayerTriggerExit() => StandardExit();

    public override void OnButtonTap()
    {
        var player = Player;
        if (player.IsAlive())
        {
            player!.MoveStop(true);
            player.SetDirect(sceneObject);
        }
        MFunc.SetUIEnable(false);
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        // The field interface is already off here, so without a menu control has to be handed back
        // at once.
        if (CookingMenu_Controller.IsActive(true)) CookingMenu_Controller.I!.StartAnimation();
        else GiveControlBack("the cooking menu is not in the scene");
    }
}
