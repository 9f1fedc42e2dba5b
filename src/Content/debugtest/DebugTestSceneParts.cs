namespace Tavern.Content;

/// <summary>What the two battle test scenes share: their canvas over a plate, the two grids and the shaken panel.</summary>
public static class DebugTestSceneParts
{
    public const int SortingOrder = 90;
    public static readonly Vector2 PlayerGridAt = new(-360f, 40f);
    public static readonly Vector2 EnemyGridAt = new(360f, 40f);

    /// <summary>The canvas with a plate that takes every tap, and the panel the shake moves with both grids on it.</summary>
    public static (SceneObject canvas, SceneObject panel, SceneObject playerGrid, SceneObject enemyGrid) Stage(string name)
    {
        var canvas = FrameworkObjects.MakeCanvas(name + "Canvas", SortingOrder);
        var plate = UiFactory.Rect("Plate", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(plate);
        plate.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.15f, 1f);
        var panel = UiFactory.Rect("Panel", canvas, Vector2.zero, FrameworkObjects.Reference);
        var player = UiFactory.Rect("PlayerGrid", panel, PlayerGridAt, new Vector2(300f, 300f));
        var enemy = UiFactory.Rect("EnemyGrid", panel, EnemyGridAt, new Vector2(300f, 300f));
        return (canvas, panel, player, enemy);
    }

    /// <summary>A captioned button calling <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 position, Action onClick)
    {
        var label = UiFactory.Button(name, parent, position, onClick);
        label.text = caption;
        return label.transform.parent!.sceneObject.GetComponent<Button>()!;
    }
}
