namespace Tavern.Host;

/// <summary>
/// What a person sees of the game on a desktop: the device's per-frame work, the download question
/// asked on the console, and the stop once start-up has brought the common scene up (its root is
/// not part of the game yet).
/// </summary>
public sealed class HostFrontEnd : EngineSystem
{
    private readonly DeviceServices m_Services;
    private readonly Func<string?> m_ReadLine;
    private readonly TextWriter m_Out;
    private readonly bool m_AnswerYes;

    public HostFrontEnd(DeviceServices services, Func<string?> readLine, TextWriter output, bool answerYes)
    {
        m_Services = services;
        m_ReadLine = readLine;
        m_Out = output;
        m_AnswerYes = answerYes;
    }

    public override FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>The frame on which the common scene was first seen loaded; -1 before.</summary>
    public int CommonSceneFrame { get; private set; } = -1;

    protected override void Run()
    {
        m_Services.Update();
        AskWhenTheDialogShows();
        if (CommonSceneFrame < 0 && SceneManager.GetSceneByName(CommonSceneAutoLoader.commonSceneName).isLoaded)
        {
            CommonSceneFrame = Time.frameCount;
            Log.Info($"host: start-up reached the common scene \"{CommonSceneAutoLoader.commonSceneName}\" on frame {CommonSceneFrame} "
                     + $"after {Time.realtimeSinceStartup:F2} s; the game's root is not built yet, so the run stops here");
            Application.Quit();
        }
    }

    private void AskWhenTheDialogShows()
    {
        var dialog = StartDownLoadDialogUI.IsActive(false) ? StartDownLoadDialogUI.I : null;
        // Every question is answered on the frame it is first seen, which sets its answer: an open question with
        // no answer is always a new one, also when the start scene shows it on the frame right after the last.
        bool showing = dialog is not null && dialog.isEnable() && dialog.GetSelect() == eDialogSelect.None;
        if (!showing) return;

        m_Out.WriteLine($"{dialog!.lebelText?.text}: {dialog.messageText?.text}");
        string? answer = null;
        if (!m_AnswerYes)
        {
            m_Out.Write($"[{dialog.yesText?.text}: y / {dialog.noText?.text}: n] > ");
            answer = m_ReadLine();
        }
        if (answer is null) m_Out.WriteLine(m_AnswerYes ? "(answered yes by --yes)" : "(no console input: answered yes)");
        if (IsYes(answer)) dialog.OnYes();
        else dialog.OnNo();
    }

    // Enter alone, or no console at all, takes the offered yes; a person may type "Y" or "Yes" as well as "y".
    private static bool IsYes(string? answer)
    {
        if (answer is null) return true;
        string word = answer.Trim();
        return word.Length == 0 || word.StartsWith("y", StringComparison.OrdinalIgnoreCase);
    }
}
