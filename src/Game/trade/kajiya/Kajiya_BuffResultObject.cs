/// <summary>The enchanting result: the enchanted piece's name and panel until a tap, then a fresh workbench.</summary>
public class Kajiya_BuffResultObject : SingletonComponent<Kajiya_BuffResultObject>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Kajiya_BuffResultObject_NameInfo? nameInfo;
    public MenuItemEquipInfo? equipInfo;
    public ScreenTapWait? screenTapWait;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    public void Init(EquipInfo piece)
    {
        SetView(true);
        // the Back key waits for the tap like every other key
        GlobalParam.escapeCallback = null;
        if (nameInfo.IsAlive()) nameInfo!.Init(piece);
        if (equipInfo.IsAlive()) equipInfo!.Init(piece, false);
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(OnResultTap);
        else OnResultEnd();
    }

    public void OnResultTap()
    {
        if (screenTapWait.IsAlive()) screenTapWait!.EndWait(OnResultEnd);
        else OnResultEnd();
    }

    private void OnResultEnd()
    {
        if (!GetView()) return;
        SetView(false);
        if (Kajiya_SlotObject.IsActive(true)) Kajiya_SlotObject.I!.Initialize();
        else Kajiya_MenuObject.CloseSmithy();
    }
}
