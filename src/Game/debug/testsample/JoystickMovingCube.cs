/// <summary>Moves its object by the on-screen stick's deflection, a tenth of a unit a frame at full tilt.</summary>
public class JoystickMovingCube : Behaviour
{
    public const float SPEED = 0.1f;

    protected override void Update()
    {
        if (!JoystickManager.IsActive(true)) return;
        var stick = JoystickManager.I!.GetPosition();
        transform.position += new Vector3(stick.x, stick.y, 0f) * SPEED;
    }
}
