using System.Globalization;

/// <summary>
/// The rules of the debug top list's 37 rows: what each row shows and what its buttons change in the global state.
/// The titles are the debug tools' own fixed texts, never looked up in the text tables.
/// </summary>
public static class MDebugMenu
{
    public const int ROW_NUM = 37;
    public const int CODE_OFF = 0;
    public const int CODE_ON = 1;
    public const int CODE_MIN = 0;
    public const int CODE_M01 = -1;
    public const int CODE_P01 = 1;
    public const int CODE_MAX = 99;

    public const int ROW_FPS_VIEW = 0;
    public const int ROW_FPS = 1;
    public const int ROW_TIME_SCALE = 2;
    public const int ROW_SEASON = 3;
    public const int ROW_WEEK = 4;
    public const int ROW_DAY = 5;
    public const int ROW_MONY = 6;
    public const int ROW_RANK = 7;
    public const int ROW_SALES = 8;
    public const int ROW_VOZE = 9;
    public const int ROW_JEWEL = 10;
    public const int ROW_ENCOUNT_SKIP = 11;
    public const int ROW_WORLDMAP_SKIP = 12;
    public const int ROW_DUNGEON = 13;
    public const int ROW_LEVEL = 22;
    public const int ROW_EP = 23;
    public const int ROW_ITEM_LIST = 32;
    public const int ROW_FLAG_LIST = 33;
    public const int ROW_CHARA_LIST = 34;
    public const int ROW_TREASURE_LIST = 35;
    public const int ROW_SCP_LIST = 36;

    public const int FPS_MIN = 10;
    public const int FPS_MAX = 60;
    public const int FPS_STEP = 5;
    public const float TIME_SCALE_MIN = 0.1f;
    public const float TIME_SCALE_MAX = 10f;
    public const float TIME_SCALE_STEP = 0.2f;
    public const int MONY_STEP = 100;
    public const int SALES_STEP = 1000;
    public const int SALES_NO_RANK_MAX = 9999999;
    public const int VOZE_NO_RANK_MAX = 999999999;
    public const int JEWEL_STEP = 10;
    public const int LEVEL_MAX = 99;
    public const int EP_MAX = 65535;

    private static readonly string[] s_Season = ["春", "夏", "秋", "冬"];
    private static readonly string[] s_Day = ["火", "水", "風", "土"];

    // the switch rows that keep their value in their own debug flag
    private static bool IsFlagSwitch(int row) => row == ROW_FPS_VIEW || row == ROW_ENCOUNT_SKIP || (row >= 14 && row <= 21);

    private static readonly string[] s_Titles =
    [
        "デバッグ表示", "", "タイムスケール", "", "週操作", "", "お金操作", "ランク操作", "売り上げ操作", "ココポイント操作",
        "ジュエル操作", "エンカウントスキップ", "スキップ採取フラグ", "ダンジョン１日制限フラグ",
        "戦闘で全てのスキルが使えるようになる",
        "戦闘有利セット(味方の命中100％ 回避100％ 敵1撃死 逃走100％ 盗み100％ 速度99 100%奇襲)",
        "全図鑑オープン", "全お話ノートオープン", "全トロフィー受け取り可能",
        "全ワールドマップ情報(地点、モード、素材、敵)オープン",
        "酒場施設判定スキップ(常に最高ランク)", "農場施設判定スキップ(常に最高ランク)",
        "全員のレベルを一気に99にする", "全員のEPを一気にMAXにする", "全アイテム入手", "全装備入手", "全ツール入手",
        "全素材入手", "全料理入手", "全レシピ入手", "全ヒントレシピ入手", "全ルーン石入手",
        "アイテムリスト", "フラグリスト", "キャラリスト (未実装)", "宝箱フラグリスト", "スクリプト一覧",
    ];

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>The next rank's row (rank + 1) while the rank is 9 or less; none at rank 10.</summary>
    public static BarRank? NextRank()
    {
        if ((int)GlobalParam.barRank >= (int)BarRankLabel.RANK_10) return null;
        return Excel?.GetData((BarRankLabel)((int)GlobalParam.barRank + 1));
    }

