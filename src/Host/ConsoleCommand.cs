/*
 * Turns a line of text into a command object that is not changed afterwards. Parse picks the kind
 * from the first word, checks the words after it with Float and Frames, and fills just the
 * properties that kind uses. A malformed command is not thrown as an exception but returned as
 * Kind.Wrong with the reason in fault. A line that matches no command becomes Kind.Button with its
 * whole text, and Caption makes that kind directly for a button whose caption would otherwise read
 * as a command.
 */
using System.Globalization;

namespace Tavern.Host;

/// <summary>One line a person types or a script gives, parsed; whether it can be done is up to the screen it meets.</summary>
public sealed class ConsoleCommand
{
    public enum Kind { Button, Tap, Back, Stick, Go, Where, Wait, Restart, Quit, Help, TestScene, Key, Axis, Pointer, Click, Wrong }

    /// <summary>
    /// The limits here (1280 by 720, 36000 frames, the axis names) are written out by hand, while
    /// Parse checks against constants; a change to those constants has to be repeated here and in
    /// the fault messages.
    /// </summary>
    public const string HelpText =
        "  NUMBER or CAPTION    tap that button of the screen\n" +
        "  tap                  tap the middle of the screen (a message goes on)\n" +
        "  tap X Y              tap that point of the 1280 by 720 screen, from its bottom-left corner\n" +
        "  back                 the device's Back key\n" +
        "  stick X Y POINT      hold the field's stick at that deflection (-1 to 1) until the player stands in POINT\n" +
        "  stick X Y FRAMES     hold the field's stick at that deflection for that many frames\n" +
        "  stick X Y encounter  hold the field's stick, turning back at every wall, until an encounter starts a battle\n" +
        "  where                the scene, the player's position, the places around him (with their way and distance), the script running\n" +
        "  go PLACE             walk the player to that place of the field (as where names it) along the ground, as a tap there would\n" +
        "  wait FRAMES          let the game run that many frames (at most 36000)\n" +
        "  restart              quit the game and start it again over the same app data, the lines going on\n" +
        "  key NAME [FRAMES]    hold a keyboard key (RightArrow, L, E ...) for that many frames, 1 when none\n" +
        "  axis NAME VALUE      set an input axis (Horizontal, Vertical, Fire1, Fire2, Mouse X, Mouse Y) from -1 to 1 until set again\n" +
        "  pointer X Y          put the mouse pointer at that point of the 1280 by 720 screen, from its bottom-left corner\n" +
        "  click [BUTTON]       press and release a mouse button (0 primary, 1 secondary, 2 middle; 0 when none)\n" +
        "  testscene NAME       in a debug build (--debug), open the test scene NAME over the game; back closes it\n" +
        "  quit                 end the run\n" +
        "  help                 this list\n";

    /// <summary>The axes the game reads; another name would set an axis nothing reads.</summary>
    public static readonly string[] Axes = ["Horizontal", "Vertical", "Fire1", "Fire2", "Mouse X", "Mouse Y"];

    /// <summary>The longest wait a line may ask: ten minutes of frames at 60 a second.</summary>
    public const int MaxWait = 36000;

    /// <summary>
    /// Private, as are the init setters, so commands come only from Parse, Caption and Wrong and
    /// cannot be altered by a caller.
    /// </summary>
    private ConsoleCommand(Kind kind, string text)
    {
        this.kind = kind;
        this.text = text;
    }

    public Kind kind { get; }

    /// <summary>The line as given, trimmed.</summary>
    public string text { get; }

    /// <summary>The point of a tap (reference units) or the deflection of a stick.</summary>
    public Vector2? at { get; private init; }

    /// <summary>The frames of a wait or of a stick held for a time.</summary>
    public int frames { get; private init; }

    /// <summary>The field point a stick is held until or a walk goes to, or the test scene to open.</summary>
    public string? point { get; private init; }

