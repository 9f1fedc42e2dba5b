namespace Tavern.Host;

/// <summary>
/// What flashes up and goes between two screens: the toasts (an attack's announcement with its actor's icon, a
/// found food) and the battle's popups over a battler (damage, heal, a miss). The console cannot wait for them, so
/// each is written, once, on the frame it starts, as a line beginning with "* ".
/// </summary>
public sealed class ConsoleEvents
{
    private readonly HashSet<BattleFuncWindowController> m_Toasts = new();
    private readonly HashSet<BattleDamageController> m_Popups = new();
    private readonly List<BattleFuncWindowController> m_Gone = new();
    private readonly List<BattleDamageController> m_Ended = new();

    /// <summary>The toasts and popups that started since the last call, in the order they did.</summary>
    public List<string> Watch() => Watch(LiveComponents.Read());

    /// <summary>As <see cref="Watch()"/>, over the components read this frame.</summary>
    public List<string> Watch(LiveComponents live)
    {
        var lines = new List<string>();
        WatchToasts(live, lines);
        WatchPopups(live, lines);
        return lines;
    }

    /// <summary>Forgets what it saw, as a new run starts.</summary>
    public void Clear()
    {
        m_Toasts.Clear();
        m_Popups.Clear();
    }

    private void WatchToasts(LiveComponents live, List<string> lines)
    {
        var shown = new HashSet<BattleFuncWindowController>();
        foreach (var pool in live.Of<BattleFuncWindowPoolManager>())
        {
            if (!pool.IsAlive()) continue;
            foreach (var window in pool.m_UseList)
            {
                if (!window.IsAlive()) continue;
                shown.Add(window);
                if (m_Toasts.Add(window)) lines.Add("* " + Toast(window));
            }
        }
        m_Gone.Clear();
        foreach (var window in m_Toasts)
            if (!shown.Contains(window)) m_Gone.Add(window);
        foreach (var window in m_Gone) m_Toasts.Remove(window);
    }

    private void WatchPopups(LiveComponents live, List<string> lines)
    {
        foreach (var popup in live.Of<BattleDamageController>())
        {
            if (!popup.IsAlive() || !popup.GetActive()) continue;
            if (m_Popups.Add(popup)) lines.Add("* " + Popup(popup));
        }
        m_Ended.Clear();
        foreach (var popup in m_Popups)
            if (!popup.IsAlive() || !popup.GetActive()) m_Ended.Add(popup);
        foreach (var popup in m_Ended) m_Popups.Remove(popup);
    }

    /// <summary>A toast as it reads: its icon's word (the battler whose battle icon it is), its text, its count.</summary>
    public static string Toast(BattleFuncWindowController window)
    {
        string text = window.nameText.IsAlive() ? window.nameText!.text : "";
        var icon = window.iconImage;
        string? who = icon.IsAlive() && icon!.enabled && icon.sprite is { } sprite ? ConsoleBattle.IconWord(sprite) : null;
        string line = ConsoleBattle.WithActor(who, text);
        if (window.numText.IsAlive() && window.numText!.isActiveAndEnabled && window.numText.text.Length > 0) line += " ×" + window.numText.text;
        return line;
    }

    /// <summary>A popup as it reads: over whom, the figure or word, and what its colour says it is.</summary>
    public static string Popup(BattleDamageController popup)
    {
        string text = popup.damageText.IsAlive() ? popup.damageText!.text : "";
        var preset = popup.damageText.IsAlive() ? popup.damageText!.colorGradientPreset : null;
        int kind = preset is null ? -1 : Array.IndexOf(popup.colorGradient, preset);
        string figure = (DamageColorType)kind switch
        {
            DamageColorType.HpDmg => text + " damage",
            DamageColorType.HpHeal => text + " HP healed",
            DamageColorType.MpDmg => text + " MP lost",
            DamageColorType.MpHeal => text + " MP healed",
            _ => text,
        };
        if (popup.criticalImage.IsAlive() && popup.criticalImage!.enabled) figure += " (critical)";
        string? over = ConsoleBattle.NameAt(popup.parentBattleGridSet.grid2D);
        return over is null ? figure : over + ": " + figure;
    }
}
