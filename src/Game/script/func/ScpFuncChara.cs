/// <summary>The "chara" command family.</summary>
public class ScpFuncChara : ScpFuncPending
{
    public ScpFuncChara(ScpController controller) : base(controller) { }

    protected override string FamilyName => "chara";
}
