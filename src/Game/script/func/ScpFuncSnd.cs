/// <summary>The "snd" command family.</summary>
public class ScpFuncSnd : ScpFuncPending
{
    public ScpFuncSnd(ScpController controller) : base(controller) { }

    protected override string FamilyName => "snd";
}
