/*
 * Checks how SetStartWait turns two random draws into a battler's starting wait, its speed factor
 * and the step that follows from them.
 */
namespace Tavern.Game.Tests.battle.line;

public sealed class BattleLineStartTests : IDisposable
{
    private readonly BattleFixture m_F = new();

    public void Dispose() => m_F.Dispose();

    /// <summary>
    /// The first draw counts modulo 4, each unit taking 28.125 off 450: 7 gives 3, so 365.625, and
    /// halving a 3 gives 182.8125. The second picks the factor by bands starting at 5, 15, 30, 70,
    /// 85 and 95.
    /// </summary>
    [Theory]
    // draw for the wait, draw for the factor, halved, wait, factor
    [InlineData(0, 0, false, 450f, 0.85f)]
    [InlineData(1, 4, false, 421.875f, 0.85f)]
    [InlineData(2, 5, false, 393.75f, 0.9f)]
    [InlineData(3, 14, false, 365.625f, 0.9f)]
    [InlineData(7, 15, false, 365.625f, 0.95f)]
    [InlineData(4, 29, false, 450f, 0.95f)]
    [InlineData(0, 30, false, 450f, 1.0f)]
    [InlineData(0, 69, false, 450f, 1.0f)]
    [InlineData(0, 70, false, 450f, 1.05f)]
    [InlineData(0, 84, false, 450f, 1.05f)]
    [InlineData(0, 85, false, 450f, 1.1f)]
    [InlineData(0, 94, false, 450f, 1.1f)]
    [InlineData(0, 95, false, 450f, 1.15f)]
    [InlineData(0, 199, false, 450f, 1.15f)]
    [InlineData(0, 50, true, 225f, 1.0f)]
    [InlineData(3, 50, true, 182.8125f, 1.0f)]
    public void Start_values_come_from_two_draws(int r, int d, bool half, float weit, float waitPar)
    {
        var c = m_F.Player(new Stats { Spd = 30 });
        // The third value must stay unused, which the final position of 2 confirms.
        m_F.Random(r, d, 0);

        BattleActiveLineController.SetStartWait(c, half);

        Assert.Equal(weit, c.weit);
        Assert.Equal(waitPar, c.waitPar);
        Assert.Equal(waitPar + 7.2f, c.weitSped, 4);
        Assert.Equal(2, m_F.RandomPos);
    }
}
