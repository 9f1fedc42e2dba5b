/// <summary>
/// The trophy list: one progress value per trophy, capped at its row's maximum, the levels reached
/// against the thresholds of the present rows, and the presents ready to take.
/// </summary>
public static class MTrophy
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    public static void AddParam(TrophyTableLabel label, int param)
    {
        GlobalParam.trophyParam[(int)label] += param;
        Cap(label);
    }

    /// <summary>Sets the value; only the cap applies, there is no floor.</summary>
    public static void SetParam(TrophyTableLabel label, int param)
    {
        GlobalParam.trophyParam[(int)label] = param;
        Cap(label);
    }

    private static void Cap(TrophyTableLabel label)
    {
        var row = Excel.GetData(label);
        if (row is null) return;
        if (GlobalParam.trophyParam[(int)label] > row.TrophyValMax)
            GlobalParam.trophyParam[(int)label] = row.TrophyValMax;
    }

    /// <summary>Whether level <paramref name="level"/> (from 1) of the trophy is reached.</summary>
    public static bool Check(TrophyTableLabel trophyTableLabel, int level)
    {
        var row = Excel.GetData(trophyTableLabel);
        if (row is null || level < 1 || level > row.TrophyPresent.Length) return false;
        var present = Excel.GetData(row.TrophyPresent[level - 1]);
        return present is not null && GlobalParam.trophyParam[(int)trophyTableLabel] >= present.TrophyVal;
    }

    /// <summary>Presents reached but not yet taken, over every trophy and level.</summary>
    public static int GetPresentNum()
    {
        int num = 0;
        for (int i = 0; i < (int)TrophyTableLabel.Num; i++)
        {
            var row = Excel.GetData((TrophyTableLabel)i);
            if (row is null) continue;
            for (int level = 1; level <= row.TrophyMaxRank; level++)
            {
                if (Check((TrophyTableLabel)i, level) && GlobalParam.trophyGet[i] < level)
                    num++;
            }
        }
        return num;
    }

    /// <summary>The index of the next present to take, or −1 when all have been taken.</summary>
    public static int GetNextPresentNo(TrophyTableLabel trophyTableLabel)
    {
        var row = Excel.GetData(trophyTableLabel);
        int taken = GlobalParam.trophyGet[(int)trophyTableLabel];
        return row is not null && taken < row.TrophyMaxRank ? taken : -1;
    }

    /// <summary>The first level not reached (as an index of the presents); the top rank when all are.</summary>
    public static int GetNowLevel(TrophyTableLabel trophyTableLabel)
    {
        var row = Excel.GetData(trophyTableLabel);
        if (row is null) return 0;
        int value = GlobalParam.trophyParam[(int)trophyTableLabel];
        for (int i = 0; i < row.TrophyPresent.Length; i++)
        {
            if (row.TrophyPresent[i] == TrophyPresentLabel.NONE) continue;
            var present = Excel.GetData(row.TrophyPresent[i]);
            if (present is not null && present.TrophyVal > value) return i;
        }
        return row.TrophyMaxRank;
    }

    public static void PlayerLvTrophyUpdate() => SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_09, PartySum(c => c.saveParam.lv));

    public static void PlayerSkillTrophyUpdate() => SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_10, PartySum(c => c.skillList.Count));

    // over the characters who have joined the party
    private static int PartySum(Func<CharacterInfo, int> of)
    {
        int sum = 0;
        foreach (var chara in GlobalParam.playerInfo)
            if (chara.saveParam.partyFlag) sum += of(chara);
        return sum;
    }

    public static void RecipeTrophyUpdate() => SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_03, Floor(MBook.GetRecipePar()));

    public static void FoodTrophyUpdate() => SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_04, Floor(MBook.GetFoodPar()));

    public static void ToolTrophyUpdate()
    {
        int owned = 0;
        foreach (bool have in GlobalParam.toolList)
            if (have) owned++;
        SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_05, owned);
    }

    public static void EquipTrophyUpdate() => SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_11, Floor(MBook.GetEquipPar()));

    public static void EnemyTrophyUpdate() => SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_12, Floor(MBook.GetEnemyPar()));

    public static void RuneTrophyUpdate() => SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_13, Floor(MBook.GetRunePar()));

    private static int Floor(float percent) => (int)MathF.Floor(percent);
}
