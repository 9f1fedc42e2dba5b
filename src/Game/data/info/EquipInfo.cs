/// <summary>
/// One stack of identical pieces of equipment (same row, same two runes), or the piece in one of a
/// character's equipment slots.
/// </summary>
public class EquipInfo
{
    public EquipLabel label;
    public int have;
    public RuneLabel magic1;
    public RuneLabel magic2;

    public EquipInfo() { }

    public EquipInfo(EquipLabel _label)
    {
        label = _label;
        have = 0;
        magic1 = RuneLabel.NONE;
        magic2 = RuneLabel.NONE;
    }

    /// <summary>A separate copy; a missing source gives an empty record.</summary>
    public EquipInfo(EquipInfo? _info)
    {
        if (_info is null)
        {
            label = EquipLabel.NONE;
            return;
        }
        label = _info.label;
        have = _info.have;
        magic1 = _info.magic1;
        magic2 = _info.magic2;
    }
}
