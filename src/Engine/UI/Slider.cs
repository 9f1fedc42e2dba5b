/*
 * Turns a press or drag position into a number within a range. The pointer handlers pass the
 * screen point to SetFromScreen, which makes it a fraction of the rectangle and assigns
 * normalizedValue. Every write to the value ends in Set, which clamps, optionally rounds, and
 * notifies only when the result differs.
 */
namespace Tavern.Engine;

/// <summary>A value between <see cref="minValue"/> and <see cref="maxValue"/> set by touching or dragging along the control.</summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float m_Min;
    private float m_Max = 1f;
    private float m_Value;

    private List<Action<float>> m_OnValueChanged = new();
    [NonSerialized] private UIEvent<float>? m_OnValueChangedEvent;

    public UIEvent<float> onValueChanged => m_OnValueChangedEvent ??= new UIEvent<float>(m_OnValueChanged);
    public bool wholeNumbers { get; set; }

    /// <summary>True for a slider that runs bottom to top instead of left to right.</summary>
    public bool vertical { get; set; }

    /// <summary>
    /// Moving a limit re-clamps the value at once: from 0..1 at 0, minValue = 5 gives 1, then
    /// maxValue = 10 gives 5, each notifying.
    /// </summary>
    public float minValue { get => m_Min; set { m_Min = value; Set(m_Value, true); } }
    public float maxValue { get => m_Max; set { m_Max = value; Set(m_Value, true); } }

    public float value
    {
        get => m_Value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(m_Min, m_Max) ? 0f : Mathf.InverseLerp(m_Min, m_Max, m_Value);
        set => Set(m_Min + (m_Max - m_Min) * Mathf.Clamp01(value), true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        // Sorted because the limits may be reversed, or cross briefly while being set one by one.
        float lo = MathF.Min(m_Min, m_Max), hi = MathF.Max(m_Min, m_Max);
        float v = Mathf.Clamp(float.IsNaN(input) ? lo : input, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == m_Value) return;
        m_Value = v;
        if (notify) onValueChanged.Invoke(v);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base runs first, so value listeners already see the pressed state.
        base.OnPointerDown(eventData);
        if (IsActive() && IsInteractable()) SetFromScreen(eventData.position);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable()) SetFromScreen(eventData.position);
    }

    private void SetFromScreen(Vector2 screenPoint)
    {
        var rt = sceneObject.rectTransform;
        if (rt == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, null, out var local)) return;
        var r = rt.rect;
        // Local coordinates start at the pivot, hence the subtraction: width 200, xMin -100, x 50
        // gives 0.75. Points outside are clamped by normalizedValue.
        float t = vertical ? (r.height > 0f ? (local.y - r.yMin) / r.height : 0f) : (r.width > 0f ? (local.x - r.xMin) / r.width : 0f);
        normalizedValue = t;
    }
}
