using System.Globalization;

/// <summary>
/// The battle's popups: a fixed set placed in the scene, and one queue per battler so that a battler's popups start
/// one after another, each after the gap its predecessor asked for, while different battlers' run side by side.
/// </summary>
public class BattleDamagePoolManager : Behaviour
{
    public BattleDamageController?[] damageObject = Array.Empty<BattleDamageController?>();
    public List<BattleDamageController> m_UseList = new();
    public List<BattleDamageController> m_HideList = new();
    public List<BattleDamageController> m_DelList = new();
    public List<CharacterInfo> m_CharaList = new();
    // queued entries already shown, for the next ones: a battle queues several a hit
    private readonly Stack<DamageViewParam> m_FreeParams = new();
    // one line per run-out, not one per popup
    private bool m_RunOutLogged;

    protected override void Awake()
    {
        m_HideList.Clear();
        foreach (var popup in damageObject)
            if (popup.IsAlive() && !m_HideList.Contains(popup!)) m_HideList.Add(popup!);
    }

    public void StartDmg(CharacterInfo pChara, int param, DamageColorType color, string animationName, float delay, bool useCritical) =>
        StartDmg(pChara, param.ToString(CultureInfo.InvariantCulture), color, animationName, delay, useCritical);

    public void StartDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical)
    {
        DamageViewParam entry;
        if (m_FreeParams.Count > 0)
        {
            entry = m_FreeParams.Pop();
            entry.Set(message, color, animationName, useCritical, delay);
        }
        else entry = new DamageViewParam(message, color, animationName, useCritical, delay);
        pChara.damageList.Add(entry);
        if (pChara.damageList.Count == 1 && pChara.damageListWait <= 0f) pChara.damageListWait = 0f;
        if (!m_CharaList.Contains(pChara)) m_CharaList.Add(pChara);
    }

    /// <summary>Popups on screen; queued ones do not count.</summary>
    public int GetUseListCount() => m_UseList.Count;

    /// <summary>Popups on screen over one grid cell, matched by its interface object.</summary>
    public int GetUseListCount(SceneObject? grid3D, SceneObject? grid2D)
    {
        int n = 0;
        foreach (var popup in m_UseList)
            if (popup.parentBattleGridSet.grid2D == grid2D) n++;
        return n;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < m_CharaList.Count; i++)
        {
            var chara = m_CharaList[i];
            chara.damageListWait -= dt;
            if (chara.damageListWait <= 0f && chara.damageList.Count > 0) Show(chara);
        }
        for (int i = m_CharaList.Count - 1; i >= 0; i--)
        {
            var chara = m_CharaList[i];
            if (chara.damageList.Count == 0 && chara.damageListWait <= 0f) m_CharaList.RemoveAt(i);
        }

        m_DelList.Clear();
        foreach (var popup in m_UseList)
            if (!popup.IsAlive() || !popup.GetActive()) m_DelList.Add(popup);
        foreach (var popup in m_DelList)
        {
            m_UseList.Remove(popup);
            if (!popup.IsAlive()) continue;
            popup.transform.SetParent(transform, false);
            popup.transform.localPosition = Vector3.zero;
            m_HideList.Add(popup);
        }
        m_DelList.Clear();
        if (m_HideList.Count > 0) m_RunOutLogged = false;
    }

    private void Show(CharacterInfo chara)
    {
        var entry = chara.damageList[0];
        chara.damageList.RemoveAt(0);
        chara.damageListWait = entry.waitTime;
        m_FreeParams.Push(entry);

        var popup = TakeFree();
        if (!popup.IsAlive()) return;
        m_UseList.Add(popup);
        popup.parentBattleGridSet = chara.battleGridObject;
        popup.StartDmg(entry.message, entry.colorType, entry.animationName, entry.useCritical);
        var cell = chara.battleGridObject.grid2D;
        if (cell.IsAlive()) popup.transform.SetParent(cell!.transform, false);
        popup.transform.localPosition = Vector3.zero;
        popup.transform.SetAsLastSibling();
    }

    // every popup on screen: the oldest one is taken back rather than the new one lost
    private BattleDamageController? TakeFree()
    {
        var popup = PopupPool.TakeFree(m_HideList, m_UseList, null, out bool reused);
        if (!popup.IsAlive()) LogRunOut("the scene placed no popups; the popup is dropped");
        else if (reused) LogRunOut($"all {m_UseList.Count + 1} popups are showing; the oldest is reused");
        return popup;
    }

    private void LogRunOut(string what)
    {
        if (m_RunOutLogged) return;
        m_RunOutLogged = true;
        Log.Warning($"[BattleDamagePoolManager] {name}: {what}");
    }
}
