/// <summary>Values of the message speed of event scripts.</summary>
public enum eOptionParam_ScpSpeed
{
    Normal = 0,
    Skip = 1,
}
