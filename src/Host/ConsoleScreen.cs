using System.Text;

namespace Tavern.Host;

/// <summary>
/// What the engine's interface model shows right now: the visible texts (not those of a layer faded out by its group
/// or of a closed panel) and the buttons a tap would reach (active, interactable, and the front-most element at their
/// centre), in hierarchy order.
/// </summary>
public sealed class ConsoleScreen
{
    /// <summary>A button: its object's name, its caption, where a tap reaches it, and the marks shown on it ("[chosen]").</summary>
    public sealed record Tappable(string name, string caption, Vector2 point, string marks = "");

    public List<string> texts { get; } = new();
    public List<Tappable> buttons { get; } = new();

    /// <summary>In a battle, its sides and whose turn it is (see <see cref="ConsoleBattle"/>); empty elsewhere.</summary>
    public List<string> battle { get; private set; } = new();

    // how the buttons and texts stand (interactable, faded): part of the signature, not of what is shown
    private string m_Look = "";

    /// <summary>The message the message window shows, once it is up; none otherwise.</summary>
    public string? message { get; private set; }

    /// <summary>Who says <see cref="message"/>; none for a narrator.</summary>
    public string? speaker { get; private set; }

    /// <summary>Buttons that could be tapped but something in front of them takes the touch (a plate, a cover).</summary>
    public int covered { get; private set; }

    /// <summary>A script's choice is open: the message waits for one of its rows, not for a tap.</summary>
    public bool choosing { get; private set; }

    /// <summary>Whether an event system takes touches: without one the game waits for no tap.</summary>
    public bool touchable { get; private set; }

    /// <summary>Reads the current screen; no buttons while no event system takes touches (a scene change, say).</summary>
    public static ConsoleScreen Read() => Read(LiveComponents.Read());

    /// <summary>As <see cref="Read()"/>, over the components read this frame.</summary>
    public static ConsoleScreen Read(LiveComponents live)
    {
        var screen = new ConsoleScreen();
        var captions = new HashSet<Text>();
        var pictures = new HashSet<Image>();
        screen.ReadMessage(captions);
        var select = SelectWindowController.IsActive(false) ? SelectWindowController.I! : null;
        screen.choosing = select is not null && select.GetListMax() > 0 && select.hideObject.IsAlive() && select.hideObject!.activeInHierarchy;
        var look = new StringBuilder();
        var events = EventSystem.current;
        var buttons = live.Of<Button>();
        foreach (var button in buttons)
            if (button.IsAlive() && button.isActiveAndEnabled)
                look.Append(button.interactable ? '+' : '-').Append(Alpha(button.sceneObject).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
        if (events is not null && events.IsAlive() && events.isActiveAndEnabled)
        {
            screen.touchable = true;
            foreach (var button in buttons)
            {
                if (!button.IsAlive() || !button.isActiveAndEnabled || !button.interactable) continue;
                var o = button.sceneObject;
                if (UIGeometry.ScreenCenterOf(o) is not { } point) continue;
                var hit = events.RaycastFront(point).sceneObject;
                if (hit is null || !IsUnder(hit, o))
                {
                    screen.covered++;
                    continue;
                }
                var caption = o.GetComponentsInChildren<Text>().FirstOrDefault(t => t.isActiveAndEnabled && t.text.Length > 0);
                if (caption is not null) captions.Add(caption);
                var picture = caption is null ? CaptionPicture(o) : null;
                if (picture is not null) pictures.Add(picture);
                string marks = "";
                foreach (var mark in Marks(o))
                {
                    if (ReferenceEquals(mark, picture)) continue;
                    pictures.Add(mark);
                    marks += " [" + mark.sprite!.caption + "]";
                }
                screen.buttons.Add(new Tappable(o.name, caption?.text ?? picture?.sprite!.caption ?? o.name, point, marks));
            }
        }
        screen.battle = ConsoleBattle.Lines();
        var passing = Passing(live, ConsoleBattle.Active);
        // texts and the pictures that say something (a coin beside a price), in the order they are drawn
        foreach (var graphic in live.Of<Graphic>())
        {
            if (graphic is Image image)
            {
                if (image.IsAlive() && image.isActiveAndEnabled && image.sprite?.caption is { Length: > 0 } word
                    && !pictures.Contains(image) && image.GetComponent<Button>() is null && !Faded(image.sceneObject) && !Under(image.sceneObject, passing))
                    screen.texts.Add("[" + word + "]");
                continue;
            }
            // a list's empty note is a rich text; a popup's too, but it passes
            if (graphic is not TextGraphic text || !text.IsAlive() || !text.isActiveAndEnabled || text.text.Length == 0) continue;
            look.Append('t').Append(Alpha(text.sceneObject).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
            if (text is Text t && captions.Contains(t) || Faded(text.sceneObject) || Under(text.sceneObject, passing)) continue;
            screen.texts.Add(text.text);
        }
        // a panel sliding in or out, or the tap plate not yet dropped after a tap, is no screen to act on yet
        foreach (var panel in live.Of<UIBase>())
            if (panel.IsAlive() && panel.m_IEnumerator is not null) look.Append('a').Append(panel.sceneObject.name);
        // a panel that says it slides takes no touch until its slide has ended, however long the slide stands still
        foreach (var panel in live.Of<Behaviour>())
            if (panel is IPanelSliding { IsSliding: true } && panel.IsAlive() && panel.isActiveAndEnabled)
                look.Append('s').Append(panel.sceneObject.name).Append(Time.frameCount);
        if (FullTapPlate_Controller.IsActive(false) && FullTapPlate_Controller.I!.image.IsAlive())
            look.Append(FullTapPlate_Controller.I.image!.raycastTarget ? 'p' : 'q').Append(FullTapPlate_Controller.I.m_OnTap is null ? '0' : '1');
        screen.m_Look = look.ToString();
        return screen;
    }

    // A button with no text is captioned by what its picture shows (an empty card: "Empty place"), from its own picture
    // or one inside it; a button's own picture is never a text of the screen.
    // A picture set right on a button (the check on the chosen option) marks it, and is read with its caption.
    private static IEnumerable<Image> Marks(SceneObject button)
    {
        var t = button.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).sceneObject;
            var image = child.GetComponent<Image>();
            if (image is not null && image.IsAlive() && image.isActiveAndEnabled && image.sprite?.caption is { Length: > 0 } && child.GetComponent<Button>() is null)
                yield return image;
        }
    }

