/// <summary>
/// The coloured cursor panels on the grid cells and the marker above the cell the player points at. Panels are
/// images placed in the scene, lent to cells and taken back; the colours are blue, red and white.
/// </summary>
public class BattleCursorPoolManager : Behaviour
{
    private const string LogTag = "[BattleCursorPoolManager] ";
    private const int BLUE = 0;
    private const int RED = 1;
    private const int WHITE = 2;
    private static readonly Vector3 TopPosition = new(0f, 85f, 0f);

    public SceneObject? cursorTopObject;
    public Image?[] cursorPanelObject = Array.Empty<Image?>();
    // [0] blue, [1] red, [2] white
    public Sprite?[] cursorColor = new Sprite?[3];
    public List<Image> m_UseList = new();
    public List<Image> m_HideList = new();

    protected override void Awake()
    {
        m_UseList.Clear();
        m_HideList.Clear();
        foreach (var panel in cursorPanelObject)
        {
            if (!panel.IsAlive()) continue;
            m_HideList.Add(panel!);
            panel!.sceneObject.SetActive(false);
        }
        if (cursorTopObject.IsAlive()) cursorTopObject!.SetActive(false);
    }

    /// <summary>The sprite of a plain colour; none for any other colour.</summary>
    public Sprite? ColorSprite(Color color)
    {
        int index = color == Color.blue ? BLUE : color == Color.red ? RED : color == Color.white ? WHITE : -1;
        return index >= 0 && index < cursorColor.Length ? cursorColor[index] : null;
    }

    /// <summary>A panel on a cell of a side's grid (column <paramref name="posX"/>, row <paramref name="posY"/>).</summary>
    public void SetCursorPanel(eCharacterType charaType, int posX, int posY, Color color, bool enable_top)
    {
        if (charaType is not (eCharacterType.Player or eCharacterType.Enemy)) return;
        if (!BattleManager.IsActive(true)) return;
        var manager = BattleManager.I!;
        var grid = charaType == eCharacterType.Enemy ? manager.enemyGridObject : manager.playerGridObject;
        int index = posX + posY * 3;
        if (index < 0 || index >= grid.Length)
        {
            Log.Warning(LogTag + "no cell " + posX + "," + posY + " on the " + charaType + " grid");
            return;
        }
        SetCursorPanel(grid[index].grid3D, grid[index].grid2D, color, enable_top);
    }

    public void SetCursorPanel(CharacterInfo? pCharaInfo, Color color, bool enable_top)
    {
        if (pCharaInfo is null) return;
        SetCursorPanel(pCharaInfo.battleGridObject.grid3D, pCharaInfo.battleGridObject.grid2D, color, enable_top);
    }

    /// <summary>
    /// Colours the cell's panel, taking a free one when the cell has none. When every panel is lent the
    /// longest-lent one is moved here, so a scene with too few panels misses a cursor instead of stopping the battle.
    /// </summary>
    public void SetCursorPanel(SceneObject? grid3D, SceneObject? grid2D, Color color, bool enable_top)
    {
        var sprite = ColorSprite(color);
        if (sprite is null || !grid3D.IsAlive()) return;
        var panel = UsedOn(grid3D!);
        if (!panel.IsAlive())
        {
            panel = BattleWidgetPool.Take(m_HideList, m_UseList, cursorPanelObject.Length, LogTag, "panel", grid3D!.name);
            if (!panel.IsAlive()) return;
            panel.sceneObject.SetActive(true);
            panel.transform.SetParent(grid3D!.transform, false);
            panel.transform.localPosition = Vector3.zero;
            panel.transform.SetAsFirstSibling();
        }
        panel.sprite = sprite;
        if (enable_top && cursorTopObject.IsAlive())
        {
            cursorTopObject!.transform.SetParent(grid3D!.transform, false);
            cursorTopObject.transform.localPosition = TopPosition;
            cursorTopObject.SetActive(true);
            cursorTopObject.transform.SetAsLastSibling();
        }
    }

    public void DelCursorPanel(SceneObject? grid3D, SceneObject? grid2D)
    {
        if (!grid3D.IsAlive()) return;
        if (cursorTopObject.IsAlive() && cursorTopObject!.transform.parent == grid3D!.transform) DelTopCursorPanel();
        var panel = UsedOn(grid3D!);
        if (panel.IsAlive()) Release(panel!);
    }

    public void DelTopCursorPanel()
    {
        if (!cursorTopObject.IsAlive()) return;
        cursorTopObject!.transform.SetParent(transform, false);
        cursorTopObject.transform.localPosition = Vector3.zero;
        cursorTopObject.SetActive(false);
    }

    /// <summary>Takes back every panel showing the colour's sprite (compared by name).</summary>
    public void DelColorCursorPanel(Color color)
    {
        var sprite = ColorSprite(color);
        if (sprite is null) return;
        foreach (var panel in m_UseList.ToArray())
            if (panel.sprite is not null && panel.sprite.name == sprite.name) Release(panel);
    }

    public void DelAllCursorPanel()
    {
        DelColorCursorPanel(Color.blue);
        DelColorCursorPanel(Color.red);
        DelColorCursorPanel(Color.white);
        DelTopCursorPanel();
    }

    private Image? UsedOn(SceneObject grid3D)
    {
        foreach (var panel in m_UseList)
            if (panel.transform.parent == grid3D.transform) return panel;
        return null;
    }

    private void Release(Image panel)
    {
        m_UseList.Remove(panel);
        m_HideList.Add(panel);
        panel.transform.SetParent(transform, false);
        panel.transform.localPosition = Vector3.zero;
        panel.sceneObject.SetActive(false);
    }
}
