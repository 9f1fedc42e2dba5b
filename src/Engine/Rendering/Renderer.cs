namespace Tavern.Engine;

/// <summary>
/// Something a camera draws: its materials, its place in a baked lightmap, and whether a camera saw it in the
/// last render step (<see cref="isVisible"/>). It is seen when its object's position is in a camera's view.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] m_Shared = Array.Empty<Material>();
    [NonSerialized] private Material[]? m_Instances;

    /// <summary>The materials as assigned, shared with whatever else uses them.</summary>
    public Material[] sharedMaterials
    {
        get => (Material[])m_Shared.Clone();
        set { m_Shared = value is null ? Array.Empty<Material>() : (Material[])value.Clone(); m_Instances = null; }
    }

    public Material? sharedMaterial
    {
        get => m_Shared.Length > 0 ? m_Shared[0] : null;
        set => sharedMaterials = value is null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>This renderer's own copies of its materials, made on first use; changing them changes nothing else.</summary>
    public Material[] materials
    {
        get
        {
            m_Instances ??= m_Shared.Select(m => new Material(m)).ToArray();
            m_Shared = m_Instances;
            return (Material[])m_Instances.Clone();
        }
        set => sharedMaterials = value;
    }

    public Material? material
    {
        get => m_Shared.Length == 0 ? null : materials[0];
        set => sharedMaterial = value;
    }

    /// <summary>Index into the scene's lightmap list; -1 for none.</summary>
    public int lightmapIndex { get; set; } = -1;

    /// <summary>Where in the lightmap the renderer's lighting lies: scale x, scale y, offset x, offset y.</summary>
    public Vector4 lightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    public int sortingOrder { get; set; }

    /// <summary>Whether some camera saw it in the last render step.</summary>
    public bool isVisible { get; internal set; }

    protected override void OnEnable() => RenderSystem.Current?.Register(this);

    protected override void OnDisable()
    {
        RenderSystem.Current?.Unregister(this);
        isVisible = false;
    }
}
