/// <summary>The notice that the last member cannot leave the party; a tap closes it.</summary>
public class MenuPartyEdit_Dialog : TapNotice<MenuPartyEdit_Dialog>
{
    public SceneObject? hideObject;

    public bool IsOpen => hideObject.IsAlive() && hideObject!.activeSelf;

    public override void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }
}
