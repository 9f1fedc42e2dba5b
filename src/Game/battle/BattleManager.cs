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
    // the grids' cells, set in the scene, indexed by column + row x 3
    public BattleGridSet[] enemyGridObject = new BattleGridSet[6];
    public BattleGridSet[] playerGridObject = new BattleGridSet[6];
    // a party member can see enemy details
    public bool haveAnalize;
    public int targetNo;

    private BattleState m_State = BattleState.INIT;

    /// <summary>The state to run; of several changes asked before the machine moves, the last one wins.</summary>
    public void ChangeState(BattleState state)
    {
        m_State = state;
    }

    public BattleState GetState() => m_State;

    /// <summary>A tapped battler becomes the target while a command waits for one and it is among the targets.</summary>
    public void OnCharacterClick(BattleCharacterController controller)
    {
        var tapped = controller.GetBattleCharaInfo();
        if (activeChara is null || tapped is null) return;
        if (m_State is not (BattleState.PLAYER or BattleState.SKILL or BattleState.ITEM)) return;
        int pos = targetList.FindIndex(t => t.characterType == tapped.characterType && t.battleNo == tapped.battleNo);
        if (pos < 0 || pos == targetNo) return;
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_004, 0f, 1f);
        SetBlueCursorPos(pos);
    }

    /// <summary>Makes target <paramref name="pos"/> current, wrapping past either end.</summary>
    public void SetBlueCursorPos(int pos)
    {
        if (pos == targetNo) return;
        if (pos < 0) pos = targetList.Count - 1;
        else if (pos >= targetList.Count) pos = 0;
        targetNo = pos;
    }
}
