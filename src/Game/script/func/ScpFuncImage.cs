/// <summary>The "img" command family.</summary>
public class ScpFuncImage : ScpFuncPending
{
    public ScpFuncImage(ScpController controller) : base(controller) { }

    protected override string FamilyName => "img";
}
