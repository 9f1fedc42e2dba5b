/// <summary>
/// The title on the sample content (the terms consent with the publisher's libraries off), and the main road from a
/// cold start through the new game's opening into the village, where the player walks to the register.
/// </summary>
public class TitleFlowTests : FlowTestBase
{
    private const string Touch = "TitleCanvas/TitleObject/TouchScreen";
    private const string FieldInterface = "GameSystem/MapUITopObject";
    private const string OkButton = FieldInterface + "/MapCommandButtons/Body/OKButton";
    private const string FirstChoice = "GameSystem/ScriptCanvas/SelectWindow/Panel/Frame/Row0";
    // where the opening leaves the player: before the tavern's door
    private static readonly Vector3 OpeningPlace = new(23.5f, 0f, 9f);

    private static void ToTheTitle(StartUpRun run)
    {
        RunThrough(run);
        run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init
                           && !SceneChangeManager.I!.isFade && EventSystem.current is { enabled: true }, 300);
    }

    private static bool ButtonsShown(StartUpRun run) => run.host.FindObject("TitleCanvas/TitleObject/Buttons").activeInHierarchy;

    [Fact]
    public void WithTheLibrariesOffTheFirstTouchAsksTheTermsUntilYesAndAfterARestartNoMore()
    {
        using (var run = Boot(switchesOn: SystemDefine.VORNA_LIB_DISABLE))
        {
            ToTheTitle(run);
            // Back before the touch: no handler is installed yet
            run.host.PressBack();
            run.Step(2);
            Assert.False(FrontDialog_Controller.I!.hideObject!.activeSelf);

            run.host.Tap(Touch);
            var eula = EulaManager.I!;
            Assert.True(eula.isActive);
            Assert.Equal("Terms, version EditorVersion", eula.versionText!.text);
            Assert.Equal("Do you accept the terms of use?", eula.mainText!.text);

            run.host.Tap("TitleCanvas/EulaManager/Panel/Window/NoButton");
            Assert.False(eula.isActive);
            run.host.PressBack();
            run.Step(2);
            Assert.False(FrontDialog_Controller.I.hideObject!.activeSelf);

            run.host.Tap(Touch);
            Assert.True(eula.isActive);
            run.host.Tap("TitleCanvas/EulaManager/Panel/Window/YesButton");
            Assert.False(eula.isActive);
            Assert.Equal("EditorVersion", GlobalParam.saveSystem.eulaVersion);
            run.RunUntil(() => ButtonsShown(run), 60);

            // now Back asks whether to quit
            run.host.PressBack();
            run.Step(2);
            Assert.True(FrontDialog_Controller.I.hideObject!.activeSelf);
            run.host.AssertNoErrors();
        }

        using (var again = Boot(switchesOn: SystemDefine.VORNA_LIB_DISABLE))
        {
            ToTheTitle(again);
            again.host.Tap(Touch);
            Assert.False(EulaManager.I!.isActive);
            again.RunUntil(() => ButtonsShown(again), 60);
            again.host.AssertNoErrors();
        }
    }

    [Fact]
    public void WithTheLibrariesInUseTheTouchGoesStraightToTheButtons()
    {
        using var run = Boot();
        ToTheTitle(run);
        run.host.Tap(Touch);
        Assert.False(EulaManager.I!.isActive);
        run.RunUntil(() => ButtonsShown(run), 60);
        run.host.AssertNoErrors();
    }

    private static void NewGame(StartUpRun run)
    {
        ToTheTitle(run);
        run.host.Tap(Touch);
        run.RunUntil(() => ButtonsShown(run), 60);
        run.host.Tap("TitleCanvas/TitleObject/Buttons/NewGameButton");
        run.RunUntil(() => ScpController.I!.isEnable(), 120);
    }

    [Fact]
    public void OnlyTheFirstNewGameOfTheInstallationGrantsTheHundredJewels()
    {
        using (var run = Boot())
        {
            NewGame(run);
            Assert.Equal(100, Vorna_Billing.I!.GetPoint());
            run.host.AssertNoErrors();
        }
        using (var again = Boot())
        {
            NewGame(again);
                Assert.Equal(100, Vorna_Billing.I!.GetPoint());
            again.host.AssertNoErrors();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNewGamesOpeningLeavesAWalkingPlayerInTheVillageWhoWalksToTheRegisterAndOpensIt(bool byTap)
    {
        using var run = Boot();
        NewGame(run);
        var player = GlobalParam.objectSet.mapPlayerController!;
        var scp = ScpController.I!;

        // the script changes to the village under itself and places the player there; his buttons stay hidden
        run.RunUntil(() => MapController.IsActive(false) && !MapController.I!.isLoad, 600);
        run.RunUntil(() => player.transform.position == OpeningPlace, 30);
        Assert.True(scp.isEnable());
        Assert.True(player.m_FreezeFlag);
        Assert.True(GlobalParam.objectSet.mapTopObject!.activeSelf);
        Assert.False(MapCommandButonController.I!.GetActive());
        Assert.False(JoystickManager.I!.joystick!.sceneObject.activeInHierarchy);

        // its messages move on with taps until it ends
        for (int taps = 0; scp.isEnable(); taps++)
        {
            Assert.True(taps < 40, "the opening never ended");
            run.host.TapAt(new Vector2(640f, 360f));
            run.Step(8);
        }
        Assert.Equal(eScpEnd.END, scp.EndFlag);
        Assert.False(GlobalParam.openingFlag);
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.World01));
        Assert.Equal((int)BGMLabel.BGM_VILLAGE, SoundManager.I!.GetPlayBGMID());

        // the field is given back: the player walks again from where the script put him, the camera on him
        run.RunUntil(() => player.m_Phase == 2 && !player.m_FreezeFlag, 120);
        Assert.Equal(OpeningPlace, player.transform.position);
        Assert.Same(player.sceneObject, MapCameraController.I!.targetObject);
        Assert.True(MapCommandButonController.I.GetActive());
        Assert.True(JoystickManager.I.joystick.sceneObject.activeInHierarchy);
        Assert.Equal(BackIsTheFieldMenu(player), GlobalParam.escapeCallback);

        // Back opens the menu as the menu button does; the menu's close gives the field back again
        run.host.PressBack();
        run.Step(2);
        Assert.True(player.m_FreezeFlag);
        Assert.Null(GlobalParam.escapeCallback);
        run.RunUntil(() => GlobalParam.objectSet.menuTop.IsAlive() && !GameSystem.I!.initLoadObject!.activeSelf, 120);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        player.MenuEnd(SELabel.SE_SYSTEM_003, false, false);
        run.RunUntil(() => !player.m_FreezeFlag, 240);
        Assert.False(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.Equal(BackIsTheFieldMenu(player), GlobalParam.escapeCallback);

        if (byTap)
        {
            // the pad button switches to taps; a tap on the ground at the point's middle sends him there
            run.host.Tap(FieldInterface + "/MapCommandButtons/Body/Ring/PadButton");
            Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
            var ground = MapCameraController.I.GetCamera()!.WorldToScreenPoint(new Vector3(18f, 0f, 8.5f));
            run.host.TapAt(new Vector2(ground.x, ground.y));
            Assert.True(GlobalParam.objectSet.mapCursor!.activeSelf);
            run.RunUntil(() => GlobalParam.activeEvent.Count > 0, 240);
        }
        else
        {
            // the stick held to the left takes him from the door into the register point (x 17 to 19)
            var pad = run.host.ScreenPointOf(FieldInterface + "/Joystick");
            run.host.TouchDown(pad);
            run.Step(1);
            run.host.TouchMove(pad + new Vector2(-90f, 0f));
            run.RunUntil(() => GlobalParam.activeEvent.Count > 0, 120);
            run.host.TouchUp(pad + new Vector2(-90f, 0f));
        }
        run.Step(2);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);
        Assert.InRange(player.transform.position.x, 17f, 19.5f);

        // OK at the point asks about the register; the first answer ends the script with the register's code
        run.host.Tap(OkButton);
        Assert.True(player.m_FreezeFlag);
        run.RunUntil(() => SelectWindowController.I!.GetListMax() == 2, 120);
        run.host.Tap(FirstChoice);
        run.RunUntil(() => !scp.isEnable(), 120);
        Assert.Equal(eScpEnd.END_BARREGI, scp.EndFlag);
        Assert.True(BarRegiList_Controller.init);
        // the register takes the player over, so he stays frozen
        Assert.True(player.m_FreezeFlag);
        run.host.AssertNoErrors();
    }

    private static GlobalDefine.CallbackDefault BackIsTheFieldMenu(MapPlayerController player) => player.OnMapMenuButtonTap;
}
