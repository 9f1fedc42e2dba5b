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
        var camera = new SceneObject("FieldCamera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 30f, 0f);
        camera.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        camera.AddComponent<Camera>();
        MapAuthoring.Ground(-20f, -20f, 20f, 20f);
        m_Cursor = new SceneObject("Cursor");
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
        Host.TapAt(Pixel(6f, 0f));
        Host.Step(5);
        Assert.True(m_Cursor.activeSelf);

        Player.MoveStop(true);
        MFunc.SetUIEnable(false);

        Assert.False(m_Cursor.activeSelf);
        Host.Step(5);
        Assert.False(m_Cursor.activeSelf);
    }
}
