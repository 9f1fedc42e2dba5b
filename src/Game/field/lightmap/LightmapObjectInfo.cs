/// <summary>A lightmapped renderer of a map and the identifier of its object, taken when the record is made.</summary>
public class LightmapObjectInfo
{
    public Renderer? renderer;
    public int objectID;

    public LightmapObjectInfo() { }

    public LightmapObjectInfo(Renderer renderer, int objectID)
    {
        this.renderer = renderer;
        this.objectID = objectID;
    }
}
