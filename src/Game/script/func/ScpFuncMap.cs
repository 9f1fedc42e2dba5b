/// <summary>The "map" command family.</summary>
public class ScpFuncMap : ScpFuncPending
{
    public ScpFuncMap(ScpController controller) : base(controller) { }

    protected override string FamilyName => "map";
}
