/// <summary>Draws its line from the source point to the hit point.</summary>
public class FT_LineRender : Behaviour
{
    public SceneObject? lineSourcePoint;
    public SceneObject? lineHitPoint;
    public LineRenderer? lr;

    protected override void Start() => lr = GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (!lr.IsAlive()) return;
        if (lineHitPoint.IsAlive()) lr!.SetPosition(1, lineHitPoint!.transform.position);
        if (lineSourcePoint.IsAlive()) lr!.SetPosition(0, lineSourcePoint!.transform.position);
    }
}
