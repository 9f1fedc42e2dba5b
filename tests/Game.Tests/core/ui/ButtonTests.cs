/*
 * Checks how buttons tint their images and labels by state, and how a SpriteChanger swaps and
 * sizes its sprite. The constructor boots a host with one scene holding a command button driven by
 * a colour table, a tab whose label is recoloured by its button, and a sign with two sprites. It
 * then steps one frame, so each test starts after the components have had their first frame. Tests
 * find objects by path, change them or touch them, and step again where the result is expected a
 * frame later.
 */
using Tavern.Content;

public class ButtonTests : IDisposable
{
    private readonly TestHost m_Host;

    public ButtonTests()
    {
        m_Host = TestHost.Boot(new SceneSet().AddScene("Main", _ =>
        {
            var canvas = FrameworkObjects.MakeCanvas("Canvas", 0);
            var command = UiFactory.Rect("Command", canvas, new Vector2(-300f, 0f), new Vector2(200f, 80f));
            var icon = command.AddComponent<Image>();
            var table = command.AddComponent<ButtonExDoStateTransition>();
            // The table and its lists are filled before ButtonEx is added, so they are complete by
            // the time the button exists.
            table.colorType = ButtonExColorType.Command;
            table.imageList.Add(icon);
            var caption = UiFactory.Label("Label", command, Vector2.zero, new Vector2(200f, 80f), "Attack");
            table.textMeshList.Add(caption);
            command.AddComponent<ButtonEx>();

            var tab = UiFactory.Rect("Tab", canvas, new Vector2(300f, 0f), new Vector2(200f, 80f));
            tab.AddComponent<Image>();
            var faded = UiFactory.Label("Label", tab, Vector2.zero, new Vector2(200f, 80f), "Items");
            // Three different channel values make a lost or swapped colour visible, and the low
            // alpha shows whether the label is made opaque.
            faded.color = new Color(1f, 0.5f, 0.25f, 0.3f);
            tab.AddComponent<ChildColorChangeButton>();

            var sign = UiFactory.Rect("Sign", canvas, new Vector2(0f, 200f), new Vector2(32f, 32f));
            sign.AddComponent<Image>();
            var changer = sign.AddComponent<SpriteChanger>();
            changer.spriteList = new[] { new Sprite("sign_open", 64, 32), new Sprite("sign_closed", 48, 48) };
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), "Main");
        m_Host.Step();
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ACommandButtonTintsItsImagesAndLabelsByState()
    {
        var button = m_Host.Find<ButtonEx>("Canvas/Command");
        var icon = m_Host.Find<Image>("Canvas/Command");
        var caption = m_Host.Find<Text>("Canvas/Command/Label");
        Assert.Equal(Color.white, icon.color);

        button.interactable = false;
        m_Host.Step();
        // In the command table disabled halves the alpha of image and label alike, and the label
        // stays white; the normal table tested below keeps both opaque and greys the label
        // instead.
        Assert.Equal(new Color(144f / 255f, 144f / 255f, 144f / 255f, 0.5f), icon.color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), caption.color);

        button.interactable = true;
        // The button has to be interactable again before the touch, as the colour expected next is
        // the pressed one, 200 / 255 or about 0.78 grey.
        var at = m_Host.ScreenPointOf("Canvas/Command");
        m_Host.TouchDown(at);
        m_Host.Step();
        Assert.Equal(new Color(200f / 255f, 200f / 255f, 200f / 255f), icon.color);
        Assert.Equal(Color.white, caption.color);
        m_Host.TouchUp(at);
        m_Host.Step();
    }

    [Fact]
    public void TheNormalTableGreysTheLabelWhenDisabled()
    {
        var table = m_Host.Find<ButtonExDoStateTransition>("Canvas/Command");
        table.colorType = ButtonExColorType.Normal;
        // Called directly on the table, so the colours are read at once, without stepping a frame.
        table.DoStateTransition(ButtonExState.Disabled);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), m_Host.Find<Text>("Canvas/Command/Label").color);
        Assert.Equal(new Color(144f / 255f, 144f / 255f, 144f / 255f), m_Host.Find<Image>("Canvas/Command").color);
    }

    [Fact]
    public void ALabelHalfTransparentInTheSceneBecomesOpaqueOnTheFirstNormalStateKeepingItsColour()
    {
        var label = m_Host.Find<Text>("Canvas/Tab/Label");
        // The alpha of 0.3 given in the scene has already become 1 during the constructor's step.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), label.color);

        m_Host.Find<ChildColorChangeButton>("Canvas/Tab").interactable = false;
        m_Host.Step();
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), label.color);
    }

    [Fact]
    public void TheSpriteChangerShowsOneSpriteOfItsListAndSizesItWhenAsked()
    {
        var changer = m_Host.Find<SpriteChanger>("Canvas/Sign");
        var image = m_Host.Find<Image>("Canvas/Sign");
        changer.SetEnable(false);
        // The object was switched off just before, so this also shows that choosing a sprite
        // switches it on again.
        changer.ChangeSprite(1, true);

        Assert.True(changer.sceneObject.activeSelf);
        Assert.Equal("sign_closed", image.sprite!.name);
        Assert.Equal(new Vector2(48f, 48f), image.rectTransform!.sizeDelta);
        Assert.Equal(1, changer.GetSpriteNo());

        changer.ChangeSprite(0, false);
        // Sprite 0 is 64 by 32, so an unchanged 48 by 48 proves that false leaves the size alone.
        Assert.Equal(new Vector2(48f, 48f), image.rectTransform.sizeDelta);
        changer.SetColor(Color.red);
        Assert.Equal(Color.red, image.color);
    }
}
