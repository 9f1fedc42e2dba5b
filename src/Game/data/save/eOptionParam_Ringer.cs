/// <summary>Values of the ringer option; stored, nothing reads it.</summary>
public enum eOptionParam_Ringer
{
    On = 0,
    Off = 1,
}
