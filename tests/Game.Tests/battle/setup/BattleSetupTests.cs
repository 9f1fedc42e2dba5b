/*
 * Checks how the battle is laid out before the first turn: who is placed on which cell, with what
 * start wait and level, and which model template a member gets. Most tests fill the GlobalParam
 * party slots through Member, script the random draws, and then call Initialize for the whole
 * setup or CreateEnemy and CreatePlayer for single slots. The scripted draws are used up in order
 * (back attack roll first, then two per placed battler), so a changed order of drawing shifts
 * every value after it, and RandomPos reveals how many were taken. The costume test needs no
 * battle and asks TemplateName directly.
 */
using Tavern.Game.Tests.battle.line;

namespace Tavern.Game.Tests.battle.setup;

/// <summary>Placing the battlers: the back attack and what stops it, the boss, a fallen member, the outfit.</summary>
public sealed class BattleSetupTests : IDisposable
{
    private readonly LineFixture m_Line = new();

    public void Dispose() => m_Line.Dispose();

    private BattleFixture Battle => m_Line.Battle;

    private BattleManager Manager => Battle.Manager;

    [Fact]
    public void With_a_back_attack_only_the_enemies_before_the_boss_start_halved()
    {
        Battle.Row<Enemy>(EnemyLabel.ENEMY_011).BossFlag = true;
        // every start wait draws r 0 (450) and d 50 (factor 1)
        Battle.Random(0, 50);
        Manager.backAttackFlag = true;
        // The order of creation matters: the first enemy is placed while the back attack still
        // stands and gets 450 / 2 = 225; placing the boss cancels the attack, so the boss and the
        // enemy after it keep the full 450.
        Manager.CreateEnemy(EnemyLabel.ENEMY_010, 0, 1);
        Manager.CreateEnemy(EnemyLabel.ENEMY_011, 1, 1);
        Manager.CreateEnemy(EnemyLabel.ENEMY_012, 3, 1);
        Assert.Equal(new[] { 225f, 450f, 450f }, Manager.enemyList.Select(e => e.weit));
        Assert.True(Manager.bossBattle);
        // so the opening shows no notice
        Assert.False(Manager.backAttackFlag);
        // A slot becomes a cell by x = slot % 3 and y = slot / 3: slot 3 is the first cell of the
        // back row, (0, 1).
        Assert.Equal(new[] { (0, 0, 0), (1, 1, 0), (3, 0, 1) }, Manager.enemyList.Select(e => (e.battleNo, e.BtlPosX, e.BtlPosY)));
    }

