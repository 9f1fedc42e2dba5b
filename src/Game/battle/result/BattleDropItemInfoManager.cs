/// <summary>The drop window: one row per line of the battle's drops, the window as tall as its rows.</summary>
public class BattleDropItemInfoManager : UIBaseSingleton<BattleDropItemInfoManager>
{
    public BattleDropItemInfoController? dropItemPrefab;
    public RectTransform? windowRect;
    public float m_WindowBaseSize = 58f;
    public float m_InfoSize = 42f;
    public List<BattleDropItemInfoController> m_CreateObjectList = new();

    /// <summary>Builds the rows of the battle's drops in list order, which grants them.</summary>
    public void SetParam()
    {
        var drops = BattleManager.IsActive(true) ? BattleManager.I!.dropItemList : new List<DropItemInfo>();
        SetParam(drops);
    }

    public void SetParam(List<DropItemInfo> drops)
    {
        DestroyRows();
        for (int i = 0; i < drops.Count; i++)
        {
            if (!dropItemPrefab.IsAlive())
            {
                // without rows nothing would be granted: the drops still go into the inventory
                Log.Error("[BattleDropItemInfoManager] no row template: the drops are granted unseen");
                for (int k = i; k < drops.Count; k++) MBattleResult.GrantDrop(drops[k]);
                break;
            }
            var row = Objects.Instantiate(dropItemPrefab, dropItemPrefab.transform.parent);
            row.sceneObject.name = dropItemPrefab.sceneObject.name + i;
            row.sceneObject.SetActive(true);
            var rt = row.sceneObject.rectTransform;
            var template = dropItemPrefab.sceneObject.rectTransform;
            if (rt.IsAlive()) rt.anchoredPosition = new Vector2(template.IsAlive() ? template.anchoredPosition.x : 0f, -m_InfoSize * i);
            m_CreateObjectList.Add(row);
            row.SetParam(drops[i]);
        }
        if (windowRect.IsAlive()) windowRect.sizeDelta = new Vector2(windowRect.sizeDelta.x, WindowHeight(m_CreateObjectList.Count));
    }

    /// <summary>The base height and one row's height per row.</summary>
    public float WindowHeight(int rows) => m_WindowBaseSize + m_InfoSize * rows;

    protected override void OnDestroy()
    {
        DestroyRows();
        base.OnDestroy();
    }

    private void DestroyRows()
    {
        foreach (var row in m_CreateObjectList)
            if (row.IsAlive()) Objects.Destroy(row.sceneObject);
        m_CreateObjectList.Clear();
    }
}
