/*
 * Groups clips under a name; the constructor copies the clips it is given into its own list.
 */
namespace Tavern.Engine;

public sealed class TimelineTrack
{
    public string name { get; set; } = "";
    public List<TimelineClip> clips { get; set; } = new();

    public TimelineTrack() { }

    public TimelineTrack(string name, params TimelineClip[] clips)
    {
        this.name = name;
        this.clips = clips.ToList();
    }
}
