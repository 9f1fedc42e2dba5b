namespace Tavern.Engine;

/// <summary>Keeps a runtime's display state with the runtime, so a new engine starts with a fresh screen.</summary>
public sealed class DisplaySystem : EngineSystem
{
    public DisplaySystem(EngineRuntime runtime) => runtime.Scenes.ActiveSceneSet += SceneLightmaps.OnActiveSceneSet;

    public DisplayState State { get; set; } = new();

    public override FramePhase Phase => FramePhase.Completion;

    protected internal override void Run() { }
}
