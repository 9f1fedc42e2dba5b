/// <summary>
/// A toast queue: found foods and short texts start one at a time, 0.4 s apart, at the top of a column that pushes
/// the older ones down; each hides itself after its time. The battle has one, and the common scene one for the field
/// and the tavern. The pool makes more windows from its template when all are showing.
/// </summary>
public class BattleFuncWindowPoolManager : Behaviour
{
    public const float m_DelayInitTime = 0.4f;
    public const float m_ViewWaitTime = 1.7f;
    public const float m_FuncSize = 46f;
    public const int m_UseMax = 5;

    /// <summary>A food toast waiting to show: what was found, and what the stock could keep of it.</summary>
    public sealed record FoodGetInfo(FoodLabel label, bool newFlag, int num, int kept)
    {
        public int num { get; set; } = num;
        public int kept { get; set; } = kept;
    }

    /// <summary>A text toast waiting to show, with a sprite name or empty for no icon.</summary>
    public sealed record StringInfo(string stringText, string iconText);

    public ObjectTemplate? funcWindowObject;
    public int funcWindowStackMax = 20;
    public List<BattleFuncWindowController> m_WindowList = new();
    public List<BattleFuncWindowController> m_UseList = new();
    public List<BattleFuncWindowController> m_HideList = new();
    public List<BattleFuncWindowController> m_DelList = new();
    public List<FoodGetInfo> m_StackList_food = new();
    public List<StringInfo> m_StackList_string = new();
    public float m_DelayTime;
    // one line per run-out, not one per toast
    private bool m_RunOutLogged;
    // made once: a method group passed on is a new delegate each time
    private Func<BattleFuncWindowController?>? m_Make;

    protected override void Awake()
    {
        for (int i = 0; i < funcWindowStackMax; i++)
        {
            var window = Make();
            if (!window.IsAlive()) break;
            m_HideList.Add(window);
        }
    }

    public void SetString(SystemStringLabel label, string icon) => SetString(GlobalText.GetText(label), icon);

    public void SetString(string text, string icon) => m_StackList_string.Add(new StringInfo(text, icon ?? ""));

    /// <summary>
    /// Searches a foraging spot: draws its foods, adds them to the stock and queues one toast per food, merged into a
    /// food's toast still waiting. Returns what this search found.
    /// </summary>
    public List<FoodGetInfo> GetFood(MapFoodSearchPoint pMapFoodSearchPoint)
    {
        var row = pMapFoodSearchPoint.IsAlive() ? pMapFoodSearchPoint.GetFoodPoint() : null;
        if (row is null)
        {
            Log.Warning($"[BattleFuncWindowPoolManager] GetFood: the spot has no FoodPoint row; nothing found");
            return new List<FoodGetInfo>();
        }
        var found = MGathering.GatherFoods(row.FoodPointLabel);
        foreach (var food in found) Queue(food);
        return found;
    }

    private void Queue(FoodGetInfo food)
    {
        foreach (var waiting in m_StackList_food)
        {
            if (waiting.label != food.label) continue;
            waiting.num += food.num;
            waiting.kept += food.kept;
            return;
        }
        m_StackList_food.Add(food with { });
    }

    /// <summary>Hides every toast at once, with no slide out, and drops everything still queued.</summary>
    public void StopAll()
    {
        foreach (var window in m_UseList)
        {
            if (!window.IsAlive()) continue;
            window.StopEnumerator();
            window.SetAlpha(0f);
            m_HideList.Add(window);
        }
        m_UseList.Clear();
        m_StackList_food.Clear();
        m_StackList_string.Clear();
    }

    public int GetUseListCount() => m_UseList.Count;

    protected override void Update()
    {
        m_DelList.Clear();
        foreach (var window in m_UseList)
            if (!window.IsAlive() || !window.GetActive()) m_DelList.Add(window);
        foreach (var window in m_DelList)
        {
            m_UseList.Remove(window);
            if (!window.IsAlive()) continue;
            window.SetAlpha(0f);
            m_HideList.Add(window);
        }
        m_DelList.Clear();

        if (m_DelayTime > 0f) m_DelayTime -= Time.deltaTime;
        if (m_StackList_food.Count == 0 && m_StackList_string.Count == 0) return;
        if (m_DelayTime > 0f) return;

        var next = TakeFree();
        if (!next.IsAlive())
        {
            // nothing to show them with: drop them rather than hold the queue for ever
            m_StackList_food.Clear();
            m_StackList_string.Clear();
            return;
        }
        next.Initialize();
        if (m_StackList_food.Count > 0)
        {
            var food = m_StackList_food[0];
            m_StackList_food.RemoveAt(0);
            ShowFood(next, food);
        }
        else
        {
            var text = m_StackList_string[0];
            m_StackList_string.RemoveAt(0);
            next.SetName(text.stringText);
            next.SetNumEnable(false);
            next.SetTextColor(GlobalDefine.FCOLOR_WHITE);
            next.SetIcon(text.iconText, false);
        }
        next.transform.SetAsLastSibling();
        next.SetAlpha(1f);
        next.StartAnimation(true, m_ViewWaitTime);
        foreach (var shown in m_UseList)
            shown.targetPosition = new Vector2(0f, shown.targetPosition.y - m_FuncSize);
        m_UseList.Add(next);
        m_DelayTime = m_DelayInitTime;
    }

    // A food the stock could not keep in full says so: the count is what was kept, name and count in the warning
    // colour of a stock at its limit, so a full stock never reads as gathered.
    private static void ShowFood(BattleFuncWindowController window, FoodGetInfo food)
    {
        var excel = GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
        var row = excel?.GetData(food.label);
        string name = row is not null ? GlobalText.GetFoodName(row) : food.label.ToString();
        bool full = food.kept < food.num;
        window.SetName(name);
        window.SetNum(full ? food.kept : food.num);
        window.SetTextColor(full ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE);
        window.SetIcon(row?.IconName ?? "", food.newFlag);
    }

    private BattleFuncWindowController? TakeFree()
    {
        var window = PopupPool.TakeFree(m_HideList, m_UseList, m_Make ??= Make, out bool reused);
        if (!window.IsAlive())
        {
            LogRunOut("no toast window and no template to make one; the queued toasts are dropped");
            return null;
        }
        if (reused)
        {
            // the template is missing: the oldest toast on screen gives way
            window!.StopEnumerator();
            LogRunOut($"all {m_UseList.Count + 1} toasts are showing and no template makes another; the oldest is reused");
        }
        else
        {
            m_RunOutLogged = false;
        }
        return window;
    }

    private BattleFuncWindowController? Make()
    {
        if (funcWindowObject is null) return null;
        var o = Objects.Instantiate(funcWindowObject, transform, false);
        var window = o.GetComponent<BattleFuncWindowController>();
        if (!window.IsAlive())
        {
            Log.Warning($"[BattleFuncWindowPoolManager] {name}: the template \"{funcWindowObject.name}\" has no toast window; no window is made");
            Objects.Destroy(o);
            funcWindowObject = null;
            return null;
        }
        window!.Initialize();
        window.id = m_WindowList.Count;
        m_WindowList.Add(window);
        return window;
    }

    private void LogRunOut(string what)
    {
        if (m_RunOutLogged) return;
        m_RunOutLogged = true;
        Log.Warning($"[BattleFuncWindowPoolManager] {name}: {what}");
    }
}
