namespace Tavern.Engine;

/// <summary>Sets up the engine systems of a new run, once, before its first scene is made.</summary>
public interface IEngineWiring
{
    void SetUp(EngineRuntime runtime);
}
