using System.Collections;
using System.Globalization;

/// <summary>
/// What a cooking made: the dish (or ingredient, or failed dish), a badge when the recipe is new or its stack's
/// quality changed, the quality stars and the count before and after. A tap closes it; closing records the dish in
/// the flag <c>CookID</c> and lets the cooking event take over, in which case the cooking screens close and a script
/// runs on the field instead of the caller's callback.
/// </summary>
public class CookingResult_Controller : SingletonComponent<CookingResult_Controller>
{
    // sprite offset of the English captions and badges
    public const int EN_OFFSET = 3;

    public SceneObject? hideObject;
    public SpriteChanger? labelName;
    public Image? itemIconImage;
    public Text? itemIconName;
    public SpriteChanger?[] startImage = new SpriteChanger?[3];
    public Text?[] numText = new Text?[2];
    public SpriteChanger? newRecipeImage;
    public SceneObject? numObject;
    public ScreenTapWait? screenTapWait;
    public RecipeLabel m_RecipeLabel;
    public GlobalDefine.CallbackDefault? m_Callback;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool GetView() => hideObject.IsAlive() && hideObject!.activeSelf;

    /// <summary>The kind of result: the failed dish, an ingredient, or a dish whose stack kept or changed its quality.</summary>
    public static eCookingResultKind GetKind(RecipeLabel label, int back_rea, bool is_new)
    {
        if (label == RecipeLabel.RECIPE_MISS) return eCookingResultKind.Miss;
        var row = GameSystem.I!.excel.GetData(label);
        if (row is not null && row.FoodLabel != FoodLabel.NONE) return eCookingResultKind.Food;
        int q = label > RecipeLabel.NONE && label < RecipeLabel.Num ? GlobalParam.recipeList[(int)label].reaLv : 0;
        if (back_rea == q) return eCookingResultKind.Same;
        return is_new ? eCookingResultKind.ChangedNew : eCookingResultKind.Changed;
    }

    /// <summary>The caption's sprite in Japanese; English is three further.</summary>
    public static int GetLabelSprite(eCookingResultKind kind) => kind switch
    {
        eCookingResultKind.Miss => 2,
        eCookingResultKind.ChangedNew or eCookingResultKind.Changed => 1,
        _ => 0,
    };

    /// <summary>The badge's sprite in Japanese, -1 when no badge shows.</summary>
    public static int GetBadgeSprite(eCookingResultKind kind) => kind switch
    {
        eCookingResultKind.Miss => 1,
        eCookingResultKind.ChangedNew => 0,
        eCookingResultKind.Changed => 2,
        _ => -1,
    };

    public static SELabel[] GetSounds(eCookingResultKind kind) => kind switch
    {
        eCookingResultKind.Miss => new[] { SELabel.SE_SYSTEM_002 },
        eCookingResultKind.ChangedNew or eCookingResultKind.Changed => new[] { SELabel.JIN_002, SELabel.SE_SYSTEM_014 },
        _ => new[] { SELabel.JIN_002 },
    };

