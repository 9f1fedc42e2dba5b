/// <summary>An event-script asset: pre-split lines of tokens and its labels; never changed once loaded.</summary>
public class ScpData
{
    // carried with the asset; not read
    public int linePos;
    public List<ScpLineData> line = new();
    public List<ScpLabelData> label = new();
    public List<ScpSystemData> sys = new();

    public void init()
    {
        linePos = 0;
        line.Clear();
        label.Clear();
        sys.Clear();
    }
}
