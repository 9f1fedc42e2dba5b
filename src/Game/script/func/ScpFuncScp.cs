/// <summary>The "scp" family: end codes, play phases, the skip button, the overlays and a few questions.</summary>
public class ScpFuncScp : ScpFuncBase
{
    public const string NoneDefineMessage = "None define scp type::";

    public ScpFuncScp(ScpController controller) : base(controller) { }

    /// <summary>
    /// Commands fall into three kinds. Most do their work and end the line in one pass; LINIT and
    /// VOZE_EAT start something and wait over later passes until it is over; the questions at the
    /// bottom return a value and do not end the line. The END commands also move the script to its
    /// END phase through EndStep.
    /// </summary>
    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out int at, out bool first);
        var sub = SubCommand(l);
        switch (sub)
        {
            case "END":
                // Plain END keeps a code that is already set: with SHOP in EndFlag it stays SHOP,
                // and only NONE becomes END. The named end commands overwrite whatever is there.
                if (scp.EndFlag == eScpEnd.NONE) scp.EndFlag = eScpEnd.END;
                return EndStep(l);
            case "ENDING": return EndStep(l, eScpEnd.ENDING);
            case "END_BARREGI": return EndStep(l, eScpEnd.END_BARREGI);
            case "END_BAROPEN": return EndStep(l, eScpEnd.END_BAROPEN);
            case "END_DAY_FLAG": return EndStep(l, eScpEnd.DAY_FLAG);
            case "END_VOZE": return EndStep(l, eScpEnd.VOZE);
            case "END_VOZE_OFFERINGS": return EndStep(l, eScpEnd.VOZE_OFFERINGS);
            case "END_VOZE_OFFERINGS_LIST":
                // Of the end commands, this one also changes game data: the points are credited
                // before the end code is set.
                CreditVozeOffering();
                return EndStep(l, eScpEnd.VOZE_OFFERINGS_LIST);
            case "END_VOZE_PRESENT_LIST": return EndStep(l, eScpEnd.VOZE_PRESENT_LIST);
            case "END_SHOP": return EndStep(l, eScpEnd.SHOP);
            case "END_KAJIYA": return EndStep(l, eScpEnd.KAJIYA);
            case "END_KAJIYA_MENU": return EndStep(l, eScpEnd.KAJIYA_MENU);
            case "END_FARM": return EndStep(l, eScpEnd.FARM);
            case "END_DAY": return EndStep(l, eScpEnd.DAY);
            case "SKIP_START":
                scp.SetSkipButton(true);
                End(l);
                return 0;
            case "SKIP_HIDE":
                scp.SetSkipButton(false);
                End(l);
                return 0;
            case "LSTART":
                // The field's UI is switched off only when the map player is active and the world
                // map is not.
                if (!WorldMapController.IsActive(true) && MapPlayerController.IsActive(true)) MFunc.SetUIEnable(false);
                // Takes the script out of the LOADING phase that LINIT sets.
                scp.PlaingFlag = eScpPlaing.PLAING;
                End(l);
                return 0;
            case "LINIT":
                if (first)
                {
                    // The scene objects are destroyed before the list is cleared, because the list
                    // is what this loop reaches them through. Entries no longer alive are skipped.
                    foreach (var chara in scp.characterList.Values)
                        if (chara.IsAlive()) Objects.Destroy(chara.sceneObject);
                    scp.characterList.Clear();
                    // The fade is started on the first pass only; later passes just watch isFade.
                    // Without a scene change manager there is no fade to watch and the second pass
                    // ends the line.
                    if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeOut();
                    scp.PlaingFlag = eScpPlaing.LOADING;
                    scp.SetSkipButton(false);
                    Wait(l, at);
                }
                else if (SceneChangeManager.IsActive(true) && SceneChangeManager.I!.isFade) Wait(l, at);
                else End(l);
                return 0;
            case "VOZE_EAT":
                // The animation is started once and then polled through its running flag. If the
                // controller is absent, the line waits a single pass and then ends, so the script
                // is not held up.
                if (first)
                {
                    if (VozeEat_Controller.IsActive(true)) VozeEat_Controller.I!.StartAnimation();
                    Wait(l, at);
                }
                else if (VozeEat_Controller.IsActive(true) && VozeEat_Controller.I!.m_IsAniamtion) Wait(l, at);
                else End(l);
                return 0;
            case "VIEW_TUTORIAL":
                View(scp.viewTutorial, Read(l));
                End(l);
                return 0;
            case "VIEW_OPEN":
                View(scp.viewOpen, Read(l));
                End(l);
                return 0;
            case "OPEN_REVIEW_URL":
                Device.Current.OpenUrl(GlobalDefine.REVIEW_URL);
                End(l);
                return 0;
            // questions: as values of an assignment they leave the line to the chain
            case "GET_IOS":
            // Both questions have the constant answer 0, whatever the device.
            case "GET_IOS10_3":
                return 0;
            case "GET_VORNA":
                return SystemDefine.Get(SystemDefine.VORNA_VERSION) ? 1 : 0;
            case "LANGUAGE":
                // 1 stands for English and 0 for any other language.
                return GlobalParam.language == Language.EN ? 1 : 0;
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
    }

    /// <summary>
    /// Sets the code unconditionally and then shares the closing steps. END calls the other
    /// overload directly so that an earlier code survives.
    /// </summary>
    private int EndStep(ScpLineData l, eScpEnd code)
    {
        scp.EndFlag = code;
        return EndStep(l);
    }

    /// <summary>
    /// EndFlag is not touched here, so the caller must have settled it already. The phase goes to
    /// END and the skip button is hidden before the line ends.
    /// </summary>
    private int EndStep(ScpLineData l)
    {
        scp.PlaingFlag = eScpPlaing.END;
        scp.SetSkipButton(false);
        End(l);
        return 0;
    }

    /// <summary>
    /// Only the exact text "TRUE" shows the view; "true", "1" or anything else hides it. A view
    /// that is missing or destroyed is ignored.
    /// </summary>
    private static void View(LanguageSceneObjectChanger? view, string flag)
    {
        if (view.IsAlive()) view.SetActive(flag == "TRUE");
    }

    /// <summary>Credits the offered dish's Voze points, capped at what the next rank needs.</summary>
    public static void CreditVozeOffering() => MVoze.AddOfferingPoint(ScpController.NextRankVozePoint());
}
