using System.Globalization;

namespace Tavern.Host;

/// <summary>
/// What the battle's picture shows besides its texts: the battlers of both sides (the party's status windows with
/// their faces, the foes' models with their HP gauges), the timing line's order, and whose battle icon a toast carries.
/// </summary>
public static class ConsoleBattle
{
    private static BattleManager? Manager => BattleManager.IsActive(false) ? BattleManager.I : null;

    /// <summary>A battle is on screen: its party's status windows are read as the battle's lines, not as texts.</summary>
    public static bool Active => Manager is { } manager && manager.isActiveAndEnabled;

    /// <summary>The battle's lines for the screen: each side's battlers with their HP, then whose turn it is or comes.</summary>
    public static List<string> Lines()
    {
        var lines = new List<string>();
        var manager = Manager;
        if (manager is null || !manager.isActiveAndEnabled || manager.playerList.Count + manager.enemyList.Count == 0) return lines;
        // the result's panels stand over the field of battle
        if (manager.GetState() is BattleState.RESULT or BattleState.ESCAPE) return lines;
        foreach (var member in manager.playerList) lines.Add(Member(member));
        foreach (var foe in manager.enemyList)
            if (!foe.deadFlag) lines.Add(Foe(foe));
        if (Turn(manager) is { } turn) lines.Add(turn);
        return lines;
    }

    // the status window: face, level, HP and MP with their bars
    private static string Member(CharacterInfo c)
    {
        var p = c.saveParam;
        string name = MCharaParam.GetName(c) ?? "?";
        if (p.hpNow <= 0) return $"{name}: down";
        return $"{name}: Lv {N(p.lv)}, HP {N(p.hpNow)}/{N(MCharaParam.GetParam(c, CharaParamType.HpMax))}, MP {N(p.mpNow)}/{N(MCharaParam.GetParam(c, CharaParamType.MpMax))}";
    }

    // the model with its HP gauge: a bar, so its fill
    private static string Foe(CharacterInfo c)
    {
        string name = MCharaParam.GetName(c) ?? "?";
        var gauge = c.battleHpGaugeController;
        if (!gauge.IsAlive() || gauge!.m_MaxSize <= 0) return name;
        int percent = (int)MathF.Round(Math.Clamp(gauge.GetWidth() / gauge.m_MaxSize, 0f, 1f) * 100f);
        return $"{name}: HP {N(percent)}%";
    }

    private static string? Turn(BattleManager manager)
    {
        // the line is gone once the battle is decided
        if (manager.GetState() is BattleState.RESULT or BattleState.LOSE or BattleState.ESCAPE or BattleState.INIT or BattleState.FADE_IN)
            return null;
        var active = manager.activeChara;
        var state = manager.GetState();
        if (state == BattleState.PLAYER && active is not null)
            return $"({MCharaParam.GetName(active)}'s turn: the battle waits for a command)";
        var line = manager.activeLineController;
        if (state != BattleState.ACTIVE_WAIT && line.IsAlive() && line!.m_ActiveInfo.IsAlive() && line.m_ActiveInfo!.characterInfo is { } acting)
            return $"({MCharaParam.GetName(acting)}'s turn)";
        if (!line.IsAlive()) return null;
        // the icons run towards the ready end; the one that gets there first acts next
        var coming = line!.m_MoveList
            .Where(i => i.IsAlive() && i.characterInfo is not null && i.GetWeitPosition() < BattleActiveLineInfo.NOT_READY)
            .OrderBy(i => i.characterInfo!.weitSped > 0f ? i.characterInfo.weit / i.characterInfo.weitSped : float.MaxValue)
            .Select(i => MCharaParam.GetName(i.characterInfo!))
            .ToList();
        return coming.Count == 0 ? null : "(the line runs, wait lets it: next " + string.Join(", then ", coming) + ")";
    }

    /// <summary>The battler standing on a grid cell of the interface; none when no battler of this battle stands there.</summary>
    public static string? NameAt(SceneObject? grid2D)
    {
        var manager = Manager;
        if (manager is null || grid2D is null) return null;
        foreach (var c in manager.playerList.Concat(manager.enemyList))
            if (ReferenceEquals(c.battleGridObject.grid2D, grid2D)) return MCharaParam.GetName(c);
        return null;
    }

    /// <summary>What a picture stands for: a battler's battle icon is that battler; otherwise its caption, if any.</summary>
    public static string? IconWord(Sprite sprite)
    {
        var manager = Manager;
        if (manager is not null)
            foreach (var c in manager.playerList.Concat(manager.enemyList))
                if (MCharaParam.GetBattleIconName(c) == sprite.name) return MCharaParam.GetName(c);
        foreach (var c in GlobalParam.playerInfo)
            if (c is not null && c.saveParam.playerLabel != PlayerLabel.NONE && MCharaParam.GetBattleIconName(c) == sprite.name) return MCharaParam.GetName(c);
        return sprite.caption;
    }

    /// <summary>
    /// A text that follows its actor's icon: the icon's word joined to it, as the picture puts them side by side; a
    /// text written to follow a name (" attacks!") takes it as it stands.
    /// </summary>
    public static string WithActor(string? who, string text)
    {
        if (string.IsNullOrEmpty(who)) return text.TrimStart();
        if (text.Length == 0) return who;
        return char.IsWhiteSpace(text[0]) ? who + text : who + ": " + text;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
