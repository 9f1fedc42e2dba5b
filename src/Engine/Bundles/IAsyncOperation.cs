namespace Tavern.Engine;

/// <summary>
/// An operation that finishes on a later frame. The frame loop calls <see cref="Poll"/> once per frame
/// in its completion step; routines wait until <see cref="isDone"/>.
/// </summary>
public interface IAsyncOperation
{
    bool isDone { get; }

    /// <summary>0 until done, then 1.</summary>
    float progress { get; }

    /// <summary>Advances the operation; does nothing once it is done.</summary>
    void Poll();
}