    /// <summary>The season name of row 3; any value outside 0..3 shows spring.</summary>
    public static string SeasonName(int season) => season >= 0 && season < s_Season.Length ? s_Season[season] : s_Season[0];

    /// <summary>The day name of row 5; empty outside 0..3.</summary>
    public static string DayName(int day) => day >= 0 && day < s_Day.Length ? s_Day[day] : "";

    /// <summary>Row <paramref name="row"/> as it is filled now; none outside 0..36.</summary>
    public static DebugTopRow? GetRow(int row, BarRank? next)
    {
        if (row < 0 || row >= ROW_NUM) return null;
        var r = new DebugTopRow { title = s_Titles[row] };
        switch (row)
        {
            case ROW_FPS:
                r.title = "FPS操作(vc:" + Num(QualitySettings.vSyncCount) + ")";
                return Param(r, "10", "-5", "+5", "60", Application.targetFrameRate);
            case ROW_TIME_SCALE:
                r.kind = eDebugRowKind.ParamFloat;
                (r.minText, r.m01Text, r.p01Text, r.maxText, r.fnumber) = ("0.1", "-0.2", "+0.2", "10.0", Time.timeScale);
                return r;
            case ROW_SEASON:
                r.title = "月操作(" + SeasonName(GlobalParam.season) + ")";
                return Param(r, "", "-1", "+1", "", GlobalParam.season);
            case ROW_WEEK: return Param(r, "", "-1", "+1", "", GlobalParam.CalendarWeek);
            case ROW_DAY:
                r.title = "日操作(" + DayName(GlobalParam.CalendarDay) + ")";
                return Param(r, "", "-1", "+1", "", GlobalParam.CalendarDay);
            case ROW_MONY: return Param(r, "0", "-100", "+100", "MAX", GlobalParam.mony);
            case ROW_RANK: return Param(r, "1", "-1", "+1", "10", (int)GlobalParam.barRank);
            case ROW_SALES: return Param(r, "0", "-1000", "+1000", "MAX", GlobalParam.rankMony);
            case ROW_VOZE: return Param(r, "0", "-10%", "+10%", "MAX", GlobalParam.vozePoint);
            case ROW_JEWEL: return Param(r, "0", "-10", "+10", "MAX", GlobalParam.jewel);
            case ROW_WORLDMAP_SKIP: return OnOff(r, GlobalParam.worldmapSkipFlag ? 1 : 0);
            case ROW_DUNGEON: return OnOff(r, GlobalParam.dungeonFlag ? 1 : 0);
        }
        if (IsFlagSwitch(row)) return OnOff(r, GlobalParam.debugFlag[row]);
        r.kind = row >= ROW_LEVEL && row < ROW_ITEM_LIST ? eDebugRowKind.Button : eDebugRowKind.Title;
        return r;
    }

    private static DebugTopRow Param(DebugTopRow r, string min, string m01, string p01, string max, int number)
    {
        r.kind = eDebugRowKind.Param;
        (r.minText, r.m01Text, r.p01Text, r.maxText, r.number) = (min, m01, p01, max, number);
        return r;
    }

