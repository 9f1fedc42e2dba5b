/// <summary>The choice window: one row per answer; the script waits until a row is tapped.</summary>
public class SelectWindowController : SingletonComponent<SelectWindowController>
{
    public const string ListErrorMessage = "Select Message List Error";
    public const float RowHeight = 96f;
    public const float RowStep = 104f;
    public const float RowWidthMargin = 96f;

    public enum eState
    {
        Init = 0,
        Idle = 1,
        // defined, never set
        Select = 2,
        End = 3,
    }

    public SceneObject? hideObject;
    public RectTransform? baseRectTransform;
    public SelectMessageWindow_Controller? selectMessageWindowObject;
    public eState state = eState.Init;
    public List<SelectMessageWindow_Controller> m_MessageWindowList = new();
    public int m_SelectPos;

    // the fields are set after the component is added
    protected override void Start()
    {
        // If StartAnimation ran before this first step, the state is already Idle and the window
        // must stay visible.
        if (hideObject.IsAlive() && state == eState.Init) hideObject.SetActive(false);
        // The template is hidden and serves only to be copied; StartAnimation switches each copy
        // on.
        if (selectMessageWindowObject.IsAlive()) selectMessageWindowObject.sceneObject.SetActive(false);
    }

    /// <summary>Frame height for <paramref name="rows"/> rows: 96 for one, 104 more for each further row.</summary>
    public static float FrameHeight(int rows) => RowStep * rows - RowStep + RowHeight;

    public void StartAnimation(List<string>? labels, int select)
    {
        // Rows of an earlier choice go first, or they would stay among the new ones and be counted
        // by GetListMax.
        ListDestroy();
        if (labels is null || labels.Count == 0)
        {
            Log.Error(ListErrorMessage);
            return;
        }
        // The answer GetSelectPos gives until a tap replaces it.
        m_SelectPos = select;
        if (hideObject.IsAlive()) hideObject.SetActive(true);
        // Three answers give 104 * 3 - 104 + 96 = 304.
        if (baseRectTransform.IsAlive())
            baseRectTransform.sizeDelta = new Vector2(baseRectTransform.sizeDelta.x, FrameHeight(labels.Count));
        float widest = 0f;
        var scp = ScpController.IsActive(true) ? ScpController.I : null;
        for (int i = 0; i < labels.Count; i++)
        {
            if (!selectMessageWindowObject.IsAlive()) break;
            var row = Objects.Instantiate(selectMessageWindowObject, baseRectTransform.IsAlive() ? baseRectTransform : null);
            row.sceneObject.SetActive(true);
            row.sceneObject.name = selectMessageWindowObject.sceneObject.name + i;
            row.selectNo = i;
            row.window = this;
            var button = row.sceneObject.GetComponent<Button>();
            if (button.IsAlive())
            {
                // Listeners carried over from the template are dropped, so a tap calls this row's
                // OnButtonTap and nothing else.
                button.onClick.RemoveAllListeners();
                button.onClick.AddListener(row.OnButtonTap);
            }
            // Rows hang downwards from the first: row 0 sits at 0, row 2 at -208.
            if (row.rectTransform.IsAlive()) row.rectTransform.anchoredPosition = new Vector2(0f, -RowStep * i);
            string text = "";
            if (scp.IsAlive())
            {
                // The controller leaves the resolved text in MessageText, which the next label
                // replaces, so it is read at once. Without a controller the row stays blank.
                scp.SetMessageLabelToString(labels[i]);
                text = scp.MessageText ?? "";
            }
            row.SetText(text);
            widest = Math.Max(widest, row.GetTextSize());
            m_MessageWindowList.Add(row);
        }
        // A second pass is needed because the widest text is known only after all rows are
        // measured. A widest text of 300 makes every row 396 wide.
        foreach (var row in m_MessageWindowList) row.SetWindowSize(widest + RowWidthMargin);
        state = eState.Idle;
    }

    public void SetSelectPos(int row)
    {
        // Stored before the window closes, so that whoever sees the End state can already read the
        // answer.
        m_SelectPos = row;
        EndAnimation();
    }

    public void EndAnimation()
    {
        // End is the sign that the choice is over. The rows are destroyed, so GetListMax gives 0
        // from here on, while m_SelectPos survives.
        state = eState.End;
        ListDestroy();
        if (hideObject.IsAlive()) hideObject.SetActive(false);
    }

    public void ListDestroy()
    {
        foreach (var row in m_MessageWindowList)
            if (row.IsAlive()) Objects.Destroy(row.sceneObject);
        m_MessageWindowList.Clear();
    }

    public int GetListMax() => m_MessageWindowList.Count;

    public int GetSelectPos() => m_SelectPos;
}
