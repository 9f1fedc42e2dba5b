namespace Tavern.Engine;

/// <summary>The preferences store of the run current on this thread (see <see cref="RunServices"/>).</summary>
public static class Prefs
{
    public static IPreferences Current => RunServices.Require(s => s.Prefs);
}
