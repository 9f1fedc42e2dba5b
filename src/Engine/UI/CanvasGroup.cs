namespace Tavern.Engine;

/// <summary>
/// Settings for a whole subtree: its alpha, whether its elements catch touches (<see cref="blocksRaycasts"/>;
/// when off, touches pass through to what lies behind) and whether its controls can be used.
/// A group with <see cref="ignoreParentGroups"/> is not affected by the groups above it.
/// </summary>
public sealed class CanvasGroup : Behaviour, ICanvasRaycastFilter
{
    private float m_Alpha = 1f;

    public float alpha
    {
        get => m_Alpha;
        set => m_Alpha = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => blocksRaycasts;

    /// <summary>Whether the groups above (and on) an object let its controls be used.</summary>
    public static bool AllowsInteraction(Transform from)
    {
        // one group per object counts; walked every frame for every control, so nothing is allocated here
        for (var t = from; t != null; t = t.parent)
        {
            var g = t.sceneObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) return true;
        }
        return true;
    }

    /// <summary>The product of the group alphas above (and on) an object.</summary>
    public static float InheritedAlpha(Transform from)
    {
        float a = 1f;
        for (var t = from; t != null; t = t.parent)
        {
            var g = t.sceneObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            a *= g.alpha;
            if (g.ignoreParentGroups) return a;
        }
        return a;
    }
}
