namespace Tavern.Engine;

/// <summary>The app files of the run current on this thread (see <see cref="RunServices"/>).</summary>
public static class Files
{
    public static IAppFiles Current => RunServices.Require(s => s.Files);
}
