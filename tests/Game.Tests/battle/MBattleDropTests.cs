namespace Tavern.Game.Tests.battle;

public sealed class MBattleDropTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    public MBattleDropTests()
    {
        m_Fx.Row<Skill>(SkillLabel.SKILL_104_EYESIGHT).ValA = 20;
        m_Fx.Row<Skill>(SkillLabel.SKILL_109_GREED).ValA = 40;
        m_Fx.Row<Skill>(SkillLabel.SKILL_001_CUT_OFF).ValB = 50;
    }

    public void Dispose() => m_Fx.Dispose();

    private CharacterInfo EnemyWithSlot0(int dropPar)
    {
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 });
        var row = m_Fx.Row<Enemy>(enemy.enemyLabel);
        row.DropPar = new[] { dropPar, 0, 0 };
        row.DropItem = new[] { ItemLabel.ITEM_10, ItemLabel.NONE, ItemLabel.NONE };
        return enemy;
    }

    // the chance of slot 0 in percent: the rate in tenths of a percent, with its raises, ÷ 10
    [Theory]
    [InlineData("none", 500, false, false, false, 0, 50)]
    [InlineData("party", 500, false, false, false, 0, 53)]   // + Luk 30
    [InlineData("enemy", 500, false, false, false, 0, 50)]   // an enemy's luck does not count
    [InlineData("party", 0, false, false, false, 0, 0)]      // luck only raises a slot that can drop
    [InlineData("party", 0, true, false, false, 0, 7)]       // eyesight 20 + greed 40 + rune 15, whatever the rate
    [InlineData("none", 100, false, true, false, 0, 12)]     // hard mode + 25: 125 ÷ 10
    [InlineData("none", 400, false, false, true, 0, 60)]     // cut off: 400 × (50 + 100) ÷ 100
    [InlineData("none", 400, false, true, true, 0, 63)]      // (400 + 25) × 150 ÷ 100 = 637
    [InlineData("none", 300, false, false, false, 1, 60)]    // powered up: doubled
    [InlineData("none", 500, false, false, false, 1, 100)]   // 1000 ÷ 10: sure
    [InlineData("none", 305, false, false, false, 1, 61)]    // doubled before the ÷ 10: 610 ÷ 10, not 30 × 2
    public void DropChance(string killer, int dropPar, bool skills, bool hard, bool cutOff, int boost, int chance)
    {
        CharacterInfo? k = killer switch
        {
            "party" => m_Fx.Player(new Stats { Luk = 30 }),
            "enemy" => m_Fx.Enemy(new Stats { Luk = 30 }),
            _ => null,
        };
        if (skills && k is not null)
        {
            k.skillList.Add(SkillLabel.SKILL_104_EYESIGHT);
            k.skillList.Add(SkillLabel.SKILL_109_GREED);
            m_Fx.AddRune(k, RuneLabel.RUNE_030, EnchantMagicCategoryLabel.ENCHANT_DROP_UP, 15);
        }
        if (hard) GlobalParam.mapMode = MAP_MODE.HARD;
        var enemy = EnemyWithSlot0(dropPar);
        enemy.cutOffDead = cutOff;
        enemy.boost = boost;

        bool Drops(int drawn)
        {
            m_Fx.Manager.dropItemList.Clear();
            m_Fx.Random(drawn, 99, 99, 99);
            MBattle.GetDrop(k, enemy);
            return m_Fx.Manager.dropItemList.Count == 1;
        }

        if (chance is > 0 and < 100)
        {
            Assert.True(Drops(chance - 1));
            Assert.False(Drops(chance));
        }
        else
        {
            Assert.Equal(chance == 100, Drops(0));
            Assert.Equal(0, m_Fx.RandomPos);
        }
    }

    // slot 0 sure (1000), naming a food and an item: the item drops with the food roll's count
    [Theory]
    [InlineData(0, 100, new[] { 0, 0 }, 1, 0)]        // q = 0: no extra roll at all
    [InlineData(100, 100, new[] { 50, 0 }, 1, 1)]     // q = 10: 50 misses
    [InlineData(100, 100, new[] { 10, 0 }, 1, 1)]     // and so does 10
    [InlineData(30, 200, new[] { 0, 96, 0 }, 2, 2)]   // q = 300 ÷ 200 = 1 hits; s = 100 − 750 ÷ 200 = 97: 96 hits → 2
    [InlineData(100, 100, new[] { 5, 80, 0 }, 3, 2)]  // q hits, s = 100 − 25 = 75: 80 misses → 3
    [InlineData(100, 100, new[] { 5, 10, 0 }, 2, 2)]  // s hits → 2
    [InlineData(600, 100, new[] { 49, 0 }, 3, 1)]     // q = 60 held to 50; s = 100 − 150: sure miss, no draw → 3
    [InlineData(30, 0, new[] { 0, 0 }, 1, 0)]         // no maximum HP: both quotients 0, q = 0
    public void FoodRollSetsTheCount(int hpOver, int hpMax, int[] drawn, int count, int draws)
    {
        var enemy = m_Fx.Enemy(new Stats { HpMax = hpMax, Hp = 0 });
        var row = m_Fx.Row<Enemy>(enemy.enemyLabel);
        row.DropPar = new[] { 1000, 0, 0 };
        row.DropFood = new[] { FoodLabel.FOOD_01, FoodLabel.NONE, FoodLabel.NONE };
        row.DropItem = new[] { ItemLabel.ITEM_10, ItemLabel.NONE, ItemLabel.NONE };
        enemy.hpOver = hpOver;
        m_Fx.Random(drawn);
        MBattle.GetDrop(null, enemy);
        var drop = Assert.Single(m_Fx.Manager.dropItemList);
        Assert.Equal((ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_10, count), (drop.type, drop.label_id, drop.num));
        Assert.Equal(draws, m_Fx.RandomPos);
    }

    [Fact]
    public void ASlotDropsItsFirstOfRuneEquipmentItemAndFood()
    {
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 });
        var row = m_Fx.Row<Enemy>(enemy.enemyLabel);
        row.DropPar = new[] { 1000, 1000, 1000 };
        row.DropRune = new[] { RuneLabel.RUNE_005, RuneLabel.NONE, RuneLabel.NONE };
        row.DropEquip = new[] { EquipLabel.EQUIP_010, EquipLabel.EQUIP_011, EquipLabel.NONE };
        row.DropItem = new[] { ItemLabel.ITEM_10, ItemLabel.ITEM_11, ItemLabel.NONE };
        row.DropFood = new[] { FoodLabel.FOOD_01, FoodLabel.FOOD_02, FoodLabel.FOOD_03 };
        MBattle.GetDrop(null, enemy);
        Assert.Equal(new[] { (ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_005), (ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_011), (ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_03) },
            m_Fx.Manager.dropItemList.Select(d => (d.type, d.label_id)));
        Assert.True(MBook.Get(enemy.enemyLabel, eBookMons.DROP1));
        Assert.True(MBook.Get(enemy.enemyLabel, eBookMons.DROP2));
        Assert.True(MBook.Get(enemy.enemyLabel, eBookMons.DROP3));
    }

    [Fact]
    public void EachOfTheThreeSlotsRollsOnceAndNoMore()
    {
        // eyesight gives every slot a chance of 2, even one that names nothing
        var member = m_Fx.Player();
        member.skillList.Add(SkillLabel.SKILL_104_EYESIGHT);
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 });
        m_Fx.Random(99, 99, 99, 99, 99);
        MBattle.GetDrop(member, enemy);
        Assert.Equal(3, m_Fx.RandomPos);
    }

    [Fact]
    public void AnEmptySlotDropsNothingButItsRollIsSpent()
    {
        var enemy = m_Fx.Enemy(new Stats { Hp = 0 });
        m_Fx.Row<Enemy>(enemy.enemyLabel).DropPar = new[] { 500, 0, 0 };
        m_Fx.Random(0, 0);
        MBattle.GetDrop(null, enemy);
        Assert.Empty(m_Fx.Manager.dropItemList);
        Assert.Equal(1, m_Fx.RandomPos);
        Assert.False(MBook.Get(enemy.enemyLabel, eBookMons.DROP1));
    }

    [Fact]
    public void TheSameThingFromTwoEnemiesIsOneLine()
    {
        var a = EnemyWithSlot0(1000);
        var b = EnemyWithSlot0(1000);
        m_Fx.Row<Enemy>(b.enemyLabel).DropEquip = new[] { EquipLabel.EQUIP_010, EquipLabel.NONE, EquipLabel.NONE };
        var c = EnemyWithSlot0(1000);
        MBattle.GetDrop(null, a);
        MBattle.GetDrop(null, b);
        MBattle.GetDrop(null, c);
        Assert.Equal(new[] { (ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_10, 2), (ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_010, 1) },
            m_Fx.Manager.dropItemList.Select(d => (d.type, d.label_id, d.num)));
    }

    // a sure slot naming only an item: however far the blow went past the HP left, it drops one, rolling nothing more
    [Theory]
    [InlineData(100, new[] { 0, 99 })]       // q = 10 and s = 75 would give 3
    [InlineData(500, new[] { 0, 0 })]        // q = 50 and s = −25 would give 3 without a draw
    public void ASlotWithoutFoodAlwaysDropsOne(int hpOver, int[] drawn)
    {
        var enemy = EnemyWithSlot0(1000);
        enemy.hpOver = hpOver;
        m_Fx.Random(drawn);
        MBattle.GetDrop(null, enemy);
        var drop = Assert.Single(m_Fx.Manager.dropItemList);
        Assert.Equal((ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_10, 1), (drop.type, drop.label_id, drop.num));
        Assert.Equal(0, m_Fx.RandomPos);
    }

    [Fact]
    public void MergedLinesAddTheCountsOfTheirDrops()
    {
        CharacterInfo FoodAndItem()
        {
            var e = m_Fx.Enemy(new Stats { HpMax = 100, Hp = 0 });
            var row = m_Fx.Row<Enemy>(e.enemyLabel);
            row.DropPar = new[] { 1000, 0, 0 };
            row.DropFood = new[] { FoodLabel.FOOD_01, FoodLabel.NONE, FoodLabel.NONE };
            row.DropItem = new[] { ItemLabel.ITEM_10, ItemLabel.NONE, ItemLabel.NONE };
            e.hpOver = 100;
            return e;
        }
        var a = FoodAndItem();
        var b = FoodAndItem();
        // q = 10, s = 75: the first misses s (3), the second hits it (2)
        m_Fx.Random(5, 80, 5, 10);
        MBattle.GetDrop(null, a);
        MBattle.GetDrop(null, b);
        var drop = Assert.Single(m_Fx.Manager.dropItemList);
        Assert.Equal((ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_10, 5), (drop.type, drop.label_id, drop.num));
    }

    // chance 50: a slot is marked in the book only when it drops
    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void OnlyADroppedSlotIsMarkedInTheBook(int drawn, bool drops)
    {
        var enemy = EnemyWithSlot0(500);
        m_Fx.Random(drawn);
        MBattle.GetDrop(null, enemy);
        Assert.Equal(drops ? 1 : 0, m_Fx.Manager.dropItemList.Count);
        Assert.Equal(drops, MBook.Get(enemy.enemyLabel, eBookMons.DROP1));
    }

    [Fact]
    public void TheDropsAloneRaiseTheEnemyBookTrophy()
    {
        var enemy = EnemyBook.TenWholeAndAVictim(m_Fx);
        // 63 of the 660 facts with this one's three; its three drops make 66: 10 %
        foreach (var bit in new[] { eBookMons.ENCNT, eBookMons.DEAD, eBookMons.STIL }) MBook.Set(enemy.enemyLabel, bit);
        MBattle.GetDrop(null, enemy);
        Assert.Equal(10, EnemyBook.Trophy);
    }
}
