namespace Tavern.Engine;

/// <summary>
/// The build settings of one run, one value per type: the content server addresses, the app's built-in resources
/// (and with them the build switches). The host fills them from its settings file, a test from what it is about;
/// the game reads them through its own static names.
/// </summary>
public sealed class RunSettings
{
    private readonly Dictionary<Type, object> m_Values = new();

    /// <summary>Sets the value of its type (replacing one set before); returns these settings for chaining.</summary>
    public RunSettings Set<T>(T value) where T : class
    {
        m_Values[typeof(T)] = value ?? throw new ArgumentNullException(nameof(value));
        return this;
    }

    /// <summary>The value of this type, or none.</summary>
    public T? Get<T>() where T : class => m_Values.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>The setting of the run current on this thread, or none (also when no run is current).</summary>
    public static T? OfCurrent<T>() where T : class => EngineRuntime.Current?.Settings.Get<T>();
}
