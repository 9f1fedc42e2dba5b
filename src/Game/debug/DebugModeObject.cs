/// <summary>Marks an object that exists only in builds with DEBUG_MODE: without it the object puts itself away when made.</summary>
public class DebugModeObject : Behaviour
{
    protected override void Awake()
    {
        if (!SystemDefine.Get(SystemDefine.DEBUG_MODE)) sceneObject.SetActive(false);
    }
}
