/// <summary>Shows a group of objects only while the main camera drew this marker in the previous frame.</summary>
public class MapRenderController : Behaviour, IWillRenderObject
{
    public const string MAIN_CAMERA_TAG_NAME = Camera.MainCameraTag;

    public SceneObject? TopObject;
    public bool m_isRendered;

    public void OnWillRenderObject()
    {
        var camera = Camera.current;
        if (camera.IsAlive() && camera!.CompareTag(MAIN_CAMERA_TAG_NAME)) m_isRendered = true;
    }

    protected override void Update()
    {
        if (TopObject.IsAlive() && TopObject!.activeSelf != m_isRendered) TopObject.SetActive(m_isRendered);
        m_isRendered = false;
    }
}
