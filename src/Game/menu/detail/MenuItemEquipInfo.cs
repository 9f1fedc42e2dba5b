/// <summary>
/// The shop's equipment panel with the menu's two pages (values; who may wear it and the text) and the book's
/// masking: in book mode a piece never recorded hides the panel, and nobody is marked as wearing it.
/// </summary>
public class MenuItemEquipInfo : ShopEquipInfo
{
    public SceneObject? specObject;
    public SceneObject? faceObject;
    public SceneObject? infoObject;
    // kept across Hide and the next Init, so the page the player chose stays
    public int m_Page;

    public void Init(EquipInfo? info, bool book_flag)
    {
        if (info is null || info.label == EquipLabel.NONE || (book_flag && !MBook.Get(info.label)))
        {
            Hide();
            return;
        }
        Init(info);
        if (!IsShown()) return;
        SetPage(m_Page);
        if (!book_flag) return;
        foreach (var face in equipFace)
            if (face.IsAlive()) face!.SetImageEnable(1, false);
    }

    public void SetPage(int no)
    {
        m_Page = no;
        if (specObject.IsAlive()) specObject!.SetActive(no == 0);
        if (faceObject.IsAlive()) faceObject!.SetActive(no != 0);
        if (infoObject.IsAlive()) infoObject!.SetActive(no != 0);
    }

    public void OnPageChange()
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_006, 0f, 1f);
        SetPage(1 - m_Page);
    }
}
