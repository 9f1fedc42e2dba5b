namespace Tavern.Content;

/// <summary>The recycling vertical list the screens share: a view of a few rows over a content that scrolls by its own offset.</summary>
public static class ScrollListFactory
{
    /// <summary>
    /// A list of <paramref name="rowCount"/> visible rows centred at <paramref name="centre"/> under <paramref name="panel"/>;
    /// the row prototype, hidden, stands under <paramref name="panel"/> too and the caller gives it its row.
    /// </summary>
    public static (InfiniteScroll view, SceneObject prototype) Vertical(SceneObject panel, UIScrollListBase list, Vector2 centre,
        float rowWidth, float rowHeight, int rowCount, bool rowBase = true)
    {
        var prototype = UiFactory.Rect("Row", panel, Vector2.zero, new Vector2(rowWidth, rowHeight));
        // a row whose own component is a recycled row needs no plain one beside it
        if (rowBase) prototype.AddComponent<InfiniteScrollItemBase>();
        return (Vertical(panel, list, prototype, centre, rowCount), prototype);
    }

    /// <summary>
    /// A list of <paramref name="rowCount"/> rows made from <paramref name="prototype"/> (its size is a row's), centred at
    /// <paramref name="centre"/>; the prototype is put away.
    /// </summary>
    public static InfiniteScroll Vertical(SceneObject panel, UIScrollListBase list, SceneObject prototype, Vector2 centre, int rowCount)
    {
        var size = prototype.rectTransform!.sizeDelta;
        float height = size.y * rowCount;
        var next = UiFactory.Rect("List", panel, centre, new Vector2(size.x, height));
        var scroll = next.AddComponent<ScrollRect>();
        // the list scrolls by the content's own offset, so the content sits at 0 inside an anchor on the top row
        var top = UiFactory.Rect("Top", next, new Vector2(0f, height / 2f - size.y / 2f), new Vector2(size.x, 0f));
        var content = UiFactory.Rect("Content", top, Vector2.zero, new Vector2(size.x, 0f));
        scroll.content = content.rectTransform;
        prototype.SetActive(false);
        var view = content.AddComponent<InfiniteScroll>();
        view.itemPrototype = prototype.rectTransform;
        view.panelNextObject = next.rectTransform;
        view.viewItemCount = rowCount;
        list.hideObject = next;
        return view;
    }
}
