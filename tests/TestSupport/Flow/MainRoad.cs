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
    /// the stage asked for. With <paramref name="debugMode"/> the run is a developer build (the build switch DEBUG_MODE on).
    /// </summary>
    public static MainRoad From(MainRoadStage stage, ServerFolder server, string appData, bool debugMode = false)
    {
        var (saved, folder) = MainRoadSaves.Latest(stage);
        if (Directory.EnumerateFileSystemEntries(appData).Any()) throw new ArgumentException("the app data folder is not empty: " + appData);
        FolderCopy.Tree(folder, appData);
        var road = new MainRoad(new StartUpRun(server, appData, debugMode: debugMode));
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
            case MainRoadStage.Cooking: ToCooking(); break;
            case MainRoadStage.Voze: ToVoze(); break;
            case MainRoadStage.Shop: ToShop(); break;
            case MainRoadStage.Smithy: ToSmithy(); break;
            case MainRoadStage.Farm: ToFarm(); break;
            case MainRoadStage.WorldMap: ToWorldMap(); break;
            case MainRoadStage.Dungeon: ToDungeon(); break;
            case MainRoadStage.Battle: ToBattle(); break;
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

    public const string BattlePanels = "BattleCanvas/Vibration/";
    public const string AttackButton = BattlePanels + "MainCommand/AttackButton";
    public const string ResultTapButton = BattlePanels + "ResultTap/TapButton";

    /// <summary>The enemies of the battle the road won last, with their boost, as they stood at its end.</summary>
    public List<(EnemyLabel label, int boost)> BattleFoes { get; private set; } = new();

    /// <summary>The drops of the battle the road won last.</summary>
    public List<(ITEM_TYPE type, int label, int num)> BattleDrops { get; private set; } = new();

    /// <summary>The wood's lane, walked to and fro by the stick until an encounter asks for a battle.</summary>
    public const float WoodLane = 4f;

    // up and down the wood's lane until a battle is asked for, every party turn the attack button, the result
    // tapped away twice, and the wood again
    private void ToBattle()
    {
        string field = SceneManager.GetActiveScene().name;
        if (!MapController.IsActive(false) || field != "FOREST_01")
            throw new TestHostException("the battle is walked to in the wood" + host.StateSuffix());
        for (int leg = 0; !BattleAsked; leg++)
        {
            if (leg == 40) throw new TestHostException("no encounter in the wood" + host.StateSuffix());
            WoodLeg(leg % 2 == 0 ? 22f : 3f);
        }
        run.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() >= BattleState.START, 900);
        var manager = BattleManager.I!;
        WinByAttacks(manager);
        BattleFoes = manager.enemyList.Select(e => (e.enemyLabel, e.boost)).ToList();
        BattleDrops = manager.dropItemList.Select(d => (d.type, d.label_id, d.num)).ToList();
        run.RunUntil(() => manager.resultTapManager!.buttonObject!.interactable && manager.resultTapManager.m_Active, 600);
        host.Tap(ResultTapButton);
        var result = (BattleStateResult)manager.GetStateObject(BattleState.RESULT)!;
        run.RunUntil(() => result.SubState == 4 && manager.resultTapManager!.buttonObject!.interactable && manager.resultTapManager.m_Active, 600);
        host.Tap(ResultTapButton);
        run.RunUntil(() => !BattleManager.IsActive(false) && SceneManager.GetActiveScene().name == field && MapPlayerController.IsActive(false), 900);
        WaitWalking();
    }

    /// <summary>Every party turn that asks for a command gets the attack button, until the battle is won.</summary>
    public void WinByAttacks(BattleManager manager)
    {
        for (int frame = 0; manager.GetState() != BattleState.RESULT; frame++)
        {
            if (manager.GetState() == BattleState.LOSE) throw new TestHostException("the battle was lost" + host.StateSuffix());
            if (frame == 60 * 600) throw new TestHostException("the battle never ended" + host.StateSuffix());
            bool input = manager.GetState() == BattleState.PLAYER && manager.mainCommandButtonSet!.m_Active
                         && manager.mainCommandButton[0]!.interactable && !manager.GetStateObject(BattleState.PLAYER)!.IEnumeratorWait;
            if (input) host.Tap(AttackButton);
            else run.Step(1);
        }
    }

    private static bool BattleAsked => SceneChangeManager.I!.SceneChangeName == MapPlayerController.BATTLE_SCENE_NAME;

    // one stretch of the wood's lane by the stick, until the player is at x or a battle is asked for
    private void WoodLeg(float x)
    {
        float sign = MathF.Sign(x - player.transform.position.x);
        var push = new Vector2(90f * sign, 0f);
        HoldStick(push, () => BattleAsked || (x - player.transform.position.x) * sign <= 0.2f, 600,
            "an encounter or the player at x " + x);
        run.Step(2);
    }

    /// <summary>The count-up runs to its end, a tap closes the day, and the day change gives the field back.</summary>
    private void ToDayChange()
    {
        var day = BarClose_Controller.I!;
        run.RunUntil(() => day.m_Phase == BarClose_Controller.PHASE_WAIT_TAP && !FrameworkTapMarkBusy(day), 60 * 60);
        host.Tap(ScreenMiddle);
        // a tavern that counts its rank money shows its rank goals first, and a tap puts them away
        var goals = BarRankInfo_Controller.I!;
        for (int taps = 0; ; taps++)
        {
            run.RunUntil(() => DayChange_Controller.I!.isDayChangeRunning || goals.GetView(), 240);
            if (DayChange_Controller.I!.isDayChangeRunning) break;
            if (taps == 30) throw new TestHostException("the rank goals never went away" + host.StateSuffix());
            host.Tap(ScreenMiddle);
            run.Step(8);
        }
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

    /// <summary>Voze's place, down and to the right of the register point: her point spans x 20.2 to 22.2 and z 5.9 to 7.9.</summary>
    public static readonly Vector3 VozeSpot = new(21.2f, 0f, 6.9f);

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

    /// <summary>
    /// From the register point down and to the right into Voze's point (the way back up and to the left ends where the
    /// player stood), OK, and taps through her greeting until her menu takes taps.
    /// </summary>
    public void OpenVozeMenu()
    {
        if (!GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "EVENT_POINT_001")) WalkTo(RegisterSpot.x, RegisterSpot.z);
        HoldStick(new Vector2(90f, -90f), () => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "NPC_01", 120);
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
        var start = player.transform.position;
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
        // back up and to the left into the register point, where the village's walks begin
        HoldStick(new Vector2(-90f, 90f), () => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "EVENT_POINT_001", 120);
        run.Step(2);
        // and on to where he stood in it, so the next walk starts where it would have
        WalkTo(start.x, start.z);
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

    public const string FarmBoard = "GameSystem/FarmCanvas/FarmEarth/Body";
    public const string FarmSeedList = "GameSystem/FarmCanvas/FarmSeedList/Body";
    public const string FarmSeedYes = "GameSystem/FarmDialogCanvas/FarmSeedDialog/Panel/Window/YesButton";
    public static readonly Vector3 FarmerSpot = new(14f, 0f, 18.5f);

    /// <summary>
    /// From anywhere in the square up past Voze to the farmer; his line tapped away; the first field, plot 0 tapped
    /// (it is selected as the board opens, so the tap acts), the seeds on sale, the first one tapped (selected as the
    /// tab opens) and sown; Back from the board,
    /// Back from the menu, and the walk back into the register point.
    /// </summary>
    private void ToFarm()
    {
        WalkTo(16.5f, player.transform.position.z);
        WalkTo(16.5f, FarmerSpot.z);
        WalkTo(FarmerSpot.x, FarmerSpot.z);
        run.RunUntil(() => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "NPC_03"), 60);
        host.Tap(OkButton);
        var scp = ScpController.I!;
        for (int taps = 0; !FarmMenu_Controller.I!.GetView(); taps++)
        {
            if (taps == 30) throw new TestHostException("the farm never opened" + host.StateSuffix());
            if (scp.isEnable()) host.Tap(ScreenMiddle);
            run.Step(8);
        }
        run.Step(30);
        host.Tap(ShopBuyButton);
        run.RunUntil(() => Farm_EarthObject.I!.GetView(), 30);
        host.Tap($"{FarmBoard}/Plot1");
        run.RunUntil(() => Farm_ListObject.I!.GetView(), 30);
        host.Tap($"{FarmSeedList}/Tab2");
        host.Tap($"{FarmSeedList}/List/Top/Content/0");
        run.RunUntil(() => Farm_SeedSelectDialog.I!.isEnable(), 30);
        host.Tap(FarmSeedYes);
        run.RunUntil(() => Farm_EarthObject.I!.GetView(), 30);
        host.PressBack();
        run.RunUntil(() => FarmMenu_Controller.I!.GetView(), 30);
        run.Step(30);
        host.PressBack();
        run.RunUntil(() => !player.m_FreezeFlag, 60);

        WalkTo(16.5f, FarmerSpot.z);
        WalkTo(16.5f, RegisterSpot.z);
        HoldStick(new Vector2(90f, 0f), () => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "EVENT_POINT_001"), 600);
        WaitWalking();
    }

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

    public const string SmithyScreens = "GameSystem/SmithyCanvas/";
    public const string SmithyBench = SmithyScreens + "SmithyBench/Body/";
    public const string SmithyList = SmithyScreens + "SmithyList/Body/";
    /// <summary>In the smith's point, before his anvil south of the tavern.</summary>
    public static readonly Vector3 SmithSpot = new(19.5f, 0f, 2.2f);
    /// <summary>The armourer's stand below the register point, where the smithy stage buys its stone.</summary>
    public static readonly Vector3 ArmourerSpot = new(18f, 0f, 5.45f);
    /// <summary>What the smithy stage enchants, and with what.</summary>
    public const EquipLabel SmithyPiece = EquipLabel.EQUIP_062;
    public const RuneLabel SmithyRune = RuneLabel.RUNE_004;

    /// <summary>
    /// From the register point: an attack stone at the armourer's, then the smith: his menu's enchanting, the spare pot
    /// lid on slot 0 and the stone on slot 1, the enchanting asked and answered Yes, the result tapped away, Back twice,
    /// and the player walked back into the register point.
    /// </summary>
    private void ToSmithy()
    {
        WalkTo(player.transform.position.x, 6.5f);
        WalkTo(ArmourerSpot.x, 6.5f);
        WalkTo(ArmourerSpot.x, ArmourerSpot.z);
        OpenShop("NPC_06");
        host.Tap($"{ShopBuyList}/Tab6");
        int runeRow = GlobalParam.shopRuneList.IndexOf(SmithyRune);
        if (runeRow < 0) throw new TestHostException("the armourer sells no attack stone" + host.StateSuffix());
        Buy(tab: 6, row: runeRow, count: 1);
        LeaveShop(ShopBuyList_Controller.I!);

        WalkTo(SmithSpot.x, ArmourerSpot.z);
        WalkTo(SmithSpot.x, SmithSpot.z);
        run.RunUntil(() => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "NPC_07"), 60);
        host.Tap(OkButton);
        TapThrough(() => Kajiya_MenuObject.I!.GetView() && PopupReady && !ScpController.I!.isEnable(), "the smithy's menu");
        host.Tap(VozeMenuButton + "1");
        var bench = Kajiya_SlotObject.I!;
        TapThrough(() => bench.GetView() && !ScpController.I!.isEnable(), "the workbench");

        // slot 0 is selected on opening: a tap opens the pieces; the shield tab; its first row chosen by a second tap
        var list = Kajiya_ListObject.I!;
        host.Tap(SmithyBench + "Slot1/Slot1Button");
        run.RunUntil(() => list.GetView(), 10);
        host.Tap(SmithyList + "Tab2");
        ChooseRow(list, list.list!.equipList.FindIndex(e => e.label == SmithyPiece && e.magic1 == RuneLabel.NONE && e.magic2 == RuneLabel.NONE), "the plain pot lid");
        run.RunUntil(() => bench.GetView(), 10);
        // slot 1: a tap selects it, a second opens the runes
        host.Tap(SmithyBench + "Slot2/Slot2Button");
        host.Tap(SmithyBench + "Slot2/Slot2Button");
        run.RunUntil(() => list.GetView(), 10);
        ChooseRow(list, list.list!.runeList.IndexOf(SmithyRune), "the attack stone");
        run.RunUntil(() => bench.GetView(), 10);
        if (!bench.okButton!.interactable)
            throw new TestHostException($"the enchant button is off: {bench.setEquipInfo?.label} {bench.setRuneLabel[0]} {bench.setRuneLabel[1]} gold {GlobalParam.mony}" + host.StateSuffix());
        host.Tap(SmithyBench + "OkButton");
        run.RunUntil(() => FrontDialog.I!.isEnable(), 30);
        host.Tap(DialogYes);
        var result = Kajiya_BuffResultObject.I!;
        run.RunUntil(() => result.GetView() && result.screenTapWait!.m_IEnumerator is null, 60);
        host.Tap(ScreenMiddle);
        run.RunUntil(() => bench.GetView() && !result.GetView(), 60);
        // Back to the smithy's menu, whose pop-up takes taps once it has come up, and Back to the field
        host.PressBack();
        run.RunUntil(() => Kajiya_MenuObject.I!.GetView() && PopupReady, 60);
        host.PressBack();
        run.RunUntil(() => !player.m_FreezeFlag, 60);

        WalkTo(RegisterSpot.x, RegisterSpot.z);
        run.RunUntil(() => GlobalParam.activeEvent.Any(p => p.IsAlive() && p.name == "EVENT_POINT_001"), 60);
        WaitWalking();
    }

    // a row of the smithy's list: tapped until it is selected, then once more to choose it
    private void ChooseRow(Kajiya_ListObject list, int row, string what)
    {
        if (row < 0) throw new TestHostException(what + " is not on the smithy's list" + host.StateSuffix());
        if (list.selectNo != row) host.Tap(SmithyList + "List/Top/Content/" + row);
        host.Tap(SmithyList + "List/Top/Content/" + row);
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

    public const string CookingPopupFirst = "GameSystem/HeaderCanvas/ButtonMenu/Panel/Button1";
    public const string CookingScreens = "GameSystem/CookingCanvas";
    public const string HintListClose = CookingScreens + "/CookingHintList/Body/CloseButton";
    public const string RecipeListRows = CookingScreens + "/CookingRecipeList/Body/List/Top/Content/";
    public const string RecipePicker = CookingScreens + "/CookingRecipeList/Body/Picker/BarRegiNumSelect/Body/";
    public const string DishListRows = CookingScreens + "/BarRegiCookList/Body/List/Top/Content/";
    public const string DishPicker = CookingScreens + "/BarRegiCookList/Body/Picker/BarRegiNumSelect/Body/";
    public const string RegisterRows = RegisterScreen + "/Body/List/Top/Content/";
    /// <summary>In the kitchen's point, in front of its stove.</summary>
    public static readonly Vector3 KitchenSpot = new(28.5f, 0f, 3.5f);
    /// <summary>What the cooking stage cooks, and how many.</summary>
    public const RecipeLabel CookedRecipe = RecipeLabel.RECIPE_001;
    public const int CookedNum = 3;

    /// <summary>
    /// The kitchen's popup, its recipe cooking with the new hint read first, the soup cooked three times, the result
    /// tapped away and the first soup's scene played; then the register point, the soup's slot and its dish list,
    /// every soup put on the slot, and Back to the field.
    /// </summary>
    private void ToCooking()
    {
        WalkTo(KitchenSpot.x, KitchenSpot.z);
        run.RunUntil(() => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "CookingPoint_Kitchen", 60);
        host.Tap(OkButton);
        var popup = ButtonMenuBase.I!;
        run.RunUntil(() => CookingMenu_Controller.I!.GetView() && popup.m_IEnumerator is null, 60);
        host.Tap(CookingPopupFirst);
        run.RunUntil(() => CookingHintList_Controller.I!.GetView(), 30);
        host.Tap(HintListClose);
        var list = CookingRecipeList_Controller.I!;
        run.RunUntil(() => list.GetView() && !CookingRecipeList_Controller.init, 30);
        int row = list.recipeList!.m_ViewSelectList.FindIndex(r => r.label == CookedRecipe);
        if (row < 0) throw new TestHostException("the soup is not on the recipe list" + host.StateSuffix());
        // the first tap selects, the second asks how many
        if (row != list.selectPos) host.Tap(RecipeListRows + row);
        host.Tap(RecipeListRows + row);
        run.RunUntil(() => list.m_Mode == CookingRecipeList_Controller.MODE_PICKER, 10);
        for (int i = 1; i < CookedNum; i++) host.Tap(RecipePicker + "P01Button");
        host.Tap(RecipePicker + "RegiButton");
        var result = CookingResult_Controller.I!;
        run.RunUntil(() => result.GetView() && result.screenTapWait!.m_IEnumerator is null, 60);
        host.Tap(ScreenMiddle);
        // the first soup's scene moves on with taps until the field is given back
        var scp = ScpController.I!;
        run.RunUntil(() => scp.isEnable() || !result.GetView(), 120);
        for (int taps = 0; scp.isEnable(); taps++)
        {
            if (taps == 40) throw new TestHostException("the first soup's scene never ended" + host.StateSuffix());
            host.Tap(ScreenMiddle);
            run.Step(8);
        }
        WaitWalking();
        PutCookedDishOnTheRegister();
    }

    /// <summary>From the register point: the register, the soup's slot, its dish list with every soup, and Back to the field.</summary>
    public void PutCookedDishOnTheRegister()
    {
        // up the kitchen's side of the square first, then along the tavern's front
        WalkAlong(false, RegisterSpot.z);
        WalkAlong(true, RegisterSpot.x);
        run.RunUntil(() => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "EVENT_POINT_001", 60);
        ToRegister();
        var regi = BarRegiList_Controller.I!;
        run.RunUntil(() => regi.GetView(), 30);
        int slot = Array.FindIndex(GlobalParam.registerList, 0, MItem.GetRegisterMax(), s => s.label == CookedRecipe);
        if (slot < 0) throw new TestHostException("the soup is on no register slot" + host.StateSuffix());
        if (slot != regi.selectNo) host.Tap(RegisterRows + slot + "/Dish");
        host.Tap(RegisterRows + slot + "/Dish");
        var dishes = BarRegiCookList_Controller.I!;
        run.RunUntil(() => dishes.GetView() && !BarRegiCookList_Controller.init, 30);
        // the list opens on the slot's own dish; a second tap asks how many
        host.Tap(DishListRows + dishes.selectPos);
        run.RunUntil(() => dishes.m_Mode == BarRegiCookList_Controller.MODE_PICKER, 10);
        host.Tap(DishPicker + "MaxButton");
        host.Tap(DishPicker + "RegiButton");
        run.RunUntil(() => regi.GetView() && !dishes.GetView(), 30);
        host.PressBack();
        WaitWalking();
    }

    public void Dispose() => run.Dispose();
}
