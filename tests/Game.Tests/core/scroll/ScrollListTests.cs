/*
 * Exercises an endless scroll list in which eight row objects stand in for any number of entries.
 * SampleList passes the entry count to InitSystem, which creates the rows, and InitializeScroll
 * then fills them through OnUpdateItem. After that a test moves the content's offset and steps a
 * frame, and the view moves rows from one end to the other, renumbers them and asks for new fills.
 * The tests read the result from the recorded fills, the rows' numbers and visibility, and the
 * view's counters.
 */
using Tavern.Content;

public class ScrollListTests : IDisposable
{
    private const float RowHeight = 100f;

    /// <summary>A list screen in the game's way: fills only the entries it has and records each fill.</summary>
    public sealed class SampleList : UIScrollListBase
    {
        public readonly List<(int entry, string row)> fills = new();
        public int count;

        public void Open(int list_max, bool reset)
        {
            count = list_max;
            InitSystem(list_max, reset);
        }

        /// <summary>
        /// The view also asks for entries outside the list, such as -1 after a pull beyond the top
        /// or 3 in a list of three, so the range check must come before the recording.
        /// </summary>
        public override void OnUpdateItem(int itemCount, SceneObject obj)
        {
            if (itemCount < 0 || itemCount >= count) return;
            fills.Add((itemCount, obj.name));
        }
    }

    private readonly TestHost m_Host;

    public ScrollListTests()
    {
        m_Host = TestHost.Boot(new SceneSet().AddScene("Main", _ =>
        {
            var canvas = FrameworkObjects.MakeCanvas("Canvas", 0);
            var screen = UiFactory.Rect("ItemList", canvas, Vector2.zero, new Vector2(800f, 600f));
            var top = UiFactory.Rect("Top", screen, new Vector2(0f, 250f), new Vector2(800f, RowHeight));
            var next = UiFactory.Rect("Next", screen, new Vector2(0f, -50f), new Vector2(800f, 500f));
            var scroll = next.AddComponent<ScrollRect>();
            var barObject = UiFactory.Rect("Scrollbar", next, new Vector2(390f, 0f), new Vector2(20f, 500f));
            barObject.AddComponent<CanvasGroup>();
            scroll.verticalScrollbar = barObject.AddComponent<UIScrollBar>();
            var content = UiFactory.Rect("Content", next, Vector2.zero, new Vector2(800f, 0f));
            scroll.content = content.rectTransform;
            var prototype = UiFactory.Rect("Row", screen, Vector2.zero, new Vector2(800f, RowHeight));
            prototype.AddComponent<InfiniteScrollItemBase>();
            // The prototype only serves as the pattern for the rows, so it is switched off and
            // does not show as a row itself.
            prototype.SetActive(false);
            var view = content.AddComponent<InfiniteScroll>();
            view.itemPrototype = prototype.rectTransform;
            view.panelTopObject = top.rectTransform;
            view.panelNextObject = next.rectTransform;
            view.viewItemCount = 8;   // 600 / 100 + 2
            var list = screen.AddComponent<SampleList>();
            list.hideObject = next;
            list.infiniteScroll = view;
            var none = UiFactory.Rect("ListNone", screen, Vector2.zero, new Vector2(400f, 100f));
            list.listNoneSetting = none.AddComponent<ListNoneSetting>();
            list.listNoneSetting.windowImage = none.AddComponent<Image>();
            list.listNoneSetting.textObject = UiFactory.Rect("Text", none, Vector2.zero, new Vector2(400f, 100f)).AddComponent<RichTextLabel>();
        }), "Main");
        m_Host.Step();
    }

    public void Dispose() => m_Host.Dispose();

    private SampleList List => m_Host.Find<SampleList>("Canvas/ItemList");

    private InfiniteScroll View => List.infiniteScroll!;

    private RectTransform Content => View.sceneObject.rectTransform!;

    /// <summary>
    /// The order matters: List.Open creates the rows and sizes the content, and only
    /// InitializeScroll fills them.
    /// </summary>
    private void Open(int count)
    {
        List.Open(count, true);
        View.InitializeScroll(0f);
    }

