/// <summary>The manual's fourteen category rows.</summary>
public class MenuSystemManualList_List : UIScrollListBase
{
    private static MenuSystemManualList_Controller? Controller
        => MenuSystemManualList_Controller.IsActive(false) ? MenuSystemManualList_Controller.I : null;

    public void Initialize()
    {
        SetView(true);
        InitSystem(MMenuManual.CATEGORY_NUM, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        var controller = Controller;
        // Selects the first row without a sound. The controller must have set selectPos to -1
        // before this, since with selectPos already at 0 the same call would count as a second tap
        // and open the page.
        if (controller.IsAlive()) controller!.ItemSelect(0, false);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var item = obj.GetComponent<ManualList_ListItem>();
        // Only rows 0 to 13 are drawn. CategoryOfRow adds one, so row 0 shows category 1 and row
        // 13 shows category 14.
        if (!item.IsAlive() || itemCount < 0 || itemCount >= MMenuManual.CATEGORY_NUM) return;
        var label = MMenuManual.CategoryOfRow(itemCount);
        item.SetType1Param(MMenuManual.CategoryName(label), MMenuManual.CategoryIcon(label));
        var controller = Controller;
        item.onSelect = controller.IsAlive() ? controller!.OnItemSelect : null;
        // The number handed back on a tap, which ItemSelect compares with selectPos.
        item.selectID = itemCount;
        if (item.windowImage.IsAlive())
            item.windowImage!.color = controller.IsAlive() && controller!.selectPos == itemCount ? GlobalDefine.BCOLOR_SELECT : Color.white;
    }
}
