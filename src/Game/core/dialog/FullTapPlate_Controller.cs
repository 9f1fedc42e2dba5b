/// <summary>A full-screen plate that, while armed, takes every touch and reports the first tap once.</summary>
public class FullTapPlate_Controller : SingletonComponent<FullTapPlate_Controller>, IPointerClickHandler
{
    public Image? image;
    public GlobalDefine.CallbackDefault? m_OnTap;

    protected override void Start()
    {
        m_OnTap = null;
        // Off as a raycast target, the plate lets touches through to whatever lies beneath it.
        if (image.IsAlive()) image.raycastTarget = false;
    }

    public void SetActive(bool flag, GlobalDefine.CallbackDefault? callback)
    {
        m_OnTap = callback;
        if (image.IsAlive()) image.raycastTarget = flag;
    }

    public void OnPointerClick(PointerEventData eventData) => OnTap();

    public void OnTap()
    {
        var callback = m_OnTap;
        if (callback is null) return;
        DialogSound.Play(DialogSound.Yes);
        // Cleared before the call, so the callback may arm the plate again. The image goes on
        // taking touches until SetActive(false, ...) is called.
        m_OnTap = null;
        callback();
    }
}
