/// <summary>
/// The battle's timing line: every battler's wait counts down by its speed in steps, the first one ready
/// acts, and the icons show where each stands. Steps only while the panel is shown.
/// </summary>
public class BattleActiveLineController : UIBase
{
    private const float SORT_INTERVAL = 0.5f;
    // a step counts as one frame at 60 a second: the re-sort decides ties, so it must not follow the device's frame time
    private const float SORT_STEP_TIME = 1f / 60f;
    private const float LEAST_NONE = BattleActiveLineInfo.NOT_READY;
    // below this some battler is close: one step per frame so no turn is stepped past
    private const float LEAST_ONE_STEP = 100f;
    // at or above this for everyone: a third step per frame
    private const float LEAST_THREE_STEPS = 200f;
    private const int MAX_STEPS = 3;

    private static readonly float[] s_WaitParTable = { 0.85f, 0.9f, 0.95f, 1.0f, 1.05f, 1.1f, 1.15f };
    // the first d (0 to 99) of each factor above
    private static readonly int[] s_WaitParFrom = { 0, 5, 15, 30, 70, 85, 95 };

    public SceneObject? battleActiveLineInfoPrefab;
    public SceneObject? createInfoParent;
    public float infoActivePositionX = 506f;
    public float infoMoveHeight = 25f;
    public IBattleActiveLineView? lineView;
    public BattleActiveLineInfo? m_ActiveInfo;
    public List<BattleActiveLineInfo> m_MoveList = new();
    public bool m_StartMove;
    public float m_SortTime;

    /// <summary>
    /// A battler's start values as it is placed: the wait from one draw, halved when asked, then the speed
    /// factor from a second draw. Two draws, in this order, always.
    /// </summary>
    public static void SetStartWait(CharacterInfo chara, bool half)
    {
        var random = RandomTableManager.I!;
        int r = random.GetRange(0, 4);
        float weit = (GlobalDefine.BATTLE_LINE_SIZE_OLD - 15f * r) * GlobalDefine.BATTLE_LINE_SIZE_PAR;
        if (half) weit *= 0.5f;
        chara.weit = weit;
        int d = random.GetRange(0, 100);
        chara.waitPar = WaitPar(d);
        MBattle.SetWeitSpeed(chara);
    }

    /// <summary>The speed factor for a draw of 0 to 99.</summary>
    public static float WaitPar(int d)
    {
        int i = s_WaitParFrom.Length - 1;
        while (i > 0 && d < s_WaitParFrom[i]) i--;
        return s_WaitParTable[i];
    }

    public BattleActiveLineInfo AddMoveList(CharacterInfo charaInfo, float init_wait)
    {
        var parent = createInfoParent.IsAlive() ? createInfoParent.transform : transform;
        var made = battleActiveLineInfoPrefab.IsAlive()
            ? Objects.Instantiate(battleActiveLineInfoPrefab, parent)
            : SceneObject.CreateRect(nameof(BattleActiveLineInfo), parent);
        var info = made.GetComponent<BattleActiveLineInfo>();
        if (!info.IsAlive()) info = made.AddComponent<BattleActiveLineInfo>();
        info.m_View = lineView;
        info.Setup(charaInfo, init_wait);
        charaInfo.battleActiveLineInfo = info;
        m_MoveList.Add(info);
        return info;
    }

    public void DelMoveList(CharacterInfo charaInfo)
    {
        var info = charaInfo.battleActiveLineInfo;
        charaInfo.battleActiveLineInfo = null;
        if (!info.IsAlive()) return;
        m_MoveList.Remove(info);
        // a battler removed during its own turn leaves no icon behind to be put back on the line
        if (m_ActiveInfo == info) m_ActiveInfo = null;
        info.m_IsDestroy = true;
        lineView?.Remove(info);
        Objects.Destroy(info.sceneObject);
    }

    /// <summary>Picks the next actor when none acts; false while a popup is on screen.</summary>
    public bool CheckActiveInfo()
    {
        if (MBattle.GetDmgViewCount() > 0) return false;
        if (!m_ActiveInfo.IsAlive())
        {
            m_ActiveInfo = null;
            for (int i = 0; i < m_MoveList.Count; i++)
            {
                var info = m_MoveList[i];
                if (info.GetWeitPosition() > 0f) continue;
                m_ActiveInfo = info;
                m_MoveList.RemoveAt(i);
                info.SetActive(-infoActivePositionX);
                break;
            }
        }
        return m_ActiveInfo.IsAlive();
    }

    public BattleActiveLineInfo? GetActiveInfo() => m_ActiveInfo;

    /// <summary>The actor's icon goes back to the start of the line, behind every other icon.</summary>
    public void ResetActive(float init_wait)
    {
        var info = m_ActiveInfo;
        m_ActiveInfo = null;
        if (!info.IsAlive()) return;
        info.PositionReset(init_wait);
        m_MoveList.Add(info);
    }

    public void SetMoveFlag(bool flag) => m_StartMove = flag;

    protected override void Update()
    {
        if (!m_StartMove || !GetActive() || m_ActiveInfo.IsAlive() || MBattle.GetDmgViewCount() > 0) return;
        UpdateMove();
    }

    /// <summary>
    /// One frame of the line: two steps, a third while everyone is at least 200 away, only one once someone
    /// is below 100 or a popup came up.
    /// </summary>
    public void UpdateMove()
    {
        float least = LEAST_NONE;
        for (int step = 1; step <= MAX_STEPS; step++)
        {
            // by index: the status tick below may take a fallen enemy's icon off the line
            for (int i = 0; i < m_MoveList.Count; i++)
            {
                var info = m_MoveList[i];
                info.Move(infoMoveHeight);
                least = Math.Min(least, info.GetWeitPosition());
            }
            MBattle.UpDateState();
            m_SortTime -= SORT_STEP_TIME * Time.timeScale;
            if (m_SortTime <= 0f)
            {
                m_SortTime = SORT_INTERVAL;
                MoveListSort();
            }
            if (least < LEAST_ONE_STEP || MBattle.GetDmgViewCount() > 0) break;
            if (step == 2 && least < LEAST_THREE_STEPS) break;
        }
    }

    /// <summary>Marked targets first, then nearest to ready; the first icon is drawn on top.</summary>
    public void MoveListSort()
    {
        m_MoveList.Sort(Compare);
        for (int i = m_MoveList.Count - 1; i >= 0; i--)
            if (m_MoveList[i].IsAlive()) m_MoveList[i].transform.SetAsLastSibling();
    }

    public static int Compare(BattleActiveLineInfo r, BattleActiveLineInfo l)
    {
        if (r.m_CursorEnable != l.m_CursorEnable) return r.m_CursorEnable ? -1 : 1;
        // where the last step put each icon: a knockback's slide runs on frame time and must not change the order
        return r.m_TargetPosition.x.CompareTo(l.m_TargetPosition.x);
    }
}
