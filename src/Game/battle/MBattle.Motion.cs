public static partial class MBattle
{
    private const int WEAPON_CATEGORY_NONE = 0;
    private const int WEAPON_CATEGORY_SPEAR = 5;
    private const int WEAPON_CATEGORY_BOW = 6;

    /// <summary>
    /// The strike pose: an enemy's attack; a member's by his weapon's category (no weapon thrusts as with a spear,
    /// shown without a weapon).
    /// </summary>
    public static void StartStrikePose(CharacterInfo user)
    {
        var view = View;
        if (view is null) return;
        if (user.characterType == eCharacterType.Enemy)
        {
            view.AnimationStart(user, BattleCharacterController.eANIMATION.attack, true);
            return;
        }
        int category = GetWeaponEquip(user)?.EquipCategory ?? WEAPON_CATEGORY_NONE;
        view.AnimationStart(user, StrikePose(category), category != WEAPON_CATEGORY_NONE);
    }

    /// <summary>A member's strike pose by his weapon's category.</summary>
    public static BattleCharacterController.eANIMATION StrikePose(int category) => category switch
    {
        WEAPON_CATEGORY_BOW => BattleCharacterController.eANIMATION.bow,
        WEAPON_CATEGORY_NONE or WEAPON_CATEGORY_SPEAR => BattleCharacterController.eANIMATION.spear,
        _ => BattleCharacterController.eANIMATION.sword,
    };

    /// <summary>
    /// Starts a skill's or item's motion by its row's number: 0 the strike pose, 1 to 10 a pose with the weapon,
    /// 11 the thrust without it; whether the number was known.
    /// </summary>
    public static bool StartActionMotion(CharacterInfo user, int motion)
    {
        if (motion == 0)
        {
            StartStrikePose(user);
            return true;
        }
        var (pose, weapon) = ActionPose(motion);
        if (pose == BattleCharacterController.eANIMATION.MAX) return false;
        View?.AnimationStart(user, pose, weapon);
        return true;
    }

    /// <summary>The pose of a motion number from 1 on and whether it shows the weapon; <see cref="BattleCharacterController.eANIMATION.MAX"/> for none.</summary>
    public static (BattleCharacterController.eANIMATION pose, bool weapon) ActionPose(int motion) => motion switch
    {
        1 => (BattleCharacterController.eANIMATION.attack, true),
        2 => (BattleCharacterController.eANIMATION.bow, true),
        3 => (BattleCharacterController.eANIMATION.damage, true),
        4 => (BattleCharacterController.eANIMATION.down, true),
        5 => (BattleCharacterController.eANIMATION.magic, true),
        6 => (BattleCharacterController.eANIMATION.shield, true),
        7 => (BattleCharacterController.eANIMATION.skill, true),
        8 => (BattleCharacterController.eANIMATION.spear, true),
        9 => (BattleCharacterController.eANIMATION.wait, true),
        10 => (BattleCharacterController.eANIMATION.win, true),
        11 => (BattleCharacterController.eANIMATION.spear, false),
        _ => (BattleCharacterController.eANIMATION.MAX, false),
    };

    /// <summary>
    /// Whether the battler is still in a pose other than waiting. A battler without a model or an animator has no
    /// pose to wait for, so it never holds an action.
    /// </summary>
    public static bool InMotion(CharacterInfo user)
    {
        var chara = user.battleCharacterController;
        if (!chara.IsAlive()) return false;
        var state = chara!.GetAnimationState();
        return state != BattleCharacterController.eANIMATION.wait && state != BattleCharacterController.eANIMATION.MAX;
    }
}
