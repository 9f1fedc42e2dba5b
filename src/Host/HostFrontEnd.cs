using System.Globalization;

namespace Tavern.Host;

/// <summary>
/// What a person sees of the game on a desktop: the download question asked on the
/// console, the loading percentage, and every settled screen as its message, visible texts and numbered buttons,
/// followed by a prompt; the line typed (or the next line of a script) is done on that screen (see
/// <see cref="ConsoleCommand"/>). A line is read only when the game waits for one. Reads the engine's interface model,
/// so it serves every screen of the game.
/// </summary>
public sealed class HostFrontEnd : EngineSystem
{
    /// <summary>Frames a screen must stay the same before it is shown (panels slide, fades run).</summary>
    public const int SettleFrames = 10;

    /// <summary>Frames a screen that a tap left as it was must stay so before the console says it changed nothing.</summary>
    public const int UnchangedFrames = 30;

    /// <summary>Frames a screen may keep changing, after the title was first up, before the run gives up on it.</summary>
    public const int SettleCap = 1800;

    /// <summary>Frames a held stick may take to bring the player to his point before the run gives up.</summary>
    public const int StickFrames = 1200;

    private readonly Func<string?> m_ReadLine;
    private readonly TextWriter m_Out;
    private readonly bool m_AnswerYes;
    private readonly Queue<(int number, string text)>? m_Script;
    private readonly string? m_Until;
    private readonly CancellationToken m_Stop;
    private readonly Queue<string> m_Notes = new();
    private readonly object m_NotesLock = new();
    private readonly ConsoleEvents m_Events = new();

    private string m_Seen = "";
    private int m_SameFrames;
    private int m_Unsettled;
    private bool m_Showing = true;
    private string? m_Before;
    private bool m_SayUnchanged;
    private string m_LastLine = "";
    private int m_LastNumber;
    private string m_LastScene = "";
    private Vector2? m_PendingUp;
    private bool m_PendingBackUp;
    private (KeyCode key, int frames)? m_HeldKey;
    private int? m_PendingMouseUp;
    private int m_WaitLeft;
    private string m_LastProgress = "";
    private StickHold? m_Stick;
    private Walk? m_Walk;
    private bool m_ShowNow;
    private PAD_MODE? m_PadBefore;
    private bool m_ScriptRunning;
    private eScpEnd? m_ScriptEnd;
    private bool m_HelpShown;
    private bool m_WayShown;
    private bool m_Ended;

    // how long the player has stood on one spot, counted frame by frame
    private abstract class Standing
    {
        public Vector3 standing;
        public int stood;

        public void Track(Vector3 now)
        {
            stood = (now - standing).magnitude < 0.001f ? stood + 1 : 0;
            standing = now;
        }
    }

    private sealed class StickHold : Standing
    {
        public required Vector2 at;
        public string? point;
        public int frames;
        public int limit;
        // walked to and fro until an encounter: the pad's centre, where the player stood, and for how long
        public Vector2 centre;
    }

    // a walk to a place along the ground, as a tap there sets it going
    private sealed class Walk : Standing
    {
        public required string place;
        public int frames;
    }

    /// <summary>Frames a walking player may stand still before the console says the way ends short of its place.</summary>
    public const int WalkStandFrames = 30;

    /// <summary>The word in place of a field point that holds the stick, turning back at every wall, until an encounter.</summary>
    public const string Encounter = "encounter";

    // frames a player may stand still against a wall before the stick turns him round
    private const int StandFrames = 10;

    public HostFrontEnd(Func<string?> readLine, TextWriter output, bool answerYes,
        IEnumerable<string>? script = null, string? untilScene = null, CancellationToken stop = default)
    {
        m_ReadLine = readLine;
        m_Out = output;
        m_AnswerYes = answerYes;
        if (script is not null)
        {
            m_Script = new Queue<(int, string)>();
            int number = 0;
            foreach (var raw in script)
            {
                number++;
                string line = raw.Trim();
                if (line.Length > 0 && !line.StartsWith('#')) m_Script.Enqueue((number, line));
            }
        }
        m_Until = untilScene;
        m_Stop = stop;
    }

    public override FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>The frame on which the title was first ready for a tap; -1 before.</summary>
    public int TitleFrame { get; private set; } = -1;

