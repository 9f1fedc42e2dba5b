/// <summary>The start of a line effect, always facing its target.</summary>
public class FT_LineSourcePoint : Behaviour
{
    public SceneObject? target;

    protected override void Update()
    {
        if (target.IsAlive()) transform.LookAt(target!.transform.position);
    }
}