    private static DebugTopRow OnOff(DebugTopRow r, int value)
    {
        r.kind = eDebugRowKind.OnOff;
        r.number = value;
        return r;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A switch or number button of row <paramref name="row"/> with its code; <paramref name="next"/> is the next rank's
    /// row taken when the row was filled. Codes other than the row's own change nothing, but the rank row always
    /// writes its trophy counter.
    /// </summary>
    public static void OnParam(int row, int code, BarRank? next)
    {
        switch (row)
        {
            case ROW_FPS: SetFrameRate(code); return;
            case ROW_TIME_SCALE: SetTimeScale(code); return;
            case ROW_SEASON: GlobalParam.season = Step(GlobalParam.season, code, 1, 0, 3, false); return;
            case ROW_WEEK: GlobalParam.CalendarWeek = Step(GlobalParam.CalendarWeek, code, 1, 1, 5, false); return;
            case ROW_DAY: GlobalParam.CalendarDay = Step(GlobalParam.CalendarDay, code, 1, 0, 3, false); return;
            case ROW_MONY: GlobalParam.mony = Step(GlobalParam.mony, code, MONY_STEP, 0, GlobalDefine.MONY_MAX, true); return;
            case ROW_RANK:
                GlobalParam.barRank = (BarRankLabel)Step((int)GlobalParam.barRank, code, 1, 1, 10, true);
                MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_01, (int)GlobalParam.barRank);
                return;
            case ROW_SALES:
                GlobalParam.rankMony = Step(GlobalParam.rankMony, code, SALES_STEP, 0, next?.Sales ?? SALES_NO_RANK_MAX, true);
                return;
            case ROW_VOZE: SetVozePoint(code, next); return;
            case ROW_JEWEL: SetJewel(code); return;
            case ROW_WORLDMAP_SKIP:
                if (IsSwitchCode(code)) GlobalParam.worldmapSkipFlag = code != 0;
                return;
            case ROW_DUNGEON:
                if (IsSwitchCode(code)) GlobalParam.dungeonFlag = code != 0;
                return;
        }
        if (!IsFlagSwitch(row) || !IsSwitchCode(code)) return;
        MDebugFlags.Set(row, code);
        if (row == ROW_FPS_VIEW) FpsViewController.ApplyFlag();
    }

    private static bool IsSwitchCode(int code) => code == CODE_OFF || code == CODE_ON;

    // the minimum and maximum buttons only on rows that have them
    private static int Step(int now, int code, int step, int min, int max, bool ends)
    {
        long n = code switch
        {
            CODE_M01 => (long)now - step,
            CODE_P01 => (long)now + step,
            CODE_MIN when ends => min,
            CODE_MAX when ends => max,
            _ => now,
        };
        if (n == now) return now;
        return (int)Math.Clamp(n, min, max);
    }

    private static void SetFrameRate(int code)
    {
        int rate = Application.targetFrameRate;
        int next = code switch
        {
            CODE_MIN => FPS_MIN,
            CODE_M01 => Math.Clamp(rate - FPS_STEP, FPS_MIN, FPS_MAX),
            CODE_P01 => Math.Clamp(rate + FPS_STEP, FPS_MIN, FPS_MAX),
            CODE_MAX => FPS_MAX,
            _ => -1,
        };
        if (next < 0) return;
        Application.targetFrameRate = next;
        QualitySettings.vSyncCount = VSyncFor(next);
    }

    /// <summary>The vertical-sync count the frame-rate row sets: 2 at exactly 30, 1 at exactly 60, else 0.</summary>
    public static int VSyncFor(int rate) => rate == 30 ? 2 : rate == 60 ? 1 : 0;

    private static void SetTimeScale(int code)
    {
        float scale = Time.timeScale;
        float next = code switch
        {
            CODE_MIN => TIME_SCALE_MIN,
            CODE_M01 => scale - TIME_SCALE_STEP,
            CODE_P01 => scale + TIME_SCALE_STEP,
            CODE_MAX => TIME_SCALE_MAX,
            _ => float.NaN,
        };
        if (float.IsNaN(next)) return;
        Time.timeScale = Math.Clamp(next, TIME_SCALE_MIN, TIME_SCALE_MAX);
    }

