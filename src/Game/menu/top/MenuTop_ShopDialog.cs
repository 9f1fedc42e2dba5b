/// <summary>The notice before the jewel shop; a tap closes it and runs what was waiting on it, once.</summary>
public class MenuTop_ShopDialog : TapNotice<MenuTop_ShopDialog>
{
    public SceneObject? hideObject;

    public bool isEnable() => hideObject.IsAlive() && hideObject!.activeSelf;

    public override void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }
}
