namespace Tavern.Game.Tests.field;

/// <summary>
/// A field flow on the sample content: the run begins at the main road's village stage (its own copy of the served
/// bundles, so its master data is the run's own), maps change through the common scene's scene change manager and
/// the root's bundle loads, and the player is walked by the real stick.
/// </summary>
public abstract class FieldFlowTestBase : FlowTestBase
{
    protected readonly MainRoad m_Road;

    protected FieldFlowTestBase()
    {
        try
        {
            m_Road = RoadFrom(MainRoadStage.Village);
        }
        catch
        {
            base.Dispose();
            throw;
        }
    }

    public override void Dispose()
    {
        m_Road.Dispose();
        base.Dispose();
    }

    protected TestHost Host => m_Road.host;
    protected MapPlayerController Player => m_Road.player;
    protected Vector3 Position => Player.transform.position;
    protected (float x, float y) Facing => (Player.animator!.GetFloat("Direction_X"), Player.animator.GetFloat("Direction_Y"));
    protected static SceneChangeManager Scenes => SceneChangeManager.I!;

    /// <summary>The autosave's stored text: it changes when the game autosaves.</summary>
    protected static string AutoSave => Prefs.Current.GetString(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT));

    /// <summary>Into a map from its default entrance (no stored place, no arrival point).</summary>
    protected void Enter(string scene, MapSceneLabel label)
    {
        GlobalParam.playerPosition = Vector3.zero;
        GlobalParam.mapLabel = label;
        Assert.True(Scenes.SceneChange(scene, true));
        WaitForMap(scene);
    }

    // up means: brought up in that scene, faded in, and the player walking again
    protected void WaitForMap(string scene)
    {
        Host.RunUntil(() => MapController.IsActive(false) && MapController.I!.sceneObject.scene.name == scene, 600);
        m_Road.WaitWalking();
        Host.RunUntil(() => Scenes.isIdle, 60);
    }

    protected void Walk(float x, float z) => m_Road.WalkTo(x, z);

    protected void AssertWalkingWithTheMenuOnBack()
    {
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
    }
}