    /// <summary>The frame on which the scene of <c>--until</c> was reached; -1 before.</summary>
    public int UntilFrame { get; private set; } = -1;

    /// <summary>A script line could not be done, or a screen never settled: the run stopped there and exits 2.</summary>
    public bool ScriptFailed { get; private set; }

    /// <summary>The console could no longer be written (its terminal closed): the run ended there.</summary>
    public bool ConsoleLost { get; private set; }

    /// <summary>The line "restart" quit the game: its runner starts a new run over the same app data and hands it this front end again.</summary>
    public bool RestartAsked { get; private set; }

    /// <summary>
    /// Takes up a new run after a restart: what the front end knew of the last run's screens is dropped, the lines
    /// still to come (the script's or the console's) stay.
    /// </summary>
    public void BeginRun()
    {
        RestartAsked = false;
        m_Ended = false;
        m_Showing = true;
        m_Seen = "";
        m_SameFrames = 0;
        m_Unsettled = 0;
        m_Before = null;
        m_SayUnchanged = false;
        m_PendingUp = null;
        m_PendingBackUp = false;
        m_WaitLeft = 0;
        m_LastProgress = "";
        m_Stick = null;
        m_Walk = null;
        m_ShowNow = false;
        m_PadBefore = null;
        m_ScriptRunning = false;
        m_ScriptEnd = null;
        TitleFrame = -1;
        UntilFrame = -1;
        m_Events.Clear();
    }

    /// <summary>
    /// A line of the log: a scene change that fails is only logged by the engine, so the player is told of it here.
    /// May be called from any thread.
    /// </summary>
    public void Noted(LogEntry entry)
    {
        const string prefix = "Scene '", suffix = "' is not registered";
        if (entry.Level != LogLevel.Error || !entry.Message.StartsWith(prefix, StringComparison.Ordinal)
            || !entry.Message.EndsWith(suffix, StringComparison.Ordinal)) return;
        string scene = entry.Message[prefix.Length..^suffix.Length];
        lock (m_NotesLock) m_Notes.Enqueue($"(the scene change to \"{scene}\" failed: the game has no such scene)");
    }

    protected override void Run()
    {
        if (m_Ended || m_Stop.IsCancellationRequested) return;
        try
        {
            RunFrame();
        }
        catch (IOException e)
        {
            // a closed terminal: nobody reads or types any more, so the run ends as a stop would, without a trace
            ConsoleLost = true;
            m_Ended = true;
            m_Showing = false;
            Log.Info($"host: the console cannot be written ({e.Message}): the run ends on frame {Time.frameCount}");
            Application.Quit();
        }
    }

    private void RunFrame()
    {
        WriteNotes();
        // nothing below changes the tree before the screen is read, so one read of it serves the frame
        var live = LiveComponents.Read();
        foreach (var line in m_Events.Watch(live)) m_Out.WriteLine(line);
        if (m_PendingUp is { } up)
        {
            EngineRuntime.Current!.Input.QueueTouchUp(0, up);
            m_PendingUp = null;
            return;
        }
        if (m_PendingBackUp)
        {
            EngineRuntime.Current!.Input.QueueKeyUp(KeyCode.Escape);
            m_PendingBackUp = false;
            return;
        }
        if (m_HeldKey is { } held)
        {
            // the key went down at the start of this frame: it stays for its frames, then comes up
            if (held.frames > 1)
            {
                m_HeldKey = (held.key, held.frames - 1);
                return;
            }
            EngineRuntime.Current!.Input.QueueKeyUp(held.key);
            m_HeldKey = null;
            return;
        }
        if (m_PendingMouseUp is { } button)
        {
            EngineRuntime.Current!.Input.QueueMouseUp(button);
            m_PendingMouseUp = null;
            return;
        }
        if (HoldStick()) return;
        if (HoldWalk()) return;
        if (m_WaitLeft > 0)
        {
            m_WaitLeft--;
            return;
        }
        if (AskWhenTheDialogShows()) return;
        ShowProgress();
        WatchTitle();
        WatchScript();
        if (ReachedUntil()) return;
        ShowScreen(live);
    }

