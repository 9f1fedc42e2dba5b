namespace Ending;

/// <summary>Gives its target images the base image's colour at its own alpha, whenever either changes.</summary>
public class Ending_ImageColorCopy : Behaviour
{
    public Image? BaseImage;
    public Image?[] TargetImage = Array.Empty<Image?>();
    public float Alpha = 1f;
    public Color bufColor = Color.white;

    protected override void Update()
    {
        var source = BaseImage.IsAlive() ? BaseImage!.color : bufColor;
        if (Alpha == bufColor.a && source.r == bufColor.r && source.g == bufColor.g && source.b == bufColor.b) return;
        bufColor = new Color(source.r, source.g, source.b, Alpha);
        foreach (var image in TargetImage)
            if (image.IsAlive()) image!.color = bufColor;
    }
}
