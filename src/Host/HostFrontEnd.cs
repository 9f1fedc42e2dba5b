namespace Tavern.Host;

/// <summary>
/// What a person sees of the game on a desktop: the device's per-frame work, the download question asked on the
/// console, the loading percentage, and every settled screen as its visible texts and numbered buttons; the line
/// typed (or the next line of a script) taps the button it names. Two lines act on the screen itself: "tap" taps its
/// middle (a message moves on), and "stick X Y POINT" holds the field's stick at that deflection until the player
/// stands in the field point of that name. Reads the engine's interface model, so it serves every screen of the game.
/// </summary>
public sealed class HostFrontEnd : EngineSystem
{
    /// <summary>Frames a screen must stay the same before it is shown (panels slide, fades run).</summary>
    public const int SettleFrames = 10;

    private readonly DeviceServices m_Services;
    private readonly Func<string?> m_ReadLine;
    private readonly TextWriter m_Out;
    private readonly bool m_AnswerYes;
    private readonly Queue<string>? m_Script;
    private readonly string? m_Until;

    private string m_Seen = "";
    private int m_SameFrames;
    private string? m_Shown;
    private Vector2? m_PendingUp;
    private string m_LastProgress = "";
    private StickHold? m_Stick;

    /// <summary>Frames a held stick may take to bring the player to his point before the run gives up.</summary>
    public const int StickFrames = 1200;

    private sealed class StickHold
    {
        public required Vector2 at;
        public required string point;
        public int frames;
    }