    private void WriteNotes()
    {
        lock (m_NotesLock)
            while (m_Notes.TryDequeue(out var note)) m_Out.WriteLine(note);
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

    // An event script's end code decides what opens next; the player is told it, and later whether it left him frozen.
    private void WatchScript()
    {
        var scp = ScpController.IsActive(false) ? ScpController.I : null;
        bool running = scp is not null && scp.isEnable();
        if (m_ScriptRunning && !running)
        {
            m_ScriptEnd = scp.IsAlive() ? scp.EndFlag : eScpEnd.NONE;
            m_Out.WriteLine($"(the event script ended with the code {m_ScriptEnd})");
            Log.Info($"host: an event script ended with the code {m_ScriptEnd} on frame {Time.frameCount}");
        }
        m_ScriptRunning = running;
    }

    // The scene is reached once it is loaded and its change (with the fade-in) is over.
    private bool ReachedUntil()
    {
        if (m_Until is null || UntilFrame >= 0) return false;
        if (!SceneManager.GetSceneByName(m_Until).isLoaded) return false;
        if (SceneChanging()) return false;
        UntilFrame = Time.frameCount;
        Log.Info($"host: reached the scene \"{m_Until}\" on frame {UntilFrame} after {Time.realtimeSinceStartup:F2} s");
        Application.Quit();
        return true;
    }

    private static bool SceneChanging()
        => SceneChangeManager.IsActive(false) && (!SceneChangeManager.I!.isIdle || SceneChangeManager.I.isFade);

    // the start scene, then the common scene's first load; a later load is a scene change like any other
    private bool StartingUp()
        => SceneManager.GetSceneByName(SceneChangeManager.StartSceneName).isLoaded || (TitleFrame < 0 && GameSystem.IsActive(false) && GameSystem.I!.isLoad);

    // every button hidden behind a plate that takes no tap: the plate is on its way out
    private static bool Covered(ConsoleScreen screen)
        => screen.covered > 0 && screen.message is null && !(FullTapPlate_Controller.IsActive(false) && FullTapPlate_Controller.I!.m_OnTap is not null);

    // a running script takes a tap on the bare screen only once its message is typed out, or at a tap wait
    private static bool ScriptBusy()
    {
        if (!ScpController.IsActive(false) || !ScpController.I!.isEnable()) return false;
        bool plateArmed = FullTapPlate_Controller.IsActive(false) && FullTapPlate_Controller.I!.m_OnTap is not null;
        return ScpController.I.MessageSeq != eMsgSeq.WAIT && !plateArmed;
    }

    // after a script the field shows its name and brings its buttons back before the player may move
    private static bool FieldComingUp()
        => MapPlayerController.IsActive(false) && MapPlayerController.I!.m_Init && MapPlayerController.I.m_Phase < 2
           && !(ScpController.IsActive(false) && ScpController.I!.isEnable());

    private static string SceneName()
    {
        if (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.GetNowScene().Length > 0) return SceneChangeManager.I.GetNowScene();
        return SceneManager.GetActiveScene().name;
    }

    private void ShowScreen(LiveComponents live)
    {
        if (!m_Showing) return;
        if (m_ShowNow)
        {
            m_ShowNow = false;
            var standing = ConsoleScreen.Read(live);
            Show(standing, standing.Signature);
            return;
        }
        // a fade or a scene change is not a screen yet
        if (SceneChanging())
        {
            m_SameFrames = 0;
            CountUnsettled();
            return;
        }
        var screen = ConsoleScreen.Read(live);
        string signature = screen.Signature;
        if (signature != m_Seen)
        {
            m_Seen = signature;
            m_SameFrames = 0;
            CountUnsettled();
            return;
        }
        ++m_SameFrames;
        bool unchanged = signature == m_Before;
        if (m_SameFrames < (unchanged && m_SayUnchanged ? UnchangedFrames : SettleFrames))
        {
            CountUnsettled();
            return;
        }
        // while the game starts up only its questions wait for a line; its own retries hold the screen meanwhile
        if ((screen.buttons.Count == 0 && (StartingUp() || !screen.touchable || ScriptBusy() || Covered(screen))) || FieldComingUp())
        {
            CountUnsettled();
            return;
        }
        if (PadChanged() is { } pad) m_Out.WriteLine(pad);
        else if (unchanged && m_SayUnchanged) m_Out.WriteLine($"(\"{m_LastLine}\" changed nothing on this screen)");
        Show(screen, signature);
    }

    // Not while the game starts up: a download takes the time the network takes.
    private void CountUnsettled()
    {
        if (StartingUp() || ++m_Unsettled <= SettleCap) return;
        string after = m_LastLine.Length == 0 ? "" : m_Script is not null ? $" after script line {m_LastNumber} \"{m_LastLine}\"" : $" after \"{m_LastLine}\"";
        string why = $"the screen did not settle within {SettleCap} frames{after} on the {m_LastScene} screen: frame {Time.frameCount}, now {SceneName()}";
        if (m_Script is not null)
        {
            Fail(why);
            return;
        }
        // a person may still wait, go back or quit: the screen is shown as it stands
        m_Out.WriteLine($"({why}; shown as it stands)");
        m_Unsettled = 0;
        m_ShowNow = true;
    }

    private void Show(ConsoleScreen screen, string signature)
    {
        m_Before = signature;
        m_Unsettled = 0;
        m_SayUnchanged = false;
        string scene = SceneName();
        m_Out.Write(screen.Describe(scene));
        if (m_ScriptEnd is { } end)
        {
            m_ScriptEnd = null;
            if (PlayerFrozen())
                m_Out.WriteLine($"(the player stays frozen after the end code {end}: nothing the game has opened lets him move)");
        }
        if (m_Script is { Count: 0 })
        {
            End("the script has ended");
            return;
        }
        if (m_Script is null && !m_HelpShown)
        {
            m_HelpShown = true;
            m_Out.WriteLine("(a number or a caption taps that button, tap taps the screen; help lists every line)");
        }
        if (m_Script is null && !m_WayShown && screen.buttons.Count > 0 && FreePlayer() is not null)
        {
            m_WayShown = true;
            m_Out.WriteLine("(where names the places around the player, with their way and distance; go PLACE walks him there)");
        }
        while (true)
        {
            var (number, line) = NextLine(screen);
            if (line is null)
            {
                if (m_Stop.IsCancellationRequested) m_Ended = true;
                else
                {
                    if (m_Script is null) m_Out.WriteLine("(the console's input has ended: the run ends)");
                    End("no more input");
                }
                return;
            }
            // an exact caption is that button, though it reads as a number or a command ("+10", "-1", "Tap")
            var command = screen.buttons.Any(b => b.caption == line.Trim()) ? ConsoleCommand.Caption(line) : ConsoleCommand.Parse(line);
            m_LastNumber = number;
            m_LastScene = scene;
            var outcome = Do(command, screen);
            if (outcome is null) return;
            if (outcome.Length == 0) continue;
            if (m_Script is not null)
            {
                Fail($"script line {number} \"{line}\" cannot be done on the {scene} screen at frame {Time.frameCount}: {outcome}");
                return;
            }
            m_Out.WriteLine($"({outcome})");
        }
    }

    // null: done, the game moves on; "": shown, read the next line; otherwise why the line cannot be done here
    private string? Do(ConsoleCommand command, ConsoleScreen screen)
    {
        var input = EngineRuntime.Current!.Input;
        switch (command.kind)
        {
            case ConsoleCommand.Kind.Help:
                m_Out.Write(ConsoleCommand.HelpText);
                return "";
            case ConsoleCommand.Kind.Where:
                m_Out.Write(Where());
                return "";
            case ConsoleCommand.Kind.Quit:
                End("quit");
                return null;
            case ConsoleCommand.Kind.Restart:
                m_Out.WriteLine("(restart: the game quits and starts again over the same app data)");
                m_LastLine = command.text;
                RestartAsked = true;
                End("restart");
                return null;
            case ConsoleCommand.Kind.Wrong:
                return command.fault;
            case ConsoleCommand.Kind.Button:
                var chosen = screen.buttons.FirstOrDefault(b => b.caption == command.text) ?? screen.Choose(command.text);
                if (chosen is null) return $"no button \"{command.text}\" on this screen";
                // a number taken as the button's number says which button that was
                m_Out.WriteLine(chosen.caption != command.text && int.TryParse(command.text, out _)
                    ? $"(tap: [{screen.buttons.IndexOf(chosen) + 1}] {chosen.caption})"
                    : $"(tap: {chosen.caption})");
                m_PadBefore = PadMode();
                Touch(chosen.point);
                return Acted(command, sayUnchanged: true);
            case ConsoleCommand.Kind.Tap:
                var point = command.at is { } at
                    ? new Vector2(at.x / Canvas.DefaultReferenceResolution.x * Screen.width, at.y / Canvas.DefaultReferenceResolution.y * Screen.height)
                    : new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
                m_Out.WriteLine(command.at is null ? "(tap: the screen)" : $"(tap: {Number(command.at.Value.x)}, {Number(command.at.Value.y)})");
                Touch(point);
                return Acted(command, sayUnchanged: true);
            case ConsoleCommand.Kind.Back:
                m_Out.WriteLine("(back)");
                input.QueueKeyDown(KeyCode.Escape);
                m_PendingBackUp = true;
                return Acted(command, sayUnchanged: true);
            case ConsoleCommand.Kind.Wait:
                m_Out.WriteLine($"(wait: {command.frames} frames)");
                m_WaitLeft = command.frames;
                return Acted(command, sayUnchanged: false);
            case ConsoleCommand.Kind.Stick:
                return Stick(command);
            case ConsoleCommand.Kind.Go:
                return Go(command);
            case ConsoleCommand.Kind.Key:
                var keyCode = Enum.Parse<KeyCode>(command.name!);
                m_Out.WriteLine($"(key: {keyCode} for {command.frames} frames)");
                input.QueueKeyDown(keyCode);
                m_HeldKey = (keyCode, command.frames);
                return Acted(command, sayUnchanged: false);
            case ConsoleCommand.Kind.Axis:
                m_Out.WriteLine($"(axis: {command.name} {Number(command.value)})");
                input.SetAxis(command.name!, command.value);
                return Acted(command, sayUnchanged: false);
            case ConsoleCommand.Kind.Pointer:
                var to = command.at!.Value;
                m_Out.WriteLine($"(pointer: {Number(to.x)}, {Number(to.y)})");
                input.SetMousePosition(new Vector2(to.x / Canvas.DefaultReferenceResolution.x * Screen.width, to.y / Canvas.DefaultReferenceResolution.y * Screen.height));
                return Acted(command, sayUnchanged: false);
            case ConsoleCommand.Kind.Click:
                int mouse = (int)command.value;
                m_Out.WriteLine($"(click: button {mouse})");
                input.QueueMouseDown(mouse);
                m_PendingMouseUp = mouse;
                return Acted(command, sayUnchanged: false);
            case ConsoleCommand.Kind.TestScene:
                if (!SystemDefine.Get(SystemDefine.DEBUG_MODE)) return "test scenes are only in a debug build (start the program with --debug)";
                if (DebugTestScenes.OpenScene is { } open) return $"the test scene {open} is open: back closes it first";
                if (!DebugTestScenes.Open(command.point!)) return $"no test scene \"{command.point}\"; they are {string.Join(", ", DebugTestScenes.Names)}";
                m_Out.WriteLine($"(test scene: {command.point})");
                return Acted(command, sayUnchanged: false);
        }
        return "";
    }

    private string? Acted(ConsoleCommand command, bool sayUnchanged)
    {
        m_LastLine = command.text;
        m_SayUnchanged = sayUnchanged;
        m_Seen = "";
        m_SameFrames = 0;
        return null;
    }

    private void Touch(Vector2 point)
    {
        EngineRuntime.Current!.Input.QueueTouchDown(0, point);
        m_PendingUp = point;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private string? Stick(ConsoleCommand command)
    {
        var stick = JoystickManager.IsActive(false) && JoystickManager.I!.GetActive() ? JoystickManager.I.joystick : null;
        if (stick is null || !stick.IsAlive() || !stick.isActiveAndEnabled || UIGeometry.ScreenCenterOf(stick.sceneObject) is not { } centre)
            return PadMode() == PAD_MODE.CHIP_TAP && FreePlayer() is not null
                ? "the stick is hidden: the pad is in its tap mode (Pad shows the stick again); go PLACE walks the player"
                : "this screen has no stick";
        // a menu or a script holds the player: the stick would move nothing
        if (MapPlayerController.IsActive(false) && MapPlayerController.I!.m_FreezeFlag)
            return "the player cannot walk now: the screen holds him (its buttons or back give him back)";
        var canvas = UIGeometry.CanvasOf(stick.sceneObject);
        float scale = canvas is null ? 1f : canvas.rootCanvas.scaleFactor;
        var deflection = command.at!.Value;
        bool encounter = command.point == Encounter;
        string until = encounter ? "until an encounter" : command.point is not null ? "until " + command.point : $"for {command.frames} frames";
        m_Out.WriteLine($"(stick: {Number(deflection.x)}, {Number(deflection.y)} {until})");
        EngineRuntime.Current!.Input.QueueTouchDown(0, centre);
        m_Stick = new StickHold
        {
            at = centre + deflection * (stick._radius * scale),
            point = command.point,
            limit = encounter ? StickFrames * 5 : command.point is not null ? StickFrames : command.frames,
            centre = centre,
        };
        return Acted(command, sayUnchanged: false);
    }

    private static PAD_MODE? PadMode() => GlobalParam.saveSystem is { } system ? system.padMode : null;

    // a tap on the field's pad button switches the stick on or off, which the screen's texts and buttons do not show
    private string? PadChanged()
    {
        var before = m_PadBefore;
        m_PadBefore = null;
        // on the field only: the options' pad rows say it themselves
        if (before is null || PadMode() is not { } now || now == before || FreePlayer() is null) return null;
        return now == PAD_MODE.CHIP_TAP
            ? "(the pad: the stick is hidden, the ground takes taps; go PLACE walks the player)"
            : "(the pad: the stick is there; stick lines walk the player)";
    }

    // the field player, set up and free to walk, on the ground
    private static MapPlayerController? FreePlayer()
    {
        var player = MapPlayerController.IsActive(false) ? MapPlayerController.I! : null;
        if (player is null || !player.m_Init || player.m_Phase < 2 || player.m_FreezeFlag) return null;
        var agent = player.m_NavMeshAgent;
        return agent.IsAlive() && agent!.isOnNavMesh ? player : null;
    }

    // the walk a tap on the ground there makes: the agent's destination, and the player walks the mesh to it
    private string? Go(ConsoleCommand command)
    {
        var player = MapPlayerController.IsActive(false) ? MapPlayerController.I! : null;
        if (player is null || !player.m_Init) return "this screen has no player to walk";
        if (FreePlayer() is null) return "the player cannot walk now: the screen holds him (its buttons or back give him back)";
        string name = command.point!;
        var from = player.transform.position;
        var places = FieldPlaces.Around(from);
        var place = places.FirstOrDefault(p => p.name == name)
                    ?? places.FirstOrDefault(p => string.Equals(p.name, name, StringComparison.OrdinalIgnoreCase));
        if (place is null)
            return places.Count == 0
                ? $"no place \"{name}\" here: this map has none to go to"
                : $"no place \"{name}\" here; the places are {string.Join(", ", places.Select(p => p.name))}";
        if (StandsIn(place.name))
        {
            m_Out.WriteLine($"(go: the player already stands in {place.name})");
            return "";
        }
        m_Out.WriteLine($"(go: {place.name}, {FieldPlaces.Way(from, place.position)})");
        player.m_NavMeshAgent!.SetDestination(place.position);
        m_Walk = new Walk { place = place.name, standing = from };
        return Acted(command, sayUnchanged: false);
    }

    private static bool StandsIn(string point) => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == point);

    // the walk ends once the player stands in the place; short of it, when he stops or the game takes him
    private bool HoldWalk()
    {
        if (m_Walk is not { } walk) return false;
        var player = MapPlayerController.IsActive(false) ? MapPlayerController.I! : null;
        var agent = player is null ? null : player.m_NavMeshAgent;
        if (player is null || !agent.IsAlive() || !agent!.isOnNavMesh)
        {
            m_Walk = null;
            return false;
        }
        walk.frames++;
        if (StandsIn(walk.place))
        {
            agent.ResetPath();
            m_Walk = null;
            Log.Info($"host: the player walked to {walk.place} in {walk.frames} frames");
            return true;
        }
        if (player.m_FreezeFlag)
        {
            // something on the way took the player (a point that runs at once, an encounter): its screen comes next
            m_Walk = null;
            m_Out.WriteLine($"(the walk to {walk.place} ended: the game holds the player now)");
            return false;
        }
        var standing = player.transform.position;
        walk.Track(standing);
        if (walk.stood < WalkStandFrames && walk.frames <= StickFrames) return true;
        agent.ResetPath();
        m_Walk = null;
        var target = FieldPlaces.Around(standing).FirstOrDefault(p => p.name == walk.place);
        string left = target is null ? "" : $" ({FieldPlaces.Way(standing, target.position)} from it)";
        GiveUp(walk.stood >= WalkStandFrames
            ? $"the way to {walk.place} ends short of it{left}: the ground does not lead into it from here"
            : $"the player did not reach {walk.place} within {StickFrames} frames{left}");
        return true;
    }

    // the finger goes down on the pad, moves out to the deflection and stays until the player stands in the point
    // (or for its frames)
    private bool HoldStick()
    {
        if (m_Stick is not { } hold) return false;
        var input = EngineRuntime.Current!.Input;
        if (hold.frames++ == 0)
        {
            input.QueueTouchMove(0, hold.at);
            return true;
        }
        if (hold.point == Encounter) return HoldToEncounter(hold, input);
        if (hold.point is { } point && GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == point))
        {
            input.QueueTouchUp(0, hold.at);
            m_Stick = null;
            Log.Info($"host: the player reached {point} after {hold.frames} frames of the stick");
            return true;
        }
        if (hold.frames <= hold.limit) return true;
        input.QueueTouchUp(0, hold.at);
        m_Stick = null;
        if (hold.point is not null) GiveUp($"the stick never brought the player to {hold.point} within {StickFrames} frames");
        return true;
    }

