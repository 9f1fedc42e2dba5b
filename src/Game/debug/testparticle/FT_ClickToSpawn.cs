/// <summary>Makes a copy of its template at the origin on each press of the primary mouse button.</summary>
public class FT_ClickToSpawn : Behaviour
{
    public ObjectTemplate? template;

    protected override void Update()
    {
        if (template is null || !Input.GetMouseButtonDown(0)) return;
        var made = Objects.Instantiate(template);
        made.transform.position = Vector3.zero;
    }
}
