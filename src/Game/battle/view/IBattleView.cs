/// <summary>
/// What the battle rules put on the battle screen while they run: popups, toasts, gauges, status windows,
/// poses, effects and the timing line's icons. The battle scene's widgets stand behind it.
/// </summary>
public interface IBattleView
{
    /// <summary>Queues a popup over the battler; <paramref name="delay"/> is the gap before its next one.</summary>
    void StartDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical);

    /// <summary>Popups on screen (queued ones not counted).</summary>
    int GetUseListCount();

    /// <summary>Popups on screen over the battler's grid cell.</summary>
    int GetUseListCount(CharacterInfo pChara);

    /// <summary>Queues a toast; an empty icon shows none.</summary>
    void SetString(string text, string icon);

    /// <summary>Fills the battler's HP gauge.</summary>
    void SetHp(CharacterInfo pChara, int now, int max);

    /// <summary>Returns the battler's HP gauge to its pool.</summary>
    void DelHpGauge(CharacterInfo pChara);

    /// <summary>Redraws party status window <paramref name="no"/> with the member.</summary>
    void SetChara(int no, CharacterInfo pChara);

    /// <summary>Marks or unmarks party status window <paramref name="no"/> as acting.</summary>
    void SetWindowActive(int no, bool flag);

    void AnimationStart(CharacterInfo pChara, BattleCharacterController.eANIMATION action, bool view_weapon_image);

    /// <summary>Hides the battler's model.</summary>
    void HideChara(CharacterInfo pChara);

    /// <summary>An effect for side <paramref name="charaType"/> on cell (posX, posY) of side <paramref name="targetType"/>.</summary>
    void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY);

    /// <summary>Pushes the battler's line icon back by <paramref name="move_param"/> over <paramref name="move_time"/> seconds.</summary>
    void SetMove(CharacterInfo pChara, float move_time, float move_param);

    void SetDeadIcon(CharacterInfo pChara, bool flag);

    /// <summary>Shows or hides the target mark on the battler's line icon.</summary>
    void SetCursorEnable(CharacterInfo pChara, bool flag);

    /// <summary>Takes the battler's icon off the line.</summary>
    void DelMoveList(CharacterInfo pChara);

    /// <summary>Hides the timing line panel.</summary>
    void EndActiveLine();
}
