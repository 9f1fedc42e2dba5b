/// <summary>How the player walks on a field map: with the stick or by tapping the ground.</summary>
public enum PAD_MODE
{
    JOY_STICK = 0,
    CHIP_TAP = 1,
}
