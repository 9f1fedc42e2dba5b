using System.Collections;

/// <summary>
/// The dungeon walk: the distance walked is the field's clock for ailments, field poison, the encounter item or
/// skill and the encounter roll; the player's tint and effects show the party's state.
/// </summary>
public partial class MapPlayerController
{
    public const string EMISSION_COLOR = "_Emission";
    public const string STATE_MESSAGE_ICON = "icon_0375";

    // the ailments the walk runs down, in the order they are run down
    private static readonly StateType[] s_FieldStates = [StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA];
    private const int PARTY_SLOTS = 3;
    private const int COLOR_MOVE_FRAMES = 2;

    // one frame of the dungeon walk, after the movement work
    private void DungeonStep()
    {
        if (!IsDungeon() || m_BackPosition == Vector3.zero || m_FreezeFlag) return;
        if (ScpController.IsActive(false) && ScpController.I!.isEnable()) return;
        // standing in a point stops the clock
        float distance = GlobalParam.activeEvent.Count > 0 ? 0f : (transform.position - m_BackPosition).magnitude;
        GlobalParam.mapMoveParam += distance;
        UpDateState(distance);
        if (!GlobalParam.EncountCheck()) return;
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        StartBattle(EventListLabel.NONE);
    }

    /// <summary>Runs the ailment, field-poison and encounter-effect timers down by the distance walked.</summary>
    public void UpDateState(float distance)
    {
        float step = distance * GlobalDefine.STATE_MAP_MOVE_PARAM;
        GlobalParam.fieldPoiznCount -= step;
        bool damaged = false, cured = false;
        for (int slot = 0; slot < PARTY_SLOTS; slot++)
        {
            var chara = MCharaParam.GetForceCharaInfo(slot);
            // a fallen member's timers stand still
            if (chara is null || chara.saveParam.hpNow <= 0) continue;
            foreach (var state in s_FieldStates)
            {
                ref float timer = ref chara.stateList[(int)state];
                if (timer <= 0f) continue;
                timer -= step;
                if (timer < 0f) timer = 0f;
                if (state == StateType.POIZ && timer > 0f && GlobalParam.fieldPoiznCount <= 0f)
                {
                    PoisonHurt(chara);
                    damaged = true;
                }
                if (timer != 0f) continue;
                Toast(GlobalText.GetText(StateText(state)) + GlobalText.GetText(SystemStringLabel.STATE_HEAL),
                    MCharaParam.GetBattleIconName(chara) ?? "");
                if (state == StateType.POIZ) cured = true;
            }
        }
        if (GlobalParam.fieldPoiznCount <= 0f) GlobalParam.fieldPoiznCount = GlobalDefine.POIZ_FUNC_MAP_TIME;
        if (damaged)
        {
            PlaySE(SELabel.SE_BATTLE_008);
            m_ColorMove = StartRoutine(ColorMoveEnumerator(GlobalDefine.PLAYER_DAMAGE, GlobalDefine.PLAYER_POIZON));
        }
        if (cured && !CheckPoizonChara())
        {
            StopRoutine(m_ColorMove);
            m_ColorMove = null;
            SetColor(GlobalDefine.PLAYER_NORMAL);
            if (poizonEffect.IsAlive()) poizonEffect!.SetActive(false);
        }
        UpDateEncountTime(step);
    }

    // field poison never fells a member: at worst he is left with 1 HP
    private static void PoisonHurt(CharacterInfo chara)
    {
        int max = MCharaParam.GetParam(chara, CharaParamType.HpMax);
        int hp = Math.Clamp(chara.saveParam.hpNow - max * GlobalDefine.POIZ_DAMAGE_FIELD_PARAM / 100, 0, Math.Max(max, 0));
        chara.saveParam.hpNow = hp == 0 ? 1 : hp;
    }

    private static SystemStringLabel StateText(StateType state) => state switch
    {
        StateType.POIZ => SystemStringLabel.STATE_POIZ,
        StateType.DARK => SystemStringLabel.STATE_DARK,
        StateType.SIRN => SystemStringLabel.STATE_SIRN,
        _ => SystemStringLabel.STATE_PARA,
    };

