/// <summary>
/// An enemy's book page: its name and book number. The battle's name window opens it over the battle screen;
/// the book menu's own page will grow from here.
/// </summary>
public class MenuItemEnemyInfo : Behaviour
{
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    public SceneObject? hideObject;
    public Text? labelObject;
    public Text? numberText;

    protected override void Awake() => Hide();

    /// <summary>Shows the enemy's page; an empty label, or with <paramref name="book_flag"/> an enemy never met, hides it.</summary>
    public void Init(EnemyLabel label, bool book_flag, string layer_name)
    {
        var row = label == EnemyLabel.NONE ? null : Excel?.GetData(label);
        bool met = label != EnemyLabel.NONE && (GlobalParam.bookEnemyList[(int)label] & (1 << (int)eBookMons.ENCNT)) != 0;
        if (row is null || (book_flag && !met))
        {
            Hide();
            return;
        }
        if (labelObject.IsAlive()) labelObject!.text = GlobalText.GetCharacterName(row);
        if (numberText.IsAlive()) numberText!.text = ((int)label).ToString("D3");
        if (hideObject.IsAlive())
        {
            int layer = LayerMask.NameToLayer(layer_name);
            if (layer >= 0) SetLayerRecursively(hideObject!, layer);
            hideObject!.SetActive(true);
        }
    }

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;

    public static void SetLayerRecursively(SceneObject target, int layer)
    {
        target.layer = layer;
        foreach (Transform child in target.transform) SetLayerRecursively(child.sceneObject, layer);
    }
}
