/*
 * Runs the opening of one battle twice at different real frame times and checks that the outcome
 * does not depend on them. Fight plays from the village until the first battler becomes active,
 * restarting the screen shake on the way, and returns an Outcome. The test compares the two
 * outcomes field by field; just the count of shaken frames is expected to differ.
 */
namespace Tavern.Game.Tests.battle.flow;

/// <summary>The same saved state and the same input give the same battle, however fast the device draws its frames.</summary>
public sealed class BattleReplayFlowTests : FlowTestBase
{
    private const int ShakeEvery = 10;

    /// <summary>
    /// The second fight gets a directory of its own, so it does not start from anything the first
    /// one wrote.
    /// </summary>
    private readonly string m_SecondAppData = Path.Combine(Path.GetTempPath(), "tavern-appdata-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        try { Directory.Delete(m_SecondAppData, true); }
        catch (IOException) { }
        base.Dispose();
    }

    [Fact]
    public void Two_battles_from_one_save_pick_the_same_first_actor_with_the_same_line_and_random_cursor_at_any_real_frame_time()
    {
        // a device at 60 frames a second shakes for several frames per shake, one at 5 frames a second for one
        var fast = Fight(m_AppData, 1f / 60f);
        Directory.CreateDirectory(m_SecondAppData);
        var slow = Fight(m_SecondAppData, 0.2f);
        // Shows that the frame time really had an effect on the shake; without that, the equal
        // results below would prove little.
        Assert.True(fast.ShakeFrames > slow.ShakeFrames, $"shaken {fast.ShakeFrames} against {slow.ShakeFrames} frames");
        Assert.Equal(fast.Actor, slow.Actor);
        Assert.Equal(fast.Line, slow.Line);
        Assert.Equal(fast.Cursor, slow.Cursor);
        Assert.Equal(fast.Frames, slow.Frames);
    }

    private sealed record Outcome(string Actor, string Line, int Cursor, int Frames, int ShakeFrames);

    private Outcome Fight(string appData, float realTimePerFrame)
    {
        using var road = MainRoad.From(MainRoadStage.Village, m_Server, appData);
        var host = road.host;
        host.RealTimePerFrame = realTimePerFrame;
        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001);
        host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.ACTIVE_WAIT, 900);
        var manager = BattleManager.I!;
        var shake = manager.vibrationObject!.transform;
        int frames = 0, shaken = 0;
        while (manager.activeChara is null)
        {
            Assert.True(frames < 1200, "no battler became ready");
            // Restarts the shake at frames 0, 10, 20 and so on, so that shaking goes on throughout
            // the wait for the first turn.
            if (frames % ShakeEvery == 0) manager.SetVibration(GlobalDefine.BATTLE_QUAKE_TIME);
            host.Step();
            frames++;
            // A frame counts as shaken while the timer runs or the object is still away from its
            // resting place.
            if (manager.m_VibrationTime > 0f || shake.localPosition != Vector3.zero) shaken++;
        }
        var actor = manager.activeChara!;
        // The round-trip format keeps every bit of the wait value, so the smallest drift makes the
        // strings differ, and the invariant culture keeps the machine's locale out of them.
        string Name(CharacterInfo c) => c.characterType + " " + c.battleNo + " " + c.weit.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        var line = string.Join("; ", manager.activeLineController!.m_MoveList.Select(i => Name(i.characterInfo!)));
        return new Outcome(Name(actor), line, RandomTableManager.I!.GetNowPos(), frames, shaken);
    }
}
