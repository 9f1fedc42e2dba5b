/// <summary>The controller of the current field map; present only on field maps.</summary>
public class MapController : SingletonComponent<MapController>
{
    // the field interface's images, switched with the interface
    public List<Image> uiImageList = new();

    // how often the event points were set up again (the points themselves come with the field)
    public int m_EventObjectInitCount;

    public void InitializeEventObject() => m_EventObjectInitCount++;

    /// <summary>The character of the field's character point of that name, none when the field has none.</summary>
    public virtual MapCharacterController? GetNpc(string name) => null;
}
