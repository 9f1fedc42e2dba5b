/// <summary>Names of things written into list widgets: masked until the encyclopedia has them.</summary>
public static partial class MItem
{
    // A cell number below 0 leaves that cell alone; an empty icon name hides the image.
    private static void Write(ParamObject? paramObject, int text_id, int icon_id, Text? text, string name, Color color, string icon)
    {
        // Either target may be null: each SetName overload fills one and passes null for the
        // other, so both are tested before use.
        if (paramObject.IsAlive())
        {
            paramObject!.SetText(text_id, name, color);
            paramObject.SetIcon(icon_id, icon);
        }
        // A plain text takes only name and colour; the icon argument has no effect on it.
        if (text.IsAlive())
        {
            text!.text = name;
            text.color = color;
        }
    }

    /// <summary>The three faces of a thing: none, not yet in the encyclopedia, known.</summary>
    private static void WriteThing(ParamObject? paramObject, int text_id, int icon_id, Text? text, bool none, bool known,
        Func<string> name, Color color, Func<string> icon, bool book_check)
    {
        // The none test comes first, so an empty slot shows the none string even under book_check
        // instead of a question mark. Name and icon come as functions, so their table look-ups run
        // only in the last branch. With known false, book_check true gives the grey question mark
        // and book_check false the real name.
        if (none)
            Write(paramObject, text_id, icon_id, text, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1, "");
        else if (book_check && !known)
            Write(paramObject, text_id, icon_id, text, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1, GlobalDefine.QUESTION_ICON);
        else
            Write(paramObject, text_id, icon_id, text, name(), color, icon());
    }

    /// <summary>
    /// The book is asked even for NONE, because arguments are evaluated before WriteThing can test
    /// for it. A label without a table row gets an empty name and a hidden icon.
    /// </summary>
    private static void WriteFood(ParamObject? p, int t, int i, Text? text, FoodLabel label, Color color, bool book_check) =>
        WriteThing(p, t, i, text, label == FoodLabel.NONE, MBook.Get(label),
            () => Excel.GetData(label) is { } row ? GlobalText.GetFoodName(row) : "", color,
            () => Excel.GetData(label)?.IconName ?? "", book_check);

    private static void WriteTool(ParamObject? p, int t, int i, Text? text, ToolLabel label, Color color, bool book_check) =>
        WriteThing(p, t, i, text, label == ToolLabel.NONE, MBook.Get(label),
            () => Excel.GetData(label) is { } row ? GlobalText.GetToolName(row) : "", color,
            () => Excel.GetData(label)?.IconName ?? "", book_check);

    /// <summary>
    /// Known means marked in the encyclopedia, not in stock: AddItem sets the mark on a gain and
    /// leaves it on a removal, so an item used up keeps its name.
    /// </summary>
    private static void WriteItem(ParamObject? p, int t, int i, Text? text, ItemLabel label, Color color, bool book_check) =>
        WriteThing(p, t, i, text, label == ItemLabel.NONE, MBook.Get(label),
            () => Excel.GetData(label) is { } row ? GlobalText.GetItemName(row) : "", color,
            () => Excel.GetData(label)?.IconName ?? "", book_check);

    private static void WriteRune(ParamObject? p, int t, int i, Text? text, RuneLabel label, Color color, bool book_check) =>
        WriteThing(p, t, i, text, label == RuneLabel.NONE, MBook.Get(label),
            () => Excel.GetData(label) is { } row ? GlobalText.GetRuneName(row) : "", color,
            () => Excel.GetData(label)?.IconName ?? "", book_check);

    /// <summary>
    /// Takes no colour, since GetEquipNameColor derives it from the piece: rare is tested before
    /// runes, so a rare piece with a rune set is red, not blue. A masked piece still turns grey,
    /// because WriteThing drops the colour passed in.
    /// </summary>
    private static void WriteEquip(ParamObject? p, int t, int i, Text? text, EquipInfo? info, bool book_check)
    {
        // A null record counts as NONE and so gets the none face.
        var label = info?.label ?? EquipLabel.NONE;
        WriteThing(p, t, i, text, label == EquipLabel.NONE, MBook.Get(label),
            () => Excel.GetData(label) is { } row ? GlobalText.GetEquipName(row) : "", GetEquipNameColor(info),
            () => Excel.GetData(label)?.IconName ?? "", book_check);
    }

