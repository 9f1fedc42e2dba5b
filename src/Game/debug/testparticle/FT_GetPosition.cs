/// <summary>Follows another object at an offset.</summary>
public class FT_GetPosition : Behaviour
{
    public SceneObject? refPositionObj;
    public Vector3 offset;
    public Vector3 pos;

    protected override void Update()
    {
        if (!refPositionObj.IsAlive()) return;
        // The offset is added along the world's axes, so it does not turn with the followed
        // object.
        pos = refPositionObj!.transform.position + offset;
        transform.position = pos;
    }
}