    public static TheoryData<int, EatAbilityLabel, bool, int, EatAbilityLabel, bool, bool> Guards => new()
    {
        // slot 0: hp, eat ability, vigilance; slot 1 the same; the back attack that stands
        { 50, EatAbilityLabel.EAT_ABILITY_073, false, 50, EatAbilityLabel.NONE, false, false },
        { 50, EatAbilityLabel.NONE, true, 50, EatAbilityLabel.NONE, false, false },
        { 50, EatAbilityLabel.NONE, false, 50, EatAbilityLabel.NONE, true, false },
        // a fallen watcher guards nobody
        { 0, EatAbilityLabel.EAT_ABILITY_073, false, 50, EatAbilityLabel.NONE, false, true },
        { 0, EatAbilityLabel.NONE, true, 0, EatAbilityLabel.EAT_ABILITY_073, true, true },
        { 50, EatAbilityLabel.EAT_ABILITY_072, false, 50, EatAbilityLabel.NONE, false, true },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void A_living_watchful_member_prevents_the_back_attack_a_fallen_one_does_not(
        int hp0, EatAbilityLabel eat0, bool vigilant0, int hp1, EatAbilityLabel eat1, bool vigilant1, bool backAttack)
    {
        Member(0, PlayerLabel.PLAYER_01, hp0, eat0, vigilant0);
        Member(1, PlayerLabel.PLAYER_02, hp1, eat1, vigilant1);
        GlobalParam.enemyUnitLabel = EnemyUnitLabel.ENEMY_UNIT_001;
        // the roll 5 of 100 is under 10: struck from behind
        Battle.Random(5, 0, 50, 0, 50, 99);
        // Reads the party slots and the enemy unit from GlobalParam, so both have to be filled
        // before this call.
        Manager.Initialize();
        Assert.Equal(backAttack, Manager.backAttackFlag);
        // the roll and two start draws per member, whoever guards
        Assert.Equal(5, Battle.RandomPos);
        Assert.Equal(BattleState.FADE_IN, Manager.GetState());
    }

    /// <summary>
    /// 10 is the first value that misses, the edge opposite the 5 used above.
    /// </summary>
    [Fact]
    public void No_back_attack_is_rolled_when_the_draw_is_ten_or_more()
    {
        Member(0, PlayerLabel.PLAYER_01, 50, EatAbilityLabel.NONE, false);
        GlobalParam.enemyUnitLabel = EnemyUnitLabel.ENEMY_UNIT_001;
        Battle.Random(10, 0, 50, 99);
        Manager.Initialize();
        Assert.False(Manager.backAttackFlag);
        // one roll and one member's two start draws: the unit's row places nobody
        Assert.Equal(3, Battle.RandomPos);
        Assert.Empty(Manager.enemyList);
    }

    /// <summary>
    /// A placed enemy keeps the number of its slot in the unit, so a gap left by a failed roll is
    /// not closed up.
    /// </summary>
    public static TheoryData<int[], MAP_MODE, int[]> Appearances => new()
    {
        // the appearance chances of the unit's slots 0, 2 and 4; the map's mode; the slots placed
        { new[] { 100, 100, 100 }, MAP_MODE.NORMAL, new[] { 0, 2, 4 } },
        { new[] { 0, 100, 0 }, MAP_MODE.NORMAL, new[] { 2 } },
        // every roll fails: the first enemy of the unit stands in, at its own level
        { new[] { 0, 0, 0 }, MAP_MODE.NORMAL, new[] { 0 } },
        { new[] { 0, 0, 0 }, MAP_MODE.HARD, new[] { 0 } },
    };

    [Theory]
    [MemberData(nameof(Appearances))]
    public void A_unit_whose_rolls_all_fail_places_its_first_enemy(int[] chances, MAP_MODE mode, int[] placed)
    {
        Member(0, PlayerLabel.PLAYER_01, 50, EatAbilityLabel.NONE, false);
        var unit = Battle.Row<EnemyUnit>(EnemyUnitLabel.ENEMY_UNIT_001);
        // The odd slots hold NONE and are skipped, which shows that slots are not simply counted
        // through.
        unit.Enemy = new[] { EnemyLabel.ENEMY_010, EnemyLabel.NONE, EnemyLabel.ENEMY_011, EnemyLabel.NONE, EnemyLabel.ENEMY_012, EnemyLabel.NONE };
        unit.NormalLv = new[] { 3, 0, 4, 0, 5, 0 };
        unit.HardLv = new[] { 13, 0, 14, 0, 15, 0 };
        unit.SetPar = new[] { chances[0], 0, chances[1], 0, chances[2], 0 };
        GlobalParam.enemyUnitLabel = EnemyUnitLabel.ENEMY_UNIT_001;
        GlobalParam.mapMode = mode;
        // no back attack (50), then start waits only: chances of 0 and 100 draw nothing
        Battle.Random(50, 0, 50, 0, 50, 0, 50, 0, 50);
        Manager.Initialize();
        Assert.Equal(placed, Manager.enemyList.Select(e => e.battleNo));
        int lvBase = mode == MAP_MODE.HARD ? 13 : 3;
        Assert.Equal(placed.Select(p => lvBase + p / 2), Manager.enemyList.Select(e => e.saveParam.lv));
    }

    /// <summary>
    /// Prepares a party member in the global record and puts its label into the given slot. It
    /// places nobody: that happens in CreatePlayer or Initialize, which must run afterwards.
    /// </summary>
    private CharacterInfo Member(int slot, PlayerLabel label, int hp, EatAbilityLabel eat, bool vigilant)
    {
        Battle.Row<Player>(label).InitHP = 100;
        var c = GlobalParam.playerInfo[(int)label];
        c.saveParam.playerLabel = label;
        c.saveParam.partyFlag = true;
        c.saveParam.lv = 1;
        c.saveParam.hpNow = hp;
        c.saveParam.eatAbility = eat;
        c.saveParam.orderFront = true;
        // Emptied first, so vigilance is present just when the case asks for it.
        c.skillList.Clear();
        if (vigilant) c.skillList.Add(SkillLabel.SKILL_112_VIGILANCE);
        GlobalParam.forcePlayer[slot] = label;
        // The view's call log writes this name, and the assertions on its calls look for it.
        Battle.View.Names[c] = label.ToString();
        return c;
    }

    [Fact]
    public void A_member_at_0_hp_is_placed_lying_down_with_a_dead_icon_and_is_never_picked()
    {
        var down = Member(0, PlayerLabel.PLAYER_01, 0, EatAbilityLabel.NONE, false);
        var up = Member(1, PlayerLabel.PLAYER_02, 60, EatAbilityLabel.NONE, false);
        // Sends the member to the back row, which adds 3 to its slot: slot 1 becomes cell 4, or
        // (1, 1).
        up.saveParam.orderFront = false;
        Battle.Random(0, 50);
        Manager.CreatePlayer(0);
        Manager.CreatePlayer(1);
        // Slot 2 was given no member here; the call must add nothing to the list.
        Manager.CreatePlayer(2);
        Assert.Equal(new[] { down, up }, Manager.playerList);
        Assert.True(down.deadFlag);
        Assert.False(up.deadFlag);
        Assert.Contains("AnimationStart PLAYER_01 down True", Battle.View.Calls);
        Assert.DoesNotContain(Battle.View.Calls, c => c.StartsWith("AnimationStart PLAYER_02"));
        // A fallen member still gets an icon on the line, but grey and half transparent.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), m_Line.LineView.Colors[down.battleActiveLineInfo!]);
        Assert.Equal(Color.white, m_Line.LineView.Colors[up.battleActiveLineInfo!]);
        // the back row member of slot 1 stands on cell 4
        Assert.Equal(new[] { (0, 0, 0), (4, 1, 1) }, Manager.playerList.Select(c => (c.battleNo, c.BtlPosX, c.BtlPosY)));

        // The fallen member's wait has run out and the other's has not, so a check that overlooked
        // the fall would find someone to act.
        down.weit = -5f;
        up.weit = 100f;
        Assert.False(Manager.activeLineController!.CheckActiveInfo());
    }

    /// <summary>
    /// NONE in a row means that the place does not matter; each other entry must equal what is worn
    /// there. The result is named after the position of the winning row, counted from 1. In the
    /// last case the second row asks for 021 on the left while 020 is worn, so it fails and the
    /// first row stands.
    /// </summary>
    public static TheoryData<EquipLabel[][], string> Outfits => new()
    {
        // each row: right, left, body, accessory; the member wears 10, 20, 30, 40
        { [[EquipLabel.EQUIP_010, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE]], "outfit_1" },
        { [[EquipLabel.EQUIP_011, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE]], "own" },
        // two rows match: the later one wins
        { [[EquipLabel.NONE, EquipLabel.NONE, EquipLabel.EQUIP_030, EquipLabel.NONE], [EquipLabel.NONE, EquipLabel.EQUIP_020, EquipLabel.NONE, EquipLabel.EQUIP_040]], "outfit_2" },
        // a row of nothing but NONE matches everyone
        { [[EquipLabel.EQUIP_010, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE], [EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE]], "outfit_2" },
        { [[EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE], [EquipLabel.EQUIP_010, EquipLabel.EQUIP_021, EquipLabel.NONE, EquipLabel.NONE]], "outfit_1" },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void The_last_costume_row_that_the_equipment_matches_gives_the_template(EquipLabel[][] rows, string expected)
    {
        var row = Battle.Row<Player>(PlayerLabel.PLAYER_03);
        // The fallback when no costume row matches.
        row.TemplatePath = "own";
        for (int k = 0; k < row.CostumeTemplatePath.Length; k++) row.CostumeTemplatePath[k] = "outfit_" + (k + 1);
        // Each costume row is overwritten, since one left with its table values could match and
        // win by coming later.
        for (int k = 0; k < 14; k++)
        {
            var costume = Battle.Row<Costume>((CostumeLabel)(k + 1));
            // the rows the case leaves out ask for a weapon nobody wears
            var r = k < rows.Length ? rows[k] : [EquipLabel.EQUIP_011, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE];
            (costume.EquipRight, costume.EquipLeft, costume.EquipBody, costume.EquipAccessory) = (r[0], r[1], r[2], r[3]);
        }
        var member = new CharacterInfo { characterType = eCharacterType.Player };
        member.saveParam.playerLabel = PlayerLabel.PLAYER_03;
        // Same order as the rows: right, left, body, accessory.
        var worn = new[] { EquipLabel.EQUIP_010, EquipLabel.EQUIP_020, EquipLabel.EQUIP_030, EquipLabel.EQUIP_040 };
        for (int i = 0; i < 4; i++) member.saveParam.equip[i] = new EquipInfo(worn[i]);
        Assert.Equal(expected, MBattleSetup.TemplateName(member));
    }
}
