/// <summary>The working copy of a running script; the asset stays as it was.</summary>
public class ScpCopyData
{
    // first line of the current block; -1 when no script runs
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
