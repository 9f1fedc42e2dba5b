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
            case MainRoadStage.Shop: ToShop(); break;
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

    public const string ShopBuyButton = "GameSystem/HeaderCanvas/ButtonMenu/Panel/Button1";
    public const string ShopSellButton = "GameSystem/HeaderCanvas/ButtonMenu/Panel/Button2";
    public const string ShopBuyList = "GameSystem/ShopCanvas/ShopBuyList/Body";
    public const string ShopSellList = "GameSystem/ShopCanvas/ShopSellList/Body";
    public const string ShopPickerOk = "ShopNumSelect/Body/RegiButton";

    /// <summary>
    /// From the register point: straight down to the armourer's stand for a pot lid; straight left, below the well, to the
    /// grocer's for two cabbages and two herb tonics, one tonic sold back; right to the armourer's point again, up past
    /// the well and down to the right into the register point, where the walk to the east gate begins. Each shop is left by Back.
    /// </summary>
    private void ToShop()
    {
        StickTo(new Vector2(0f, -90f), "NPC_06");
        OpenShop("NPC_06");
        Buy(tab: 2, row: 1, count: 1);
        LeaveShop(ShopBuyList_Controller.I!);

        StickTo(new Vector2(-90f, 0f), "NPC_02");
        OpenShop("NPC_02");
        Buy(tab: 3, row: 0, count: 2);
        Buy(tab: 1, row: 0, count: 2);
        // Back from the list to the shop's menu, whose pop-up takes taps once it has come up
        host.PressBack();
        run.Step(30);
        host.Tap(ShopSellButton);
        run.RunUntil(() => ShopSellList_Controller.I!.GetView(), 30);
        SellRow(ItemLabel.ITEM_01, 1);
        LeaveShop(ShopSellList_Controller.I!);

        // right to the armourer's point again, up past the well, and down to the right into the register point
        StickTo(new Vector2(90f, 0f), "NPC_06");
        HoldStick(new Vector2(0f, 90f), () => player.transform.position.z >= 8.7f, 120, "the player up at the lane");
        StickTo(new Vector2(60f, -60f), "EVENT_POINT_001");
        WaitWalking();
    }

    /// <summary>The stick held until the player stands in the field point.</summary>
    public void StickTo(Vector2 push, string point) =>
        HoldStick(push, () => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == point), 600, "the player in " + point);

    /// <summary>OK at a keeper's point; his line tapped away; his shop's menu up, then its Buy.</summary>
    public void OpenShop(string npc)
    {
        run.Step(2);
        host.Tap(OkButton);
        var scp = ScpController.I!;
        for (int taps = 0; !ShopMenu_Controller.I!.GetView(); taps++)
        {
            if (taps == 30) throw new TestHostException($"{npc}'s shop never opened" + host.StateSuffix());
            if (scp.isEnable()) host.Tap(ScreenMiddle);
            run.Step(8);
        }
        run.Step(30);
        host.Tap(ShopBuyButton);
        run.RunUntil(() => ShopBuyList_Controller.I!.GetView(), 30);
    }

    /// <summary>On the buy list: the tab (from 1), the row tapped until the picker is up, the count raised to <paramref name="count"/>, OK.</summary>
    public void Buy(int tab, int row, int count)
    {
        var list = ShopBuyList_Controller.I!;
        host.Tap($"{ShopBuyList}/Tab{tab}");
        Deal(ShopBuyList, list.numSelect!, row, count);
    }

    /// <summary>On the sell list's item tab: the row of that item tapped until the picker is up, <paramref name="count"/> chosen, OK.</summary>
    public void SellRow(ItemLabel item, int count)
    {
        int row = GlobalParam.shopItemList.IndexOf(item);
        if (row < 0) throw new TestHostException($"{item} is not on the sell list" + host.StateSuffix());
        Deal(ShopSellList, ShopSellList_Controller.I!.numSelect!, row, count);
    }

    // the first tap selects a row, a tap on the selected row opens the picker
    private void Deal(string list, ShopNumSelect picker, int row, int count)
    {
        for (int taps = 0; !picker.GetView(); taps++)
        {
            if (taps == 2) throw new TestHostException($"row {row} of {list} opened no picker" + host.StateSuffix());
            host.Tap($"{list}/List/Top/Content/{row}");
        }
        for (int n = 1; n < count; n++) host.Tap($"{list}/ShopNumSelect/Body/P01Button");
        host.Tap($"{list}/{ShopPickerOk}");
    }

    /// <summary>Back from the list to the shop's menu, Back again to the field.</summary>
    public void LeaveShop<T>(ShopListBase<T> list) where T : ShopListBase<T>
    {
        host.PressBack();
        run.Step(2);
        run.RunUntil(() => !list.GetView() && ShopMenu_Controller.I!.GetView(), 30);
        run.Step(30);
        host.PressBack();
        run.RunUntil(() => !player.m_FreezeFlag, 60);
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
