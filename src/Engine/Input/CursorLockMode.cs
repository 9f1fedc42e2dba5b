/*
 * Names the pointer lock modes; Cursor starts each run at None.
 */
namespace Tavern.Engine;

public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
