using Tavern.Content;

/// <summary>
/// Two runs side by side on two threads, each begun at the village from a server and a folder of its own, each
/// walking by the stick and tapping its OK button at once with the other: neither sees the other's state.
/// </summary>
public class ParallelFieldFlowTests : IDisposable
{
    private readonly SideBySide m_Runs = new();

    public void Dispose() => m_Runs.Dispose();

    private sealed record Seen(string scene, Vector3 position, string? point, bool scriptOn, bool frozen, MapSceneLabel label,
        bool villageLoaded, int autoSaveHash, string errors, bool foreignLine);

    [Fact]
    public void ARunWalkingToTheRegisterAndOneWalkingIntoTheTavernAtTheSameTimeEachSeeOnlyTheirOwnField()
    {
        var seen = new Seen?[2];
        using var together = new Barrier(2);
        var faults = m_Runs.Run(i =>
        {
            try
            {
                using var road = MainRoad.From(MainRoadStage.Village, m_Runs.servers[i], m_Runs.appData[i]);
                GlobalParam.barRank = BarRankLabel.RANK_01;
                string mark = i == 0 ? "[road 0] walking to the register" : "[road 1] walking to the tavern";
                Log.Info(mark);
                together.SignalAndWait();
                string? point = null;
                if (i == 0)
                {
                    // left by the stick into the register point, and OK: the register's question
                    road.HoldStick(new Vector2(-90f, 0f), () => GlobalParam.activeEvent.Count > 0, 180);
                    road.run.Step(2);
                    together.SignalAndWait();
                    point = GlobalParam.activeEvent.Single().name;
                    road.host.Tap(MainRoad.OkButton);
                    road.run.RunUntil(() => SelectWindowController.I!.GetListMax() == 2, 120);
                }
                else
                {
                    // down by the stick to the tavern's door, and OK: into the tavern
                    road.WalkTo(23.5f, 7f);
                    together.SignalAndWait();
                    point = GlobalParam.activeEvent.Single().name;
                    road.host.Tap(MainRoad.OkButton);
                    road.run.RunUntil(() => MapController.IsActive(false) && MapController.I!.sceneObject.scene.name == FieldScenes.TavernEarly, 600);
                    road.WaitWalking();
                }
                together.SignalAndWait();
                road.host.Runtime.MakeCurrent();
                string other = i == 0 ? "[road 1]" : "[road 0]";
                seen[i] = new Seen(MapController.I!.sceneObject.scene.name, road.player.transform.position,
                    point, ScpController.I!.isEnable(),
                    road.player.m_FreezeFlag, GlobalParam.mapLabel, SceneManager.GetSceneByName(FieldScenes.Village01).isLoaded,
                    Prefs.Current.GetString(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT)).GetHashCode(),
                    string.Join(" | ", road.host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)), road.host.Log.ContainsText(other));
            }
            catch
            {
                together.RemoveParticipant();
                throw;
            }
        });

        Assert.Equal(new Exception?[] { null, null }, faults);
        var register = seen[0]!;
        Assert.Equal(FieldScenes.Village01, register.scene);
        Assert.Equal("EVENT_POINT_001", register.point);
        Assert.InRange(register.position.x, 17f, 19.5f);
        Assert.True(register.scriptOn);
        Assert.True(register.frozen);
        Assert.Equal(MapSceneLabel.VILLAGE_01, register.label);
        Assert.True(register.villageLoaded);

        var tavern = seen[1]!;
        Assert.Equal("POINT_VILLAGE_01_01", tavern.point);
        Assert.Equal(FieldScenes.TavernEarly, tavern.scene);
        Assert.Equal(new Vector3(8f, 0f, 7.5f), tavern.position);
        Assert.False(tavern.scriptOn);
        Assert.False(tavern.frozen);
        Assert.Equal(MapSceneLabel.VILLAGE_21, tavern.label);
        Assert.False(tavern.villageLoaded);

        // each autosaved at its own point, into its own folder
        Assert.NotEqual(register.autoSaveHash, tavern.autoSaveHash);
        // the tavern's own faults stay in its own log
        Assert.Equal("", register.errors);
        Assert.All(seen, s => Assert.False(s!.foreignLine));
    }
}
