using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A timed sequence: tracks of clips on one time line of a fixed duration.</summary>
public sealed class TimelineAsset
{
    public string name { get; set; } = "";

    /// <summary>Seconds; the director stops (or wraps) here.</summary>
    public double duration { get; set; }

    public List<TimelineTrack> tracks { get; set; } = new();

    public TimelineAsset() { }

    public TimelineAsset(string name, double duration)
    {
        this.name = name;
        this.duration = duration;
    }

    [JsonIgnore]
    public IEnumerable<TimelineClip> allClips => tracks.SelectMany(t => t.clips);
}
