/*
 * Sets a battle up: after the game's load it writes the retry save, then Initialize builds both
 * sides from the stored enemy unit and the party and changes to FADE_IN. The back attack is
 * decided before the enemies are made, because CreateEnemy passes it on to their starting waits.
 * Enemies are placed before party members, and each battler gets a wait, a place on the active
 * line, a model, skills and a gauge before it joins enemyList or playerList, which the cursor and
 * command code then work on.
 */
using System.Collections;

public partial class BattleManager
{
    public const string BATTLE_IMAGE_BUNDLE = "battle_image";
    private const int BACK_ATTACK_PERCENT = 10;
    private const int TEST_ITEM_LAST = 72;
    private const int TEST_ITEM_NUM = 5;
    private const int TEST_PARTY_FIRST = 2;
    private const int TEST_PARTY_LAST = 7;
    /// <summary>
    /// An index into GlobalParam.debugFlag, while DEBUG_FAST_SPEED is the least speed that flag
    /// grants.
    /// </summary>
    private const int DEBUG_FAST_START = 15;
    private const int DEBUG_FAST_SPEED = 99;
    private const float BGM_FADE = 0.5f;
    private const int SKILL_USE_FIELD_ONLY = 2;
    private const string EDITOR_PATH = "Assets/AssetBundle/Battle/";

    // a manager made for the rules alone, without its scene, starts no battle of its own
    public bool startOnSceneStart = true;

    protected override IEnumerator? StartEnumerator() => startOnSceneStart ? StartBattle() : null;

    /// <summary>Once the game's first load is over: the retry save, then the set-up.</summary>
    private IEnumerator StartBattle()
    {
        while (GameSystem.IsActive(false) && GameSystem.I!.isLoad) yield return null;
        // Saved before Initialize, so the slot is written before the set-up changes the party or
        // the monster book.
        MSaveLoad.Save(GlobalDefine.SAVE_BATTLE_SLOT, false);
        Initialize();
    }

    /// <summary>Sets up the battle from the unit the field stored and hands over to the fade-in.</summary>
    public void Initialize()
    {
        // The game's speed must be read before the next line overwrites it, or the battle's own
        // speed would be kept in its place.
        timeScale = Time.timeScale;
        Time.timeScale = GlobalDefine.BATTLE_TIME_SCALE;
        m_TimeScaleSet = true;
        dropItemList.Clear();
        dropEpList = new int[EP_NUM];
        enemyList.Clear();
        // Has to come before BackAttackGuard and CreatePlayer, which both read the party slots
        // filled here.
        if (MBattleSetup.PartySlots().All(c => c is null)) TestStart();
        var random = RandomTableManager.I!;
        // The roll comes first, then a party member found by BackAttackGuard cancels it. Both must
        // be done before PlaceUnit, where the flag sets the enemies' waits.
        backAttackFlag = random.CheckRandomPercent(BACK_ATTACK_PERCENT);
        if (MBattleSetup.BackAttackGuard(MBattleSetup.PartySlots()) is not null) backAttackFlag = false;
        SetBackGround(GlobalParam.enemyUnitBGName);
        resultEscape = false;
        // A unit set beforehand is kept, with no lookup and no placing of enemies here.
        if (m_EnemyUnit is null)
        {
            m_EnemyUnit = Excel?.GetData(GlobalParam.enemyUnitLabel);
            // A missing row is logged and the set-up goes on without enemies.
            if (m_EnemyUnit is null) Log.Error("EnemyUnit row is missing: " + GlobalParam.enemyUnitLabel);
            else PlaceUnit(m_EnemyUnit);
        }
        MTrophy.EnemyTrophyUpdate();
        playerList.Clear();
        for (int i = 0; i < 3; i++) CreatePlayer(i);
        foreach (var sub in subCommandButton)
            if (sub.IsAlive() && sub.button.IsAlive()) sub.button.interactable = true;
        if (subCommandButtonSet.IsAlive())
        {
            subCommandButtonSet.End(true);
            subCommandButtonSet.StartAnimation(false);
        }
        PlayBGM();
        // Last, so the fade-in starts with both sides and the line filled.
        ChangeState(BattleState.FADE_IN);
    }

    // each slot is rolled on its own; when every roll fails the unit's first enemy stands in,
    // since a battle with nobody to fight could only be left by its end check
    private void PlaceUnit(EnemyUnit unit)
    {
        var random = RandomTableManager.I!;
        bool hard = GlobalParam.mapMode == MAP_MODE.HARD;
        int first = -1;
        for (int i = 0; i < unit.Enemy.Length; i++)
        {
            if (unit.Enemy[i] == EnemyLabel.NONE) continue;
            if (first < 0) first = i;
            if (!random.CheckRandomPercent(unit.SetPar[i])) continue;
            CreateEnemy(unit.Enemy[i], i, hard ? unit.HardLv[i] : unit.NormalLv[i]);
        }
        if (enemyList.Count > 0 || first < 0) return;
        Log.Warning("EnemyUnit " + unit.EnemyUnitLabel + ": no enemy appeared; its first enemy " + unit.Enemy[first] + " is placed");
        CreateEnemy(unit.Enemy[first], first, hard ? unit.HardLv[first] : unit.NormalLv[first]);
    }

