using Tavern.Content;

namespace Tavern.Game.Tests.field.treasure;

/// <summary>
/// A field with the item-get popup, the over-limit question and the notice on one canvas, the tap plate in front,
/// and the player at the origin. Frames are 0.1 s.
/// </summary>
public sealed class ItemGetFixture : IDisposable
{
    public const string Canvas = "UI";

    public ItemGetFixture()
    {
        Field = new FieldFixture();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = FrameworkObjects.MakeCanvas(Canvas, 40);
        Popup = ItemGetObjects.Popup(canvas);
        Notice = DialogObjects.Notice(canvas);
        Over = ItemGetObjects.OverDialog(canvas);
        FrameworkObjects.TapPlate(canvas);
        foreach (var label in new[] { TrophyTableLabel.TROPHY_TABLE_ADV_05, TrophyTableLabel.TROPHY_TABLE_ADV_07 })
            Row<TrophyTable>(label).TrophyValMax = 9999;
        Host.Step();
        Notice.SetActive(false);
    }

    public FieldFixture Field { get; }
    public TestHost Host => Field.Host;
    public MapPlayerController Player => Field.Player;
    public TreasureBoxGet Popup { get; }
    public ItemOverDialog_Controller Over { get; }
    public FrontDialogMessage Notice { get; }

    public bool PopupShown => Popup.hideObject!.activeSelf;

    public void Random(params int[] values) => Field.Rules.Random(values);

    public T Row<T>(Enum label) where T : class => Field.Rules.Row<T>(label);

    public MapTreasurePoint Chest(string name, Vector3 at)
    {
        var chest = FieldFixture.Point<MapTreasurePoint>(name, at);
        chest.treasureBoxAnimator = ItemGetObjects.ChestObject(name + "_Box", chest.sceneObject);
        Host.Step(2);
        return chest;
    }

    public void WalkTo(float x, float z)
    {
        Player.SetWarp(x, 0f, z);
        Host.Step(3);
    }

    /// <summary>The field's OK button: uses the point the player stands in last.</summary>
    public void Ok() => Player.OnMapOKButtonTap();

    public void TapScreen()
    {
        Host.Tap($"{Canvas}/FullTapPlate");
        Host.Step(2);
    }

    public void Answer(bool yes)
    {
        Host.Tap($"{Canvas}/{ItemGetObjects.OverDialogName}/Panel/Window/{(yes ? "YesButton" : "NoButton")}");
        Host.Step(2);
    }

    public void Dispose() => Field.Dispose();
}
