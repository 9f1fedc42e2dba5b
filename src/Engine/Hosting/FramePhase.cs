namespace Tavern.Engine;

/// <summary>The steps of a frame, in the order they run. Engine systems run at the end of the step they name.</summary>
public enum FramePhase
{
    Input,
    Creation,
    Start,
    FixedUpdate,
    Update,
    Routines,
    LateUpdate,
    Destroy,
    Completion,
}
