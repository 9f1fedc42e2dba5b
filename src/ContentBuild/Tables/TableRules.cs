using Tavern.ContentBuild.Tables.Rules;

namespace Tavern.ContentBuild.Tables;

/// <summary>The per-table rules the validator runs after the generic ones; add a rule class here.</summary>
public static class TableRules
{
    public static IReadOnlyList<ITableRule> All { get; } = new ITableRule[]
    {
        new FlagRules(),
        new NumberReferenceRules(),
        new FarmRules(),
        new ShopRules(),
        new SkillRules(),
        new ItemRules(),
        new MenuItemRules(),
    }.Concat(CharacterItemRules.All).ToArray();
}
