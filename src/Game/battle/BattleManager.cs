/// <summary>
/// The battle scene's manager: the sides, the current actor and targets, the drops and EP earned, and the
/// screen the rules draw on. The state machine that runs the battle reads <see cref="GetState"/>.
/// </summary>
public class BattleManager : SingletonComponent<BattleManager>
{
    public const int EP_NUM = 5;

    public bool bossBattle;
    public CharacterInfo? activeChara;
    public CharacterInfo? targetChara;
    public List<BattleNewSkill> battleNewSkill = new();
    public List<CharacterInfo> playerList = new();
    public List<CharacterInfo> enemyList = new();
    public List<CharacterInfo> targetList = new();
    public List<DropItemInfo> dropItemList = new();
    public int[] dropEpList = new int[EP_NUM];
    // the popups, gauges, windows, poses, effects, toasts and line icons; none draws nothing
    public IBattleView? battleView;
    // the timing line panel, set in the scene
    public BattleActiveLineController? activeLineController;

    private BattleState m_State = BattleState.INIT;

    /// <summary>The state to run; of several changes asked before the machine moves, the last one wins.</summary>
    public void ChangeState(BattleState state)
    {
        m_State = state;
    }

    public BattleState GetState() => m_State;
}
