using System.Globalization;

/// <summary>
/// Five entries a page over a list of known length: the page count, the page arrows with their wrap, and the cursor
/// that steps over pages. Shared by the encyclopedia, the story notes and the trophies.
/// </summary>
public sealed class BookPager
{
    public const int PAGE_ROWS = 5;

    /// <summary>Selected place on the page, 0..4, −1 for none.</summary>
    public int selectPos = -1;
    public int selectPosMax;
    public int selectPage;
    public int selectPageMax;

    public static int PageMax(int entries) => entries / PAGE_ROWS + (entries % PAGE_ROWS != 0 ? 1 : 0);

    /// <summary>The index of the entry at a place of the shown page.</summary>
    public int Index(int place) => selectPage * PAGE_ROWS + place;

    /// <summary>A new list: page 0, nothing selected.</summary>
    public void Reset(int entries)
    {
        selectPosMax = entries;
        selectPage = 0;
        selectPageMax = PageMax(entries);
        selectPos = -1;
    }

    /// <summary>
    /// The page arrows: the page wraps round both ends and the place stays, lowered onto the last entry of a shorter
    /// page. Returns the place to select; nothing moves in an empty list.
    /// </summary>
    public int PageChange(int direct)
    {
        int place = Math.Max(selectPos, 0);
        if (selectPageMax <= 0) return place;
        selectPage += direct;
        if (selectPage < 0) selectPage = selectPageMax - 1;
        else if (selectPage >= selectPageMax) selectPage = 0;
        while (place > 0 && Index(place) >= selectPosMax) place--;
        return place;
    }

    /// <summary>
    /// The cursor: steps by <paramref name="direct"/> over the pages, past the last entry to the first and before the
    /// first to the last, until an entry that <paramref name="known"/> accepts or back at the start (one round at
    /// most). Returns the place to select; the page is moved with it.
    /// </summary>
    public int SelectMove(int direct, Func<int, bool> known)
    {
        int startPage = selectPage;
        int startPlace = Math.Max(selectPos, 0);
        if (selectPosMax <= 0 || direct == 0) return startPlace;
        int page = startPage, place = startPlace;
        for (int step = 0; step < selectPosMax; step++)
        {
            place += direct;
            if (place < 0)
            {
                page--;
                place = PAGE_ROWS - 1;
            }
            else if (place > PAGE_ROWS - 1)
            {
                page++;
                place = 0;
            }
            int index = page * PAGE_ROWS + place;
            if (index >= selectPosMax)
            {
                page = 0;
                place = 0;
            }
            else if (index < 0)
            {
                page = selectPageMax - 1;
                place = selectPosMax - selectPageMax * PAGE_ROWS + PAGE_ROWS - 1;
            }
            if (page == startPage && place == startPlace) break;
            if (known(page * PAGE_ROWS + place)) break;
        }
        selectPage = page;
        return place;
    }

    /// <summary>
    /// The completion shown beside a list: the percentage with one decimal while <paramref name="got"/> falls short of
    /// <paramref name="max"/>, none when all is got (the complete mark shows instead).
    /// </summary>
    public static string? Completion(int got, int max)
    {
        if (got == max) return null;
        return MMath.Div((float)got * 100f, (float)max).ToString("N1", CultureInfo.InvariantCulture);
    }

    public string PageText => (selectPage + 1).ToString(CultureInfo.InvariantCulture);

    public string PageMaxText => selectPageMax.ToString(CultureInfo.InvariantCulture);
}
