/// <summary>The "csl" family: ends its line and reads nothing.</summary>
public class ScpFuncCsl : ScpFuncBase
{
    public ScpFuncCsl(ScpController controller) : base(controller) { }

    public override int func(ScpCopyData data, int line)
    {
        End(data.line[line]);
        return 0;
    }
}
