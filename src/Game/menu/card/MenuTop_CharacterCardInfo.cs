/// <summary>
/// The party edit's card of one party place: the top screen's card that can also be dragged onto another place's
/// card, which swaps the two places. The screen that holds the cards hands them the three cards, the floating
/// picture and the panels that must not take taps during a drag.
/// </summary>
public class MenuTop_CharacterCardInfo : MenuTop_CharacterCardBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void Callback(CharacterInfo? pCharaInfo, int callbackID);

    // the object of the card's frame, two levels below the card, that the drop looks for under the finger
    public const string CARD_IMAGE_NAME = "CardImage";
    public const float DRAG_ALPHA = 0.5f;

    public RectTransform? dragRectTransform;
    public Image? dragCardImage;
    public MenuTop_CharacterCardInfo?[] dragCards = new MenuTop_CharacterCardInfo?[GlobalParam.FORCE_PLAYER_NUM];
    public CanvasGroup?[] dragLockGroups = Array.Empty<CanvasGroup?>();
    public Callback? m_Callback;
    public bool m_DragEnable;
    public MenuTop_CharacterCardInfo? m_DragObject;
    public PointerEventData? m_PointEventData;
    public List<RaycastResult> m_RayCastResult = new();

    public bool DragRayCastHit { get; set; }

    protected override bool HasCallback => m_Callback is not null;

    protected override void RunCallback() => m_Callback!(m_CharacterInfo, m_CallbackID);

    protected override bool DragHit => DragRayCastHit;

    public void SetParam(CharacterInfo? pCharaInfo, int callbackID, Callback? callback, bool dragEnable, bool infoButton)
    {
        m_CharacterInfo = pCharaInfo;
        m_CallbackID = callbackID;
        m_Callback = callback;
        m_DragEnable = dragEnable;
        m_InfoButton = infoButton;
        m_PointEventData = new PointerEventData(EventSystem.current);
        Draw();
    }

    /// <summary>Another member in the same place, with the same callback and switches.</summary>
    public void SetParam(CharacterInfo? pCharaInfo)
    {
        m_CharacterInfo = pCharaInfo;
        Draw();
    }

    protected override bool TapSound => false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (m_CharacterInfo is null || !m_DragEnable) return;
        m_DragObject = this;
        if (charaImage.IsAlive()) charaImage!.enabled = false;
        if (dragCardImage.IsAlive())
        {
            dragCardImage!.sprite = charaImage.IsAlive() ? charaImage!.sprite : null;
            var color = charaImage.IsAlive() ? charaImage!.color : Color.white;
            dragCardImage.color = new Color(color.r, color.g, color.b, DRAG_ALPHA);
            dragCardImage.enabled = true;
        }
        DragRayCastHit = true;
        RedrawCards(false);
        SetLock(true);
        PlaySE(SELabel.SE_SYSTEM_008);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_DragObject != this) return;
        if (dragRectTransform.IsAlive() && dragCardImage.IsAlive()
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(dragRectTransform!, eventData.position, MenuCamera, out var local))
            dragCardImage!.rectTransform!.localPosition = new Vector3(local.x, local.y, 0f);
        ClearHits();
        var hit = HitCard(eventData.position);
        if (hit.IsAlive()) hit!.DragRayCastHit = true;
        RedrawCards(false);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (m_DragObject != this) return;
        ClearHits();
        if (charaImage.IsAlive()) charaImage!.enabled = true;
        if (dragCardImage.IsAlive()) dragCardImage!.enabled = false;
        var hit = HitCard(eventData.position);
        if (hit.IsAlive() && hit!.m_CallbackID != m_CallbackID && MCharacterCard.Swap(m_CallbackID, hit.m_CallbackID))
        {
            SetParam(MCharaParam.GetForceCharaInfo(m_CallbackID));
            hit.SetParam(MCharaParam.GetForceCharaInfo(hit.m_CallbackID));
        }
        RedrawCards(true);
        m_DragObject = null;
        SetLock(false);
        PlaySE(SELabel.SE_SYSTEM_009);
    }

    private static Camera? MenuCamera => MenuManager.IsActive(false) ? MenuManager.I!.camera : null;

    /// <summary>The drag card whose frame is front-most named under the point, none elsewhere.</summary>
    public MenuTop_CharacterCardInfo? HitCard(Vector2 position)
    {
        m_PointEventData ??= new PointerEventData(EventSystem.current);
        m_PointEventData.position = position;
        m_RayCastResult.Clear();
        var system = EventSystem.current;
        if (!system.IsAlive()) return null;
        system!.RaycastAll(m_PointEventData, m_RayCastResult);
        foreach (var hit in m_RayCastResult)
        {
            var o = hit.sceneObject;
            if (!o.IsAlive() || o!.name != CARD_IMAGE_NAME) continue;
            var up = o.transform.parent;
            var parent = up.IsAlive() ? up!.parent : null;
            return parent.IsAlive() ? parent!.sceneObject.GetComponent<MenuTop_CharacterCardInfo>() : null;
        }
        return null;
    }

    private void ClearHits()
    {
        foreach (var card in dragCards)
            if (card.IsAlive()) card!.DragRayCastHit = false;
    }

    private void RedrawCards(bool check_select)
    {
        foreach (var card in dragCards)
            if (card.IsAlive()) card!.UpdateDragCardImage(check_select);
    }

    // the party edit's command panel and bottom bar wait while a card is carried
    private void SetLock(bool locked)
    {
        foreach (var group in dragLockGroups)
            if (group.IsAlive()) group!.blocksRaycasts = !locked;
    }
}
