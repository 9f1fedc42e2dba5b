/// <summary>The controller of the current field map; present only on field maps.</summary>
public class MapController : SingletonComponent<MapController>
{
    // the field interface's images, switched with the interface
    public List<Image> uiImageList = new();
}
