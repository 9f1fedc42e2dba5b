/// <summary>The "dsp" command family.</summary>
public class ScpFuncDsp : ScpFuncPending
{
    public ScpFuncDsp(ScpController controller) : base(controller) { }

    protected override string FamilyName => "dsp";
}
