/// <summary>
/// A developer's scene for how a skill is staged: the user's motion, the three effect steps with their waits and a
/// damage pop-up on the target, timed from the Skill row as a battle times them. Its tables and effects are the
/// app's own resources, so it runs without a download.
/// </summary>
public partial class BattleSkillTest : Behaviour
{
    /// <summary>
    /// StartDamage passes the member's name as text, for example "red", so renaming a member
    /// changes which animation is asked for.
    /// </summary>
    public enum eAnimationType
    {
        blue = 0,
        red = 1,
        state_up = 2,
        state_dw = 3,
    }

    public const int LABEL_MIN = 1;
    public const int LABEL_MAX = 169;

    public const string EFFECT_RESOURCE = "ExcelDB/Effect_DB";
    public const string SKILL_RESOURCE = "ExcelDB/Skill_DB";
    public const string EQUIP_RESOURCE = "ExcelDB/Equip_DB";
    public const string EFFECT_FOLDER = "Effect/";

    /// <summary>
    /// These numbers index buttonSet, so the buttons must be assigned there in this order.
    /// </summary>
    public const int BUTTON_PLAY = 0;
    public const int BUTTON_STOP = 1;
    public const int BUTTON_USE_PLAYER = 2;
    public const int BUTTON_USE_ENEMY = 3;
    public const int BUTTON_TARGET_PLAYER = 4;
    public const int BUTTON_TARGET_ENEMY = 5;

    // EffectTarget: where a step's effect is made
    private const int TARGET_USER = 1;

    public Effect_DataObject? excelEffect;
    public Skill_DataObject? excelSkill;
    public Equip_DataObject? excelEquip;
    public SceneObject? playerGridObject;
    public SceneObject? enemyGridObject;
    public SceneObject? vibrationObject;
    public Text? nameText;
    public Button?[] buttonSet = new Button?[6];
    public SkillLabel skillLabel = (SkillLabel)LABEL_MIN;
    public Animator? playerAnimator;
    public Animator? enemyAnimator;
    public BattleDamageController? playerDamageController;
    public BattleDamageController? enemyDamageController;
    public string damageParam = "";
    public DamageColorType damageType;
    public eAnimationType damageAnimation = eAnimationType.red;
    public bool damageCritical;
    public EquipLabel haveWeapon;

    public Animator? m_Animator;
    public BattleDamageController? m_TargetDamageController;
    public eActionState m_State;
    /// <summary>
    /// Holds only effects without a time limit, which OnStop has to remove; the others are given a
    /// timed destroy when made.
    /// </summary>
    public List<SceneObject> m_CreateList = new();
    public float m_VibrationTime = -1f;
    public eCharacterType m_UseType = eCharacterType.Player;
    public eCharacterType m_TargetType = eCharacterType.Enemy;
    /// <summary>
    /// The index is the eANIMATION value, which lets GetAnimationState turn a matching hash
    /// straight back into a pose number.
    /// </summary>
    public int[] m_AnimatorHashCodes = new int[(int)BattleCharacterController.eANIMATION.MAX];
    /// <summary>
    /// Counts down while above 0. A negative value is a marker from the skill row and is left as it
    /// is.
    /// </summary>
    public float m_WaitTime;
    /// <summary>
    /// Time left for the current step's effect, kept apart from m_WaitTime so that a damage delay
    /// can run during the effect.
    /// </summary>
    public float m_WaitEffect;
    public EffectLabel m_EffectLabel;
    /// <summary>
    /// Null when the table is missing or has no row for skillLabel; Staging then stops the run.
    /// </summary>
    public Skill? m_Skill;
    /// <summary>
    /// DamageTime and WaitTime are copies made by OnLabelChange. Staging reads the row in m_Skill,
    /// so changing these arrays does not alter the timing.
    /// </summary>
    public float[] DamageTime = new float[3];
    public float[] WaitTime = new float[3];

