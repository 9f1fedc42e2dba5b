/// <summary>The "jmp" family: sets the jump mark to its own token.</summary>
public class ScpFuncJmp : ScpFuncBase
{
    public ScpFuncJmp(ScpController controller) : base(controller) { }

    public override int func(ScpCopyData data, int line)
    {
        var l = data.line[line];
        scp.JumpScp = Read(l);
        End(l);
        return 0;
    }
}
