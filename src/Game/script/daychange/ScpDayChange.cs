/// <summary>
/// The daily flag rules run once per day change: the day counter, the counters kept as days since a stored day,
/// the characters' place cycles, the peddler's and the four-day timer, the bar-rank mirrors and the two items
/// that must never go missing. No state of its own: everything lives in the event flags.
/// </summary>
public class ScpDayChange
{
    // counters that are days since their base while they are not 0 (negative values count too)
    private static readonly FlagLabel[] s_NonZeroCounters =
    {
        FlagLabel.Flag_002, FlagLabel.Flag_003, FlagLabel.Flag_004, FlagLabel.Flag_005, FlagLabel.Flag_011,
        FlagLabel.Flag_012, FlagLabel.Flag_014, FlagLabel.Flag_017, FlagLabel.Flag_018, FlagLabel.Flag_023,
        FlagLabel.Flag_024, FlagLabel.Flag_025, FlagLabel.Flag_026, FlagLabel.Flag_028, FlagLabel.Flag_029,
        FlagLabel.Flag_030, FlagLabel.Flag_032, FlagLabel.Flag_034, FlagLabel.Flag_035, FlagLabel.Flag_036,
        FlagLabel.Flag_040, FlagLabel.Flag_042, FlagLabel.Flag_044, FlagLabel.Flag_045, FlagLabel.Flag_046,
        FlagLabel.Flag_047, FlagLabel.Flag_054, FlagLabel.Flag_056, FlagLabel.Flag_057, FlagLabel.Flag_058,
        FlagLabel.Flag_059, FlagLabel.Flag_060, FlagLabel.Flag_061, FlagLabel.Flag_063, FlagLabel.Flag_069,
        FlagLabel.Flag_071, FlagLabel.Flag_072, FlagLabel.Flag_075, FlagLabel.Flag_081, FlagLabel.Flag_082,
        FlagLabel.Flag_084, FlagLabel.Flag_086, FlagLabel.Flag_087, FlagLabel.Flag_091, FlagLabel.Flag_095,
        FlagLabel.Flag_096, FlagLabel.Flag_097, FlagLabel.Flag_098, FlagLabel.Flag_101, FlagLabel.Flag_103,
        FlagLabel.Flag_106, FlagLabel.Flag_131, FlagLabel.Flag_134, FlagLabel.Flag_139, FlagLabel.Flag_141,
        FlagLabel.Flag_142, FlagLabel.Flag_151, FlagLabel.Flag_152, FlagLabel.Flag_153, FlagLabel.Flag_154,
    };

    // counters that start counting only from a threshold, with the offset they count from
    private static readonly (FlagLabel flag, FlagLabel baseFlag, int min, int step)[] s_ThresholdCounters =
    {
        (FlagLabel.Flag_039, FlagLabel.Flag_039base, 2, 1),
        (FlagLabel.Flag_053, FlagLabel.Flag_053base, 2, 1),
        (FlagLabel.Flag_068, FlagLabel.Flag_068base, 2, 1),
        (FlagLabel.Flag_090, FlagLabel.Flag_090base, 2, 1),
        (FlagLabel.Flag_100, FlagLabel.Flag_100base, 2, 1),
        (FlagLabel.Flag_133, FlagLabel.Flag_133base, 2, 2),
        (FlagLabel.Flag_230, FlagLabel.Flag_230base, 3, 3),
    };

    // every counter in ascending order of its flag; a plain counter counts while it is not 0
    private static readonly (FlagLabel flag, FlagLabel baseFlag, int min, int step, bool threshold)[] s_Counters =
        s_NonZeroCounters.Select(f => (f, BaseOf(f), 0, 0, false))
            .Concat(s_ThresholdCounters.Select(c => (c.flag, c.baseFlag, c.min, c.step, true)))
            .OrderBy(c => (int)c.Item1).ToArray();

    /// <summary>Every flag counted from a stored day, in ascending order of the flag's number.</summary>
    public static IReadOnlyList<FlagLabel> CounterFlags { get; } = s_Counters.Select(c => c.flag).ToArray();

    public void Func()
    {
        Set(FlagLabel.DayCount, Get(FlagLabel.DayCount) + 1);
        Set(FlagLabel.Flag_229, 0);
        int day = Get(FlagLabel.DayCount);
        foreach (var c in s_Counters)
        {
            int value = Get(c.flag);
            if (c.threshold ? value >= c.min : value != 0) Set(c.flag, day - Get(c.baseFlag) + c.step);
        }
        DanteCheck();
        AriasCheck();
        VaruCheck();
        SteraCheck();
        VertinaCheck();
        PeddlerCheck();
        Flag_160Check();
        Flag_161Check();
        Flag_162Check();
        HekigyokuCheck();
        HammerCheck();
    }

