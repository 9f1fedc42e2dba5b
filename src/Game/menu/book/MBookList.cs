/// <summary>
/// What the encyclopedia and the story notes list: the entries of each kind in label order, the points an entry
/// scores towards the kind's completion, and whether the cursor stops on it.
/// </summary>
public static class MBookList
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The labels of a kind's entries, in label order.</summary>
    public static List<int> Entries(eBookType type)
    {
        var list = new List<int>();
        switch (type)
        {
            case eBookType.Equip:
                // only the pieces that carry an encyclopedia number
                for (int i = 0; i < (int)EquipLabel.Num; i++)
                    if (Excel.GetData((EquipLabel)i) is { BookID: not 0 }) list.Add(i);
                break;
            case eBookType.Food: AddRange(list, (int)FoodLabel.Num); break;
            case eBookType.Recipe: AddRange(list, (int)RecipeLabel.Num); break;
            case eBookType.Enemy: AddRange(list, (int)EnemyLabel.Num); break;
            case eBookType.Rune: AddRange(list, (int)RuneLabel.Num); break;
        }
        return list;
    }

    private static void AddRange(List<int> list, int num)
    {
        for (int i = 1; i < num; i++) list.Add(i);
    }

    /// <summary>The most an entry of the kind scores: two facts of a dish, six of an enemy, one for the rest.</summary>
    public static int PointsMax(eBookType type) => type switch
    {
        eBookType.Recipe => 2,
        eBookType.Enemy => 6,
        _ => 1,
    };

    public static int Points(eBookType type, int label)
    {
        switch (type)
        {
            case eBookType.Equip: return MBook.Get((EquipLabel)label) ? 1 : 0;
            case eBookType.Food: return MBook.Get((FoodLabel)label) ? 1 : 0;
            case eBookType.Rune: return MBook.Get((RuneLabel)label) ? 1 : 0;
            case eBookType.Recipe:
                return (MBook.Get((RecipeLabel)label, eBookRecipe.HINT) ? 1 : 0) + (MBook.Get((RecipeLabel)label, eBookRecipe.OPEN) ? 1 : 0);
            case eBookType.Enemy:
                int points = 0;
                for (var bit = eBookMons.ENCNT; bit <= eBookMons.STIL; bit++)
                    if (MBook.Get((EnemyLabel)label, bit)) points++;
                return points;
            default:
                return 0;
        }
    }

    /// <summary>Whether the previous and next buttons stop on the entry: seen, hinted or met.</summary>
    public static bool KnownForMove(eBookType type, int label) => type switch
    {
        eBookType.Recipe => MBook.Get((RecipeLabel)label, eBookRecipe.HINT) || MBook.Get((RecipeLabel)label, eBookRecipe.OPEN),
        eBookType.Enemy => MBook.Get((EnemyLabel)label, eBookMons.ENCNT),
        _ => Points(type, label) > 0,
    };

    /// <summary>The notes of a tab: every numbered note with a category for All, category 1 or 2 for the others.</summary>
    public static List<EventNoteLabel> NoteEntries(eNoteType type)
    {
        var list = new List<EventNoteLabel>();
        for (int i = 0; i < (int)EventNoteLabel.Num; i++)
        {
            var row = Excel.GetData((EventNoteLabel)i);
            if (row is null || row.EventCategory == 0 || row.EventNoteID == 0) continue;
            if (type == eNoteType.All || (int)type == row.EventCategory) list.Add((EventNoteLabel)i);
        }
        return list;
    }

    /// <summary>A note's flag: 0 not yet, 1 started, 2 or more done.</summary>
    public static int NoteFlag(EventNoteLabel label)
    {
        var row = Excel.GetData(label);
        if (row is null || label == EventNoteLabel.NONE) return 0;
        // the debug switch opens every note as done
        return MDebugFlags.IsOn(MDebugFlags.NOTE_OPEN) ? NOTE_POINTS_MAX : MFunc.GetFlagParam(row.FlagLabel);
    }

    /// <summary>A note scores 1 when started and 2 when done.</summary>
    public static int NotePoints(EventNoteLabel label) => Math.Clamp(NoteFlag(label), 0, 2);

    public const int NOTE_POINTS_MAX = 2;
}
