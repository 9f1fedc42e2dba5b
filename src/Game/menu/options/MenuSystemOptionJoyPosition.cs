/// <summary>The pad-position editor: the player drags the stick's picture, within its bounds, to where it will stand.</summary>
public class MenuSystemOptionJoyPosition : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Color DragColor = new(1f, 1f, 1f, 0.5f);

    public SceneObject? hideObject;
    public Button? cancelButton;
    public RectTransform? objectRect;
    public Image?[] imageList = Array.Empty<Image?>();
    public RectTransform? dragRectTransform;
    public bool m_IsDrag;
    public PointerEventData? m_PointerEventData;

    protected override void Awake()
    {
        // Hides the object directly. Calling SetActive(false) of this class would also write the
        // picture's position into the save record before the editor was ever opened.
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    public bool IsOpen => hideObject.IsAlive() && hideObject!.activeSelf;

    public void SetActive(bool flag)
    {
        if (flag)
        {
            if (hideObject.IsAlive()) hideObject!.SetActive(true);
            // Opening takes the position from the save record and closing writes it back, so the
            // picture starts where the stick was last put.
            if (objectRect.IsAlive()) objectRect!.anchoredPosition = GlobalParam.saveSystem.joyStickPosition;
            m_PointerEventData = new PointerEventData(EventSystem.current);
            return;
        }
        // a drag cut short by the close must not leave the pictures faded or the cancel button dead
        if (m_IsDrag) EndDrag();
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
        // Runs on each close, whether or not the stick was dragged. It changes the record in
        // memory only; the options controller writes it when the player leaves by Back.
        if (objectRect.IsAlive()) GlobalParam.saveSystem.joyStickPosition = objectRect!.anchoredPosition;
        m_PointerEventData = null;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        m_IsDrag = true;
        SetImageColor(DragColor);
        // Keeps the button from closing the editor in mid-drag. The escape callback can still
        // close it, which is why SetActive ends a running drag itself.
        if (cancelButton.IsAlive()) cancelButton!.interactable = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Once a close has ended the drag, m_IsDrag is false and the move events that still arrive
        // are ignored.
        if (!m_IsDrag || !dragRectTransform.IsAlive() || !objectRect.IsAlive()) return;
        var camera = MenuManager.IsActive(false) ? MenuManager.I!.camera : null;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(dragRectTransform!, eventData.position, camera, out var local);
        // Keeps the stick within x 74 to 395 and y 74 to 271: a pointer at local (500, 20) puts it
        // at (395, 74).
        var placed = MOption.ClampJoyStickPosition(local);
        objectRect!.localPosition = new Vector3(placed.x, placed.y, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (m_IsDrag) EndDrag();
    }

    /// <summary>
    /// Undoes what OnBeginDrag set. Shared by the normal end of a drag and by a close during one.
    /// </summary>
    private void EndDrag()
    {
        SetImageColor(Color.white);
        m_IsDrag = false;
        if (cancelButton.IsAlive()) cancelButton!.interactable = true;
    }

    private void SetImageColor(Color color)
    {
        foreach (var image in imageList)
            if (image.IsAlive()) image!.color = color;
    }
}
