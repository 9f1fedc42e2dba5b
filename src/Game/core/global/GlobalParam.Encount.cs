public partial class GlobalParam
{
    public const int ENCOUNT_WALK_MIN = 1;
    public const int ENCOUNT_PARAM_MAX = 9999;
    public const int DEBUG_NO_ENCOUNT = 11;

    public static void InitMapMoveParam()
    {
        mapMoveParam = 0f;
        mapEncountCheck = 0;
    }

    /// <summary>The encounter roll of a dungeon walk: at most one roll per whole unit walked.</summary>
    public static bool EncountCheck()
    {
        if (mapLabel == MapSceneLabel.NONE) return false;
        // Truncated to whole units: 3.2 and 3.9 both give 3, so only the first check after
        // crossing into a new unit goes on.
        int units = (int)mapMoveParam;
        if (units == mapEncountCheck) return false;
        mapEncountCheck = units;

        var excel = GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
        var row = excel?.GetData(mapLabel);
        if (row is null || !RandomTableManager.IsActive(false)) return false;

        // The distance that must be exceeded before a roll. Item and skill effects add up, clamped
        // after each step; equipment counts only while no timed effect is running.
        int walk = row.EncountWalkNum;
        if (encountTime > 0f)
        {
            if (EncountItem(excel!) is { } item) walk = Math.Clamp(walk + item.ValA, ENCOUNT_WALK_MIN, ENCOUNT_PARAM_MAX);
            if (EncountSkill(excel!) is { } skill) walk = Math.Clamp(walk + skill.ValA, ENCOUNT_WALK_MIN, ENCOUNT_PARAM_MAX);
        }
        else if (equipEncountUpA != 0)
        {
            walk = Math.Clamp(walk + equipEncountUpA, ENCOUNT_WALK_MIN, ENCOUNT_PARAM_MAX);
        }
        // With a distance of 5, units 1 to 5 never roll and the first roll comes at 6.
        if (walk >= units) return false;

        // Drawn before the debug switch is tested, so the random table moves on by one draw
        // whether or not encounters are switched off.
        int a = RandomTableManager.I!.GetRange(0, 100);
        if (debugFlag[DEBUG_NO_ENCOUNT] == 1) return false;

        int par = row.EncountPar;
        if (encountTime > 0f)
        {
            if (EncountItem(excel!) is { } item) par = Math.Clamp(par + item.ValB, 0, ENCOUNT_PARAM_MAX);
            if (EncountSkill(excel!) is { } skill) par = Math.Clamp(par + skill.ValB, 0, ENCOUNT_PARAM_MAX);
        }
        else if (equipEncountUpB > 0)
        {
            par = Math.Clamp(par + equipEncountUpB, 0, ENCOUNT_PARAM_MAX);
        }
        // The chance is a threshold on the draw: with 30, a draw of 29 starts an encounter and 30
        // does not.
        if (a >= par) return false;

        // An encounter restarts the walk from zero, so the minimum distance applies again in full.
        InitMapMoveParam();
        return true;
    }

    // the items and skills whose running effect changes the encounter rate
    private static Item? EncountItem(ExcelDBController excel)
        => encountItemLabel is ItemLabel.ITEM_14 or ItemLabel.ITEM_15 ? excel.GetData(encountItemLabel) : null;

    private static Skill? EncountSkill(ExcelDBController excel)
        => encountSkillLabel is SkillLabel.SKILL_003_POOR_GOD or SkillLabel.SKILL_017_STEALTH ? excel.GetData(encountSkillLabel) : null;

    /// <summary>The enemy group of an encounter, drawn by the row's weights; the first group when none is drawn.</summary>
    public static EnemyUnitLabel GetEncountUnitLabel(EncountLabel encount_label)
    {
        if (encount_label == EncountLabel.NONE) return EnemyUnitLabel.NONE;
        var row = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(encount_label) : null;
        if (row is null || row.Unit.Length == 0) return EnemyUnitLabel.NONE;
        // Units and weights are paired by index, so entries without a partner in the shorter array
        // are ignored.
        int count = Math.Min(row.Unit.Length, row.Par.Length);
        int sum = 0;
        for (int i = 0; i < count; i++) sum += row.Par[i];
        int a = RandomTableManager.IsActive(false) ? RandomTableManager.I!.GetRange(0, sum) : 0;
        for (int i = 0; i < count; i++)
        {
            // Walks the weights, taking each one passed off the draw. With weights 50, 30, 20 and
            // a draw of 60, the first fails and leaves 10, and 30 > 10 picks the second. A weight
            // of 0 is never picked by a draw of 0 or more.
            if (row.Par[i] > a) return row.Unit[i];
            a -= row.Par[i];
        }
        return row.Unit[0];
    }
}
