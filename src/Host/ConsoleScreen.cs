using System.Text;

namespace Tavern.Host;

/// <summary>
/// What the engine's interface model shows right now: the visible texts (not those of a layer faded out by its group
/// or of a closed panel) and the buttons a tap would reach (active, interactable, and the front-most element at their
/// centre), in hierarchy order.
/// </summary>
public sealed class ConsoleScreen
{
    public sealed record Tappable(string name, string caption, Vector2 point);

    public List<string> texts { get; } = new();
    public List<Tappable> buttons { get; } = new();

    /// <summary>Reads the current screen; no buttons while no event system takes touches (a scene change, say).</summary>
    public static ConsoleScreen Read()
    {
        var screen = new ConsoleScreen();
        var captions = new HashSet<Text>();
        var events = EventSystem.current;
        if (events is not null && events.IsAlive() && events.isActiveAndEnabled)
        {
            foreach (var button in Objects.FindObjectsOfType<Button>())
            {
                if (!button.IsAlive() || !button.isActiveAndEnabled || !button.interactable) continue;
                var o = button.sceneObject;
                if (UIGeometry.ScreenCenterOf(o) is not { } point) continue;
                var hit = events.RaycastFront(point).sceneObject;
                if (hit is null || !IsUnder(hit, o)) continue;
                var caption = o.GetComponentsInChildren<Text>().FirstOrDefault(t => t.isActiveAndEnabled && t.text.Length > 0);
                if (caption is not null) captions.Add(caption);
                screen.buttons.Add(new Tappable(o.name, caption?.text ?? o.name, point));
            }
        }
        foreach (var text in Objects.FindObjectsOfType<Text>())
        {
            if (!text.IsAlive() || !text.isActiveAndEnabled || text.text.Length == 0 || captions.Contains(text) || Faded(text.sceneObject)) continue;
            screen.texts.Add(text.text);
        }
        return screen;
    }

    // a layer faded out by its group, or a panel closed by its animation, draws nothing, though its texts stay active
    private static bool Faded(SceneObject o)
    {
        for (var t = o.transform; t is not null; t = t.parent)
        {
            var group = t.sceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsAlive() && group.alpha <= 0f) return true;
            var panel = t.sceneObject.GetComponent<UIBase>();
            if (panel is not null && panel.IsAlive() && !panel.GetActive()) return true;
        }
        return false;
    }

    private static bool IsUnder(SceneObject hit, SceneObject button)
    {
        for (var t = hit.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t.sceneObject, button)) return true;
        return false;
    }

    /// <summary>Same buttons and texts: nothing new to show.</summary>
    public string Signature => string.Join("\u0001", buttons.Select(b => b.name + "\u0002" + b.caption)) + "\u0003" + string.Join("\u0001", texts);

    /// <summary>The button a typed line names: its number (from 1), or its caption or object name (any case).</summary>
    public Tappable? Choose(string line)
    {
        string word = line.Trim();
        if (int.TryParse(word, out int n)) return n >= 1 && n <= buttons.Count ? buttons[n - 1] : null;
        return buttons.FirstOrDefault(b => string.Equals(b.caption, word, StringComparison.OrdinalIgnoreCase))
               ?? buttons.FirstOrDefault(b => string.Equals(b.name, word, StringComparison.OrdinalIgnoreCase));
    }

    public string Describe(string scene)
    {
        var sb = new StringBuilder();
        sb.Append("== ").Append(scene).Append(" ==\n");
        foreach (var t in texts) sb.Append("  ").Append(t.Replace("\n", "\n  ")).Append('\n');
        for (int i = 0; i < buttons.Count; i++) sb.Append("  [").Append(i + 1).Append("] ").Append(buttons[i].caption).Append('\n');
        return sb.ToString();
    }
}
