namespace Tavern.Engine;

/// <summary>A service of the run that hears when the game asks to quit (<see cref="Application.Quit"/>).</summary>
public interface IQuitListener
{
    void Quit();
}
