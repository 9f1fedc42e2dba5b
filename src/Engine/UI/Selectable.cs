namespace Tavern.Engine;

/// <summary>
/// Base of the controls (buttons, sliders, scroll bars): an interactable flag (also switched off by canvas groups
/// above), a state that follows the finger (normal, highlighted, pressed, selected, disabled), and the state
/// transition hook <see cref="DoStateTransition"/>, which a subclass may extend after calling the base.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool m_Interactable = true;
    [NonSerialized] private SelectionState m_AppliedState = SelectionState.Normal;
    [NonSerialized] private bool m_Applied;

    public bool interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value) return;
            m_Interactable = value;
            EvaluateAndTransition(false);
        }
    }

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic the transition tints; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic { get; set; }

    // what the finger is doing now belongs to this object, not to a copy made of it
    [field: NonSerialized] protected bool isPointerInside { get; private set; }
    [field: NonSerialized] protected bool isPointerDown { get; private set; }
    [field: NonSerialized] protected bool hasSelection { get; private set; }

    /// <summary>The state the control is in now.</summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable and not switched off by an enclosing canvas group.</summary>
    public virtual bool IsInteractable() => m_Interactable && CanvasGroup.AllowsInteraction(transform);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable()
    {
        UISystem.Current?.Register(this);
        EvaluateAndTransition(true);
    }

    protected override void OnDisable()
    {
        UISystem.Current?.Unregister(this);
        isPointerDown = false;
        isPointerInside = false;
        hasSelection = false;
        m_Applied = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        isPointerDown = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransition(false);
    }

    public virtual void Select()
    {
        hasSelection = true;
        EvaluateAndTransition(false);
    }

    public virtual void Deselect()
    {
        hasSelection = false;
        EvaluateAndTransition(false);
    }

    /// <summary>Applies the state when it differs from the last one applied (canvas group changes are picked up each frame).</summary>
    internal void EvaluateAndTransition(bool instant)
    {
        if (!IsActive()) return;
        var state = currentSelectionState;
        if (m_Applied && state == m_AppliedState) return;
        m_Applied = true;
        m_AppliedState = state;
        DoStateTransition(state, instant);
    }

    /// <summary>The toolkit's own transition: tints the target graphic. Subclasses call this first, then act.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (transition != SelectableTransition.ColorTint || targetGraphic == null) return;
        var c = colors;
        targetGraphic.CrossFadeColor(c.For(state) * c.colorMultiplier, instant ? 0f : c.fadeDuration, true, true);
    }
}
