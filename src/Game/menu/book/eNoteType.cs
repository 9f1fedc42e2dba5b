/// <summary>The story notes' tabs.</summary>
public enum eNoteType
{
    All = 0,
    Main = 1,
    Sub = 2,
    Max = 3,
}
