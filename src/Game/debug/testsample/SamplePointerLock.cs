/// <summary>The sample walkers' pointer lock: asked for when they start and again on each press of L.</summary>
public static class SamplePointerLock
{
    public static void Start(CursorLockMode wanted) => Cursor.lockState = wanted;

    public static void Update(CursorLockMode wanted)
    {
        if (Input.GetKeyDown(KeyCode.L)) Cursor.lockState = wanted;
    }
}