    // to and fro until the game takes the player from the stick (the encounter's battle freezes him)
    private bool HoldToEncounter(StickHold hold, InputState input)
    {
        var player = MapPlayerController.IsActive(false) ? MapPlayerController.I : null;
        if (player is null || player.m_FreezeFlag)
        {
            input.QueueTouchUp(0, hold.at);
            m_Stick = null;
            Log.Info($"host: an encounter after {hold.frames} frames of the stick");
            return true;
        }
        hold.Track(player.transform.position);
        if (hold.stood >= StandFrames)
        {
            // against a wall: the other way
            hold.at = hold.centre - (hold.at - hold.centre);
            hold.stood = 0;
            input.QueueTouchMove(0, hold.at);
        }
        if (hold.frames <= hold.limit) return true;
        input.QueueTouchUp(0, hold.at);
        m_Stick = null;
        GiveUp($"the stick walked {hold.frames} frames without an encounter");
        return true;
    }

    private bool PlayerFrozen()
        => MapPlayerController.IsActive(false) && MapPlayerController.I!.m_FreezeFlag
           && !(ScpController.IsActive(false) && ScpController.I!.isEnable()) && !TavernScreenOpen()
           // the world map is a screen of its own: the field player waits there for the travel
           && !WorldMapController.IsActive(false)
           // a battle holds him until it returns to the field
           && !SceneManager.GetSceneByName(MapPlayerController.BATTLE_SCENE_NAME).isLoaded;

