public enum JOYSTICK_TYPE
{
    NORMAL = 0,
    FREE = 1,
    // no type: forces the current one to be applied again
    MAX = 2,
}
