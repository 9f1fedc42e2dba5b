/// <summary>The level stars of a trophy: one per level it has, lit up to the level given.</summary>
public static class MBookTrophyStars
{
    public const int STAR_OFF = 0;
    public const int STAR_ON = 1;

    public static void Set(SpriteChanger?[] stars, int maxRank, int level)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (!star.IsAlive()) continue;
            if (i < maxRank) star!.ChangeSprite(level >= i + 1 ? STAR_ON : STAR_OFF, false);
            else star!.SetEnable(false);
        }
    }
}
