namespace Tavern.Engine;

/// <summary>The web client of the run current on this thread (see <see cref="RunServices"/>).</summary>
public static class Http
{
    public static IHttpService Current => RunServices.Require(s => s.Http);
}
