/// <summary>
/// What start-up needs of the common scene's root object: its loading counter, whether its loading
/// sequence still runs, and the hand-over to the title once it has finished.
/// </summary>
public interface ICommonSystemRoot
{
    /// <summary>The loading counter; 0 when the root is created.</summary>
    int getLoadPos { get; }

    /// <summary>True until the loading sequence has finished.</summary>
    bool isLoad { get; }

    /// <summary>Start-up is over: keep the screen size, clear the back handler, change to the title.</summary>
    void OnStartUpEnd(int screenWidth, int screenHeight);
}
