namespace Tavern.TestSupport;

/// <summary>
/// The common scene's root for fixtures that set up the tables and stores themselves: its loading sequence is over
/// on its first frame, so whatever waits on it goes on at once.
/// </summary>
public class LoadedGameSystem : GameSystem
{
    protected override System.Collections.IEnumerator systemLoad()
    {
        m_isLoad = false;
        yield break;
    }
}
