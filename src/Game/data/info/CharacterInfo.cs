/// <summary>
/// A character at run time: one of the party records of the global state, or an enemy of one battle.
/// Besides the persistent part it carries everything a battle needs to know of the character.
/// </summary>
public class CharacterInfo
{
    public const int STATE_NUM = (int)StateType.MAX;

    public eCharacterType characterType = eCharacterType.Max;
    public int menuNo;
    public CharacterSaveParam saveParam;
    public EnemyLabel enemyLabel = EnemyLabel.NONE;
    public List<SkillLabel> skillList = new();
    public bool deadFlag;
    public float weit;
    public float weitSped;
    public float waitPar;
    public bool stilItemHave;
    public bool guard;
    public int boost;
    public int hpOver;
    public float[] stateList = new float[STATE_NUM];
    public int battleNo = -1;
    public SkillLabel backUseSkill = SkillLabel.NONE;
    public int BtlPosX;
    public int BtlPosY;
    public List<SkillLabel> battleActiveSkillList = new();
    public bool cutOffDead;
    public int suriParam;
    public int muscleCount;
    public bool setGuats;
    public float poiznCount;
    public List<DamageViewParam> damageList = new();
    public float damageListWait;
    public BattleGridSet battleGridObject;
    public BattleActiveLineInfo? battleActiveLineInfo;
    public BattleCharacterController? battleCharacterController;
    public BattleHpGaugeController? battleHpGaugeController;

    public CharacterInfo()
    {
        saveParam = new CharacterSaveParam();
        saveParam.equip = new EquipInfo[CharacterSaveParam.EQUIP_NUM];
        for (int i = 0; i < saveParam.equip.Length; i++)
            saveParam.equip[i] = new EquipInfo(EquipLabel.NONE);
        saveParam.equip[0].label = EquipLabel.EQUIP_001;
    }

    /// <summary>Copies the lasting ailments of the run-time state list into the persistent one.</summary>
    public void SetSaveParam()
    {
        int n = Math.Min(saveParam.stateList.Length, stateList.Length);
        for (int i = 0; i < n; i++)
            saveParam.stateList[i] = stateList[i];
    }

    /// <summary>Copies the persistent ailments back into the run-time state list.</summary>
    public void GetSaveParam()
    {
        int n = Math.Min(saveParam.stateList.Length, stateList.Length);
        for (int i = 0; i < n; i++)
            stateList[i] = saveParam.stateList[i];
    }
}
