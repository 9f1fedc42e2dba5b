/// <summary>
/// The main road through the real scenes and bundles: from a cold start through the title, a new game and its opening
/// into the village, to the register point and the register's answer. Tests of a later stage begin at it.
/// </summary>
public class MainRoadFlowTests : FlowTestBase
{
    private static GlobalDefine.CallbackDefault BackIsTheFieldMenu(MapPlayerController player) => player.OnMapMenuButtonTap;

    [Fact]
    public void FromAColdStartTheRoadLeadsThroughTheTitleANewGameAndTheOpeningToTheRegistersEndCode()
    {
        using var road = ColdRoad();
        var run = road.run;

        road.To(MainRoadStage.Title);
        Assert.Equal(1, run.handOvers);
        Assert.Equal(1, m_Server.server.RequestCount(ListName));

        road.To(MainRoadStage.Opening);
        var player = road.player;
        var scp = ScpController.I!;
        // the script changed to the village under itself and placed the player there; his buttons stay hidden
        Assert.Equal(MainRoad.OpeningPlace, player.transform.position);
        Assert.True(scp.isEnable());
        Assert.True(player.m_FreezeFlag);
        Assert.True(GlobalParam.objectSet.mapTopObject!.activeSelf);
        Assert.False(MapCommandButonController.I!.GetActive());
        Assert.False(JoystickManager.I!.joystick!.sceneObject.activeInHierarchy);

        road.To(MainRoadStage.Village);
        Assert.Equal(eScpEnd.END, scp.EndFlag);
        Assert.False(GlobalParam.openingFlag);
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.World01));
        Assert.Equal((int)BGMLabel.BGM_VILLAGE, SoundManager.I!.GetPlayBGMID());
        // the field is given back: the player walks again from where the script put him, the camera on him
        Assert.Equal(MainRoad.OpeningPlace, player.transform.position);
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
        // the menu's top screen brings the picture back and, once it is up, Back is its way out to the field
        run.RunUntil(() => !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 120);
        Assert.Equal(MenuTop_BottomWindow.I!.OnCancel, GlobalParam.escapeCallback);
        run.host.PressBack();
        run.RunUntil(() => !player.m_FreezeFlag, 240);
        Assert.False(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.Equal(BackIsTheFieldMenu(player), GlobalParam.escapeCallback);

        road.To(MainRoadStage.RegisterPoint);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);
        Assert.InRange(player.transform.position.x, 17f, 19.5f);

        AssertTheRegisterAnswers(road);

        // the register fills itself, the tavern opens, the business day runs and hands over to the day change
        road.To(MainRoadStage.BusinessDay);
        Assert.Equal(3, MBarRegi.GetUseNum());
        Assert.True(BarClose_Controller.I!.GetView());
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.Flag_005));
        road.To(MainRoadStage.DayChange);
        Assert.Equal(1, GlobalParam.CalendarDay);
        Assert.False(BarClose_Controller.I.GetView());
        Assert.False(player.m_FreezeFlag);
        Assert.Equal(BackIsTheFieldMenu(player), GlobalParam.escapeCallback);

        // the kitchen cooks three soups, the register's dish list puts them on the soup's slot
        road.To(MainRoadStage.Cooking);
        Assert.Equal(MainRoad.CookedRecipe, GlobalParam.recipeHistory[0]);
        Assert.Equal(0, GlobalParam.recipeList[(int)MainRoad.CookedRecipe].have);
        Assert.False(player.m_FreezeFlag);
        Assert.Equal(BackIsTheFieldMenu(player), GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    // OK at the point freezes the player for the register's question; the first answer ends the script with the register's code
    private static void AssertTheRegisterAnswers(MainRoad road)
    {
        var player = road.player;
        road.host.Tap(MainRoad.OkButton);
        Assert.True(player.m_FreezeFlag);
        road.To(MainRoadStage.Register);
        Assert.Equal(eScpEnd.END_BARREGI, ScpController.I!.EndFlag);
        // the end code opens the register on its next step; the register takes the player over, so he stays frozen
        var regi = BarRegiList_Controller.I!;
        road.run.RunUntil(() => regi.GetView(), 30);
        Assert.False(BarRegiList_Controller.init);
        Assert.Equal(regi.OnCancel, GlobalParam.escapeCallback);
        Assert.True(player.m_FreezeFlag);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void FromTheVillagesSavedStateAWalkByTapsReachesTheRegisterWithoutReplayingTheRoad()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var player = road.player;
        // the content came from the saved cache; the opening's flags and the player's place from the autosave
        Assert.Equal(MainRoadStage.Village, road.Stage);
        Assert.All(m_Server.List.records, rec => Assert.Equal(0, m_Server.server.RequestCount(AssetBundleFileName.BundleFileName(rec.u1))));
        Assert.False(GlobalParam.openingFlag);
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.World01));
        Assert.Equal(MainRoad.OpeningPlace, player.transform.position);
        Assert.Equal(BackIsTheFieldMenu(player), GlobalParam.escapeCallback);

        road.WalkBy = FieldWalk.Tap;
        road.To(MainRoadStage.RegisterPoint);
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);
        Assert.InRange(player.transform.position.x, 17f, 19.5f);

        AssertTheRegisterAnswers(road);
    }

    [Fact]
    public void FromTheRegisterPointsSavedStateThePlayerStandsInThePointAndItsOkAsksAboutTheRegister()
    {
        using var road = RoadFrom(MainRoadStage.RegisterPoint);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);
        Assert.InRange(road.player.transform.position.x, 17f, 19.5f);
        Assert.False(road.player.m_FreezeFlag);
        AssertTheRegisterAnswers(road);
    }
}