    /// <summary>Opens the panel after a cooking of <paramref name="label"/>: the count and the stack's quality before it, and whether it was new.</summary>
    public void StartView(RecipeLabel label, int back_num, int back_rea, bool is_new, GlobalDefine.CallbackDefault? callback)
    {
        SetView(true);
        m_RecipeLabel = label;
        m_Callback = callback;
        var row = Excel.GetData(label);
        int q = label > RecipeLabel.NONE && label < RecipeLabel.Num ? GlobalParam.recipeList[(int)label].reaLv : 0;
        if (itemIconImage.IsAlive()) itemIconImage!.sprite = GlobalParam.GetSystemAtlas01(row?.IconName ?? "");
        if (itemIconName.IsAlive()) MItem.SetName(itemIconName!, label, GlobalDefine.FCOLOR_DEFAULT, false);

        var kind = GetKind(label, back_rea, is_new);
        int lang = GlobalParam.language == Language.JP ? 0 : EN_OFFSET;
        ChangeSprite(labelName, GetLabelSprite(kind) + lang);
        int badge = GetBadgeSprite(kind);
        if (newRecipeImage.IsAlive())
        {
            if (badge < 0) newRecipeImage!.SetEnable(false);
            else ChangeSprite(newRecipeImage, badge + lang);
        }
        bool stars = kind != eCookingResultKind.Miss && kind != eCookingResultKind.Food;
        for (int k = 0; k < startImage.Length; k++)
        {
            var star = startImage[k];
            if (!star.IsAlive()) continue;
            if (stars) ChangeSprite(star, q > k ? 1 : 0);
            else star!.SetEnable(false);
        }
        foreach (var se in GetSounds(kind)) TavernPanel.PlaySE(se);

        SetNum(0, back_num);
        if (kind == eCookingResultKind.Miss)
        {
            if (numObject.IsAlive()) numObject!.SetActive(false);
        }
        else
        {
            if (numObject.IsAlive()) numObject!.SetActive(true);
            SetNum(1, GetCountNow(label));
        }
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(OnTap);
        else
        {
            Log.Error("[CookingResult_Controller] no tap mark: the panel closes at once");
            OnTouchScreen();
        }
    }

    /// <summary>The held count of the recipe's ingredient when it yields one, else its dish stock.</summary>
    public static int GetCountNow(RecipeLabel label)
    {
        if (label <= RecipeLabel.NONE || label >= RecipeLabel.Num) return 0;
        return MRecipeList.GetHeldNum(GlobalParam.recipeList[(int)label]);
    }

    private void SetNum(int no, int num)
    {
        if (no < numText.Length && numText[no].IsAlive()) numText[no]!.text = num.ToString(CultureInfo.InvariantCulture);
    }

    private static void ChangeSprite(SpriteChanger? changer, int no)
    {
        if (changer.IsAlive() && no >= 0 && no < changer!.spriteList.Length) changer.ChangeSprite(no, false);
    }

    public void OnTap()
    {
        if (screenTapWait.IsAlive()) screenTapWait!.EndWait(OnTouchScreen);
        else OnTouchScreen();
    }

    public void OnTouchScreen()
    {
        if (!GetView()) return;
        MFunc.SetFlagParam(FlagLabel.CookID, (int)m_RecipeLabel);
        var scp = MFunc.CheckEvent(EventListLabel.EVENT_SYSTEM_05);
        if (scp != ScpLabel.NONE)
        {
            // nothing hidden may answer the Back key while the fade runs and after the script
            GlobalParam.escapeCallback = null;
            if (MapPlayerController.IsActive(true)) MapPlayerController.I!.MoveStop(true);
            StartRoutine(Enumerator_CookingResult(scp));
            return;
        }
        SetView(false);
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke();
    }

    /// <summary>The cooking event's script takes over: a fade, the script, and every cooking screen closed under it.</summary>
    public IEnumerator Enumerator_CookingResult(ScpLabel scp)
    {
        m_Callback = null;
        var fade = SceneChangeManager.IsActive(true) ? SceneChangeManager.I : null;
        if (fade.IsAlive())
        {
            fade!.StartFadeOut();
            while (fade.IsAlive() && fade.isFade) yield return null;
        }
        GlobalDefine.CallbackDefault? end = MapPlayerController.IsActive(true) ? MapPlayerController.I!.OnSetFreezeFlagEnd : null;
        if (ScpController.IsActive(true)) ScpController.I!.SetData(scp, end);
        else Log.Error("[CookingResult_Controller] no script controller for " + scp);
        CloseCookingScreens();
        GlobalParam.escapeCallback = null;
    }

    /// <summary>The popup, the header bar, this panel and every other cooking screen hidden: cooking ends here.</summary>
    public void CloseCookingScreens()
    {
        if (ButtonMenuBase.IsActive(true)) ButtonMenuBase.I!.SetActive(false);
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
        SetView(false);
        foreach (var screen in Objects.FindObjectsOfType<ICookingScreen>()) screen.CloseForEvent();
    }
}
