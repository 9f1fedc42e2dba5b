namespace Tavern.Engine;

/// <summary>What a scene binds to a clip by name: it makes the clip's behaviour when the timeline is built.</summary>
public interface ITimelineClipAsset
{
    ITimelineClipBehaviour CreatePlayable();
}
