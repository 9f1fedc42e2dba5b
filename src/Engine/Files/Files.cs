namespace Tavern.Engine;

/// <summary>The app files of the calling thread (see <see cref="ServiceSlot{T}"/> to install them).</summary>
public static class Files
{
    public static IAppFiles Current => ServiceSlot<IAppFiles>.Current;
}
