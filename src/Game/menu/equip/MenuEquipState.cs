using System.Collections;

/// <summary>The menu state of the equipment screen: the screen opened at slot 0, ready once no fade runs.</summary>
public sealed class MenuEquipState : MenuStateBase
{
    public override MenuState State => MenuState.EQUIP;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (!MenuEquip.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        MenuEquip.I!.Open();
        while (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) yield return null;
        IEnumeratorWait = false;
    }

    protected override void CloseScreen()
    {
        if (MenuEquip.IsActive(false)) MenuEquip.I!.SetActive(false);
    }
}
