namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>The rules of the character, equipment and item tables, in the order they run.</summary>
public static class CharacterItemRules
{
    public static IReadOnlyList<ITableRule> All { get; } = new ITableRule[]
    {
        new PlayerRules(),
        // eating raises a level while the experience reaches the step: a step of 0 lifts everyone past it
        new AboveZeroRule<ExpTable>(nameof(ExpTable.NextPoint), r => r.NextPoint, "the experience to reach the level"),
        new CostumeRules(),
        new EncountRules(),
        new EquipRules(),
        new RecipeRules(),
        new TrophyRules(),
        new AboveZeroRule<BarRank>(nameof(BarRank.VozePoint), r => r.VozePoint, "the rank gauges and the rank window divide by these Voze points"),
    };
}
