using Tavern.Content;

namespace Tavern.Game.Tests.battle.view;

/// <summary>
/// The battle fixture with the battle screen's view templates registered, for tests that make the widgets from
/// them on the test host and read what they show.
/// </summary>
public sealed class BattleViewFixture : IDisposable
{
    public BattleFixture Battle { get; } = new();

    public TestHost Host => Battle.Rules.Host;

    public BattleViewFixture()
    {
        foreach (var (name, build) in BattleViewTemplates.Builders) Templates.Register(name, build);
    }

    /// <summary>A fresh instance of the template and its component of type T.</summary>
    public T Make<T>(string template) where T : Component
    {
        var root = Templates.Instantiate(template) ?? throw new InvalidOperationException("no template " + template);
        return root.GetComponentInChildren<T>(true) ?? throw new InvalidOperationException(template + " has no " + typeof(T).Name);
    }

    /// <summary>A grid cell: its object in the scene and its anchor on screen.</summary>
    public static BattleGridSet Cell(string name) =>
        new() { grid3D = new SceneObject(name + "_3D"), grid2D = SceneObject.CreateRect(name + "_2D") };

    public int Warnings(string fragment) =>
        Host.Log.Entries.Count(e => e.Level >= LogLevel.Warning && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Battle.Dispose();
}
