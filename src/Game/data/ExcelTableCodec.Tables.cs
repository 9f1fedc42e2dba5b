// Written by the content build's table-codec writer from the row records; do not edit by hand.
#pragma warning disable CS8600, CS8601, CS8602, CS8604, CS8625
using System.Runtime.CompilerServices;

public static partial class ExcelTableCodec
{
    /// <summary>The stored form of a table by its name, or none.</summary>
    public static Entry? Find(string table) => table switch
    {
        "ActionType" => s_ActionType,
        "AppIcon" => s_AppIcon,
        "Artifact" => s_Artifact,
        "BarRank" => s_BarRank,
        "BGM" => s_BGM,
        "BillingShop" => s_BillingShop,
        "Bustup" => s_Bustup,
        "ComboCategory" => s_ComboCategory,
        "Combo" => s_Combo,
        "ComparisonOperation" => s_ComparisonOperation,
        "Costume" => s_Costume,
        "EatAbility" => s_EatAbility,
        "Effect" => s_Effect,
        "EnchantMagicCategory" => s_EnchantMagicCategory,
        "Encount" => s_Encount,
        "EnemyCategory" => s_EnemyCategory,
        "EnemyUnit" => s_EnemyUnit,
        "Enemy" => s_Enemy,
        "Equip" => s_Equip,
        "EventList" => s_EventList,
        "EventNote" => s_EventNote,
        "EventObject" => s_EventObject,
        "EventPoint" => s_EventPoint,
        "ExpTable" => s_ExpTable,
        "FarmFood" => s_FarmFood,
        "FarmTable" => s_FarmTable,
        "Fig" => s_Fig,
        "FishingPoint" => s_FishingPoint,
        "Flag" => s_Flag,
        "FontFile" => s_FontFile,
        "FontMaterial" => s_FontMaterial,
        "FontParam" => s_FontParam,
        "FoodCategory" => s_FoodCategory,
        "FoodPoint" => s_FoodPoint,
        "Food" => s_Food,
        "Item" => s_Item,
        "VozePresent" => s_VozePresent,
        "LogicalOperation" => s_LogicalOperation,
        "ManualCategory" => s_ManualCategory,
        "Manual" => s_Manual,
        "MapPointLink" => s_MapPointLink,
        "MapScene" => s_MapScene,
        "Message1" => s_Message1,
        "Message2" => s_Message2,
        "Message3" => s_Message3,
        "Message4" => s_Message4,
        "Message5" => s_Message5,
        "Npc" => s_Npc,
        "Player" => s_Player,
        "Range" => s_Range,
        "RecipeCategory" => s_RecipeCategory,
        "Recipe" => s_Recipe,
        "Rune" => s_Rune,
        "SceneFile" => s_SceneFile,
        "Scp" => s_Scp,
        "SE" => s_SE,
        "Shop" => s_Shop,
        "Skill" => s_Skill,
        "SystemData" => s_SystemData,
        "SystemString" => s_SystemString,
        "ToolCategory" => s_ToolCategory,
        "Tool" => s_Tool,
        "Treasure" => s_Treasure,
        "TrophyPresent" => s_TrophyPresent,
        "TrophyTable" => s_TrophyTable,
        "WorldMap" => s_WorldMap,
        _ => null,
    };

    private static readonly Entry s_ActionType = Make<ActionType_DataObject>(0x22FC3A41u, Write_ActionType, Read_ActionType, Check_ActionType);
    private static readonly string[] s_Names_ActionType = Enum.GetNames<ActionTypeLabel>();

