/// <summary>A row of the recycling scroll list's test: a text and nothing else.</summary>
public class TestItem : InfiniteScrollItemBase
{
    public Text? uiText;
}