    // the tavern's screens hold the player while they are up and give him back when they close
    private static bool TavernScreenOpen()
        => BarRegiList_Controller.init || (BarRegiList_Controller.IsActive(false) && BarRegiList_Controller.I!.GetView())
           || (BarRegiMenu_Controller.IsActive(false) && BarRegiMenu_Controller.I!.GetView())
           || BarClose_Controller.init || (BarClose_Controller.IsActive(false) && BarClose_Controller.I!.GetView())
           || VozeMenu_Controller.AnyScreenOpen()
           || ShopPanel.IsOpen()
           || Kajiya_MenuObject.IsOpen()
           || FarmMenu_Controller.AnyScreenOpen();

    private static string Where()
    {
        var loaded = new List<string>();
        for (int i = 0; i < SceneManager.sceneCount; i++) loaded.Add(SceneManager.GetSceneAt(i).name);
        var sb = new System.Text.StringBuilder();
        sb.Append("  scene: ").Append(SceneName()).Append(" (loaded: ").Append(string.Join(", ", loaded)).Append(")\n");
        if (MapPlayerController.IsActive(false))
        {
            var player = MapPlayerController.I!;
            var p = player.transform.position;
            sb.Append("  player: ").Append(Number(p.x)).Append(", ").Append(Number(p.y)).Append(", ").Append(Number(p.z))
                .Append(player.m_FreezeFlag ? " (frozen)" : "").Append('\n');
        }
        else sb.Append("  player: none on this screen\n");
        var points = GlobalParam.activeEvent.Where(e => e.IsAlive()).Select(e => e.name).ToList();
        sb.Append("  points: ").Append(points.Count == 0 ? "none" : string.Join(", ", points)).Append('\n');
        var scp = ScpController.IsActive(false) ? ScpController.I! : null;
        sb.Append("  script: ").Append(scp is not null && scp.isEnable() ? $"running, at line {scp.activeData!.linePos}" : "none").Append('\n');
        // a field map's places; the battle and the world map keep the player in the common scene, but have none
        if (MapController.IsActive(false) && MapPlayerController.IsActive(false) && MapPlayerController.I!.m_Init)
        {
            sb.Append(FieldPlaces.Describe(MapPlayerController.I.transform.position, points));
            if (PadMode() is { } pad)
                sb.Append("  pad: ").Append(pad == PAD_MODE.CHIP_TAP ? "tap mode, the stick hidden (Pad shows it)" : "the stick (Pad hides it for the tap mode)").Append('\n');
        }
        return sb.ToString();
    }

