/// <summary>
/// The farm's harvest stock, opened from a farm point on the field: one confirm button moves as much of each
/// ingredient into the tavern's stores as its cap allows, and gives the field back.
/// </summary>
public class Farm_StockListObject : SingletonComponent<Farm_StockListObject>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Farm_StockListObject_List? list;
    public MapFarmPoint? m_MapFarmPoint;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    public void Initialize(MapFarmPoint farm_point)
    {
        m_MapFarmPoint = farm_point;
        SetView(true);
        if (list.IsAlive()) list!.Init();
    }

    public void OnOK()
    {
        if (!GetView()) return;
        MFarm.CollectStock();
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
        MFunc.ReturnToField();
        if (m_MapFarmPoint.IsAlive()) m_MapFarmPoint!.Initialize();
    }
}
