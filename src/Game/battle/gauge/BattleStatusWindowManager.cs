/// <summary>The battle's three party status windows, one per party slot.</summary>
public class BattleStatusWindowManager : UIBase
{
    private const string LogTag = "[BattleStatusWindowManager] ";

    public BattleStatusWindowController?[] statusController = new BattleStatusWindowController?[3];

    public void SetChara(int no, CharacterInfo? pCharaInfo)
    {
        var window = Window(no);
        if (window.IsAlive()) window!.SetChara(pCharaInfo);
    }

    public void SetWindowActive(int no, bool flag)
    {
        var window = Window(no);
        if (window.IsAlive()) window!.SetActive(flag);
    }

    /// <summary>
    /// Both public calls go through here, so a party slot outside the array is logged and ignored.
    /// An unassigned slot inside the array also returns null, without a log line; the callers'
    /// IsAlive check covers both.
    /// </summary>
    private BattleStatusWindowController? Window(int no)
    {
        if (no >= 0 && no < statusController.Length) return statusController[no];
        Log.Warning(LogTag + "no status window " + no);
        return null;
    }
}
