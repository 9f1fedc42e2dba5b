/*
 * Checks the sample movement controllers at two levels. The static velocity and direction
 * functions are called with plain numbers, while the components run on scene objects in the
 * fixture's host and are judged by where the object ends up. Frame time, position and input have
 * to be set before a Step, because the Step is what makes the controllers act on them. Every test
 * gets a fixture of its own, since xUnit builds a new instance of the class per test and disposes
 * it afterwards.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.debug;

/// <summary>The sample controllers on bodies: the camera body's slide and zoom, the walker's walk, fall and climb, the flyer.</summary>
public sealed class BodyControllerTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private InputState Input => m_Fx.Host.Runtime.Input;

    [Theory]
    [InlineData(0f, 0f, 2f, 0f, -2f)]
    [InlineData(1f, 0f, 0f, 0f, 5f)]
    [InlineData(0f, -1f, 0f, 0f, -5f)]
    [InlineData(1f, 1f, 0f, 0f, 5f)]     // forward wins over backward
    public void The_camera_body_slides_by_the_axes_unless_a_zoom_axis_is_held(float fire1, float fire2, float x, float y, float z)
    {
        // Slide speed 2 turns the axes (1, 0, -1) into (2, 0, -2). A held zoom axis replaces that
        // slide instead of adding to it: the result is forward times 5, or its negative for the
        // second axis.
        var v = CameraController.Velocity(new Vector3(1f, 0f, -1f), fire1, fire2, Vector3.forward, 2f, 5f);
        Assert.Equal(new Vector3(x, y, z), v);
    }

    [Fact]
    public void The_camera_body_moves_by_its_velocity_each_fixed_step()
    {
        // 0.04 s frames: two fixed steps of 0.02 s each
        m_Fx.Host.FrameTime = 0.04f;
        var o = new SceneObject("Camera");
        o.AddComponent<CameraController>().moveSpeed = 3f;
        o.AddComponent<Rigidbody>();
        Input.SetAxis("Horizontal", 1f);
        m_Fx.Host.Step();
        Assert.Equal(3f * 0.02f * 2f, o.transform.position.x, 4);
        m_Fx.Host.Step();
        Assert.Equal(3f * 0.02f * 4f, o.transform.position.x, 4);
        // The body keeps its velocity in units per second; the 0.02 s step length enters only when
        // the position advances.
        Assert.Equal(new Vector3(3f, 0f, 0f), o.GetComponent<Rigidbody>()!.velocity);
    }

    [Fact]
    public void The_walkers_direction_walks_in_its_facing_falls_by_one_frame_of_gravity_in_the_air_and_climbs_on_a_ladder()
    {
        var self = new SceneObject("Walker").transform;
        Assert.Equal(new Vector3(5f, 0f, 0f), PlayerController.Direction(self, 1f, 0f, false, true, 5f, 500f, 0.1f));
        // not gathered: every frame in the air is the same 50 down
        Assert.Equal(new Vector3(5f, -50f, 0f), PlayerController.Direction(self, 1f, 0f, false, false, 5f, 500f, 0.1f));
        // While climbing, the vertical axis drives y instead of z, and gravity is left out even
        // though the walker is not grounded.
        Assert.Equal(new Vector3(0f, 5f, 0f), PlayerController.Direction(self, 0f, 1f, true, false, 5f, 500f, 0.1f));
        // A quarter turn about y carries forward onto +x, so the same forward input must now come
        // out in x. The rotation leaves rounding errors, hence the comparison to 4 decimals.
        self.rotation = Quaternion.Euler(0f, 90f, 0f);
        var turned = PlayerController.Direction(self, 0f, 1f, false, true, 5f, 500f, 0.1f);
        Assert.Equal(5f, turned.x, 4);
        Assert.Equal(0f, turned.z, 4);
    }

    [Fact]
    public void A_character_body_lands_on_the_floor_under_it_and_is_grounded_there()
    {
        var floor = new SceneObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
        var o = new SceneObject("Body");
        o.transform.position = new Vector3(0f, 3f, 0f);
        var body = o.AddComponent<CharacterController>();
        m_Fx.Host.Step();
        // Unhindered, this move would end at y = -7; the floor stops the fall at 1.5 while the
        // sideways 0.5 is kept.
        body.Move(new Vector3(0.5f, -10f, 0f));
        // the floor's top is at 0.5, the body's feet a half height of 1 below its centre
        Assert.Equal(new Vector3(0.5f, 1.5f, 0f), o.transform.position);
        Assert.True(body.isGrounded);
        body.Move(new Vector3(0f, 2f, 0f));
        Assert.Equal(3.5f, o.transform.position.y);
        Assert.False(body.isGrounded);
    }

    [Fact]
    public void The_walker_climbs_while_inside_a_ladders_volume()
    {
        // The walker tells a ladder by this tag, so the object needs both the tag and a trigger
        // volume.
        var ladder = new SceneObject("Ladder") { tag = PlayerController.LADDER_TAG };
        ladder.AddComponent<BoxCollider>().isTrigger = true;
        var o = new SceneObject("Walker");
        o.AddComponent<BoxCollider>().isTrigger = true;
        // Starts 5 units away from the ladder at the origin, so that climbing is seen to switch on
        // by entering and off again by leaving.
        o.transform.position = new Vector3(5f, 0f, 0f);
        var walker = o.AddComponent<PlayerController>();
        m_Fx.Host.Step(2);
        Assert.False(walker.climbing);
        o.transform.position = Vector3.zero;
        m_Fx.Host.Step(2);
        Assert.True(walker.climbing);
        o.transform.position = new Vector3(5f, 0f, 0f);
        m_Fx.Host.Step(2);
        Assert.False(walker.climbing);
    }

    [Fact]
    public void The_flyer_rises_while_E_is_held_and_L_asks_for_its_pointer_lock_again()
    {
        m_Fx.Host.FrameTime = 0.25f;
        var o = new SceneObject("Flyer");
        o.AddComponent<CharacterController>();
        var flyer = o.AddComponent<FlyingPlayerController>();
        flyer.wantedLockMode = CursorLockMode.Locked;
        m_Fx.Host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        // Cleared by hand, so that the last assertion can only hold if the L key asked for the
        // lock again.
        Cursor.lockState = CursorLockMode.None;
        // No key up is queued, so E stays held through both of the following frames.
        Input.QueueKeyDown(KeyCode.E);
        Input.QueueKeyDown(KeyCode.L);
        m_Fx.Host.Step(2);
        // two frames of 0.25 s at 40 a second
        Assert.Equal(20f, o.transform.position.y, 4);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
    }
}
