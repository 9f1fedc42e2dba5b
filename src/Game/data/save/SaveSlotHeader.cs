/// <summary>The summary of one save slot, shown in the slot lists.</summary>
public class SaveSlotHeader
{
    /// <summary>
    /// Sets the length in a new header only; a header read from JSON takes the length of its stored
    /// array.
    /// </summary>
    public const int PLAYER_NUM = 3;

    public bool enabled;
    public int season;
    public int calendarWeek;
    public int calendarDay;
    public float calendarTime;
    public MapSceneLabel mapPos = MapSceneLabel.NONE;
    public BarRankLabel barRank = BarRankLabel.NONE;
    public int mony;
    public int clearNum;
    public bool ending;
    public SaveSlotHeaderCharaInfo[] playerInfo;

    public SaveSlotHeader()
    {
        playerInfo = new SaveSlotHeaderCharaInfo[PLAYER_NUM];
        // Creating the array runs no constructor, so the entries are made here and start with
        // their own initial values.
        for (int i = 0; i < playerInfo.Length; i++) playerInfo[i] = new SaveSlotHeaderCharaInfo();
    }
}
