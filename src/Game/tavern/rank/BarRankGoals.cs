/// <summary>What the rank goals panel shows: how far each of the three goals of the next rank still is.</summary>
public class BarRankGoals
{
    // rank money still missing, 0 once met
    public int monyNum;
    public bool monySuccess;
    // percent of the Voze goal still missing
    public int vozeNum;
    public bool vozeSuccess;
    public string eventText = "";
    public bool eventSuccess;
}