    private void UpDateEncountTime(float step)
    {
        if (GlobalParam.encountTime <= 0f) return;
        GlobalParam.encountTime -= step;
        if (GlobalParam.encountTime > 0f) return;
        var excel = Excel;
        if (GlobalParam.encountItemLabel is ItemLabel.ITEM_14 or ItemLabel.ITEM_15)
        {
            var item = excel?.GetData(GlobalParam.encountItemLabel);
            GlobalParam.encountTime = 0f;
            GlobalParam.encountItemLabel = ItemLabel.NONE;
            Toast((item is null ? "" : GlobalText.GetItemName(item)) + GlobalText.GetText(SystemStringLabel.STATE_END), STATE_MESSAGE_ICON);
        }
        if (GlobalParam.encountSkillLabel is SkillLabel.SKILL_003_POOR_GOD or SkillLabel.SKILL_017_STEALTH)
        {
            var skill = excel?.GetData(GlobalParam.encountSkillLabel);
            GlobalParam.encountTime = 0f;
            GlobalParam.encountSkillLabel = SkillLabel.NONE;
            Toast((skill is null ? "" : GlobalText.GetSkillName(skill)) + GlobalText.GetText(SystemStringLabel.STATE_END), STATE_MESSAGE_ICON);
        }
        SetEncountEffects();
    }

    private static void Toast(string text, string icon)
    {
        var pool = GlobalParam.objectSet.menuFuncWindowPool;
        if (pool.IsAlive()) pool!.SetString(text, icon);
    }

    /// <summary>True when a member in a party slot is poisoned, whatever his HP.</summary>
    public bool CheckPoizonChara()
    {
        for (int slot = 0; slot < PARTY_SLOTS; slot++)
        {
            var chara = MCharaParam.GetForceCharaInfo(slot);
            if (chara is not null && chara.stateList[(int)StateType.POIZ] > 0f) return true;
        }
        return false;
    }

    /// <summary>+1 while encounters are raised, −1 while they are lowered, 0 otherwise or outside dungeons.</summary>
    public int CheckEncountFunc()
    {
        if (!IsDungeon()) return 0;
        if (GlobalParam.encountTime > 0f)
        {
            switch (GlobalParam.encountItemLabel)
            {
                case ItemLabel.ITEM_14: return -1;
                case ItemLabel.ITEM_15: return 1;
            }
            return GlobalParam.encountSkillLabel switch
            {
                SkillLabel.SKILL_003_POOR_GOD => 1,
                SkillLabel.SKILL_017_STEALTH => -1,
                _ => 0,
            };
        }
        return GlobalParam.equipEncountUpA != 0 ? 1 : 0;
    }

    private void SetEncountEffects()
    {
        int func = CheckEncountFunc();
        if (encountUpEffect.IsAlive()) encountUpEffect!.SetActive(func == 1);
        if (encountDwEffect.IsAlive()) encountDwEffect!.SetActive(func == -1);
    }

    /// <summary>
    /// The party's field state as the set-up and the menu return make it: the equipment's encounter bonus, the
    /// poison tint, effect and tick count, and the encounter effects.
    /// </summary>
    public void SetPartyFieldState()
    {
        MMenuTop.SetEquipEncount();
        bool poisoned = CheckPoizonChara();
        SetColor(poisoned ? GlobalDefine.PLAYER_POIZON : GlobalDefine.PLAYER_NORMAL);
        if (poizonEffect.IsAlive()) poizonEffect!.SetActive(poisoned);
        GlobalParam.fieldPoiznCount = poisoned ? GlobalDefine.POIZ_FUNC_MAP_TIME : 0f;
        SetEncountEffects();
    }

    /// <summary>The tint of the player's figure.</summary>
    public void SetColor(float r, float g, float b, float a) => SetColor(new Color(r, g, b, a));

    public void SetColor(Color color)
    {
        if (!m_SpriteRenderer.IsAlive()) return;
        var material = m_SpriteRenderer!.material;
        if (material is not null) material.SetColor(EMISSION_COLOR, color);
    }

    /// <summary>The tint flash: the start colour for two frames, then the end colour.</summary>
    public IEnumerator ColorMoveEnumerator(Color start, Color end)
    {
        SetColor(start);
        for (int i = 0; i < COLOR_MOVE_FRAMES; i++) yield return null;
        SetColor(end);
        m_ColorMove = null;
    }

    /// <summary>The encounter slot of the ground under the player: areas 7, 6 and 5 give slots 3, 2 and 1, else 0.</summary>
    public int GetBattleEncountNo()
    {
        m_NavMeshHitMask = 0;
        if (OnMesh() && m_NavMeshAgent!.FindClosestEdge(out m_NavMeshHit)) m_NavMeshHitMask = m_NavMeshHit.mask;
        if ((m_NavMeshHitMask & 128) != 0) return 3;
        if ((m_NavMeshHitMask & 64) != 0) return 2;
        if ((m_NavMeshHitMask & 32) != 0) return 1;
        return 0;
    }
}
