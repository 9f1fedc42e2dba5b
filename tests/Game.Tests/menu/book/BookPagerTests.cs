namespace Tavern.Game.Tests.menu.book;

/// <summary>Five entries a page: the page count, the page arrows and the cursor over the pages, and the completion text.</summary>
public class BookPagerTests
{
    [Theory]
    [InlineData(136, 28)]
    [InlineData(135, 27)]
    [InlineData(140, 28)]
    [InlineData(12, 3)]
    [InlineData(5, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_page_count_is_a_fifth_rounded_up(int entries, int pages)
    {
        Assert.Equal(pages, BookPager.PageMax(entries));
    }

    private static BookPager At(int entries, int page, int place)
    {
        var pager = new BookPager();
        pager.Reset(entries);
        pager.selectPage = page;
        pager.selectPos = place;
        return pager;
    }

    // entries, page and place before, direction, page and place after
    [Theory]
    // 12 trophies: back from page 1 wraps to page 3, whose two rows take the fifth row's place on the second
    [InlineData(12, 0, 4, -1, 2, 1)]
    [InlineData(12, 2, 1, 1, 0, 1)]
    [InlineData(12, 1, 3, 1, 2, 1)]
    [InlineData(12, 0, 2, 1, 1, 2)]
    // 136 ingredients: the last page holds one row
    [InlineData(136, 0, 3, -1, 27, 0)]
    [InlineData(136, 27, 0, 1, 0, 0)]
    public void The_page_arrows_wrap_and_keep_the_place_on_a_page_long_enough(int entries, int page, int place, int d, int pageAfter, int placeAfter)
    {
        var pager = At(entries, page, place);
        int selected = pager.PageChange(d);
        Assert.Equal((pageAfter, placeAfter), (pager.selectPage, selected));
        Assert.Equal((pageAfter + 1).ToString(), pager.PageText);
    }

    // entries, page and place before, direction, page and place after, every entry known
    [Theory]
    // up from the first row of the first page: the last trophy of the last page
    [InlineData(12, 0, 0, -1, 2, 1)]
    // down past the last trophy: the first of page 1
    [InlineData(12, 2, 1, 1, 0, 0)]
    [InlineData(12, 0, 4, 1, 1, 0)]
    [InlineData(12, 1, 0, -1, 0, 4)]
    [InlineData(136, 0, 0, -1, 27, 0)]
    [InlineData(10, 0, 0, -1, 1, 4)]
    public void The_cursor_steps_over_pages_and_wraps_round_both_ends(int entries, int page, int place, int d, int pageAfter, int placeAfter)
    {
        var pager = At(entries, page, place);
        int selected = pager.SelectMove(d, _ => true);
        Assert.Equal((pageAfter, placeAfter), (pager.selectPage, selected));
    }

    [Fact]
    public void With_no_known_entry_the_cursor_goes_once_round_and_stays()
    {
        var pager = At(12, 1, 2);
        int asked = 0;
        int selected = pager.SelectMove(1, _ =>
        {
            asked++;
            return false;
        });
        Assert.Equal((1, 2), (pager.selectPage, selected));
        // every other entry looked at once
        Assert.Equal(11, asked);
    }

    [Fact]
    public void Forward_from_the_last_entry_goes_to_the_first_known_entry_from_the_start()
    {
        // 136 entries, known: 3 (page 0 place 3) and 135 (the last)
        var pager = At(136, 27, 0);
        int selected = pager.SelectMove(1, i => i == 3 || i == 135);
        Assert.Equal((0, 3), (pager.selectPage, selected));
        selected = pager.SelectMove(-1, i => i == 3 || i == 135);
        Assert.Equal((27, 0), (pager.selectPage, selected));
    }

    [Theory]
    // every recipe hinted and none opened: half of two points each
    [InlineData(136, 272, "50.0")]
    [InlineData(1, 3, "33.3")]
    [InlineData(2, 3, "66.7")]
    [InlineData(0, 6, "0.0")]
    [InlineData(1, 1000, "0.1")]
    public void The_completion_is_written_with_one_decimal(int got, int max, string text)
    {
        Assert.Equal(text, BookPager.Completion(got, max));
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(0, 0)]
    public void All_got_shows_no_percentage(int got, int max)
    {
        Assert.Null(BookPager.Completion(got, max));
    }
}
