/*
 * Checks what Objects.Instantiate carries over from a live object and what it resets. Settings
 * such as clips, assets and field values come along, while playback starts anew and listeners that
 * point into the copied object are turned to the copy. Both tests build an original in a booted
 * scene, clone it, then act on one side and look at both.
 */
namespace Tavern.Engine.Tests.UI;

/// <summary>Copies of live objects (list rows made from a row in the scene) get their own state and listeners.</summary>
public class CloneTests
{
    [Fact]
    public void A_cloned_row_button_calls_its_own_row()
    {
        var journal = new System.Text.StringBuilder();
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            var proto = UiFixture.Image(c.transform, "Row", 0, 0, 200, 100).sceneObject;
            var item = proto.AddComponent<RowItem>();
            item.journal = journal;
            // The listener is bound to the prototype's own RowItem. Unless the clone's listener is
            // turned to the clone's RowItem, a tap on either row would report the prototype's
            // number.
            proto.AddComponent<Button>().onClick.AddListener(item.OnClick);
        });
        var canvas = host.FindObject("Canvas").transform;
        var proto = host.FindObject("Canvas/Row");
        for (int i = 1; i <= 2; i++)
        {
            var row = Objects.Instantiate(proto, canvas);
            row.name = "Row" + i;
            // Only the number is set on a clone. Its journal reference comes with the copy, so the
            // clones write into one shared text.
            row.GetComponent<RowItem>()!.number = i;
            // The rows are 200 wide and stand at 300 and 600, clear of the prototype at 0, so a
            // tap can hit only one.
            row.rectTransform!.anchoredPosition = new Vector2(300 * i, 0);
        }
        host.Step();
        host.Tap("Canvas/Row2");
        host.Tap("Canvas/Row1");
        Assert.Equal("row 2;row 1;", journal.ToString());
        // The copied listener is redirected, not joined by a second one.
        Assert.Equal(1, host.Find<Button>("Canvas/Row2").onClick.listenerCount);
    }

    [Fact]
    public void Clones_of_animated_sounding_and_effect_objects_start_afresh()
    {
        var ctrl = new AnimatorController("c") { defaultState = "off" };
        ctrl.states.Add(new AnimatorState("off", 1f));
        ctrl.states.Add(new AnimatorState("on", 1f));
        using var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            var o = new SceneObject("Fx");
            o.AddComponent<Animator>().runtimeAnimatorController = ctrl;
            var src = o.AddComponent<AudioSource>();
            // Off for the sound and the timeline, so that a copy found playing could only have
            // taken that over from the original.
            src.playOnAwake = false;
            src.clip = new AudioClip("se", 10f);
            o.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset("fx", 1f, loop: true);
            var d = o.AddComponent<PlayableDirector>();
            d.playOnAwake = false;
            d.playableAsset = new TimelineAsset("t", 3.0);
        }), "s");
        host.Step();
        var original = host.FindObject("Fx");
        original.GetComponent<Animator>()!.Play("on", 0, 0.5f);
        original.GetComponent<AudioSource>()!.Play();
        original.GetComponent<PlayableDirector>()!.Play();
        host.Step(6);

        var copy = Objects.Instantiate(original);
        var anim = copy.GetComponent<Animator>()!;
        Assert.Equal("off", anim.GetCurrentAnimatorStateInfo(0).name);
        Assert.False(copy.GetComponent<AudioSource>()!.isPlaying);
        Assert.Equal("se", copy.GetComponent<AudioSource>()!.clip!.name);
        var copyFx = copy.GetComponent<ParticleSystem>()!;
        var main = copyFx.main;
        // Both particle systems were set up from one effect asset, so this shows that changing the
        // copy's loop does not reach the original.
        main.loop = false;
        Assert.True(original.GetComponent<ParticleSystem>()!.main.loop);
        var dir = copy.GetComponent<PlayableDirector>()!;
        Assert.Equal("t", dir.playableAsset!.name);
        Assert.False(dir.isPlaying);

        anim.Play("on", 0, 0f);
        host.Step(6);
        Assert.Equal(0.1f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        // The original began at 0.5 of a 1 s state and has run 12 frames, 0.2 s, giving 0.7. The
        // copy ran only the last six from 0, giving 0.1.
        Assert.Equal(0.7f, original.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.True(original.GetComponent<AudioSource>()!.isPlaying);
    }
}
