namespace Tavern.Engine;

/// <summary>
/// A bar with a handle: <see cref="size"/> is the handle's share of the bar (0..1), <see cref="value"/> its
/// position (0..1). Changing the value raises <see cref="onValueChanged"/>; dragging the handle changes it.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float m_Value;
    private float m_Size = 0.2f;
    private int m_Steps;

    public RectTransform? handleRect { get; set; }
    public ScrollbarDirection direction { get; set; } = ScrollbarDirection.BottomToTop;

    private List<Action<float>> m_OnValueChanged = new();
    [NonSerialized] private UIEvent<float>? m_OnValueChangedEvent;

    public UIEvent<float> onValueChanged => m_OnValueChangedEvent ??= new UIEvent<float>(m_OnValueChanged);

    /// <summary>Setting a different size redraws the bar, after which <see cref="OnGraphicRebuilt"/> runs.</summary>
    public float size
    {
        get => m_Size;
        set
        {
            float v = Mathf.Clamp01(value);
            if (v == m_Size) return;
            m_Size = v;
            OnGraphicRebuilt();
        }
    }

    /// <summary>Runs each time the bar is redrawn for a new size; a subclass may adjust the size here.</summary>
    protected virtual void OnGraphicRebuilt() { }

    /// <summary>0 means continuous; otherwise the value snaps to that many evenly spaced steps.</summary>
    public int numberOfSteps
    {
        get => m_Steps;
        set { m_Steps = Math.Max(0, value); Set(m_Value, true); }
    }

    public float value
    {
        get => m_Value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        float v = Mathf.Clamp01(float.IsNaN(input) ? 0f : input);
        if (m_Steps > 1) v = MathF.Round(v * (m_Steps - 1)) / (m_Steps - 1);
        if (v == m_Value) return;
        m_Value = v;
        if (notify) onValueChanged.Invoke(v);
    }

    private bool vertical => direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;
    private bool reversed => direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    /// <summary>Moves the value by the finger's movement over the free length of the bar.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        var rt = sceneObject.rectTransform;
        var canvas = UIGeometry.CanvasOf(sceneObject);
        if (rt == null || canvas == null) return;
        float length = (vertical ? rt.rect.height : rt.rect.width) * (1f - m_Size);
        if (length <= 0f) return;
        float delta = (vertical ? eventData.delta.y : eventData.delta.x) / canvas.scaleFactor / length;
        value = m_Value + (reversed ? -delta : delta);
    }
}
