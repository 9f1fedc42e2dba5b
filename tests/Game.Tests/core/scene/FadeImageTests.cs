/// <summary>
/// Checks an image that covers the screen through a cutout mask, driven by a range from 0,
/// uncovered, to 1, fully covered. Cover builds one with its material and mask in place before it
/// starts, and the tests then read back the shader properties. The image works on a private copy of
/// its material, so its settings must not leak into the shared one.
/// </summary>
public class FadeImageTests : IDisposable
{
    private readonly TestHost m_Host = TestHost.Boot();

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Material and mask are set while the object is inactive, so that the image finds them when it
    /// starts. The step then lets it run one frame before a test looks at it.
    /// </summary>
    private wLib.FadeImage Cover(Material? material)
    {
        var o = SceneObject.CreateRect("Mask");
        o.SetActive(false);
        var image = o.AddComponent<wLib.FadeImage>();
        image.material = material;
        image.maskTexture = new Texture2D("mask_star", 64, 64);
        o.SetActive(true);
        m_Host.Step();
        return image;
    }

    [Fact]
    public void ACoverDrawsWithItsOwnCopyOfTheMaterialAndItsMaskAndColour()
    {
        var shared = new Material("cutout", "Tavern/Fade");
        var image = Cover(shared);
        Assert.NotSame(shared, image.material);
        Assert.Equal("mask_star", image.material!.GetTexture("_MaskTex"));
        Assert.Equal(Color.white, image.material.GetColor("_Color"));
        // The mask was written to the copy only, so the shared material never gained the property.
        Assert.False(shared.HasProperty("_MaskTex"));
    }

    /// <summary>
    /// The shader counts the other way, so it receives 1 - range: 0.25 becomes 0.75. At 0 nothing
    /// is covered and the graphic is switched off rather than drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0.25f, 0.75f, true)]
    [InlineData(0f, 1f, false)]
    public void TheRangeSetsTheCutoutAndSwitchesTheGraphicOffAt0(float range, float shaderRange, bool enabled)
    {
        var image = Cover(new Material("cutout", "Tavern/Fade"));
        image.Range = range;
        Assert.Equal(range, image.Range);
        Assert.Equal(shaderRange, image.material!.GetFloat("_Range"));
        Assert.Equal(enabled, image.enabled);
    }

    [Fact]
    public void ParametersChangeOnlyWhatDiffers()
    {
        var image = Cover(new Material("cutout", "Tavern/Fade"));
        var before = image.material!;
        // Materials are compared by name, so a different shader under the same name does not
        // replace the copy.
        image.SetParamater(image.maskTexture, new Material("cutout", "Other/Shader"), image.color);
        Assert.Same(before, image.material);   // same texture, colour and material name: nothing

        // A null material means keep the present one, and the new colour is written to that same
        // copy.
        image.SetParamater(image.maskTexture, null, Color.red);
        Assert.Same(before, image.material);
        Assert.Equal(Color.red, before.GetColor("_Color"));

        var wipe = new Texture2D("mask_wipe", 64, 64);
        image.SetParamater(wipe, new Material("wipe", "Tavern/Fade"), Color.red);
        Assert.NotSame(before, image.material);
        Assert.Equal("mask_wipe", image.material!.GetTexture("_MaskTex"));
        Assert.Equal(Color.red, image.material.GetColor("_Color"));
    }
}
