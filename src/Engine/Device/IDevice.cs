namespace Tavern.Engine;

/// <summary>Facts about the device and the few requests the game makes of it.</summary>
public interface IDevice : IQuitListener
{
    SystemLanguage SystemLanguage { get; }

    /// <summary>The app's version text, as shown on the title screen.</summary>
    string AppVersion { get; }

    /// <summary>The folder the app may keep its own files in (saves of old versions, the download cache).</summary>
    string AppDataFolder { get; }

    /// <summary>The folder of files shipped with the app.</summary>
    string StreamingAssetsFolder { get; }

    /// <summary>True once the game has asked to quit; the runtime ends the run when it sees it.</summary>
    bool QuitRequested { get; }

    /// <summary>How many times quitting was asked for (the start-up asks every frame until it happens).</summary>
    int QuitRequestCount { get; }

    // Quit() comes from IQuitListener: the run tells the device when the game asks to quit

    /// <summary>Hands an address to the system (browser or store).</summary>
    void OpenUrl(string url);

    void Vibrate(long milliseconds);

    /// <summary>The device's local date and time, as its calendar shows it to the player.</summary>
    DateTime LocalNow { get; }

    /// <summary>A platform random integer from min (inclusive) to max (exclusive); min when max &lt;= min.</summary>
    int RandomRange(int minInclusive, int maxExclusive);
}
