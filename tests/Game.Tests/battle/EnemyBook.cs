namespace Tavern.Game.Tests.battle;

/// <summary>The enemy book's trophy, which counts the percentage of its facts (110 enemies, six facts each: 660).</summary>
public static class EnemyBook
{
    /// <summary>
    /// Every fact of ten enemies far from those the fixture makes (60 of 660), and a felled enemy whose three
    /// slots drop for sure: its defeat and drops are four more facts.
    /// </summary>
    public static CharacterInfo TenWholeAndAVictim(BattleFixture fx)
    {
        fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_12).TrophyValMax = 100;
        for (int i = 0; i < 10; i++)
        {
            var label = EnemyLabel.Num - 1 - i;
            for (var bit = eBookMons.ENCNT; bit <= eBookMons.STIL; bit++) MBook.Set(label, bit);
        }
        var enemy = fx.Enemy(new Stats { Hp = 0 });
        var row = fx.Row<Enemy>(enemy.enemyLabel);
        row.DropPar = new[] { 1000, 1000, 1000 };
        row.DropItem = new[] { ItemLabel.ITEM_10, ItemLabel.ITEM_11, ItemLabel.ITEM_12 };
        return enemy;
    }

    public static int Trophy => GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_12];
}
