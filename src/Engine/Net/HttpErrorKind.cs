namespace Tavern.Engine;

/// <summary>How a finished request failed.</summary>
public enum HttpErrorKind
{
    None,
    /// <summary>The server answered with a status that is not a success; see the status code.</summary>
    Http,
    /// <summary>No answer: refused or lost connection, unknown host, bad address.</summary>
    Network,
    /// <summary>The request's time-out ran out first.</summary>
    Timeout,
    /// <summary>The target file could not be written (or its path was refused).</summary>
    File,
    /// <summary>Discarded before it finished.</summary>
    Aborted,
    /// <summary>The body was longer than the request allowed; the transfer was stopped there.</summary>
    TooLarge,
}
