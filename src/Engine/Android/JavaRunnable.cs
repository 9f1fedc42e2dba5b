namespace Tavern.Engine;

/// <summary>An action handed to the Android runtime as a java.lang.Runnable.</summary>
public sealed class JavaRunnable
{
    public JavaRunnable(Action run) => Run = run;

    public Action Run { get; }
}
