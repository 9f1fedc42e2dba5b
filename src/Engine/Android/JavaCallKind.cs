/*
 * Selects how JavaCall.ToString prints a recorded call; GetStatic takes the default arm.
 */
namespace Tavern.Engine;

public enum JavaCallKind
{
    Construct,
    Call,
    CallStatic,
    Get,
    GetStatic,
}
