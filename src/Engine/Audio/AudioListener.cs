namespace Tavern.Engine;

/// <summary>The ears of the scene: a master volume and a pause of all sound (the mixer's clock stands while paused).</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>0 to 1; 1 until set.</summary>
    public static float volume
    {
        get => AudioBackend.Current.listenerVolume;
        set => AudioBackend.Current.listenerVolume = Mathf.Clamp01(value);
    }

    public static bool pause
    {
        get => AudioBackend.Current.paused;
        set => AudioBackend.Current.paused = value;
    }
}
