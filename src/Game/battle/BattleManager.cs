/// <summary>
/// The battle scene's manager: the sides, the current actor and targets, the drops and EP earned, the
/// command buttons, the all-attack and auto switches, the target cursor and the screen shake. The battle
/// itself runs as a state machine of one state object per <see cref="BattleState"/>.
/// </summary>
public partial class BattleManager : SingletonComponent<BattleManager>
{
    public const int EP_NUM = 5;
    public const int AI_FUNC_PAR_NUM = 9;

    // ---- scene references ----
    public MeshRenderer? backGroundImage;
    public BattleGridSet[] enemyGridObject = new BattleGridSet[6];
    public BattleGridSet[] playerGridObject = new BattleGridSet[6];
    // 0 attack, 1 skills, 2 items, 3 defend, 4 escape
    public Button?[] mainCommandButton = new Button?[5];
    // 0 all-attack, 1 auto
    public BattleCommandButtonInfo?[] subCommandButton = new BattleCommandButtonInfo?[2];
    // the timing line panel
    public BattleActiveLineController? activeLineController;
    public UIBase? statisWindowManager;
    public UIBase? mainCommandButtonSet;
    public UIBase? subCommandButtonSet;
    public UIBase? nameWindowManager;
    public BattleFuncWindowPoolManager? funcPoolManager;
    public UIBase? resultTitleManager;
    public BattleResultTapManager? resultTapManager;
    public SceneObject? vibrationObject;
    // the popups, gauges, windows, poses, effects, toasts and line icons; none draws nothing
    public IBattleView? battleView;
    // cursor panels, the name window's contents, gauges taken from their pool, battlers set on their cells
    public IBattleScreen? battleScreen;

    // ---- battle ----
    public bool bossBattle;
    public EnemyUnit? m_EnemyUnit;
    public CharacterInfo? activeChara;
    public CharacterInfo? targetChara;
    public SkillLabel activeSkill;
    public eCharacterType targetCharaType;
    public int targetPosX;
    public int targetPosY;
    public bool resultTap;
    public bool resultEscape;
    public bool backAttackFlag;
    public bool CounterFlag;
    public List<BattleNewSkill> battleNewSkill = new();
    public bool allAtkFlag;
    public bool autoAtkFlag;
    public int targetNo;
    public List<CharacterInfo> playerList = new();
    public List<CharacterInfo> enemyList = new();
    public List<CharacterInfo> targetList = new();
    public List<DropItemInfo> dropItemList = new();
    public List<ItemLabel> battleItemList = new();
    public int[] dropEpList = new int[EP_NUM];
    // the row chosen in the skill or item list; it decides the cells a skill or item cursor covers
    public int listSelectPos;

    // ---- AI working values ----
    public AI_FUNC AIFunc = AI_FUNC.END;
    public List<CharacterInfo> aiPlayerList = new();
    public List<CharacterInfo> aiEnemyList = new();
    public int[] aiFuncPar = new int[AI_FUNC_PAR_NUM];
    public List<SkillLabel> aiSkillList_Heal = new();
    public List<SkillLabel> aiSkillList_Resurrection = new();
    public List<SkillLabel> aiSkillList_Attack = new();
    public List<SkillLabel> aiSkillList_Magic = new();
    public List<SkillLabel> aiSkillList_Buff = new();
    public List<SkillLabel> aiSkillList_DeBuff = new();
    public int[] aiStateChack_Player = new int[(int)StateType.MAX];
    public int[] aiStateChack_Enemy = new int[(int)StateType.MAX];
    public AITargetList aiTargetList = new();
    public int[] targetPos = new int[2];
    public string aiDebugOutString = "";
    public int AITargetX;
    public int AITargetY;
    public SkillLabel AISkillLabel;
    public eCharacterType AISkillTargetType;

    public bool haveAnalize;
    // the game's time scale when the battle began, put back when it ends
    public float timeScale = 1f;

    private StateManager? m_StateManager;
    private BattleState m_State = BattleState.INIT;
    private readonly IStateBase?[] m_States = new IStateBase?[(int)BattleState.MAX];

    protected override void OnAwake()
    {
        InitState();
        ChangeState(BattleState.INIT);
    }

    private void InitState()
    {
        m_StateManager = new StateManager((int)BattleState.MAX, this);
        AddState(BattleState.FADE_IN, new BattleStateFadeout());
        AddState(BattleState.START, new BattleStateStart());
        AddState(BattleState.ACTIVE_WAIT, new BattleStateActiveWait());
        AddState(BattleState.PLAYER, new BattleStatePlayer());
        AddState(BattleState.ENEMY, new BattleStateEnemy());
        AddState(BattleState.ATACK, new BattleStateAttack());
        AddState(BattleState.SKILL, new BattleStateSkill());
        AddState(BattleState.SKILL_ACTION, new BattleStateSkillAction());
        AddState(BattleState.ITEM, new BattleStateItem());
        AddState(BattleState.ITEM_ACTION, new BattleStateItemAction());
        AddState(BattleState.ESCAPE, new BattleStateEscape());
        AddState(BattleState.RESULT, new BattleStateResult());
        AddState(BattleState.LOSE, new BattleStateLose());
    }

    /// <summary>Puts a state object in its slot; a slot left empty idles.</summary>
    public void AddState(BattleState state, IStateBase state_base)
    {
        m_States[(int)state] = state_base;
        m_StateManager!.Add((int)state, state_base);
    }

    public IStateBase? GetStateObject(BattleState state) => m_States[(int)state];

    /// <summary>The state to run; of several changes asked before the machine moves, the last one wins.</summary>
    public void ChangeState(BattleState state)
    {
        m_State = state;
        m_StateManager?.StateChange();
    }

    public BattleState GetState() => m_State;

    protected override void Update()
    {
        m_StateManager?.Update((int)m_State);
        UpdateVibration();
    }

    protected override void OnDestroy()
    {
        // however the scene is left, the game must not keep running at the battle's speed
        if (m_TimeScaleSet) Time.timeScale = timeScale;
        m_TimeScaleSet = false;
        base.OnDestroy();
    }

    private bool m_TimeScaleSet;

    /// <summary>Puts back the time scale the game had when the battle began.</summary>
    public void RestoreTimeScale()
    {
        Time.timeScale = timeScale;
        m_TimeScaleSet = false;
    }

    internal static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
}
