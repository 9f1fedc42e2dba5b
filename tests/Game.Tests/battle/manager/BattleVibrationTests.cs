namespace Tavern.Game.Tests.battle.manager;

/// <summary>The screen shake: it runs on real time, moves the screen within its size and takes nothing from the random table.</summary>
public sealed class BattleVibrationTests : IDisposable
{
    private readonly BattleFixture m_Battle = new();

    public void Dispose() => m_Battle.Dispose();

    [Theory]
    [InlineData(1f / 60f, 6)]   // 0.1 s: a shake spans several frames
    [InlineData(0.25f, 1)]      // a slow device sees it for one frame
    public void A_shake_moves_the_screen_within_its_size_for_its_time_and_leaves_the_random_cursor(float realPerFrame, int minFrames)
    {
        var host = m_Battle.Rules.Host;
        host.RealTimePerFrame = realPerFrame;
        m_Battle.Random(3, 1, 4, 1, 5);
        var manager = m_Battle.Manager;
        var screen = SceneObject.CreateRect("Screen");
        manager.vibrationObject = screen;
        manager.SetVibration(GlobalDefine.BATTLE_QUAKE_TIME);
        int moved = 0;
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            var p = screen.transform.localPosition;
            // a from 0 to 3, less half the width of 2: −1 to 2
            Assert.InRange(p.x, -1f, 2f);
            Assert.InRange(p.y, -1f, 2f);
            if (manager.m_VibrationTime > 0f) moved++;
        }
        Assert.InRange(moved, minFrames, 8);
        Assert.Equal(-1f, manager.m_VibrationTime);
        Assert.Equal(Vector3.zero, screen.transform.localPosition);
        Assert.Equal(0, m_Battle.RandomPos);
    }

    [Fact]
    public void A_shake_of_an_effect_row_waits_for_its_delay_then_runs_its_time()
    {
        var host = m_Battle.Rules.Host;
        host.RealTimePerFrame = 0.05f;
        var effect = m_Battle.Row<Effect>(EffectLabel.EFFECT_EVENT_001);
        effect.VibrationDelay = 0.3f;
        effect.VibrationTime = 0.1f;
        effect.VibrationWidth = 4f;
        effect.VibrationHeight = 4f;
        var manager = m_Battle.Manager;
        manager.SetVibration(EffectLabel.EFFECT_EVENT_001);
        host.Step(4);
        Assert.Equal(0f, manager.m_VibrationTime);
        host.Step(4);
        Assert.True(manager.m_VibrationTime > 0f);
        host.Step(6);
        Assert.Equal(-1f, manager.m_VibrationTime);
    }
}
