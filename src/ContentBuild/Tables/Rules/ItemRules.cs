namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// An item the battle's list offers (used in battle, not a passive) must do something there: a blow, or one of the
/// effects the battle gives by label; otherwise it would be used up for nothing. Its staging must be one the battle
/// can play: a known motion, effects shown nowhere, on the user, on the targets or on the area's centre, and a
/// motion wait of -1 only with a pose that goes back to waiting.
/// </summary>
public sealed class ItemRules : ITableRule
{
    public const int MotionLast = 11;
    public const int EffectWhereLast = 3;
    public const float WaitMotionEnd = -1f;
    private const int UseFieldOnly = 2;
    private static readonly int[] s_HeldMotions = { 4, 10 };

    // the labels the battle gives an effect of their own
    private static readonly ItemLabel[] s_BattleEffects =
    {
        ItemLabel.ITEM_01, ItemLabel.ITEM_02, ItemLabel.ITEM_03, ItemLabel.ITEM_04, ItemLabel.ITEM_05, ItemLabel.ITEM_06,
        ItemLabel.ITEM_07, ItemLabel.ITEM_08, ItemLabel.ITEM_09, ItemLabel.ITEM_18, ItemLabel.ITEM_19, ItemLabel.ITEM_20, ItemLabel.ITEM_21,
    };

    public void Check(TableRuleContext context)
    {
        foreach (var item in context.Rows<Item>())
        {
            // a row the sheet leaves out is no item anybody holds
            if (item.ItemLabel == ItemLabel.NONE || BlankRows.IsBlank(item)) continue;
            bool inBattle = item.SkillUseType >= 0 && item.SkillUseType < UseFieldOnly && item.ActionType != ActionTypeLabel.ACTION_TYPE_08;
            if (!inBattle) continue;
            if (item.ActionType != ActionTypeLabel.ACTION_TYPE_01 && Array.IndexOf(s_BattleEffects, item.ItemLabel) < 0)
            {
                context.Refuse(item, nameof(Item.SkillUseType), "offered in battle, where it has no effect and would be used up for nothing (2 keeps it for the field)");
                continue;
            }
            if (item.Motion < 0 || item.Motion > MotionLast)
            {
                context.Refuse(item, nameof(Item.Motion), $"motion {item.Motion} is none of 0 to {MotionLast}");
                continue;
            }
            int where = Array.FindIndex(item.EffectTarget, w => w < 0 || w > EffectWhereLast);
            if (where >= 0)
            {
                context.Refuse(item, nameof(Item.EffectTarget), $"phase {where + 1} shows its effect at {item.EffectTarget[where]}, none of 0 to {EffectWhereLast}");
                continue;
            }
            if (item.WaitTime.Length > 1 && item.WaitTime[1] == WaitMotionEnd && Array.IndexOf(s_HeldMotions, item.Motion) >= 0)
                context.Refuse(item, nameof(Item.WaitTime), $"waits for motion {item.Motion} to end, a pose that never goes back to waiting");
        }
    }
}
