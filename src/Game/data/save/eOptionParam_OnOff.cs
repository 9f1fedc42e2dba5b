/// <summary>Values of an on/off option (vibration).</summary>
public enum eOptionParam_OnOff
{
    On = 0,
    Off = 1,
}
