namespace Tavern.Engine;

/// <summary>
/// Something drawn on a canvas: a rectangle with a colour that may catch touches (<see cref="raycastTarget"/>).
/// Transitions of controls tint it through <see cref="CrossFadeColor"/>, which leaves <see cref="color"/> alone.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color color { get; set; } = Color.white;

    private bool m_RaycastTarget = true;

    /// <summary>Whether the graphic can be the target of a touch.</summary>
    public bool raycastTarget
    {
        get => m_RaycastTarget;
        set
        {
            m_RaycastTarget = value;
            if (m_RegistryIndex >= 0) UISystem.Current?.RaycastTargetChanged(this);
        }
    }

    public Material? material { get; set; }

    /// <summary>The tint a control's state transition applied; white when none.</summary>
    public Color tintColor { get; private set; } = Color.white;

    public RectTransform? rectTransform => sceneObject.rectTransform;

    /// <summary>The nearest enabled canvas this graphic is drawn on, or null.</summary>
    public Canvas? canvas => UIGeometry.CanvasOf(sceneObject);

    // registered with the interface system while enabled, so a touch looks only at graphics, not at every object
    [NonSerialized] internal int m_RegistryIndex = -1;

    internal override void EngineEnabled() => UISystem.Current?.Register(this);
    internal override void EngineDisabled() => UISystem.Current?.Unregister(this);


    /// <summary>The colour as drawn: own colour, state tint and the alpha of enclosing canvas groups.</summary>
    public Color drawnColor
    {
        get
        {
            var c = color * tintColor;
            c.a *= CanvasGroup.InheritedAlpha(transform);
            return c;
        }
    }

    /// <summary>Applies the tint at once (the model has no fade): what a test reads is the final state.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
        => tintColor = useAlpha ? targetColor : new Color(targetColor.r, targetColor.g, targetColor.b, tintColor.a);

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => tintColor = new Color(tintColor.r, tintColor.g, tintColor.b, alpha);

    /// <summary>Asks for a redraw; the model draws nothing, so there is nothing to wait for.</summary>
    public void SetAllDirty() { }

    /// <summary>Sizes the rectangle to the content's own size, where the graphic has one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>
    /// Whether a touch at the screen point lands on this graphic: active, enabled, a raycast target, inside its
    /// rectangle, and let through by every filter above it (canvas groups, masks).
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!isActiveAndEnabled || !raycastTarget) return false;
        return UIGeometry.ContainsScreenPoint(sceneObject, screenPoint) && PassesFilters(screenPoint, eventCamera);
    }

    /// <summary>As <see cref="Raycast"/> with the point already in the canvas's world space (worked out once per canvas).</summary>
    internal bool RaycastWorld(Vector3 worldPoint, Vector2 screenPoint, Camera? eventCamera)
    {
        if (!isActiveAndEnabled || !raycastTarget) return false;
        var rt = rectTransform;
        return rt != null && rt.ContainsWorldPoint(new Vector2(worldPoint.x, worldPoint.y)) && PassesFilters(screenPoint, eventCamera);
    }

    internal bool PassesFilters(Vector2 screenPoint, Camera? eventCamera)
    {
        bool ignoreParentGroups = false;
        for (Transform? t = transform; t != null;)
        {
            bool keepGoing = true;
            var comps = t.sceneObject.m_Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var comp = comps[i];
                if (comp.m_Dead) continue;
                if (comp is Canvas cv && cv.enabled && cv.overrideSorting) keepGoing = false;
                if (comp is not ICanvasRaycastFilter filter) continue;
                if (comp is Behaviour b && !b.enabled) continue;
                if (comp is CanvasGroup group)
                {
                    // a group that ignores its parents is the last group that counts
                    if (ignoreParentGroups) continue;
                    if (group.ignoreParentGroups) ignoreParentGroups = true;
                }
                if (!filter.IsRaycastLocationValid(screenPoint, eventCamera)) return false;
            }
            t = keepGoing ? t.parent : null;
        }
        return true;
    }

}
