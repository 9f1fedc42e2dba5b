/// <summary>The HP gauges placed in the battle scene, lent to battlers' cells and taken back.</summary>
public class BattleHpGaugePoolManager : Behaviour
{
    private const string LogTag = "[BattleHpGaugePoolManager] ";

    public BattleHpGaugeController?[] hpgaugeObject = Array.Empty<BattleHpGaugeController?>();
    public List<BattleHpGaugeController> m_UseList = new();
    public List<BattleHpGaugeController> m_HideList = new();

    protected override void Awake()
    {
        m_UseList.Clear();
        m_HideList.Clear();
        foreach (var gauge in hpgaugeObject)
            if (gauge.IsAlive()) m_HideList.Add(gauge!);
    }

    /// <summary>
    /// A gauge on the cell's screen anchor, filled at once. When every gauge is lent the longest-lent one is moved
    /// here, so a scene with too few gauges shows a wrong bar instead of stopping the battle.
    /// </summary>
    public BattleHpGaugeController? GetHpGauge(SceneObject? grid3D, SceneObject? grid2D, int now, int max)
    {
        var gauge = BattleWidgetPool.Take(m_HideList, m_UseList, hpgaugeObject.Length, LogTag, "gauge", CellName(grid2D));
        if (!gauge.IsAlive()) return null;
        gauge.SetHp(now, max, false);
        if (grid2D.IsAlive()) gauge.transform.SetParent(grid2D!.transform, false);
        gauge.transform.localPosition = Vector3.zero;
        return gauge;
    }

    public void DelHpGauge(BattleHpGaugeController? gauge)
    {
        if (!gauge.IsAlive() || !m_UseList.Remove(gauge!)) return;
        m_HideList.Add(gauge!);
        gauge!.transform.SetParent(transform, false);
        gauge.transform.localPosition = Vector3.zero;
    }

    private static string CellName(SceneObject? cell) => cell.IsAlive() ? cell!.name : "no cell";
}
