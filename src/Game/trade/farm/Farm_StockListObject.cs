/// <summary>The list of the farm's harvest stock, opened from a farm point on the field.</summary>
public class Farm_StockListObject : SingletonComponent<Farm_StockListObject>
{
    public MapFarmPoint? m_FarmPoint;
    public bool m_Open;

    public void Initialize(MapFarmPoint farm_point)
    {
        m_FarmPoint = farm_point;
        m_Open = true;
    }
}
