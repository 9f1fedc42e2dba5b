/// <summary>Rows of the EventNote table, in row order.</summary>
public enum EventNoteLabel
{
    NONE = 0,
    Num,
}