    /// <summary>
    /// Does not go through WriteThing, because a recipe has two book marks, and its masked faces
    /// differ between a list cell and a plain text.
    /// </summary>
    private static void WriteRecipe(ParamObject? p, int t, int i, Text? text, RecipeLabel label, Color color, bool book_check)
    {
        if (label == RecipeLabel.NONE)
        {
            Write(p, t, i, text, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1, "");
            return;
        }
        // OPEN outranks HINT. AddRecipe sets both marks, while stocking a dish through AddItem
        // sets only OPEN; either way the recipe reaches the last branch below.
        bool open = MBook.Get(label, eBookRecipe.OPEN);
        bool hint = MBook.Get(label, eBookRecipe.HINT);
        var row = Excel.GetData(label);
        string name = row is null ? "" : GlobalText.GetRecipeName(row);
        if (book_check && !open && !hint)
        {
            // a list cell shows the question mark; a plain text only the empty line
            Write(p, t, i, null, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1, GlobalDefine.QUESTION_ICON);
            // The null target limits this call to the text, as the null text above limited that
            // one to the cell; t and i go unused here.
            Write(null, t, i, text, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1, "");
        }
        else if (book_check && !open)
        {
            // a hinted recipe: its name in blue, but not yet its picture
            Write(p, t, i, null, name, GlobalDefine.FCOLOR_BLUE1, GlobalDefine.QUESTION_ICON);
            // The text keeps the none string, and only its blue colour tells a hinted recipe from
            // an unknown one.
            Write(null, t, i, text, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_BLUE1, "");
        }
        else
        {
            Write(p, t, i, text, name, color, row?.IconName ?? "");
        }
    }

    /// <summary>
    /// default_color shows only when the real name is written; the none and question mark faces are
    /// grey.
    /// </summary>
    public static void SetName(ParamObject paramObject, int text_id, int icon_id, FoodLabel label, Color default_color, bool book_check) =>
        WriteFood(paramObject, text_id, icon_id, null, label, default_color, book_check);

    /// <summary>
    /// Without a ParamObject the cell numbers are never read; -1 just fills the parameters.
    /// </summary>
    public static void SetName(Text text, FoodLabel label, Color default_color, bool book_check) =>
        WriteFood(null, -1, -1, text, label, default_color, book_check);

    public static void SetName(ParamObject paramObject, int text_id, int icon_id, ToolLabel label, Color default_color, bool book_check) =>
        WriteTool(paramObject, text_id, icon_id, null, label, default_color, book_check);

    public static void SetName(Text text, ToolLabel label, Color default_color, bool book_check) =>
        WriteTool(null, -1, -1, text, label, default_color, book_check);

    public static void SetName(ParamObject paramObject, int text_id, int icon_id, ItemLabel label, Color default_color, bool book_check) =>
        WriteItem(paramObject, text_id, icon_id, null, label, default_color, book_check);

    public static void SetName(Text text, ItemLabel label, Color default_color, bool book_check) =>
        WriteItem(null, -1, -1, text, label, default_color, book_check);

    public static void SetName(ParamObject paramObject, int text_id, int icon_id, RuneLabel label, Color default_color, bool book_check) =>
        WriteRune(paramObject, text_id, icon_id, null, label, default_color, book_check);

    public static void SetName(Text text, RuneLabel label, Color default_color, bool book_check) =>
        WriteRune(null, -1, -1, text, label, default_color, book_check);

    /// <summary>Equipment is coloured by the piece itself: rare, with runes, or plain.</summary>
    public static void SetName(ParamObject paramObject, int text_id, int icon_id, EquipInfo? pEquipInfo, bool book_check) =>
        WriteEquip(paramObject, text_id, icon_id, null, pEquipInfo, book_check);

    /// <summary>
    /// Wraps the label in a new record instead of calling GetInfo(label), which returns a NONE
    /// record when no rune-free stack is held and would show the none face.
    /// </summary>
    public static void SetName(ParamObject paramObject, int text_id, int icon_id, EquipLabel label, bool book_check) =>
        WriteEquip(paramObject, text_id, icon_id, null, new EquipInfo(label), book_check);

    public static void SetName(Text text, EquipInfo? pEquipInfo, bool book_check) =>
        WriteEquip(null, -1, -1, text, pEquipInfo, book_check);

    public static void SetName(Text text, EquipLabel label, bool book_check) =>
        WriteEquip(null, -1, -1, text, new EquipInfo(label), book_check);

    /// <summary>
    /// Under book_check a hinted, unopened recipe is written in blue and default_color is ignored.
    /// </summary>
    public static void SetName(ParamObject paramObject, int text_id, int icon_id, RecipeLabel label, Color default_color, bool book_check) =>
        WriteRecipe(paramObject, text_id, icon_id, null, label, default_color, book_check);

    public static void SetName(Text text, RecipeLabel label, Color default_color, bool book_check) =>
        WriteRecipe(null, -1, -1, text, label, default_color, book_check);
}
