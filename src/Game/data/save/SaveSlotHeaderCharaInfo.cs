/// <summary>One party member in the summary of a slot.</summary>
public class SaveSlotHeaderCharaInfo
{
    public PlayerLabel label = PlayerLabel.NONE;
    public int lv;
    public int nowHp;
    public int maxHp;
    public int nowMp;
    public int maxMp;
}
