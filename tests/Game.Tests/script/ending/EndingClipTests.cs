using Ending;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.script.ending;

/// <summary>The staff roll's pieces: the picture and credit clips, the drifting clouds and the colour copy.</summary>
public sealed class EndingClipTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private static SceneObject RectUnder(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateRect(name, parent.transform);
        o.rectTransform!.anchoredPosition = position;
        o.rectTransform.sizeDelta = size;
        return o;
    }

    // five pictures in a 10 s clip, played at these clip times in order
    private static readonly double[] s_Frames =
        Enumerable.Range(0, 36).Select(i => i * 0.25).Concat(new[] { 8.95, 9.0, 9.25, 9.5, 9.75, 9.95, 10.0 }).ToArray();

    private (Image[] images, RectTransform[] rects) PlayPicturesTo(double until)
    {
        var parent = SceneObject.CreateRect("Pictures");
        var connect = parent.AddComponent<Ending_ScreenShot_Connect>();
        var rects = new RectTransform[5];
        var images = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            var o = RectUnder(parent, "Picture" + i, Vector2.zero, new Vector2(100f, 100f));
            images[i] = o.AddComponent<Image>();
            rects[i] = o.rectTransform!;
        }
        connect.childRects = rects;
        var clip = new TimelineClip("screenshot", 0, 10);
        var shot = (Ending_ScreenShot)new Ending_ScreenShot_Asset { ParentRect = parent.rectTransform }.CreatePlayable();
        shot.OnGraphStart(clip);
        Assert.All(images, im => Assert.Equal(new Color(1f, 1f, 1f, 0f), im.color));
        foreach (double t in s_Frames.Where(t => t <= until + 1e-9)) shot.ProcessFrame(clip, t);
        return (images, rects);
    }

    [Theory]
    // a picture a 2 s slot: the third starts at 4 s at 1.1 times its size and is fully shown at 4.5 s
    [InlineData(0.0, new[] { 0f, 0f, 0f, 0f, 0f }, 1.1f)]
    [InlineData(2.25, new[] { 1f, 0.5f, 0f, 0f, 0f }, 1.1f)]
    [InlineData(4.0, new[] { 1f, 1f, 0f, 0f, 0f }, 1.1f)]
    [InlineData(4.25, new[] { 1f, 1f, 0.5f, 0f, 0f }, 1.05f)]
    [InlineData(4.5, new[] { 1f, 1f, 1f, 0f, 0f }, 1f)]
    [InlineData(8.75, new[] { 1f, 1f, 1f, 1f, 1f }, 1f)]
    // all five fade out together from 8.95 s and are gone from 9.95 s
    [InlineData(8.95, new[] { 1f, 1f, 1f, 1f, 1f }, 1f)]
    [InlineData(9.5, new[] { 0.45f, 0.45f, 0.45f, 0.45f, 0.45f }, 1f)]
    [InlineData(9.95, new[] { 0f, 0f, 0f, 0f, 0f }, 1f)]
    [InlineData(10.0, new[] { 0f, 0f, 0f, 0f, 0f }, 1f)]
    public void Pictures_come_one_a_slot_and_leave_together(double t, float[] alphas, float thirdScale)
    {
        var (images, rects) = PlayPicturesTo(t);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(alphas[i], images[i].color.a, 3);
            Assert.Equal((1f, 1f, 1f), (images[i].color.r, images[i].color.g, images[i].color.b));
        }
        Assert.Equal(thirdScale, rects[2].localScale.x, 3);
        Assert.Equal(thirdScale, rects[2].localScale.y, 3);
    }

    [Theory]
    // a 3 s credit: fully shown from 0.5 s to 2.4 s, gone again at 2.9 s
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 0.5f)]
    [InlineData(0.5, 1f)]
    [InlineData(1.5, 1f)]
    [InlineData(2.4, 1f)]
    [InlineData(2.65, 0.5f)]
    [InlineData(2.9, 0f)]
    [InlineData(3.0, 0f)]
    public void A_credit_fades_in_and_out_inside_its_clip(double t, float alpha)
    {
        var text = SceneObject.CreateRect("Credit").AddComponent<Text>();
        var clip = new TimelineClip("text_01", 4, 3);
        var credit = new Ending_Text_Asset { TargetText = text, Message = "Music\\nSomeone" }.CreatePlayable();
        credit.OnBehaviourPlay(clip);
        Assert.Equal("Music\nSomeone", text.text);
        Assert.Equal(0f, text.color.a);
        credit.ProcessFrame(clip, t);
        Assert.Equal(alpha, text.color.a, 3);
    }

    [Theory]
    // 600 units a second are 10 a frame; a cloud 200 wide has left once its middle is 100 past the left edge
    [InlineData(-85f, 1, -95f)]
    [InlineData(-95f, 1, 1380f)]
    [InlineData(300f, 3, 270f)]
    public void A_cloud_that_has_left_on_the_left_comes_in_on_the_right(float x, int frames, float after)
    {
        var parent = SceneObject.CreateRect("Sky");
        parent.rectTransform!.sizeDelta = new Vector2(1280f, 720f);
        var cloud = RectUnder(parent, "Cloud", new Vector2(x, 50f), new Vector2(200f, 100f));
        var move = parent.AddComponent<Ending_CloudMove>();
        move.TargetImage = new[] { cloud.rectTransform };
        move.Speed = new[] { 600f };
        m_Fx.Host.Step();   // its start takes the parent
        cloud.rectTransform!.anchoredPosition = new Vector2(x, 50f);
        m_Fx.Host.Step(frames);
        Assert.Equal(after, cloud.rectTransform.anchoredPosition.x, 2);
        Assert.Equal(50f, cloud.rectTransform.anchoredPosition.y);
    }

    [Fact]
    public void The_targets_take_the_base_colour_at_their_own_alpha_and_follow_it()
    {
        var o = SceneObject.CreateRect("Tint");
        var baseImage = RectUnder(o, "Base", Vector2.zero, Vector2.one).AddComponent<Image>();
        var target = RectUnder(o, "Target", Vector2.zero, Vector2.one).AddComponent<Image>();
        baseImage.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var copy = o.AddComponent<Ending_ImageColorCopy>();
        copy.BaseImage = baseImage;
        copy.TargetImage = new[] { target };
        copy.Alpha = 0.5f;
        m_Fx.Host.Step();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), target.color);

        // a change of the base's alpha alone is not copied: the targets keep their own
        baseImage.color = new Color(0.2f, 0.4f, 0.6f, 0.1f);
        target.color = Color.black;
        m_Fx.Host.Step();
        Assert.Equal(Color.black, target.color);

        baseImage.color = new Color(0.9f, 0.4f, 0.6f, 1f);
        m_Fx.Host.Step();
        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 0.5f), target.color);
    }

    [Fact]
    public void Without_a_base_the_last_colour_is_kept_and_only_a_new_alpha_is_written()
    {
        var o = SceneObject.CreateRect("Tint");
        var target = RectUnder(o, "Target", Vector2.zero, Vector2.one).AddComponent<Image>();
        target.color = Color.black;
        var copy = o.AddComponent<Ending_ImageColorCopy>();
        copy.TargetImage = new[] { target };
        m_Fx.Host.Step();
        // white at alpha 1 is what it last wrote: nothing to do
        Assert.Equal(Color.black, target.color);
        copy.Alpha = 0.25f;
        m_Fx.Host.Step();
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), target.color);
    }
}
