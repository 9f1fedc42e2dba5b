namespace Tavern.Game.Tests.battle.line;

/// <summary>
/// A battle with its timing line shown and running, stepped frame by frame at 1/60 s. Battlers join the
/// line with the wait and speed a test gives.
/// </summary>
public sealed class LineFixture : IDisposable
{
    public BattleFixture Battle { get; } = new();

    public BattleActiveLineController Line { get; }

    public RecordingLineView LineView { get; } = new();

    public LineFixture()
    {
        var panel = SceneObject.CreateRect("ActiveLine");
        Line = panel.AddComponent<BattleActiveLineController>();
        Line.lineView = LineView;
        Line.createInfoParent = SceneObject.CreateRect("Icons", panel.transform);
        Line.StartAnimation(true);
        Line.SetMoveFlag(true);
        Battle.Manager.activeLineController = Line;
    }

    public void Dispose() => Battle.Dispose();

    public CharacterInfo Enemy(float weit, float sped, string name) => Join(Battle.Enemy(name: name), weit, sped);

    public CharacterInfo Player(float weit, float sped, string name) => Join(Battle.Player(name: name), weit, sped);

    private CharacterInfo Join(CharacterInfo c, float weit, float sped)
    {
        Line.AddMoveList(c, weit);
        c.weitSped = sped;
        return c;
    }

    public void Step(int frames = 1) => Battle.Rules.Host.Step(frames);

    /// <summary>The names of the battlers on the line, in pick order.</summary>
    public List<string> Order() => Line.m_MoveList.Select(i => Battle.View.Names[i.characterInfo!]).ToList();

    public string? Active() => Line.GetActiveInfo() is { } a ? Battle.View.Names[a.characterInfo!] : null;
}
