/*
 * Checks that an object template finds the builder registered under its path in the running host,
 * whether the template comes from a bundle or is made by hand.
 */
namespace Tavern.Engine.Tests.Bundles;

public class ObjectTemplateAssetTests
{
    [Fact]
    public void A_template_read_from_a_bundle_builds_through_its_registered_builder()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Main", _ => { }).AddTemplate("Menu/MenuTop", () => new SceneObject("MenuTopRoot")), "Main");
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var template = bundle.LoadAsset<ObjectTemplateAsset>("MenuTop")!;
        Assert.Equal("Menu/MenuTop", template.Resolve()!.name);
        var made = template.Instantiate();
        Assert.Equal("MenuTopRoot", made!.name);
        // The builder runs again on each call, so two instances are two objects.
        Assert.NotSame(made, template.Instantiate());
    }

    [Fact]
    public void A_template_whose_builder_is_not_registered_makes_nothing_and_says_so()
    {
        using var host = TestHost.Boot();
        // The host boots with no templates, so the lookup fails; the log names the path, not the
        // asset name.
        var template = new ObjectTemplateAsset("Lost", "Menu/Lost");
        Assert.Null(template.Instantiate());
        Assert.True(host.Log.ContainsText("Object template 'Menu/Lost' is not registered"));
    }
}