    private static Image? CaptionPicture(SceneObject button)
        => button.GetComponentsInChildren<Image>().FirstOrDefault(i => i.isActiveAndEnabled && i.sprite?.caption is { Length: > 0 });

    // What passes rather than stands: the toasts in a pool's queue and the battle's popups are written as they start
    // (ConsoleEvents); the party's status windows are the battle's own lines.
    private static List<SceneObject> Passing(LiveComponents live, bool battle)
    {
        var passing = new List<SceneObject>();
        foreach (var pool in live.Of<BattleFuncWindowPoolManager>())
            if (pool.IsAlive())
                foreach (var window in pool.m_UseList)
                    if (window.IsAlive()) passing.Add(window.sceneObject);
        foreach (var popup in live.Of<BattleDamageController>())
            if (popup.IsAlive()) passing.Add(popup.sceneObject);
        if (battle)
            foreach (var window in live.Of<BattleStatusWindowManager>())
                if (window.IsAlive()) passing.Add(window.sceneObject);
        return passing;
    }

    private static bool Under(SceneObject o, List<SceneObject> roots)
    {
        if (roots.Count == 0) return false;
        for (var t = o.transform; t is not null; t = t.parent)
            foreach (var root in roots)
                if (ReferenceEquals(t.sceneObject, root)) return true;
        return false;
    }

    // the message window's text and name are shown as one line, not among the screen's texts
    private void ReadMessage(HashSet<Text> taken)
    {
        var window = MessageWindowManager.IsActive(false) ? MessageWindowManager.I! : null;
        if (window is null || !window.IsShown(window.windowBase)) return;
        var typing = window.textTypingView;
        var text = typing.IsAlive() ? typing!.textObject : null;
        if (text is null || !text.IsAlive()) return;
        taken.Add(text);
        if (text.text.Length > 0) message = text.text;
        var names = window.nameText.IsAlive() ? window.nameText!.textObject : [];
        foreach (var name in names)
        {
            if (name is null || !name.IsAlive()) continue;
            taken.Add(name);
            if (message is not null && name.isActiveAndEnabled && name.text.Length > 0 && !Faded(name.sceneObject)) speaker = name.text;
        }
    }

    // an interface fading in or out is not settled, though its texts and buttons stay the same
    private static float Alpha(SceneObject o)
    {
        float alpha = 1f;
        for (var t = o.transform; t is not null; t = t.parent)
        {
            var group = t.sceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsAlive()) alpha *= group.alpha;
        }
        return alpha;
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
    public string Signature => string.Join("\u0001", buttons.Select(b => b.name + "\u0002" + b.caption + b.marks)) + "\u0003" + string.Join("\u0001", texts)
                               + "\u0003" + string.Join("\u0001", battle)
                               + "\u0003" + speaker + "\u0002" + message + "\u0003" + m_Look;

    /// <summary>The button a typed line names: its number (from 1), or its caption or object name (any case).</summary>
    public Tappable? Choose(string line)
    {
        string word = line.Trim();
        if (int.TryParse(word, out int n)) return n >= 1 && n <= buttons.Count ? buttons[n - 1] : null;
        return buttons.FirstOrDefault(b => string.Equals(b.caption, word, StringComparison.OrdinalIgnoreCase))
               ?? buttons.FirstOrDefault(b => string.Equals(b.name, word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The screen as the console shows it: the scene, the message with its speaker, the texts, the numbered buttons.</summary>
    public string Describe(string scene)
    {
        var sb = new StringBuilder();
        sb.Append("== ").Append(scene).Append(" ==\n");
        if (message is not null)
            sb.Append("  ").Append(speaker is null ? "" : speaker + ": ").Append('"').Append(message.Replace("\n", "\n   ")).Append("\"\n");
        foreach (var b in battle) sb.Append("  ").Append(b).Append('\n');
        foreach (var t in texts) sb.Append("  ").Append(t.Replace("\n", "\n  ")).Append('\n');
        for (int i = 0; i < buttons.Count; i++) sb.Append("  [").Append(i + 1).Append("] ").Append(buttons[i].caption).Append(buttons[i].marks).Append('\n');
        // the message is up over whatever else the screen offers: a tap on the screen goes on, unless it asks a choice
        if (message is not null && !choosing) sb.Append("  (a message: tap to go on)\n");
        else if (buttons.Count == 0) sb.Append("  (nothing to tap but the screen: tap)\n");
        return sb.ToString();
    }
}
