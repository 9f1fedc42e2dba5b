namespace Tavern.Engine;

/// <summary>Code bound to one timeline clip; every call gets the clip and the time inside it.</summary>
public interface ITimelineClipBehaviour
{
    /// <summary>Once when the timeline starts from stopped, before any frame.</summary>
    void OnGraphStart(TimelineClip clip) { }

    /// <summary>When the playhead enters the clip.</summary>
    void OnBehaviourPlay(TimelineClip clip) { }

    /// <summary>Every frame the playhead is inside the clip, with the time from the clip's start.</summary>
    void ProcessFrame(TimelineClip clip, double localTime) { }

    /// <summary>When the playhead leaves the clip, or the timeline pauses or stops inside it.</summary>
    void OnBehaviourPause(TimelineClip clip) { }
}
