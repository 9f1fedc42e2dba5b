/*
 * Describes one named span on a timeline by its start and length in seconds.
 */
using System.Text.Json.Serialization;

namespace Tavern.Engine;

public sealed class TimelineClip
{
    public string name { get; set; } = "";

    /// <summary>Seconds from the timeline's start.</summary>
    public double start { get; set; }
    public double length { get; set; }

    public TimelineClip() { }

    public TimelineClip(string name, double start, double length)
    {
        this.name = name;
        this.start = start;
        this.length = length;
    }

    /// <summary>
    /// Derived, so it stays out of the JSON: start 2 and length 3 give 5.
    /// </summary>
    [JsonIgnore]
    public double end => start + length;
}
