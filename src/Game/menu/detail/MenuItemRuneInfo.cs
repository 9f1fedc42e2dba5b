/// <summary>The shop's rune panel with the book's masking: in book mode a rune never recorded hides the panel.</summary>
public class MenuItemRuneInfo : ShopRuneInfo
{
    public void Init(RuneLabel label, bool book_flag)
    {
        if (label == RuneLabel.NONE || (book_flag && !MBook.Get(label)))
        {
            Hide();
            return;
        }
        Init(label);
    }
}