    /// <summary>
    /// Reads the rows in the order of the view's linked list, top to bottom, hidden ones included.
    /// </summary>
    private (int number, bool shown)[] Rows()
        => View.itemList.Select(r => (r.sceneObject.GetComponent<InfiniteScrollItemBase>()!.Number, r.sceneObject.activeSelf)).ToArray();

    [Fact]
    public void CreatingTheRowsFillsNothingAndInitializingFillsEveryRowInOrder()
    {
        List.Open(20, true);
        Assert.Empty(List.fills);
        Assert.Equal(8, View.itemList.Count);
        // 20 entries of 100 each; the content's height follows the entry count, not the eight
        // rows.
        Assert.Equal(2000f, Content.sizeDelta.y);

        View.InitializeScroll(0f);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => (i, i.ToString())), List.fills);
        // Positions run downward from 0, so the row at index 3 lies at -3 * 100.
        Assert.Equal(-300f, View.itemList.ElementAt(3).anchoredPosition.y);
    }

    /// <summary>
    /// A row moves down only once the offset passes two row heights beyond the top row's place,
    /// which keeps a spare row above the view. At 350 the offset exceeds 200 and then 300 but not
    /// 400, so two rows move.
    /// </summary>
    [Theory]
    [InlineData(200f, new int[0])]             // exactly two rows: nothing moves
    [InlineData(201f, new[] { 8 })]            // a little more: the top row becomes entry 8
    [InlineData(350f, new[] { 8, 9 })]
    [InlineData(1000f, new[] { 8, 9, 10, 11, 12, 13, 14, 15 })]   // a fast scroll moves as many as needed at once
    public void SettingTheOffsetAndSteppingAFrameRenumbersAndRefillsWholeRows(float offset, int[] refilled)
    {
        Open(30);
        List.fills.Clear();

        Content.anchoredPosition = new Vector2(0f, offset);
        m_Host.Step();

        Assert.Equal(refilled, List.fills.Select(f => f.entry));
        // Each refill moves the top by one entry. For 350 that makes top 2: rows 2 to 9, a
        // diffPreFramePosition of -200 and the last row at -900.
        int top = refilled.Length;
        Assert.Equal(Enumerable.Range(top, 8), Rows().Select(r => r.number));
        Assert.Equal(top, View.currentItemNo);
        Assert.Equal(-top * RowHeight, View.diffPreFramePosition);
        Assert.Equal(-(top + 7) * RowHeight, View.itemList.Last!.Value.anchoredPosition.y);
    }

    [Fact]
    public void ScrollingBackUpMovesTheBottomRowsToTheFront()
    {
        Open(30);
        Content.anchoredPosition = new Vector2(0f, 350f);
        m_Host.Step();
        List.fills.Clear();

        Content.anchoredPosition = new Vector2(0f, 50f);
        m_Host.Step();

        // The top row was entry 2 at 350. At 50 the view needs entry 1 and then entry 0 above it,
        // so the fills come in descending order.
        Assert.Equal(new[] { 1, 0 }, List.fills.Select(f => f.entry));
        Assert.Equal(Enumerable.Range(0, 8), Rows().Select(r => r.number));
    }

    [Fact]
    public void FillsOutsideTheListAreIgnoredAndTheirRowsHidden()
    {
        Open(3);
        Assert.Equal(new[] { 0, 1, 2 }, List.fills.Select(f => f.entry));
        Assert.Equal(new[] { true, true, true, false, false, false, false, false }, Rows().Select(r => r.shown));

        List.fills.Clear();
        Content.anchoredPosition = new Vector2(0f, -50f);   // a pull beyond the top
        m_Host.Step();
        // The bottom row moved to the front as entry -1. It is hidden and SampleList records no
        // fill for it.
        Assert.Empty(List.fills);
        Assert.Equal(-1, View.currentItemNo);
        Assert.False(View.itemList.First!.Value.sceneObject.activeSelf);
    }

    [Fact]
    public void InitializeScrollRecyclesInsideTheCall()
    {
        List.Open(30, true);
        // The argument has the opposite sign of the content's offset: -350 puts the content at
        // 350. Rows 0 to 7 are filled first, then 8 and 9 by the recycling, with no frame stepped.
        View.InitializeScroll(-350f);

        Assert.Equal(350f, Content.anchoredPosition.y);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, List.fills.Select(f => f.entry));
        Assert.Equal(Enumerable.Range(2, 8), Rows().Select(r => r.number));
        Assert.Equal(-350f, View.GetScrollPosition());
    }

    /// <summary>
    /// The target is entry * 100, held between 0 and the content's height less 600. Entry 28 would
    /// be 2800 and stops at 2400; three entries give 300 - 600, below zero, so the offset stays 0.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 500f)]
    [InlineData(30, 28, 2400f)]   // stops at the end: 3000 - 600
    [InlineData(3, 2, 0f)]        // shorter than the view: the top
    public void ToScrollBringsAnEntryToTheTopWithoutPassingTheEnd(int count, int entry, float offset)
    {
        Open(count);
        View.ToScroll(entry);
        Assert.Equal(offset, Content.anchoredPosition.y);
    }

    [Fact]
    public void AnEmptyListHidesEveryRowAndTheBarAndShowsTheEmptyMessage()
    {
        Open(0);
        Assert.All(Rows(), r => Assert.False(r.shown));
        Assert.Equal(0f, Content.sizeDelta.y);
        var bar = View.m_ScrollBarCanvasGroup!;
        Assert.Equal(0f, bar.alpha);
        Assert.False(bar.blocksRaycasts);
        Assert.True(List.listNoneSetting!.textObject!.enabled);
        Assert.Equal(GlobalDefine.LIST_NONE_COLOR, List.listNoneSetting.windowImage!.color);

        // Opening with entries is enough to bring the bar back and hide the message;
        // InitializeScroll is not needed for it.
        List.Open(20, true);
        Assert.Equal(1f, bar.alpha);
        Assert.False(List.listNoneSetting.textObject.enabled);
    }

    [Fact]
    public void ReopeningWithoutAResetKeepsTheOffsetAndUpdateCallHidesRowsThatNoLongerExist()
    {
        Open(30);
        Content.anchoredPosition = new Vector2(0f, 350f);
        m_Host.Step();

        List.Open(10, false);
        Assert.Equal(350f, Content.anchoredPosition.y);
        Assert.Equal(Enumerable.Range(2, 8), Rows().Select(r => r.number));

        // SampleList checks its own count while the view keeps its maximum, so both are lowered
        // before UpdateCall. The rows still stand for entries 2 to 9, of which only 2, 3 and 4
        // exist.
        List.count = 5;
        View.SetListMax(5);
        List.UpdateCall();
        Assert.Equal(new[] { true, true, true, false, false, false, false, false }, Rows().Select(r => r.shown));
    }

    [Fact]
    public void AListWithOneRowAndOneEntryNeverRecycles()
    {
        View.viewItemCount = 1;
        Open(1);
        List.fills.Clear();
        // With eight rows an offset of 500 would recycle; a single row has to stay on entry 0.
        Content.anchoredPosition = new Vector2(0f, 500f);
        m_Host.Step();
        Assert.Empty(List.fills);
        Assert.Equal(0, View.currentItemNo);
    }

    [Fact]
    public void TheScrollBarHandleNeverGetsSmallerThanItsMinimum()
    {
        Open(300);   // the view shows a sixtieth of the list
        var bar = (UIScrollBar)View.m_Scrollbar!;
        bar.size = 0.02f;
        Assert.Equal(0.1f, bar.size);
        // The true share is about 0.017, so stepping frames checks that the minimum also holds
        // after the scene's own updates.
        m_Host.Step(2);
        Assert.Equal(0.1f, bar.size);
    }

    [Fact]
    public void RowsWithoutAHeightAreLoggedAndTheListStandsStillInsteadOfHanging()
    {
        // With a height of 0 a moved row covers no distance, so catching up with an offset of 500
        // would never end. The view logs the problem and leaves the rows alone.
        View.oneItemSize = 0f;
        Open(30);
        Content.anchoredPosition = new Vector2(0f, 500f);
        m_Host.Step();
        Assert.True(m_Host.Log.ContainsText("the rows have no height"));
        Assert.Equal(0, View.currentItemNo);
    }
}
