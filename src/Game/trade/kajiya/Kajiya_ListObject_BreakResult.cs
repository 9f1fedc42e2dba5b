/// <summary>The break result: the runes the piece gave back, until a tap.</summary>
public class Kajiya_ListObject_BreakResult : Behaviour
{
    public const float HEIGHT_ONE = 96f;
    public const float HEIGHT_TWO = 128f;

    public SceneObject? hideObject;
    public RectTransform? windowRect;
    public ParamObject? addItem1;
    public ParamObject? addItem2;
    public ScreenTapWait? screenTapWait;

    /// <summary>
    /// Reads the runes from the piece itself, so it has to run before the piece is broken; the list
    /// breaks it in onTap.
    /// </summary>
    public void Init(EquipInfo piece, GlobalDefine.CallbackDefault onTap)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        bool two = piece.magic2 != RuneLabel.NONE;
        // Only the height changes: 96 for one rune, 128 for two, with the width kept.
        if (windowRect.IsAlive()) windowRect!.sizeDelta = new Vector2(windowRect.sizeDelta.x, two ? HEIGHT_TWO : HEIGHT_ONE);
        if (addItem1.IsAlive()) MItem.SetName(addItem1!, 0, 0, piece.magic1, GlobalDefine.FCOLOR_DEFAULT, false);
        if (addItem2.IsAlive())
        {
            addItem2!.sceneObject.SetActive(two);
            if (two) MItem.SetName(addItem2, 0, 0, piece.magic2, GlobalDefine.FCOLOR_DEFAULT, false);
        }
        // The tap ends the wait and hands onTap on to EndWait. Without a tap wait onTap runs at
        // once, so the break still goes through.
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(() => screenTapWait.EndWait(onTap));
        else onTap();
    }

    public bool GetView() => hideObject.IsAlive() && hideObject!.activeSelf;

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }
}