    public int Get(FlagLabel label) => MFunc.GetFlagParam(label);

    public void Set(FlagLabel label, int val) => MFunc.SetFlagParam(label, val);

    // the base flag is the flag's own name with "base" appended
    private static FlagLabel BaseOf(FlagLabel flag) => Enum.Parse<FlagLabel>(flag + "base");

    // the next place of a cycle: 1 again when it reaches the wrap value
    private int Next(FlagLabel label, int wrap)
    {
        int v = Get(label) + 1;
        return v >= wrap ? 1 : v;
    }

    private void DanteCheck()
    {
        if (Get(FlagLabel.Dantepos) != 0) Set(FlagLabel.Dantepos, Next(FlagLabel.Dantepos, 4));
    }

    private void AriasCheck()
    {
        if (Get(FlagLabel.Ariaspos) == 0) return;
        Set(FlagLabel.Ariaspos, Next(FlagLabel.Ariaspos, 3));
        bool f081 = Get(FlagLabel.Flag_081) != 0;
        bool f085 = Get(FlagLabel.Flag_085) != 0;
        if (Get(FlagLabel.Flag_027) == 0
            || (f081 && !f085)
            || (f081 && f085 && Get(FlagLabel.Flag_112) != 0 && Get(FlagLabel.Flag_113) <= 0))
            Set(FlagLabel.Ariaspos, 2);
    }

    private void VaruCheck()
    {
        if (Get(FlagLabel.Varupos) != 0) Set(FlagLabel.Varupos, Next(FlagLabel.Varupos, 3));
    }

    private void SteraCheck()
    {
        if (Get(FlagLabel.Sterapos) != 0) Set(FlagLabel.Sterapos, Next(FlagLabel.Sterapos, 3));
    }

    private void VertinaCheck()
    {
        if (Get(FlagLabel.Vertinapos) == 0) return;
        int v = Next(FlagLabel.Vertinapos, 4);
        bool f056 = Get(FlagLabel.Flag_056) != 0;
        if (f056 && Get(FlagLabel.Flag_136) == 1) Set(FlagLabel.Vertinapos, v);
        else if (f056 && Get(FlagLabel.Flag_131) >= 1) Set(FlagLabel.Vertinapos, 1);
        else Set(FlagLabel.Vertinapos, v < 3 ? v : 1);
    }

    private void PeddlerCheck()
    {
        if (Get(FlagLabel.Peddler_Active) == 0) return;
        switch (Get(FlagLabel.Peddler_Count))
        {
            case 3:
                Set(FlagLabel.Peddler_Count, 0);
                Set(FlagLabel.Peddler_Active, 1);
                break;
            case 2:
                Set(FlagLabel.Peddler_Active, 2);
                Set(FlagLabel.Peddler_Count, 3);
                break;
            default:
                Set(FlagLabel.Peddler_Count, Get(FlagLabel.Peddler_Count) + 1);
                Set(FlagLabel.Peddler_Active, 1);
                break;
        }
    }

    private void Flag_160Check()
    {
        int rank = Get(FlagLabel.BarRank);
        Set(FlagLabel.Flag_160, rank is 5 or 7 or 9 ? 1 : 0);
    }

    private void Flag_161Check()
    {
        int rank = Get(FlagLabel.BarRank);
        Set(FlagLabel.Flag_161, rank is 3 or 6 or 8 or 10 ? 1 : 0);
    }

    private void Flag_162Check()
    {
        int rank = Get(FlagLabel.BarRank);
        Set(FlagLabel.Flag_162, rank is 5 or 8 || Get(FlagLabel.Flag_133) >= 2 ? 1 : 0);
    }

    private void HekigyokuCheck()
    {
        int active = Get(FlagLabel.Hekigyoku_Active);
        if (active == 0 || active == 2) return;
        Set(FlagLabel.Hekigyoku_Chk, Get(FlagLabel.Hekigyoku_Chk) + 1);
        Set(FlagLabel.Hekigyoku_Active, 1);
        if (Get(FlagLabel.Hekigyoku_Chk) >= 4)
        {
            Set(FlagLabel.Hekigyoku_Active, 2);
            Set(FlagLabel.Hekigyoku_Chk, 0);
        }
    }

    private void HammerCheck()
    {
        if (Get(FlagLabel.Flag_135) == 0) return;
        if (MItem.GetInfo(ItemLabel.ITEM_72).have <= 0) MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_72, 1);
        if (!GlobalParam.equipList.Any(e => e.label == EquipLabel.EQUIP_030 && e.have > 0))
            MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_030, 1);
    }
}