    private static void SetVozePoint(int code, BarRank? next)
    {
        if (next is null)
        {
            // the last rank has no goal to step towards
            if (code == CODE_MIN) GlobalParam.vozePoint = 0;
            else if (code == CODE_MAX) GlobalParam.vozePoint = VOZE_NO_RANK_MAX;
            return;
        }
        int goal = next.VozePoint;
        GlobalParam.vozePoint = Step(GlobalParam.vozePoint, code, goal / 10, 0, goal, true);
    }

    private static void SetJewel(int code)
    {
        if (!Vorna_Billing.IsActive(true)) return;
        var wallet = Vorna_Billing.I!;
        switch (code)
        {
            case CODE_MIN: wallet.UsePoint(wallet.GetPoint()); break;
            case CODE_M01: wallet.UsePoint(JEWEL_STEP); break;
            case CODE_P01: wallet.AppendPoint(JEWEL_STEP); break;
            case CODE_MAX: wallet.AppendPoint(GlobalDefine.JEWEL_MAX); break;
            default: return;
        }
        GlobalParam.jewel = wallet.GetPoint();
    }

    /// <summary>A command row's button: the level and EP rows and the grants of whole inventories.</summary>
    public static void OnButton(int row)
    {
        switch (row)
        {
            case ROW_LEVEL:
                foreach (var info in GlobalParam.playerInfo)
                {
                    if (info is null || !info.saveParam.partyFlag) continue;
                    info.saveParam.lv = LEVEL_MAX;
                    info.saveParam.hpNow = MCharaParam.GetParam(info, CharaParamType.HpMax);
                    info.saveParam.mpNow = MCharaParam.GetParam(info, CharaParamType.MpMax);
                }
                return;
            case ROW_EP:
                foreach (var info in GlobalParam.playerInfo)
                {
                    if (info is null || !info.saveParam.partyFlag) continue;
                    for (int i = 0; i < CharacterSaveParam.EP_NUM; i++) info.saveParam.ep[i] = EP_MAX;
                    MCharaParam.PlayerSkillSet(info, false, false);
                }
                return;
            case 24: Grant(ITEM_TYPE.ITEM, (int)ItemLabel.Num); return;
            case 25: Grant(ITEM_TYPE.EQUIP, (int)EquipLabel.Num); return;
            case 26: Grant(ITEM_TYPE.TOOL, (int)ToolLabel.Num); return;
            case 27: Grant(ITEM_TYPE.FOOD, (int)FoodLabel.Num); return;
            case 28: Grant(ITEM_TYPE.COOK, (int)RecipeLabel.Num); return;
            case 29: Grant(ITEM_TYPE.RECIPE, (int)RecipeLabel.Num); return;
            case 30:
                for (int i = 1; i < (int)RecipeLabel.Num; i++) MBook.Set((RecipeLabel)i, eBookRecipe.HINT);
                return;
            case 31: Grant(ITEM_TYPE.RUNE, (int)RuneLabel.Num); return;
        }
    }

    // one of every label through the inventory rules, so limits, new marks, books and trophies apply as ever
    private static void Grant(ITEM_TYPE type, int num)
    {
        for (int i = 1; i < num; i++) MItem.AddItem(type, i, 1);
    }

    /// <summary>A debug screen's panel group: opacity = the flag, touches taken while it is not 0.</summary>
    public static void SetView(CanvasGroup? group, int flag)
    {
        if (!group.IsAlive()) return;
        group!.alpha = flag;
        group.blocksRaycasts = flag != 0;
    }

    /// <summary>Whether a debug screen's panel group is shown: its opacity is exactly 1.</summary>
    public static bool GetView(CanvasGroup? group) => group.IsAlive() && group!.alpha == 1f;

    /// <summary>The back sound of the debug screens, at once and at full volume.</summary>
    public static void PlayBack()
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_003, 0f, 1f);
    }

    /// <summary>Whether a second tap on the row opens an editor list.</summary>
    public static bool OpensList(int row) => row is ROW_ITEM_LIST or ROW_FLAG_LIST or ROW_TREASURE_LIST or ROW_SCP_LIST;
}