    private static void Write_ActionType(ActionType_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new ActionType();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ActionTypeLabel);
            ulong mask = 0;
            if (x.ActionTypeLabel_string != LabelName(s_Names_ActionType, (int)x.ActionTypeLabel)) mask |= 1UL << 0;
            if (x.ActionTypeName_jp != d.ActionTypeName_jp) mask |= 1UL << 1;
            if (x.ActionTypeName_en != d.ActionTypeName_en) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ActionTypeLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.ActionTypeName_jp);
            if ((mask & 1UL << 2) != 0) w.Text(x.ActionTypeName_en);
        }
    }

    private static ActionType_DataObject Read_ActionType(ref Reader r)
    {
        var o = new ActionType_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new ActionType[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_ActionType(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static ActionType ReadRow_ActionType(ref Reader r)
    {
        var x = new ActionType();
        x.ActionTypeLabel = (ActionTypeLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ActionTypeLabel_string = r.Text();
        else x.ActionTypeLabel_string = LabelName(s_Names_ActionType, (int)x.ActionTypeLabel);
        if ((mask & 1UL << 1) != 0) x.ActionTypeName_jp = r.Text();
        if ((mask & 1UL << 2) != 0) x.ActionTypeName_en = r.Text();
        return x;
    }

    private static string? Check_ActionType(ActionType_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_ActionType);
            if ((uint)x.ActionTypeLabel >= (uint)ActionTypeLabel.Num
                || x.ActionTypeLabel_string is null
                || x.ActionTypeName_jp is null
                || x.ActionTypeName_en is null)
                return DescribeRow(x, i, s_Names_ActionType);
        }
        return null;
    }

    private static readonly Entry s_AppIcon = Make<AppIcon_DataObject>(0x440F826Au, Write_AppIcon, Read_AppIcon, Check_AppIcon);
    private static readonly string[] s_Names_AppIcon = Enum.GetNames<AppIconLabel>();

    private static void Write_AppIcon(AppIcon_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new AppIcon();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.AppIconLabel);
            ulong mask = 0;
            if (x.AppIconLabel_string != LabelName(s_Names_AppIcon, (int)x.AppIconLabel)) mask |= 1UL << 0;
            if (x.IconSize != d.IconSize) mask |= 1UL << 1;
            if (x.IconName_jp != d.IconName_jp) mask |= 1UL << 2;
            if (x.IconName_en != d.IconName_en) mask |= 1UL << 3;
            if (x.FigFrontName != d.FigFrontName) mask |= 1UL << 4;
            if (x.FigBgName != d.FigBgName) mask |= 1UL << 5;
            if (x.FolderName != d.FolderName) mask |= 1UL << 6;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.AppIconLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.IconSize);
            if ((mask & 1UL << 2) != 0) w.Text(x.IconName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.IconName_en);
            if ((mask & 1UL << 4) != 0) w.Text(x.FigFrontName);
            if ((mask & 1UL << 5) != 0) w.Text(x.FigBgName);
            if ((mask & 1UL << 6) != 0) w.Text(x.FolderName);
        }
    }

    private static AppIcon_DataObject Read_AppIcon(ref Reader r)
    {
        var o = new AppIcon_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new AppIcon[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_AppIcon(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static AppIcon ReadRow_AppIcon(ref Reader r)
    {
        var x = new AppIcon();
        x.AppIconLabel = (AppIconLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.AppIconLabel_string = r.Text();
        else x.AppIconLabel_string = LabelName(s_Names_AppIcon, (int)x.AppIconLabel);
        if ((mask & 1UL << 1) != 0) x.IconSize = r.Int();
        if ((mask & 1UL << 2) != 0) x.IconName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.IconName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.FigFrontName = r.Text();
        if ((mask & 1UL << 5) != 0) x.FigBgName = r.Text();
        if ((mask & 1UL << 6) != 0) x.FolderName = r.Text();
        return x;
    }

    private static string? Check_AppIcon(AppIcon_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_AppIcon);
            if ((uint)x.AppIconLabel >= (uint)AppIconLabel.Num
                || x.AppIconLabel_string is null
                || x.IconName_jp is null
                || x.IconName_en is null
                || x.FigFrontName is null
                || x.FigBgName is null
                || x.FolderName is null)
                return DescribeRow(x, i, s_Names_AppIcon);
        }
        return null;
    }

    private static readonly Entry s_Artifact = Make<Artifact_DataObject>(0x1DC5D979u, Write_Artifact, Read_Artifact, Check_Artifact);
    private static readonly string[] s_Names_Artifact = Enum.GetNames<ArtifactLabel>();

    private static void Write_Artifact(Artifact_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        if (!w.Present(o.Data.ListClass)) return;
        var rows = o.Data.ListClass.list;
        if (!w.Count(rows)) return;
        var d = new Artifact();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ArtifactLabel);
            ulong mask = 0;
            if (x.FieldTemplatePath != d.FieldTemplatePath) mask |= 1UL << 0;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 1;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 2;
            if (x.ArtifactSetFlag != d.ArtifactSetFlag) mask |= 1UL << 3;
            if (x.EventListLabel != d.EventListLabel) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FieldTemplatePath);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 3) != 0) w.Int(x.ArtifactSetFlag);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.EventListLabel);
        }
    }

    private static Artifact_DataObject Read_Artifact(ref Reader r)
    {
        var o = new Artifact_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        if (!r.Present()) { o.Data.ListClass = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListClass = new Artifact_Data.ArtifactListClass { list = null }; return o; }
        var rows = new List<Artifact>(n);
        for (int i = 0; i < n; i++) rows.Add(r.Present() ? ReadRow_Artifact(ref r) : null);
        o.Data.ListClass = new Artifact_Data.ArtifactListClass(rows);
        return o;
    }

    private static Artifact ReadRow_Artifact(ref Reader r)
    {
        var x = new Artifact();
        x.ArtifactLabel = (ArtifactLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FieldTemplatePath = r.Text();
        if ((mask & 1UL << 1) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.ArtifactSetFlag = r.Int();
        if ((mask & 1UL << 4) != 0) x.EventListLabel = (EventListLabel)r.Int();
        return x;
    }

    private static string? Check_Artifact(Artifact_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListClass?.list is null) return "the row list is missing";
        var rows = o.Data.ListClass.list;
        for (int i = 0; i < rows.Count; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Artifact);
            if ((uint)x.ArtifactLabel >= (uint)ArtifactLabel.Num
                || x.FieldTemplatePath is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || (uint)x.EventListLabel >= (uint)EventListLabel.Num)
                return DescribeRow(x, i, s_Names_Artifact);
        }
        return null;
    }

    private static readonly Entry s_BarRank = Make<BarRank_DataObject>(0x72EF5EE8u, Write_BarRank, Read_BarRank, Check_BarRank);
    private static readonly string[] s_Names_BarRank = Enum.GetNames<BarRankLabel>();

    private static void Write_BarRank(BarRank_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new BarRank();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.BarRankLabel);
            ulong mask = 0;
            if (x.BarRankLabel_string != LabelName(s_Names_BarRank, (int)x.BarRankLabel)) mask |= 1UL << 0;
            if (x.Sales != d.Sales) mask |= 1UL << 1;
            if (x.VozePoint != d.VozePoint) mask |= 1UL << 2;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 3;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 4;
            if (x.RankUpOpenFlag != d.RankUpOpenFlag) mask |= 1UL << 5;
            if (x.RankUpText != d.RankUpText) mask |= 1UL << 6;
            if (x.RankUpText_en != d.RankUpText_en) mask |= 1UL << 7;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.BarRankLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.Sales);
            if ((mask & 1UL << 2) != 0) w.Int(x.VozePoint);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 5) != 0) w.Int(x.RankUpOpenFlag);
            if ((mask & 1UL << 6) != 0) w.Text(x.RankUpText);
            if ((mask & 1UL << 7) != 0) w.Text(x.RankUpText_en);
        }
    }

    private static BarRank_DataObject Read_BarRank(ref Reader r)
    {
        var o = new BarRank_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new BarRank[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_BarRank(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static BarRank ReadRow_BarRank(ref Reader r)
    {
        var x = new BarRank();
        x.BarRankLabel = (BarRankLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.BarRankLabel_string = r.Text();
        else x.BarRankLabel_string = LabelName(s_Names_BarRank, (int)x.BarRankLabel);
        if ((mask & 1UL << 1) != 0) x.Sales = r.Int();
        if ((mask & 1UL << 2) != 0) x.VozePoint = r.Int();
        if ((mask & 1UL << 3) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 5) != 0) x.RankUpOpenFlag = r.Int();
        if ((mask & 1UL << 6) != 0) x.RankUpText = r.Text();
        if ((mask & 1UL << 7) != 0) x.RankUpText_en = r.Text();
        return x;
    }

    private static string? Check_BarRank(BarRank_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_BarRank);
            if ((uint)x.BarRankLabel >= (uint)BarRankLabel.Num
                || x.BarRankLabel_string is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || x.RankUpText is null
                || x.RankUpText_en is null)
                return DescribeRow(x, i, s_Names_BarRank);
        }
        return null;
    }

    private static readonly Entry s_BGM = Make<BGM_DataObject>(0xF882D0B5u, Write_BGM, Read_BGM, Check_BGM);
    private static readonly string[] s_Names_BGM = Enum.GetNames<BGMLabel>();

    private static void Write_BGM(BGM_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new BGM();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.BGMLabel);
            ulong mask = 0;
            if (x.BGMLabel_string != LabelName(s_Names_BGM, (int)x.BGMLabel)) mask |= 1UL << 0;
            if (x.FilePath != d.FilePath) mask |= 1UL << 1;
            if (x.LoopFilePath != d.LoopFilePath) mask |= 1UL << 2;
            if (Writer.Differs(x.Volume, d.Volume)) mask |= 1UL << 3;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.BGMLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FilePath);
            if ((mask & 1UL << 2) != 0) w.Text(x.LoopFilePath);
            if ((mask & 1UL << 3) != 0) w.Float(x.Volume);
        }
    }

    private static BGM_DataObject Read_BGM(ref Reader r)
    {
        var o = new BGM_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new BGM[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_BGM(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static BGM ReadRow_BGM(ref Reader r)
    {
        var x = new BGM();
        x.BGMLabel = (BGMLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.BGMLabel_string = r.Text();
        else x.BGMLabel_string = LabelName(s_Names_BGM, (int)x.BGMLabel);
        if ((mask & 1UL << 1) != 0) x.FilePath = r.Text();
        if ((mask & 1UL << 2) != 0) x.LoopFilePath = r.Text();
        if ((mask & 1UL << 3) != 0) x.Volume = r.Float();
        return x;
    }

    private static string? Check_BGM(BGM_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_BGM);
            if ((uint)x.BGMLabel >= (uint)BGMLabel.Num
                || x.BGMLabel_string is null
                || x.FilePath is null
                || x.LoopFilePath is null
                || !float.IsFinite(x.Volume))
                return DescribeRow(x, i, s_Names_BGM);
        }
        return null;
    }

    private static readonly Entry s_BillingShop = Make<BillingShop_DataObject>(0x523A3741u, Write_BillingShop, Read_BillingShop, Check_BillingShop);
    private static readonly string[] s_Names_BillingShop = Enum.GetNames<BillingShopLabel>();

    private static void Write_BillingShop(BillingShop_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new BillingShop();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.BillingShopLabel);
            ulong mask = 0;
            if (x.BillingShopLabel_string != LabelName(s_Names_BillingShop, (int)x.BillingShopLabel)) mask |= 1UL << 0;
            if (x.EnumType != d.EnumType) mask |= 1UL << 1;
            if (x.BillingID != d.BillingID) mask |= 1UL << 2;
            if (x.Jewel != d.Jewel) mask |= 1UL << 3;
            if (x.BuyMax != d.BuyMax) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.BillingShopLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.EnumType);
            if ((mask & 1UL << 2) != 0) w.Int(x.BillingID);
            if ((mask & 1UL << 3) != 0) w.Int(x.Jewel);
            if ((mask & 1UL << 4) != 0) w.Int(x.BuyMax);
        }
    }

    private static BillingShop_DataObject Read_BillingShop(ref Reader r)
    {
        var o = new BillingShop_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new BillingShop[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_BillingShop(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static BillingShop ReadRow_BillingShop(ref Reader r)
    {
        var x = new BillingShop();
        x.BillingShopLabel = (BillingShopLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.BillingShopLabel_string = r.Text();
        else x.BillingShopLabel_string = LabelName(s_Names_BillingShop, (int)x.BillingShopLabel);
        if ((mask & 1UL << 1) != 0) x.EnumType = r.Int();
        if ((mask & 1UL << 2) != 0) x.BillingID = r.Int();
        if ((mask & 1UL << 3) != 0) x.Jewel = r.Int();
        if ((mask & 1UL << 4) != 0) x.BuyMax = r.Int();
        return x;
    }

    private static string? Check_BillingShop(BillingShop_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_BillingShop);
            if ((uint)x.BillingShopLabel >= (uint)BillingShopLabel.Num
                || x.BillingShopLabel_string is null)
                return DescribeRow(x, i, s_Names_BillingShop);
        }
        return null;
    }

    private static readonly Entry s_Bustup = Make<Bustup_DataObject>(0x7D6348C4u, Write_Bustup, Read_Bustup, Check_Bustup);
    private static readonly string[] s_Names_Bustup = Enum.GetNames<BustupLabel>();

    private static void Write_Bustup(Bustup_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Bustup();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.BustupLabel);
            ulong mask = 0;
            if (x.BustupLabel_string != LabelName(s_Names_Bustup, (int)x.BustupLabel)) mask |= 1UL << 0;
            if (x.FilePath != d.FilePath) mask |= 1UL << 1;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.BustupLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FilePath);
        }
    }

    private static Bustup_DataObject Read_Bustup(ref Reader r)
    {
        var o = new Bustup_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Bustup[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Bustup(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Bustup ReadRow_Bustup(ref Reader r)
    {
        var x = new Bustup();
        x.BustupLabel = (BustupLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.BustupLabel_string = r.Text();
        else x.BustupLabel_string = LabelName(s_Names_Bustup, (int)x.BustupLabel);
        if ((mask & 1UL << 1) != 0) x.FilePath = r.Text();
        return x;
    }

    private static string? Check_Bustup(Bustup_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Bustup);
            if ((uint)x.BustupLabel >= (uint)BustupLabel.Num
                || x.BustupLabel_string is null
                || x.FilePath is null)
                return DescribeRow(x, i, s_Names_Bustup);
        }
        return null;
    }

    private static readonly Entry s_ComboCategory = Make<ComboCategory_DataObject>(0x61585984u, Write_ComboCategory, Read_ComboCategory, Check_ComboCategory);
    private static readonly string[] s_Names_ComboCategory = Enum.GetNames<ComboCategoryLabel>();

    private static void Write_ComboCategory(ComboCategory_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new ComboCategory();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ComboCategoryLabel);
            ulong mask = 0;
            if (x.ComboCategoryLabel_string != LabelName(s_Names_ComboCategory, (int)x.ComboCategoryLabel)) mask |= 1UL << 0;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ComboCategoryLabel_string);
        }
    }

    private static ComboCategory_DataObject Read_ComboCategory(ref Reader r)
    {
        var o = new ComboCategory_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new ComboCategory[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_ComboCategory(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static ComboCategory ReadRow_ComboCategory(ref Reader r)
    {
        var x = new ComboCategory();
        x.ComboCategoryLabel = (ComboCategoryLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ComboCategoryLabel_string = r.Text();
        else x.ComboCategoryLabel_string = LabelName(s_Names_ComboCategory, (int)x.ComboCategoryLabel);
        return x;
    }

    private static string? Check_ComboCategory(ComboCategory_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_ComboCategory);
            if ((uint)x.ComboCategoryLabel >= (uint)ComboCategoryLabel.Num
                || x.ComboCategoryLabel_string is null)
                return DescribeRow(x, i, s_Names_ComboCategory);
        }
        return null;
    }

    private static readonly Entry s_Combo = Make<Combo_DataObject>(0x7F3584B8u, Write_Combo, Read_Combo, Check_Combo);
    private static readonly string[] s_Names_Combo = Enum.GetNames<ComboLabel>();

    private static void Write_Combo(Combo_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Combo();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ComboLabel);
            ulong mask = 0;
            if (x.ComboLabel_string != LabelName(s_Names_Combo, (int)x.ComboLabel)) mask |= 1UL << 0;
            if (Writer.Differs(x.EnumType, d.EnumType)) mask |= 1UL << 1;
            if (Writer.Differs(x.ComboID, d.ComboID)) mask |= 1UL << 2;
            if (x.ComboNum != d.ComboNum) mask |= 1UL << 3;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ComboLabel_string);
            if ((mask & 1UL << 1) != 0) w.Ints(x.EnumType);
            if ((mask & 1UL << 2) != 0) w.Ints(x.ComboID);
            if ((mask & 1UL << 3) != 0) w.Int(x.ComboNum);
        }
    }

    private static Combo_DataObject Read_Combo(ref Reader r)
    {
        var o = new Combo_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Combo[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Combo(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Combo ReadRow_Combo(ref Reader r)
    {
        var x = new Combo();
        x.ComboLabel = (ComboLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ComboLabel_string = r.Text();
        else x.ComboLabel_string = LabelName(s_Names_Combo, (int)x.ComboLabel);
        if ((mask & 1UL << 1) != 0) x.EnumType = r.Ints(x.EnumType);
        if ((mask & 1UL << 2) != 0) x.ComboID = r.Ints(x.ComboID);
        if ((mask & 1UL << 3) != 0) x.ComboNum = r.Int();
        return x;
    }

    private static string? Check_Combo(Combo_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Combo);
            if ((uint)x.ComboLabel >= (uint)ComboLabel.Num
                || x.ComboLabel_string is null
                || BadLength(x.EnumType, 2, false)
                || BadLength(x.ComboID, 2, false))
                return DescribeRow(x, i, s_Names_Combo);
        }
        return null;
    }

    private static readonly Entry s_ComparisonOperation = Make<ComparisonOperation_DataObject>(0xC3E8F428u, Write_ComparisonOperation, Read_ComparisonOperation, Check_ComparisonOperation);
    private static readonly string[] s_Names_ComparisonOperation = Enum.GetNames<ComparisonOperationLabel>();

    private static void Write_ComparisonOperation(ComparisonOperation_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new ComparisonOperation();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ComparisonOperationLabel);
            ulong mask = 0;
            if (x.ComparisonOperationLabel_string != LabelName(s_Names_ComparisonOperation, (int)x.ComparisonOperationLabel)) mask |= 1UL << 0;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ComparisonOperationLabel_string);
        }
    }

    private static ComparisonOperation_DataObject Read_ComparisonOperation(ref Reader r)
    {
        var o = new ComparisonOperation_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new ComparisonOperation[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_ComparisonOperation(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static ComparisonOperation ReadRow_ComparisonOperation(ref Reader r)
    {
        var x = new ComparisonOperation();
        x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ComparisonOperationLabel_string = r.Text();
        else x.ComparisonOperationLabel_string = LabelName(s_Names_ComparisonOperation, (int)x.ComparisonOperationLabel);
        return x;
    }

    private static string? Check_ComparisonOperation(ComparisonOperation_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_ComparisonOperation);
            if ((uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || x.ComparisonOperationLabel_string is null)
                return DescribeRow(x, i, s_Names_ComparisonOperation);
        }
        return null;
    }

    private static readonly Entry s_Costume = Make<Costume_DataObject>(0x5B3D644Du, Write_Costume, Read_Costume, Check_Costume);
    private static readonly string[] s_Names_Costume = Enum.GetNames<CostumeLabel>();

    private static void Write_Costume(Costume_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Costume();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.CostumeLabel);
            ulong mask = 0;
            if (x.CostumeLabel_string != LabelName(s_Names_Costume, (int)x.CostumeLabel)) mask |= 1UL << 0;
            if (x.EquipRight != d.EquipRight) mask |= 1UL << 1;
            if (x.EquipLeft != d.EquipLeft) mask |= 1UL << 2;
            if (x.EquipBody != d.EquipBody) mask |= 1UL << 3;
            if (x.EquipAccessory != d.EquipAccessory) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.CostumeLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.EquipRight);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.EquipLeft);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.EquipBody);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.EquipAccessory);
        }
    }

    private static Costume_DataObject Read_Costume(ref Reader r)
    {
        var o = new Costume_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Costume[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Costume(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Costume ReadRow_Costume(ref Reader r)
    {
        var x = new Costume();
        x.CostumeLabel = (CostumeLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.CostumeLabel_string = r.Text();
        else x.CostumeLabel_string = LabelName(s_Names_Costume, (int)x.CostumeLabel);
        if ((mask & 1UL << 1) != 0) x.EquipRight = (EquipLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.EquipLeft = (EquipLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.EquipBody = (EquipLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.EquipAccessory = (EquipLabel)r.Int();
        return x;
    }

    private static string? Check_Costume(Costume_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Costume);
            if ((uint)x.CostumeLabel >= (uint)CostumeLabel.Num
                || x.CostumeLabel_string is null
                || (uint)x.EquipRight >= (uint)EquipLabel.Num
                || (uint)x.EquipLeft >= (uint)EquipLabel.Num
                || (uint)x.EquipBody >= (uint)EquipLabel.Num
                || (uint)x.EquipAccessory >= (uint)EquipLabel.Num)
                return DescribeRow(x, i, s_Names_Costume);
        }
        return null;
    }

    private static readonly Entry s_EatAbility = Make<EatAbility_DataObject>(0x517DFD6Bu, Write_EatAbility, Read_EatAbility, Check_EatAbility);
    private static readonly string[] s_Names_EatAbility = Enum.GetNames<EatAbilityLabel>();

    private static void Write_EatAbility(EatAbility_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EatAbility();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EatAbilityLabel);
            ulong mask = 0;
            if (x.EatAbilityLabel_string != LabelName(s_Names_EatAbility, (int)x.EatAbilityLabel)) mask |= 1UL << 0;
            if (x.SortID != d.SortID) mask |= 1UL << 1;
            if (x.IconName != d.IconName) mask |= 1UL << 2;
            if (x.EatAbilityName_jp != d.EatAbilityName_jp) mask |= 1UL << 3;
            if (x.EatAbilityName_en != d.EatAbilityName_en) mask |= 1UL << 4;
            if (x.Val != d.Val) mask |= 1UL << 5;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EatAbilityLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.SortID);
            if ((mask & 1UL << 2) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 3) != 0) w.Text(x.EatAbilityName_jp);
            if ((mask & 1UL << 4) != 0) w.Text(x.EatAbilityName_en);
            if ((mask & 1UL << 5) != 0) w.Int(x.Val);
        }
    }

    private static EatAbility_DataObject Read_EatAbility(ref Reader r)
    {
        var o = new EatAbility_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EatAbility[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EatAbility(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EatAbility ReadRow_EatAbility(ref Reader r)
    {
        var x = new EatAbility();
        x.EatAbilityLabel = (EatAbilityLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EatAbilityLabel_string = r.Text();
        else x.EatAbilityLabel_string = LabelName(s_Names_EatAbility, (int)x.EatAbilityLabel);
        if ((mask & 1UL << 1) != 0) x.SortID = r.Int();
        if ((mask & 1UL << 2) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 3) != 0) x.EatAbilityName_jp = r.Text();
        if ((mask & 1UL << 4) != 0) x.EatAbilityName_en = r.Text();
        if ((mask & 1UL << 5) != 0) x.Val = r.Int();
        return x;
    }

    private static string? Check_EatAbility(EatAbility_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EatAbility);
            if ((uint)x.EatAbilityLabel >= (uint)EatAbilityLabel.Num
                || x.EatAbilityLabel_string is null
                || x.IconName is null
                || x.EatAbilityName_jp is null
                || x.EatAbilityName_en is null)
                return DescribeRow(x, i, s_Names_EatAbility);
        }
        return null;
    }

    private static readonly Entry s_Effect = Make<Effect_DataObject>(0x63ACFA3Au, Write_Effect, Read_Effect, Check_Effect);
    private static readonly string[] s_Names_Effect = Enum.GetNames<EffectLabel>();

    private static void Write_Effect(Effect_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Effect();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EffectLabel);
            ulong mask = 0;
            if (x.EffectLabel_string != LabelName(s_Names_Effect, (int)x.EffectLabel)) mask |= 1UL << 0;
            if (Writer.Differs(x.FilePath, d.FilePath)) mask |= 1UL << 1;
            if (Writer.Differs(x.MaxTime, d.MaxTime)) mask |= 1UL << 2;
            if (Writer.Differs(x.SEDelay, d.SEDelay)) mask |= 1UL << 3;
            if (Writer.Differs(x.SE, d.SE)) mask |= 1UL << 4;
            if (Writer.Differs(x.VibrationDelay, d.VibrationDelay)) mask |= 1UL << 5;
            if (Writer.Differs(x.VibrationTime, d.VibrationTime)) mask |= 1UL << 6;
            if (Writer.Differs(x.VibrationWidth, d.VibrationWidth)) mask |= 1UL << 7;
            if (Writer.Differs(x.VibrationHeight, d.VibrationHeight)) mask |= 1UL << 8;
            if (x.EffectPosition != d.EffectPosition) mask |= 1UL << 9;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EffectLabel_string);
            if ((mask & 1UL << 1) != 0) w.Texts(x.FilePath);
            if ((mask & 1UL << 2) != 0) w.Float(x.MaxTime);
            if ((mask & 1UL << 3) != 0) w.Floats(x.SEDelay);
            if ((mask & 1UL << 4) != 0) if (w.Count(x.SE)) foreach (var v in x.SE) w.Int((int)v);
            if ((mask & 1UL << 5) != 0) w.Float(x.VibrationDelay);
            if ((mask & 1UL << 6) != 0) w.Float(x.VibrationTime);
            if ((mask & 1UL << 7) != 0) w.Float(x.VibrationWidth);
            if ((mask & 1UL << 8) != 0) w.Float(x.VibrationHeight);
            if ((mask & 1UL << 9) != 0) w.Int(x.EffectPosition);
        }
    }

    private static Effect_DataObject Read_Effect(ref Reader r)
    {
        var o = new Effect_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Effect[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Effect(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Effect ReadRow_Effect(ref Reader r)
    {
        var x = new Effect();
        x.EffectLabel = (EffectLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EffectLabel_string = r.Text();
        else x.EffectLabel_string = LabelName(s_Names_Effect, (int)x.EffectLabel);
        if ((mask & 1UL << 1) != 0) x.FilePath = r.Texts(x.FilePath);
        if ((mask & 1UL << 2) != 0) x.MaxTime = r.Float();
        if ((mask & 1UL << 3) != 0) x.SEDelay = r.Floats(x.SEDelay);
        if ((mask & 1UL << 4) != 0) { int m = r.Count(); if (m < 0) x.SE = null; else { var a = x.SE is not null && x.SE.Length == m ? x.SE : new SELabel[m]; for (int k = 0; k < m; k++) a[k] = (SELabel)r.Int(); x.SE = a; } }
        if ((mask & 1UL << 5) != 0) x.VibrationDelay = r.Float();
        if ((mask & 1UL << 6) != 0) x.VibrationTime = r.Float();
        if ((mask & 1UL << 7) != 0) x.VibrationWidth = r.Float();
        if ((mask & 1UL << 8) != 0) x.VibrationHeight = r.Float();
        if ((mask & 1UL << 9) != 0) x.EffectPosition = r.Int();
        return x;
    }

    private static string? Check_Effect(Effect_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Effect);
            if ((uint)x.EffectLabel >= (uint)EffectLabel.Num
                || x.EffectLabel_string is null
                || BadTexts(x.FilePath, 2, false)
                || !float.IsFinite(x.MaxTime)
                || BadFloats(x.SEDelay, 3, false)
                || BadLabels(Unsafe.As<int[]>(x.SE), 3, false, (int)SELabel.Num)
                || !float.IsFinite(x.VibrationDelay)
                || !float.IsFinite(x.VibrationTime)
                || !float.IsFinite(x.VibrationWidth)
                || !float.IsFinite(x.VibrationHeight))
                return DescribeRow(x, i, s_Names_Effect);
        }
        return null;
    }

    private static readonly Entry s_EnchantMagicCategory = Make<EnchantMagicCategory_DataObject>(0xAEE8AC1Du, Write_EnchantMagicCategory, Read_EnchantMagicCategory, Check_EnchantMagicCategory);
    private static readonly string[] s_Names_EnchantMagicCategory = Enum.GetNames<EnchantMagicCategoryLabel>();

    private static void Write_EnchantMagicCategory(EnchantMagicCategory_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EnchantMagicCategory();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EnchantMagicCategoryLabel);
            ulong mask = 0;
            if (x.EnchantMagicCategoryLabel_string != LabelName(s_Names_EnchantMagicCategory, (int)x.EnchantMagicCategoryLabel)) mask |= 1UL << 0;
            if (x.Duplication != d.Duplication) mask |= 1UL << 1;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EnchantMagicCategoryLabel_string);
            if ((mask & 1UL << 1) != 0) w.Bool(x.Duplication);
        }
    }

    private static EnchantMagicCategory_DataObject Read_EnchantMagicCategory(ref Reader r)
    {
        var o = new EnchantMagicCategory_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EnchantMagicCategory[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EnchantMagicCategory(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EnchantMagicCategory ReadRow_EnchantMagicCategory(ref Reader r)
    {
        var x = new EnchantMagicCategory();
        x.EnchantMagicCategoryLabel = (EnchantMagicCategoryLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EnchantMagicCategoryLabel_string = r.Text();
        else x.EnchantMagicCategoryLabel_string = LabelName(s_Names_EnchantMagicCategory, (int)x.EnchantMagicCategoryLabel);
        if ((mask & 1UL << 1) != 0) x.Duplication = r.Bool();
        return x;
    }

    private static string? Check_EnchantMagicCategory(EnchantMagicCategory_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EnchantMagicCategory);
            if ((uint)x.EnchantMagicCategoryLabel >= (uint)EnchantMagicCategoryLabel.Num
                || x.EnchantMagicCategoryLabel_string is null)
                return DescribeRow(x, i, s_Names_EnchantMagicCategory);
        }
        return null;
    }

    private static readonly Entry s_Encount = Make<Encount_DataObject>(0xDF7B7574u, Write_Encount, Read_Encount, Check_Encount);
    private static readonly string[] s_Names_Encount = Enum.GetNames<EncountLabel>();

    private static void Write_Encount(Encount_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Encount();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EncountLabel);
            ulong mask = 0;
            if (x.EncountLabel_string != LabelName(s_Names_Encount, (int)x.EncountLabel)) mask |= 1UL << 0;
            if (Writer.Differs(x.Unit, d.Unit)) mask |= 1UL << 1;
            if (Writer.Differs(x.Par, d.Par)) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EncountLabel_string);
            if ((mask & 1UL << 1) != 0) if (w.Count(x.Unit)) foreach (var v in x.Unit) w.Int((int)v);
            if ((mask & 1UL << 2) != 0) w.Ints(x.Par);
        }
    }

    private static Encount_DataObject Read_Encount(ref Reader r)
    {
        var o = new Encount_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Encount[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Encount(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Encount ReadRow_Encount(ref Reader r)
    {
        var x = new Encount();
        x.EncountLabel = (EncountLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EncountLabel_string = r.Text();
        else x.EncountLabel_string = LabelName(s_Names_Encount, (int)x.EncountLabel);
        if ((mask & 1UL << 1) != 0) { int m = r.Count(); if (m < 0) x.Unit = null; else { var a = x.Unit is not null && x.Unit.Length == m ? x.Unit : new EnemyUnitLabel[m]; for (int k = 0; k < m; k++) a[k] = (EnemyUnitLabel)r.Int(); x.Unit = a; } }
        if ((mask & 1UL << 2) != 0) x.Par = r.Ints(x.Par);
        return x;
    }

    private static string? Check_Encount(Encount_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Encount);
            if ((uint)x.EncountLabel >= (uint)EncountLabel.Num
                || x.EncountLabel_string is null
                || BadLabels(Unsafe.As<int[]>(x.Unit), 8, true, (int)EnemyUnitLabel.Num)
                || BadLength(x.Par, 8, true))
                return DescribeRow(x, i, s_Names_Encount);
        }
        return null;
    }

    private static readonly Entry s_EnemyCategory = Make<EnemyCategory_DataObject>(0x05234C29u, Write_EnemyCategory, Read_EnemyCategory, Check_EnemyCategory);
    private static readonly string[] s_Names_EnemyCategory = Enum.GetNames<EnemyCategoryLabel>();

    private static void Write_EnemyCategory(EnemyCategory_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EnemyCategory();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EnemyCategoryLabel);
            ulong mask = 0;
            if (x.EnemyCategoryLabel_string != LabelName(s_Names_EnemyCategory, (int)x.EnemyCategoryLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.EnemyCategoryName_jp != d.EnemyCategoryName_jp) mask |= 1UL << 2;
            if (x.EnemyCategoryName_en != d.EnemyCategoryName_en) mask |= 1UL << 3;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EnemyCategoryLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.EnemyCategoryName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.EnemyCategoryName_en);
        }
    }

    private static EnemyCategory_DataObject Read_EnemyCategory(ref Reader r)
    {
        var o = new EnemyCategory_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EnemyCategory[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EnemyCategory(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EnemyCategory ReadRow_EnemyCategory(ref Reader r)
    {
        var x = new EnemyCategory();
        x.EnemyCategoryLabel = (EnemyCategoryLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EnemyCategoryLabel_string = r.Text();
        else x.EnemyCategoryLabel_string = LabelName(s_Names_EnemyCategory, (int)x.EnemyCategoryLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.EnemyCategoryName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.EnemyCategoryName_en = r.Text();
        return x;
    }

    private static string? Check_EnemyCategory(EnemyCategory_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EnemyCategory);
            if ((uint)x.EnemyCategoryLabel >= (uint)EnemyCategoryLabel.Num
                || x.EnemyCategoryLabel_string is null
                || x.IconName is null
                || x.EnemyCategoryName_jp is null
                || x.EnemyCategoryName_en is null)
                return DescribeRow(x, i, s_Names_EnemyCategory);
        }
        return null;
    }

    private static readonly Entry s_EnemyUnit = Make<EnemyUnit_DataObject>(0xEFDD0EBFu, Write_EnemyUnit, Read_EnemyUnit, Check_EnemyUnit);
    private static readonly string[] s_Names_EnemyUnit = Enum.GetNames<EnemyUnitLabel>();

    private static void Write_EnemyUnit(EnemyUnit_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EnemyUnit();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EnemyUnitLabel);
            ulong mask = 0;
            if (x.EnemyUnitLabel_string != LabelName(s_Names_EnemyUnit, (int)x.EnemyUnitLabel)) mask |= 1UL << 0;
            if (x.BGM != d.BGM) mask |= 1UL << 1;
            if (Writer.Differs(x.Enemy, d.Enemy)) mask |= 1UL << 2;
            if (Writer.Differs(x.NormalLv, d.NormalLv)) mask |= 1UL << 3;
            if (Writer.Differs(x.HardLv, d.HardLv)) mask |= 1UL << 4;
            if (Writer.Differs(x.SetPar, d.SetPar)) mask |= 1UL << 5;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EnemyUnitLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.BGM);
            if ((mask & 1UL << 2) != 0) if (w.Count(x.Enemy)) foreach (var v in x.Enemy) w.Int((int)v);
            if ((mask & 1UL << 3) != 0) w.Ints(x.NormalLv);
            if ((mask & 1UL << 4) != 0) w.Ints(x.HardLv);
            if ((mask & 1UL << 5) != 0) w.Ints(x.SetPar);
        }
    }

    private static EnemyUnit_DataObject Read_EnemyUnit(ref Reader r)
    {
        var o = new EnemyUnit_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EnemyUnit[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EnemyUnit(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EnemyUnit ReadRow_EnemyUnit(ref Reader r)
    {
        var x = new EnemyUnit();
        x.EnemyUnitLabel = (EnemyUnitLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EnemyUnitLabel_string = r.Text();
        else x.EnemyUnitLabel_string = LabelName(s_Names_EnemyUnit, (int)x.EnemyUnitLabel);
        if ((mask & 1UL << 1) != 0) x.BGM = (BGMLabel)r.Int();
        if ((mask & 1UL << 2) != 0) { int m = r.Count(); if (m < 0) x.Enemy = null; else { var a = x.Enemy is not null && x.Enemy.Length == m ? x.Enemy : new EnemyLabel[m]; for (int k = 0; k < m; k++) a[k] = (EnemyLabel)r.Int(); x.Enemy = a; } }
        if ((mask & 1UL << 3) != 0) x.NormalLv = r.Ints(x.NormalLv);
        if ((mask & 1UL << 4) != 0) x.HardLv = r.Ints(x.HardLv);
        if ((mask & 1UL << 5) != 0) x.SetPar = r.Ints(x.SetPar);
        return x;
    }

    private static string? Check_EnemyUnit(EnemyUnit_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EnemyUnit);
            if ((uint)x.EnemyUnitLabel >= (uint)EnemyUnitLabel.Num
                || x.EnemyUnitLabel_string is null
                || (uint)x.BGM >= (uint)BGMLabel.Num
                || BadLabels(Unsafe.As<int[]>(x.Enemy), 6, false, (int)EnemyLabel.Num)
                || BadLength(x.NormalLv, 6, false)
                || BadLength(x.HardLv, 6, false)
                || BadLength(x.SetPar, 6, false))
                return DescribeRow(x, i, s_Names_EnemyUnit);
        }
        return null;
    }

    private static readonly Entry s_Enemy = Make<Enemy_DataObject>(0xFB63DC82u, Write_Enemy, Read_Enemy, Check_Enemy);
    private static readonly string[] s_Names_Enemy = Enum.GetNames<EnemyLabel>();

    private static void Write_Enemy(Enemy_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Enemy();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EnemyLabel);
            ulong mask = 0;
            if (x.EnemyLabel_string != LabelName(s_Names_Enemy, (int)x.EnemyLabel)) mask |= 1UL << 0;
            if (x.TemplatePath != d.TemplatePath) mask |= 1UL << 1;
            if (x.BattleIconName != d.BattleIconName) mask |= 1UL << 2;
            if (x.CharacterName_jp != d.CharacterName_jp) mask |= 1UL << 3;
            if (x.CharacterName_en != d.CharacterName_en) mask |= 1UL << 4;
            if (x.EncountMap != d.EncountMap) mask |= 1UL << 5;
            if (x.BossFlag != d.BossFlag) mask |= 1UL << 6;
            if (Writer.Differs(x.EnemyCategory, d.EnemyCategory)) mask |= 1UL << 7;
            if (x.InitHP != d.InitHP) mask |= 1UL << 8;
            if (x.LimitHP != d.LimitHP) mask |= 1UL << 9;
            if (Writer.Differs(x.TypeHP, d.TypeHP)) mask |= 1UL << 10;
            if (x.InitMP != d.InitMP) mask |= 1UL << 11;
            if (x.LimitMP != d.LimitMP) mask |= 1UL << 12;
            if (Writer.Differs(x.TypeMP, d.TypeMP)) mask |= 1UL << 13;
            if (x.InitATK != d.InitATK) mask |= 1UL << 14;
            if (x.LimitATK != d.LimitATK) mask |= 1UL << 15;
            if (Writer.Differs(x.TypeATK, d.TypeATK)) mask |= 1UL << 16;
            if (x.InitDEF != d.InitDEF) mask |= 1UL << 17;
            if (x.LimitDEF != d.LimitDEF) mask |= 1UL << 18;
            if (Writer.Differs(x.TypeDEF, d.TypeDEF)) mask |= 1UL << 19;
            if (x.InitMAT != d.InitMAT) mask |= 1UL << 20;
            if (x.LimitMAT != d.LimitMAT) mask |= 1UL << 21;
            if (Writer.Differs(x.TypeMAT, d.TypeMAT)) mask |= 1UL << 22;
            if (x.InitMDF != d.InitMDF) mask |= 1UL << 23;
            if (x.LimitMDF != d.LimitMDF) mask |= 1UL << 24;
            if (Writer.Differs(x.TypeMDF, d.TypeMDF)) mask |= 1UL << 25;
            if (x.InitHIT != d.InitHIT) mask |= 1UL << 26;
            if (x.LimitHIT != d.LimitHIT) mask |= 1UL << 27;
            if (Writer.Differs(x.TypeHIT, d.TypeHIT)) mask |= 1UL << 28;
            if (x.InitAVD != d.InitAVD) mask |= 1UL << 29;
            if (x.LimitAVD != d.LimitAVD) mask |= 1UL << 30;
            if (Writer.Differs(x.TypeAVD, d.TypeAVD)) mask |= 1UL << 31;
            if (x.InitSPD != d.InitSPD) mask |= 1UL << 32;
            if (x.LimitSPD != d.LimitSPD) mask |= 1UL << 33;
            if (Writer.Differs(x.TypeSPD, d.TypeSPD)) mask |= 1UL << 34;
            if (x.InitLUK != d.InitLUK) mask |= 1UL << 35;
            if (x.LimitLUK != d.LimitLUK) mask |= 1UL << 36;
            if (Writer.Differs(x.TypeLUK, d.TypeLUK)) mask |= 1UL << 37;
            if (x.EquipRight != d.EquipRight) mask |= 1UL << 38;
            if (x.EquipLeft != d.EquipLeft) mask |= 1UL << 39;
            if (x.EquipBody != d.EquipBody) mask |= 1UL << 40;
            if (x.EquipAccessory != d.EquipAccessory) mask |= 1UL << 41;
            if (Writer.Differs(x.Resist, d.Resist)) mask |= 1UL << 42;
            if (Writer.Differs(x.EP, d.EP)) mask |= 1UL << 43;
            if (Writer.Differs(x.AIParam, d.AIParam)) mask |= 1UL << 44;
            if (Writer.Differs(x.Skill, d.Skill)) mask |= 1UL << 45;
            if (Writer.Differs(x.DropPar, d.DropPar)) mask |= 1UL << 46;
            if (Writer.Differs(x.DropFood, d.DropFood)) mask |= 1UL << 47;
            if (Writer.Differs(x.DropItem, d.DropItem)) mask |= 1UL << 48;
            if (Writer.Differs(x.DropEquip, d.DropEquip)) mask |= 1UL << 49;
            if (Writer.Differs(x.DropRune, d.DropRune)) mask |= 1UL << 50;
            if (x.StealDifficulty != d.StealDifficulty) mask |= 1UL << 51;
            if (x.StealFood != d.StealFood) mask |= 1UL << 52;
            if (x.StealRecipe != d.StealRecipe) mask |= 1UL << 53;
            if (x.StealItem != d.StealItem) mask |= 1UL << 54;
            if (x.StealEquip != d.StealEquip) mask |= 1UL << 55;
            if (x.StealRune != d.StealRune) mask |= 1UL << 56;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EnemyLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.TemplatePath);
            if ((mask & 1UL << 2) != 0) w.Text(x.BattleIconName);
            if ((mask & 1UL << 3) != 0) w.Text(x.CharacterName_jp);
            if ((mask & 1UL << 4) != 0) w.Text(x.CharacterName_en);
            if ((mask & 1UL << 5) != 0) w.Int((int)x.EncountMap);
            if ((mask & 1UL << 6) != 0) w.Bool(x.BossFlag);
            if ((mask & 1UL << 7) != 0) if (w.Count(x.EnemyCategory)) foreach (var v in x.EnemyCategory) w.Int((int)v);
            if ((mask & 1UL << 8) != 0) w.Int(x.InitHP);
            if ((mask & 1UL << 9) != 0) w.Int(x.LimitHP);
            if ((mask & 1UL << 10) != 0) w.Float(x.TypeHP);
            if ((mask & 1UL << 11) != 0) w.Int(x.InitMP);
            if ((mask & 1UL << 12) != 0) w.Int(x.LimitMP);
            if ((mask & 1UL << 13) != 0) w.Float(x.TypeMP);
            if ((mask & 1UL << 14) != 0) w.Int(x.InitATK);
            if ((mask & 1UL << 15) != 0) w.Int(x.LimitATK);
            if ((mask & 1UL << 16) != 0) w.Float(x.TypeATK);
            if ((mask & 1UL << 17) != 0) w.Int(x.InitDEF);
            if ((mask & 1UL << 18) != 0) w.Int(x.LimitDEF);
            if ((mask & 1UL << 19) != 0) w.Float(x.TypeDEF);
            if ((mask & 1UL << 20) != 0) w.Int(x.InitMAT);
            if ((mask & 1UL << 21) != 0) w.Int(x.LimitMAT);
            if ((mask & 1UL << 22) != 0) w.Float(x.TypeMAT);
            if ((mask & 1UL << 23) != 0) w.Int(x.InitMDF);
            if ((mask & 1UL << 24) != 0) w.Int(x.LimitMDF);
            if ((mask & 1UL << 25) != 0) w.Float(x.TypeMDF);
            if ((mask & 1UL << 26) != 0) w.Int(x.InitHIT);
            if ((mask & 1UL << 27) != 0) w.Int(x.LimitHIT);
            if ((mask & 1UL << 28) != 0) w.Float(x.TypeHIT);
            if ((mask & 1UL << 29) != 0) w.Int(x.InitAVD);
            if ((mask & 1UL << 30) != 0) w.Int(x.LimitAVD);
            if ((mask & 1UL << 31) != 0) w.Float(x.TypeAVD);
            if ((mask & 1UL << 32) != 0) w.Int(x.InitSPD);
            if ((mask & 1UL << 33) != 0) w.Int(x.LimitSPD);
            if ((mask & 1UL << 34) != 0) w.Float(x.TypeSPD);
            if ((mask & 1UL << 35) != 0) w.Int(x.InitLUK);
            if ((mask & 1UL << 36) != 0) w.Int(x.LimitLUK);
            if ((mask & 1UL << 37) != 0) w.Float(x.TypeLUK);
            if ((mask & 1UL << 38) != 0) w.Int((int)x.EquipRight);
            if ((mask & 1UL << 39) != 0) w.Int((int)x.EquipLeft);
            if ((mask & 1UL << 40) != 0) w.Int((int)x.EquipBody);
            if ((mask & 1UL << 41) != 0) w.Int((int)x.EquipAccessory);
            if ((mask & 1UL << 42) != 0) w.Ints(x.Resist);
            if ((mask & 1UL << 43) != 0) w.Ints(x.EP);
            if ((mask & 1UL << 44) != 0) w.Ints(x.AIParam);
            if ((mask & 1UL << 45) != 0) if (w.Count(x.Skill)) foreach (var v in x.Skill) w.Int((int)v);
            if ((mask & 1UL << 46) != 0) w.Ints(x.DropPar);
            if ((mask & 1UL << 47) != 0) if (w.Count(x.DropFood)) foreach (var v in x.DropFood) w.Int((int)v);
            if ((mask & 1UL << 48) != 0) if (w.Count(x.DropItem)) foreach (var v in x.DropItem) w.Int((int)v);
            if ((mask & 1UL << 49) != 0) if (w.Count(x.DropEquip)) foreach (var v in x.DropEquip) w.Int((int)v);
            if ((mask & 1UL << 50) != 0) if (w.Count(x.DropRune)) foreach (var v in x.DropRune) w.Int((int)v);
            if ((mask & 1UL << 51) != 0) w.Int(x.StealDifficulty);
            if ((mask & 1UL << 52) != 0) w.Int((int)x.StealFood);
            if ((mask & 1UL << 53) != 0) w.Int((int)x.StealRecipe);
            if ((mask & 1UL << 54) != 0) w.Int((int)x.StealItem);
            if ((mask & 1UL << 55) != 0) w.Int((int)x.StealEquip);
            if ((mask & 1UL << 56) != 0) w.Int((int)x.StealRune);
        }
    }

    private static Enemy_DataObject Read_Enemy(ref Reader r)
    {
        var o = new Enemy_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Enemy[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Enemy(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Enemy ReadRow_Enemy(ref Reader r)
    {
        var x = new Enemy();
        x.EnemyLabel = (EnemyLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EnemyLabel_string = r.Text();
        else x.EnemyLabel_string = LabelName(s_Names_Enemy, (int)x.EnemyLabel);
        if ((mask & 1UL << 1) != 0) x.TemplatePath = r.Text();
        if ((mask & 1UL << 2) != 0) x.BattleIconName = r.Text();
        if ((mask & 1UL << 3) != 0) x.CharacterName_jp = r.Text();
        if ((mask & 1UL << 4) != 0) x.CharacterName_en = r.Text();
        if ((mask & 1UL << 5) != 0) x.EncountMap = (WorldMapLabel)r.Int();
        if ((mask & 1UL << 6) != 0) x.BossFlag = r.Bool();
        if ((mask & 1UL << 7) != 0) { int m = r.Count(); if (m < 0) x.EnemyCategory = null; else { var a = x.EnemyCategory is not null && x.EnemyCategory.Length == m ? x.EnemyCategory : new EnemyCategoryLabel[m]; for (int k = 0; k < m; k++) a[k] = (EnemyCategoryLabel)r.Int(); x.EnemyCategory = a; } }
        if ((mask & 1UL << 8) != 0) x.InitHP = r.Int();
        if ((mask & 1UL << 9) != 0) x.LimitHP = r.Int();
        if ((mask & 1UL << 10) != 0) x.TypeHP = r.Float();
        if ((mask & 1UL << 11) != 0) x.InitMP = r.Int();
        if ((mask & 1UL << 12) != 0) x.LimitMP = r.Int();
        if ((mask & 1UL << 13) != 0) x.TypeMP = r.Float();
        if ((mask & 1UL << 14) != 0) x.InitATK = r.Int();
        if ((mask & 1UL << 15) != 0) x.LimitATK = r.Int();
        if ((mask & 1UL << 16) != 0) x.TypeATK = r.Float();
        if ((mask & 1UL << 17) != 0) x.InitDEF = r.Int();
        if ((mask & 1UL << 18) != 0) x.LimitDEF = r.Int();
        if ((mask & 1UL << 19) != 0) x.TypeDEF = r.Float();
        if ((mask & 1UL << 20) != 0) x.InitMAT = r.Int();
        if ((mask & 1UL << 21) != 0) x.LimitMAT = r.Int();
        if ((mask & 1UL << 22) != 0) x.TypeMAT = r.Float();
        if ((mask & 1UL << 23) != 0) x.InitMDF = r.Int();
        if ((mask & 1UL << 24) != 0) x.LimitMDF = r.Int();
        if ((mask & 1UL << 25) != 0) x.TypeMDF = r.Float();
        if ((mask & 1UL << 26) != 0) x.InitHIT = r.Int();
        if ((mask & 1UL << 27) != 0) x.LimitHIT = r.Int();
        if ((mask & 1UL << 28) != 0) x.TypeHIT = r.Float();
        if ((mask & 1UL << 29) != 0) x.InitAVD = r.Int();
        if ((mask & 1UL << 30) != 0) x.LimitAVD = r.Int();
        if ((mask & 1UL << 31) != 0) x.TypeAVD = r.Float();
        if ((mask & 1UL << 32) != 0) x.InitSPD = r.Int();
        if ((mask & 1UL << 33) != 0) x.LimitSPD = r.Int();
        if ((mask & 1UL << 34) != 0) x.TypeSPD = r.Float();
        if ((mask & 1UL << 35) != 0) x.InitLUK = r.Int();
        if ((mask & 1UL << 36) != 0) x.LimitLUK = r.Int();
        if ((mask & 1UL << 37) != 0) x.TypeLUK = r.Float();
        if ((mask & 1UL << 38) != 0) x.EquipRight = (EquipLabel)r.Int();
        if ((mask & 1UL << 39) != 0) x.EquipLeft = (EquipLabel)r.Int();
        if ((mask & 1UL << 40) != 0) x.EquipBody = (EquipLabel)r.Int();
        if ((mask & 1UL << 41) != 0) x.EquipAccessory = (EquipLabel)r.Int();
        if ((mask & 1UL << 42) != 0) x.Resist = r.Ints(x.Resist);
        if ((mask & 1UL << 43) != 0) x.EP = r.Ints(x.EP);
        if ((mask & 1UL << 44) != 0) x.AIParam = r.Ints(x.AIParam);
        if ((mask & 1UL << 45) != 0) { int m = r.Count(); if (m < 0) x.Skill = null; else { var a = x.Skill is not null && x.Skill.Length == m ? x.Skill : new SkillLabel[m]; for (int k = 0; k < m; k++) a[k] = (SkillLabel)r.Int(); x.Skill = a; } }
        if ((mask & 1UL << 46) != 0) x.DropPar = r.Ints(x.DropPar);
        if ((mask & 1UL << 47) != 0) { int m = r.Count(); if (m < 0) x.DropFood = null; else { var a = x.DropFood is not null && x.DropFood.Length == m ? x.DropFood : new FoodLabel[m]; for (int k = 0; k < m; k++) a[k] = (FoodLabel)r.Int(); x.DropFood = a; } }
        if ((mask & 1UL << 48) != 0) { int m = r.Count(); if (m < 0) x.DropItem = null; else { var a = x.DropItem is not null && x.DropItem.Length == m ? x.DropItem : new ItemLabel[m]; for (int k = 0; k < m; k++) a[k] = (ItemLabel)r.Int(); x.DropItem = a; } }
        if ((mask & 1UL << 49) != 0) { int m = r.Count(); if (m < 0) x.DropEquip = null; else { var a = x.DropEquip is not null && x.DropEquip.Length == m ? x.DropEquip : new EquipLabel[m]; for (int k = 0; k < m; k++) a[k] = (EquipLabel)r.Int(); x.DropEquip = a; } }
        if ((mask & 1UL << 50) != 0) { int m = r.Count(); if (m < 0) x.DropRune = null; else { var a = x.DropRune is not null && x.DropRune.Length == m ? x.DropRune : new RuneLabel[m]; for (int k = 0; k < m; k++) a[k] = (RuneLabel)r.Int(); x.DropRune = a; } }
        if ((mask & 1UL << 51) != 0) x.StealDifficulty = r.Int();
        if ((mask & 1UL << 52) != 0) x.StealFood = (FoodLabel)r.Int();
        if ((mask & 1UL << 53) != 0) x.StealRecipe = (RecipeLabel)r.Int();
        if ((mask & 1UL << 54) != 0) x.StealItem = (ItemLabel)r.Int();
        if ((mask & 1UL << 55) != 0) x.StealEquip = (EquipLabel)r.Int();
        if ((mask & 1UL << 56) != 0) x.StealRune = (RuneLabel)r.Int();
        return x;
    }

    private static string? Check_Enemy(Enemy_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Enemy);
            if ((uint)x.EnemyLabel >= (uint)EnemyLabel.Num
                || x.EnemyLabel_string is null
                || x.TemplatePath is null
                || x.BattleIconName is null
                || x.CharacterName_jp is null
                || x.CharacterName_en is null
                || (uint)x.EncountMap >= (uint)WorldMapLabel.Num
                || BadLabels(Unsafe.As<int[]>(x.EnemyCategory), 2, false, (int)EnemyCategoryLabel.Num)
                || !float.IsFinite(x.TypeHP)
                || !float.IsFinite(x.TypeMP)
                || !float.IsFinite(x.TypeATK)
                || !float.IsFinite(x.TypeDEF)
                || !float.IsFinite(x.TypeMAT)
                || !float.IsFinite(x.TypeMDF)
                || !float.IsFinite(x.TypeHIT)
                || !float.IsFinite(x.TypeAVD)
                || !float.IsFinite(x.TypeSPD)
                || !float.IsFinite(x.TypeLUK)
                || (uint)x.EquipRight >= (uint)EquipLabel.Num
                || (uint)x.EquipLeft >= (uint)EquipLabel.Num
                || (uint)x.EquipBody >= (uint)EquipLabel.Num
                || (uint)x.EquipAccessory >= (uint)EquipLabel.Num
                || BadLength(x.Resist, 8, false)
                || BadLength(x.EP, 5, false)
                || BadLength(x.AIParam, 8, false)
                || BadLabels(Unsafe.As<int[]>(x.Skill), 8, true, (int)SkillLabel.Num)
                || BadLength(x.DropPar, 3, false)
                || BadLabels(Unsafe.As<int[]>(x.DropFood), 3, false, (int)FoodLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.DropItem), 3, false, (int)ItemLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.DropEquip), 3, false, (int)EquipLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.DropRune), 3, false, (int)RuneLabel.Num)
                || (uint)x.StealFood >= (uint)FoodLabel.Num
                || (uint)x.StealRecipe >= (uint)RecipeLabel.Num
                || (uint)x.StealItem >= (uint)ItemLabel.Num
                || (uint)x.StealEquip >= (uint)EquipLabel.Num
                || (uint)x.StealRune >= (uint)RuneLabel.Num)
                return DescribeRow(x, i, s_Names_Enemy);
        }
        return null;
    }

    private static readonly Entry s_Equip = Make<Equip_DataObject>(0x0516E23Du, Write_Equip, Read_Equip, Check_Equip);
    private static readonly string[] s_Names_Equip = Enum.GetNames<EquipLabel>();

    private static void Write_Equip(Equip_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Equip();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EquipLabel);
            ulong mask = 0;
            if (x.EquipLabel_string != LabelName(s_Names_Equip, (int)x.EquipLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.BookID != d.BookID) mask |= 1UL << 2;
            if (x.WeaponName != d.WeaponName) mask |= 1UL << 3;
            if (x.EquipCategory != d.EquipCategory) mask |= 1UL << 4;
            if (x.TwoHand != d.TwoHand) mask |= 1UL << 5;
            if (x.Rarity != d.Rarity) mask |= 1UL << 6;
            if (x.Elemental != d.Elemental) mask |= 1UL << 7;
            if (x.EquipName_jp != d.EquipName_jp) mask |= 1UL << 8;
            if (x.EquipName_en != d.EquipName_en) mask |= 1UL << 9;
            if (x.EquipATK != d.EquipATK) mask |= 1UL << 10;
            if (x.EquipDEF != d.EquipDEF) mask |= 1UL << 11;
            if (x.EquipMAT != d.EquipMAT) mask |= 1UL << 12;
            if (x.EquipMDF != d.EquipMDF) mask |= 1UL << 13;
            if (x.EquipHIT != d.EquipHIT) mask |= 1UL << 14;
            if (x.EquipAVD != d.EquipAVD) mask |= 1UL << 15;
            if (x.EquipSPD != d.EquipSPD) mask |= 1UL << 16;
            if (x.EquipLUK != d.EquipLUK) mask |= 1UL << 17;
            if (x.EquipCRT != d.EquipCRT) mask |= 1UL << 18;
            if (x.EquipGRD != d.EquipGRD) mask |= 1UL << 19;
            if (Writer.Differs(x.Resist, d.Resist)) mask |= 1UL << 20;
            if (Writer.Differs(x.EnchantMagicAbility, d.EnchantMagicAbility)) mask |= 1UL << 21;
            if (x.BuyPrice != d.BuyPrice) mask |= 1UL << 22;
            if (x.SellPrice != d.SellPrice) mask |= 1UL << 23;
            if (Writer.Differs(x.EquipLimit, d.EquipLimit)) mask |= 1UL << 24;
            if (x.HitEffect != d.HitEffect) mask |= 1UL << 25;
            if (Writer.Differs(x.HitTiming, d.HitTiming)) mask |= 1UL << 26;
            if (x.EquipInfo_jp != d.EquipInfo_jp) mask |= 1UL << 27;
            if (x.EquipInfo_en != d.EquipInfo_en) mask |= 1UL << 28;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EquipLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Int(x.BookID);
            if ((mask & 1UL << 3) != 0) w.Text(x.WeaponName);
            if ((mask & 1UL << 4) != 0) w.Int(x.EquipCategory);
            if ((mask & 1UL << 5) != 0) w.Bool(x.TwoHand);
            if ((mask & 1UL << 6) != 0) w.Int(x.Rarity);
            if ((mask & 1UL << 7) != 0) w.Int(x.Elemental);
            if ((mask & 1UL << 8) != 0) w.Text(x.EquipName_jp);
            if ((mask & 1UL << 9) != 0) w.Text(x.EquipName_en);
            if ((mask & 1UL << 10) != 0) w.Int(x.EquipATK);
            if ((mask & 1UL << 11) != 0) w.Int(x.EquipDEF);
            if ((mask & 1UL << 12) != 0) w.Int(x.EquipMAT);
            if ((mask & 1UL << 13) != 0) w.Int(x.EquipMDF);
            if ((mask & 1UL << 14) != 0) w.Int(x.EquipHIT);
            if ((mask & 1UL << 15) != 0) w.Int(x.EquipAVD);
            if ((mask & 1UL << 16) != 0) w.Int(x.EquipSPD);
            if ((mask & 1UL << 17) != 0) w.Int(x.EquipLUK);
            if ((mask & 1UL << 18) != 0) w.Int(x.EquipCRT);
            if ((mask & 1UL << 19) != 0) w.Int(x.EquipGRD);
            if ((mask & 1UL << 20) != 0) w.Ints(x.Resist);
            if ((mask & 1UL << 21) != 0) if (w.Count(x.EnchantMagicAbility)) foreach (var v in x.EnchantMagicAbility) w.Int((int)v);
            if ((mask & 1UL << 22) != 0) w.Int(x.BuyPrice);
            if ((mask & 1UL << 23) != 0) w.Int(x.SellPrice);
            if ((mask & 1UL << 24) != 0) w.Bools(x.EquipLimit);
            if ((mask & 1UL << 25) != 0) w.Int((int)x.HitEffect);
            if ((mask & 1UL << 26) != 0) w.Float(x.HitTiming);
            if ((mask & 1UL << 27) != 0) w.Text(x.EquipInfo_jp);
            if ((mask & 1UL << 28) != 0) w.Text(x.EquipInfo_en);
        }
    }

    private static Equip_DataObject Read_Equip(ref Reader r)
    {
        var o = new Equip_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Equip[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Equip(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Equip ReadRow_Equip(ref Reader r)
    {
        var x = new Equip();
        x.EquipLabel = (EquipLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EquipLabel_string = r.Text();
        else x.EquipLabel_string = LabelName(s_Names_Equip, (int)x.EquipLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.BookID = r.Int();
        if ((mask & 1UL << 3) != 0) x.WeaponName = r.Text();
        if ((mask & 1UL << 4) != 0) x.EquipCategory = r.Int();
        if ((mask & 1UL << 5) != 0) x.TwoHand = r.Bool();
        if ((mask & 1UL << 6) != 0) x.Rarity = r.Int();
        if ((mask & 1UL << 7) != 0) x.Elemental = r.Int();
        if ((mask & 1UL << 8) != 0) x.EquipName_jp = r.Text();
        if ((mask & 1UL << 9) != 0) x.EquipName_en = r.Text();
        if ((mask & 1UL << 10) != 0) x.EquipATK = r.Int();
        if ((mask & 1UL << 11) != 0) x.EquipDEF = r.Int();
        if ((mask & 1UL << 12) != 0) x.EquipMAT = r.Int();
        if ((mask & 1UL << 13) != 0) x.EquipMDF = r.Int();
        if ((mask & 1UL << 14) != 0) x.EquipHIT = r.Int();
        if ((mask & 1UL << 15) != 0) x.EquipAVD = r.Int();
        if ((mask & 1UL << 16) != 0) x.EquipSPD = r.Int();
        if ((mask & 1UL << 17) != 0) x.EquipLUK = r.Int();
        if ((mask & 1UL << 18) != 0) x.EquipCRT = r.Int();
        if ((mask & 1UL << 19) != 0) x.EquipGRD = r.Int();
        if ((mask & 1UL << 20) != 0) x.Resist = r.Ints(x.Resist);
        if ((mask & 1UL << 21) != 0) { int m = r.Count(); if (m < 0) x.EnchantMagicAbility = null; else { var a = x.EnchantMagicAbility is not null && x.EnchantMagicAbility.Length == m ? x.EnchantMagicAbility : new RuneLabel[m]; for (int k = 0; k < m; k++) a[k] = (RuneLabel)r.Int(); x.EnchantMagicAbility = a; } }
        if ((mask & 1UL << 22) != 0) x.BuyPrice = r.Int();
        if ((mask & 1UL << 23) != 0) x.SellPrice = r.Int();
        if ((mask & 1UL << 24) != 0) x.EquipLimit = r.Bools(x.EquipLimit);
        if ((mask & 1UL << 25) != 0) x.HitEffect = (EffectLabel)r.Int();
        if ((mask & 1UL << 26) != 0) x.HitTiming = r.Float();
        if ((mask & 1UL << 27) != 0) x.EquipInfo_jp = r.Text();
        if ((mask & 1UL << 28) != 0) x.EquipInfo_en = r.Text();
        return x;
    }

    private static string? Check_Equip(Equip_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Equip);
            if ((uint)x.EquipLabel >= (uint)EquipLabel.Num
                || x.EquipLabel_string is null
                || x.IconName is null
                || x.WeaponName is null
                || x.EquipName_jp is null
                || x.EquipName_en is null
                || BadLength(x.Resist, 8, false)
                || BadLabels(Unsafe.As<int[]>(x.EnchantMagicAbility), 2, false, (int)RuneLabel.Num)
                || BadLength(x.EquipLimit, 7, false)
                || (uint)x.HitEffect >= (uint)EffectLabel.Num
                || !float.IsFinite(x.HitTiming)
                || x.EquipInfo_jp is null
                || x.EquipInfo_en is null)
                return DescribeRow(x, i, s_Names_Equip);
        }
        return null;
    }

    private static readonly Entry s_EventList = Make<EventList_DataObject>(0x1D5A1D9Du, Write_EventList, Read_EventList, Check_EventList);
    private static readonly string[] s_Names_EventList = Enum.GetNames<EventListLabel>();

    private static void Write_EventList(EventList_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EventList();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EventListLabel);
            ulong mask = 0;
            if (x.EventListLabel_string != LabelName(s_Names_EventList, (int)x.EventListLabel)) mask |= 1UL << 0;
            if (Writer.Differs(x.FlagLabel, d.FlagLabel)) mask |= 1UL << 1;
            if (Writer.Differs(x.ComparisonOperationLabel, d.ComparisonOperationLabel)) mask |= 1UL << 2;
            if (Writer.Differs(x.FlagVal, d.FlagVal)) mask |= 1UL << 3;
            if (Writer.Differs(x.LogicalOperation, d.LogicalOperation)) mask |= 1UL << 4;
            if (x.StackIDLabel != d.StackIDLabel) mask |= 1UL << 5;
            if (x.SCPFile != d.SCPFile) mask |= 1UL << 6;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EventListLabel_string);
            if ((mask & 1UL << 1) != 0) if (w.Count(x.FlagLabel)) foreach (var v in x.FlagLabel) w.Int((int)v);
            if ((mask & 1UL << 2) != 0) if (w.Count(x.ComparisonOperationLabel)) foreach (var v in x.ComparisonOperationLabel) w.Int((int)v);
            if ((mask & 1UL << 3) != 0) w.Ints(x.FlagVal);
            if ((mask & 1UL << 4) != 0) if (w.Count(x.LogicalOperation)) foreach (var v in x.LogicalOperation) w.Int((int)v);
            if ((mask & 1UL << 5) != 0) w.Int((int)x.StackIDLabel);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.SCPFile);
        }
    }

    private static EventList_DataObject Read_EventList(ref Reader r)
    {
        var o = new EventList_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EventList[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EventList(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EventList ReadRow_EventList(ref Reader r)
    {
        var x = new EventList();
        x.EventListLabel = (EventListLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EventListLabel_string = r.Text();
        else x.EventListLabel_string = LabelName(s_Names_EventList, (int)x.EventListLabel);
        if ((mask & 1UL << 1) != 0) { int m = r.Count(); if (m < 0) x.FlagLabel = null; else { var a = x.FlagLabel is not null && x.FlagLabel.Length == m ? x.FlagLabel : new FlagLabel[m]; for (int k = 0; k < m; k++) a[k] = (FlagLabel)r.Int(); x.FlagLabel = a; } }
        if ((mask & 1UL << 2) != 0) { int m = r.Count(); if (m < 0) x.ComparisonOperationLabel = null; else { var a = x.ComparisonOperationLabel is not null && x.ComparisonOperationLabel.Length == m ? x.ComparisonOperationLabel : new ComparisonOperationLabel[m]; for (int k = 0; k < m; k++) a[k] = (ComparisonOperationLabel)r.Int(); x.ComparisonOperationLabel = a; } }
        if ((mask & 1UL << 3) != 0) x.FlagVal = r.Ints(x.FlagVal);
        if ((mask & 1UL << 4) != 0) { int m = r.Count(); if (m < 0) x.LogicalOperation = null; else { var a = x.LogicalOperation is not null && x.LogicalOperation.Length == m ? x.LogicalOperation : new LogicalOperationLabel[m]; for (int k = 0; k < m; k++) a[k] = (LogicalOperationLabel)r.Int(); x.LogicalOperation = a; } }
        if ((mask & 1UL << 5) != 0) x.StackIDLabel = (EventListLabel)r.Int();
        if ((mask & 1UL << 6) != 0) x.SCPFile = (ScpLabel)r.Int();
        return x;
    }

    private static string? Check_EventList(EventList_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EventList);
            if ((uint)x.EventListLabel >= (uint)EventListLabel.Num
                || x.EventListLabel_string is null
                || BadLabels(Unsafe.As<int[]>(x.FlagLabel), 4, false, (int)FlagLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.ComparisonOperationLabel), 4, false, (int)ComparisonOperationLabel.Num)
                || BadLength(x.FlagVal, 4, false)
                || BadLabels(Unsafe.As<int[]>(x.LogicalOperation), 3, false, (int)LogicalOperationLabel.Num)
                || (uint)x.StackIDLabel >= (uint)EventListLabel.Num
                || (uint)x.SCPFile >= (uint)ScpLabel.Num)
                return DescribeRow(x, i, s_Names_EventList);
        }
        return null;
    }

    private static readonly Entry s_EventNote = Make<EventNote_DataObject>(0x333EAA05u, Write_EventNote, Read_EventNote, Check_EventNote);
    private static readonly string[] s_Names_EventNote = Enum.GetNames<EventNoteLabel>();

    private static void Write_EventNote(EventNote_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EventNote();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EventNoteLabel);
            ulong mask = 0;
            if (x.EventNoteLabel_string != LabelName(s_Names_EventNote, (int)x.EventNoteLabel)) mask |= 1UL << 0;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 1;
            if (x.EventNoteID != d.EventNoteID) mask |= 1UL << 2;
            if (x.EventCategory != d.EventCategory) mask |= 1UL << 3;
            if (x.IconName != d.IconName) mask |= 1UL << 4;
            if (x.EventName_jp != d.EventName_jp) mask |= 1UL << 5;
            if (x.EventName_en != d.EventName_en) mask |= 1UL << 6;
            if (x.EventInvocation_jp != d.EventInvocation_jp) mask |= 1UL << 7;
            if (x.EventInvocation_en != d.EventInvocation_en) mask |= 1UL << 8;
            if (x.EventInfo_jp != d.EventInfo_jp) mask |= 1UL << 9;
            if (x.EventInfo_en != d.EventInfo_en) mask |= 1UL << 10;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EventNoteLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 2) != 0) w.Int(x.EventNoteID);
            if ((mask & 1UL << 3) != 0) w.Int(x.EventCategory);
            if ((mask & 1UL << 4) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 5) != 0) w.Text(x.EventName_jp);
            if ((mask & 1UL << 6) != 0) w.Text(x.EventName_en);
            if ((mask & 1UL << 7) != 0) w.Text(x.EventInvocation_jp);
            if ((mask & 1UL << 8) != 0) w.Text(x.EventInvocation_en);
            if ((mask & 1UL << 9) != 0) w.Text(x.EventInfo_jp);
            if ((mask & 1UL << 10) != 0) w.Text(x.EventInfo_en);
        }
    }

    private static EventNote_DataObject Read_EventNote(ref Reader r)
    {
        var o = new EventNote_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EventNote[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EventNote(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EventNote ReadRow_EventNote(ref Reader r)
    {
        var x = new EventNote();
        x.EventNoteLabel = (EventNoteLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EventNoteLabel_string = r.Text();
        else x.EventNoteLabel_string = LabelName(s_Names_EventNote, (int)x.EventNoteLabel);
        if ((mask & 1UL << 1) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.EventNoteID = r.Int();
        if ((mask & 1UL << 3) != 0) x.EventCategory = r.Int();
        if ((mask & 1UL << 4) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 5) != 0) x.EventName_jp = r.Text();
        if ((mask & 1UL << 6) != 0) x.EventName_en = r.Text();
        if ((mask & 1UL << 7) != 0) x.EventInvocation_jp = r.Text();
        if ((mask & 1UL << 8) != 0) x.EventInvocation_en = r.Text();
        if ((mask & 1UL << 9) != 0) x.EventInfo_jp = r.Text();
        if ((mask & 1UL << 10) != 0) x.EventInfo_en = r.Text();
        return x;
    }

    private static string? Check_EventNote(EventNote_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EventNote);
            if ((uint)x.EventNoteLabel >= (uint)EventNoteLabel.Num
                || x.EventNoteLabel_string is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || x.IconName is null
                || x.EventName_jp is null
                || x.EventName_en is null
                || x.EventInvocation_jp is null
                || x.EventInvocation_en is null
                || x.EventInfo_jp is null
                || x.EventInfo_en is null)
                return DescribeRow(x, i, s_Names_EventNote);
        }
        return null;
    }

    private static readonly Entry s_EventObject = Make<EventObject_DataObject>(0x9E8378FDu, Write_EventObject, Read_EventObject, Check_EventObject);
    private static readonly string[] s_Names_EventObject = Enum.GetNames<EventObjectLabel>();

    private static void Write_EventObject(EventObject_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EventObject();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EventObjectLabel);
            ulong mask = 0;
            if (x.EventObjectLabel_string != LabelName(s_Names_EventObject, (int)x.EventObjectLabel)) mask |= 1UL << 0;
            if (x.FieldTemplatePath != d.FieldTemplatePath) mask |= 1UL << 1;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 2;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 3;
            if (x.ObjectSetFlag != d.ObjectSetFlag) mask |= 1UL << 4;
            if (x.EventListLabel != d.EventListLabel) mask |= 1UL << 5;
            if (x.SCPFile != d.SCPFile) mask |= 1UL << 6;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EventObjectLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FieldTemplatePath);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 4) != 0) w.Int(x.ObjectSetFlag);
            if ((mask & 1UL << 5) != 0) w.Int((int)x.EventListLabel);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.SCPFile);
        }
    }

    private static EventObject_DataObject Read_EventObject(ref Reader r)
    {
        var o = new EventObject_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EventObject[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EventObject(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EventObject ReadRow_EventObject(ref Reader r)
    {
        var x = new EventObject();
        x.EventObjectLabel = (EventObjectLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EventObjectLabel_string = r.Text();
        else x.EventObjectLabel_string = LabelName(s_Names_EventObject, (int)x.EventObjectLabel);
        if ((mask & 1UL << 1) != 0) x.FieldTemplatePath = r.Text();
        if ((mask & 1UL << 2) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.ObjectSetFlag = r.Int();
        if ((mask & 1UL << 5) != 0) x.EventListLabel = (EventListLabel)r.Int();
        if ((mask & 1UL << 6) != 0) x.SCPFile = (ScpLabel)r.Int();
        return x;
    }

    private static string? Check_EventObject(EventObject_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EventObject);
            if ((uint)x.EventObjectLabel >= (uint)EventObjectLabel.Num
                || x.EventObjectLabel_string is null
                || x.FieldTemplatePath is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || (uint)x.EventListLabel >= (uint)EventListLabel.Num
                || (uint)x.SCPFile >= (uint)ScpLabel.Num)
                return DescribeRow(x, i, s_Names_EventObject);
        }
        return null;
    }

    private static readonly Entry s_EventPoint = Make<EventPoint_DataObject>(0x14532A60u, Write_EventPoint, Read_EventPoint, Check_EventPoint);
    private static readonly string[] s_Names_EventPoint = Enum.GetNames<EventPointLabel>();

    private static void Write_EventPoint(EventPoint_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new EventPoint();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.EventPointLabel);
            ulong mask = 0;
            if (x.EventPointLabel_string != LabelName(s_Names_EventPoint, (int)x.EventPointLabel)) mask |= 1UL << 0;
            if (x.PopIconFlag != d.PopIconFlag) mask |= 1UL << 1;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 2;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 3;
            if (x.PointOpenFlag != d.PointOpenFlag) mask |= 1UL << 4;
            if (x.EventListLabel != d.EventListLabel) mask |= 1UL << 5;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.EventPointLabel_string);
            if ((mask & 1UL << 1) != 0) w.Bool(x.PopIconFlag);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 4) != 0) w.Int(x.PointOpenFlag);
            if ((mask & 1UL << 5) != 0) w.Int((int)x.EventListLabel);
        }
    }

    private static EventPoint_DataObject Read_EventPoint(ref Reader r)
    {
        var o = new EventPoint_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new EventPoint[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_EventPoint(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static EventPoint ReadRow_EventPoint(ref Reader r)
    {
        var x = new EventPoint();
        x.EventPointLabel = (EventPointLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.EventPointLabel_string = r.Text();
        else x.EventPointLabel_string = LabelName(s_Names_EventPoint, (int)x.EventPointLabel);
        if ((mask & 1UL << 1) != 0) x.PopIconFlag = r.Bool();
        if ((mask & 1UL << 2) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.PointOpenFlag = r.Int();
        if ((mask & 1UL << 5) != 0) x.EventListLabel = (EventListLabel)r.Int();
        return x;
    }

    private static string? Check_EventPoint(EventPoint_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_EventPoint);
            if ((uint)x.EventPointLabel >= (uint)EventPointLabel.Num
                || x.EventPointLabel_string is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || (uint)x.EventListLabel >= (uint)EventListLabel.Num)
                return DescribeRow(x, i, s_Names_EventPoint);
        }
        return null;
    }

    private static readonly Entry s_ExpTable = Make<ExpTable_DataObject>(0xE6AA4C74u, Write_ExpTable, Read_ExpTable, Check_ExpTable);
    private static readonly string[] s_Names_ExpTable = Enum.GetNames<ExpTableLabel>();

    private static void Write_ExpTable(ExpTable_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new ExpTable();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ExpTableLabel);
            ulong mask = 0;
            if (x.ExpTableLabel_string != LabelName(s_Names_ExpTable, (int)x.ExpTableLabel)) mask |= 1UL << 0;
            if (x.NextPoint != d.NextPoint) mask |= 1UL << 1;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ExpTableLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.NextPoint);
        }
    }

    private static ExpTable_DataObject Read_ExpTable(ref Reader r)
    {
        var o = new ExpTable_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new ExpTable[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_ExpTable(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static ExpTable ReadRow_ExpTable(ref Reader r)
    {
        var x = new ExpTable();
        x.ExpTableLabel = (ExpTableLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ExpTableLabel_string = r.Text();
        else x.ExpTableLabel_string = LabelName(s_Names_ExpTable, (int)x.ExpTableLabel);
        if ((mask & 1UL << 1) != 0) x.NextPoint = r.Int();
        return x;
    }

    private static string? Check_ExpTable(ExpTable_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_ExpTable);
            if ((uint)x.ExpTableLabel >= (uint)ExpTableLabel.Num
                || x.ExpTableLabel_string is null)
                return DescribeRow(x, i, s_Names_ExpTable);
        }
        return null;
    }

    private static readonly Entry s_FarmFood = Make<FarmFood_DataObject>(0x1E7EEC5Eu, Write_FarmFood, Read_FarmFood, Check_FarmFood);
    private static readonly string[] s_Names_FarmFood = Enum.GetNames<FarmFoodLabel>();

    private static void Write_FarmFood(FarmFood_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FarmFood();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FarmFoodLabel);
            ulong mask = 0;
            if (x.FarmFoodLabel_string != LabelName(s_Names_FarmFood, (int)x.FarmFoodLabel)) mask |= 1UL << 0;
            if (Writer.Differs(x.Food, d.Food)) mask |= 1UL << 1;
            if (Writer.Differs(x.Par, d.Par)) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FarmFoodLabel_string);
            if ((mask & 1UL << 1) != 0) if (w.Count(x.Food)) foreach (var v in x.Food) w.Int((int)v);
            if ((mask & 1UL << 2) != 0) w.Ints(x.Par);
        }
    }

    private static FarmFood_DataObject Read_FarmFood(ref Reader r)
    {
        var o = new FarmFood_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FarmFood[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FarmFood(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FarmFood ReadRow_FarmFood(ref Reader r)
    {
        var x = new FarmFood();
        x.FarmFoodLabel = (FarmFoodLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FarmFoodLabel_string = r.Text();
        else x.FarmFoodLabel_string = LabelName(s_Names_FarmFood, (int)x.FarmFoodLabel);
        if ((mask & 1UL << 1) != 0) { int m = r.Count(); if (m < 0) x.Food = null; else { var a = x.Food is not null && x.Food.Length == m ? x.Food : new FoodLabel[m]; for (int k = 0; k < m; k++) a[k] = (FoodLabel)r.Int(); x.Food = a; } }
        if ((mask & 1UL << 2) != 0) x.Par = r.Ints(x.Par);
        return x;
    }

    private static string? Check_FarmFood(FarmFood_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FarmFood);
            if ((uint)x.FarmFoodLabel >= (uint)FarmFoodLabel.Num
                || x.FarmFoodLabel_string is null
                || BadLabels(Unsafe.As<int[]>(x.Food), 6, false, (int)FoodLabel.Num)
                || BadLength(x.Par, 6, false))
                return DescribeRow(x, i, s_Names_FarmFood);
        }
        return null;
    }

    private static readonly Entry s_FarmTable = Make<FarmTable_DataObject>(0xAB5CD8B6u, Write_FarmTable, Read_FarmTable, Check_FarmTable);
    private static readonly string[] s_Names_FarmTable = Enum.GetNames<FarmTableLabel>();

    private static void Write_FarmTable(FarmTable_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FarmTable();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FarmTableLabel);
            ulong mask = 0;
            if (x.FarmTableLabel_string != LabelName(s_Names_FarmTable, (int)x.FarmTableLabel)) mask |= 1UL << 0;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 1;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 2;
            if (x.FarmItemFlag != d.FarmItemFlag) mask |= 1UL << 3;
            if (x.BaseItem != d.BaseItem) mask |= 1UL << 4;
            if (Writer.Differs(x.FarmFoodLv, d.FarmFoodLv)) mask |= 1UL << 5;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FarmTableLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 3) != 0) w.Int(x.FarmItemFlag);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.BaseItem);
            if ((mask & 1UL << 5) != 0) if (w.Count(x.FarmFoodLv)) foreach (var v in x.FarmFoodLv) w.Int((int)v);
        }
    }

    private static FarmTable_DataObject Read_FarmTable(ref Reader r)
    {
        var o = new FarmTable_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FarmTable[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FarmTable(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FarmTable ReadRow_FarmTable(ref Reader r)
    {
        var x = new FarmTable();
        x.FarmTableLabel = (FarmTableLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FarmTableLabel_string = r.Text();
        else x.FarmTableLabel_string = LabelName(s_Names_FarmTable, (int)x.FarmTableLabel);
        if ((mask & 1UL << 1) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.FarmItemFlag = r.Int();
        if ((mask & 1UL << 4) != 0) x.BaseItem = (ItemLabel)r.Int();
        if ((mask & 1UL << 5) != 0) { int m = r.Count(); if (m < 0) x.FarmFoodLv = null; else { var a = x.FarmFoodLv is not null && x.FarmFoodLv.Length == m ? x.FarmFoodLv : new FarmFoodLabel[m]; for (int k = 0; k < m; k++) a[k] = (FarmFoodLabel)r.Int(); x.FarmFoodLv = a; } }
        return x;
    }

    private static string? Check_FarmTable(FarmTable_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FarmTable);
            if ((uint)x.FarmTableLabel >= (uint)FarmTableLabel.Num
                || x.FarmTableLabel_string is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || (uint)x.BaseItem >= (uint)ItemLabel.Num
                || BadLabels(Unsafe.As<int[]>(x.FarmFoodLv), 3, false, (int)FarmFoodLabel.Num))
                return DescribeRow(x, i, s_Names_FarmTable);
        }
        return null;
    }

    private static readonly Entry s_Fig = Make<Fig_DataObject>(0x229E8D19u, Write_Fig, Read_Fig, Check_Fig);
    private static readonly string[] s_Names_Fig = Enum.GetNames<FigLabel>();

    private static void Write_Fig(Fig_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Fig();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FigLabel);
            ulong mask = 0;
            if (x.FigLabel_string != LabelName(s_Names_Fig, (int)x.FigLabel)) mask |= 1UL << 0;
            if (x.FilePath_jp != d.FilePath_jp) mask |= 1UL << 1;
            if (x.FilePath_en != d.FilePath_en) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FigLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FilePath_jp);
            if ((mask & 1UL << 2) != 0) w.Text(x.FilePath_en);
        }
    }

    private static Fig_DataObject Read_Fig(ref Reader r)
    {
        var o = new Fig_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Fig[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Fig(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Fig ReadRow_Fig(ref Reader r)
    {
        var x = new Fig();
        x.FigLabel = (FigLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FigLabel_string = r.Text();
        else x.FigLabel_string = LabelName(s_Names_Fig, (int)x.FigLabel);
        if ((mask & 1UL << 1) != 0) x.FilePath_jp = r.Text();
        if ((mask & 1UL << 2) != 0) x.FilePath_en = r.Text();
        return x;
    }

    private static string? Check_Fig(Fig_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Fig);
            if ((uint)x.FigLabel >= (uint)FigLabel.Num
                || x.FigLabel_string is null
                || x.FilePath_jp is null
                || x.FilePath_en is null)
                return DescribeRow(x, i, s_Names_Fig);
        }
        return null;
    }

    private static readonly Entry s_FishingPoint = Make<FishingPoint_DataObject>(0xAA685CE7u, Write_FishingPoint, Read_FishingPoint, Check_FishingPoint);
    private static readonly string[] s_Names_FishingPoint = Enum.GetNames<FishingPointLabel>();

    private static void Write_FishingPoint(FishingPoint_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FishingPoint();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FishingPointLabel);
            ulong mask = 0;
            if (x.FishingPointLabel_string != LabelName(s_Names_FishingPoint, (int)x.FishingPointLabel)) mask |= 1UL << 0;
            if (Writer.Differs(x.FishingFood, d.FishingFood)) mask |= 1UL << 1;
            if (Writer.Differs(x.FishingItem, d.FishingItem)) mask |= 1UL << 2;
            if (Writer.Differs(x.FishingRune, d.FishingRune)) mask |= 1UL << 3;
            if (Writer.Differs(x.FishingUnit, d.FishingUnit)) mask |= 1UL << 4;
            if (Writer.Differs(x.Par, d.Par)) mask |= 1UL << 5;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FishingPointLabel_string);
            if ((mask & 1UL << 1) != 0) if (w.Count(x.FishingFood)) foreach (var v in x.FishingFood) w.Int((int)v);
            if ((mask & 1UL << 2) != 0) if (w.Count(x.FishingItem)) foreach (var v in x.FishingItem) w.Int((int)v);
            if ((mask & 1UL << 3) != 0) if (w.Count(x.FishingRune)) foreach (var v in x.FishingRune) w.Int((int)v);
            if ((mask & 1UL << 4) != 0) if (w.Count(x.FishingUnit)) foreach (var v in x.FishingUnit) w.Int((int)v);
            if ((mask & 1UL << 5) != 0) w.Ints(x.Par);
        }
    }

    private static FishingPoint_DataObject Read_FishingPoint(ref Reader r)
    {
        var o = new FishingPoint_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FishingPoint[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FishingPoint(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FishingPoint ReadRow_FishingPoint(ref Reader r)
    {
        var x = new FishingPoint();
        x.FishingPointLabel = (FishingPointLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FishingPointLabel_string = r.Text();
        else x.FishingPointLabel_string = LabelName(s_Names_FishingPoint, (int)x.FishingPointLabel);
        if ((mask & 1UL << 1) != 0) { int m = r.Count(); if (m < 0) x.FishingFood = null; else { var a = x.FishingFood is not null && x.FishingFood.Length == m ? x.FishingFood : new FoodLabel[m]; for (int k = 0; k < m; k++) a[k] = (FoodLabel)r.Int(); x.FishingFood = a; } }
        if ((mask & 1UL << 2) != 0) { int m = r.Count(); if (m < 0) x.FishingItem = null; else { var a = x.FishingItem is not null && x.FishingItem.Length == m ? x.FishingItem : new ItemLabel[m]; for (int k = 0; k < m; k++) a[k] = (ItemLabel)r.Int(); x.FishingItem = a; } }
        if ((mask & 1UL << 3) != 0) { int m = r.Count(); if (m < 0) x.FishingRune = null; else { var a = x.FishingRune is not null && x.FishingRune.Length == m ? x.FishingRune : new RuneLabel[m]; for (int k = 0; k < m; k++) a[k] = (RuneLabel)r.Int(); x.FishingRune = a; } }
        if ((mask & 1UL << 4) != 0) { int m = r.Count(); if (m < 0) x.FishingUnit = null; else { var a = x.FishingUnit is not null && x.FishingUnit.Length == m ? x.FishingUnit : new EnemyUnitLabel[m]; for (int k = 0; k < m; k++) a[k] = (EnemyUnitLabel)r.Int(); x.FishingUnit = a; } }
        if ((mask & 1UL << 5) != 0) x.Par = r.Ints(x.Par);
        return x;
    }

    private static string? Check_FishingPoint(FishingPoint_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FishingPoint);
            if ((uint)x.FishingPointLabel >= (uint)FishingPointLabel.Num
                || x.FishingPointLabel_string is null
                || BadLabels(Unsafe.As<int[]>(x.FishingFood), 6, false, (int)FoodLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.FishingItem), 6, false, (int)ItemLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.FishingRune), 6, false, (int)RuneLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.FishingUnit), 6, false, (int)EnemyUnitLabel.Num)
                || BadLength(x.Par, 6, false))
                return DescribeRow(x, i, s_Names_FishingPoint);
        }
        return null;
    }

    private static readonly Entry s_Flag = Make<Flag_DataObject>(0x2AB53D6Du, Write_Flag, Read_Flag, Check_Flag);
    private static readonly string[] s_Names_Flag = Enum.GetNames<FlagLabel>();

    private static void Write_Flag(Flag_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Flag();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FlagLabel);
            ulong mask = 0;
            if (x.FlagLabel_string != LabelName(s_Names_Flag, (int)x.FlagLabel)) mask |= 1UL << 0;
            if (x.Val != d.Val) mask |= 1UL << 1;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FlagLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.Val);
        }
    }

    private static Flag_DataObject Read_Flag(ref Reader r)
    {
        var o = new Flag_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Flag[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Flag(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Flag ReadRow_Flag(ref Reader r)
    {
        var x = new Flag();
        x.FlagLabel = (FlagLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FlagLabel_string = r.Text();
        else x.FlagLabel_string = LabelName(s_Names_Flag, (int)x.FlagLabel);
        if ((mask & 1UL << 1) != 0) x.Val = r.Int();
        return x;
    }

    private static string? Check_Flag(Flag_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Flag);
            if ((uint)x.FlagLabel >= (uint)FlagLabel.Num
                || x.FlagLabel_string is null)
                return DescribeRow(x, i, s_Names_Flag);
        }
        return null;
    }

    private static readonly Entry s_FontFile = Make<FontFile_DataObject>(0x31A2B7F8u, Write_FontFile, Read_FontFile, Check_FontFile);
    private static readonly string[] s_Names_FontFile = Enum.GetNames<FontFileLabel>();

    private static void Write_FontFile(FontFile_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FontFile();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FontFileLabel);
            ulong mask = 0;
            if (x.FontFileLabel_string != LabelName(s_Names_FontFile, (int)x.FontFileLabel)) mask |= 1UL << 0;
            if (x.FilePath != d.FilePath) mask |= 1UL << 1;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FontFileLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FilePath);
        }
    }

    private static FontFile_DataObject Read_FontFile(ref Reader r)
    {
        var o = new FontFile_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FontFile[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FontFile(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FontFile ReadRow_FontFile(ref Reader r)
    {
        var x = new FontFile();
        x.FontFileLabel = (FontFileLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FontFileLabel_string = r.Text();
        else x.FontFileLabel_string = LabelName(s_Names_FontFile, (int)x.FontFileLabel);
        if ((mask & 1UL << 1) != 0) x.FilePath = r.Text();
        return x;
    }

    private static string? Check_FontFile(FontFile_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FontFile);
            if ((uint)x.FontFileLabel >= (uint)FontFileLabel.Num
                || x.FontFileLabel_string is null
                || x.FilePath is null)
                return DescribeRow(x, i, s_Names_FontFile);
        }
        return null;
    }

    private static readonly Entry s_FontMaterial = Make<FontMaterial_DataObject>(0xA10414EBu, Write_FontMaterial, Read_FontMaterial, Check_FontMaterial);
    private static readonly string[] s_Names_FontMaterial = Enum.GetNames<FontMaterialLabel>();

    private static void Write_FontMaterial(FontMaterial_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FontMaterial();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FontMaterialLabel);
            ulong mask = 0;
            if (x.FontMaterialLabel_string != LabelName(s_Names_FontMaterial, (int)x.FontMaterialLabel)) mask |= 1UL << 0;
            if (x.FilePath != d.FilePath) mask |= 1UL << 1;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FontMaterialLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FilePath);
        }
    }

    private static FontMaterial_DataObject Read_FontMaterial(ref Reader r)
    {
        var o = new FontMaterial_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FontMaterial[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FontMaterial(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FontMaterial ReadRow_FontMaterial(ref Reader r)
    {
        var x = new FontMaterial();
        x.FontMaterialLabel = (FontMaterialLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FontMaterialLabel_string = r.Text();
        else x.FontMaterialLabel_string = LabelName(s_Names_FontMaterial, (int)x.FontMaterialLabel);
        if ((mask & 1UL << 1) != 0) x.FilePath = r.Text();
        return x;
    }

    private static string? Check_FontMaterial(FontMaterial_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FontMaterial);
            if ((uint)x.FontMaterialLabel >= (uint)FontMaterialLabel.Num
                || x.FontMaterialLabel_string is null
                || x.FilePath is null)
                return DescribeRow(x, i, s_Names_FontMaterial);
        }
        return null;
    }

    private static readonly Entry s_FontParam = Make<FontParam_DataObject>(0x156F0C99u, Write_FontParam, Read_FontParam, Check_FontParam);
    private static readonly string[] s_Names_FontParam = Enum.GetNames<FontParamLabel>();

    private static void Write_FontParam(FontParam_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FontParam();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FontParamLabel);
            ulong mask = 0;
            if (x.FontParamLabel_string != LabelName(s_Names_FontParam, (int)x.FontParamLabel)) mask |= 1UL << 0;
            if (x.FontFileLabel != d.FontFileLabel) mask |= 1UL << 1;
            if (x.size != d.size) mask |= 1UL << 2;
            if (x.ColorR != d.ColorR) mask |= 1UL << 3;
            if (x.ColorG != d.ColorG) mask |= 1UL << 4;
            if (x.ColorB != d.ColorB) mask |= 1UL << 5;
            if (x.FontMaterialLabel != d.FontMaterialLabel) mask |= 1UL << 6;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FontParamLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.FontFileLabel);
            if ((mask & 1UL << 2) != 0) w.Int(x.size);
            if ((mask & 1UL << 3) != 0) w.Int(x.ColorR);
            if ((mask & 1UL << 4) != 0) w.Int(x.ColorG);
            if ((mask & 1UL << 5) != 0) w.Int(x.ColorB);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.FontMaterialLabel);
        }
    }

    private static FontParam_DataObject Read_FontParam(ref Reader r)
    {
        var o = new FontParam_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FontParam[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FontParam(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FontParam ReadRow_FontParam(ref Reader r)
    {
        var x = new FontParam();
        x.FontParamLabel = (FontParamLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FontParamLabel_string = r.Text();
        else x.FontParamLabel_string = LabelName(s_Names_FontParam, (int)x.FontParamLabel);
        if ((mask & 1UL << 1) != 0) x.FontFileLabel = (FontFileLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.size = r.Int();
        if ((mask & 1UL << 3) != 0) x.ColorR = r.Int();
        if ((mask & 1UL << 4) != 0) x.ColorG = r.Int();
        if ((mask & 1UL << 5) != 0) x.ColorB = r.Int();
        if ((mask & 1UL << 6) != 0) x.FontMaterialLabel = (FontMaterialLabel)r.Int();
        return x;
    }

    private static string? Check_FontParam(FontParam_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FontParam);
            if ((uint)x.FontParamLabel >= (uint)FontParamLabel.Num
                || x.FontParamLabel_string is null
                || (uint)x.FontFileLabel >= (uint)FontFileLabel.Num
                || (uint)x.FontMaterialLabel >= (uint)FontMaterialLabel.Num)
                return DescribeRow(x, i, s_Names_FontParam);
        }
        return null;
    }

    private static readonly Entry s_FoodCategory = Make<FoodCategory_DataObject>(0x63392C2Bu, Write_FoodCategory, Read_FoodCategory, Check_FoodCategory);
    private static readonly string[] s_Names_FoodCategory = Enum.GetNames<FoodCategoryLabel>();

    private static void Write_FoodCategory(FoodCategory_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FoodCategory();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FoodCategoryLabel);
            ulong mask = 0;
            if (x.FoodCategoryLabel_string != LabelName(s_Names_FoodCategory, (int)x.FoodCategoryLabel)) mask |= 1UL << 0;
            if (x.FoodCategoryName_jp != d.FoodCategoryName_jp) mask |= 1UL << 1;
            if (x.FoodCategoryName_en != d.FoodCategoryName_en) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FoodCategoryLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FoodCategoryName_jp);
            if ((mask & 1UL << 2) != 0) w.Text(x.FoodCategoryName_en);
        }
    }

    private static FoodCategory_DataObject Read_FoodCategory(ref Reader r)
    {
        var o = new FoodCategory_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FoodCategory[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FoodCategory(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FoodCategory ReadRow_FoodCategory(ref Reader r)
    {
        var x = new FoodCategory();
        x.FoodCategoryLabel = (FoodCategoryLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FoodCategoryLabel_string = r.Text();
        else x.FoodCategoryLabel_string = LabelName(s_Names_FoodCategory, (int)x.FoodCategoryLabel);
        if ((mask & 1UL << 1) != 0) x.FoodCategoryName_jp = r.Text();
        if ((mask & 1UL << 2) != 0) x.FoodCategoryName_en = r.Text();
        return x;
    }

    private static string? Check_FoodCategory(FoodCategory_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FoodCategory);
            if ((uint)x.FoodCategoryLabel >= (uint)FoodCategoryLabel.Num
                || x.FoodCategoryLabel_string is null
                || x.FoodCategoryName_jp is null
                || x.FoodCategoryName_en is null)
                return DescribeRow(x, i, s_Names_FoodCategory);
        }
        return null;
    }

    private static readonly Entry s_FoodPoint = Make<FoodPoint_DataObject>(0x61F47647u, Write_FoodPoint, Read_FoodPoint, Check_FoodPoint);
    private static readonly string[] s_Names_FoodPoint = Enum.GetNames<FoodPointLabel>();

    private static void Write_FoodPoint(FoodPoint_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new FoodPoint();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FoodPointLabel);
            ulong mask = 0;
            if (x.FoodPointLabel_string != LabelName(s_Names_FoodPoint, (int)x.FoodPointLabel)) mask |= 1UL << 0;
            if (x.SetMap != d.SetMap) mask |= 1UL << 1;
            if (x.HardFlag != d.HardFlag) mask |= 1UL << 2;
            if (Writer.Differs(x.Food, d.Food)) mask |= 1UL << 3;
            if (Writer.Differs(x.Par, d.Par)) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FoodPointLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.SetMap);
            if ((mask & 1UL << 2) != 0) w.Bool(x.HardFlag);
            if ((mask & 1UL << 3) != 0) if (w.Count(x.Food)) foreach (var v in x.Food) w.Int((int)v);
            if ((mask & 1UL << 4) != 0) w.Ints(x.Par);
        }
    }

    private static FoodPoint_DataObject Read_FoodPoint(ref Reader r)
    {
        var o = new FoodPoint_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new FoodPoint[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_FoodPoint(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static FoodPoint ReadRow_FoodPoint(ref Reader r)
    {
        var x = new FoodPoint();
        x.FoodPointLabel = (FoodPointLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FoodPointLabel_string = r.Text();
        else x.FoodPointLabel_string = LabelName(s_Names_FoodPoint, (int)x.FoodPointLabel);
        if ((mask & 1UL << 1) != 0) x.SetMap = (WorldMapLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.HardFlag = r.Bool();
        if ((mask & 1UL << 3) != 0) { int m = r.Count(); if (m < 0) x.Food = null; else { var a = x.Food is not null && x.Food.Length == m ? x.Food : new FoodLabel[m]; for (int k = 0; k < m; k++) a[k] = (FoodLabel)r.Int(); x.Food = a; } }
        if ((mask & 1UL << 4) != 0) x.Par = r.Ints(x.Par);
        return x;
    }

    private static string? Check_FoodPoint(FoodPoint_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_FoodPoint);
            if ((uint)x.FoodPointLabel >= (uint)FoodPointLabel.Num
                || x.FoodPointLabel_string is null
                || (uint)x.SetMap >= (uint)WorldMapLabel.Num
                || BadLabels(Unsafe.As<int[]>(x.Food), 24, false, (int)FoodLabel.Num)
                || BadLength(x.Par, 24, false))
                return DescribeRow(x, i, s_Names_FoodPoint);
        }
        return null;
    }

    private static readonly Entry s_Food = Make<Food_DataObject>(0x8592ABF3u, Write_Food, Read_Food, Check_Food);
    private static readonly string[] s_Names_Food = Enum.GetNames<FoodLabel>();

    private static void Write_Food(Food_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Food();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.FoodLabel);
            ulong mask = 0;
            if (x.FoodLabel_string != LabelName(s_Names_Food, (int)x.FoodLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.FoodName_jp != d.FoodName_jp) mask |= 1UL << 2;
            if (x.FoodName_en != d.FoodName_en) mask |= 1UL << 3;
            if (x.FoodCategoryLabel != d.FoodCategoryLabel) mask |= 1UL << 4;
            if (x.BuyPrice != d.BuyPrice) mask |= 1UL << 5;
            if (x.SellPrice != d.SellPrice) mask |= 1UL << 6;
            if (x.FoodInfo_jp != d.FoodInfo_jp) mask |= 1UL << 7;
            if (x.FoodInfo_en != d.FoodInfo_en) mask |= 1UL << 8;
            if (Writer.Differs(x.GetMap, d.GetMap)) mask |= 1UL << 9;
            if (Writer.Differs(x.GetEnemy, d.GetEnemy)) mask |= 1UL << 10;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.FoodLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.FoodName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.FoodName_en);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.FoodCategoryLabel);
            if ((mask & 1UL << 5) != 0) w.Int(x.BuyPrice);
            if ((mask & 1UL << 6) != 0) w.Int(x.SellPrice);
            if ((mask & 1UL << 7) != 0) w.Text(x.FoodInfo_jp);
            if ((mask & 1UL << 8) != 0) w.Text(x.FoodInfo_en);
            if ((mask & 1UL << 9) != 0) if (w.Count(x.GetMap)) foreach (var v in x.GetMap) w.Int((int)v);
            if ((mask & 1UL << 10) != 0) if (w.Count(x.GetEnemy)) foreach (var v in x.GetEnemy) w.Int((int)v);
        }
    }

    private static Food_DataObject Read_Food(ref Reader r)
    {
        var o = new Food_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Food[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Food(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Food ReadRow_Food(ref Reader r)
    {
        var x = new Food();
        x.FoodLabel = (FoodLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.FoodLabel_string = r.Text();
        else x.FoodLabel_string = LabelName(s_Names_Food, (int)x.FoodLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.FoodName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.FoodName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.FoodCategoryLabel = (FoodCategoryLabel)r.Int();
        if ((mask & 1UL << 5) != 0) x.BuyPrice = r.Int();
        if ((mask & 1UL << 6) != 0) x.SellPrice = r.Int();
        if ((mask & 1UL << 7) != 0) x.FoodInfo_jp = r.Text();
        if ((mask & 1UL << 8) != 0) x.FoodInfo_en = r.Text();
        if ((mask & 1UL << 9) != 0) { int m = r.Count(); if (m < 0) x.GetMap = null; else { var a = x.GetMap is not null && x.GetMap.Length == m ? x.GetMap : new WorldMapLabel[m]; for (int k = 0; k < m; k++) a[k] = (WorldMapLabel)r.Int(); x.GetMap = a; } }
        if ((mask & 1UL << 10) != 0) { int m = r.Count(); if (m < 0) x.GetEnemy = null; else { var a = x.GetEnemy is not null && x.GetEnemy.Length == m ? x.GetEnemy : new EnemyLabel[m]; for (int k = 0; k < m; k++) a[k] = (EnemyLabel)r.Int(); x.GetEnemy = a; } }
        return x;
    }

    private static string? Check_Food(Food_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Food);
            if ((uint)x.FoodLabel >= (uint)FoodLabel.Num
                || x.FoodLabel_string is null
                || x.IconName is null
                || x.FoodName_jp is null
                || x.FoodName_en is null
                || (uint)x.FoodCategoryLabel >= (uint)FoodCategoryLabel.Num
                || x.FoodInfo_jp is null
                || x.FoodInfo_en is null
                || BadLabels(Unsafe.As<int[]>(x.GetMap), 4, true, (int)WorldMapLabel.Num)
                || BadLabels(Unsafe.As<int[]>(x.GetEnemy), 4, true, (int)EnemyLabel.Num))
                return DescribeRow(x, i, s_Names_Food);
        }
        return null;
    }

    private static readonly Entry s_Item = Make<Item_DataObject>(0xFE106AE4u, Write_Item, Read_Item, Check_Item);
    private static readonly string[] s_Names_Item = Enum.GetNames<ItemLabel>();

    private static void Write_Item(Item_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Item();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ItemLabel);
            ulong mask = 0;
            if (x.ItemLabel_string != LabelName(s_Names_Item, (int)x.ItemLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.ItemName_jp != d.ItemName_jp) mask |= 1UL << 2;
            if (x.ItemName_en != d.ItemName_en) mask |= 1UL << 3;
            if (x.SkillUseType != d.SkillUseType) mask |= 1UL << 4;
            if (x.SkillHitType != d.SkillHitType) mask |= 1UL << 5;
            if (x.BuffType != d.BuffType) mask |= 1UL << 6;
            if (x.Target != d.Target) mask |= 1UL << 7;
            if (x.Elemental != d.Elemental) mask |= 1UL << 8;
            if (x.ActionType != d.ActionType) mask |= 1UL << 9;
            if (x.Range != d.Range) mask |= 1UL << 10;
            if (x.Power != d.Power) mask |= 1UL << 11;
            if (x.ValA != d.ValA) mask |= 1UL << 12;
            if (x.ValB != d.ValB) mask |= 1UL << 13;
            if (x.BuyPrice != d.BuyPrice) mask |= 1UL << 14;
            if (x.SellPrice != d.SellPrice) mask |= 1UL << 15;
            if (x.Jewel != d.Jewel) mask |= 1UL << 16;
            if (Writer.Differs(x.EffectTarget, d.EffectTarget)) mask |= 1UL << 17;
            if (Writer.Differs(x.EffectFunc, d.EffectFunc)) mask |= 1UL << 18;
            if (Writer.Differs(x.DamageTime, d.DamageTime)) mask |= 1UL << 19;
            if (Writer.Differs(x.WaitTime, d.WaitTime)) mask |= 1UL << 20;
            if (x.Motion != d.Motion) mask |= 1UL << 21;
            if (x.ItemInfo_jp != d.ItemInfo_jp) mask |= 1UL << 22;
            if (x.ItemInfo_en != d.ItemInfo_en) mask |= 1UL << 23;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ItemLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.ItemName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.ItemName_en);
            if ((mask & 1UL << 4) != 0) w.Int(x.SkillUseType);
            if ((mask & 1UL << 5) != 0) w.Int(x.SkillHitType);
            if ((mask & 1UL << 6) != 0) w.Int(x.BuffType);
            if ((mask & 1UL << 7) != 0) w.Int(x.Target);
            if ((mask & 1UL << 8) != 0) w.Int(x.Elemental);
            if ((mask & 1UL << 9) != 0) w.Int((int)x.ActionType);
            if ((mask & 1UL << 10) != 0) w.Int((int)x.Range);
            if ((mask & 1UL << 11) != 0) w.Text(x.Power);
            if ((mask & 1UL << 12) != 0) w.Int(x.ValA);
            if ((mask & 1UL << 13) != 0) w.Int(x.ValB);
            if ((mask & 1UL << 14) != 0) w.Int(x.BuyPrice);
            if ((mask & 1UL << 15) != 0) w.Int(x.SellPrice);
            if ((mask & 1UL << 16) != 0) w.Int(x.Jewel);
            if ((mask & 1UL << 17) != 0) w.Ints(x.EffectTarget);
            if ((mask & 1UL << 18) != 0) if (w.Count(x.EffectFunc)) foreach (var v in x.EffectFunc) w.Int((int)v);
            if ((mask & 1UL << 19) != 0) w.Floats(x.DamageTime);
            if ((mask & 1UL << 20) != 0) w.Floats(x.WaitTime);
            if ((mask & 1UL << 21) != 0) w.Int(x.Motion);
            if ((mask & 1UL << 22) != 0) w.Text(x.ItemInfo_jp);
            if ((mask & 1UL << 23) != 0) w.Text(x.ItemInfo_en);
        }
    }

    private static Item_DataObject Read_Item(ref Reader r)
    {
        var o = new Item_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Item[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Item(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Item ReadRow_Item(ref Reader r)
    {
        var x = new Item();
        x.ItemLabel = (ItemLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ItemLabel_string = r.Text();
        else x.ItemLabel_string = LabelName(s_Names_Item, (int)x.ItemLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.ItemName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.ItemName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.SkillUseType = r.Int();
        if ((mask & 1UL << 5) != 0) x.SkillHitType = r.Int();
        if ((mask & 1UL << 6) != 0) x.BuffType = r.Int();
        if ((mask & 1UL << 7) != 0) x.Target = r.Int();
        if ((mask & 1UL << 8) != 0) x.Elemental = r.Int();
        if ((mask & 1UL << 9) != 0) x.ActionType = (ActionTypeLabel)r.Int();
        if ((mask & 1UL << 10) != 0) x.Range = (RangeLabel)r.Int();
        if ((mask & 1UL << 11) != 0) x.Power = r.Text();
        if ((mask & 1UL << 12) != 0) x.ValA = r.Int();
        if ((mask & 1UL << 13) != 0) x.ValB = r.Int();
        if ((mask & 1UL << 14) != 0) x.BuyPrice = r.Int();
        if ((mask & 1UL << 15) != 0) x.SellPrice = r.Int();
        if ((mask & 1UL << 16) != 0) x.Jewel = r.Int();
        if ((mask & 1UL << 17) != 0) x.EffectTarget = r.Ints(x.EffectTarget);
        if ((mask & 1UL << 18) != 0) { int m = r.Count(); if (m < 0) x.EffectFunc = null; else { var a = x.EffectFunc is not null && x.EffectFunc.Length == m ? x.EffectFunc : new EffectLabel[m]; for (int k = 0; k < m; k++) a[k] = (EffectLabel)r.Int(); x.EffectFunc = a; } }
        if ((mask & 1UL << 19) != 0) x.DamageTime = r.Floats(x.DamageTime);
        if ((mask & 1UL << 20) != 0) x.WaitTime = r.Floats(x.WaitTime);
        if ((mask & 1UL << 21) != 0) x.Motion = r.Int();
        if ((mask & 1UL << 22) != 0) x.ItemInfo_jp = r.Text();
        if ((mask & 1UL << 23) != 0) x.ItemInfo_en = r.Text();
        return x;
    }

    private static string? Check_Item(Item_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Item);
            if ((uint)x.ItemLabel >= (uint)ItemLabel.Num
                || x.ItemLabel_string is null
                || x.IconName is null
                || x.ItemName_jp is null
                || x.ItemName_en is null
                || (uint)x.ActionType >= (uint)ActionTypeLabel.Num
                || (uint)x.Range >= (uint)RangeLabel.Num
                || x.Power is null
                || BadLength(x.EffectTarget, 3, false)
                || BadLabels(Unsafe.As<int[]>(x.EffectFunc), 3, false, (int)EffectLabel.Num)
                || BadFloats(x.DamageTime, 3, false)
                || BadFloats(x.WaitTime, 3, false)
                || x.ItemInfo_jp is null
                || x.ItemInfo_en is null)
                return DescribeRow(x, i, s_Names_Item);
        }
        return null;
    }

    private static readonly Entry s_VozePresent = Make<VozePresent_DataObject>(0xE390CA87u, Write_VozePresent, Read_VozePresent, Check_VozePresent);
    private static readonly string[] s_Names_VozePresent = Enum.GetNames<VozePresentLabel>();

    private static void Write_VozePresent(VozePresent_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new VozePresent();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.VozePresentLabel);
            ulong mask = 0;
            if (x.VozePresentLabel_string != LabelName(s_Names_VozePresent, (int)x.VozePresentLabel)) mask |= 1UL << 0;
            if (x.VozeItem != d.VozeItem) mask |= 1UL << 1;
            if (x.VozeItemNum != d.VozeItemNum) mask |= 1UL << 2;
            if (x.VozeTool != d.VozeTool) mask |= 1UL << 3;
            if (x.VozeToolNum != d.VozeToolNum) mask |= 1UL << 4;
            if (x.VozeEquip != d.VozeEquip) mask |= 1UL << 5;
            if (x.VozeEquipNum != d.VozeEquipNum) mask |= 1UL << 6;
            if (x.VozeFood != d.VozeFood) mask |= 1UL << 7;
            if (x.VozeFoodNum != d.VozeFoodNum) mask |= 1UL << 8;
            if (x.VozeRune != d.VozeRune) mask |= 1UL << 9;
            if (x.VozeRuneNum != d.VozeRuneNum) mask |= 1UL << 10;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.VozePresentLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.VozeItem);
            if ((mask & 1UL << 2) != 0) w.Int(x.VozeItemNum);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.VozeTool);
            if ((mask & 1UL << 4) != 0) w.Int(x.VozeToolNum);
            if ((mask & 1UL << 5) != 0) w.Int((int)x.VozeEquip);
            if ((mask & 1UL << 6) != 0) w.Int(x.VozeEquipNum);
            if ((mask & 1UL << 7) != 0) w.Int((int)x.VozeFood);
            if ((mask & 1UL << 8) != 0) w.Int(x.VozeFoodNum);
            if ((mask & 1UL << 9) != 0) w.Int((int)x.VozeRune);
            if ((mask & 1UL << 10) != 0) w.Int(x.VozeRuneNum);
        }
    }

    private static VozePresent_DataObject Read_VozePresent(ref Reader r)
    {
        var o = new VozePresent_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new VozePresent[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_VozePresent(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static VozePresent ReadRow_VozePresent(ref Reader r)
    {
        var x = new VozePresent();
        x.VozePresentLabel = (VozePresentLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.VozePresentLabel_string = r.Text();
        else x.VozePresentLabel_string = LabelName(s_Names_VozePresent, (int)x.VozePresentLabel);
        if ((mask & 1UL << 1) != 0) x.VozeItem = (ItemLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.VozeItemNum = r.Int();
        if ((mask & 1UL << 3) != 0) x.VozeTool = (ToolLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.VozeToolNum = r.Int();
        if ((mask & 1UL << 5) != 0) x.VozeEquip = (EquipLabel)r.Int();
        if ((mask & 1UL << 6) != 0) x.VozeEquipNum = r.Int();
        if ((mask & 1UL << 7) != 0) x.VozeFood = (FoodLabel)r.Int();
        if ((mask & 1UL << 8) != 0) x.VozeFoodNum = r.Int();
        if ((mask & 1UL << 9) != 0) x.VozeRune = (RuneLabel)r.Int();
        if ((mask & 1UL << 10) != 0) x.VozeRuneNum = r.Int();
        return x;
    }

    private static string? Check_VozePresent(VozePresent_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_VozePresent);
            if ((uint)x.VozePresentLabel >= (uint)VozePresentLabel.Num
                || x.VozePresentLabel_string is null
                || (uint)x.VozeItem >= (uint)ItemLabel.Num
                || (uint)x.VozeTool >= (uint)ToolLabel.Num
                || (uint)x.VozeEquip >= (uint)EquipLabel.Num
                || (uint)x.VozeFood >= (uint)FoodLabel.Num
                || (uint)x.VozeRune >= (uint)RuneLabel.Num)
                return DescribeRow(x, i, s_Names_VozePresent);
        }
        return null;
    }

    private static readonly Entry s_LogicalOperation = Make<LogicalOperation_DataObject>(0x55018BE6u, Write_LogicalOperation, Read_LogicalOperation, Check_LogicalOperation);
    private static readonly string[] s_Names_LogicalOperation = Enum.GetNames<LogicalOperationLabel>();

    private static void Write_LogicalOperation(LogicalOperation_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new LogicalOperation();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.LogicalOperationLabel);
            ulong mask = 0;
            if (x.LogicalOperationLabel_string != LabelName(s_Names_LogicalOperation, (int)x.LogicalOperationLabel)) mask |= 1UL << 0;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.LogicalOperationLabel_string);
        }
    }

    private static LogicalOperation_DataObject Read_LogicalOperation(ref Reader r)
    {
        var o = new LogicalOperation_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new LogicalOperation[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_LogicalOperation(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static LogicalOperation ReadRow_LogicalOperation(ref Reader r)
    {
        var x = new LogicalOperation();
        x.LogicalOperationLabel = (LogicalOperationLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.LogicalOperationLabel_string = r.Text();
        else x.LogicalOperationLabel_string = LabelName(s_Names_LogicalOperation, (int)x.LogicalOperationLabel);
        return x;
    }

    private static string? Check_LogicalOperation(LogicalOperation_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_LogicalOperation);
            if ((uint)x.LogicalOperationLabel >= (uint)LogicalOperationLabel.Num
                || x.LogicalOperationLabel_string is null)
                return DescribeRow(x, i, s_Names_LogicalOperation);
        }
        return null;
    }

    private static readonly Entry s_ManualCategory = Make<ManualCategory_DataObject>(0xAA11093Bu, Write_ManualCategory, Read_ManualCategory, Check_ManualCategory);
    private static readonly string[] s_Names_ManualCategory = Enum.GetNames<ManualCategoryLabel>();

    private static void Write_ManualCategory(ManualCategory_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new ManualCategory();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ManualCategoryLabel);
            ulong mask = 0;
            if (x.ManualCategoryLabel_string != LabelName(s_Names_ManualCategory, (int)x.ManualCategoryLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.ManualCategoryName_jp != d.ManualCategoryName_jp) mask |= 1UL << 2;
            if (x.ManualCategoryName_en != d.ManualCategoryName_en) mask |= 1UL << 3;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ManualCategoryLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.ManualCategoryName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.ManualCategoryName_en);
        }
    }

    private static ManualCategory_DataObject Read_ManualCategory(ref Reader r)
    {
        var o = new ManualCategory_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new ManualCategory[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_ManualCategory(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static ManualCategory ReadRow_ManualCategory(ref Reader r)
    {
        var x = new ManualCategory();
        x.ManualCategoryLabel = (ManualCategoryLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ManualCategoryLabel_string = r.Text();
        else x.ManualCategoryLabel_string = LabelName(s_Names_ManualCategory, (int)x.ManualCategoryLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.ManualCategoryName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.ManualCategoryName_en = r.Text();
        return x;
    }

    private static string? Check_ManualCategory(ManualCategory_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_ManualCategory);
            if ((uint)x.ManualCategoryLabel >= (uint)ManualCategoryLabel.Num
                || x.ManualCategoryLabel_string is null
                || x.IconName is null
                || x.ManualCategoryName_jp is null
                || x.ManualCategoryName_en is null)
                return DescribeRow(x, i, s_Names_ManualCategory);
        }
        return null;
    }

    private static readonly Entry s_Manual = Make<Manual_DataObject>(0x9D887075u, Write_Manual, Read_Manual, Check_Manual);
    private static readonly string[] s_Names_Manual = Enum.GetNames<ManualLabel>();

    private static void Write_Manual(Manual_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Manual();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ManualLabel);
            ulong mask = 0;
            if (x.ManualLabel_string != LabelName(s_Names_Manual, (int)x.ManualLabel)) mask |= 1UL << 0;
            if (x.ManualText_jp != d.ManualText_jp) mask |= 1UL << 1;
            if (x.ManualText_en != d.ManualText_en) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ManualLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.ManualText_jp);
            if ((mask & 1UL << 2) != 0) w.Text(x.ManualText_en);
        }
    }

    private static Manual_DataObject Read_Manual(ref Reader r)
    {
        var o = new Manual_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Manual[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Manual(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Manual ReadRow_Manual(ref Reader r)
    {
        var x = new Manual();
        x.ManualLabel = (ManualLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ManualLabel_string = r.Text();
        else x.ManualLabel_string = LabelName(s_Names_Manual, (int)x.ManualLabel);
        if ((mask & 1UL << 1) != 0) x.ManualText_jp = r.Text();
        if ((mask & 1UL << 2) != 0) x.ManualText_en = r.Text();
        return x;
    }

    private static string? Check_Manual(Manual_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Manual);
            if ((uint)x.ManualLabel >= (uint)ManualLabel.Num
                || x.ManualLabel_string is null
                || x.ManualText_jp is null
                || x.ManualText_en is null)
                return DescribeRow(x, i, s_Names_Manual);
        }
        return null;
    }

    private static readonly Entry s_MapPointLink = Make<MapPointLink_DataObject>(0x03FE9970u, Write_MapPointLink, Read_MapPointLink, Check_MapPointLink);
    private static readonly string[] s_Names_MapPointLink = Enum.GetNames<MapPointLinkLabel>();

    private static void Write_MapPointLink(MapPointLink_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new MapPointLink();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.MapPointLinkLabel);
            ulong mask = 0;
            if (x.MapPointLinkLabel_string != LabelName(s_Names_MapPointLink, (int)x.MapPointLinkLabel)) mask |= 1UL << 0;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 1;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 2;
            if (x.PointSetFlag != d.PointSetFlag) mask |= 1UL << 3;
            if (x.PointName_jp != d.PointName_jp) mask |= 1UL << 4;
            if (x.PointName_en != d.PointName_en) mask |= 1UL << 5;
            if (x.SceneFileLabel != d.SceneFileLabel) mask |= 1UL << 6;
            if (x.ToMapPointLinkLabel != d.ToMapPointLinkLabel) mask |= 1UL << 7;
            if (x.Direct != d.Direct) mask |= 1UL << 8;
            if (x.EventListLabel != d.EventListLabel) mask |= 1UL << 9;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.MapPointLinkLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 3) != 0) w.Int(x.PointSetFlag);
            if ((mask & 1UL << 4) != 0) w.Text(x.PointName_jp);
            if ((mask & 1UL << 5) != 0) w.Text(x.PointName_en);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.SceneFileLabel);
            if ((mask & 1UL << 7) != 0) w.Int((int)x.ToMapPointLinkLabel);
            if ((mask & 1UL << 8) != 0) w.Int(x.Direct);
            if ((mask & 1UL << 9) != 0) w.Int((int)x.EventListLabel);
        }
    }

    private static MapPointLink_DataObject Read_MapPointLink(ref Reader r)
    {
        var o = new MapPointLink_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new MapPointLink[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_MapPointLink(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static MapPointLink ReadRow_MapPointLink(ref Reader r)
    {
        var x = new MapPointLink();
        x.MapPointLinkLabel = (MapPointLinkLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.MapPointLinkLabel_string = r.Text();
        else x.MapPointLinkLabel_string = LabelName(s_Names_MapPointLink, (int)x.MapPointLinkLabel);
        if ((mask & 1UL << 1) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.PointSetFlag = r.Int();
        if ((mask & 1UL << 4) != 0) x.PointName_jp = r.Text();
        if ((mask & 1UL << 5) != 0) x.PointName_en = r.Text();
        if ((mask & 1UL << 6) != 0) x.SceneFileLabel = (MapSceneLabel)r.Int();
        if ((mask & 1UL << 7) != 0) x.ToMapPointLinkLabel = (MapPointLinkLabel)r.Int();
        if ((mask & 1UL << 8) != 0) x.Direct = r.Int();
        if ((mask & 1UL << 9) != 0) x.EventListLabel = (EventListLabel)r.Int();
        return x;
    }

    private static string? Check_MapPointLink(MapPointLink_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_MapPointLink);
            if ((uint)x.MapPointLinkLabel >= (uint)MapPointLinkLabel.Num
                || x.MapPointLinkLabel_string is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || x.PointName_jp is null
                || x.PointName_en is null
                || (uint)x.SceneFileLabel >= (uint)MapSceneLabel.Num
                || (uint)x.ToMapPointLinkLabel >= (uint)MapPointLinkLabel.Num
                || (uint)x.EventListLabel >= (uint)EventListLabel.Num)
                return DescribeRow(x, i, s_Names_MapPointLink);
        }
        return null;
    }

    private static readonly Entry s_MapScene = Make<MapScene_DataObject>(0xD9D92AAAu, Write_MapScene, Read_MapScene, Check_MapScene);
    private static readonly string[] s_Names_MapScene = Enum.GetNames<MapSceneLabel>();

    private static void Write_MapScene(MapScene_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new MapScene();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.MapSceneLabel);
            ulong mask = 0;
            if (x.MapSceneLabel_string != LabelName(s_Names_MapScene, (int)x.MapSceneLabel)) mask |= 1UL << 0;
            if (x.SceneName != d.SceneName) mask |= 1UL << 1;
            if (x.SaveName != d.SaveName) mask |= 1UL << 2;
            if (x.SaveName_en != d.SaveName_en) mask |= 1UL << 3;
            if (x.BGM != d.BGM) mask |= 1UL << 4;
            if (x.EncountWalkNum != d.EncountWalkNum) mask |= 1UL << 5;
            if (x.EncountPar != d.EncountPar) mask |= 1UL << 6;
            if (Writer.Differs(x.Encount, d.Encount)) mask |= 1UL << 7;
            if (Writer.Differs(x.BGName, d.BGName)) mask |= 1UL << 8;
            if (Writer.Differs(x.BGNameHard, d.BGNameHard)) mask |= 1UL << 9;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.MapSceneLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.SceneName);
            if ((mask & 1UL << 2) != 0) w.Text(x.SaveName);
            if ((mask & 1UL << 3) != 0) w.Text(x.SaveName_en);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.BGM);
            if ((mask & 1UL << 5) != 0) w.Int(x.EncountWalkNum);
            if ((mask & 1UL << 6) != 0) w.Int(x.EncountPar);
            if ((mask & 1UL << 7) != 0) if (w.Count(x.Encount)) foreach (var v in x.Encount) w.Int((int)v);
            if ((mask & 1UL << 8) != 0) w.Texts(x.BGName);
            if ((mask & 1UL << 9) != 0) w.Texts(x.BGNameHard);
        }
    }

    private static MapScene_DataObject Read_MapScene(ref Reader r)
    {
        var o = new MapScene_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new MapScene[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_MapScene(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static MapScene ReadRow_MapScene(ref Reader r)
    {
        var x = new MapScene();
        x.MapSceneLabel = (MapSceneLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.MapSceneLabel_string = r.Text();
        else x.MapSceneLabel_string = LabelName(s_Names_MapScene, (int)x.MapSceneLabel);
        if ((mask & 1UL << 1) != 0) x.SceneName = r.Text();
        if ((mask & 1UL << 2) != 0) x.SaveName = r.Text();
        if ((mask & 1UL << 3) != 0) x.SaveName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.BGM = (BGMLabel)r.Int();
        if ((mask & 1UL << 5) != 0) x.EncountWalkNum = r.Int();
        if ((mask & 1UL << 6) != 0) x.EncountPar = r.Int();
        if ((mask & 1UL << 7) != 0) { int m = r.Count(); if (m < 0) x.Encount = null; else { var a = x.Encount is not null && x.Encount.Length == m ? x.Encount : new EncountLabel[m]; for (int k = 0; k < m; k++) a[k] = (EncountLabel)r.Int(); x.Encount = a; } }
        if ((mask & 1UL << 8) != 0) x.BGName = r.Texts(x.BGName);
        if ((mask & 1UL << 9) != 0) x.BGNameHard = r.Texts(x.BGNameHard);
        return x;
    }

    private static string? Check_MapScene(MapScene_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_MapScene);
            if ((uint)x.MapSceneLabel >= (uint)MapSceneLabel.Num
                || x.MapSceneLabel_string is null
                || x.SceneName is null
                || x.SaveName is null
                || x.SaveName_en is null
                || (uint)x.BGM >= (uint)BGMLabel.Num
                || BadLabels(Unsafe.As<int[]>(x.Encount), 4, true, (int)EncountLabel.Num)
                || BadTexts(x.BGName, 4, true)
                || BadTexts(x.BGNameHard, 4, true))
                return DescribeRow(x, i, s_Names_MapScene);
        }
        return null;
    }

    private static readonly Entry s_Message1 = Make<Message1_DataObject>(0x8DD279F0u, Write_Message1, Read_Message1, Check_Message1);
    private static readonly string[] s_Names_Message1 = Enum.GetNames<Message1Label>();

    private static void Write_Message1(Message1_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Message1();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.Message1Label);
            ulong mask = 0;
            if (x.Message1Label_string != LabelName(s_Names_Message1, (int)x.Message1Label)) mask |= 1UL << 0;
            if (x.MessageText != d.MessageText) mask |= 1UL << 1;
            if (x.MessageText_en != d.MessageText_en) mask |= 1UL << 2;
            if (x.NameText != d.NameText) mask |= 1UL << 3;
            if (x.NameText_en != d.NameText_en) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.Message1Label_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.MessageText);
            if ((mask & 1UL << 2) != 0) w.Text(x.MessageText_en);
            if ((mask & 1UL << 3) != 0) w.Text(x.NameText);
            if ((mask & 1UL << 4) != 0) w.Text(x.NameText_en);
        }
    }

    private static Message1_DataObject Read_Message1(ref Reader r)
    {
        var o = new Message1_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Message1[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Message1(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Message1 ReadRow_Message1(ref Reader r)
    {
        var x = new Message1();
        x.Message1Label = (Message1Label)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.Message1Label_string = r.Text();
        else x.Message1Label_string = LabelName(s_Names_Message1, (int)x.Message1Label);
        if ((mask & 1UL << 1) != 0) x.MessageText = r.Text();
        if ((mask & 1UL << 2) != 0) x.MessageText_en = r.Text();
        if ((mask & 1UL << 3) != 0) x.NameText = r.Text();
        if ((mask & 1UL << 4) != 0) x.NameText_en = r.Text();
        return x;
    }

    private static string? Check_Message1(Message1_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Message1);
            if ((uint)x.Message1Label >= (uint)Message1Label.Num
                || x.Message1Label_string is null
                || x.MessageText is null
                || x.MessageText_en is null
                || x.NameText is null
                || x.NameText_en is null)
                return DescribeRow(x, i, s_Names_Message1);
        }
        return null;
    }

    private static readonly Entry s_Message2 = Make<Message2_DataObject>(0x18D8E35Du, Write_Message2, Read_Message2, Check_Message2);
    private static readonly string[] s_Names_Message2 = Enum.GetNames<Message2Label>();

    private static void Write_Message2(Message2_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Message2();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.Message2Label);
            ulong mask = 0;
            if (x.Message2Label_string != LabelName(s_Names_Message2, (int)x.Message2Label)) mask |= 1UL << 0;
            if (x.MessageText != d.MessageText) mask |= 1UL << 1;
            if (x.MessageText_en != d.MessageText_en) mask |= 1UL << 2;
            if (x.NameText != d.NameText) mask |= 1UL << 3;
            if (x.NameText_en != d.NameText_en) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.Message2Label_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.MessageText);
            if ((mask & 1UL << 2) != 0) w.Text(x.MessageText_en);
            if ((mask & 1UL << 3) != 0) w.Text(x.NameText);
            if ((mask & 1UL << 4) != 0) w.Text(x.NameText_en);
        }
    }

    private static Message2_DataObject Read_Message2(ref Reader r)
    {
        var o = new Message2_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Message2[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Message2(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Message2 ReadRow_Message2(ref Reader r)
    {
        var x = new Message2();
        x.Message2Label = (Message2Label)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.Message2Label_string = r.Text();
        else x.Message2Label_string = LabelName(s_Names_Message2, (int)x.Message2Label);
        if ((mask & 1UL << 1) != 0) x.MessageText = r.Text();
        if ((mask & 1UL << 2) != 0) x.MessageText_en = r.Text();
        if ((mask & 1UL << 3) != 0) x.NameText = r.Text();
        if ((mask & 1UL << 4) != 0) x.NameText_en = r.Text();
        return x;
    }

    private static string? Check_Message2(Message2_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Message2);
            if ((uint)x.Message2Label >= (uint)Message2Label.Num
                || x.Message2Label_string is null
                || x.MessageText is null
                || x.MessageText_en is null
                || x.NameText is null
                || x.NameText_en is null)
                return DescribeRow(x, i, s_Names_Message2);
        }
        return null;
    }

    private static readonly Entry s_Message3 = Make<Message3_DataObject>(0x5EF1BA82u, Write_Message3, Read_Message3, Check_Message3);
    private static readonly string[] s_Names_Message3 = Enum.GetNames<Message3Label>();

    private static void Write_Message3(Message3_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Message3();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.Message3Label);
            ulong mask = 0;
            if (x.Message3Label_string != LabelName(s_Names_Message3, (int)x.Message3Label)) mask |= 1UL << 0;
            if (x.MessageText != d.MessageText) mask |= 1UL << 1;
            if (x.MessageText_en != d.MessageText_en) mask |= 1UL << 2;
            if (x.NameText != d.NameText) mask |= 1UL << 3;
            if (x.NameText_en != d.NameText_en) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.Message3Label_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.MessageText);
            if ((mask & 1UL << 2) != 0) w.Text(x.MessageText_en);
            if ((mask & 1UL << 3) != 0) w.Text(x.NameText);
            if ((mask & 1UL << 4) != 0) w.Text(x.NameText_en);
        }
    }

    private static Message3_DataObject Read_Message3(ref Reader r)
    {
        var o = new Message3_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Message3[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Message3(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Message3 ReadRow_Message3(ref Reader r)
    {
        var x = new Message3();
        x.Message3Label = (Message3Label)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.Message3Label_string = r.Text();
        else x.Message3Label_string = LabelName(s_Names_Message3, (int)x.Message3Label);
        if ((mask & 1UL << 1) != 0) x.MessageText = r.Text();
        if ((mask & 1UL << 2) != 0) x.MessageText_en = r.Text();
        if ((mask & 1UL << 3) != 0) x.NameText = r.Text();
        if ((mask & 1UL << 4) != 0) x.NameText_en = r.Text();
        return x;
    }

    private static string? Check_Message3(Message3_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Message3);
            if ((uint)x.Message3Label >= (uint)Message3Label.Num
                || x.Message3Label_string is null
                || x.MessageText is null
                || x.MessageText_en is null
                || x.NameText is null
                || x.NameText_en is null)
                return DescribeRow(x, i, s_Names_Message3);
        }
        return null;
    }

    private static readonly Entry s_Message4 = Make<Message4_DataObject>(0x2E303D77u, Write_Message4, Read_Message4, Check_Message4);
    private static readonly string[] s_Names_Message4 = Enum.GetNames<Message4Label>();

    private static void Write_Message4(Message4_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Message4();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.Message4Label);
            ulong mask = 0;
            if (x.Message4Label_string != LabelName(s_Names_Message4, (int)x.Message4Label)) mask |= 1UL << 0;
            if (x.MessageText != d.MessageText) mask |= 1UL << 1;
            if (x.MessageText_en != d.MessageText_en) mask |= 1UL << 2;
            if (x.NameText != d.NameText) mask |= 1UL << 3;
            if (x.NameText_en != d.NameText_en) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.Message4Label_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.MessageText);
            if ((mask & 1UL << 2) != 0) w.Text(x.MessageText_en);
            if ((mask & 1UL << 3) != 0) w.Text(x.NameText);
            if ((mask & 1UL << 4) != 0) w.Text(x.NameText_en);
        }
    }

    private static Message4_DataObject Read_Message4(ref Reader r)
    {
        var o = new Message4_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Message4[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Message4(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Message4 ReadRow_Message4(ref Reader r)
    {
        var x = new Message4();
        x.Message4Label = (Message4Label)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.Message4Label_string = r.Text();
        else x.Message4Label_string = LabelName(s_Names_Message4, (int)x.Message4Label);
        if ((mask & 1UL << 1) != 0) x.MessageText = r.Text();
        if ((mask & 1UL << 2) != 0) x.MessageText_en = r.Text();
        if ((mask & 1UL << 3) != 0) x.NameText = r.Text();
        if ((mask & 1UL << 4) != 0) x.NameText_en = r.Text();
        return x;
    }

    private static string? Check_Message4(Message4_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Message4);
            if ((uint)x.Message4Label >= (uint)Message4Label.Num
                || x.Message4Label_string is null
                || x.MessageText is null
                || x.MessageText_en is null
                || x.NameText is null
                || x.NameText_en is null)
                return DescribeRow(x, i, s_Names_Message4);
        }
        return null;
    }

    private static readonly Entry s_Message5 = Make<Message5_DataObject>(0x1D3C2D34u, Write_Message5, Read_Message5, Check_Message5);
    private static readonly string[] s_Names_Message5 = Enum.GetNames<Message5Label>();

    private static void Write_Message5(Message5_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Message5();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.Message5Label);
            ulong mask = 0;
            if (x.Message5Label_string != LabelName(s_Names_Message5, (int)x.Message5Label)) mask |= 1UL << 0;
            if (x.MessageText != d.MessageText) mask |= 1UL << 1;
            if (x.MessageText_en != d.MessageText_en) mask |= 1UL << 2;
            if (x.NameText != d.NameText) mask |= 1UL << 3;
            if (x.NameText_en != d.NameText_en) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.Message5Label_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.MessageText);
            if ((mask & 1UL << 2) != 0) w.Text(x.MessageText_en);
            if ((mask & 1UL << 3) != 0) w.Text(x.NameText);
            if ((mask & 1UL << 4) != 0) w.Text(x.NameText_en);
        }
    }

    private static Message5_DataObject Read_Message5(ref Reader r)
    {
        var o = new Message5_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Message5[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Message5(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Message5 ReadRow_Message5(ref Reader r)
    {
        var x = new Message5();
        x.Message5Label = (Message5Label)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.Message5Label_string = r.Text();
        else x.Message5Label_string = LabelName(s_Names_Message5, (int)x.Message5Label);
        if ((mask & 1UL << 1) != 0) x.MessageText = r.Text();
        if ((mask & 1UL << 2) != 0) x.MessageText_en = r.Text();
        if ((mask & 1UL << 3) != 0) x.NameText = r.Text();
        if ((mask & 1UL << 4) != 0) x.NameText_en = r.Text();
        return x;
    }

    private static string? Check_Message5(Message5_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Message5);
            if ((uint)x.Message5Label >= (uint)Message5Label.Num
                || x.Message5Label_string is null
                || x.MessageText is null
                || x.MessageText_en is null
                || x.NameText is null
                || x.NameText_en is null)
                return DescribeRow(x, i, s_Names_Message5);
        }
        return null;
    }

    private static readonly Entry s_Npc = Make<Npc_DataObject>(0x57FF173Cu, Write_Npc, Read_Npc, Check_Npc);
    private static readonly string[] s_Names_Npc = Enum.GetNames<NpcLabel>();

    private static void Write_Npc(Npc_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Npc();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.NpcLabel);
            ulong mask = 0;
            if (x.NpcLabel_string != LabelName(s_Names_Npc, (int)x.NpcLabel)) mask |= 1UL << 0;
            if (x.FieldTemplatePath != d.FieldTemplatePath) mask |= 1UL << 1;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 2;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 3;
            if (x.NpcSetFlag != d.NpcSetFlag) mask |= 1UL << 4;
            if (x.Direct != d.Direct) mask |= 1UL << 5;
            if (x.EventListLabel != d.EventListLabel) mask |= 1UL << 6;
            if (x.SCPFile != d.SCPFile) mask |= 1UL << 7;
            if (x.AutoDirect != d.AutoDirect) mask |= 1UL << 8;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.NpcLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FieldTemplatePath);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 4) != 0) w.Int(x.NpcSetFlag);
            if ((mask & 1UL << 5) != 0) w.Int(x.Direct);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.EventListLabel);
            if ((mask & 1UL << 7) != 0) w.Int((int)x.SCPFile);
            if ((mask & 1UL << 8) != 0) w.Int(x.AutoDirect);
        }
    }

    private static Npc_DataObject Read_Npc(ref Reader r)
    {
        var o = new Npc_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Npc[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Npc(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Npc ReadRow_Npc(ref Reader r)
    {
        var x = new Npc();
        x.NpcLabel = (NpcLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.NpcLabel_string = r.Text();
        else x.NpcLabel_string = LabelName(s_Names_Npc, (int)x.NpcLabel);
        if ((mask & 1UL << 1) != 0) x.FieldTemplatePath = r.Text();
        if ((mask & 1UL << 2) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.NpcSetFlag = r.Int();
        if ((mask & 1UL << 5) != 0) x.Direct = r.Int();
        if ((mask & 1UL << 6) != 0) x.EventListLabel = (EventListLabel)r.Int();
        if ((mask & 1UL << 7) != 0) x.SCPFile = (ScpLabel)r.Int();
        if ((mask & 1UL << 8) != 0) x.AutoDirect = r.Int();
        return x;
    }

    private static string? Check_Npc(Npc_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Npc);
            if ((uint)x.NpcLabel >= (uint)NpcLabel.Num
                || x.NpcLabel_string is null
                || x.FieldTemplatePath is null
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || (uint)x.EventListLabel >= (uint)EventListLabel.Num
                || (uint)x.SCPFile >= (uint)ScpLabel.Num)
                return DescribeRow(x, i, s_Names_Npc);
        }
        return null;
    }

    private static readonly Entry s_Player = Make<Player_DataObject>(0x3B439A36u, Write_Player, Read_Player, Check_Player);
    private static readonly string[] s_Names_Player = Enum.GetNames<PlayerLabel>();

    private static void Write_Player(Player_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Player();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.PlayerLabel);
            ulong mask = 0;
            if (x.PlayerLabel_string != LabelName(s_Names_Player, (int)x.PlayerLabel)) mask |= 1UL << 0;
            if (x.TemplatePath != d.TemplatePath) mask |= 1UL << 1;
            if (Writer.Differs(x.CostumeTemplatePath, d.CostumeTemplatePath)) mask |= 1UL << 2;
            if (x.BattleIconName != d.BattleIconName) mask |= 1UL << 3;
            if (x.BattleFaceName != d.BattleFaceName) mask |= 1UL << 4;
            if (x.StatusIllustName != d.StatusIllustName) mask |= 1UL << 5;
            if (x.StatusBustUpName != d.StatusBustUpName) mask |= 1UL << 6;
            if (x.CharacterName_jp != d.CharacterName_jp) mask |= 1UL << 7;
            if (x.CharacterName_en != d.CharacterName_en) mask |= 1UL << 8;
            if (x.InitLv != d.InitLv) mask |= 1UL << 9;
            if (x.InitOrder != d.InitOrder) mask |= 1UL << 10;
            if (x.InitHP != d.InitHP) mask |= 1UL << 11;
            if (x.LimitHP != d.LimitHP) mask |= 1UL << 12;
            if (Writer.Differs(x.TypeHP, d.TypeHP)) mask |= 1UL << 13;
            if (x.InitMP != d.InitMP) mask |= 1UL << 14;
            if (x.LimitMP != d.LimitMP) mask |= 1UL << 15;
            if (Writer.Differs(x.TypeMP, d.TypeMP)) mask |= 1UL << 16;
            if (x.InitATK != d.InitATK) mask |= 1UL << 17;
            if (x.LimitATK != d.LimitATK) mask |= 1UL << 18;
            if (Writer.Differs(x.TypeATK, d.TypeATK)) mask |= 1UL << 19;
            if (x.InitDEF != d.InitDEF) mask |= 1UL << 20;
            if (x.LimitDEF != d.LimitDEF) mask |= 1UL << 21;
            if (Writer.Differs(x.TypeDEF, d.TypeDEF)) mask |= 1UL << 22;
            if (x.InitMAT != d.InitMAT) mask |= 1UL << 23;
            if (x.LimitMAT != d.LimitMAT) mask |= 1UL << 24;
            if (Writer.Differs(x.TypeMAT, d.TypeMAT)) mask |= 1UL << 25;
            if (x.InitMDF != d.InitMDF) mask |= 1UL << 26;
            if (x.LimitMDF != d.LimitMDF) mask |= 1UL << 27;
            if (Writer.Differs(x.TypeMDF, d.TypeMDF)) mask |= 1UL << 28;
            if (x.InitHIT != d.InitHIT) mask |= 1UL << 29;
            if (x.LimitHIT != d.LimitHIT) mask |= 1UL << 30;
            if (Writer.Differs(x.TypeHIT, d.TypeHIT)) mask |= 1UL << 31;
            if (x.InitAVD != d.InitAVD) mask |= 1UL << 32;
            if (x.LimitAVD != d.LimitAVD) mask |= 1UL << 33;
            if (Writer.Differs(x.TypeAVD, d.TypeAVD)) mask |= 1UL << 34;
            if (x.InitSPD != d.InitSPD) mask |= 1UL << 35;
            if (x.LimitSPD != d.LimitSPD) mask |= 1UL << 36;
            if (Writer.Differs(x.TypeSPD, d.TypeSPD)) mask |= 1UL << 37;
            if (x.InitLUK != d.InitLUK) mask |= 1UL << 38;
            if (x.LimitLUK != d.LimitLUK) mask |= 1UL << 39;
            if (Writer.Differs(x.TypeLUK, d.TypeLUK)) mask |= 1UL << 40;
            if (x.EquipRight != d.EquipRight) mask |= 1UL << 41;
            if (x.EquipLeft != d.EquipLeft) mask |= 1UL << 42;
            if (x.EquipBody != d.EquipBody) mask |= 1UL << 43;
            if (x.EquipAccessory != d.EquipAccessory) mask |= 1UL << 44;
            if (Writer.Differs(x.Resist, d.Resist)) mask |= 1UL << 45;
            if (Writer.Differs(x.EP, d.EP)) mask |= 1UL << 46;
            if (Writer.Differs(x.AIParam, d.AIParam)) mask |= 1UL << 47;
            if (Writer.Differs(x.Skill, d.Skill)) mask |= 1UL << 48;
            if (x.CharacterText_jp != d.CharacterText_jp) mask |= 1UL << 49;
            if (x.CharacterText_en != d.CharacterText_en) mask |= 1UL << 50;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.PlayerLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.TemplatePath);
            if ((mask & 1UL << 2) != 0) w.Texts(x.CostumeTemplatePath);
            if ((mask & 1UL << 3) != 0) w.Text(x.BattleIconName);
            if ((mask & 1UL << 4) != 0) w.Text(x.BattleFaceName);
            if ((mask & 1UL << 5) != 0) w.Text(x.StatusIllustName);
            if ((mask & 1UL << 6) != 0) w.Text(x.StatusBustUpName);
            if ((mask & 1UL << 7) != 0) w.Text(x.CharacterName_jp);
            if ((mask & 1UL << 8) != 0) w.Text(x.CharacterName_en);
            if ((mask & 1UL << 9) != 0) w.Int(x.InitLv);
            if ((mask & 1UL << 10) != 0) w.Bool(x.InitOrder);
            if ((mask & 1UL << 11) != 0) w.Int(x.InitHP);
            if ((mask & 1UL << 12) != 0) w.Int(x.LimitHP);
            if ((mask & 1UL << 13) != 0) w.Float(x.TypeHP);
            if ((mask & 1UL << 14) != 0) w.Int(x.InitMP);
            if ((mask & 1UL << 15) != 0) w.Int(x.LimitMP);
            if ((mask & 1UL << 16) != 0) w.Float(x.TypeMP);
            if ((mask & 1UL << 17) != 0) w.Int(x.InitATK);
            if ((mask & 1UL << 18) != 0) w.Int(x.LimitATK);
            if ((mask & 1UL << 19) != 0) w.Float(x.TypeATK);
            if ((mask & 1UL << 20) != 0) w.Int(x.InitDEF);
            if ((mask & 1UL << 21) != 0) w.Int(x.LimitDEF);
            if ((mask & 1UL << 22) != 0) w.Float(x.TypeDEF);
            if ((mask & 1UL << 23) != 0) w.Int(x.InitMAT);
            if ((mask & 1UL << 24) != 0) w.Int(x.LimitMAT);
            if ((mask & 1UL << 25) != 0) w.Float(x.TypeMAT);
            if ((mask & 1UL << 26) != 0) w.Int(x.InitMDF);
            if ((mask & 1UL << 27) != 0) w.Int(x.LimitMDF);
            if ((mask & 1UL << 28) != 0) w.Float(x.TypeMDF);
            if ((mask & 1UL << 29) != 0) w.Int(x.InitHIT);
            if ((mask & 1UL << 30) != 0) w.Int(x.LimitHIT);
            if ((mask & 1UL << 31) != 0) w.Float(x.TypeHIT);
            if ((mask & 1UL << 32) != 0) w.Int(x.InitAVD);
            if ((mask & 1UL << 33) != 0) w.Int(x.LimitAVD);
            if ((mask & 1UL << 34) != 0) w.Float(x.TypeAVD);
            if ((mask & 1UL << 35) != 0) w.Int(x.InitSPD);
            if ((mask & 1UL << 36) != 0) w.Int(x.LimitSPD);
            if ((mask & 1UL << 37) != 0) w.Float(x.TypeSPD);
            if ((mask & 1UL << 38) != 0) w.Int(x.InitLUK);
            if ((mask & 1UL << 39) != 0) w.Int(x.LimitLUK);
            if ((mask & 1UL << 40) != 0) w.Float(x.TypeLUK);
            if ((mask & 1UL << 41) != 0) w.Int((int)x.EquipRight);
            if ((mask & 1UL << 42) != 0) w.Int((int)x.EquipLeft);
            if ((mask & 1UL << 43) != 0) w.Int((int)x.EquipBody);
            if ((mask & 1UL << 44) != 0) w.Int((int)x.EquipAccessory);
            if ((mask & 1UL << 45) != 0) w.Ints(x.Resist);
            if ((mask & 1UL << 46) != 0) w.Ints(x.EP);
            if ((mask & 1UL << 47) != 0) w.Ints(x.AIParam);
            if ((mask & 1UL << 48) != 0) if (w.Count(x.Skill)) foreach (var v in x.Skill) w.Int((int)v);
            if ((mask & 1UL << 49) != 0) w.Text(x.CharacterText_jp);
            if ((mask & 1UL << 50) != 0) w.Text(x.CharacterText_en);
        }
    }

    private static Player_DataObject Read_Player(ref Reader r)
    {
        var o = new Player_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Player[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Player(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Player ReadRow_Player(ref Reader r)
    {
        var x = new Player();
        x.PlayerLabel = (PlayerLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.PlayerLabel_string = r.Text();
        else x.PlayerLabel_string = LabelName(s_Names_Player, (int)x.PlayerLabel);
        if ((mask & 1UL << 1) != 0) x.TemplatePath = r.Text();
        if ((mask & 1UL << 2) != 0) x.CostumeTemplatePath = r.Texts(x.CostumeTemplatePath);
        if ((mask & 1UL << 3) != 0) x.BattleIconName = r.Text();
        if ((mask & 1UL << 4) != 0) x.BattleFaceName = r.Text();
        if ((mask & 1UL << 5) != 0) x.StatusIllustName = r.Text();
        if ((mask & 1UL << 6) != 0) x.StatusBustUpName = r.Text();
        if ((mask & 1UL << 7) != 0) x.CharacterName_jp = r.Text();
        if ((mask & 1UL << 8) != 0) x.CharacterName_en = r.Text();
        if ((mask & 1UL << 9) != 0) x.InitLv = r.Int();
        if ((mask & 1UL << 10) != 0) x.InitOrder = r.Bool();
        if ((mask & 1UL << 11) != 0) x.InitHP = r.Int();
        if ((mask & 1UL << 12) != 0) x.LimitHP = r.Int();
        if ((mask & 1UL << 13) != 0) x.TypeHP = r.Float();
        if ((mask & 1UL << 14) != 0) x.InitMP = r.Int();
        if ((mask & 1UL << 15) != 0) x.LimitMP = r.Int();
        if ((mask & 1UL << 16) != 0) x.TypeMP = r.Float();
        if ((mask & 1UL << 17) != 0) x.InitATK = r.Int();
        if ((mask & 1UL << 18) != 0) x.LimitATK = r.Int();
        if ((mask & 1UL << 19) != 0) x.TypeATK = r.Float();
        if ((mask & 1UL << 20) != 0) x.InitDEF = r.Int();
        if ((mask & 1UL << 21) != 0) x.LimitDEF = r.Int();
        if ((mask & 1UL << 22) != 0) x.TypeDEF = r.Float();
        if ((mask & 1UL << 23) != 0) x.InitMAT = r.Int();
        if ((mask & 1UL << 24) != 0) x.LimitMAT = r.Int();
        if ((mask & 1UL << 25) != 0) x.TypeMAT = r.Float();
        if ((mask & 1UL << 26) != 0) x.InitMDF = r.Int();
        if ((mask & 1UL << 27) != 0) x.LimitMDF = r.Int();
        if ((mask & 1UL << 28) != 0) x.TypeMDF = r.Float();
        if ((mask & 1UL << 29) != 0) x.InitHIT = r.Int();
        if ((mask & 1UL << 30) != 0) x.LimitHIT = r.Int();
        if ((mask & 1UL << 31) != 0) x.TypeHIT = r.Float();
        if ((mask & 1UL << 32) != 0) x.InitAVD = r.Int();
        if ((mask & 1UL << 33) != 0) x.LimitAVD = r.Int();
        if ((mask & 1UL << 34) != 0) x.TypeAVD = r.Float();
        if ((mask & 1UL << 35) != 0) x.InitSPD = r.Int();
        if ((mask & 1UL << 36) != 0) x.LimitSPD = r.Int();
        if ((mask & 1UL << 37) != 0) x.TypeSPD = r.Float();
        if ((mask & 1UL << 38) != 0) x.InitLUK = r.Int();
        if ((mask & 1UL << 39) != 0) x.LimitLUK = r.Int();
        if ((mask & 1UL << 40) != 0) x.TypeLUK = r.Float();
        if ((mask & 1UL << 41) != 0) x.EquipRight = (EquipLabel)r.Int();
        if ((mask & 1UL << 42) != 0) x.EquipLeft = (EquipLabel)r.Int();
        if ((mask & 1UL << 43) != 0) x.EquipBody = (EquipLabel)r.Int();
        if ((mask & 1UL << 44) != 0) x.EquipAccessory = (EquipLabel)r.Int();
        if ((mask & 1UL << 45) != 0) x.Resist = r.Ints(x.Resist);
        if ((mask & 1UL << 46) != 0) x.EP = r.Ints(x.EP);
        if ((mask & 1UL << 47) != 0) x.AIParam = r.Ints(x.AIParam);
        if ((mask & 1UL << 48) != 0) { int m = r.Count(); if (m < 0) x.Skill = null; else { var a = x.Skill is not null && x.Skill.Length == m ? x.Skill : new SkillLabel[m]; for (int k = 0; k < m; k++) a[k] = (SkillLabel)r.Int(); x.Skill = a; } }
        if ((mask & 1UL << 49) != 0) x.CharacterText_jp = r.Text();
        if ((mask & 1UL << 50) != 0) x.CharacterText_en = r.Text();
        return x;
    }

    private static string? Check_Player(Player_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Player);
            if ((uint)x.PlayerLabel >= (uint)PlayerLabel.Num
                || x.PlayerLabel_string is null
                || x.TemplatePath is null
                || BadTexts(x.CostumeTemplatePath, 14, false)
                || x.BattleIconName is null
                || x.BattleFaceName is null
                || x.StatusIllustName is null
                || x.StatusBustUpName is null
                || x.CharacterName_jp is null
                || x.CharacterName_en is null
                || !float.IsFinite(x.TypeHP)
                || !float.IsFinite(x.TypeMP)
                || !float.IsFinite(x.TypeATK)
                || !float.IsFinite(x.TypeDEF)
                || !float.IsFinite(x.TypeMAT)
                || !float.IsFinite(x.TypeMDF)
                || !float.IsFinite(x.TypeHIT)
                || !float.IsFinite(x.TypeAVD)
                || !float.IsFinite(x.TypeSPD)
                || !float.IsFinite(x.TypeLUK)
                || (uint)x.EquipRight >= (uint)EquipLabel.Num
                || (uint)x.EquipLeft >= (uint)EquipLabel.Num
                || (uint)x.EquipBody >= (uint)EquipLabel.Num
                || (uint)x.EquipAccessory >= (uint)EquipLabel.Num
                || BadLength(x.Resist, 8, false)
                || BadLength(x.EP, 5, false)
                || BadLength(x.AIParam, 8, false)
                || BadLabels(Unsafe.As<int[]>(x.Skill), 40, false, (int)SkillLabel.Num)
                || x.CharacterText_jp is null
                || x.CharacterText_en is null)
                return DescribeRow(x, i, s_Names_Player);
        }
        return null;
    }

    private static readonly Entry s_Range = Make<Range_DataObject>(0x315F8EE4u, Write_Range, Read_Range, Check_Range);
    private static readonly string[] s_Names_Range = Enum.GetNames<RangeLabel>();

    private static void Write_Range(Range_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Range();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.RangeLabel);
            ulong mask = 0;
            if (x.RangeLabel_string != LabelName(s_Names_Range, (int)x.RangeLabel)) mask |= 1UL << 0;
            if (x.RangeName_jp != d.RangeName_jp) mask |= 1UL << 1;
            if (x.RangeName_en != d.RangeName_en) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.RangeLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.RangeName_jp);
            if ((mask & 1UL << 2) != 0) w.Text(x.RangeName_en);
        }
    }

    private static Range_DataObject Read_Range(ref Reader r)
    {
        var o = new Range_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Range[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Range(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Range ReadRow_Range(ref Reader r)
    {
        var x = new Range();
        x.RangeLabel = (RangeLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.RangeLabel_string = r.Text();
        else x.RangeLabel_string = LabelName(s_Names_Range, (int)x.RangeLabel);
        if ((mask & 1UL << 1) != 0) x.RangeName_jp = r.Text();
        if ((mask & 1UL << 2) != 0) x.RangeName_en = r.Text();
        return x;
    }

    private static string? Check_Range(Range_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Range);
            if ((uint)x.RangeLabel >= (uint)RangeLabel.Num
                || x.RangeLabel_string is null
                || x.RangeName_jp is null
                || x.RangeName_en is null)
                return DescribeRow(x, i, s_Names_Range);
        }
        return null;
    }

    private static readonly Entry s_RecipeCategory = Make<RecipeCategory_DataObject>(0xC485AADFu, Write_RecipeCategory, Read_RecipeCategory, Check_RecipeCategory);
    private static readonly string[] s_Names_RecipeCategory = Enum.GetNames<RecipeCategoryLabel>();

    private static void Write_RecipeCategory(RecipeCategory_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new RecipeCategory();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.RecipeCategoryLabel);
            ulong mask = 0;
            if (x.RecipeCategoryLabel_string != LabelName(s_Names_RecipeCategory, (int)x.RecipeCategoryLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.RecipeCategoryName_jp != d.RecipeCategoryName_jp) mask |= 1UL << 2;
            if (x.RecipeCategoryName_en != d.RecipeCategoryName_en) mask |= 1UL << 3;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.RecipeCategoryLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.RecipeCategoryName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.RecipeCategoryName_en);
        }
    }

    private static RecipeCategory_DataObject Read_RecipeCategory(ref Reader r)
    {
        var o = new RecipeCategory_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new RecipeCategory[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_RecipeCategory(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static RecipeCategory ReadRow_RecipeCategory(ref Reader r)
    {
        var x = new RecipeCategory();
        x.RecipeCategoryLabel = (RecipeCategoryLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.RecipeCategoryLabel_string = r.Text();
        else x.RecipeCategoryLabel_string = LabelName(s_Names_RecipeCategory, (int)x.RecipeCategoryLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.RecipeCategoryName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.RecipeCategoryName_en = r.Text();
        return x;
    }

    private static string? Check_RecipeCategory(RecipeCategory_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_RecipeCategory);
            if ((uint)x.RecipeCategoryLabel >= (uint)RecipeCategoryLabel.Num
                || x.RecipeCategoryLabel_string is null
                || x.IconName is null
                || x.RecipeCategoryName_jp is null
                || x.RecipeCategoryName_en is null)
                return DescribeRow(x, i, s_Names_RecipeCategory);
        }
        return null;
    }

    private static readonly Entry s_Recipe = Make<Recipe_DataObject>(0x0CF6271Au, Write_Recipe, Read_Recipe, Check_Recipe);
    private static readonly string[] s_Names_Recipe = Enum.GetNames<RecipeLabel>();

    private static void Write_Recipe(Recipe_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Recipe();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.RecipeLabel);
            ulong mask = 0;
            if (x.RecipeLabel_string != LabelName(s_Names_Recipe, (int)x.RecipeLabel)) mask |= 1UL << 0;
            if (x.SortID_jp != d.SortID_jp) mask |= 1UL << 1;
            if (x.SortID_en != d.SortID_en) mask |= 1UL << 2;
            if (x.IconName != d.IconName) mask |= 1UL << 3;
            if (x.RecipeName_jp != d.RecipeName_jp) mask |= 1UL << 4;
            if (x.RecipeName_en != d.RecipeName_en) mask |= 1UL << 5;
            if (Writer.Differs(x.RecipeCategory, d.RecipeCategory)) mask |= 1UL << 6;
            if (x.ComboCategory != d.ComboCategory) mask |= 1UL << 7;
            if (x.FoodLabel != d.FoodLabel) mask |= 1UL << 8;
            if (Writer.Differs(x.HintFlag, d.HintFlag)) mask |= 1UL << 9;
            if (Writer.Differs(x.Food, d.Food)) mask |= 1UL << 10;
            if (x.ToolCategory != d.ToolCategory) mask |= 1UL << 11;
            if (x.BuyPrice != d.BuyPrice) mask |= 1UL << 12;
            if (Writer.Differs(x.SellPrice, d.SellPrice)) mask |= 1UL << 13;
            if (Writer.Differs(x.Exp, d.Exp)) mask |= 1UL << 14;
            if (x.Stomach != d.Stomach) mask |= 1UL << 15;
            if (Writer.Differs(x.Popularity, d.Popularity)) mask |= 1UL << 16;
            if (x.VozePoint != d.VozePoint) mask |= 1UL << 17;
            if (Writer.Differs(x.TireRegi, d.TireRegi)) mask |= 1UL << 18;
            if (x.EatAbility != d.EatAbility) mask |= 1UL << 19;
            if (x.EatSE != d.EatSE) mask |= 1UL << 20;
            if (x.HintFood_A != d.HintFood_A) mask |= 1UL << 21;
            if (x.HintRecipe_A != d.HintRecipe_A) mask |= 1UL << 22;
            if (x.LogicalOperation != d.LogicalOperation) mask |= 1UL << 23;
            if (x.HintFood_B != d.HintFood_B) mask |= 1UL << 24;
            if (x.HintRecipe_B != d.HintRecipe_B) mask |= 1UL << 25;
            if (x.RecipeInfo_jp != d.RecipeInfo_jp) mask |= 1UL << 26;
            if (x.RecipeInfo_en != d.RecipeInfo_en) mask |= 1UL << 27;
            if (x.VozeFace != d.VozeFace) mask |= 1UL << 28;
            if (x.VozeResult_jp != d.VozeResult_jp) mask |= 1UL << 29;
            if (x.VozeResult_en != d.VozeResult_en) mask |= 1UL << 30;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.RecipeLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.SortID_jp);
            if ((mask & 1UL << 2) != 0) w.Int(x.SortID_en);
            if ((mask & 1UL << 3) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 4) != 0) w.Text(x.RecipeName_jp);
            if ((mask & 1UL << 5) != 0) w.Text(x.RecipeName_en);
            if ((mask & 1UL << 6) != 0) if (w.Count(x.RecipeCategory)) foreach (var v in x.RecipeCategory) w.Int((int)v);
            if ((mask & 1UL << 7) != 0) w.Int((int)x.ComboCategory);
            if ((mask & 1UL << 8) != 0) w.Int((int)x.FoodLabel);
            if ((mask & 1UL << 9) != 0) w.Bools(x.HintFlag);
            if ((mask & 1UL << 10) != 0) if (w.Count(x.Food)) foreach (var v in x.Food) w.Int((int)v);
            if ((mask & 1UL << 11) != 0) w.Int((int)x.ToolCategory);
            if ((mask & 1UL << 12) != 0) w.Int(x.BuyPrice);
            if ((mask & 1UL << 13) != 0) w.Ints(x.SellPrice);
            if ((mask & 1UL << 14) != 0) w.Ints(x.Exp);
            if ((mask & 1UL << 15) != 0) w.Int(x.Stomach);
            if ((mask & 1UL << 16) != 0) w.Ints(x.Popularity);
            if ((mask & 1UL << 17) != 0) w.Int(x.VozePoint);
            if ((mask & 1UL << 18) != 0) w.Float(x.TireRegi);
            if ((mask & 1UL << 19) != 0) w.Int((int)x.EatAbility);
            if ((mask & 1UL << 20) != 0) w.Int((int)x.EatSE);
            if ((mask & 1UL << 21) != 0) w.Int((int)x.HintFood_A);
            if ((mask & 1UL << 22) != 0) w.Int((int)x.HintRecipe_A);
            if ((mask & 1UL << 23) != 0) w.Int((int)x.LogicalOperation);
            if ((mask & 1UL << 24) != 0) w.Int((int)x.HintFood_B);
            if ((mask & 1UL << 25) != 0) w.Int((int)x.HintRecipe_B);
            if ((mask & 1UL << 26) != 0) w.Text(x.RecipeInfo_jp);
            if ((mask & 1UL << 27) != 0) w.Text(x.RecipeInfo_en);
            if ((mask & 1UL << 28) != 0) w.Int(x.VozeFace);
            if ((mask & 1UL << 29) != 0) w.Text(x.VozeResult_jp);
            if ((mask & 1UL << 30) != 0) w.Text(x.VozeResult_en);
        }
    }

    private static Recipe_DataObject Read_Recipe(ref Reader r)
    {
        var o = new Recipe_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Recipe[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Recipe(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Recipe ReadRow_Recipe(ref Reader r)
    {
        var x = new Recipe();
        x.RecipeLabel = (RecipeLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.RecipeLabel_string = r.Text();
        else x.RecipeLabel_string = LabelName(s_Names_Recipe, (int)x.RecipeLabel);
        if ((mask & 1UL << 1) != 0) x.SortID_jp = r.Int();
        if ((mask & 1UL << 2) != 0) x.SortID_en = r.Int();
        if ((mask & 1UL << 3) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 4) != 0) x.RecipeName_jp = r.Text();
        if ((mask & 1UL << 5) != 0) x.RecipeName_en = r.Text();
        if ((mask & 1UL << 6) != 0) { int m = r.Count(); if (m < 0) x.RecipeCategory = null; else { var a = x.RecipeCategory is not null && x.RecipeCategory.Length == m ? x.RecipeCategory : new RecipeCategoryLabel[m]; for (int k = 0; k < m; k++) a[k] = (RecipeCategoryLabel)r.Int(); x.RecipeCategory = a; } }
        if ((mask & 1UL << 7) != 0) x.ComboCategory = (ComboCategoryLabel)r.Int();
        if ((mask & 1UL << 8) != 0) x.FoodLabel = (FoodLabel)r.Int();
        if ((mask & 1UL << 9) != 0) x.HintFlag = r.Bools(x.HintFlag);
        if ((mask & 1UL << 10) != 0) { int m = r.Count(); if (m < 0) x.Food = null; else { var a = x.Food is not null && x.Food.Length == m ? x.Food : new FoodLabel[m]; for (int k = 0; k < m; k++) a[k] = (FoodLabel)r.Int(); x.Food = a; } }
        if ((mask & 1UL << 11) != 0) x.ToolCategory = (ToolCategoryLabel)r.Int();
        if ((mask & 1UL << 12) != 0) x.BuyPrice = r.Int();
        if ((mask & 1UL << 13) != 0) x.SellPrice = r.Ints(x.SellPrice);
        if ((mask & 1UL << 14) != 0) x.Exp = r.Ints(x.Exp);
        if ((mask & 1UL << 15) != 0) x.Stomach = r.Int();
        if ((mask & 1UL << 16) != 0) x.Popularity = r.Ints(x.Popularity);
        if ((mask & 1UL << 17) != 0) x.VozePoint = r.Int();
        if ((mask & 1UL << 18) != 0) x.TireRegi = r.Float();
        if ((mask & 1UL << 19) != 0) x.EatAbility = (EatAbilityLabel)r.Int();
        if ((mask & 1UL << 20) != 0) x.EatSE = (SELabel)r.Int();
        if ((mask & 1UL << 21) != 0) x.HintFood_A = (FoodLabel)r.Int();
        if ((mask & 1UL << 22) != 0) x.HintRecipe_A = (RecipeLabel)r.Int();
        if ((mask & 1UL << 23) != 0) x.LogicalOperation = (LogicalOperationLabel)r.Int();
        if ((mask & 1UL << 24) != 0) x.HintFood_B = (FoodLabel)r.Int();
        if ((mask & 1UL << 25) != 0) x.HintRecipe_B = (RecipeLabel)r.Int();
        if ((mask & 1UL << 26) != 0) x.RecipeInfo_jp = r.Text();
        if ((mask & 1UL << 27) != 0) x.RecipeInfo_en = r.Text();
        if ((mask & 1UL << 28) != 0) x.VozeFace = r.Int();
        if ((mask & 1UL << 29) != 0) x.VozeResult_jp = r.Text();
        if ((mask & 1UL << 30) != 0) x.VozeResult_en = r.Text();
        return x;
    }

    private static string? Check_Recipe(Recipe_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Recipe);
            if ((uint)x.RecipeLabel >= (uint)RecipeLabel.Num
                || x.RecipeLabel_string is null
                || x.IconName is null
                || x.RecipeName_jp is null
                || x.RecipeName_en is null
                || BadLabels(Unsafe.As<int[]>(x.RecipeCategory), 2, false, (int)RecipeCategoryLabel.Num)
                || (uint)x.ComboCategory >= (uint)ComboCategoryLabel.Num
                || (uint)x.FoodLabel >= (uint)FoodLabel.Num
                || BadLength(x.HintFlag, 5, false)
                || BadLabels(Unsafe.As<int[]>(x.Food), 4, false, (int)FoodLabel.Num)
                || (uint)x.ToolCategory >= (uint)ToolCategoryLabel.Num
                || BadLength(x.SellPrice, 3, false)
                || BadLength(x.Exp, 3, false)
                || BadLength(x.Popularity, 4, false)
                || !float.IsFinite(x.TireRegi)
                || (uint)x.EatAbility >= (uint)EatAbilityLabel.Num
                || (uint)x.EatSE >= (uint)SELabel.Num
                || (uint)x.HintFood_A >= (uint)FoodLabel.Num
                || (uint)x.HintRecipe_A >= (uint)RecipeLabel.Num
                || (uint)x.LogicalOperation >= (uint)LogicalOperationLabel.Num
                || (uint)x.HintFood_B >= (uint)FoodLabel.Num
                || (uint)x.HintRecipe_B >= (uint)RecipeLabel.Num
                || x.RecipeInfo_jp is null
                || x.RecipeInfo_en is null
                || x.VozeResult_jp is null
                || x.VozeResult_en is null)
                return DescribeRow(x, i, s_Names_Recipe);
        }
        return null;
    }

    private static readonly Entry s_Rune = Make<Rune_DataObject>(0x6A8B89B4u, Write_Rune, Read_Rune, Check_Rune);
    private static readonly string[] s_Names_Rune = Enum.GetNames<RuneLabel>();

    private static void Write_Rune(Rune_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Rune();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.RuneLabel);
            ulong mask = 0;
            if (x.RuneLabel_string != LabelName(s_Names_Rune, (int)x.RuneLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.RuneName_jp != d.RuneName_jp) mask |= 1UL << 2;
            if (x.RuneName_en != d.RuneName_en) mask |= 1UL << 3;
            if (x.EnchantMagicAbilityName_jp != d.EnchantMagicAbilityName_jp) mask |= 1UL << 4;
            if (x.EnchantMagicAbilityName_en != d.EnchantMagicAbilityName_en) mask |= 1UL << 5;
            if (x.Rare != d.Rare) mask |= 1UL << 6;
            if (x.EnchantMagicCategory != d.EnchantMagicCategory) mask |= 1UL << 7;
            if (x.BuildPrice != d.BuildPrice) mask |= 1UL << 8;
            if (x.BuyPrice != d.BuyPrice) mask |= 1UL << 9;
            if (x.SellPrice != d.SellPrice) mask |= 1UL << 10;
            if (Writer.Differs(x.PriceBonus, d.PriceBonus)) mask |= 1UL << 11;
            if (x.ValA != d.ValA) mask |= 1UL << 12;
            if (x.ValB != d.ValB) mask |= 1UL << 13;
            if (x.Duplication != d.Duplication) mask |= 1UL << 14;
            if (Writer.Differs(x.EnchantParts, d.EnchantParts)) mask |= 1UL << 15;
            if (x.RuneInfo_jp != d.RuneInfo_jp) mask |= 1UL << 16;
            if (x.RuneInfo_en != d.RuneInfo_en) mask |= 1UL << 17;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.RuneLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.RuneName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.RuneName_en);
            if ((mask & 1UL << 4) != 0) w.Text(x.EnchantMagicAbilityName_jp);
            if ((mask & 1UL << 5) != 0) w.Text(x.EnchantMagicAbilityName_en);
            if ((mask & 1UL << 6) != 0) w.Int(x.Rare);
            if ((mask & 1UL << 7) != 0) w.Int((int)x.EnchantMagicCategory);
            if ((mask & 1UL << 8) != 0) w.Int(x.BuildPrice);
            if ((mask & 1UL << 9) != 0) w.Int(x.BuyPrice);
            if ((mask & 1UL << 10) != 0) w.Int(x.SellPrice);
            if ((mask & 1UL << 11) != 0) w.Float(x.PriceBonus);
            if ((mask & 1UL << 12) != 0) w.Int(x.ValA);
            if ((mask & 1UL << 13) != 0) w.Int(x.ValB);
            if ((mask & 1UL << 14) != 0) w.Bool(x.Duplication);
            if ((mask & 1UL << 15) != 0) w.Bools(x.EnchantParts);
            if ((mask & 1UL << 16) != 0) w.Text(x.RuneInfo_jp);
            if ((mask & 1UL << 17) != 0) w.Text(x.RuneInfo_en);
        }
    }

    private static Rune_DataObject Read_Rune(ref Reader r)
    {
        var o = new Rune_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Rune[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Rune(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Rune ReadRow_Rune(ref Reader r)
    {
        var x = new Rune();
        x.RuneLabel = (RuneLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.RuneLabel_string = r.Text();
        else x.RuneLabel_string = LabelName(s_Names_Rune, (int)x.RuneLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.RuneName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.RuneName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.EnchantMagicAbilityName_jp = r.Text();
        if ((mask & 1UL << 5) != 0) x.EnchantMagicAbilityName_en = r.Text();
        if ((mask & 1UL << 6) != 0) x.Rare = r.Int();
        if ((mask & 1UL << 7) != 0) x.EnchantMagicCategory = (EnchantMagicCategoryLabel)r.Int();
        if ((mask & 1UL << 8) != 0) x.BuildPrice = r.Int();
        if ((mask & 1UL << 9) != 0) x.BuyPrice = r.Int();
        if ((mask & 1UL << 10) != 0) x.SellPrice = r.Int();
        if ((mask & 1UL << 11) != 0) x.PriceBonus = r.Float();
        if ((mask & 1UL << 12) != 0) x.ValA = r.Int();
        if ((mask & 1UL << 13) != 0) x.ValB = r.Int();
        if ((mask & 1UL << 14) != 0) x.Duplication = r.Bool();
        if ((mask & 1UL << 15) != 0) x.EnchantParts = r.Bools(x.EnchantParts);
        if ((mask & 1UL << 16) != 0) x.RuneInfo_jp = r.Text();
        if ((mask & 1UL << 17) != 0) x.RuneInfo_en = r.Text();
        return x;
    }

    private static string? Check_Rune(Rune_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Rune);
            if ((uint)x.RuneLabel >= (uint)RuneLabel.Num
                || x.RuneLabel_string is null
                || x.IconName is null
                || x.RuneName_jp is null
                || x.RuneName_en is null
                || x.EnchantMagicAbilityName_jp is null
                || x.EnchantMagicAbilityName_en is null
                || (uint)x.EnchantMagicCategory >= (uint)EnchantMagicCategoryLabel.Num
                || !float.IsFinite(x.PriceBonus)
                || BadLength(x.EnchantParts, 12, false)
                || x.RuneInfo_jp is null
                || x.RuneInfo_en is null)
                return DescribeRow(x, i, s_Names_Rune);
        }
        return null;
    }

    private static readonly Entry s_SceneFile = Make<SceneFile_DataObject>(0xD2E23890u, Write_SceneFile, Read_SceneFile, Check_SceneFile);
    private static readonly string[] s_Names_SceneFile = Enum.GetNames<SceneFileLabel>();

    private static void Write_SceneFile(SceneFile_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new SceneFile();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.SceneFileLabel);
            ulong mask = 0;
            if (x.SceneFileLabel_string != LabelName(s_Names_SceneFile, (int)x.SceneFileLabel)) mask |= 1UL << 0;
            if (x.SceneName != d.SceneName) mask |= 1UL << 1;
            if (x.SceneSetName != d.SceneSetName) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.SceneFileLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.SceneName);
            if ((mask & 1UL << 2) != 0) w.Text(x.SceneSetName);
        }
    }

    private static SceneFile_DataObject Read_SceneFile(ref Reader r)
    {
        var o = new SceneFile_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new SceneFile[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_SceneFile(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static SceneFile ReadRow_SceneFile(ref Reader r)
    {
        var x = new SceneFile();
        x.SceneFileLabel = (SceneFileLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.SceneFileLabel_string = r.Text();
        else x.SceneFileLabel_string = LabelName(s_Names_SceneFile, (int)x.SceneFileLabel);
        if ((mask & 1UL << 1) != 0) x.SceneName = r.Text();
        if ((mask & 1UL << 2) != 0) x.SceneSetName = r.Text();
        return x;
    }

    private static string? Check_SceneFile(SceneFile_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_SceneFile);
            if ((uint)x.SceneFileLabel >= (uint)SceneFileLabel.Num
                || x.SceneFileLabel_string is null
                || x.SceneName is null
                || x.SceneSetName is null)
                return DescribeRow(x, i, s_Names_SceneFile);
        }
        return null;
    }

    private static readonly Entry s_Scp = Make<Scp_DataObject>(0x8F892B91u, Write_Scp, Read_Scp, Check_Scp);
    private static readonly string[] s_Names_Scp = Enum.GetNames<ScpLabel>();

    private static void Write_Scp(Scp_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Scp();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ScpLabel);
            ulong mask = 0;
            if (x.ScpLabel_string != LabelName(s_Names_Scp, (int)x.ScpLabel)) mask |= 1UL << 0;
            if (x.FilePath != d.FilePath) mask |= 1UL << 1;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ScpLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FilePath);
        }
    }

    private static Scp_DataObject Read_Scp(ref Reader r)
    {
        var o = new Scp_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Scp[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Scp(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Scp ReadRow_Scp(ref Reader r)
    {
        var x = new Scp();
        x.ScpLabel = (ScpLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ScpLabel_string = r.Text();
        else x.ScpLabel_string = LabelName(s_Names_Scp, (int)x.ScpLabel);
        if ((mask & 1UL << 1) != 0) x.FilePath = r.Text();
        return x;
    }

    private static string? Check_Scp(Scp_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Scp);
            if ((uint)x.ScpLabel >= (uint)ScpLabel.Num
                || x.ScpLabel_string is null
                || x.FilePath is null)
                return DescribeRow(x, i, s_Names_Scp);
        }
        return null;
    }

    private static readonly Entry s_SE = Make<SE_DataObject>(0x2F84EFAFu, Write_SE, Read_SE, Check_SE);
    private static readonly string[] s_Names_SE = Enum.GetNames<SELabel>();

    private static void Write_SE(SE_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new SE();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.SELabel);
            ulong mask = 0;
            if (x.SELabel_string != LabelName(s_Names_SE, (int)x.SELabel)) mask |= 1UL << 0;
            if (x.FilePath != d.FilePath) mask |= 1UL << 1;
            if (Writer.Differs(x.Volume, d.Volume)) mask |= 1UL << 2;
            if (Writer.Differs(x.MaxTime, d.MaxTime)) mask |= 1UL << 3;
            if (x.MultipleAfter != d.MultipleAfter) mask |= 1UL << 4;
            if (x.MultipleSkip != d.MultipleSkip) mask |= 1UL << 5;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.SELabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.FilePath);
            if ((mask & 1UL << 2) != 0) w.Float(x.Volume);
            if ((mask & 1UL << 3) != 0) w.Float(x.MaxTime);
            if ((mask & 1UL << 4) != 0) w.Bool(x.MultipleAfter);
            if ((mask & 1UL << 5) != 0) w.Bool(x.MultipleSkip);
        }
    }

    private static SE_DataObject Read_SE(ref Reader r)
    {
        var o = new SE_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new SE[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_SE(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static SE ReadRow_SE(ref Reader r)
    {
        var x = new SE();
        x.SELabel = (SELabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.SELabel_string = r.Text();
        else x.SELabel_string = LabelName(s_Names_SE, (int)x.SELabel);
        if ((mask & 1UL << 1) != 0) x.FilePath = r.Text();
        if ((mask & 1UL << 2) != 0) x.Volume = r.Float();
        if ((mask & 1UL << 3) != 0) x.MaxTime = r.Float();
        if ((mask & 1UL << 4) != 0) x.MultipleAfter = r.Bool();
        if ((mask & 1UL << 5) != 0) x.MultipleSkip = r.Bool();
        return x;
    }

    private static string? Check_SE(SE_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_SE);
            if ((uint)x.SELabel >= (uint)SELabel.Num
                || x.SELabel_string is null
                || x.FilePath is null
                || !float.IsFinite(x.Volume)
                || !float.IsFinite(x.MaxTime))
                return DescribeRow(x, i, s_Names_SE);
        }
        return null;
    }

    private static readonly Entry s_Shop = Make<Shop_DataObject>(0x411CBDE2u, Write_Shop, Read_Shop, Check_Shop);
    private static readonly string[] s_Names_Shop = Enum.GetNames<ShopLabel>();

    private static void Write_Shop(Shop_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Shop();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ShopLabel);
            ulong mask = 0;
            if (x.ShopLabel_string != LabelName(s_Names_Shop, (int)x.ShopLabel)) mask |= 1UL << 0;
            if (x.ShopNpc != d.ShopNpc) mask |= 1UL << 1;
            if (x.FlagLabel != d.FlagLabel) mask |= 1UL << 2;
            if (x.ComparisonOperationLabel != d.ComparisonOperationLabel) mask |= 1UL << 3;
            if (x.ShopSetFlag != d.ShopSetFlag) mask |= 1UL << 4;
            if (x.SellItem != d.SellItem) mask |= 1UL << 5;
            if (x.SellEquip != d.SellEquip) mask |= 1UL << 6;
            if (x.SellFood != d.SellFood) mask |= 1UL << 7;
            if (x.SellTool != d.SellTool) mask |= 1UL << 8;
            if (x.SellRecipe != d.SellRecipe) mask |= 1UL << 9;
            if (x.SellRune != d.SellRune) mask |= 1UL << 10;
            if (x.FoodMax != d.FoodMax) mask |= 1UL << 11;
            if (Writer.Differs(x.FoodAdd, d.FoodAdd)) mask |= 1UL << 12;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ShopLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.ShopNpc);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.FlagLabel);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.ComparisonOperationLabel);
            if ((mask & 1UL << 4) != 0) w.Int(x.ShopSetFlag);
            if ((mask & 1UL << 5) != 0) w.Int((int)x.SellItem);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.SellEquip);
            if ((mask & 1UL << 7) != 0) w.Int((int)x.SellFood);
            if ((mask & 1UL << 8) != 0) w.Int((int)x.SellTool);
            if ((mask & 1UL << 9) != 0) w.Int((int)x.SellRecipe);
            if ((mask & 1UL << 10) != 0) w.Int((int)x.SellRune);
            if ((mask & 1UL << 11) != 0) w.Int(x.FoodMax);
            if ((mask & 1UL << 12) != 0) w.Ints(x.FoodAdd);
        }
    }

    private static Shop_DataObject Read_Shop(ref Reader r)
    {
        var o = new Shop_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Shop[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Shop(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Shop ReadRow_Shop(ref Reader r)
    {
        var x = new Shop();
        x.ShopLabel = (ShopLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ShopLabel_string = r.Text();
        else x.ShopLabel_string = LabelName(s_Names_Shop, (int)x.ShopLabel);
        if ((mask & 1UL << 1) != 0) x.ShopNpc = (NpcLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.FlagLabel = (FlagLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.ComparisonOperationLabel = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.ShopSetFlag = r.Int();
        if ((mask & 1UL << 5) != 0) x.SellItem = (ItemLabel)r.Int();
        if ((mask & 1UL << 6) != 0) x.SellEquip = (EquipLabel)r.Int();
        if ((mask & 1UL << 7) != 0) x.SellFood = (FoodLabel)r.Int();
        if ((mask & 1UL << 8) != 0) x.SellTool = (ToolLabel)r.Int();
        if ((mask & 1UL << 9) != 0) x.SellRecipe = (RecipeLabel)r.Int();
        if ((mask & 1UL << 10) != 0) x.SellRune = (RuneLabel)r.Int();
        if ((mask & 1UL << 11) != 0) x.FoodMax = r.Int();
        if ((mask & 1UL << 12) != 0) x.FoodAdd = r.Ints(x.FoodAdd);
        return x;
    }

    private static string? Check_Shop(Shop_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Shop);
            if ((uint)x.ShopLabel >= (uint)ShopLabel.Num
                || x.ShopLabel_string is null
                || (uint)x.ShopNpc >= (uint)NpcLabel.Num
                || (uint)x.FlagLabel >= (uint)FlagLabel.Num
                || (uint)x.ComparisonOperationLabel >= (uint)ComparisonOperationLabel.Num
                || (uint)x.SellItem >= (uint)ItemLabel.Num
                || (uint)x.SellEquip >= (uint)EquipLabel.Num
                || (uint)x.SellFood >= (uint)FoodLabel.Num
                || (uint)x.SellTool >= (uint)ToolLabel.Num
                || (uint)x.SellRecipe >= (uint)RecipeLabel.Num
                || (uint)x.SellRune >= (uint)RuneLabel.Num
                || BadLength(x.FoodAdd, 4, false))
                return DescribeRow(x, i, s_Names_Shop);
        }
        return null;
    }

    private static readonly Entry s_Skill = Make<Skill_DataObject>(0x6916E2CDu, Write_Skill, Read_Skill, Check_Skill);
    private static readonly string[] s_Names_Skill = Enum.GetNames<SkillLabel>();

    private static void Write_Skill(Skill_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Skill();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.SkillLabel);
            ulong mask = 0;
            if (x.SkillLabel_string != LabelName(s_Names_Skill, (int)x.SkillLabel)) mask |= 1UL << 0;
            if (x.SkillName_jp != d.SkillName_jp) mask |= 1UL << 1;
            if (x.SkillName_en != d.SkillName_en) mask |= 1UL << 2;
            if (x.IconName != d.IconName) mask |= 1UL << 3;
            if (x.SkillUseType != d.SkillUseType) mask |= 1UL << 4;
            if (x.SkillHitType != d.SkillHitType) mask |= 1UL << 5;
            if (x.BuffType != d.BuffType) mask |= 1UL << 6;
            if (x.Target != d.Target) mask |= 1UL << 7;
            if (x.Elemental != d.Elemental) mask |= 1UL << 8;
            if (Writer.Differs(x.AIType, d.AIType)) mask |= 1UL << 9;
            if (x.ActionType != d.ActionType) mask |= 1UL << 10;
            if (x.Range != d.Range) mask |= 1UL << 11;
            if (x.Power != d.Power) mask |= 1UL << 12;
            if (x.UseMp != d.UseMp) mask |= 1UL << 13;
            if (x.ValA != d.ValA) mask |= 1UL << 14;
            if (x.ValB != d.ValB) mask |= 1UL << 15;
            if (x.ValC != d.ValC) mask |= 1UL << 16;
            if (Writer.Differs(x.UseLimit, d.UseLimit)) mask |= 1UL << 17;
            if (Writer.Differs(x.EP, d.EP)) mask |= 1UL << 18;
            if (Writer.Differs(x.EffectTarget, d.EffectTarget)) mask |= 1UL << 19;
            if (Writer.Differs(x.EffectFunc, d.EffectFunc)) mask |= 1UL << 20;
            if (Writer.Differs(x.DamageTime, d.DamageTime)) mask |= 1UL << 21;
            if (Writer.Differs(x.WaitTime, d.WaitTime)) mask |= 1UL << 22;
            if (x.Motion != d.Motion) mask |= 1UL << 23;
            if (x.SkillInfo_jp != d.SkillInfo_jp) mask |= 1UL << 24;
            if (x.SkillInfo_en != d.SkillInfo_en) mask |= 1UL << 25;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.SkillLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.SkillName_jp);
            if ((mask & 1UL << 2) != 0) w.Text(x.SkillName_en);
            if ((mask & 1UL << 3) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 4) != 0) w.Int(x.SkillUseType);
            if ((mask & 1UL << 5) != 0) w.Int(x.SkillHitType);
            if ((mask & 1UL << 6) != 0) w.Int(x.BuffType);
            if ((mask & 1UL << 7) != 0) w.Int(x.Target);
            if ((mask & 1UL << 8) != 0) w.Int(x.Elemental);
            if ((mask & 1UL << 9) != 0) w.Ints(x.AIType);
            if ((mask & 1UL << 10) != 0) w.Int((int)x.ActionType);
            if ((mask & 1UL << 11) != 0) w.Int((int)x.Range);
            if ((mask & 1UL << 12) != 0) w.Text(x.Power);
            if ((mask & 1UL << 13) != 0) w.Int(x.UseMp);
            if ((mask & 1UL << 14) != 0) w.Int(x.ValA);
            if ((mask & 1UL << 15) != 0) w.Int(x.ValB);
            if ((mask & 1UL << 16) != 0) w.Int(x.ValC);
            if ((mask & 1UL << 17) != 0) w.Bools(x.UseLimit);
            if ((mask & 1UL << 18) != 0) w.Ints(x.EP);
            if ((mask & 1UL << 19) != 0) w.Ints(x.EffectTarget);
            if ((mask & 1UL << 20) != 0) if (w.Count(x.EffectFunc)) foreach (var v in x.EffectFunc) w.Int((int)v);
            if ((mask & 1UL << 21) != 0) w.Floats(x.DamageTime);
            if ((mask & 1UL << 22) != 0) w.Floats(x.WaitTime);
            if ((mask & 1UL << 23) != 0) w.Int(x.Motion);
            if ((mask & 1UL << 24) != 0) w.Text(x.SkillInfo_jp);
            if ((mask & 1UL << 25) != 0) w.Text(x.SkillInfo_en);
        }
    }

    private static Skill_DataObject Read_Skill(ref Reader r)
    {
        var o = new Skill_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Skill[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Skill(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Skill ReadRow_Skill(ref Reader r)
    {
        var x = new Skill();
        x.SkillLabel = (SkillLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.SkillLabel_string = r.Text();
        else x.SkillLabel_string = LabelName(s_Names_Skill, (int)x.SkillLabel);
        if ((mask & 1UL << 1) != 0) x.SkillName_jp = r.Text();
        if ((mask & 1UL << 2) != 0) x.SkillName_en = r.Text();
        if ((mask & 1UL << 3) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 4) != 0) x.SkillUseType = r.Int();
        if ((mask & 1UL << 5) != 0) x.SkillHitType = r.Int();
        if ((mask & 1UL << 6) != 0) x.BuffType = r.Int();
        if ((mask & 1UL << 7) != 0) x.Target = r.Int();
        if ((mask & 1UL << 8) != 0) x.Elemental = r.Int();
        if ((mask & 1UL << 9) != 0) x.AIType = r.Ints(x.AIType);
        if ((mask & 1UL << 10) != 0) x.ActionType = (ActionTypeLabel)r.Int();
        if ((mask & 1UL << 11) != 0) x.Range = (RangeLabel)r.Int();
        if ((mask & 1UL << 12) != 0) x.Power = r.Text();
        if ((mask & 1UL << 13) != 0) x.UseMp = r.Int();
        if ((mask & 1UL << 14) != 0) x.ValA = r.Int();
        if ((mask & 1UL << 15) != 0) x.ValB = r.Int();
        if ((mask & 1UL << 16) != 0) x.ValC = r.Int();
        if ((mask & 1UL << 17) != 0) x.UseLimit = r.Bools(x.UseLimit);
        if ((mask & 1UL << 18) != 0) x.EP = r.Ints(x.EP);
        if ((mask & 1UL << 19) != 0) x.EffectTarget = r.Ints(x.EffectTarget);
        if ((mask & 1UL << 20) != 0) { int m = r.Count(); if (m < 0) x.EffectFunc = null; else { var a = x.EffectFunc is not null && x.EffectFunc.Length == m ? x.EffectFunc : new EffectLabel[m]; for (int k = 0; k < m; k++) a[k] = (EffectLabel)r.Int(); x.EffectFunc = a; } }
        if ((mask & 1UL << 21) != 0) x.DamageTime = r.Floats(x.DamageTime);
        if ((mask & 1UL << 22) != 0) x.WaitTime = r.Floats(x.WaitTime);
        if ((mask & 1UL << 23) != 0) x.Motion = r.Int();
        if ((mask & 1UL << 24) != 0) x.SkillInfo_jp = r.Text();
        if ((mask & 1UL << 25) != 0) x.SkillInfo_en = r.Text();
        return x;
    }

    private static string? Check_Skill(Skill_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Skill);
            if ((uint)x.SkillLabel >= (uint)SkillLabel.Num
                || x.SkillLabel_string is null
                || x.SkillName_jp is null
                || x.SkillName_en is null
                || x.IconName is null
                || BadLength(x.AIType, 6, false)
                || (uint)x.ActionType >= (uint)ActionTypeLabel.Num
                || (uint)x.Range >= (uint)RangeLabel.Num
                || x.Power is null
                || BadLength(x.UseLimit, 7, false)
                || BadLength(x.EP, 5, false)
                || BadLength(x.EffectTarget, 3, false)
                || BadLabels(Unsafe.As<int[]>(x.EffectFunc), 3, false, (int)EffectLabel.Num)
                || BadFloats(x.DamageTime, 3, false)
                || BadFloats(x.WaitTime, 3, false)
                || x.SkillInfo_jp is null
                || x.SkillInfo_en is null)
                return DescribeRow(x, i, s_Names_Skill);
        }
        return null;
    }

    private static readonly Entry s_SystemData = Make<SystemData_DataObject>(0xB9B54E79u, Write_SystemData, Read_SystemData, Check_SystemData);
    private static readonly string[] s_Names_SystemData = Enum.GetNames<SystemDataLabel>();

    private static void Write_SystemData(SystemData_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new SystemData();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.SystemDataLabel);
            ulong mask = 0;
            if (x.SystemDataLabel_string != LabelName(s_Names_SystemData, (int)x.SystemDataLabel)) mask |= 1UL << 0;
            if (x.string_data != d.string_data) mask |= 1UL << 1;
            if (x.icon_jp_folder != d.icon_jp_folder) mask |= 1UL << 2;
            if (x.icon_en_name != d.icon_en_name) mask |= 1UL << 3;
            if (x.icon_en_folder != d.icon_en_folder) mask |= 1UL << 4;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.SystemDataLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.string_data);
            if ((mask & 1UL << 2) != 0) w.Text(x.icon_jp_folder);
            if ((mask & 1UL << 3) != 0) w.Text(x.icon_en_name);
            if ((mask & 1UL << 4) != 0) w.Text(x.icon_en_folder);
        }
    }

    private static SystemData_DataObject Read_SystemData(ref Reader r)
    {
        var o = new SystemData_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new SystemData[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_SystemData(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static SystemData ReadRow_SystemData(ref Reader r)
    {
        var x = new SystemData();
        x.SystemDataLabel = (SystemDataLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.SystemDataLabel_string = r.Text();
        else x.SystemDataLabel_string = LabelName(s_Names_SystemData, (int)x.SystemDataLabel);
        if ((mask & 1UL << 1) != 0) x.string_data = r.Text();
        if ((mask & 1UL << 2) != 0) x.icon_jp_folder = r.Text();
        if ((mask & 1UL << 3) != 0) x.icon_en_name = r.Text();
        if ((mask & 1UL << 4) != 0) x.icon_en_folder = r.Text();
        return x;
    }

    private static string? Check_SystemData(SystemData_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_SystemData);
            if ((uint)x.SystemDataLabel >= (uint)SystemDataLabel.Num
                || x.SystemDataLabel_string is null
                || x.string_data is null
                || x.icon_jp_folder is null
                || x.icon_en_name is null
                || x.icon_en_folder is null)
                return DescribeRow(x, i, s_Names_SystemData);
        }
        return null;
    }

    private static readonly Entry s_SystemString = Make<SystemString_DataObject>(0x2525C783u, Write_SystemString, Read_SystemString, Check_SystemString);
    private static readonly string[] s_Names_SystemString = Enum.GetNames<SystemStringLabel>();

    private static void Write_SystemString(SystemString_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new SystemString();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.SystemStringLabel);
            ulong mask = 0;
            if (x.SystemStringLabel_string != LabelName(s_Names_SystemString, (int)x.SystemStringLabel)) mask |= 1UL << 0;
            if (x.text_jp != d.text_jp) mask |= 1UL << 1;
            if (x.text_en != d.text_en) mask |= 1UL << 2;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.SystemStringLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.text_jp);
            if ((mask & 1UL << 2) != 0) w.Text(x.text_en);
        }
    }

    private static SystemString_DataObject Read_SystemString(ref Reader r)
    {
        var o = new SystemString_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new SystemString[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_SystemString(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static SystemString ReadRow_SystemString(ref Reader r)
    {
        var x = new SystemString();
        x.SystemStringLabel = (SystemStringLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.SystemStringLabel_string = r.Text();
        else x.SystemStringLabel_string = LabelName(s_Names_SystemString, (int)x.SystemStringLabel);
        if ((mask & 1UL << 1) != 0) x.text_jp = r.Text();
        if ((mask & 1UL << 2) != 0) x.text_en = r.Text();
        return x;
    }

    private static string? Check_SystemString(SystemString_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_SystemString);
            if ((uint)x.SystemStringLabel >= (uint)SystemStringLabel.Num
                || x.SystemStringLabel_string is null
                || x.text_jp is null
                || x.text_en is null)
                return DescribeRow(x, i, s_Names_SystemString);
        }
        return null;
    }

    private static readonly Entry s_ToolCategory = Make<ToolCategory_DataObject>(0xA34FDFDBu, Write_ToolCategory, Read_ToolCategory, Check_ToolCategory);
    private static readonly string[] s_Names_ToolCategory = Enum.GetNames<ToolCategoryLabel>();

    private static void Write_ToolCategory(ToolCategory_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new ToolCategory();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ToolCategoryLabel);
            ulong mask = 0;
            if (x.ToolCategoryLabel_string != LabelName(s_Names_ToolCategory, (int)x.ToolCategoryLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.ToolCategoryName_jp != d.ToolCategoryName_jp) mask |= 1UL << 2;
            if (x.ToolCategoryName_en != d.ToolCategoryName_en) mask |= 1UL << 3;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ToolCategoryLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.ToolCategoryName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.ToolCategoryName_en);
        }
    }

    private static ToolCategory_DataObject Read_ToolCategory(ref Reader r)
    {
        var o = new ToolCategory_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new ToolCategory[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_ToolCategory(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static ToolCategory ReadRow_ToolCategory(ref Reader r)
    {
        var x = new ToolCategory();
        x.ToolCategoryLabel = (ToolCategoryLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ToolCategoryLabel_string = r.Text();
        else x.ToolCategoryLabel_string = LabelName(s_Names_ToolCategory, (int)x.ToolCategoryLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.ToolCategoryName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.ToolCategoryName_en = r.Text();
        return x;
    }

    private static string? Check_ToolCategory(ToolCategory_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_ToolCategory);
            if ((uint)x.ToolCategoryLabel >= (uint)ToolCategoryLabel.Num
                || x.ToolCategoryLabel_string is null
                || x.IconName is null
                || x.ToolCategoryName_jp is null
                || x.ToolCategoryName_en is null)
                return DescribeRow(x, i, s_Names_ToolCategory);
        }
        return null;
    }

    private static readonly Entry s_Tool = Make<Tool_DataObject>(0xCF6CD527u, Write_Tool, Read_Tool, Check_Tool);
    private static readonly string[] s_Names_Tool = Enum.GetNames<ToolLabel>();

    private static void Write_Tool(Tool_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Tool();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.ToolLabel);
            ulong mask = 0;
            if (x.ToolLabel_string != LabelName(s_Names_Tool, (int)x.ToolLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.ToolName_jp != d.ToolName_jp) mask |= 1UL << 2;
            if (x.ToolName_en != d.ToolName_en) mask |= 1UL << 3;
            if (x.UseCook != d.UseCook) mask |= 1UL << 4;
            if (x.Rarity != d.Rarity) mask |= 1UL << 5;
            if (x.ToolCategoryLabel != d.ToolCategoryLabel) mask |= 1UL << 6;
            if (x.BuyPrice != d.BuyPrice) mask |= 1UL << 7;
            if (x.ToolInfo_jp != d.ToolInfo_jp) mask |= 1UL << 8;
            if (x.ToolInfo_en != d.ToolInfo_en) mask |= 1UL << 9;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.ToolLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.ToolName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.ToolName_en);
            if ((mask & 1UL << 4) != 0) w.Bool(x.UseCook);
            if ((mask & 1UL << 5) != 0) w.Int(x.Rarity);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.ToolCategoryLabel);
            if ((mask & 1UL << 7) != 0) w.Int(x.BuyPrice);
            if ((mask & 1UL << 8) != 0) w.Text(x.ToolInfo_jp);
            if ((mask & 1UL << 9) != 0) w.Text(x.ToolInfo_en);
        }
    }

    private static Tool_DataObject Read_Tool(ref Reader r)
    {
        var o = new Tool_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Tool[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Tool(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Tool ReadRow_Tool(ref Reader r)
    {
        var x = new Tool();
        x.ToolLabel = (ToolLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.ToolLabel_string = r.Text();
        else x.ToolLabel_string = LabelName(s_Names_Tool, (int)x.ToolLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.ToolName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.ToolName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.UseCook = r.Bool();
        if ((mask & 1UL << 5) != 0) x.Rarity = r.Int();
        if ((mask & 1UL << 6) != 0) x.ToolCategoryLabel = (ToolCategoryLabel)r.Int();
        if ((mask & 1UL << 7) != 0) x.BuyPrice = r.Int();
        if ((mask & 1UL << 8) != 0) x.ToolInfo_jp = r.Text();
        if ((mask & 1UL << 9) != 0) x.ToolInfo_en = r.Text();
        return x;
    }

    private static string? Check_Tool(Tool_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Tool);
            if ((uint)x.ToolLabel >= (uint)ToolLabel.Num
                || x.ToolLabel_string is null
                || x.IconName is null
                || x.ToolName_jp is null
                || x.ToolName_en is null
                || (uint)x.ToolCategoryLabel >= (uint)ToolCategoryLabel.Num
                || x.ToolInfo_jp is null
                || x.ToolInfo_en is null)
                return DescribeRow(x, i, s_Names_Tool);
        }
        return null;
    }

    private static readonly Entry s_Treasure = Make<Treasure_DataObject>(0x54CF1ACDu, Write_Treasure, Read_Treasure, Check_Treasure);
    private static readonly string[] s_Names_Treasure = Enum.GetNames<TreasureLabel>();

    private static void Write_Treasure(Treasure_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new Treasure();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.TreasureLabel);
            ulong mask = 0;
            if (x.TreasureLabel_string != LabelName(s_Names_Treasure, (int)x.TreasureLabel)) mask |= 1UL << 0;
            if (x.TreasureItem != d.TreasureItem) mask |= 1UL << 1;
            if (x.TreasureEquip != d.TreasureEquip) mask |= 1UL << 2;
            if (x.TreasureFood != d.TreasureFood) mask |= 1UL << 3;
            if (x.TreasureTool != d.TreasureTool) mask |= 1UL << 4;
            if (x.TreasureRecipe != d.TreasureRecipe) mask |= 1UL << 5;
            if (x.TreasureRune != d.TreasureRune) mask |= 1UL << 6;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.TreasureLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int((int)x.TreasureItem);
            if ((mask & 1UL << 2) != 0) w.Int((int)x.TreasureEquip);
            if ((mask & 1UL << 3) != 0) w.Int((int)x.TreasureFood);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.TreasureTool);
            if ((mask & 1UL << 5) != 0) w.Int((int)x.TreasureRecipe);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.TreasureRune);
        }
    }

    private static Treasure_DataObject Read_Treasure(ref Reader r)
    {
        var o = new Treasure_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new Treasure[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_Treasure(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static Treasure ReadRow_Treasure(ref Reader r)
    {
        var x = new Treasure();
        x.TreasureLabel = (TreasureLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.TreasureLabel_string = r.Text();
        else x.TreasureLabel_string = LabelName(s_Names_Treasure, (int)x.TreasureLabel);
        if ((mask & 1UL << 1) != 0) x.TreasureItem = (ItemLabel)r.Int();
        if ((mask & 1UL << 2) != 0) x.TreasureEquip = (EquipLabel)r.Int();
        if ((mask & 1UL << 3) != 0) x.TreasureFood = (FoodLabel)r.Int();
        if ((mask & 1UL << 4) != 0) x.TreasureTool = (ToolLabel)r.Int();
        if ((mask & 1UL << 5) != 0) x.TreasureRecipe = (RecipeLabel)r.Int();
        if ((mask & 1UL << 6) != 0) x.TreasureRune = (RuneLabel)r.Int();
        return x;
    }

    private static string? Check_Treasure(Treasure_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_Treasure);
            if ((uint)x.TreasureLabel >= (uint)TreasureLabel.Num
                || x.TreasureLabel_string is null
                || (uint)x.TreasureItem >= (uint)ItemLabel.Num
                || (uint)x.TreasureEquip >= (uint)EquipLabel.Num
                || (uint)x.TreasureFood >= (uint)FoodLabel.Num
                || (uint)x.TreasureTool >= (uint)ToolLabel.Num
                || (uint)x.TreasureRecipe >= (uint)RecipeLabel.Num
                || (uint)x.TreasureRune >= (uint)RuneLabel.Num)
                return DescribeRow(x, i, s_Names_Treasure);
        }
        return null;
    }

    private static readonly Entry s_TrophyPresent = Make<TrophyPresent_DataObject>(0x3D9271D2u, Write_TrophyPresent, Read_TrophyPresent, Check_TrophyPresent);
    private static readonly string[] s_Names_TrophyPresent = Enum.GetNames<TrophyPresentLabel>();

    private static void Write_TrophyPresent(TrophyPresent_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new TrophyPresent();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.TrophyPresentLabel);
            ulong mask = 0;
            if (x.TrophyPresentLabel_string != LabelName(s_Names_TrophyPresent, (int)x.TrophyPresentLabel)) mask |= 1UL << 0;
            if (x.TrophyVal != d.TrophyVal) mask |= 1UL << 1;
            if (x.TrophyText_jp != d.TrophyText_jp) mask |= 1UL << 2;
            if (x.TrophyText_en != d.TrophyText_en) mask |= 1UL << 3;
            if (x.TrophyFood != d.TrophyFood) mask |= 1UL << 4;
            if (x.TrophyFoodNum != d.TrophyFoodNum) mask |= 1UL << 5;
            if (x.TrophyItem != d.TrophyItem) mask |= 1UL << 6;
            if (x.TrophyItemNum != d.TrophyItemNum) mask |= 1UL << 7;
            if (x.TrophyTool != d.TrophyTool) mask |= 1UL << 8;
            if (x.TrophyToolNum != d.TrophyToolNum) mask |= 1UL << 9;
            if (x.TrophyEquip != d.TrophyEquip) mask |= 1UL << 10;
            if (x.TrophyEquipNum != d.TrophyEquipNum) mask |= 1UL << 11;
            if (x.TrophyRune != d.TrophyRune) mask |= 1UL << 12;
            if (x.TrophyRuneNum != d.TrophyRuneNum) mask |= 1UL << 13;
            if (x.TrophyGoldNum != d.TrophyGoldNum) mask |= 1UL << 14;
            if (x.TrophyJewelNum != d.TrophyJewelNum) mask |= 1UL << 15;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.TrophyPresentLabel_string);
            if ((mask & 1UL << 1) != 0) w.Int(x.TrophyVal);
            if ((mask & 1UL << 2) != 0) w.Text(x.TrophyText_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.TrophyText_en);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.TrophyFood);
            if ((mask & 1UL << 5) != 0) w.Int(x.TrophyFoodNum);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.TrophyItem);
            if ((mask & 1UL << 7) != 0) w.Int(x.TrophyItemNum);
            if ((mask & 1UL << 8) != 0) w.Int((int)x.TrophyTool);
            if ((mask & 1UL << 9) != 0) w.Int(x.TrophyToolNum);
            if ((mask & 1UL << 10) != 0) w.Int((int)x.TrophyEquip);
            if ((mask & 1UL << 11) != 0) w.Int(x.TrophyEquipNum);
            if ((mask & 1UL << 12) != 0) w.Int((int)x.TrophyRune);
            if ((mask & 1UL << 13) != 0) w.Int(x.TrophyRuneNum);
            if ((mask & 1UL << 14) != 0) w.Int(x.TrophyGoldNum);
            if ((mask & 1UL << 15) != 0) w.Int(x.TrophyJewelNum);
        }
    }

    private static TrophyPresent_DataObject Read_TrophyPresent(ref Reader r)
    {
        var o = new TrophyPresent_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new TrophyPresent[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_TrophyPresent(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static TrophyPresent ReadRow_TrophyPresent(ref Reader r)
    {
        var x = new TrophyPresent();
        x.TrophyPresentLabel = (TrophyPresentLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.TrophyPresentLabel_string = r.Text();
        else x.TrophyPresentLabel_string = LabelName(s_Names_TrophyPresent, (int)x.TrophyPresentLabel);
        if ((mask & 1UL << 1) != 0) x.TrophyVal = r.Int();
        if ((mask & 1UL << 2) != 0) x.TrophyText_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.TrophyText_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.TrophyFood = (FoodLabel)r.Int();
        if ((mask & 1UL << 5) != 0) x.TrophyFoodNum = r.Int();
        if ((mask & 1UL << 6) != 0) x.TrophyItem = (ItemLabel)r.Int();
        if ((mask & 1UL << 7) != 0) x.TrophyItemNum = r.Int();
        if ((mask & 1UL << 8) != 0) x.TrophyTool = (ToolLabel)r.Int();
        if ((mask & 1UL << 9) != 0) x.TrophyToolNum = r.Int();
        if ((mask & 1UL << 10) != 0) x.TrophyEquip = (EquipLabel)r.Int();
        if ((mask & 1UL << 11) != 0) x.TrophyEquipNum = r.Int();
        if ((mask & 1UL << 12) != 0) x.TrophyRune = (RuneLabel)r.Int();
        if ((mask & 1UL << 13) != 0) x.TrophyRuneNum = r.Int();
        if ((mask & 1UL << 14) != 0) x.TrophyGoldNum = r.Int();
        if ((mask & 1UL << 15) != 0) x.TrophyJewelNum = r.Int();
        return x;
    }

    private static string? Check_TrophyPresent(TrophyPresent_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_TrophyPresent);
            if ((uint)x.TrophyPresentLabel >= (uint)TrophyPresentLabel.Num
                || x.TrophyPresentLabel_string is null
                || x.TrophyText_jp is null
                || x.TrophyText_en is null
                || (uint)x.TrophyFood >= (uint)FoodLabel.Num
                || (uint)x.TrophyItem >= (uint)ItemLabel.Num
                || (uint)x.TrophyTool >= (uint)ToolLabel.Num
                || (uint)x.TrophyEquip >= (uint)EquipLabel.Num
                || (uint)x.TrophyRune >= (uint)RuneLabel.Num)
                return DescribeRow(x, i, s_Names_TrophyPresent);
        }
        return null;
    }

    private static readonly Entry s_TrophyTable = Make<TrophyTable_DataObject>(0x6FEC9515u, Write_TrophyTable, Read_TrophyTable, Check_TrophyTable);
    private static readonly string[] s_Names_TrophyTable = Enum.GetNames<TrophyTableLabel>();

    private static void Write_TrophyTable(TrophyTable_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new TrophyTable();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.TrophyTableLabel);
            ulong mask = 0;
            if (x.TrophyTableLabel_string != LabelName(s_Names_TrophyTable, (int)x.TrophyTableLabel)) mask |= 1UL << 0;
            if (x.IconName != d.IconName) mask |= 1UL << 1;
            if (x.TrophyName_jp != d.TrophyName_jp) mask |= 1UL << 2;
            if (x.TrophyName_en != d.TrophyName_en) mask |= 1UL << 3;
            if (x.TrophyCategory != d.TrophyCategory) mask |= 1UL << 4;
            if (x.TrophyMaxRank != d.TrophyMaxRank) mask |= 1UL << 5;
            if (x.TrophyValMax != d.TrophyValMax) mask |= 1UL << 6;
            if (Writer.Differs(x.TrophyPresent, d.TrophyPresent)) mask |= 1UL << 7;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.TrophyTableLabel_string);
            if ((mask & 1UL << 1) != 0) w.Text(x.IconName);
            if ((mask & 1UL << 2) != 0) w.Text(x.TrophyName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.TrophyName_en);
            if ((mask & 1UL << 4) != 0) w.Int(x.TrophyCategory);
            if ((mask & 1UL << 5) != 0) w.Int(x.TrophyMaxRank);
            if ((mask & 1UL << 6) != 0) w.Int(x.TrophyValMax);
            if ((mask & 1UL << 7) != 0) if (w.Count(x.TrophyPresent)) foreach (var v in x.TrophyPresent) w.Int((int)v);
        }
    }

    private static TrophyTable_DataObject Read_TrophyTable(ref Reader r)
    {
        var o = new TrophyTable_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new TrophyTable[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_TrophyTable(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static TrophyTable ReadRow_TrophyTable(ref Reader r)
    {
        var x = new TrophyTable();
        x.TrophyTableLabel = (TrophyTableLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.TrophyTableLabel_string = r.Text();
        else x.TrophyTableLabel_string = LabelName(s_Names_TrophyTable, (int)x.TrophyTableLabel);
        if ((mask & 1UL << 1) != 0) x.IconName = r.Text();
        if ((mask & 1UL << 2) != 0) x.TrophyName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.TrophyName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.TrophyCategory = r.Int();
        if ((mask & 1UL << 5) != 0) x.TrophyMaxRank = r.Int();
        if ((mask & 1UL << 6) != 0) x.TrophyValMax = r.Int();
        if ((mask & 1UL << 7) != 0) { int m = r.Count(); if (m < 0) x.TrophyPresent = null; else { var a = x.TrophyPresent is not null && x.TrophyPresent.Length == m ? x.TrophyPresent : new TrophyPresentLabel[m]; for (int k = 0; k < m; k++) a[k] = (TrophyPresentLabel)r.Int(); x.TrophyPresent = a; } }
        return x;
    }

    private static string? Check_TrophyTable(TrophyTable_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_TrophyTable);
            if ((uint)x.TrophyTableLabel >= (uint)TrophyTableLabel.Num
                || x.TrophyTableLabel_string is null
                || x.IconName is null
                || x.TrophyName_jp is null
                || x.TrophyName_en is null
                || BadLabels(Unsafe.As<int[]>(x.TrophyPresent), 10, true, (int)TrophyPresentLabel.Num))
                return DescribeRow(x, i, s_Names_TrophyTable);
        }
        return null;
    }

    private static readonly Entry s_WorldMap = Make<WorldMap_DataObject>(0x8B162B19u, Write_WorldMap, Read_WorldMap, Check_WorldMap);
    private static readonly string[] s_Names_WorldMap = Enum.GetNames<WorldMapLabel>();

    private static void Write_WorldMap(WorldMap_DataObject o, Writer w)
    {
        if (!w.Present(o.Data)) return;
        var rows = o.Data.ListArray;
        if (!w.Count(rows)) return;
        var d = new WorldMap();
        foreach (var x in rows)
        {
            if (!w.Present(x)) continue;
            w.Int((int)x.WorldMapLabel);
            ulong mask = 0;
            if (x.WorldMapLabel_string != LabelName(s_Names_WorldMap, (int)x.WorldMapLabel)) mask |= 1UL << 0;
            if (x.DungeonFlag != d.DungeonFlag) mask |= 1UL << 1;
            if (x.WorldMapName_jp != d.WorldMapName_jp) mask |= 1UL << 2;
            if (x.WorldMapName_en != d.WorldMapName_en) mask |= 1UL << 3;
            if (x.MapPointLinkLabel != d.MapPointLinkLabel) mask |= 1UL << 4;
            if (x.PreLoadPath != d.PreLoadPath) mask |= 1UL << 5;
            if (x.PointOpenFlag != d.PointOpenFlag) mask |= 1UL << 6;
            if (x.PointOpenComparisonOperation != d.PointOpenComparisonOperation) mask |= 1UL << 7;
            if (x.PointOpenVal != d.PointOpenVal) mask |= 1UL << 8;
            if (x.ThumbnailName != d.ThumbnailName) mask |= 1UL << 9;
            if (x.WorldMapInfo_jp != d.WorldMapInfo_jp) mask |= 1UL << 10;
            if (x.WorldMapInfo_en != d.WorldMapInfo_en) mask |= 1UL << 11;
            if (x.NormalButtonText_jp != d.NormalButtonText_jp) mask |= 1UL << 12;
            if (x.NormalButtonText_en != d.NormalButtonText_en) mask |= 1UL << 13;
            if (x.HardButtonText_jp != d.HardButtonText_jp) mask |= 1UL << 14;
            if (x.HardButtonText_en != d.HardButtonText_en) mask |= 1UL << 15;
            if (x.HardOpenFlag != d.HardOpenFlag) mask |= 1UL << 16;
            if (x.HardOpenComparisonOperation != d.HardOpenComparisonOperation) mask |= 1UL << 17;
            if (x.HardOpenVal != d.HardOpenVal) mask |= 1UL << 18;
            if (Writer.Differs(x.EnemyLv, d.EnemyLv)) mask |= 1UL << 19;
            if (x.BGM != d.BGM) mask |= 1UL << 20;
            if (x.SkipOpenFlag != d.SkipOpenFlag) mask |= 1UL << 21;
            if (x.SkipOpenComparisonOperation != d.SkipOpenComparisonOperation) mask |= 1UL << 22;
            if (x.SkipOpenVal != d.SkipOpenVal) mask |= 1UL << 23;
            w.Mask(mask);
            if ((mask & 1UL << 0) != 0) w.Text(x.WorldMapLabel_string);
            if ((mask & 1UL << 1) != 0) w.Bool(x.DungeonFlag);
            if ((mask & 1UL << 2) != 0) w.Text(x.WorldMapName_jp);
            if ((mask & 1UL << 3) != 0) w.Text(x.WorldMapName_en);
            if ((mask & 1UL << 4) != 0) w.Int((int)x.MapPointLinkLabel);
            if ((mask & 1UL << 5) != 0) w.Text(x.PreLoadPath);
            if ((mask & 1UL << 6) != 0) w.Int((int)x.PointOpenFlag);
            if ((mask & 1UL << 7) != 0) w.Int((int)x.PointOpenComparisonOperation);
            if ((mask & 1UL << 8) != 0) w.Int(x.PointOpenVal);
            if ((mask & 1UL << 9) != 0) w.Text(x.ThumbnailName);
            if ((mask & 1UL << 10) != 0) w.Text(x.WorldMapInfo_jp);
            if ((mask & 1UL << 11) != 0) w.Text(x.WorldMapInfo_en);
            if ((mask & 1UL << 12) != 0) w.Text(x.NormalButtonText_jp);
            if ((mask & 1UL << 13) != 0) w.Text(x.NormalButtonText_en);
            if ((mask & 1UL << 14) != 0) w.Text(x.HardButtonText_jp);
            if ((mask & 1UL << 15) != 0) w.Text(x.HardButtonText_en);
            if ((mask & 1UL << 16) != 0) w.Int((int)x.HardOpenFlag);
            if ((mask & 1UL << 17) != 0) w.Int((int)x.HardOpenComparisonOperation);
            if ((mask & 1UL << 18) != 0) w.Int(x.HardOpenVal);
            if ((mask & 1UL << 19) != 0) w.Ints(x.EnemyLv);
            if ((mask & 1UL << 20) != 0) w.Int((int)x.BGM);
            if ((mask & 1UL << 21) != 0) w.Int((int)x.SkipOpenFlag);
            if ((mask & 1UL << 22) != 0) w.Int((int)x.SkipOpenComparisonOperation);
            if ((mask & 1UL << 23) != 0) w.Int(x.SkipOpenVal);
        }
    }

    private static WorldMap_DataObject Read_WorldMap(ref Reader r)
    {
        var o = new WorldMap_DataObject();
        if (!r.Present()) { o.Data = null; return o; }
        int n = r.Count();
        if (n < 0) { o.Data.ListArray = null; return o; }
        var rows = new WorldMap[n];
        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_WorldMap(ref r) : null;
        o.Data.ListArray = rows;
        return o;
    }

    private static WorldMap ReadRow_WorldMap(ref Reader r)
    {
        var x = new WorldMap();
        x.WorldMapLabel = (WorldMapLabel)r.Int();
        ulong mask = r.Mask();
        if ((mask & 1UL << 0) != 0) x.WorldMapLabel_string = r.Text();
        else x.WorldMapLabel_string = LabelName(s_Names_WorldMap, (int)x.WorldMapLabel);
        if ((mask & 1UL << 1) != 0) x.DungeonFlag = r.Bool();
        if ((mask & 1UL << 2) != 0) x.WorldMapName_jp = r.Text();
        if ((mask & 1UL << 3) != 0) x.WorldMapName_en = r.Text();
        if ((mask & 1UL << 4) != 0) x.MapPointLinkLabel = (MapPointLinkLabel)r.Int();
        if ((mask & 1UL << 5) != 0) x.PreLoadPath = r.Text();
        if ((mask & 1UL << 6) != 0) x.PointOpenFlag = (FlagLabel)r.Int();
        if ((mask & 1UL << 7) != 0) x.PointOpenComparisonOperation = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 8) != 0) x.PointOpenVal = r.Int();
        if ((mask & 1UL << 9) != 0) x.ThumbnailName = r.Text();
        if ((mask & 1UL << 10) != 0) x.WorldMapInfo_jp = r.Text();
        if ((mask & 1UL << 11) != 0) x.WorldMapInfo_en = r.Text();
        if ((mask & 1UL << 12) != 0) x.NormalButtonText_jp = r.Text();
        if ((mask & 1UL << 13) != 0) x.NormalButtonText_en = r.Text();
        if ((mask & 1UL << 14) != 0) x.HardButtonText_jp = r.Text();
        if ((mask & 1UL << 15) != 0) x.HardButtonText_en = r.Text();
        if ((mask & 1UL << 16) != 0) x.HardOpenFlag = (FlagLabel)r.Int();
        if ((mask & 1UL << 17) != 0) x.HardOpenComparisonOperation = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 18) != 0) x.HardOpenVal = r.Int();
        if ((mask & 1UL << 19) != 0) x.EnemyLv = r.Ints(x.EnemyLv);
        if ((mask & 1UL << 20) != 0) x.BGM = (BGMLabel)r.Int();
        if ((mask & 1UL << 21) != 0) x.SkipOpenFlag = (FlagLabel)r.Int();
        if ((mask & 1UL << 22) != 0) x.SkipOpenComparisonOperation = (ComparisonOperationLabel)r.Int();
        if ((mask & 1UL << 23) != 0) x.SkipOpenVal = r.Int();
        return x;
    }

    private static string? Check_WorldMap(WorldMap_DataObject o)
    {
        if (o.Data is null) return "the data is missing";
        if (o.Data.ListArray is null) return "the row list is missing";
        var rows = o.Data.ListArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var x = rows[i];
            if (x is null) return RowMissing(i, s_Names_WorldMap);
            if ((uint)x.WorldMapLabel >= (uint)WorldMapLabel.Num
                || x.WorldMapLabel_string is null
                || x.WorldMapName_jp is null
                || x.WorldMapName_en is null
                || (uint)x.MapPointLinkLabel >= (uint)MapPointLinkLabel.Num
                || x.PreLoadPath is null
                || (uint)x.PointOpenFlag >= (uint)FlagLabel.Num
                || (uint)x.PointOpenComparisonOperation >= (uint)ComparisonOperationLabel.Num
                || x.ThumbnailName is null
                || x.WorldMapInfo_jp is null
                || x.WorldMapInfo_en is null
                || x.NormalButtonText_jp is null
                || x.NormalButtonText_en is null
                || x.HardButtonText_jp is null
                || x.HardButtonText_en is null
                || (uint)x.HardOpenFlag >= (uint)FlagLabel.Num
                || (uint)x.HardOpenComparisonOperation >= (uint)ComparisonOperationLabel.Num
                || BadLength(x.EnemyLv, 2, false)
                || (uint)x.BGM >= (uint)BGMLabel.Num
                || (uint)x.SkipOpenFlag >= (uint)FlagLabel.Num
                || (uint)x.SkipOpenComparisonOperation >= (uint)ComparisonOperationLabel.Num)
                return DescribeRow(x, i, s_Names_WorldMap);
        }
        return null;
    }
}