    public HostFrontEnd(DeviceServices services, Func<string?> readLine, TextWriter output, bool answerYes,
        IEnumerable<string>? script = null, string? untilScene = null)
    {
        m_Services = services;
        m_ReadLine = readLine;
        m_Out = output;
        m_AnswerYes = answerYes;
        if (script is not null)
            m_Script = new Queue<string>(script.Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')));
        m_Until = untilScene;
    }

    public override FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>The frame on which the title was first ready for a tap; -1 before.</summary>
    public int TitleFrame { get; private set; } = -1;

    /// <summary>The frame on which the scene of <c>--until</c> was reached; -1 before.</summary>
    public int UntilFrame { get; private set; } = -1;

    /// <summary>A script line named no button on its screen: the run stopped there.</summary>
    public bool ScriptFailed { get; private set; }

    protected override void Run()
    {
        if (m_PendingUp is { } up)
        {
            EngineRuntime.Current!.Input.QueueTouchUp(0, up);
            m_PendingUp = null;
            return;
        }
        if (HoldStick()) return;
        if (AskWhenTheDialogShows()) return;
        ShowProgress();
        WatchTitle();
        if (ReachedUntil()) return;
        ShowScreen();
    }

    private void ShowProgress()
    {
        var text = GameSystem.IsActive(false) && GameSystem.I!.isLoad ? GameSystem.I.fontText : null;
        if (text is null || !text.IsAlive() || !text.isActiveAndEnabled) return;
        string line = text.text;
        // every tenth percent, so the console is not flooded
        if (line == m_LastProgress || !line.EndsWith("0 / 100", StringComparison.Ordinal)) return;
        m_LastProgress = line;
        m_Out.WriteLine(line);
    }

    private void WatchTitle()
    {
        if (TitleFrame >= 0 || !TitleManager.IsActive(false) || !TitleManager.I!.m_Init) return;
        TitleFrame = Time.frameCount;
        Log.Info($"host: the title is up on frame {TitleFrame} after {Time.realtimeSinceStartup:F2} s");
    }

    // The scene is reached once it is loaded and its change (with the fade-in) is over.
    private bool ReachedUntil()
    {
        if (m_Until is null || UntilFrame >= 0) return false;
        if (!SceneManager.GetSceneByName(m_Until).isLoaded) return false;
        if (SceneChangeManager.IsActive(false) && (!SceneChangeManager.I!.isIdle || SceneChangeManager.I.isFade)) return false;
        UntilFrame = Time.frameCount;
        Log.Info($"host: reached the scene \"{m_Until}\" on frame {UntilFrame} after {Time.realtimeSinceStartup:F2} s");
        Application.Quit();
        return true;
    }

    private void ShowScreen()
    {
        // a fade or a scene change is not a screen yet
        if (SceneChangeManager.IsActive(false) && (SceneChangeManager.I!.isFade || !SceneChangeManager.I.isIdle))
        {
            m_SameFrames = 0;
            return;
        }
        var screen = ConsoleScreen.Read();
        string signature = screen.Signature;
        if (signature != m_Seen)
        {
            m_Seen = signature;
            m_SameFrames = 0;
            return;
        }
        if (++m_SameFrames < SettleFrames || signature == m_Shown) return;
        bool scriptDone = m_Script is { Count: 0 };
        bool screenLine = m_Script is { Count: > 0 } && IsScreenLine(m_Script.Peek());
        if (screen.buttons.Count == 0 && !scriptDone && !screenLine) return;
        m_Shown = signature;

        m_Out.Write(screen.Describe(SceneChangeManager.IsActive(false) ? SceneChangeManager.I!.GetNowScene() : "screen"));
        if (scriptDone)
        {
            End("the script has ended");
            return;
        }
        string? line = NextLine(screen);
        if (line is null)
        {
            End("no more input");
            return;
        }
        if (IsScreenLine(line))
        {
            if (!ActOnScreen(line)) ScriptLineFailed($"(\"{line}\" cannot be done on this screen)");
            return;
        }
        var chosen = screen.Choose(line);
        if (chosen is null)
        {
            ScriptLineFailed($"(no button \"{line}\" on this screen)");
            return;
        }
        m_Out.WriteLine($"(tap: {chosen.caption})");
        EngineRuntime.Current!.Input.QueueTouchDown(0, chosen.point);
        m_PendingUp = chosen.point;
    }

    private void ScriptLineFailed(string why)
    {
        m_Out.WriteLine(why);
        if (m_Script is not null)
        {
            ScriptFailed = true;
            End("a script line could not be done");
        }
        else m_Shown = null;
    }

    private static bool IsScreenLine(string line)
    {
        var word = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        return word.Equals("tap", StringComparison.OrdinalIgnoreCase) || word.Equals("stick", StringComparison.OrdinalIgnoreCase);
    }

    // "tap", or "stick X Y POINT"; false when the line is malformed or the field has no stick
    private bool ActOnScreen(string line)
    {
        var words = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var input = EngineRuntime.Current!.Input;
        if (words[0].Equals("tap", StringComparison.OrdinalIgnoreCase))
        {
            if (words.Length != 1) return false;
            var middle = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
            m_Out.WriteLine("(tap: the screen)");
            input.QueueTouchDown(0, middle);
            m_PendingUp = middle;
            return true;
        }
        var number = System.Globalization.CultureInfo.InvariantCulture;
        if (words.Length != 4 || !float.TryParse(words[1], number, out float x) || !float.TryParse(words[2], number, out float y)) return false;
        var stick = JoystickManager.IsActive(false) && JoystickManager.I!.GetActive() ? JoystickManager.I.joystick : null;
        if (stick is null || !stick.IsAlive() || !stick.isActiveAndEnabled || UIGeometry.ScreenCenterOf(stick.sceneObject) is not { } centre)
            return false;
        var canvas = UIGeometry.CanvasOf(stick.sceneObject);
        float scale = canvas is null ? 1f : canvas.rootCanvas.scaleFactor;
        m_Out.WriteLine($"(stick: {x.ToString(number)}, {y.ToString(number)} until {words[3]})");
        input.QueueTouchDown(0, centre);
        m_Stick = new StickHold { at = centre + new Vector2(x, y) * (stick._radius * scale), point = words[3] };
        return true;
    }

    // the finger goes down on the pad, moves out to the deflection and stays until the player stands in the point
    private bool HoldStick()
    {
        if (m_Stick is not { } hold) return false;
        var input = EngineRuntime.Current!.Input;
        if (hold.frames++ == 0)
        {
            input.QueueTouchMove(0, hold.at);
            return true;
        }
        if (GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == hold.point))
        {
            input.QueueTouchUp(0, hold.at);
            m_Stick = null;
            // a walk need not change what the screen shows; the next line goes on the screen it leaves
            m_Shown = null;
            Log.Info($"host: the player reached {hold.point} after {hold.frames} frames of the stick");
            return true;
        }
        if (hold.frames < StickFrames) return true;
        input.QueueTouchUp(0, hold.at);
        m_Stick = null;
        ScriptLineFailed($"(the stick never brought the player to {hold.point})");
        return true;
    }

    private string? NextLine(ConsoleScreen screen)
    {
        if (m_Script is not null) return m_Script.Dequeue();
        m_Out.Write($"[1-{screen.buttons.Count}] > ");
        return m_ReadLine();
    }

    private void End(string why)
    {
        string script = ScpController.IsActive(false) && ScpController.I!.isEnable() ? "; an event script is running" : "";
        Log.Info($"host: {why} on frame {Time.frameCount}{script}");
        Application.Quit();
    }

    private bool AskWhenTheDialogShows()
    {
        var dialog = StartDownLoadDialogUI.IsActive(false) ? StartDownLoadDialogUI.I : null;
        // Every question is answered on the frame it is first seen, which sets its answer: an open question with
        // no answer is always a new one, also when the start scene shows it on the frame right after the last.
        bool showing = dialog is not null && dialog.isEnable() && dialog.GetSelect() == eDialogSelect.None;
        if (!showing) return false;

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
        return true;
    }

    // Enter alone, or no console at all, takes the offered yes; a person may type "Y" or "Yes" as well as "y".
    private static bool IsYes(string? answer)
    {
        if (answer is null) return true;
        string word = answer.Trim();
        return word.Length == 0 || word.StartsWith("y", StringComparison.OrdinalIgnoreCase);
    }
}
