/// <summary>One script line: its tokens and its run state.</summary>
public class ScpLineData
{
    public eScpLineState state;
    // on a block's first line: the number of lines in the block
    public int stackNum;
    public int listPos;
    // carried with the asset; not read
    public float paramTime;
    public float[] paramTimeXY = new float[2];
    public float waitTime;
    public List<string> list = new();

    public ScpLineData Copy() => new()
    {
        state = state,
        stackNum = stackNum,
        listPos = listPos,
        list = new List<string>(list),
    };
}