    // no party at all: a battle started on its own, as a developer does
    private static void TestStart()
    {
        MCharaParam.InitPlayerList();
        // Entries 2 to 7 join, or fewer when playerInfo is shorter.
        for (int i = TEST_PARTY_FIRST; i <= TEST_PARTY_LAST && i < GlobalParam.playerInfo.Length; i++)
            MCharaParam.AddParty(GlobalParam.playerInfo[i]);
        for (int id = 0; id <= TEST_ITEM_LAST; id++) MItem.AddItem(ITEM_TYPE.ITEM, id, TEST_ITEM_NUM);
    }

    private void SetBackGround(string name)
    {
        if (string.IsNullOrEmpty(name) || !backGroundImage.IsAlive()) return;
        var sprite = GlobalParam.poolResourcesBattleBG.Load2Data<Sprite>(EDITOR_PATH + name + ".png", BATTLE_IMAGE_BUNDLE, name);
        // a picture that did not come keeps the scene's own
        if (sprite is null) return;
        var material = backGroundImage.material;
        if (material is not null) material.SetTexture(Material.MainTextureProperty, sprite.name);
    }

    /// <summary>Places one enemy of the unit on its cell.</summary>
    public void CreateEnemy(EnemyLabel label, int pos, int lv)
    {
        // The unit's slot number serves as battle number, menu number and cell: slot 4 stands in
        // column 1, row 1.
        var c = new CharacterInfo
        {
            enemyLabel = label,
            battleNo = pos,
            menuNo = pos,
            BtlPosX = pos % 3,
            BtlPosY = pos / 3,
            characterType = eCharacterType.Enemy,
        };
        c.saveParam.lv = lv;
        if (label == EnemyLabel.NONE) return;
        var row = Excel?.GetData(label);
        // Returning here leaves no trace of the enemy, as the line, the grid and enemyList are
        // only touched further down.
        if (row is null)
        {
            Log.Error("Enemy row is missing: " + label);
            return;
        }
        if (row.BossFlag)
        {
            // enemies placed before the boss have had their waits halved already
            bossBattle = true;
            // Cleared before SetStartWait below, so the boss and the enemies after it start with
            // their full wait.
            backAttackFlag = false;
        }
        c.saveParam.hpNow = MCharaParam.GetParam(c, CharaParamType.HpMax);
        c.saveParam.mpNow = MCharaParam.GetParam(c, CharaParamType.MpMax);
        c.saveParam.orderFront = c.BtlPosY == 0;
        // Must come before AddToLine, which passes on the battler's wait.
        BattleActiveLineController.SetStartWait(c, backAttackFlag);
        AddToLine(c);
        var grid = enemyGridObject[pos];
        var model = MakeModel(row.TemplatePath, grid);
        battleScreen?.SetupBattler(c, grid, model);
        MBook.Set(label, eBookMons.ENCNT);
        // A difficulty of 0 marks the steal entry in the book at once and leaves the enemy without
        // an item to steal.
        if (row.StealDifficulty == 0)
        {
            MBook.Set(label, eBookMons.STIL);
            c.stilItemHave = false;
        }
        else
        {
            c.stilItemHave = true;
        }
        // At most three drops are looked at, and one with a chance of 0 is marked in the book
        // straight away. DROP1 + d needs the drop values to follow one another in eBookMons.
        for (int d = 0; d < row.DropPar.Length && d < 3; d++)
            if (row.DropPar[d] == 0) MBook.Set(label, eBookMons.DROP1 + d);
        // The right hand is never empty, EQUIP_001 stands in for NONE; the other three slots take
        // the row's value as it is.
        c.saveParam.equip[0] = new EquipInfo(row.EquipRight == EquipLabel.NONE ? EquipLabel.EQUIP_001 : row.EquipRight);
        c.saveParam.equip[1] = new EquipInfo(row.EquipLeft);
        c.saveParam.equip[2] = new EquipInfo(row.EquipBody);
        c.saveParam.equip[3] = new EquipInfo(row.EquipAccessory);
        c.skillList.Clear();
        c.battleActiveSkillList.Clear();
        foreach (var skill in row.Skill)
        {
            if (skill == SkillLabel.NONE) continue;
            c.skillList.Add(skill);
            var skillRow = Excel?.GetData(skill);
            // skillList keeps every skill of the row, while the battle list leaves out those
            // without a data row, of ACTION_TYPE_08 or for the field only.
            if (skillRow is not null && skillRow.ActionType != ActionTypeLabel.ACTION_TYPE_08 && skillRow.SkillUseType != SKILL_USE_FIELD_ONLY)
                c.battleActiveSkillList.Add(skill);
        }
        if (c.battleActiveLineInfo.IsAlive()) c.battleActiveLineInfo.SetDeadIcon(false);
        c.deadFlag = false;
        battleScreen?.GetHpGauge(c, grid, c.saveParam.hpNow, MCharaParam.GetParam(c, CharaParamType.HpMax));
        // Added at the very end, so PlaceUnit's count covers only enemies that were fully set up.
        enemyList.Add(c);
    }

