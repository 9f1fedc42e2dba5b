/*
 * Fills and shows the question asked before a piece is broken, and changes no stock itself. The
 * smithy's list calls Init with the piece, handles Yes and No, and calls Hide on either answer.
 * GetView reads the active flag of hideObject, and the list uses it to hold back other input.
 */
using System.Globalization;

/// <summary>The break question: the piece, the runes it gives back, and the breaking item held now and after.</summary>
public class Kajiya_ListObject_BreakDialog : Behaviour
{
    public SceneObject? hideObject;
    public ParamObject? delItem;
    public ParamObject? addItem1;
    public ParamObject? addItem2;
    public ParamObject? useItem;

    public void Init(EquipInfo piece)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        if (delItem.IsAlive()) MItem.SetName(delItem!, 0, 0, piece, false);
        if (addItem1.IsAlive()) MItem.SetName(addItem1!, 0, 0, piece.magic1, GlobalDefine.FCOLOR_DEFAULT, false);
        if (addItem2.IsAlive())
        {
            // A piece with one rune hides the second line instead of showing an empty name.
            addItem2!.sceneObject.SetActive(piece.magic2 != RuneLabel.NONE);
            if (piece.magic2 != RuneLabel.NONE) MItem.SetName(addItem2, 0, 0, piece.magic2, GlobalDefine.FCOLOR_DEFAULT, false);
        }
        if (!useItem.IsAlive()) return;
        int have = GlobalParam.itemList[(int)MKajiya.BREAK_ITEM].have;
        MItem.SetName(useItem!, 0, 0, MKajiya.BREAK_ITEM, GlobalDefine.FCOLOR_DEFAULT, false);
        useItem.SetText(1, have.ToString(CultureInfo.InvariantCulture));
        // A preview only: with 3 held the texts read 3 and 2.
        useItem.SetText(2, (have - 1).ToString(CultureInfo.InvariantCulture));
    }

    public bool GetView() => hideObject.IsAlive() && hideObject!.activeSelf;

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }
}
