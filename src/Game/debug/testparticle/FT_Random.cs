/// <summary>The effect demos' draws, from the game's random table in steps of a thousandth of the span.</summary>
public static class FT_Random
{
    public const int STEPS = 1000;

    /// <summary>A draw from min to max, both ends included; min without a random table.</summary>
    public static float Range(float min, float max)
    {
        int step = RandomTableManager.IsActive(true) ? RandomTableManager.I!.GetRange(0, STEPS + 1) : 0;
        return min + (max - min) * step / STEPS;
    }
}
