/// <summary>One plot's panel on the board: the open plot's face or the locked plot's, and the tint while selected.</summary>
public class Farm_EarthObject_Info : Behaviour
{
    /// <summary>
    /// These two values are the positions in typeObject, so its panels must be assigned in this
    /// order.
    /// </summary>
    public const int TYPE_OPEN = 0;
    public const int TYPE_LOCKED = 1;

    public Image? windowImage;
    public ParamObject?[] typeObject = new ParamObject?[2];

    public void SetParam(int farm_type, int farm_pos)
    {
        int p = MFarm.PlotIndex(farm_type, farm_pos);
        bool locked = MFarm.IsLocked(p);
        // Both faces are set on each call because the same panel serves all fields and changes
        // when a plot is bought; exactly one of the two is asked to show.
        Show(TYPE_OPEN, !locked);
        Show(TYPE_LOCKED, locked);
        if (locked)
        {
            var panel = typeObject[TYPE_LOCKED];
            if (!panel.IsAlive()) return;
            panel!.SetText(0, FarmText.Get(FarmText.LockedPlot, farm_type));
            panel.SetText(1, GlobalDefine.FARM_JEWEL_PRICE);
            return;
        }
        var open = typeObject[TYPE_OPEN];
        if (!open.IsAlive()) return;
        if (MFarm.IsGrowing(p))
        {
            // The number is the days left, which GrowFarm lowers by one per day; a farmTime of 3
            // puts a 3 between the two texts.
            open!.SetText(0, FarmText.Get(FarmText.Growing, farm_type) + GlobalParam.farmTime[p] + GlobalText.GetText(SystemStringLabel.FARM_GET_DAY));
            open.SetText(1, SystemStringLabel.FARM_TRAINING);
        }
        else
        {
            open!.SetText(0, FarmText.Get(FarmText.EmptyPlot, farm_type));
            open.SetText(1, FarmText.Get(FarmText.LevelFirst, farm_type) + GlobalParam.farmLv[p]);
        }
    }

    public void SetSelect(bool flag)
    {
        // White is the neutral tint and gives the image its own colours back.
        if (windowImage.IsAlive()) windowImage!.color = flag ? GlobalDefine.BCOLOR_SELECT : Color.white;
    }

    private void Show(int type, bool flag)
    {
        // A type beyond the array counts as a missing panel and is skipped.
        var panel = type < typeObject.Length ? typeObject[type] : null;
        if (panel.IsAlive()) panel!.sceneObject.SetActive(flag);
    }
}
