/*
 * Checks how MCharaParam starts a new game, lets players join the party, and looks up or changes
 * single character records. InitPlayerList resets GlobalParam first, then sets calendar, flags,
 * farms, bonus and jewels, and lets PLAYER_01 join. AddParty gives a new member its level, HP, MP
 * and equipment and, while one is free, one of the three battle slots. The tests read the outcome
 * from the static GlobalParam, so table rows and random draws must be prepared before the call
 * that uses them.
 */
namespace Tavern.Game.Tests.data.rules;

public class MCharaParamPartyTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MCharaParamPartyTests()
    {
        // PLAYER_01 joins at level 3 with a sword and a coat; the sword carries a rune that raises HP by 30
        var p1 = m_Fx.Row<Player>(PlayerLabel.PLAYER_01);
        p1.InitLv = 3;
        // The Type values are exponents of the level curve: ((level − 1) ÷ 98) ^ Type × Limit +
        // Init. HP therefore grows in a straight line here and MP with the square.
        p1.InitHP = 50; p1.LimitHP = 950; p1.TypeHP = 1f;
        p1.InitMP = 20; p1.LimitMP = 180; p1.TypeMP = 2f;
        p1.EP = new[] { 5, 6, 7, 8, 9 };
        p1.InitOrder = false;
        p1.EquipRight = EquipLabel.EQUIP_010;
        p1.EquipBody = EquipLabel.EQUIP_020;
        // The stock refuses a piece without a BookID, and its slot then stays empty, so both
        // pieces need a number to be worn at all.
        m_Fx.Row<Equip>(EquipLabel.EQUIP_010).BookID = 10;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_010).EnchantMagicAbility[0] = RuneLabel.RUNE_001;
        m_Fx.Row<Equip>(EquipLabel.EQUIP_020).BookID = 20;
        m_Fx.Row<Rune>(RuneLabel.RUNE_001).EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_HP_UP;
        m_Fx.Row<Rune>(RuneLabel.RUNE_001).ValA = 30;
        foreach (var t in new[] { TrophyTableLabel.TROPHY_TABLE_BAR_01, TrophyTableLabel.TROPHY_TABLE_ADV_09, TrophyTableLabel.TROPHY_TABLE_ADV_10 })
            m_Fx.Row<TrophyTable>(t).TrophyValMax = 999;
    }

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void ANewGameSetsTheCalendarRankAndPlayerRecords()
    {
        // These are leftovers of an earlier game. They make sure that the zeros checked below come
        // from the reset and not from an untouched start state.
        GlobalParam.mony = 500;
        GlobalParam.itemList[3].have = 4;
        GlobalParam.CalendarTime = 77f;
        // InitPlayerList draws random numbers for the bonus, so the draws are fixed before the
        // call.
        m_Fx.Random(25, 5);

        MCharaParam.InitPlayerList();

        Assert.Equal(1, GlobalParam.season);
        Assert.Equal(1, GlobalParam.CalendarWeek);
        Assert.Equal(0, GlobalParam.CalendarDay);
        Assert.Equal(0f, GlobalParam.CalendarTime);
        Assert.False(GlobalParam.worldmapSkipFlag);
        Assert.Equal(0, GlobalParam.clearNum);
        Assert.Equal(BarRankLabel.RANK_01, GlobalParam.barRank);
        Assert.Equal(1, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_01]);
        // the reset comes first, so money and stock are those of a fresh state
        Assert.Equal(0, GlobalParam.mony);
        Assert.Equal(0, GlobalParam.itemList[3].have);
        for (int i = 0; i < 8; i++)
        {
            // Record 0 belongs to PlayerLabel.NONE and is set up like the rest, so index and label
            // always agree. Only record 1 is in the party.
            var chara = GlobalParam.playerInfo[i];
            Assert.Equal(eCharacterType.Player, chara.characterType);
            Assert.Equal(-1, chara.menuNo);
            Assert.Equal((PlayerLabel)i, chara.saveParam.playerLabel);
            Assert.Equal(EnemyLabel.NONE, chara.enemyLabel);
            Assert.Equal(i == 1, chara.saveParam.partyFlag);
            // skillSort holds positions counted from 1, so the start order 1 to 40 is simply the
            // order of the player's row.
            Assert.Equal(Enumerable.Range(1, 40), chara.saveParam.skillSort);
        }
    }

    [Fact]
    public void ANewGameLetsTheFirstPlayerJoinWithItsEquipmentInStock()
    {
        MCharaParam.InitPlayerList();

        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        var p1 = GlobalParam.playerInfo[1].saveParam;
        Assert.Equal(3, p1.lv);
        // HP: (3 − 1) ÷ 98 × 950 + 50 = 69.39 → 69; MP: (2 ÷ 98)² × 180 + 20 = 20.07 → 20; the sword's rune not yet counted
        Assert.Equal(69, p1.hpNow);
        Assert.Equal(20, p1.mpNow);
        // The maximum is 69 + 30 = 99 once the sword is worn, so the new member starts 30 HP below
        // it. Filling HP after equipping would give 99 in both places.
        Assert.Equal(99, MCharaParam.GetParam(GlobalParam.playerInfo[1], CharaParamType.HpMax));
        Assert.Equal(new[] { 5, 6, 7, 8, 9 }, p1.ep);
        Assert.True(p1.orderFront);
        // The slots are in a fixed order: right hand, left hand, body, and one more. The unused
        // ones hold a record labelled NONE, not null.
        Assert.Equal(new[] { EquipLabel.EQUIP_010, EquipLabel.NONE, EquipLabel.EQUIP_020, EquipLabel.NONE }, p1.equip.Select(e => e.label));
        Assert.Equal(new[] { (EquipLabel.EQUIP_010, 1), (EquipLabel.EQUIP_020, 1) }, GlobalParam.equipList.Select(e => (e.label, e.have)));
        // each slot holds its own copy of the stock record
        Assert.NotSame(GlobalParam.equipList[0], p1.equip[0]);
        Assert.Equal(3, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_09]);
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_10]);
    }

    [Fact]
    public void ANewGameOpensThreePlotsOfEachFarmAndThePlotsBoughtWithJewels()
    {
        // the device-wide record is read again from its store first
        GlobalParam.saveSystem.farmFlag[1] = true;
        MSaveLoad.SystemSave();
        // The live record is replaced by an empty one, so an open plot can only come from what
        // SystemSave stored. Flag 1 opens entry 4, the second plot after the three free ones of
        // the first farm.
        GlobalParam.saveSystem = new SaveSystem();
        MCharaParam.InitPlayerList();
        Assert.Equal(new[]
        {
            1, 1, 1, 0, 1, 0,
            1, 1, 1, 0, 0, 0,
            1, 1, 1, 0, 0, 0,
            1, 1, 1, 0, 0, 0,
        }, GlobalParam.farmLv);
    }

    /// <summary>
    /// The first draw picks one of 18 categories and the second one of the amounts 150, 200, 250
    /// and 300. A draw of 17 reaches the last category and 18 wraps round to the first. The order
    /// matters: draws of 25 and 5 give category 8, but 5 and 25 would give category 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25, 5 }, RecipeCategoryLabel.RECIPE_CATEGORY_08, 200)]   // 1 + 25 % 18, 5 % 4 × 50 + 150
    [InlineData(new[] { 17, 3 }, RecipeCategoryLabel.RECIPE_CATEGORY_18, 300)]
    [InlineData(new[] { 18, 4 }, RecipeCategoryLabel.RECIPE_CATEGORY_01, 150)]
    [InlineData(new[] { 0, 6 }, RecipeCategoryLabel.RECIPE_CATEGORY_01, 250)]
    public void TheVozeBonusIsTwoDrawsInOrder(int[] draws, RecipeCategoryLabel bonus, int param)
    {
        m_Fx.Random(draws);
        MCharaParam.InitPlayerList();
        Assert.Equal(bonus, GlobalParam.vozeBonus);
        Assert.Equal(param, GlobalParam.vozeBonusParam);
        Assert.Equal(0, m_Fx.RandomPos);   // exactly two draws from a table of two
    }

    [Fact]
    public void EveryFlagStartsAtItsRowValueAndRowsWithoutALabelAreSkipped()
    {
        // A negative start value is legal and must arrive unchanged.
        m_Fx.Row<Flag>(FlagLabel.DayCount).Val = 4;
        m_Fx.Row<Flag>(FlagLabel.FarmRank).Val = -2;
        m_Fx.Row<Flag>(FlagLabel.NONE).Val = 9;
        var unnamed = m_Fx.Row<Flag>(FlagLabel.World01);
        unnamed.FlagLabel = FlagLabel.NONE;
        unnamed.Val = 6;
        // a row may name another flag than its own position; the label decides
        var moved = m_Fx.Row<Flag>(FlagLabel.CookID);
        moved.FlagLabel = FlagLabel.RiccaShop;
        moved.Val = 3;
        MFunc.SetFlagParam(FlagLabel.Mokupos, 5);   // an old game's value goes with the reset

        MCharaParam.InitPlayerList();

        // Flags not named below must be 0. World01 and CookID are among them because their rows
        // carry another label, and Mokupos because the reset removes its 5.
        var expected = new int[(int)FlagLabel.Num];
        expected[(int)FlagLabel.DayCount] = 4;
        expected[(int)FlagLabel.FarmRank] = -2;
        expected[(int)FlagLabel.RiccaShop] = 3;
        Assert.Equal(expected, GlobalParam.eventFlag);
        Assert.False(m_Fx.Host.Log.Contains(LogLevel.Error, "SetFlagParam"));
    }

    [Fact]
    public void AddPartyOnAMemberChangesNothing()
    {
        MCharaParam.InitPlayerList();
        var p1 = GlobalParam.playerInfo[1];
        // Values that joining would overwrite: a second join would put the level back to 3 and HP
        // to 69, and would raise the stock count of the sword.
        p1.saveParam.hpNow = 12;
        p1.saveParam.lv = 40;
        MCharaParam.AddParty(p1);
        Assert.Equal(12, p1.saveParam.hpNow);
        Assert.Equal(40, p1.saveParam.lv);
        Assert.Equal(2, GlobalParam.equipList.Count);
        Assert.Equal(1, GlobalParam.equipList[0].have);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.NONE }, GlobalParam.forcePlayer);
    }

    [Fact]
    public void AFourthMemberJoinsWithoutABattleSlot()
    {
        MCharaParam.InitPlayerList();
        // PLAYER_02 and PLAYER_03 take the two free slots. PLAYER_04 finds none, but still becomes
        // a member, so partyFlag and forcePlayer answer different questions.
        for (int i = 2; i <= 4; i++) MCharaParam.AddParty(GlobalParam.playerInfo[i]);
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_03 }, GlobalParam.forcePlayer);
        Assert.True(GlobalParam.playerInfo[4].saveParam.partyFlag);
        Assert.Null(MCharaParam.GetForceCharaInfo(3));
        Assert.Same(GlobalParam.playerInfo[3], MCharaParam.GetForceCharaInfo(2));
    }

    [Fact]
    public void WithoutAStartingWeaponTheRightHandGetsTheFirstEquipmentOutsideTheStock()
    {
        MCharaParam.InitPlayerList();
        // PLAYER_02 has no equipment; its body piece is refused by the stock (no encyclopedia number)
        m_Fx.Row<Player>(PlayerLabel.PLAYER_02).EquipBody = EquipLabel.EQUIP_030;
        MCharaParam.AddParty(GlobalParam.playerInfo[2]);
        var equip = GlobalParam.playerInfo[2].saveParam.equip;
        // The refused body piece leaves its slot at NONE, while the empty right hand falls back to
        // EQUIP_001. That weapon is never entered in the stock, so code that counts worn pieces
        // against the stock must allow for it.
        Assert.Equal(new[] { EquipLabel.EQUIP_001, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE }, equip.Select(e => e.label));
        Assert.DoesNotContain(GlobalParam.equipList, e => e.label is EquipLabel.EQUIP_001 or EquipLabel.EQUIP_030);
        // the back row, as the row says
        m_Fx.Row<Player>(PlayerLabel.PLAYER_03).InitOrder = true;
        MCharaParam.AddParty(GlobalParam.playerInfo[3]);
        Assert.False(GlobalParam.playerInfo[3].saveParam.orderFront);
    }

    [Fact]
    public void GetForceCharaInfoBySlotAndByLabel()
    {
        MCharaParam.InitPlayerList();
        // The overload with a number looks up a battle slot and returns null for an empty slot or
        // one outside 0 to 2.
        Assert.Same(GlobalParam.playerInfo[1], MCharaParam.GetForceCharaInfo(0));
        Assert.Null(MCharaParam.GetForceCharaInfo(1));
        Assert.Null(MCharaParam.GetForceCharaInfo(-1));
        Assert.Null(MCharaParam.GetForceCharaInfo(3));
        // The overload with a label finds the record whether or not the player has joined. NONE
        // gives record 0, and Num, one past the last label, gives null.
        Assert.Same(GlobalParam.playerInfo[5], MCharaParam.GetForceCharaInfo(PlayerLabel.PLAYER_05));
        Assert.Same(GlobalParam.playerInfo[0], MCharaParam.GetForceCharaInfo(PlayerLabel.NONE));
        Assert.Null(MCharaParam.GetForceCharaInfo(PlayerLabel.Num));
    }

    private sealed class Purse : IJavaObject
    {
        public string ClassName => "game.vorna.billing.VornaBilling";
        /// <summary>
        /// The boxed 42 can only be unboxed as an int, so asking for getPoint with another type
        /// argument would throw. Other methods return the default of T.
        /// </summary>
        public T Call<T>(string method, params object?[] args) => method == "getPoint" ? (T)(object)42 : default!;
        public void Call(string method, params object?[] args) { }
        public T Get<T>(string field) => default!;
    }

    [Fact]
    public void ANewGameTakesTheJewelsFromTheWallet()
    {
        GlobalParam.jewel = 7;
        MCharaParam.InitPlayerList();
        Assert.Equal(0, GlobalParam.jewel);   // no wallet: the balance reads 0

        // InitPlayerList is given no wallet. It is enough that the component exists in the scene
        // with its Java object set before the call.
        new SceneObject("Vorna_Billing").AddComponent<Vorna_Billing>().m_VornaBilling = new Purse();
        MCharaParam.InitPlayerList();
        Assert.Equal(42, GlobalParam.jewel);
    }

    [Fact]
    public void NamesAndIconsComeFromThePlayerOrEnemyRow()
    {
        m_Fx.Set<Player>(PlayerLabel.PLAYER_01, p => { p.CharacterName_jp = "リナ"; p.CharacterName_en = "Rina"; p.BattleIconName = "face_rina"; });
        m_Fx.Set<Enemy>(EnemyLabel.ENEMY_002, e => { e.CharacterName_jp = "モグ"; e.CharacterName_en = "Mog"; e.BattleIconName = "face_mog"; });
        var player = new CharacterInfo { characterType = eCharacterType.Player };
        player.saveParam.playerLabel = PlayerLabel.PLAYER_01;
        var enemy = new CharacterInfo { characterType = eCharacterType.Enemy, enemyLabel = EnemyLabel.ENEMY_002 };
        GlobalParam.language = Language.EN;
        Assert.Equal(("Rina", "Mog"), (MCharaParam.GetName(player), MCharaParam.GetName(enemy)));
        GlobalParam.language = Language.JP;
        Assert.Equal(("リナ", "モグ"), (MCharaParam.GetName(player), MCharaParam.GetName(enemy)));
        Assert.Equal(("face_rina", "face_mog"), (MCharaParam.GetBattleIconName(player), MCharaParam.GetBattleIconName(enemy)));
        // A new record has the type Max, neither player nor enemy, so there is no row to read and
        // both getters return null.
        var other = new CharacterInfo();
        Assert.Null(MCharaParam.GetName(other));
        Assert.Null(MCharaParam.GetBattleIconName(other));
    }

    /// <summary>
    /// The counter is kept within 0 to 65535: 30 − 100 = −70 ends at 0, and 65000 + 1000 = 66000
    /// ends at 65535. The last case starts from 0, so its sum is int.MaxValue, the largest that
    /// still fits an int.
    /// </summary>
    [Theory]
    [InlineData(30, -100, 0)]
    [InlineData(30, 70000, 65535)]
    [InlineData(65000, 1000, 65535)]
    [InlineData(10, 5, 15)]
    [InlineData(0, int.MaxValue, 65535)]
    public void AddEpStaysWithinZeroAndTheMaximum(int start, int add, int expected)
    {
        var chara = new CharacterInfo();
        chara.saveParam.ep[2] = start;
        MCharaParam.AddEp(chara, 2, add);
        Assert.Equal(expected, chara.saveParam.ep[2]);
    }
}
