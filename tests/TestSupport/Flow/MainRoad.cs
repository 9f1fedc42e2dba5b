namespace Tavern.TestSupport;

/// <summary>
/// A run on the main road: from a cold start through the title, a new game and its opening into the village and on
/// to the register. <see cref="To"/> walks it stage by stage through the real scenes and bundles; <see cref="From"/>
/// begins at a later stage from the saved state of that stage (the game's own continue from the autosave), so a test
/// of a later stage does not replay the road before it. Extending the road is one stage in
/// <see cref="MainRoadStage"/> and its walk in <see cref="Walk"/>.
/// </summary>
public sealed class MainRoad : IDisposable
{
    public const string TouchScreen = "TitleCanvas/TitleObject/TouchScreen";
    public const string TitleButtons = "TitleCanvas/TitleObject/Buttons";
    public const string FieldInterface = "GameSystem/MapUITopObject";
    public const string OkButton = FieldInterface + "/MapCommandButtons/Body/OKButton";
    public const string PadButton = FieldInterface + "/MapCommandButtons/Body/Ring/PadButton";
    public const string Joystick = FieldInterface + "/Joystick";
    public const string FirstChoice = "GameSystem/ScriptCanvas/SelectWindow/Panel/Frame/Row0";
    public const string RegisterScreen = "GameSystem/TavernCanvas/BarRegi";
    public const string AutoFillButton = RegisterScreen + "/Body/AutoFill";
    public const string ShopOpenButton = RegisterScreen + "/Body/ShopOpen";
    public const string DialogYes = "GameSystem/DialogCanvas/FrontDialog/Panel/Window/YesButton";
    public static readonly Vector2 ScreenMiddle = new(640f, 360f);

    /// <summary>Where the opening leaves the player: before the tavern's door.</summary>
    public static readonly Vector3 OpeningPlace = new(23.5f, 0f, 9f);

    /// <summary>The middle of the register point (it spans x 17 to 19).</summary>
    public static readonly Vector3 RegisterSpot = new(18f, 0f, 8.5f);

    public readonly StartUpRun run;

    private MainRoad(StartUpRun run) => this.run = run;

    /// <summary>The last stage reached.</summary>
    public MainRoadStage Stage { get; private set; } = MainRoadStage.ColdStart;

    /// <summary>How the walk to the register point goes.</summary>
    public FieldWalk WalkBy { get; set; } = FieldWalk.Stick;

    public TestHost host => run.host;

    public MapPlayerController player => GlobalParam.objectSet.mapPlayerController ?? throw new InvalidOperationException("no field player");

    /// <summary>A run over an empty app data folder: the first start of an installation.</summary>
    public static MainRoad ColdStart(ServerFolder server, string appData) => On(new StartUpRun(server, appData));

    /// <summary>The road walked by a run just booted (with switches or a language of its own), from its start scene.</summary>
    public static MainRoad On(StartUpRun run) => new(run);

