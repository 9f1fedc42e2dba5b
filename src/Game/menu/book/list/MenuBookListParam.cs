using System.Globalization;

/// <summary>
/// A row of the encyclopedia or the story notes: the entry's number, name and icon, masked while it is not known,
/// and its complete mark. A tap reports the row's place.
/// </summary>
public class MenuBookListParam : Behaviour
{
    public SceneObject? selectImage;
    // text 0 the number, text 1 the name, image 0 the icon, image 1 the complete mark
    public ParamObject? bookObject;
    // the row's trophy look, which a book row never shows
    public SceneObject? trophyObject;
    public int selectID;
    public GlobalDefine.CallbackSelectID? callback;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    public void SetView(bool flag)
    {
        if (sceneObject.activeSelf != flag) sceneObject.SetActive(flag);
    }

    public void SetSelect(bool flag)
    {
        if (selectImage.IsAlive()) selectImage!.SetActive(flag);
    }

    public void OnSelect() => callback?.Invoke(selectID);

    // shown, the other look hidden, the number written with three digits (none for 0)
    private ParamObject? Begin(int number)
    {
        SetView(true);
        if (trophyObject.IsAlive()) trophyObject!.SetActive(false);
        if (!bookObject.IsAlive()) return null;
        bookObject!.sceneObject.SetActive(true);
        bookObject.SetText(0, number == 0 ? "" : "No." + number.ToString("000", CultureInfo.InvariantCulture));
        return bookObject;
    }

    private static void Masked(ParamObject cell)
    {
        cell.SetText(1, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1);
        cell.SetIcon(0, GlobalDefine.QUESTION_ICON);
    }

    public void Initialize(EquipLabel label)
    {
        var cell = Begin(Excel.GetData(label)?.BookID ?? 0);
        if (!cell.IsAlive()) return;
        MItem.SetName(cell, 1, 0, label, true);
        cell.SetImageEnable(1, MBook.Get(label));
    }

    public void Initialize(FoodLabel label)
    {
        var cell = Begin((int)label);
        if (!cell.IsAlive()) return;
        MItem.SetName(cell, 1, 0, label, GlobalDefine.FCOLOR_DEFAULT, true);
        cell.SetImageEnable(1, MBook.Get(label));
    }

    public void Initialize(RecipeLabel label)
    {
        var cell = Begin((int)label);
        if (!cell.IsAlive()) return;
        MItem.SetName(cell, 1, 0, label, GlobalDefine.FCOLOR_DEFAULT, true);
        cell.SetImageEnable(1, MBook.Get(label, eBookRecipe.OPEN));
    }

    public void Initialize(RuneLabel label)
    {
        var cell = Begin((int)label);
        if (!cell.IsAlive()) return;
        MItem.SetName(cell, 1, 0, label, GlobalDefine.FCOLOR_DEFAULT, true);
        cell.SetImageEnable(1, MBook.Get(label));
    }

    public void Initialize(EnemyLabel label)
    {
        var cell = Begin((int)label);
        if (!cell.IsAlive()) return;
        var row = Excel.GetData(label);
        if (row is not null && MBook.Get(label, eBookMons.ENCNT))
        {
            cell!.SetText(1, GlobalText.GetCharacterName(row), GlobalDefine.FCOLOR_DEFAULT);
            cell.SetIcon(0, row.BattleIconName);
        }
        else Masked(cell);
        bool complete = true;
        for (var bit = eBookMons.DEAD; bit <= eBookMons.STIL; bit++)
            complete &= MBook.Get(label, bit);
        cell.SetImageEnable(1, complete);
    }

    public void Initialize(EventNoteLabel label)
    {
        var row = Excel.GetData(label);
        var cell = Begin(row?.EventNoteID ?? 0);
        if (!cell.IsAlive()) return;
        int flag = MBookList.NoteFlag(label);
        if (row is not null && flag > 0) cell.SetText(1, GlobalText.GetEventName(row), GlobalDefine.FCOLOR_DEFAULT);
        else cell.SetText(1, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1);
        cell.SetIcon(0, row?.IconName);
        cell.SetImageEnable(1, flag > 1);
    }
}
