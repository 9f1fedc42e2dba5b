/// <summary>Rows of the EventList table, in row order.</summary>
public enum EventListLabel
{
    NONE = 0,
    Num,
}
