/*
 * Turns the battle manager's screen calls into lines of text, kept in call order, so a test can
 * compare them with the calls it expects. Cursor and name window lines take the battler's name
 * from the battle view the test shares with this screen, while set-up and gauge lines use the
 * battler's type and number.
 */
namespace Tavern.Game.Tests.battle.manager;

/// <summary>The manager's screen as a list of calls, battlers named as the battle view names them.</summary>
public sealed class RecordingBattleScreen : IBattleScreen
{
    private readonly RecordingBattleView m_View;

    public RecordingBattleScreen(RecordingBattleView view) => m_View = view;

    public List<string> Calls { get; } = new();

    /// <summary>
    /// A battler the view has no name for is written as "?", so a missing name shows up in the list
    /// and does not throw.
    /// </summary>
    private string Name(CharacterInfo c) => m_View.Names.TryGetValue(c, out var n) ? n : "?";

    public void DelAllCursorPanel() => Calls.Add("DelAllCursorPanel");

    public void SetCursorPanel(CharacterInfo pChara, BattleCursorColor color) => Calls.Add($"{color} {Name(pChara)}");

    public void SetNameWindow(CharacterInfo target, bool details) => Calls.Add($"Name {Name(target)} {details}");

    public void SetNameWindowCursorEnable(bool flag) => Calls.Add($"Arrows {flag}");

    public void SetupBattler(CharacterInfo pChara, BattleGridSet grid, SceneObject? model) => Calls.Add($"Setup {pChara.characterType} {pChara.battleNo}");

    public void GetHpGauge(CharacterInfo pChara, BattleGridSet grid, int now, int max) => Calls.Add($"Gauge {pChara.characterType} {pChara.battleNo} {now} {max}");

    /// <summary>
    /// A null battler means an empty slot and gives for example "Status 2 none"; otherwise the
    /// member's player label follows the slot number.
    /// </summary>
    public void SetStatusChara(int no, CharacterInfo? pChara) => Calls.Add(pChara is null ? $"Status {no} none" : $"Status {no} {pChara.saveParam.playerLabel}");

    public void CloseSkillItemList() => Calls.Add("CloseList");
}
