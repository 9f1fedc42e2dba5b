/*
 * Reads a set of game rules through their public functions and checks how the debug switches in
 * GlobalParam.debugFlag change the answers. The table rows set in the fixture put each rule in a
 * state where its normal answer differs from the switched one. The theory takes its cases from
 * Hooks, and Read turns every answer into a string so that one test body can compare them all.
 */
namespace Tavern.Game.Tests.debug;

/// <summary>Each rule a debug switch bends, read with its switch off (the game as ever) and on.</summary>
public sealed class DebugFlagHookTests : IDisposable
{
    /// <summary>
    /// No test here sets Flag_031, so the point's condition against 5 and the hard mode's against 9
    /// both fail until switch 19 overrides them.
    /// </summary>
    private readonly DebugFixture m_Fx = new(tables: t => t
        // a note half told, a trophy whose first present wants 5 on its counter, a point and a hard mode still shut
        .Set<EventNote>(EventNoteLabel.EVENT_NOTE_001, r => r.FlagLabel = FlagLabel.Flag_030)
        .Set<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_02, r => (r.TrophyMaxRank, r.TrophyPresent) = (1, [TrophyPresentLabel.TROPHY_PRESENT_BAR_01_01]))
        .Set<TrophyPresent>(TrophyPresentLabel.TROPHY_PRESENT_BAR_01_01, r => r.TrophyVal = 5)
        .Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r =>
        {
            (r.PointOpenFlag, r.PointOpenComparisonOperation, r.PointOpenVal) = (FlagLabel.Flag_031, ComparisonOperationLabel.COMPL_01, 5);
            (r.HardOpenFlag, r.HardOpenComparisonOperation, r.HardOpenVal) = (FlagLabel.Flag_031, ComparisonOperationLabel.COMPL_03, 9);
        }));

    public void Dispose() => m_Fx.Dispose();

    private static WorldMap Point => GameSystem.I!.excel.GetData(WorldMapLabel.WORLD_MAP_03)!;

    // switch, what is read, its answer with the switch off, its answer with the switch on
    public static TheoryData<int, string, string, string> Hooks => new()
    {
        { 16, "book", "False", "True" },
        { 17, "note", "1", "2" },
        { 18, "trophy", "False", "True" },
        { 19, "point", "False", "True" },
        { 19, "hard", "False", "True" },
        { 20, "tavern map", "VILLAGE_21", "VILLAGE_24" },
        { 21, "farm map", "VILLAGE_16", "VILLAGE_15" },
    };

    /// <summary>
    /// The default arm answers for "farm map", so a new kind of row in Hooks needs an arm of its
    /// own above it.
    /// </summary>
    private static string Read(string what) => what switch
    {
        "book" => MBook.Get(ItemLabel.ITEM_05).ToString(),
        "note" => MBookList.NoteFlag(EventNoteLabel.EVENT_NOTE_001).ToString(System.Globalization.CultureInfo.InvariantCulture),
        "trophy" => MTrophyPresent.CanCollect(TrophyTableLabel.TROPHY_TABLE_BAR_02).ToString(),
        "point" => MWorldMap.IsPointOpen(Point).ToString(),
        "hard" => MWorldMap.IsHardOpen(Point).ToString(),
        "tavern map" => MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_12).ToString(),
        _ => MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_15).ToString(),
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_switch_bends_its_rule_only_while_it_is_1(int flag, string what, string off, string on)
    {
        // Leaves the note half told: it reads 1 with switch 17 off, and the switch lifts it to 2.
        MFunc.SetFlagParam(FlagLabel.Flag_030, 1);
        GlobalParam.barRank = BarRankLabel.RANK_01;
        Assert.Equal(off, Read(what));
        // A value of 2 must still read as off, which rules out a plain test for non-zero.
        GlobalParam.debugFlag[flag] = 2;
        Assert.Equal(off, Read(what));
        GlobalParam.debugFlag[flag] = 1;
        Assert.Equal(on, Read(what));
    }

    [Fact]
    public void With_every_note_open_a_missing_note_stays_untold_and_the_note_panel_shows_the_ending()
    {
        GlobalParam.debugFlag[17] = 1;
        // The switch raises only notes that exist; the NONE label keeps answering 0.
        Assert.Equal(0, MBookList.NoteFlag(EventNoteLabel.NONE));
        var o = new SceneObject("Note");
        var panel = o.AddComponent<MenuItemNoteInfo>();
        panel.hideObject = new SceneObject("Body", o.transform);
        panel.text1 = new SceneObject("Text1", o.transform).AddComponent<Text>();
        panel.text2 = new SceneObject("Text2", o.transform).AddComponent<Text>();
        // The row is changed in the loaded table before Init, which takes its text from there.
        // Both languages get the same words, so the result does not depend on the language in use.
        var row = GameSystem.I!.excel.GetData(EventNoteLabel.EVENT_NOTE_001)!;
        (row.EventInfo_jp, row.EventInfo_en) = ("the ending", "the ending");
        panel.Init(EventNoteLabel.EVENT_NOTE_001);
        // The note's flag was never set in this test, so the panel shows the ending on the
        // strength of switch 17 alone.
        Assert.True(panel.IsShown());
        Assert.Equal("the ending", panel.text2.text);
    }
}
