namespace Tavern.Loopback;

/// <summary>A way for the content server to misbehave, so that tests can drive the download's failure paths.</summary>
public enum ServerFault
{
    /// <summary>Answer 404.</summary>
    NotFound,

    /// <summary>Answer 500.</summary>
    ServerError,

    /// <summary>Send the headers and half the body, then send nothing more until the client goes away.</summary>
    Stall,

    /// <summary>Send the headers and half the body, then drop the connection.</summary>
    CutShort,

    /// <summary>Send the whole body with one byte changed, so its checksum is wrong.</summary>
    WrongChecksum,
}
