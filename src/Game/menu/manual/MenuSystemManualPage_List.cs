/// <summary>A manual page: its text in one row as tall as the text and a margin.</summary>
public class MenuSystemManualPage_List : UIScrollListBase
{
    public string m_SetMessage = "";

    public void Initialize(string text)
    {
        m_SetMessage = text;
        SetView(true);
        InitSystem(1, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount != 0) return;
        var item = obj.GetComponent<CharaDetailList_ListItem>();
        if (!item.IsAlive()) return;
        float height = item.SetText(m_SetMessage);
        if (!infiniteScroll.IsAlive()) return;
        // the row takes its new size once the length is set again
        infiniteScroll!.oneItemSize = height + MMenuManual.PAGE_MARGIN;
        infiniteScroll.SetListMax(1);
    }
}
