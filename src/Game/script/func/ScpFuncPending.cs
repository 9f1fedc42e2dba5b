/// <summary>
/// A family whose commands the field completes: until then a command logs its sub-command and ends its line.
/// </summary>
public abstract class ScpFuncPending : ScpFuncBase
{
    protected ScpFuncPending(ScpController controller) : base(controller) { }

    protected abstract string FamilyName { get; }

    public override int func(ScpCopyData data, int line)
    {
        var l = data.line[line];
        var sub = SubCommand(l);
        MDebug.Log_Scp(FamilyName + "(" + sub + ")");
        Log.Warning(FamilyName + " " + sub + " is not done here yet");
        End(l);
        return 0;
    }
}
