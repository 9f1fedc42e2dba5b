/// <summary>The "eft" command family.</summary>
public class ScpFuncEft : ScpFuncPending
{
    public ScpFuncEft(ScpController controller) : base(controller) { }

    protected override string FamilyName => "eft";
}
