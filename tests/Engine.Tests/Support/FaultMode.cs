/*
 * Selects the fault that FaultyFileSystem injects at its planned change.
 */
namespace Tavern.Engine.Tests;

public enum FaultMode
{
    Fail,
    Stop,
    /// <summary>
    /// On a delete, move or folder creation this acts like Stop.
    /// </summary>
    Tear,
}
