namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The encounter pick reads the weight at each group's position, so Par must be at least as long
/// as Unit; and it falls back to the first group, so a list that a map names needs one.
/// </summary>
public sealed class EncountRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        var encounts = context.Rows<Encount>();
        foreach (var e in encounts)
        {
            int units = e.Unit?.Length ?? 0, weights = e.Par?.Length ?? 0;
            if (weights < units)
                context.Refuse(e, nameof(Encount.Par), $"{weights} weights for {units} enemy groups");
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
    }
}
