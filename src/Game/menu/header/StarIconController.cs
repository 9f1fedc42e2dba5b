/// <summary>One row of stars: the first few shown, of those the first few lit.</summary>
public class StarIconController : Behaviour
{
    public const int SPRITE_OFF = 0;
    public const int SPRITE_ON = 1;

    public List<SpriteChanger?> spriteList = new();

    /// <summary>
    /// With max_num 3 and start_param 2, slots 0 and 1 are lit, slot 2 is shown unlit and later
    /// slots are hidden. A max_num beyond the list length has no further effect, and dead slots are
    /// skipped.
    /// </summary>
    public void SetParam(int max_num, int start_param)
    {
        for (int k = 0; k < spriteList.Count; k++)
        {
            var star = spriteList[k];
            if (!star.IsAlive()) continue;
            if (k < max_num)
            {
                if (!star!.sceneObject.activeSelf) star.SetEnable(true);
                if (star.spriteList.Length > SPRITE_ON) star.ChangeSprite(k < start_param ? SPRITE_ON : SPRITE_OFF, false);
            }
            else if (star!.sceneObject.activeSelf) star.SetEnable(false);
        }
    }
}
