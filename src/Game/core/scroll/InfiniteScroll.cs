/// <summary>
/// A vertical list that owns a fixed number of row objects and moves a row that leaves the view at one end to the
/// other end, renumbered and filled again. The scroll offset is the content's vertical anchored position.
/// </summary>
public class InfiniteScroll : UIBehaviour
{
    public delegate void UpdateCallback(int itemCount, SceneObject obj);

    public RectTransform? itemPrototype;
    public RectTransform? panelTopObject;
    public RectTransform? panelNextObject;
    /// <summary>
    /// Recycling leaves up to two rows hidden above the view, so the rows must cover the view plus
    /// two: 9 rows of 100 fill a view of up to 700.
    /// </summary>
    public int viewItemCount = 9;
    public int m_ListMax = 30;
    public UpdateCallback? m_UpdateCallback;
    public OnItemPositionChange onUpdateItem = new();
    /// <summary>
    /// Kept in display order, top row first; Recycle relies on this when it takes a row from either
    /// end.
    /// </summary>
    public LinkedList<RectTransform> itemList = new();
    /// <summary>
    /// Equals minus currentItemNo times the row height while recycling; the two change together and
    /// are reset together.
    /// </summary>
    public float diffPreFramePosition;
    public int currentItemNo;
    public CanvasGroup? m_ScrollBarCanvasGroup;
    public Scrollbar? m_Scrollbar;
    public bool m_IsStart;
    /// <summary>
    /// Negative means not measured yet; the first read of oneItemSize then takes the prototype's
    /// height, and a value set from outside replaces it.
    /// </summary>
    public float m_OneItemSize = -1f;

    private RectTransform? m_RectTransform;

    public bool isStart
    {
        get => m_IsStart;
        set => m_IsStart = value;
    }

    public float oneItemSize
    {
        get
        {
            if (m_OneItemSize < 0f && itemPrototype.IsAlive()) m_OneItemSize = itemPrototype.rect.height;
            return m_OneItemSize;
        }
        set => m_OneItemSize = value;
    }

    public float maskSize => HeightOf(panelTopObject) + HeightOf(panelNextObject);

    private static float HeightOf(RectTransform? rect) => rect.IsAlive() ? rect.rect.height : 0f;

    public float allSize => oneItemSize * m_ListMax;

    private RectTransform Content
    {
        get
        {
            if (!m_RectTransform.IsAlive()) m_RectTransform = sceneObject.AddComponent<RectTransform>();
            return m_RectTransform;
        }
    }

    private float Offset
    {
        get => Content.anchoredPosition.y;
        set => Content.anchoredPosition = new Vector2(Content.anchoredPosition.x, value);
    }

    /// <summary>
    /// Works on the first call; later ones change neither the length nor the callback. Rows are
    /// numbered and placed here but not filled, so InitializeScroll or UpdateCall has to follow for
    /// the first content.
    /// </summary>
    public void CreateObject(int list_max, UpdateCallback? callback)
    {
        if (!m_IsStart)
        {
            // Set before the rows are made, because Number compares against it to show or hide
            // each one.
            m_ListMax = list_max;
            if (itemPrototype.IsAlive())
            {
                for (int i = 0; i < viewItemCount; i++)
                {
                    var row = Objects.Instantiate(itemPrototype.sceneObject, Content, false);
                    row.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    itemList.AddLast(row.rectTransform!);
                    row.SetActive(true);
                    Place(row, i);
                    Number(row, i);
                }
            }
            // rows without a height could never be recycled past: the list then stands still
            if (oneItemSize <= 0f) Log.Warning("[InfiniteScroll] " + sceneObject.GetPath() + ": the rows have no height; the list does not recycle", this);
            onUpdateItem.RemoveAllListeners();
            m_UpdateCallback = callback;
            onUpdateItem.AddListener(Forward);
            SetListMax(list_max);
        }
        m_IsStart = true;
    }

    public void SetListMax(int list_max)
    {
        m_ListMax = list_max;
        // The content gets the height of the full list, though just viewItemCount rows exist, so
        // the scroll range matches all entries.
        Content.SetSizeWithCurrentAnchors(1, oneItemSize * m_ListMax);
        if (!m_ScrollBarCanvasGroup.IsAlive() && panelNextObject.IsAlive())
        {
            var scroll = panelNextObject.sceneObject.GetComponent<ScrollRect>();
            if (scroll.IsAlive() && scroll.verticalScrollbar.IsAlive())
            {
                m_Scrollbar = scroll.verticalScrollbar;
                m_ScrollBarCanvasGroup = m_Scrollbar.sceneObject.GetComponent<CanvasGroup>();
            }
        }
        if (m_ScrollBarCanvasGroup.IsAlive())
        {
            // Five rows of 100 in a view of 600 fit, so the bar turns invisible and lets touches
            // through.
            bool fits = oneItemSize * m_ListMax <= maskSize;
            m_ScrollBarCanvasGroup.alpha = fits ? 0f : 1f;
            m_ScrollBarCanvasGroup.blocksRaycasts = !fits;
        }
        if (m_Scrollbar.IsAlive())
        {
            // off and on again, so that the bar is drawn for the new size
            m_Scrollbar.enabled = false;
            m_Scrollbar.enabled = true;
        }
    }

