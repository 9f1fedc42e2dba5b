/*
 * Boots a host with the script controller, message window and select window on one canvas, and
 * checks how the event cover, the picture slots and the skip button are set up and stacked. The
 * scene's build stores the controller in m_Scp, and the tests reach the other objects through it.
 * Nothing is played; the tests look at the state after the first frame.
 */
using Tavern.Content;

namespace Tavern.Content.Tests.Framework;

public class ScriptObjectsTests : IDisposable
{
    private readonly TestHost m_Host;
    /// <summary>
    /// Filled by the scene delegate while the host boots, so it is null until then and the tests
    /// may read it only after the constructor.
    /// </summary>
    private ScpController? m_Scp;

    public ScriptObjectsTests()
    {
        m_Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", _ =>
        {
            var system = new SceneObject("System");
            var canvas = FrameworkObjects.MakeCanvas("ScriptCanvas", 80, system.transform);
            m_Scp = ScriptObjects.Controller(system, canvas);
            ScriptObjects.MessageWindow(canvas);
            ScriptObjects.SelectWindow(canvas);
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), "CommonSystem");
        m_Host.Step();
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryDrawnRectangleOfTheScriptsObjectsLiesOnTheScreen()
    {
        OnScreen.AssertEveryRectangle();
    }

    [Fact]
    public void TheCoverIsClearAndLetsTouchesThroughAndThePictureSlotsAreEmpty()
    {
        var cover = m_Scp!.eventFadeImage!;
        Assert.Equal(0f, cover.color.a);
        Assert.False(cover.raycastTarget);
        // The cover spans the whole 1280 by 720 reference screen even while it is clear.
        Assert.Equal(new Vector2(1280f, 720f), cover.rectTransform!.GetWorldRect().size);
        Assert.Equal(3, m_Scp.eventImage.Length);
        Assert.All(m_Scp.eventImage, image =>
        {
            Assert.False(image.enabled);
            Assert.Null(image.sprite);
            Assert.False(image.raycastTarget);
        });
    }

    [Fact]
    public void AShownPictureAndTheSkipButtonLieOverTheCover()
    {
        var canvas = m_Scp!.eventFadeImage!.sceneObject.transform.parent!;
        int cover = m_Scp.eventFadeImage.sceneObject.transform.GetSiblingIndex();
        // Among siblings a higher index is drawn later and so lies on top; each picture must come
        // after the cover.
        Assert.All(m_Scp.eventImage, image => Assert.True(image.sceneObject.transform.GetSiblingIndex() > cover));
        Assert.True(m_Scp.skipButtonObject!.transform.GetSiblingIndex() > cover);
        // Sibling indexes compare only under one parent, so the skip button's check above means
        // something only if this holds.
        Assert.Same(canvas, m_Scp.skipButtonObject.transform.parent);
    }
}
