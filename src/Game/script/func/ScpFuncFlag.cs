/// <summary>Held by the controller beside the families; conditions and assignments are read by the controller itself.</summary>
public class ScpFuncFlag : ScpFuncBase
{
    public ScpFuncFlag(ScpController controller) : base(controller) { }

    public override int func(ScpCopyData data, int line)
    {
        End(data.line[line]);
        return 0;
    }
}
