/// <summary>What the board and reverse cooking share: the result panel, the header bar, and the ways back to the popup and the field.</summary>
public static class CookingScreens
{
    /// <summary>The header bar of a cooking screen: money, jewels and tool stars; no calendar, clock or place.</summary>
    public static void ShowHeader(SystemStringLabel title, GlobalDefine.CallbackDefault home)
    {
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.StartAnimation(title, home, true, true, false, false, false, true);
    }

    public static void HideHeader()
    {
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.EndAnimation(null);
    }

    /// <summary>Back to the cooking popup, whose own handler takes the Back key.</summary>
    public static void OpenPopup()
    {
        GlobalParam.escapeCallback = null;
        if (CookingMenu_Controller.IsActive(true)) CookingMenu_Controller.I!.StartAnimation();
        else
        {
            Log.Error("[CookingScreens] no cooking popup: the player goes back to the field");
            ReturnToField();
        }
    }

    /// <summary>Home: the header bar and the popup put away, the field gets the player back.</summary>
    public static void ReturnToField()
    {
        HideHeader();
        if (ButtonMenuBase.IsActive(true)) ButtonMenuBase.I!.SetActive(false);
        MFunc.ReturnToField();
    }

    /// <summary>The result panel over the cooking screen; its end hands back to <paramref name="end"/>.</summary>
    public static void ShowResult(CookingResult result, GlobalDefine.CallbackDefault end)
    {
        if (CookingResult_Controller.IsActive(true))
        {
            CookingResult_Controller.I!.StartView(result.label, result.before, result.beforeQuality, result.isNew, end);
            return;
        }
        Log.Error("[CookingScreens] no result panel: the cooking screen comes back at once");
        end();
    }
}
