/*
 * Checks walking by tap: a screen point becomes a point on the ground, the player walks to it, and
 * the cursor marks it until he has stood still for a while. The constructor builds what a tap
 * passes through, from the event system and main camera to the ground and a canvas with a button.
 * Pixel works the other way, giving the screen point for a spot on the ground. Host.Tap takes two
 * frames itself, so they count towards the distance walked.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.field;

/// <summary>
/// The field player in tap mode on the flat field: a ground to tap, a camera looking straight down, the tap cursor
/// and an interface canvas with one button. Frames are 0.1 s; the player walks 2 units a second.
/// </summary>
public sealed class MapPlayerTapTests : IDisposable
{
    private readonly FieldFixture m_Field = new();
    private readonly SceneObject m_Cursor;
    private readonly SceneObject m_Button;

    public MapPlayerTapTests()
    {
        GlobalParam.saveSystem.padMode = PAD_MODE.CHIP_TAP;
        Host.SetScreen(1280, 720);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // Pixel finds this camera through Camera.main, which goes by the tag.
        var camera = new SceneObject("FieldCamera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 30f, 0f);
        camera.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        camera.AddComponent<Camera>();
        MapAuthoring.Ground(-20f, -20f, 20f, 20f);
        m_Cursor = new SceneObject("Cursor");
        // Half size at first, so the later check for a scale of one shows that the tap sets it.
        m_Cursor.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        m_Cursor.SetActive(false);
        GlobalParam.objectSet.mapCursor = m_Cursor;
        var canvas = FrameworkObjects.MakeCanvas("MapUI", 5);
        UiFactory.Button("MenuButton", canvas, new Vector2(500f, -250f), () => { });
        m_Button = canvas.transform.Find("MenuButton")!.sceneObject;
        Host.Step();
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private MapPlayerController Player => m_Field.Player;

    private static Vector2 Pixel(float x, float z)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(x, 0f, z));
        return new Vector2(p.x, p.y);
    }

    [Fact]
    public void Hiding_the_field_interface_mid_walk_hides_the_tap_cursor_at_once()
    {
        // Six units take 30 frames, so after the tap's two and five more he is still on his way
        // and the cursor has no other reason to hide.
        Host.Tap(Pixel(6f, 0f));
        Host.Step(5);
        Assert.True(m_Cursor.activeSelf);

        Player.MoveStop(true);
        MFunc.SetUIEnable(false);

        // No frame has run since the interface was switched off; the check after five more shows
        // that no later update brings the cursor back.
        Assert.False(m_Cursor.activeSelf);
        Host.Step(5);
        Assert.False(m_Cursor.activeSelf);
    }

    [Fact]
    public void A_tap_walks_the_player_there_facing_his_way_and_the_cursor_hides_two_still_frames_after()
    {
        Host.Tap(Pixel(-2f, 0f));   // two frames: 0.4 of the 2 units walked

        Assert.True(m_Cursor.activeSelf);
        Assert.Equal(-2f, m_Cursor.transform.position.x, 3);
        Assert.Equal(Vector3.one, m_Cursor.transform.localScale);
        Assert.True(m_Field.Animator.GetBool("isWalk"));
        // the facing is the last frame's move ten times over: 0.2 to the left
        Assert.Equal((-2f, 0f), (MathF.Round(m_Field.Facing.x, 3), MathF.Round(m_Field.Facing.y, 3)));

        Host.Step(9);   // arrived in the tenth walking frame, seen standing in the next update
        Assert.Equal(-2f, m_Field.Position.x, 3);
        Assert.True(m_Cursor.activeSelf);
        Host.Step();    // the first still frame: 0.1 of the 0.2 s left
        Assert.False(m_Field.Animator.GetBool("isWalk"));
        Assert.True(m_Cursor.activeSelf);
        Host.Step();    // 0.2 s still
        Assert.False(m_Cursor.activeSelf);
    }

    /// <summary>
    /// Each row changes one condition on top of the constructor's working tap set-up, so a player
    /// who stays put does so because of that condition.
    /// </summary>
    public static TheoryData<string, Action<MapPlayerTapTests>> Ignored => new()
    {
        { "a frozen player", t => t.Player.SetFreezeFlag(true) },
        { "the stick mode", t => GlobalParam.saveSystem.padMode = PAD_MODE.JOY_STICK },
        { "a tap on a button", t => t.m_TapOnButton = true },
        { "a second finger on a button", t => t.m_SecondFingerOnButton = true },
    };

    /// <summary>
    /// The button's screen point is worked out in the test body, so the rows only raise these flags
    /// for it to read. xUnit makes a new instance for each case, so a flag never carries over.
    /// </summary>
    private bool m_TapOnButton;
    private bool m_SecondFingerOnButton;

    [Theory]
    [MemberData(nameof(Ignored))]
    public void A_tap_on_the_ground_does_not_move_the_player_for(string what, Action<MapPlayerTapTests> setUp)
    {
        setUp(this);
        var button = Host.ScreenPointOf("MapUI/MenuButton");
        // Finger 1 stays down on the button while another finger taps bare ground.
        if (m_SecondFingerOnButton) Host.TouchDown(button, 1);
        Host.Tap(m_TapOnButton ? button : Pixel(4f, 3f));
        // An accepted tap would have carried him about 2 units by now, too far to miss.
        Host.Step(10);

        Assert.True(Vector3.zero == m_Field.Position, what + ": " + m_Field.Position);
        Assert.False(m_Cursor.activeSelf);
    }

    [Fact]
    public void Freezing_mid_tap_walk_stops_the_player_at_once_and_a_stop_forgets_the_tap_for_after_the_release()
    {
        Host.Tap(Pixel(6f, 0f));
        Host.Step(3);   // 1.0 walked
        Player.SetFreezeFlag(true);
        var at = m_Field.Position;
        Host.Step(5);
        Assert.Equal(at, m_Field.Position);

        // Were the tap's target kept, the release would send him on towards x = 6, and five frames
        // would show it as one more unit.
        Player.MoveStop(true);
        Player.SetFreezeFlag(false);
        Host.Step(5);
        Assert.Equal(at, m_Field.Position);
    }
}

