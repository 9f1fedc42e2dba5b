using System.Collections;

namespace Tavern.Engine.Tests;

/// <summary>A plain behaviour to own routines in tests.</summary>
public sealed class Runner : Behaviour
{
    public static Runner Make(string name = "Runner") => new SceneObject(name).AddComponent<Runner>();

    public Routine Run(IEnumerator routine) => StartRoutine(routine);
}
