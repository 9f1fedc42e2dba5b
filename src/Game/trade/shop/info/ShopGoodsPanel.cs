using System.Globalization;

/// <summary>What the four goods panels share: hidden when made, shown by filling, and the "No." label.</summary>
public abstract class ShopGoodsPanel : Behaviour
{
    public SceneObject? hideObject;
    public ParamObject? labelObject;
    public Text? infoText;

    protected static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void Awake()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;

    protected void Show(int no, string info)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        SetNo(no < 0 ? "" : No(no));
        if (infoText.IsAlive()) infoText!.text = info;
    }

    protected void SetNo(string text)
    {
        if (labelObject.IsAlive()) labelObject!.SetText(1, text);
    }

    protected static void SetText(ParamObject? cell, int no, string text)
    {
        if (cell.IsAlive()) cell!.SetText(no, text);
    }

    /// <summary>"No." and at least three digits: 7 gives No.007.</summary>
    public static string No(int no) => "No." + no.ToString("000", CultureInfo.InvariantCulture);

    // a good whose row is missing shows nothing rather than another good's leftovers
    protected void Missing(string what)
    {
        Log.Warning($"[ShopGoodsPanel] {name}: no {what} row; the panel stays hidden");
        Hide();
    }
}
