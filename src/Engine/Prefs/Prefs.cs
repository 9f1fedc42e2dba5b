namespace Tavern.Engine;

/// <summary>The preferences store of the calling thread (see <see cref="ServiceSlot{T}"/> to install one).</summary>
public static class Prefs
{
    public static IPreferences Current => ServiceSlot<IPreferences>.Current;
}
