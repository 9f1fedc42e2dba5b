/// <summary>Sequence of the message window.</summary>
public enum eMsgSeq
{
    INIT = 0,
    // defined, never set
    ACTIVE = 1,
    DRAW = 2,
    WAIT = 3,
    IDLE = 4,
    END = 5,
}
