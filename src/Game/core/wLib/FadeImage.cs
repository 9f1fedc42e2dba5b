namespace wLib;

/// <summary>A cover cut out by a mask texture; its material is its own copy.</summary>
public class FadeImage : Image
{
    private static readonly int RANGE = Shader.PropertyToID("_Range");
    private static readonly int COLOR = Shader.PropertyToID("_Color");

    public Texture? maskTexture;
    public float cutoutRange;

    public float Range
    {
        get => cutoutRange;
        set
        {
            cutoutRange = value;
            UpdateMaskCutout(value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (material is not null) material = new Material(material);
    }

    protected override void Start()
    {
        base.Start();
        UpdateMaskTexture(maskTexture);
    }

    public void UpdateMaskTexture(Texture? texture)
    {
        if (material is null) return;
        material.SetTexture("_MaskTex", texture);
        material.SetColor(COLOR, color);
    }

    public void SetParamater(Texture? _texture, Material? _material, Color _color)
    {
        bool sameMaterial = (_material is null && material is null)
            || (_material is not null && material is not null && _material.name == material.name);
        if (ReferenceEquals(_texture, maskTexture) && _color == color && sameMaterial) return;

        bool materialChanged = false, textureChanged = false, colorChanged = false;
        if (_material is not null && (material is null || material.name != _material.name))
        {
            material = new Material(_material);
            materialChanged = true;
        }
        if (!ReferenceEquals(_texture, maskTexture))
        {
            maskTexture = _texture;
            textureChanged = true;
        }
        if (_color != color)
        {
            color = _color;
            colorChanged = true;
        }
        if (material is null) return;
        if (materialChanged || textureChanged) material.SetTexture("_MaskTex", maskTexture);
        if (materialChanged || colorChanged) material.SetColor(COLOR, color);
    }

    private void UpdateMaskCutout(float range)
    {
        enabled = true;
        material?.SetFloat(RANGE, 1f - range);
        if (range <= 0f) enabled = false;
    }
}
