namespace Tavern.Engine;

/// <summary>The web client of the calling thread (see <see cref="ServiceSlot{T}"/> to install one).</summary>
public static class Http
{
    public static IHttpService Current => ServiceSlot<IHttpService>.Current;
}
