using Tavern.Game.Tests.battle.line;

namespace Tavern.Game.Tests.battle.item;

/// <summary>
/// The item action run through the battle's state machine at 1/60 s a frame, as the list's confirm button enters it:
/// Lio (HP 10 of 100) uses an item from the list on the chosen target.
/// </summary>
public sealed class BattleItemActionStateTests : IDisposable
{
    private readonly LineFixture m_Line = new();
    private readonly CharacterInfo m_Lio;
    // one enemy standing, so the battle goes on after the item
    private readonly CharacterInfo m_Foe;

    public BattleItemActionStateTests()
    {
        m_Lio = Battle.Player(new Stats { Hp = 10 }, "Lio");
        m_Foe = Battle.Enemy(name: "Foe");
        m_Line.Line.AddMoveList(m_Lio, 0f);
        // the line stands still while he acts
        m_Line.Line.SetMoveFlag(false);
        Manager.activeChara = m_Lio;
    }

    public void Dispose() => m_Line.Dispose();

    private BattleFixture Battle => m_Line.Battle;

    private BattleManager Manager => Battle.Manager;

    private BattleStateItemAction Action => (BattleStateItemAction)Manager.GetStateObject(BattleState.ITEM_ACTION)!;

    /// <summary>A tonic held twice: no effect, no wait and no motion unless the test gives them.</summary>
    private Item Tonic(ItemLabel label = ItemLabel.ITEM_01, int valA = 30, int hitType = 3)
    {
        var row = Battle.Row<Item>(label);
        row.ItemLabel = label;
        row.ItemName_en = row.ItemName_jp = "Tonic";
        row.IconName = "icon_tonic";
        row.ValA = valA;
        row.SkillHitType = hitType;
        row.Target = 1;
        row.SkillUseType = 0;
        row.ActionType = ActionTypeLabel.ACTION_TYPE_04;
        row.Range = RangeLabel.RANGE_01;
        row.DamageTime = new[] { 0f, 0f, -1f };
        row.WaitTime = new[] { 0f, 0f, 0f };
        row.Motion = 9;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)label, 2);
        return row;
    }

    // the list's choice: the item at row 0, the target the side's first fitting battler
    private void Use(ItemLabel label, eCharacterType side, int targetNo = 0)
    {
        Manager.battleItemList.Clear();
        Manager.battleItemList.Add(label);
        Manager.listSelectPos = 0;
        MBattle.SetTargetList(m_Lio, side, label);
        Manager.targetNo = targetNo;
        Manager.ChangeState(BattleState.ITEM_ACTION);
    }

    private int RunOut(int max = 1200)
    {
        int frames = 0;
        for (; frames < max && Manager.GetState() == BattleState.ITEM_ACTION; frames++) m_Line.Step();
        return frames;
    }

    [Fact]
    public void The_tonic_heals_after_the_motion_and_its_delay_waits_for_the_effect_then_is_used_up_and_the_turn_goes_back()
    {
        var row = Tonic();
        row.EffectTarget = new[] { 0, 2, 0 };
        row.EffectFunc = new[] { EffectLabel.NONE, EffectLabel.EFFECT_BTTLE_010, EffectLabel.NONE };
        // 0.5 s after the motion starts, 0.4 s from the effect to the heal; a negative last wait waits for the effect's 1.5 s
        row.WaitTime = new[] { 0.2f, 0.5f, -1f };
        row.DamageTime = new[] { 0f, 0.4f, -1f };
        row.Motion = 7;
        Battle.Row<Effect>(EffectLabel.EFFECT_BTTLE_010).MaxTime = 1.5f;
        Use(ItemLabel.ITEM_01, eCharacterType.Player);

        // the set-up takes the first frames; 0.9 s is 54 frames
        m_Line.Step(50);
        Assert.Equal(BattleState.ITEM_ACTION, Manager.GetState());
        Assert.Equal(10, m_Lio.saveParam.hpNow);
        Assert.Contains("AnimationStart Lio skill True", Battle.View.Calls);
        Assert.Equal(new[] { ("Tonic", "icon_tonic") }, Battle.View.Toasts);
        m_Line.Step(10);
        Assert.Equal(40, m_Lio.saveParam.hpNow);
        Assert.Equal(2, MItem.GetInfo(ItemLabel.ITEM_01).have);
        // the effect lives 1.5 s from its start at 0.5 s: the turn is held until 2 s (120 frames)
        m_Line.Step(50);
        Assert.Equal(BattleState.ITEM_ACTION, Manager.GetState());
        int more = RunOut(60);
        Assert.InRange(more, 1, 30);

        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_01).have);
        Assert.Contains("CreateEffect EFFECT_BTTLE_010 Player Player 0 0", Battle.View.Calls);
        Assert.Equal("AnimationStart Lio wait False", Battle.View.Calls.Last(c => c.StartsWith("AnimationStart")));
        Assert.Null(Manager.activeChara);
    }

    [Fact]
    public void The_turn_waits_for_the_popups_to_go_and_the_item_is_used_up_only_then()
    {
        Tonic();
        Battle.View.UseListCount = 1;
        Use(ItemLabel.ITEM_01, eCharacterType.Player);
        m_Line.Step(300);
        Assert.Equal(BattleState.ITEM_ACTION, Manager.GetState());
        Assert.Equal(40, m_Lio.saveParam.hpNow);
        Assert.Equal(2, MItem.GetInfo(ItemLabel.ITEM_01).have);

        Battle.View.UseListCount = 0;
        Assert.InRange(RunOut(10), 1, 9);
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_01).have);
    }

    [Fact]
    public void A_motion_wait_of_minus_1_holds_until_the_user_s_pose_is_back_to_waiting()
    {
        var row = Tonic();
        row.WaitTime = new[] { 0f, -1f, 0f };
        row.Motion = 7;
        // the sample battler, whose half-second poses go back to waiting; the screen plays them on it
        var chara = Tavern.Content.BattleViewTemplates.Battler("LioModel", false).GetComponent<BattleCharacterController>()!;
        chara.m_CharaInfo = m_Lio;
        m_Lio.battleCharacterController = chara;
        Manager.battleView = new BattleScreenView { popups = Battle.View };
        Use(ItemLabel.ITEM_01, eCharacterType.Player);

        for (int i = 0; i < 30 && Action.m_State != eActionState.MOTION_WAIT; i++) m_Line.Step();
        m_Line.Step();
        Assert.Equal(BattleCharacterController.eANIMATION.skill, chara.GetAnimationState());
        int held = 0;
        for (; held < 120 && Action.m_State == eActionState.MOTION_WAIT; held++) m_Line.Step();
        // half a second of the pose
        Assert.InRange(held, 25, 31);
        Assert.Equal(BattleCharacterController.eANIMATION.wait, chara.GetAnimationState());
        RunOut();
        Assert.Equal(40, m_Lio.saveParam.hpNow);
        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
    }

    [Fact]
    public void A_miss_still_uses_the_item_up()
    {
        Tonic(hitType: 1);
        Use(ItemLabel.ITEM_01, eCharacterType.Player);
        RunOut();
        Assert.Equal(BattleState.ACTIVE_WAIT, Manager.GetState());
        Assert.Equal(10, m_Lio.saveParam.hpNow);
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_01).have);
        Assert.Equal(new[] { "Lio:<BATTLE_MISS>:Miss:state_up:0.6" }, Battle.PopupLines());
    }

    [Fact]
    public void An_item_that_acts_in_phase_2_and_phase_3_heals_twice_with_a_roll_each()
    {
        // hit type 4 at 30: (200 − 100) × 30 ÷ 100; both draws of 0 hit
        var row = Tonic(hitType: 4);
        row.DamageTime = new[] { 0f, 0f, 0f };
        Battle.Random(0, 0, 99);
        Use(ItemLabel.ITEM_01, eCharacterType.Player);
        RunOut();
        Assert.Equal(70, m_Lio.saveParam.hpNow);
        Assert.Equal(2, Battle.RandomPos);
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_01).have);
    }

    [Fact]
    public void An_item_over_all_six_cells_acts_on_every_standing_enemy_with_its_own_roll()
    {
        // Atk 20 × 50 ÷ 100 = 10, 10² ÷ (3 × Def 10) = 3 a hit; hit type 4 at 50 %
        m_Lio.saveParam.equip[2] = new EquipInfo(EquipLabel.NONE);
        var user = Battle.Row<Equip>(Battle.Arm(m_Lio, 8).EquipLabel);
        user.EquipATK = 20;
        var row = Tonic(ItemLabel.ITEM_16, 50, 4);
        row.Target = 0;
        row.ActionType = ActionTypeLabel.ACTION_TYPE_01;
        row.Range = RangeLabel.RANGE_04;
        var cells = new[] { (0, 0), (2, 1), (1, 0), (1, 1) };
        var enemies = cells.Select((p, i) =>
        {
            var e = Battle.Enemy(new Stats { Def = 10 }, "E" + i);
            (e.BtlPosX, e.BtlPosY) = p;
            e.battleNo = p.Item1 + 3 * p.Item2;
            return e;
        }).ToArray();
        enemies[3].saveParam.hpNow = 0;
        enemies[3].deadFlag = true;
        m_Foe.saveParam.hpNow = 0;
        m_Foe.deadFlag = true;
        // cells in the order (0,0) (0,1) (1,0) (1,1) (2,0) (2,1): E0 hit, E2 missed, E1 hit
        Battle.Random(10, 90, 10, 99);
        Use(ItemLabel.ITEM_16, eCharacterType.Enemy, 1);
        RunOut();

        Assert.Equal(new[] { 97, 97, 100, 0 }, enemies.Select(e => e.saveParam.hpNow));
        Assert.Equal(3, Battle.RandomPos);
        Assert.Equal(new[] { "E0:3:HpDmg:red:0.4", "E2:<BATTLE_MISS>:Miss:state_up:0.6", "E1:3:HpDmg:red:0.4" }, Battle.PopupLines());
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_16).have);
    }
}
