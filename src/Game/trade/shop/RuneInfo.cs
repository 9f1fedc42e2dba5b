/// <summary>A rune stack: the rune and how many are held.</summary>
public class RuneInfo
{
    public RuneLabel label;
    public int have;

    public RuneInfo() { }

    public RuneInfo(RuneLabel label)
    {
        this.label = label;
    }
}
