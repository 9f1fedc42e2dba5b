using System.Collections;

/// <summary>Builds the sound manager's entries from the music and sound-effect tables, in one step.</summary>
public class SoundInitializer : Behaviour
{
    public const int BGMRowCount = 29;
    public const int SERowCount = 122;
    // the ending theme plays once; every other track loops
    public const int NoLoopBGMRow = 28;

    public SoundManager? soundManager;

    /// <summary>The loading sequence's step: reads the tables of the root object's table service.</summary>
    public IEnumerator InitSystemWait()
    {
        if (!GameSystem.IsActive(false))
        {
            Log.Error("[SoundInitializer] no table service: the sound tables stay empty");
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return InitSystemWait(GameSystem.I!.excel);
    }

    public IEnumerator InitSystemWait(ExcelDBController excelDB)
    {
        if (!soundManager.IsAlive()) yield break;
        soundManager.Initialize();
        for (int id = 1; id <= BGMRowCount; id++)
        {
            var row = excelDB.GetData((BGMLabel)id);
            soundManager.AddBGMSoundInfo(new SoundInfo(id, row?.FilePath ?? "", row?.Volume ?? 0f, id != NoLoopBGMRow));
        }
        for (int id = 1; id <= SERowCount; id++)
        {
            var row = excelDB.GetData((SELabel)id);
            soundManager.AddSESoundInfo(new SoundInfo(id, row?.FilePath ?? "", row?.Volume ?? 0f, false,
                row?.MultipleAfter ?? false, row?.MultipleSkip ?? false));
        }
        soundManager.isActive = true;
    }
}
