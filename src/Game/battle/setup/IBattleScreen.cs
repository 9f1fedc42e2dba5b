/// <summary>
/// The battle screen's widgets that the manager drives beside the rules' view: cursor panels over the
/// battlers, the target name window, HP gauges and status windows as battlers are placed, the battler
/// models on their cells and the skill and item list.
/// </summary>
public interface IBattleScreen
{
    /// <summary>Removes every cursor panel.</summary>
    void DelAllCursorPanel();

    /// <summary>Puts a cursor panel over the battler; a later panel is drawn over an earlier one.</summary>
    void SetCursorPanel(CharacterInfo pChara, BattleCursorColor color);

    /// <summary>The name window shows the target; <paramref name="details"/> allows its details button.</summary>
    void SetNameWindow(CharacterInfo target, bool details);

    /// <summary>Shows or hides the name window's left and right arrows.</summary>
    void SetNameWindowCursorEnable(bool flag);

    /// <summary>A battler's model, made from its template, stands on its cell.</summary>
    void SetupBattler(CharacterInfo pChara, BattleGridSet grid, SceneObject? model);

    /// <summary>Gives the battler an HP gauge on its cell.</summary>
    void GetHpGauge(CharacterInfo pChara, BattleGridSet grid, int now, int max);

    /// <summary>Status window <paramref name="no"/> shows the member; none hides it.</summary>
    void SetStatusChara(int no, CharacterInfo? pChara);

    /// <summary>Closes the skill and item list.</summary>
    void CloseSkillItemList();
}
