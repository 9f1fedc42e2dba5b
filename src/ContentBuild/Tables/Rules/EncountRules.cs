namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The encounter pick reads the weight at each group's position, so Par must be at least as long
/// as Unit; and it falls back to the first group, so a list that a map names needs one. A drawn
/// encounter must come to a battle with someone in it: no list of weights that are all 0 or below 0,
/// no weighted place without a group, no drawn group without an enemy, and no group, drawn or named
/// by a script, whose every enemy may stay away (each is rolled by its own chance, and nothing else
/// fills an empty side).
/// </summary>
public sealed class EncountRules : ITableRule
{
    private const int SURE_CHANCE = 100;

    public void Check(TableRuleContext context)
    {
        var encounts = context.Rows<Encount>();
        var drawn = new SortedDictionary<int, string>();
        foreach (var e in encounts)
        {
            int units = e.Unit?.Length ?? 0, weights = e.Par?.Length ?? 0;
            if (weights < units)
            {
                context.Refuse(e, nameof(Encount.Par), $"{weights} weights for {units} enemy groups");
                continue;
            }
            if (units == 0) continue;
            CheckWeights(context, e, units, drawn);
        }

        var named = new SortedDictionary<int, List<string>>();
        foreach (var map in context.Rows<MapScene>())
        {
            foreach (var label in map.Encount ?? [])
            {
                int i = (int)label;
                if (label == EncountLabel.NONE || i >= encounts.Count || (encounts[i].Unit?.Length ?? 0) > 0) continue;
                if (!named.TryGetValue(i, out var maps)) named[i] = maps = new List<string>();
                maps.Add(map.MapSceneLabel_string);
            }
        }
        foreach (var (i, maps) in named)
            context.RefuseAt<Encount>(i, nameof(Encount.Unit), $"no enemy group, yet {string.Join(", ", maps.Distinct())} draws encounters from it");

        CheckGroups(context, drawn);
    }

    private static void CheckWeights(TableRuleContext context, Encount e, int units, SortedDictionary<int, string> drawn)
    {
        int sum = 0;
        for (int i = 0; i < units; i++)
        {
            int w = e.Par[i];
            if (w < 0)
            {
                context.Refuse(e, nameof(Encount.Par), $"weight {w} of {e.Unit[i]} is below 0 and shifts the draw of every group after it");
                return;
            }
            sum += w;
            if (w > 0 && e.Unit[i] == EnemyUnitLabel.NONE)
                context.Refuse(e, nameof(Encount.Unit), $"place {i} weighs {w} but names no enemy group: that draw would be a battle with nobody");
            if (w > 0 && e.Unit[i] != EnemyUnitLabel.NONE) drawn.TryAdd((int)e.Unit[i], e.EncountLabel_string);
        }
        if (sum == 0)
            context.Refuse(e, nameof(Encount.Par), "every weight is 0: the draw would always give the first group, whatever the list says");
    }

    // a group an encounter draws needs an enemy; any group with enemies (a script may name it) needs one that is sure
    private static void CheckGroups(TableRuleContext context, SortedDictionary<int, string> drawn)
    {
        var groups = context.Rows<EnemyUnit>();
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            var enemies = g.Enemy ?? [];
            var chances = g.SetPar ?? [];
            bool any = false, sure = false;
            for (int k = 0; k < enemies.Length; k++)
            {
                if (enemies[k] == EnemyLabel.NONE) continue;
                any = true;
                if (k < chances.Length && chances[k] >= SURE_CHANCE) sure = true;
            }
            bool isDrawn = drawn.TryGetValue(i, out var list);
            string by = isDrawn ? $"{list} draws this group and " : "";
            if (!any && isDrawn)
                context.Refuse(g, nameof(EnemyUnit.Enemy), $"no enemy, yet {list} draws this group");
            else if (any && !sure)
                context.Refuse(g, nameof(EnemyUnit.SetPar), $"no enemy of this group comes at a chance of {SURE_CHANCE}: {by}its battle could start with nobody in it");
        }
    }
}
