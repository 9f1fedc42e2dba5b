/// <summary>The summaries of the save slots.</summary>
public class SaveSlotHeaderSet
{
}
