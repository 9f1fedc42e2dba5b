using System.Globalization;

/// <summary>
/// The quantity picker: a number of dishes between a minimum and a maximum, stepped by its buttons, with the dish
/// as a list row whose count is what the dish will have after the caller's action. Each caller binds its own
/// confirm button.
/// </summary>
public class BarRegiNumSelect : Behaviour
{
    public SceneObject? hideObject;
    public ItemList_ListItem? itemObject;
    public Text? minText;
    public Text? maxText;
    public Text? numText;
    public Button? minButton;
    public Button? maxButton;
    public Button? m10Button;
    public Button? m01Button;
    public Button? p10Button;
    public Button? p01Button;
    public Button? regiButton;

    public int m_NumNow;
    public int m_NumMin;
    public int m_NumMax;
    public int m_NumHave;
    public int m_Direct;
    public RecipeInfo? m_RecipeInfo;
    public int m_InfoType;

    protected override void Awake()
    {
        Bind(minButton, OnMinButton);
        Bind(maxButton, OnMaxButton);
        Bind(m10Button, OnM10Button);
        Bind(m01Button, OnM01Button);
        Bind(p10Button, OnP10Button);
        Bind(p01Button, OnP01Button);
        SetView(false);
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button.IsAlive()) button.onClick.AddListener(() => handler());
    }

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
    }

    public bool GetView() => hideObject.IsAlive() && hideObject.activeSelf;

    /// <summary>
    /// Sets the picker up for a dish: its bounds, the number it starts at, whether it adds to or takes from the
    /// count, and the row's information page (0 quality stars, 1 demand).
    /// </summary>
    public void SetInfo(RecipeInfo r, int infoType, int have, int now, int min, int max, int direct)
    {
        m_RecipeInfo = r;
        m_InfoType = infoType;
        m_NumHave = have;
        m_NumNow = now;
        m_NumMin = min;
        m_NumMax = max;
        m_Direct = direct;
        if (itemObject.IsAlive() && GameSystem.IsActive(false))
        {
            var row = itemObject!;
            var recipe = GameSystem.I!.excel.GetData(r.label);
            row.SetBase(recipe, true);
            CookingRecipeRow.SetFigures(row, r, recipe, infoType);
            row.SetEquip(false, 0);
            row.SetNum(true, GetRowNum());
        }
        SetText(minText, min);
        SetText(maxText, max);
        Redraw();
    }

    public int GetNumNow() => m_NumNow;

    /// <summary>The count the dish will have once the chosen number is added or taken.</summary>
    public int GetRowNum() => m_NumHave + m_Direct * m_NumNow;

    public void OnMinButton() => Step(m_NumMin);

    public void OnMaxButton() => Step(m_NumMax);

    public void OnM10Button() => Step(Math.Max(m_NumNow - 10, m_NumMin));

    public void OnM01Button() => Step(Math.Max(m_NumNow - 1, m_NumMin));

    public void OnP10Button() => Step(Math.Min(m_NumNow + 10, m_NumMax));

    public void OnP01Button() => Step(Math.Min(m_NumNow + 1, m_NumMax));

    private void Step(int now)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_007, 0f, 1f);
        m_NumNow = now;
        Redraw();
    }

    /// <summary>The number and the row's count after the action.</summary>
    protected void Redraw()
    {
        SetText(numText, m_NumNow);
        if (itemObject.IsAlive()) SetText(itemObject!.numText, GetRowNum());
    }

    protected static void SetText(Text? text, int n)
    {
        if (text.IsAlive()) text!.text = n.ToString(CultureInfo.InvariantCulture);
    }
}
