/// <summary>A build without DEBUG_MODE, as shipped: nothing leads a player into the debug scene.</summary>
public class DebugSceneReleaseFlowTests : FlowTestBase
{
    [Fact]
    public void The_field_offers_no_way_into_the_debug_scene_and_the_scene_itself_is_refused()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        // no debug button, and the field's handler does nothing
        Assert.False(host.FindObject(DebugSceneFlowTests.DebugButton).activeInHierarchy);
        road.player.OnDebug();
        host.Step(30);
        Assert.False(SceneManager.GetSceneByName("Debug").isLoaded);
        Assert.False(road.player.m_FreezeFlag);
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        // the frame-rate view stays away even with its switch stored on
        MDebugFlags.Set(0, 1);
        MSaveLoad.SystemSave();
        MSaveLoad.SystemLoad();
        Assert.Equal(1, GlobalParam.debugFlag[0]);
        Assert.False(GlobalParam.objectSet.fpsView!.activeSelf);

        // a load of the scene by name finds it refused: unloaded again with nothing of it run
        SceneManager.LoadSceneAsync("Debug", LoadSceneMode.Additive);
        host.Step(10);
        Assert.False(SceneManager.GetSceneByName("Debug").isLoaded);
        Assert.False(DebugTopList_Controller.IsActive(true));
        Assert.Contains(host.Log.Entries, e => e.Message == DebugManager.REFUSED);
    }
}