    /// <summary>
    /// A run that begins at <paramref name="stage"/>: the app data folder (which must be empty) is filled with the
    /// state saved at the latest saved stage not past it, the game continues from there, and the walk goes on to
    /// the stage asked for.
    /// </summary>
    public static MainRoad From(MainRoadStage stage, ServerFolder server, string appData)
    {
        var (saved, folder) = MainRoadSaves.Latest(stage);
        if (Directory.EnumerateFileSystemEntries(appData).Any()) throw new ArgumentException("the app data folder is not empty: " + appData);
        FolderCopy.Tree(folder, appData);
        var road = new MainRoad(new StartUpRun(server, appData));
        try
        {
            road.Resume(saved);
            road.To(stage);
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    /// <summary>Walks on, stage by stage, until <paramref name="stage"/> is reached.</summary>
    public void To(MainRoadStage stage)
    {
        if (stage < Stage) throw new InvalidOperationException($"the road is at {Stage}, past {stage}");
        while (Stage < stage)
        {
            Walk(Stage + 1);
            Stage++;
        }
    }

    /// <summary>
    /// Walks one stage's way from where the run stands and marks it reached: for the stages whose walk begins
    /// anywhere in the village (the world map) or at the stage before it (the wood).
    /// </summary>
    public void Take(MainRoadStage stage)
    {
        Walk(stage);
        Stage = stage;
    }

    private void Walk(MainRoadStage next)
    {
        switch (next)
        {
            case MainRoadStage.Title: ToTitle(); break;
            case MainRoadStage.Opening: ToOpening(); break;
            case MainRoadStage.Village: ToVillage(); break;
            case MainRoadStage.RegisterPoint: ToRegisterPoint(); break;
            case MainRoadStage.Register: ToRegister(); break;
            case MainRoadStage.BusinessDay: ToBusinessDay(); break;
            case MainRoadStage.DayChange: ToDayChange(); break;
            case MainRoadStage.Voze: ToVoze(); break;
            case MainRoadStage.WorldMap: ToWorldMap(); break;
            case MainRoadStage.Dungeon: ToDungeon(); break;
            default: throw new ArgumentOutOfRangeException(nameof(next), next, "no walk to this stage");
        }
    }

    // the title's resumed by a start over the saved cache; a field stage by the title's continue from the autosave
    private void Resume(MainRoadStage saved)
    {
        ToTitle();
        if (saved > MainRoadStage.Title)
        {
            ToButtons();
            host.Tap(TitleButtons + "/ContinueButton");
            run.RunUntil(() => MapController.IsActive(false) && MapController.I!.sceneObject.scene.isLoaded, 600);
            WaitWalking();
        }
        Stage = saved;
    }

    private void ToTitle()
    {
        run.RunThrough();
        run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init
                           && !SceneChangeManager.I!.isFade && EventSystem.current is { enabled: true }, 300);
    }

    public bool ButtonsShown => host.FindObject(TitleButtons).activeInHierarchy;

    private void ToButtons()
    {
        host.Tap(TouchScreen);
        run.RunUntil(() => ButtonsShown, 60);
    }

    private void ToOpening()
    {
        ToButtons();
        host.Tap(TitleButtons + "/NewGameButton");
        run.RunUntil(() => ScpController.I!.isEnable(), 120);
        // the script changes to the village under itself and places the player there
        run.RunUntil(() => MapController.IsActive(false) && !MapController.I!.isLoad, 600);
        run.RunUntil(() => player.transform.position == OpeningPlace, 30);
    }

    private void ToVillage()
    {
        // its messages move on with taps until it ends
        var scp = ScpController.I!;
        for (int taps = 0; scp.isEnable(); taps++)
        {
            if (taps == 40) throw new TestHostException("the opening never ended" + host.StateSuffix());
            host.Tap(ScreenMiddle);
            run.Step(8);
        }
        WaitWalking();
    }

    /// <summary>
    /// Until the field is brought up and faded in, the player walks and touches reach the field (the script's
    /// tap plate stays armed a few frames after the field is given back, until its mark has closed).
    /// </summary>
    public void WaitWalking()
        => run.RunUntil(() => MapController.IsActive(false) && !MapController.I!.isLoad && !SceneChangeManager.I!.isFade
                              && player.m_Phase == 2 && !player.m_FreezeFlag && !TapPlateArmed, 240);

    private static bool TapPlateArmed
        => FullTapPlate_Controller.IsActive(false) && FullTapPlate_Controller.I!.image is { } plate && plate.IsAlive() && plate.raycastTarget;

    private void ToRegisterPoint()
    {
        if (WalkBy == FieldWalk.Tap)
        {
            // the pad button switches to taps; a tap on the ground at the point's middle sends him there
            if (GlobalParam.saveSystem.padMode != PAD_MODE.CHIP_TAP) host.Tap(PadButton);
            TapGround(RegisterSpot);
            run.RunUntil(() => GlobalParam.activeEvent.Count > 0, 240);
        }
        else
        {
            // the stick held to the left takes him from the door into the point
            HoldStick(new Vector2(-90f, 0f), () => GlobalParam.activeEvent.Count > 0, 120);
        }
        run.Step(2);
    }

    private void ToRegister()
    {
        // OK at the point asks about the register; the first answer ends the script with the register's code
        host.Tap(OkButton);
        run.RunUntil(() => SelectWindowController.I!.GetListMax() == 2, 120);
        host.Tap(FirstChoice);
        run.RunUntil(() => !ScpController.I!.isEnable(), 120);
    }

    public const string WorldMapYes = "GameSystem/DialogCanvas/FieldDialogYesNo/Panel/YesButton";
    public const string WoodPoint = "WorldMapCanvas/PointButtons/WORLD_MAP_03";
    public const string NormalTravel = "WorldMapInfoCanvas/WorldMapPointInfo/Panel/MainWindow/NormalButton";

    /// <summary>The east gate's middle, where the lane leaves the square.</summary>
    public static readonly Vector3 EastGate = new(41f, 0f, 10f);

    /// <summary>The world map once it takes taps: the strip idle, no script running.</summary>
    public bool WorldMapIdle => WorldMapController.IsActive(false) && WorldMapController.I!.m_State == WorldMapController.eState.Idle
                                && !SceneChangeManager.I!.isFade && !ScpController.I!.isEnable();

    // from the square: across to the lane's middle, along it to the gate, out after the question
    private void ToWorldMap()
    {
        if (!MapController.IsActive(false) || MapController.I!.sceneObject.scene.name != "VILLAGE_01")
            throw new TestHostException("the world map is walked to from the village" + host.StateSuffix());
        WalkAlong(false, EastGate.z);
        WalkAlong(true, EastGate.x);
        run.RunUntil(() => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "POINT_VILLAGE_02_01", 60);
        host.Tap(OkButton);
        run.RunUntil(() => FieldDialogYesNoManager.I!.m_SelectCallback is not null, 60);
        run.Step(30);
        host.Tap(WorldMapYes);
        run.RunUntil(() => WorldMapController.IsActive(false) && WorldMapController.I!.m_State != WorldMapController.eState.Init, 900);
        // the first look's messages move on with taps until the strip is handed over
        for (int taps = 0; !WorldMapIdle; taps++)
        {
            if (taps == 200) throw new TestHostException("the world map never became idle" + host.StateSuffix());
            if (ScpController.I!.isEnable()) host.Tap(ScreenMiddle);
            run.Step(8);
        }
    }

    /// <summary>The register opens on its next step; auto-fill, then open the tavern and answer Yes.</summary>
    private void ToBusinessDay()
    {
        run.RunUntil(() => BarRegiList_Controller.I!.GetView(), 30);
        host.Tap(AutoFillButton);
        OpenTavern();
    }

    /// <summary>
    /// On the open register: the opening button, Yes to its question, and taps through the bar-opening scripts until
    /// the business day's screen is up.
    /// </summary>
    public void OpenTavern()
    {
        host.Tap(ShopOpenButton);
        run.RunUntil(() => FrontDialog.I!.isEnable(), 30);
        host.Tap(DialogYes);
        // the bar-opening script and the first opening's event move on with taps until the day's screen is up
        var scp = ScpController.I!;
        run.RunUntil(() => scp.isEnable(), 60);
        for (int taps = 0; !BarClose_Controller.I!.GetView(); taps++)
        {
            if (taps == 60) throw new TestHostException("the business day never began" + host.StateSuffix());
            if (scp.isEnable()) host.Tap(ScreenMiddle);
            run.Step(8);
        }
    }

    // the wood's point, its normal travel, and the wood brought up with the player walking
    private void ToDungeon()
    {
        if (!WorldMapIdle) throw new TestHostException("the wood is travelled to from the idle world map" + host.StateSuffix());
        host.Tap(WoodPoint);
        host.Tap(NormalTravel);
        run.RunUntil(() => MapController.IsActive(false) && MapController.I!.sceneObject.scene.name == "FOREST_01", 900);
        WaitWalking();
    }

    /// <summary>The count-up runs to its end, a tap closes the day, and the day change gives the field back.</summary>
    private void ToDayChange()
    {
        var day = BarClose_Controller.I!;
        run.RunUntil(() => day.m_Phase == BarClose_Controller.PHASE_WAIT_TAP && !FrameworkTapMarkBusy(day), 60 * 60);
        host.Tap(ScreenMiddle);
        run.RunUntil(() => DayChange_Controller.I!.isDayChangeRunning, 240);
        var scp = ScpController.I!;
        for (int taps = 0; DayChange_Controller.I!.isDayChangeRunning; taps++)
        {
            if (taps == 60) throw new TestHostException("the day change never ended" + host.StateSuffix());
            if (scp.isEnable()) host.Tap(ScreenMiddle);
            run.Step(8);
        }
        WaitWalking();
    }

    public const string VozeMenuButton = "GameSystem/HeaderCanvas/ButtonMenu/Panel/Button";
    public const string VozeScreens = "GameSystem/VozeCanvas/";
    public const string VozeRow0 = "/Body/List/Top/Content/0";

    /// <summary>Voze's point's middle, north of the register point: she stands at (18, 12.5), her point spans z 11.5 to 13.5.</summary>
    public static readonly Vector3 VozeSpot = new(18f, 0f, 12.5f);

    /// <summary>What the Voze stage saw: her points and the box's badge before and after, and the item taken.</summary>
    public (int pointBefore, int pointAfter, int badgeBefore, int badgeAfter, int itemBefore, int itemAfter, int shownAtEnd) VozeVisit { get; private set; }

    /// <summary>Taps through the running script (a tap each few frames) until <paramref name="until"/> holds.</summary>
    public void TapThrough(Func<bool> until, string what)
    {
        var scp = ScpController.I!;
        for (int taps = 0; !until(); taps++)
        {
            if (taps == 80) throw new TestHostException(what + " never came" + host.StateSuffix());
            if (scp.isEnable()) host.Tap(ScreenMiddle);
            run.Step(8);
        }
    }

    public static bool PopupReady => ButtonMenuBase.I!.GetActive() && ButtonMenuBase.I!.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts;

    private int Badge() => ButtonMenuBase.I!.badgeObject[1]!.sceneObject.activeSelf
        ? int.Parse(ButtonMenuBase.I!.badgeObject[1]!.textObject!.text, System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>From the square up into Voze's point, OK, and taps through her greeting until her menu takes taps.</summary>
    public void OpenVozeMenu()
    {
        WalkTo(VozeSpot.x, 10f);
        HoldStick(new Vector2(0f, 90f), () => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "NPC_01", 120);
        run.Step(2);
        host.Tap(OkButton);
        var menu = VozeMenu_Controller.I!;
        TapThrough(() => menu.GetView() && PopupReady && !ScpController.I!.isEnable(), "Voze's menu");
    }

    // the juices off the register, to Voze, her menu; two juices offered; back to the menu; the box's first item taken; back to the field
    private void ToVoze()
    {
        if (!MapController.IsActive(false) || MapController.I!.sceneObject.scene.name != "VILLAGE_01")
            throw new TestHostException("Voze is visited in the village" + host.StateSuffix());
        // the day's dishes wait on the register: the first slot's go back into the stock to be offered
        if (!GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "EVENT_POINT_001")) WalkTo(RegisterSpot.x, RegisterSpot.z);
        run.Step(2);
        host.Tap(OkButton);
        run.RunUntil(() => SelectWindowController.I!.GetListMax() == 2, 120);
        host.Tap(FirstChoice);
        run.RunUntil(() => BarRegiList_Controller.I!.GetView() && !ScpController.I!.isEnable(), 120);
        host.Tap(RegisterScreen + "/Body/List/Top/Content/0/RemoveButton");
        host.PressBack();
        WaitWalking();

        OpenVozeMenu();
        var menu = VozeMenu_Controller.I!;
        int pointBefore = GlobalParam.vozePoint;
        int badgeBefore = Badge();

        host.Tap(VozeMenuButton + "1");
        var offerings = VozeOfferings_Controller.I!;
        TapThrough(() => offerings.GetView() && !ScpController.I!.isEnable(), "the offerings screen");
        run.Step(20);
        host.Tap(VozeScreens + Tavern.Content.VozeObjects.OfferingsName + "/Body/OKButton");
        var list = VozeRecipeList_Controller.I!;
        run.RunUntil(() => list.GetView(), 30);
        // the first row is selected on opening: a tap on it opens the picker, +1 makes two
        host.Tap(VozeScreens + Tavern.Content.VozeObjects.RecipeListName + VozeRow0);
        run.RunUntil(() => list.m_Mode == VozeRecipeList_Controller.MODE_PICKER, 10);
        host.Tap(VozeScreens + Tavern.Content.VozeObjects.RecipeListName + "/Body/BarRegiNumSelect/Body/P01Button");
        host.Tap(VozeScreens + Tavern.Content.VozeObjects.RecipeListName + "/Body/BarRegiNumSelect/Body/RegiButton");
        var eat = VozeEat_Controller.I!;
        run.RunUntil(() => eat.GetView() && eat.IsAnimation(), 60);
        run.RunUntil(() => !eat.IsAnimation(), 180);
        int shownAtEnd = eat.m_NowPoint;
        TapThrough(() => list.GetView() && !ScpController.I!.isEnable(), "the offering list again");
        int pointAfter = GlobalParam.vozePoint;

        // Back to the offerings screen, Back again to her menu, which puts the unlocked presents in the box
        host.PressBack();
        run.RunUntil(() => offerings.GetView(), 10);
        host.PressBack();
        run.RunUntil(() => menu.GetView() && PopupReady, 60);
        int badgeAfter = Badge();

        var item = ItemLabel.ITEM_01;
        int itemBefore = GlobalParam.itemList[(int)item].have;
        host.Tap(VozeMenuButton + "2");
        var box = VozePresentList_Controller.I!;
        TapThrough(() => box.GetView() && !ScpController.I!.isEnable(), "the present box");
        run.Step(2);
        // the box's first row (its items come first) is selected on opening: a tap opens the picker, MAX takes them all
        host.Tap(VozeScreens + Tavern.Content.VozeObjects.PresentListName + VozeRow0);
        run.RunUntil(() => box.m_Mode == VozePresentList_Controller.MODE_PICKER, 10);
        host.Tap(VozeScreens + Tavern.Content.VozeObjects.PresentListName + "/Body/VozePresentNumSelect/Body/MaxButton");
        host.Tap(VozeScreens + Tavern.Content.VozeObjects.PresentListName + "/Body/VozePresentNumSelect/Body/RegiButton");
        int itemAfter = GlobalParam.itemList[(int)item].have;
        // Back leaves the box with her thanks, which hands back to her menu; Back there gives the field
        host.PressBack();
        TapThrough(() => menu.GetView() && PopupReady && !ScpController.I!.isEnable(), "Voze's menu after the presents");
        host.PressBack();
        WaitWalking();
        VozeVisit = (pointBefore, pointAfter, badgeBefore, badgeAfter, itemBefore, itemAfter, shownAtEnd);
        // back down into the register point, where the village's walks begin
        HoldStick(new Vector2(0f, -90f), () => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "EVENT_POINT_001", 120);
        run.Step(2);
    }

    // the tap mark takes its tap once its opening has played
    private static bool FrameworkTapMarkBusy(BarClose_Controller day) => !day.screenTapWait.IsAlive() || day.screenTapWait.m_IEnumerator is not null;

    /// <summary>A tap on the screen point of a place on the ground, as the field camera shows it.</summary>
    public void TapGround(Vector3 place)
    {
        var pixel = MapCameraController.I!.GetCamera()!.WorldToScreenPoint(place);
        host.Tap(new Vector2(pixel.x, pixel.y));
    }

    /// <summary>The stick pushed by <paramref name="push"/> screen pixels and held until the condition holds, then let go.</summary>
    public void HoldStick(Vector2 push, Func<bool> until, int maxFrames,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(until))] string description = "")
    {
        var pad = host.ScreenPointOf(Joystick);
        host.TouchDown(pad);
        run.Step(1);
        host.TouchMove(pad + push);
        run.RunUntil(until, maxFrames, description);
        host.TouchUp(pad + push);
    }

    /// <summary>
    /// Walks the player by the stick to a spot, along x first and then along z, each leg until he is within a step
    /// of it. The stick up walks him towards +z, as the field camera looks.
    /// </summary>
    public void WalkTo(float x, float z)
    {
        WalkAlong(true, x);
        WalkAlong(false, z);
    }

    private void WalkAlong(bool alongX, float to)
    {
        float At() => alongX ? player.transform.position.x : player.transform.position.z;
        float sign = MathF.Sign(to - At());
        if (MathF.Abs(to - At()) <= 0.2f) return;
        var push = alongX ? new Vector2(90f * sign, 0f) : new Vector2(0f, 90f * sign);
        HoldStick(push, () => (to - At()) * sign <= 0.2f, 600, $"the player within 0.2 of {(alongX ? "x" : "z")} {to}");
        run.Step(2);
    }

    public void Dispose() => run.Dispose();
}