    /// <summary>The key held, or the axis set with <see cref="value"/>.</summary>
    public string? name { get; private init; }

    /// <summary>The value an axis is set to, or the mouse button of a click.</summary>
    public float value { get; private init; }

    /// <summary>Why a malformed line is wrong.</summary>
    public string? fault { get; private init; }

    /// <summary>
    /// The first word is matched in lower case, while text and the later words keep the case they
    /// were typed in. Runs of spaces count as one separator.
    /// </summary>
    public static ConsoleCommand Parse(string line)
    {
        string text = line.Trim();
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return Wrong(text, "an empty line: type a number or a caption, or help");
        string word = words[0].ToLowerInvariant();
        switch (word)
        {
            // The words without arguments match only when they stand alone. "quit" ends the run,
            // but "quit game" falls through the switch and is taken as a button's caption. The
            // commands with arguments below behave differently: "wait here" is Wrong, not a
            // caption.
            case "help" when words.Length == 1: return new ConsoleCommand(Kind.Help, text);
            case "where" when words.Length == 1: return new ConsoleCommand(Kind.Where, text);
            case "quit" when words.Length == 1: return new ConsoleCommand(Kind.Quit, text);
            case "restart" when words.Length == 1: return new ConsoleCommand(Kind.Restart, text);
            case "back" when words.Length == 1: return new ConsoleCommand(Kind.Back, text);
            case "tap":
                if (words.Length == 1) return new ConsoleCommand(Kind.Tap, text);
                // Both edges are included, so "tap 1280 720" passes. A bare "tap" leaves at null,
                // which tells it apart from a tap at 0 0.
                if (words.Length == 3 && Float(words[1]) is { } x && Float(words[2]) is { } y
                    && x >= 0f && x <= Canvas.DefaultReferenceResolution.x && y >= 0f && y <= Canvas.DefaultReferenceResolution.y)
                    return new ConsoleCommand(Kind.Tap, text) { at = new Vector2(x, y) };
                return Wrong(text, "tap takes no numbers, or X from 0 to 1280 and Y from 0 to 720");
            case "key":
                // one named key: a number or a list ("A,B") would parse as a value no key has
                if ((words.Length == 2 || words.Length == 3) && Enum.TryParse<KeyCode>(words[1], true, out var key) && key != KeyCode.None
                    && !int.TryParse(words[1], out _) && !words[1].Contains(',') && Enum.IsDefined(key))
                {
                    // The name is stored as the enum spells it, whatever case was typed: "key
                    // rightarrow 5" gives RightArrow held for 5 frames.
                    if (words.Length == 2) return new ConsoleCommand(Kind.Key, text) { name = key.ToString(), frames = 1 };
                    if (Frames(words[2]) is { } held) return new ConsoleCommand(Kind.Key, text) { name = key.ToString(), frames = held };
                }
                return Wrong(text, "key takes a key name (RightArrow, LeftArrow, L, E, Q ...) and a number of frames, at least 1");
            case "axis":
                // An axis name may hold a space, so the last word is the value and the words
                // between are joined again. "axis mouse x 0.5" looks up "mouse x", finds "Mouse X"
                // and stores that spelling with 0.5. At least three words are needed, or the name
                // would be empty.
                if (words.Length >= 3 && Float(words[^1]) is { } level && Math.Abs(level) <= 1f
                    && Axes.FirstOrDefault(a => string.Equals(a, string.Join(' ', words[1..^1]), StringComparison.OrdinalIgnoreCase)) is { } axis)
                    return new ConsoleCommand(Kind.Axis, text) { name = axis, value = level };
                return Wrong(text, "axis takes an axis name (Horizontal, Vertical, Fire1, Fire2, Mouse X, Mouse Y) and a value from -1 to 1");
            case "pointer":
                if (words.Length == 3 && Float(words[1]) is { } px && Float(words[2]) is { } py
                    && px >= 0f && px <= Canvas.DefaultReferenceResolution.x && py >= 0f && py <= Canvas.DefaultReferenceResolution.y)
                    return new ConsoleCommand(Kind.Pointer, text) { at = new Vector2(px, py) };
                return Wrong(text, "pointer takes X from 0 to 1280 and Y from 0 to 720");
            case "click":
                if (words.Length == 1) return new ConsoleCommand(Kind.Click, text);
                // The button number travels in the float value; a bare "click" leaves it at its
                // default 0, the primary button.
                if (words.Length == 2 && int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int button)
                    && button >= 0 && button < InputState.MouseButtons)
                    return new ConsoleCommand(Kind.Click, text) { value = button };
                return Wrong(text, "click takes no number, or a mouse button from 0 to 2");
            case "testscene":
                // The scene name is passed on unchecked; the list of names serves only the message
                // for a wrong word count.
                if (words.Length == 2) return new ConsoleCommand(Kind.TestScene, text) { point = words[1] };
                return Wrong(text, "testscene takes the name of a test scene: " + string.Join(", ", DebugTestScenes.Names));
            case "wait":
                // Frames checks only the lower bound, so the cap is tested here: 36000 passes and
                // 36001 is Wrong.
                if (words.Length == 2 && Frames(words[1]) is { } wait and <= MaxWait) return new ConsoleCommand(Kind.Wait, text) { frames = wait };
                return Wrong(text, $"wait takes a number of frames, from 1 to {MaxWait}");
            case "go":
                // A place is a single word; a name with a space in it would make three words and
                // be refused.
                if (words.Length == 2) return new ConsoleCommand(Kind.Go, text) { point = words[1] };
                return Wrong(text, "go takes the name of a place, as where names it");
            case "stick":
                // X and Y are limited separately, so the full diagonal "stick 1 1 30" is accepted.
                if (words.Length == 4 && Float(words[1]) is { } dx && Float(words[2]) is { } dy && Math.Abs(dx) <= 1f && Math.Abs(dy) <= 1f)
                {
                    var deflection = new Vector2(dx, dy);
                    // A whole number as the last word means frames, and another word means a
                    // point, so a stick command sets one of the two. "stick 1 0 30" holds for 30
                    // frames and "stick 1 0 encounter" sets point. "stick 1 0 0" is Wrong rather
                    // than a point named 0.
                    if (int.TryParse(words[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                        return Frames(words[3]) is { } held
                            ? new ConsoleCommand(Kind.Stick, text) { at = deflection, frames = held }
                            : Wrong(text, "a stick is held for at least 1 frame");
                    return new ConsoleCommand(Kind.Stick, text) { at = deflection, point = words[3] };
                }
                return Wrong(text, "stick takes X and Y from -1 to 1, then a field point or a number of frames");
        }
        // Numbers such as "3" arrive here too, so Button carries either a number or a caption in
        // text, and whoever runs the command must tell them apart.
        return new ConsoleCommand(Kind.Button, text);
    }

    /// <summary>The line as a button's caption, whatever else it would read as.</summary>
    public static ConsoleCommand Caption(string line) => new(Kind.Button, line.Trim());

    /// <summary>
    /// The only place fault is set, so it is null for the other kinds.
    /// </summary>
    private static ConsoleCommand Wrong(string text, string why) => new(Kind.Wrong, text) { fault = why };

    /// <summary>
    /// Null means not a usable number, while 0 is a valid result. The invariant culture makes "0.5"
    /// read the same on every system, "1,5" is refused, and infinity and NaN are turned away
    /// although float parsing accepts them.
    /// </summary>
    private static float? Float(string word)
        => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : null;

    /// <summary>
    /// Null for 0, negative numbers, fractions such as "1.5" and numbers too large for an int, so a
    /// frame count that gets through is at least 1.
    /// </summary>
    private static int? Frames(string word)
        => int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= 1 ? value : null;
}