    /// <summary>
    /// The position is the negated content offset, as GetScrollPosition returns it, so a saved
    /// value can be passed back in.
    /// </summary>
    public void InitializeScroll(float initPosition)
    {
        if (itemList.Count == 0) return;
        var rows = new List<RectTransform>();
        foreach (var r in itemList)
        {
            if (!r.IsAlive()) break;
            rows.Add(r);
        }
        itemList.Clear();
        // Rows are laid out again from entry 0 and filled, whatever they showed before; Recycle
        // then brings them to the wanted offset.
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i].sceneObject;
            row.SetActive(true);
            Number(row, i);
            Place(row, i);
            onUpdateItem.Invoke(i, row);
            itemList.AddLast(rows[i]);
        }
        Offset = -initPosition;
        diffPreFramePosition = 0f;
        currentItemNo = 0;
        Recycle();
    }

    public void ToScroll(int select_pos)
    {
        float target = oneItemSize * select_pos;
        // Stops at the end of the list: with 30 rows of 100 and a view of 700, entry 28 asks for
        // 2800 and gets 2300.
        target = MathF.Min(target, allSize - maskSize);
        // A list shorter than the view would give a negative target, so it starts at the top.
        if (allSize < maskSize) target = 0f;
        InitializeScroll(-target);
    }

    public float GetScrollPosition() => -Offset;

    /// <summary>
    /// Fills the rows again without moving the list, for use when the data or the length has
    /// changed.
    /// </summary>
    public void UpdateCall()
    {
        Recycle();
        foreach (var r in itemList)
        {
            if (!r.IsAlive()) continue;
            var item = r.sceneObject.GetComponent<InfiniteScrollItemBase>();
            int number = item.IsAlive() ? item.Number : -1;
            onUpdateItem.Invoke(number, r.sceneObject);
            // Checked after the callback, so a row left beyond a shortened list ends up hidden
            // even if the callback showed it.
            if (number < 0 || number >= m_ListMax || m_ListMax == 0) r.sceneObject.SetActive(false);
        }
    }

    protected override void Update() => Recycle();

    private void Recycle()
    {
        if (itemList.Count == 0) return;
        // With one row for one entry, moving the row would number it 1, outside the list, and hide
        // it.
        if (viewItemCount == 1 && m_ListMax == 1) return;
        float h = oneItemSize;
        // Without a height the loops below would make no progress and could not end.
        if (h <= 0f) return;
        float y = Offset;
        int v = viewItemCount;
        // Scrolling down, the top row moves once the offset passes two rows beyond it. With 9 rows
        // of 100 and an offset of 250, row 0 becomes entry 9 at -900 and the tracker goes to -100;
        // 150 is then within the limit.
        while (-y - diffPreFramePosition < -2f * h)
        {
            diffPreFramePosition -= h;
            var top = itemList.First!.Value;
            itemList.RemoveFirst();
            itemList.AddLast(top);
            int n = currentItemNo + v;
            Number(top.sceneObject, n);
            PlaceAt(top.sceneObject, -(v * h + currentItemNo * h));
            // The callback also gets numbers outside the list, for rows just hidden, and must cope
            // with them.
            onUpdateItem.Invoke(n, top.sceneObject);
            currentItemNo++;
        }
        // Scrolling up, the bottom row returns to the top when the offset falls above the first
        // row. After the move above, that is below 100 rather than 200, and the gap stops rows
        // from flipping back and forth at one spot.
        while (-y - diffPreFramePosition > 0f)
        {
            diffPreFramePosition += h;
            // Lowered before use, as the row takes the number just above the old first one; the
            // loop above raises it after use.
            currentItemNo--;
            var bottom = itemList.Last!.Value;
            itemList.RemoveLast();
            itemList.AddFirst(bottom);
            Number(bottom.sceneObject, currentItemNo);
            Place(bottom.sceneObject, currentItemNo);
            onUpdateItem.Invoke(currentItemNo, bottom.sceneObject);
        }
    }

    /// <summary>
    /// Reads the callback at each call, and a null callback leaves the rows unfilled.
    /// </summary>
    private void Forward(int itemCount, SceneObject obj) => m_UpdateCallback?.Invoke(itemCount, obj);

    private void Place(SceneObject row, int index) => PlaceAt(row, -index * oneItemSize);

    private static void PlaceAt(SceneObject row, float y)
    {
        var item = row.GetComponent<InfiniteScrollItemBase>();
        // Rows without the item component are not moved.
        if (item.IsAlive()) item.PositionInit(new Vector2(0f, y));
    }

    // a number outside the list hides the row and leaves its old number
    private void Number(SceneObject row, int n)
    {
        if (n >= 0 && n < m_ListMax && m_ListMax != 0)
        {
            row.SetActive(true);
            var item = row.GetComponent<InfiniteScrollItemBase>();
            if (item.IsAlive()) item.SetNumber(n);
        }
        else row.SetActive(false);
    }
}
