/// <summary>What the Voze screens share: sounds, the header bar, the way back to the field, and their scripts.</summary>
public static class VozeScreen
{
    public static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    public static void HideHeader()
    {
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
    }

    public static void HidePopup()
    {
        if (ButtonMenuBase.IsActive(true)) ButtonMenuBase.I!.SetActive(false);
    }


    /// <summary>
    /// Whether the script can be run: its row and its asset are there and a controller runs it. A missing one is
    /// logged, so the screen that wanted it can take another way instead of leaving the player under hidden screens.
    /// </summary>
    public static bool HasScript(ScpLabel label)
    {
        if (!ScpController.IsActive(true))
        {
            Log.Error("[Voze] no script controller to run " + label);
            return false;
        }
        var row = GameSystem.IsActive(true) ? GameSystem.I!.excel?.GetData(label) : null;
        var asset = row is null ? null
            : GlobalParam.poolResourcesScp.Load2Data<ScpData>(ScpController.ScpEditorPath + row.FilePath + ".asset", ScpController.ScpBundleName, row.FilePath);
        if (asset is not null) return true;
        Log.Error("[Voze] the script " + label + " is missing; the screen goes back instead");
        return false;
    }

    /// <summary>Starts the script when it is there; false (logged) when it is not, and nothing is started.</summary>
    public static bool StartScript(ScpLabel label)
    {
        if (!HasScript(label)) return false;
        GlobalParam.escapeCallback = null;
        ScpController.I!.SetData(label, null);
        return true;
    }
}
