/*
 * Turns what the battle rules ask of the screen into plain data that a test can compare after the
 * run. Popups and toasts keep their values in lists of their own, while the other drawing requests
 * become text lines in Calls; each list keeps call order, but the order between the three lists is
 * lost. Nothing is drawn and no time passes here. The popup counts are not recorded and answer
 * with the number the test has set.
 */
namespace Tavern.Game.Tests.battle;

/// <summary>The battle screen as a list of what the rules asked of it, for tests to read.</summary>
public sealed class RecordingBattleView : IBattleView
{
    public sealed record Popup(CharacterInfo Chara, string Message, DamageColorType Color, string Animation, float Delay, bool Critical);

    public List<Popup> Popups { get; } = new();

    public List<(string Text, string Icon)> Toasts { get; } = new();

    /// <summary>Every other call, as "Operation name argument …" with the battler's name from <see cref="Names"/>.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Keys are compared by reference, so a battler keeps its name while its values change, and two
    /// battlers with equal values stay apart.
    /// </summary>
    public Dictionary<CharacterInfo, string> Names { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>What the popup counts answer.</summary>
    public int UseListCount { get; set; }

    /// <summary>
    /// A battler without an entry is written as "?", so the call still leaves a line to read.
    /// </summary>
    private string Name(CharacterInfo c) => Names.TryGetValue(c, out var n) ? n : "?";

    public void StartDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical) =>
        Popups.Add(new Popup(pChara, message, color, animationName, delay, useCritical));

    public int GetUseListCount() => UseListCount;

    /// <summary>
    /// Ignores the battler: both counts give the same number.
    /// </summary>
    public int GetUseListCount(CharacterInfo pChara) => UseListCount;

    public void SetString(string text, string icon) => Toasts.Add((text, icon));

    /// <summary>
    /// Tests compare these lines as exact text, so the operation name, the argument order and the
    /// single spaces are part of what they check.
    /// </summary>
    public void SetHp(CharacterInfo pChara, int now, int max) => Calls.Add($"SetHp {Name(pChara)} {now} {max}");

    public void DelHpGauge(CharacterInfo pChara) => Calls.Add($"DelHpGauge {Name(pChara)}");

    public void SetChara(int no, CharacterInfo pChara) => Calls.Add($"SetChara {no} {Name(pChara)}");

    public void SetWindowActive(int no, bool flag) => Calls.Add($"SetWindowActive {no} {flag}");

    public void AnimationStart(CharacterInfo pChara, BattleCharacterController.eANIMATION action, bool view_weapon_image) =>
        Calls.Add($"AnimationStart {Name(pChara)} {action} {view_weapon_image}");

    public void HideChara(CharacterInfo pChara) => Calls.Add($"HideChara {Name(pChara)}");

    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY) =>
        Calls.Add($"CreateEffect {label} {charaType} {targetType} {posX} {posY}");

    /// <summary>
    /// Whole floats are written without decimals: 0.5 and 100 end the line as "0.5 100".
    /// </summary>
    public void SetMove(CharacterInfo pChara, float move_time, float move_param) => Calls.Add($"SetMove {Name(pChara)} {move_time} {move_param}");

    public void SetDeadIcon(CharacterInfo pChara, bool flag) => Calls.Add($"SetDeadIcon {Name(pChara)} {flag}");

    public void SetCursorEnable(CharacterInfo pChara, bool flag) => Calls.Add($"SetCursorEnable {Name(pChara)} {flag}");

    public void DelMoveList(CharacterInfo pChara) => Calls.Add($"DelMoveList {Name(pChara)}");

    public void EndActiveLine() => Calls.Add("EndActiveLine");
}
