namespace Tavern.Game.Tests.battle.list;

/// <summary>A battle scene that lacks the list window never leaves the member stuck in the skill or item state.</summary>
public sealed class BattleListWithoutWindowTests : IDisposable
{
    private readonly BattleFixture m_Battle = new();

    public void Dispose() => m_Battle.Dispose();

    [Theory]
    [InlineData(BattleState.SKILL)]
    [InlineData(BattleState.ITEM)]
    public void The_command_input_comes_back(BattleState state)
    {
        var manager = m_Battle.Manager;
        manager.activeChara = m_Battle.Player(name: "Lio");
        manager.ChangeState(state);
        m_Battle.Rules.Host.Step(3);
        Assert.Equal(BattleState.PLAYER, manager.GetState());
        Assert.Contains(m_Battle.Rules.Host.Log.Entries, e => e.Message.Contains("the battle has no list window"));
    }
}
