using Tavern.Content;

namespace Tavern.Game.Tests.trade.farm;

/// <summary>The farm's screens from their templates, with the shared pop-up, the header bar and the notice dialog beside them.</summary>
public sealed class FarmScreens
{
    public FarmScreens(TestHost host)
    {
        var root = new SceneObject("Root");
        root.SetActive(false);
        var canvas = FrameworkObjects.MakeCanvas("Shared", 80, root.transform);
        Popup = MenuWidgetObjects.ButtonMenu(canvas);
        MenuWidgetObjects.HeaderBar(canvas);
        Notice = DialogObjects.Notice(canvas);
        FarmObjects.Build(root);
        root.SetActive(true);
        host.Step();
        Host = host;
    }

    public TestHost Host { get; }

    public ButtonMenuBase Popup { get; }

    public FrontDialogMessage Notice { get; }

    public FarmMenu_Controller Menu => FarmMenu_Controller.I!;

    public Farm_EarthObject Board => Farm_EarthObject.I!;

    public Farm_ListObject Seeds => Farm_ListObject.I!;

    public Farm_StockListObject Stock => Farm_StockListObject.I!;

    public Farm_EarthJewelDialog Jewel => Farm_EarthJewelDialog.I!;

    public Farm_EarthCustomDialog Custom => Farm_EarthCustomDialog.I!;

    public Farm_SeedSelectDialog SeedDialog => Farm_SeedSelectDialog.I!;

    /// <summary>The fields offered by the pop-up, as shown.</summary>
    public int FieldsShown => Popup.paramObject.Count(p => p.IsAlive() && p!.sceneObject.activeSelf);

    /// <summary>The board of a field opened from the pop-up, as its command would.</summary>
    public void OpenBoard(int field)
    {
        Menu.StartAnimation();
        GlobalDefine.CallbackDefault[] commands = [Menu.OnFarm01, Menu.OnFarm02, Menu.OnFarm03, Menu.OnFarm04];
        commands[field]();
        Host.Step();
    }

    /// <summary>A plot tapped until its second tap has acted.</summary>
    public void TapTwice(int plot)
    {
        Board.OnSelect(plot);
        Board.OnSelect(plot);
        Host.Step();
    }

    /// <summary>Answers the open question and lets the waiting screen act on it.</summary>
    public void Answer(Action answer)
    {
        answer();
        Host.Step(2);
    }

    public ItemList_ListItem SeedRow(int i) =>
        Seeds.list!.infiniteScroll!.itemList.Select(r => r.sceneObject.GetComponent<ItemList_ListItem>()!)
            .Single(r => r.sceneObject.activeSelf && r.selectID == i);
}