    protected override void Awake()
    {
        // The tables must be loaded before OnLabelChange, which looks up the first row in them.
        LoadTables();
        OnLabelChange(0);
        OnStop();
        // Going through the button handlers brings the animator, the damage controller and the
        // buttons in line with the sides set in the fields.
        if (m_UseType == eCharacterType.Player) OnUsePlayer();
        else OnUseEnemy();
        if (m_TargetType == eCharacterType.Player) OnTargetPlayer();
        else OnTargetEnemy();
        for (int i = 0; i < m_AnimatorHashCodes.Length; i++)
            m_AnimatorHashCodes[i] = Animator.StringToHash(AnimatorController.LayerName + "." + (BattleCharacterController.eANIMATION)i);
    }

    /// <summary>
    /// Runs at Awake and again at each OnPlay. A table that fails to load replaces the earlier one
    /// with null.
    /// </summary>
    private void LoadTables()
    {
        excelEffect = Load<Effect_DataObject>(EFFECT_RESOURCE);
        excelSkill = Load<Skill_DataObject>(SKILL_RESOURCE);
        excelEquip = Load<Equip_DataObject>(EQUIP_RESOURCE);
    }

    // a missing table is said once per load; the scene then shows "no row" instead of stopping
    private static T? Load<T>(string path) where T : class
    {
        var asset = BuiltInResources.Load(path);
        // A missing asset and one of the wrong type both give null, but the log tells them apart.
        if (asset is T table) return table;
        Log.Error("[BattleSkillTest] " + path + (asset is null ? " is missing" : " is a " + asset.GetType().Name + ", not a " + typeof(T).Name));
        return null;
    }

    public void OnLabelChange(int direct)
    {
        skillLabel = (SkillLabel)BattleEffectTest.StepLabel((int)skillLabel, direct, LABEL_MIN, LABEL_MAX);
        m_Skill = excelSkill?.Data.GetData(skillLabel);
        if (nameText.IsAlive()) nameText!.text = m_Skill?.SkillName_jp ?? "";
        for (int k = 0; k < 3; k++)
        {
            // Entries the row lacks become 0: a row with two damage times leaves DamageTime[2] at
            // 0.
            DamageTime[k] = m_Skill is not null && k < m_Skill.DamageTime.Length ? m_Skill.DamageTime[k] : 0f;
            WaitTime[k] = m_Skill is not null && k < m_Skill.WaitTime.Length ? m_Skill.WaitTime[k] : 0f;
        }
    }

    public void OnPlay()
    {
        m_VibrationTime = 0f;
        // Nothing is staged here; the next Update finds this state and begins the first step.
        m_State = eActionState.EFFECT_1_SET;
        // Loading again on each play comes before the row lookup, so m_Skill belongs to the newly
        // loaded table.
        LoadTables();
        // the reloaded table is the one the steps read
        m_Skill = excelSkill?.Data.GetData(skillLabel);
        SetInteractable(BUTTON_PLAY, false);
        SetInteractable(BUTTON_STOP, true);
    }

    /// <summary>
    /// Serves the end of a run and a stop in the middle of one, and puts the scene in its resting
    /// state at Awake. Effects with a time limit are not touched and disappear when their own time
    /// is up.
    /// </summary>
    public void OnStop()
    {
        foreach (var made in m_CreateList)
            if (made.IsAlive()) Objects.DestroyImmediate(made);
        m_CreateList.Clear();
        m_State = eActionState.NONE;
        // Puts the shaken object back at its resting place, which is taken to be the zero anchor
        // position.
        if (vibrationObject.IsAlive() && vibrationObject!.transform is RectTransform rect) rect.anchoredPosition = Vector2.zero;
        m_VibrationTime = -1f;
        SetInteractable(BUTTON_PLAY, true);
        SetInteractable(BUTTON_STOP, false);
    }

