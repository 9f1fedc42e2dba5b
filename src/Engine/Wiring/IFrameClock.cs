namespace Tavern.Engine;

/// <summary>The clock the host loop runs on: the machine's, or a stand-in that a test moves.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since any fixed origin.</summary>
    double Now { get; }

    /// <summary>Returns once <see cref="Now"/> has reached <paramref name="time"/>.</summary>
    void WaitUntil(double time);
}
