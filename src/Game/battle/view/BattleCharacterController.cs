/// <summary>
/// The view of one battler: plays its poses, shows a party member's weapon and shield parts only in the poses
/// that use them, reports the playing pose and passes a tap on the battler to the battle manager.
/// </summary>
public class BattleCharacterController : Behaviour
{
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>The battler's poses; the animator's state names are the member names.</summary>
    public enum eANIMATION
    {
        wait = 0,
        bow = 1,
        spear = 2,
        sword = 3,
        attack = 4,
        damage = 5,
        win = 6,
        skill = 7,
        shield = 8,
        down = 9,
        magic = 10,
        MAX = 11,
    }

    /// <summary>The weapon and shield parts; the template's sprite objects carry these names.</summary>
    public enum eOPTION_TYPE
    {
        shield_01 = 0,
        bow_04 = 1,
        bow_05 = 2,
        spear_01 = 3,
        spear_02 = 4,
        sword_01 = 5,
        sword_02 = 6,
        sword_03 = 7,
        bow_01 = 8,
        bow_02 = 9,
        bow_03 = 10,
        MAX = 11,
    }

    public const string SpeedParameter = "Speed";
    private const string LogTag = "[BattleCharacterController] ";

    // which parts a pose shows, in the order their sprites are set, with the suffix each part's sprite name takes
    private static readonly (eANIMATION pose, eOPTION_TYPE part, string suffix)[] s_WeaponSets =
    {
        (eANIMATION.bow, eOPTION_TYPE.bow_01, "_01"),
        (eANIMATION.bow, eOPTION_TYPE.bow_02, "_02"),
        (eANIMATION.bow, eOPTION_TYPE.bow_03, "_03"),
        (eANIMATION.bow, eOPTION_TYPE.bow_04, "_04"),
        (eANIMATION.bow, eOPTION_TYPE.bow_05, "_05"),
        (eANIMATION.spear, eOPTION_TYPE.spear_01, "_01"),
        (eANIMATION.spear, eOPTION_TYPE.spear_02, "_02"),
        (eANIMATION.sword, eOPTION_TYPE.sword_01, "_01"),
        (eANIMATION.sword, eOPTION_TYPE.sword_02, "_02"),
        (eANIMATION.sword, eOPTION_TYPE.sword_03, "_03"),
        (eANIMATION.shield, eOPTION_TYPE.shield_01, "_01"),
    };

    public Animator? m_Animator;
    public SpriteRenderer?[] m_OptionRenderers = new SpriteRenderer?[(int)eOPTION_TYPE.MAX];
    public int[] m_AnimatorHashCodes = new int[(int)eANIMATION.MAX];
    public CharacterInfo? m_CharaInfo;

    protected override void Awake()
    {
        m_OptionRenderers = new SpriteRenderer?[(int)eOPTION_TYPE.MAX];
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (Enum.TryParse<eOPTION_TYPE>(renderer.sceneObject.name, false, out var part)
                && part != eOPTION_TYPE.MAX && renderer.sceneObject.name == part.ToString())
                m_OptionRenderers[(int)part] = renderer;
        }
        m_Animator = GetComponent<Animator>();
        if (!m_Animator.IsAlive()) return;
        for (int i = 0; i < m_AnimatorHashCodes.Length; i++)
            m_AnimatorHashCodes[i] = Animator.StringToHash(AnimatorController.LayerName + "." + (eANIMATION)i);
    }

    /// <summary>Links record and view, stands the battler on its cell and dresses a party member from its equipment.</summary>
    public void Setup(SceneObject? grid_object_grid3D, SceneObject? grid_object_grid2D, BattleActiveLineInfo? battleActiveLineInfo,
        CharacterInfo charaInfo)
    {
        m_CharaInfo = charaInfo;
        charaInfo.battleGridObject = new BattleGridSet { grid3D = grid_object_grid3D, grid2D = grid_object_grid2D };
        charaInfo.battleActiveLineInfo = battleActiveLineInfo;
        charaInfo.battleCharacterController = this;
        if (grid_object_grid3D.IsAlive()) transform.SetParent(grid_object_grid3D!.transform, false);
        if (charaInfo.characterType != eCharacterType.Player) return;

        var equip = charaInfo.saveParam.equip;
        var weapon = equip.Length > 0 ? Excel?.GetData(equip[0].label) : null;
        if (weapon is not null)
        {
            var set = WeaponSet(weapon.EquipCategory);
            if (set != eANIMATION.MAX) SetWeaponImage(set, weapon.WeaponName);
        }
        var shield = equip.Length > 1 ? Excel?.GetData(equip[1].label) : null;
        SetWeaponImage(eANIMATION.shield, shield?.WeaponName ?? "");
    }

    /// <summary>The pose whose parts show a weapon of this category; <see cref="eANIMATION.MAX"/> for none.</summary>
    public static eANIMATION WeaponSet(int equipCategory) => equipCategory switch
    {
        0 or 5 => eANIMATION.spear,
        1 or 2 or 3 or 4 => eANIMATION.sword,
        6 => eANIMATION.bow,
        _ => eANIMATION.MAX,
    };

    /// <summary>Sets the sprites of the parts of the pose's set from the weapon atlas; an empty name clears them.</summary>
    public void SetWeaponImage(eANIMATION action, string image_name)
    {
        foreach (var (pose, part, suffix) in s_WeaponSets)
        {
            if (pose != action) continue;
            var renderer = m_OptionRenderers[(int)part];
            if (!renderer.IsAlive()) continue;
            renderer!.sprite = string.IsNullOrEmpty(image_name) ? null : GlobalParam.GetWeaponAtlas(image_name + suffix);
        }
    }

    /// <summary>Plays the pose from its start and shows the weapon parts of that pose when asked; every other part hides.</summary>
    public void AnimationStart(eANIMATION action, bool view_weapon_image)
    {
        if (m_Animator.IsAlive() && action is >= eANIMATION.wait and < eANIMATION.MAX)
            m_Animator!.Play(action.ToString(), -1, 0f);
        foreach (var (pose, part, _) in s_WeaponSets)
        {
            var renderer = m_OptionRenderers[(int)part];
            if (renderer.IsAlive()) renderer!.enabled = view_weapon_image && pose == action;
        }
    }

    /// <summary>The playing pose; <see cref="eANIMATION.MAX"/> when none matches or there is no animator.</summary>
    public eANIMATION GetAnimationState()
    {
        if (!m_Animator.IsAlive() || !m_Animator!.isInitialized) return eANIMATION.MAX;
        int hash = m_Animator.GetCurrentAnimatorStateInfo(0).fullPathHash;
        for (int i = 0; i < m_AnimatorHashCodes.Length; i++)
            if (m_AnimatorHashCodes[i] == hash) return (eANIMATION)i;
        return eANIMATION.MAX;
    }

    public void SetAnimatorSpeed(float speed)
    {
        if (m_Animator.IsAlive()) m_Animator!.SetFloat(SpeedParameter, speed);
    }

    public CharacterInfo? GetBattleCharaInfo() => m_CharaInfo;

    /// <summary>A tap on the battler: the battle manager decides whether it picks a target.</summary>
    public void OnCharacterClick()
    {
        Log.Info(LogTag + "OnCharacterClick::" + sceneObject.name);
        if (BattleManager.IsActive(true)) BattleManager.I!.OnCharacterClick(this);
    }
}
