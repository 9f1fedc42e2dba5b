namespace Tavern.Game.Tests.battle.line;

public sealed class BattleLineReplayTests
{
    /// <summary>
    /// Turns handed out on a line of four, each actor pushing back the first battler still waiting, as an
    /// attack does: the names in pick order.
    /// </summary>
    private static List<string> Play(float frameTime)
    {
        using var f = new LineFixture();
        f.Battle.Rules.Host.FrameTime = frameTime;
        f.Enemy(450f, 10.3f, "e1");
        f.Enemy(380f, 8.7f, "e2");
        f.Player(420f, 9.1f, "p1");
        f.Player(300f, 7.9f, "p2");
        var picks = new List<string>();
        for (int frame = 0; frame < 5000 && picks.Count < 24; frame++)
        {
            f.Step();
            if (!f.Line.CheckActiveInfo()) continue;
            picks.Add(f.Active()!);
            f.Line.m_MoveList[0].SetMove(0.5f, 30f);
            // the action takes a few frames; the push-back's slide is still running when the line goes on
            f.Step(3);
            f.Line.ResetActive(450f);
        }
        return picks;
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 13f)]
    [InlineData(0.1f)]
    public void The_pick_order_does_not_depend_on_the_frame_time(float frameTime)
    {
        var atSixty = Play(1f / 60f);

        Assert.Equal(24, atSixty.Count);
        Assert.Equal(atSixty, Play(frameTime));
    }
}
