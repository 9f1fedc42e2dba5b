/// <summary>The end of a line effect: the point of the world under the mouse, facing its target.</summary>
public class FT_LineHitPoint : Behaviour
{
    public const float RAY_LENGTH = 500f;

    public bool freezeHeightPosition = true;
    public float heightValue = 1.5f;
    public SceneObject? target;

    protected override void Update()
    {
        var camera = Camera.main;
        if (!camera.IsAlive() || !Physics.Raycast(camera!.ScreenPointToRay(Input.mousePosition), out var hit, RAY_LENGTH)) return;
        transform.position = new Vector3(hit.point.x, freezeHeightPosition ? heightValue : hit.point.y, hit.point.z);
        if (target.IsAlive()) transform.LookAt(target!.transform.position);
    }
}