    /// <summary>Places the member of party slot <paramref name="chara_no"/>; a free slot hides its status window.</summary>
    public void CreatePlayer(int chara_no)
    {
        var c = MCharaParam.GetForceCharaInfo(chara_no);
        if (c is null)
        {
            battleScreen?.SetStatusChara(chara_no, null);
            return;
        }
        c.characterType = eCharacterType.Player;
        // The slot gives the column and orderFront the row: slot 2 is cell 2 in front and cell 5
        // behind. menuNo stays the slot, so the status window does not move with the row.
        c.battleNo = chara_no + (c.saveParam.orderFront ? 0 : 3);
        c.menuNo = chara_no;
        c.BtlPosX = c.battleNo % 3;
        c.BtlPosY = c.battleNo / 3;
        bool half = c.saveParam.eatAbility == EatAbilityLabel.EAT_ABILITY_072;
        bool debugFast = SystemDefine.Get(SystemDefine.DEBUG_MODE) && GlobalParam.debugFlag[DEBUG_FAST_START] == 1;
        BattleActiveLineController.SetStartWait(c, half || debugFast);
        // The debug start also raises the speed, unless the eat ability already gave the short
        // wait. With waitPar 1 and Spd 40, spd becomes 99 and weitSped 99 / 30 + 7.2, about 10.5.
        if (debugFast && !half)
        {
            int spd = Math.Max(MCharaParam.GetParam(c, CharaParamType.Spd), DEBUG_FAST_SPEED);
            c.weitSped = c.waitPar * spd / 30f + 7.2000003f;
        }
        c.muscleCount = 0;
        AddToLine(c);
        var grid = playerGridObject[c.battleNo];
        var model = MakeModel(MBattleSetup.TemplateName(c), grid);
        battleScreen?.SetupBattler(c, grid, model);
        battleScreen?.SetStatusChara(c.menuNo, c);
        MCharaParam.PlayerSkillSet(c, true, false);
        battleScreen?.GetHpGauge(c, grid, c.saveParam.hpNow, MCharaParam.GetParam(c, CharaParamType.HpMax));
        // One member is enough; the flag is only ever raised here.
        if (MBattleSetup.HasAnalyze(c)) haveAnalize = true;
        // A member without HP still takes a cell, a place on the line and an entry in playerList,
        // but lies down and is marked dead.
        if (c.saveParam.hpNow <= 0)
        {
            c.deadFlag = true;
            battleView?.AnimationStart(c, BattleCharacterController.eANIMATION.down, true);
            if (c.battleActiveLineInfo.IsAlive()) c.battleActiveLineInfo.SetDeadIcon(true);
        }
        else
        {
            c.deadFlag = false;
            if (c.battleActiveLineInfo.IsAlive()) c.battleActiveLineInfo.SetDeadIcon(false);
        }
        playerList.Add(c);
    }

    private void AddToLine(CharacterInfo c)
    {
        if (activeLineController.IsAlive()) activeLineController.AddMoveList(c, c.weit);
    }

    // the battler's model from its template, standing at its cell
    private SceneObject? MakeModel(string templateName, BattleGridSet grid)
    {
        // Without a template there is no model, and SetupBattler is called with null.
        if (string.IsNullOrEmpty(templateName)) return null;
        var parent = grid.grid3D.IsAlive() ? grid.grid3D.transform : null;
        return GlobalParam.poolResourcesBattleChara.Load2Create(EDITOR_PATH + templateName + ".prefab", BATTLE_IMAGE_BUNDLE, templateName, parent);
    }

    /// <summary>The unit's music, unless music plays already.</summary>
    public void PlayBGM()
    {
        if (m_EnemyUnit is null || m_EnemyUnit.BGM == BGMLabel.NONE || !SoundManager.IsActive(false)) return;
        var sound = SoundManager.I!;
        // Music already playing goes on, even when it is not the unit's own.
        if (sound.IsPlayBGM()) return;
        sound.PlayBGM((int)m_EnemyUnit.BGM, BGM_FADE, 1f);
    }
}
