/// <summary>The dish detail panel beside the recipe lists: hidden when made, shown filled for a recipe.</summary>
public class BarRegiCookInfo : Behaviour
{
    public SceneObject? hideObject;
    public Text? nameText;
    public Text? infoText;

    protected override void Awake() => Hide();

    public void Init(RecipeInfo? info) => Init(info?.label ?? RecipeLabel.NONE);

    public void Init(RecipeLabel label)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        var row = GameSystem.I!.excel.GetData(label);
        if (nameText.IsAlive()) MItem.SetName(nameText!, label, GlobalDefine.FCOLOR_DEFAULT, true);
        if (infoText.IsAlive()) infoText!.text = row is null ? "" : GlobalText.GetRecipeInfo(row);
    }

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;
}
