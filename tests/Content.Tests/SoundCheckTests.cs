/*
 * Runs the sound check over the shipped sheets and compares the lines it reports with the expected
 * ones. Each test edits its own ShippedSheetCopy first and then calls Check, which compiles the
 * copy and passes the tables on with a set of clip names. The set of shipped clips is static and
 * shared by the tests, so a test that needs a clip gone removes it from a copy.
 */
using Tavern.Content.Tests.Tables;
using Tavern.ContentBuild;
using Tavern.TestSupport;

namespace Tavern.Content.Tests;

/// <summary>The build's check that every sound a row of the content plays has its clip in the bundle "sound".</summary>
public sealed class SoundCheckTests : IDisposable
{
    private readonly ShippedSheetCopy m_Sheets = new();

    private static readonly HashSet<string> s_ShippedClips = SoundChecks.ReadClips(Path.Combine(RepoPaths.Root, "src", "Content"))!;

    public void Dispose() => m_Sheets.Dispose();

    private List<string> Check(IReadOnlySet<string> clips)
    {
        var result = m_Sheets.Compile();
        // Stops here if an edit broke the compile, so that a sheet refusal is not mistaken for a
        // sound fault; ten refusals are enough for the message.
        Assert.True(result.Succeeded, string.Join("\n", result.Refusals.Take(10)));
        return SoundChecks.Check(result.Tables, clips);
    }

    [Fact]
    public void The_shipped_content_backs_every_sound_row_with_a_clip()
    {
        Assert.Empty(Check(s_ShippedClips));
        // also the rows only the code plays: the battle's buttons, its start jingle and every other row
        foreach (var sheet in new[] { "SE", "BGM" })
        {
            // Skips the header and blank lines; cell 0 is then the row's label and cell 1 its
            // path.
            var lines = File.ReadAllLines(Path.Combine(RepoPaths.SheetsFolder, sheet + ".tsv")).Skip(1).Where(l => l.Length > 0);
            foreach (var line in lines)
            {
                var cells = line.Split('\t');
                Assert.True(s_ShippedClips.Contains(SoundChecks.ClipName(cells[1])), $"{sheet} row {cells[0]}: no clip for {cells[1]}");
            }
        }
    }

    public static TheoryData<string, string, string, string, string> Plays => new()
    {
        // sheet, row, column, value, the one line expected; the clip taken away is the one the value names
        { "EnemyUnit", "ENEMY_UNIT_001", "BGM", "BGM_BATTLE_02", "sound: BGM row BGM_BATTLE_02 (played by EnemyUnit ENEMY_UNIT_001) has no clip \"bgm_battle_02\"" },
        { "MapScene", "VILLAGE_01", "BGM", "BGM_EVENT_03", "sound: BGM row BGM_EVENT_03 (played by MapScene VILLAGE_01) has no clip \"bgm_event_03\"" },
        { "Effect", "EFFECT_BTTLE_001", "SE", "NONE|SE_BATTLE_030|NONE", "sound: SE row SE_BATTLE_030 (played by Effect EFFECT_BTTLE_001) has no clip \"se_battle_030\"" },
        { "Recipe", "RECIPE_001", "EatSE", "SE_EVENT_012", "sound: SE row SE_EVENT_012 (played by Recipe RECIPE_001) has no clip \"se_event_012\"" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_played_row_whose_clip_is_missing_is_refused_naming_bundle_row_and_fault(string sheet, string row, string column, string value, string expected)
    {
        m_Sheets.Edit(sheet, row, (column, value));
        // Takes the text between the first pair of quotes: a line ending in has no clip
        // "bgm_battle_02" gives bgm_battle_02.
        string clip = expected.Split('"')[1];
        var clips = new HashSet<string>(s_ShippedClips);
        // Remove returns false for a name that is not in the set, so this proves the clip was
        // there before it was taken away.
        Assert.True(clips.Remove(clip));
        Assert.Equal(new[] { expected }, Check(clips));
    }

    [Fact]
    public void A_played_row_without_a_file_is_refused_and_a_row_nobody_plays_is_not()
    {
        m_Sheets.Edit("SE", "SE_BATTLE_010", ("FilePath", ""));
        // This path has no clip either, but no table row plays BGM_BAR_RESULT, so only the SE row
        // is expected below.
        m_Sheets.Edit("BGM", "BGM_BAR_RESULT", ("FilePath", "Sound/BGM/none_such"));
        Assert.Equal(new[] { "sound: SE row SE_BATTLE_010 (played by Effect EFFECT_BTTLE_001) has no file" }, Check(s_ShippedClips));
    }

    /// <summary>
    /// Covers a path with folders, a bare name that stays whole, and an empty path that stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("Sound/SE/se_battle_001", "se_battle_001")]
    [InlineData("se_x", "se_x")]
    [InlineData("", "")]
    public void A_row_s_path_names_its_clip_by_its_last_part(string path, string clip) => Assert.Equal(clip, SoundChecks.ClipName(path));
}