    private (int number, string? line) NextLine(ConsoleScreen screen)
    {
        if (m_Script is not null)
        {
            if (m_Script.Count == 0) return (0, null);
            var (number, text) = m_Script.Dequeue();
            m_Out.WriteLine("> " + text);
            return (number, text);
        }
        m_Out.Write(screen.buttons.Count > 0 ? $"[1-{screen.buttons.Count}] > " : "[tap] > ");
        return (0, m_Stop.IsCancellationRequested ? null : m_ReadLine());
    }

    // A line that could not be done: a script's run ends there (exit 2); a person is told and asked again.
    private void GiveUp(string why)
    {
        if (m_Script is not null)
        {
            Fail(why);
            return;
        }
        m_Out.WriteLine($"({why})");
        Log.Info($"host: {why} on frame {Time.frameCount}");
        m_Seen = "";
        m_SameFrames = 0;
        m_Before = null;
        m_SayUnchanged = false;
    }

    private void Fail(string why)
    {
        m_Out.WriteLine($"({why})");
        ScriptFailed = true;
        End("the run gave up: " + why);
    }

    private void End(string why)
    {
        m_Ended = true;
        m_Showing = false;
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
        string yes = dialog.yesText?.text ?? "", no = dialog.noText?.text ?? "";
        bool? chosen = m_AnswerYes ? true : null;
        while (chosen is null)
        {
            m_Out.Write($"[{yes}: y / {no}: n] > ");
            string? answer = m_ReadLine();
            if (answer is null && m_Stop.IsCancellationRequested) return true;
            if (answer is null)
            {
                m_Out.WriteLine("(no console input: answered yes)");
                chosen = true;
                break;
            }
            string word = answer.Trim();
            if (string.Equals(word, "quit", StringComparison.OrdinalIgnoreCase))
            {
                End("quit");
                return true;
            }
            chosen = Answer(word, yes, no);
            if (chosen is not null) break;
            m_Out.WriteLine(string.Equals(word, "help", StringComparison.OrdinalIgnoreCase)
                ? $"(y or Enter answers {yes}, n answers {no}; quit ends the run)"
                : $"(\"{word}\" is no answer here: y or Enter answers {yes}, n answers {no}; quit ends the run)");
        }
        if (m_AnswerYes) m_Out.WriteLine("(answered yes by --yes)");
        if (chosen.Value) dialog.OnYes();
        else dialog.OnNo();
        return true;
    }

    // Enter alone takes the offered yes; a person may type "y", "yes" or the button's caption, "n", "no" or its caption.
    private static bool? Answer(string word, string yes, string no)
    {
        if (word.Length == 0) return true;
        if (word.Equals("y", StringComparison.OrdinalIgnoreCase) || word.Equals("yes", StringComparison.OrdinalIgnoreCase)
            || (yes.Length > 0 && word.Equals(yes, StringComparison.OrdinalIgnoreCase))) return true;
        if (word.Equals("n", StringComparison.OrdinalIgnoreCase) || word.Equals("no", StringComparison.OrdinalIgnoreCase)
            || (no.Length > 0 && word.Equals(no, StringComparison.OrdinalIgnoreCase))) return false;
        return null;
    }
}
