/// <summary>Values of the quality level.</summary>
public enum eOptionParam_GameMode
{
    Normal = 0,
    Fastest = 1,
}
