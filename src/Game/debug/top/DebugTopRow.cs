/// <summary>One row of the debug top list as it is filled: its kind, title, button captions and the value shown.</summary>
public class DebugTopRow
{
    public eDebugRowKind kind;
    public string title = "";
    public string minText = "";
    public string m01Text = "";
    public string p01Text = "";
    public string maxText = "";
    public int number;
    public float fnumber;
}
