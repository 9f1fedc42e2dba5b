/// <summary>The summaries of the twelve save slots and the player slot last saved or loaded.</summary>
public class SaveSlotHeaderSet
{
    public const int HEADER_NUM = 12;

    public SaveSlotHeader[]? header;
    public int selectSlot;

    public SaveSlotHeaderSet()
    {
        header = new SaveSlotHeader[HEADER_NUM];
        for (int i = 0; i < header.Length; i++) header[i] = new SaveSlotHeader();
    }

    /// <summary>A header array of another length becomes twelve, keeping the first entries; a missing one stays missing.</summary>
    public void Check()
    {
        if (header is null || header.Length == HEADER_NUM) return;
        var old = header;
        header = new SaveSlotHeader[HEADER_NUM];
        for (int i = 0; i < HEADER_NUM; i++)
            header[i] = i < old.Length && old[i] is not null ? old[i] : new SaveSlotHeader();
    }
}
