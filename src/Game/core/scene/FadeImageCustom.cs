/// <summary>The full-screen cover: one material while covering, another while uncovering.</summary>
public class FadeImageCustom : Behaviour
{
    private static readonly int COLOR = Shader.PropertyToID("_Color");
    private static readonly int ALPHA = Shader.PropertyToID("_Alpha");

    public Image? fedeImage;
    public Material? fedeOutMaterial;
    public Material? fedeInMaterial;
    public float cutoutRange;

    /// <summary>
    /// Sets how much is covered, from 0 for uncovered upwards; the value is remembered even when
    /// there is no living image to draw it.
    /// </summary>
    public void SetRange(int type, float range, Color fade_color)
    {
        cutoutRange = range;
        UpdateMaskCutout(type, range, fade_color);
    }

    public float GetRange() => cutoutRange;

    private void UpdateMaskCutout(int type, float range, Color fade_color)
    {
        if (!fedeImage.IsAlive()) return;
        fedeImage.enabled = true;
        // Type 1 and type -1 pick a material; another type keeps the present one.
        if (type == 1) fedeImage.material = fedeInMaterial;
        else if (type == -1) fedeImage.material = fedeOutMaterial;
        var material = fedeImage.material;
        if (material is not null)
        {
            material.SetColor(COLOR, fade_color);
            // The shader value runs against the range: a range of 0.25 gives 0.75.
            material.SetFloat(ALPHA, 1f - range);
        }
        // At zero the image is switched off altogether; the next call switches it on again before
        // drawing.
        if (range <= 0f) fedeImage.enabled = false;
    }
}
