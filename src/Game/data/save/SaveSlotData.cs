/// <summary>One saved game.</summary>
public class SaveSlotData
{
}
