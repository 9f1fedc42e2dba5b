/*
 * Fills one level of a trophy into a line of the side panel; the line is hidden in Awake and stays
 * so until Initialize finds that the level exists. Initialize reads the trophy's table row, then
 * whether the level is reached, then that level's reward, and writes each widget only while it is
 * alive. The reached state picks between the OK and NG objects and also sets the title's colour.
 */
using System.Globalization;

/// <summary>One level line of the trophy level panel: its stars, reached or not, its title and its reward.</summary>
public class MenuBookTrophyInfo : Behaviour
{
    public SceneObject? hideObject;
    public SpriteChanger?[] startImage = Array.Empty<SpriteChanger?>();
    public SceneObject? textOK;
    public SceneObject? textNG;
    public Text? titleText;
    public Image? itemImage;
    public Text? itemText;
    public Text? numText;

    protected override void Awake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool IsShown => hideObject.IsAlive() && hideObject!.activeSelf;

    public void Initialize(TrophyTableLabel t, int level)
    {
        var row = GameSystem.I!.excel.GetData(t);
        // Levels count from 1 up to TrophyMaxRank: with a maximum of 3 the lines for levels 1 to 3
        // show, and a line asked for level 4 hides itself.
        if (row is null || row.TrophyMaxRank < level)
        {
            SetView(false);
            return;
        }
        SetView(true);
        MBookTrophyStars.Set(startImage, row.TrophyMaxRank, level);
        bool ok = MTrophy.Check(t, level);
        if (textOK.IsAlive()) textOK!.SetActive(ok);
        if (textNG.IsAlive()) textNG!.SetActive(!ok);

        var present = MTrophyPresent.Present(t, level);
        if (present is null) return;
        if (titleText.IsAlive())
        {
            titleText!.text = GlobalText.GetTrophyText(present);
            titleText.color = ok ? GlobalDefine.FCOLOR_DEFAULT : GlobalDefine.FCOLOR_GRAY1;
        }
        var (kind, label, num) = MTrophyPresent.ShownReward(present);
        if (itemText.IsAlive())
        {
            itemText!.text = MTrophyPresent.GoodsName(kind, label);
            itemText.color = kind == eTrophyGiftKind.Equip ? MItem.GetEquipNameColor((EquipLabel)label) : GlobalDefine.FCOLOR_DEFAULT;
        }
        if (itemImage.IsAlive()) itemImage!.sprite = GlobalParam.GetSystemAtlas01(MTrophyPresent.GoodsIcon(kind, label));
        // A tool is shown by name alone, so its count is blanked rather than left from the trophy
        // shown before.
        if (numText.IsAlive()) numText!.text = kind == eTrophyGiftKind.Tool ? "" : num.ToString(CultureInfo.InvariantCulture);
    }
}
