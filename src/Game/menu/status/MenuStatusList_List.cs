/// <summary>Page 2's list of one row holding the member's whole character text, as tall as the text.</summary>
public class MenuStatusList_List : UIScrollListBase
{
    // the row's margin below and above the text
    public const float ROW_MARGIN = 48f;

    public string m_SetMessage = "";

    public void Init(string text)
    {
        m_SetMessage = text;
        InitSystem(1, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        UpdateCall();
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<CharaDetailList_ListItem>();
        if (!row.IsAlive()) return;
        if (itemCount != 0)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        float height = row!.SetText(m_SetMessage);
        if (infiniteScroll.IsAlive() && infiniteScroll!.m_OneItemSize != height + ROW_MARGIN)
        {
            infiniteScroll.m_OneItemSize = height + ROW_MARGIN;
            infiniteScroll.SetListMax(1);
        }
    }
}
