/*
 * Checks which entries the book lists, how many points they bring and where the cursor may stop,
 * without opening a screen. Tests put table rows in through the rules fixture, record facts
 * through MBook.Set or MFunc.SetFlagParam, and read the result back from MBookList. Completion
 * joins the two halves: MBookList supplies points and maximum, and BookPager turns them into the
 * text shown.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.menu.book;

/// <summary>The encyclopedia's and the story notes' entries, their points towards completion and the cursor's stops.</summary>
public sealed class MBookListTests : IDisposable
{
    /// <summary>
    /// Holds the tables and game state a test changes. The test class is built anew for each test
    /// case, so disposing the fixture ends that case's state.
    /// </summary>
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private static int Got(eBookType type) => MBookList.Entries(type).Sum(l => MBookList.Points(type, l));

    /// <summary>
    /// The maximum is the number of entries times the points one entry can bring, so the result
    /// depends on what Entries lists. Null means that no point is missing.
    /// </summary>
    private static string? Completion(eBookType type) =>
        BookPager.Completion(Got(type), MBookList.Entries(type).Count * MBookList.PointsMax(type));

    [Fact]
    public void The_136_ingredients_fill_28_pages_the_last_with_one_row()
    {
        var foods = MBookList.Entries(eBookType.Food);
        Assert.Equal(136, foods.Count);
        Assert.Equal((1, 136), (foods[0], foods[^1]));
        var pager = new BookPager();
        pager.Reset(foods.Count);
        Assert.Equal(28, pager.selectPageMax);
        // Back from page index 0 wraps to page index 27, whose first row is entry 27 × 5 + 0 =
        // 135, the last. Index(1) gives 136, one past the end: the pager does not limit the index,
        // so callers compare it with the count.
        pager.PageChange(-1);
        Assert.Equal(135, pager.Index(0));
        Assert.Equal(136, pager.Index(1));
    }

    [Fact]
    public void Every_recipe_hinted_and_none_opened_is_half_complete()
    {
        // Starts at 1 because label 0 is not an entry; Num is the end mark and is left out too.
        for (int i = 1; i < (int)RecipeLabel.Num; i++) MBook.Set((RecipeLabel)i, eBookRecipe.HINT);
        Assert.Equal("50.0", Completion(eBookType.Recipe));
        for (int i = 1; i < (int)RecipeLabel.Num; i++) MBook.Set((RecipeLabel)i, eBookRecipe.OPEN);
        Assert.Null(Completion(eBookType.Recipe));
    }

    [Fact]
    public void Only_equipment_with_a_book_number_is_listed()
    {
        m_Fx.Set<Equip>(EquipLabel.EQUIP_004, r => r.BookID = 2);
        m_Fx.Set<Equip>(EquipLabel.EQUIP_009, r => r.BookID = 7);
        Assert.Equal(new[] { (int)EquipLabel.EQUIP_004, (int)EquipLabel.EQUIP_009 }, MBookList.Entries(eBookType.Equip));
        // One of the two numbered pieces is found, so half is complete. Rows without a book number
        // do not enlarge the maximum.
        MBook.Set(EquipLabel.EQUIP_009);
        Assert.Equal("50.0", Completion(eBookType.Equip));
    }

    [Theory]
    // met: 1 of 6 and the cursor stops; killed without being met: it counts but the cursor passes on
    [InlineData(new[] { eBookMons.ENCNT }, 1, true)]
    [InlineData(new[] { eBookMons.DEAD, eBookMons.DROP1 }, 2, false)]
    [InlineData(new[] { eBookMons.ENCNT, eBookMons.DEAD, eBookMons.DROP1, eBookMons.DROP2, eBookMons.DROP3, eBookMons.STIL }, 6, true)]
    public void An_enemy_scores_one_point_a_fact_and_stops_the_cursor_once_met(eBookMons[] facts, int points, bool stops)
    {
        // Points count the facts recorded, whichever they are, while the cursor asks only for
        // ENCNT. DEAD with DROP1 therefore scores 2 and is still passed over.
        foreach (var fact in facts) MBook.Set(EnemyLabel.ENEMY_002, fact);
        Assert.Equal(points, MBookList.Points(eBookType.Enemy, (int)EnemyLabel.ENEMY_002));
        Assert.Equal(stops, MBookList.KnownForMove(eBookType.Enemy, (int)EnemyLabel.ENEMY_002));
    }

    [Fact]
    public void A_recipe_known_by_its_hint_stops_the_cursor()
    {
        Assert.False(MBookList.KnownForMove(eBookType.Recipe, (int)RecipeLabel.RECIPE_005));
        MBook.Set(RecipeLabel.RECIPE_005, eBookRecipe.HINT);
        Assert.True(MBookList.KnownForMove(eBookType.Recipe, (int)RecipeLabel.RECIPE_005));
        Assert.Equal(1, MBookList.Points(eBookType.Recipe, (int)RecipeLabel.RECIPE_005));
    }

    [Fact]
    public void Notes_are_listed_by_category_and_score_1_started_and_2_done()
    {
        m_Fx.Set<EventNote>(EventNoteLabel.EVENT_NOTE_001, r => { r.EventNoteID = 1; r.EventCategory = 1; r.FlagLabel = FlagLabel.Flag_001; });
        m_Fx.Set<EventNote>(EventNoteLabel.EVENT_NOTE_002, r => { r.EventNoteID = 2; r.EventCategory = 2; r.FlagLabel = FlagLabel.Flag_002; });
        // no number: not a note of the book
        m_Fx.Set<EventNote>(EventNoteLabel.EVENT_NOTE_003, r => { r.EventNoteID = 0; r.EventCategory = 1; r.FlagLabel = FlagLabel.Flag_003; });
        m_Fx.Set<EventNote>(EventNoteLabel.EVENT_NOTE_004, r => { r.EventNoteID = 4; r.EventCategory = 1; r.FlagLabel = FlagLabel.Flag_004; });
        Assert.Equal(new[] { EventNoteLabel.EVENT_NOTE_001, EventNoteLabel.EVENT_NOTE_002, EventNoteLabel.EVENT_NOTE_004 }, MBookList.NoteEntries(eNoteType.All));
        Assert.Equal(new[] { EventNoteLabel.EVENT_NOTE_001, EventNoteLabel.EVENT_NOTE_004 }, MBookList.NoteEntries(eNoteType.Main));
        Assert.Equal(new[] { EventNoteLabel.EVENT_NOTE_002 }, MBookList.NoteEntries(eNoteType.Sub));

        MFunc.SetFlagParam(FlagLabel.Flag_001, 1);
        // A flag above 2 still counts as done and scores 2, so one note cannot bring more than its
        // maximum.
        MFunc.SetFlagParam(FlagLabel.Flag_004, 3);
        Assert.Equal(1, MBookList.NotePoints(EventNoteLabel.EVENT_NOTE_001));
        Assert.Equal(2, MBookList.NotePoints(EventNoteLabel.EVENT_NOTE_004));
        Assert.Equal(0, MBookList.NotePoints(EventNoteLabel.EVENT_NOTE_002));
        // main: 1 + 2 of 4
        int got = MBookList.NoteEntries(eNoteType.Main).Sum(MBookList.NotePoints);
        Assert.Equal("75.0", BookPager.Completion(got, 2 * MBookList.NOTE_POINTS_MAX));
    }
}
