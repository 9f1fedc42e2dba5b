/// <summary>Play state of the running script.</summary>
public enum eScpPlaing
{
    NONE = 0,
    LOADING = 1,
    PLAING = 2,
    END = 3,
}