    /// <summary>
    /// User and target are chosen independently, so both may be the same side. The button of the
    /// chosen side is disabled, which also shows the choice.
    /// </summary>
    public void OnUsePlayer()
    {
        m_UseType = eCharacterType.Player;
        m_Animator = playerAnimator;
        SetInteractable(BUTTON_USE_PLAYER, false);
        SetInteractable(BUTTON_USE_ENEMY, true);
    }

    public void OnUseEnemy()
    {
        m_UseType = eCharacterType.Enemy;
        m_Animator = enemyAnimator;
        SetInteractable(BUTTON_USE_PLAYER, true);
        SetInteractable(BUTTON_USE_ENEMY, false);
    }

    public void OnTargetPlayer()
    {
        m_TargetType = eCharacterType.Player;
        // Pop-ups go to this controller, so it must change together with m_TargetType, which
        // places the effects.
        m_TargetDamageController = playerDamageController;
        SetInteractable(BUTTON_TARGET_PLAYER, false);
        SetInteractable(BUTTON_TARGET_ENEMY, true);
    }

    public void OnTargetEnemy()
    {
        m_TargetType = eCharacterType.Enemy;
        m_TargetDamageController = enemyDamageController;
        SetInteractable(BUTTON_TARGET_PLAYER, true);
        SetInteractable(BUTTON_TARGET_ENEMY, false);
    }

    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType)
    {
        var grid = targetType == eCharacterType.Player ? playerGridObject : enemyGridObject;
        // Without a grid object the effect is still made, only with no parent.
        CreateEffect(label, charaType, grid.IsAlive() ? grid!.transform : null);
    }

    public void CreateEffect(EffectLabel label, eCharacterType charaType, Transform? parent)
    {
        var row = excelEffect?.Data.GetData(label);
        if (row is null) return;
        // The file depends on who uses the skill, not on whom it hits: entry 0 is the player's
        // version, entry 1 the enemy's.
        string name = charaType == eCharacterType.Player ? row.FilePath[0] : row.FilePath[1];
        // An empty name means there is no effect for this side, so it is passed over without an
        // error, unlike a named resource that can't be loaded.
        if (string.IsNullOrEmpty(name)) return;
        if (BuiltInResources.Load(EFFECT_FOLDER + name) is not ObjectTemplate template)
        {
            Log.Error("[BattleSkillTest] no effect resource " + EFFECT_FOLDER + name);
            return;
        }
        var made = Objects.Instantiate(template, parent);
        var p = made.transform.localPosition;
        // The row's height is added to the template's own position: a template at y 10 with an
        // EffectPosition of 25 ends at 35.
        made.transform.localPosition = new Vector3(p.x, p.y + row.EffectPosition, p.z);
        // A MaxTime of -1 means no time limit, so the object is kept in the list until OnStop
        // removes it.
        if (row.MaxTime != -1f) Objects.Destroy(made, row.MaxTime);
        else m_CreateList.Add(made);
    }

    /// <summary>The index of the user's animator state, <see cref="BattleCharacterController.eANIMATION.MAX"/> when none matches.</summary>
    public int GetAnimationState()
    {
        // MAX never equals the wait pose, so a motion step waiting for that pose goes on waiting
        // while the animator is not ready.
        if (!m_Animator.IsAlive() || !m_Animator!.isInitialized) return (int)BattleCharacterController.eANIMATION.MAX;
        int hash = m_Animator.GetCurrentAnimatorStateInfo(0).fullPathHash;
        for (int i = 0; i < m_AnimatorHashCodes.Length; i++)
            if (m_AnimatorHashCodes[i] == hash) return i;
        return (int)BattleCharacterController.eANIMATION.MAX;
    }

    private void SetInteractable(int index, bool flag)
    {
        // A short array or an empty slot is passed over, so the scene also runs with only some of
        // its buttons assigned.
        if (index < buttonSet.Length && buttonSet[index].IsAlive()) buttonSet[index]!.interactable = flag;
    }
}
