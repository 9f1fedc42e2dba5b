using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A sound of a known length; its sample data is modelled only as loaded or not.</summary>
public sealed class AudioClip
{
    public string name { get; set; } = "";

    /// <summary>Length in seconds.</summary>
    public float length { get; set; }

    /// <summary>Whether the data is loaded as soon as the clip itself is.</summary>
    public bool preloadAudioData { get; set; }

    [JsonIgnore]
    public AudioDataLoadState loadState { get; private set; }

    public AudioClip() { }

    public AudioClip(string name, float length, bool preloadAudioData = false)
    {
        this.name = name;
        this.length = length;
        this.preloadAudioData = preloadAudioData;
    }

    /// <summary>Loads the sample data; true when it is (or already was) loaded.</summary>
    public bool LoadAudioData()
    {
        loadState = AudioDataLoadState.Loaded;
        return true;
    }

    /// <summary>Releases the sample data; the clip stays usable and can be loaded again.</summary>
    public bool UnloadAudioData()
    {
        loadState = AudioDataLoadState.Unloaded;
        return true;
    }

    public override string ToString() => name;
}
