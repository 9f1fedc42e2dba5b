using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.menu;

/// <summary>
/// The shipped widgets on one canvas over a table fixture: the header bar, the button pop-up, the rank goals
/// panel, the rank-up screen and a list row, the tap plate in front, and a system atlas with the row's icons.
/// Frames are the test host's fixed 1/60 s.
/// </summary>
public sealed class WidgetFixture : IDisposable
{
    public const string Canvas = "UI";

    public WidgetFixture()
    {
        Rules = new RulesFixture();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = FrameworkObjects.MakeCanvas(Canvas, 40);
        Header = MenuWidgetObjects.HeaderBar(canvas);
        ButtonMenu = MenuWidgetObjects.ButtonMenu(canvas);
        Info = RankObjects.Info(canvas);
        RankUp = RankObjects.RankUp(canvas);
        Row = MenuWidgetObjects.ListRow(canvas, "Row", new Vector2(0f, -200f));
        Plate = FrameworkObjects.TapPlate(canvas);
        var icons = new[] { "icon_0003", "icon_0038", "icon_dish", "icon_skill" }
            .Concat(Enumerable.Range(5, 13).Select(i => $"icon_{i:0000}"));
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", icons.Select(n => new Sprite(n, 32f, 32f)));
        Host.Step();
        // the fixture's boot complains of the random table it sets right after
        Host.Log.Clear();
    }

    public RulesFixture Rules { get; }
    public TestHost Host => Rules.Host;
    public TopWindow_Controller Header { get; }
    public ButtonMenuBase ButtonMenu { get; }
    public BarRankInfo_Controller Info { get; }
    public RankUp_Controller RankUp { get; }
    public ItemList_ListItem Row { get; }
    public FullTapPlate_Controller Plate { get; }

    public T Table<T>(Enum label) where T : class => Rules.Row<T>(label);

    public void Text(SystemStringLabel label, string jp, string en) =>
        Rules.Set<SystemString>(label, r => { r.text_jp = jp; r.text_en = en; });

    /// <summary>A tap anywhere: what the tap plate takes when armed.</summary>
    public void TapScreen()
    {
        Host.Tap($"{Canvas}/FullTapPlate");
        Host.Step(2);
    }

    public void Dispose() => Rules.Dispose();
}
