/*
 * Starts the reward popup for an enemy whose row holds both an item and a rune, and follows it
 * from the wait to the closing tap. The row is filled before Init, which is given only the enemy's
 * label.
 */
namespace Tavern.Game.Tests.field.treasure;

public sealed class StealPopupTests : IDisposable
{
    private readonly ItemGetFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void A_steal_shows_its_reward_after_a_short_wait_and_simply_closes_on_the_tap()
    {
        var enemy = m_Fx.Row<Enemy>(EnemyLabel.ENEMY_001);
        enemy.StealItem = ItemLabel.ITEM_01;
        enemy.StealRune = RuneLabel.RUNE_002;
        m_Fx.Popup.Init(EnemyLabel.ENEMY_001);
        // Enabled is not the same as shown: the popup counts as running once Init returns, while
        // its panel is still hidden.
        Assert.True(m_Fx.Popup.GetEnable());
        m_Fx.Host.Step(2);
        Assert.False(m_Fx.PopupShown);
        m_Fx.Host.RunUntil(() => m_Fx.PopupShown, 5);
        // both are given; the rune, last in order, is what shows
        Assert.Equal(1, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        Assert.Equal(1, GlobalParam.runeList[(int)RuneLabel.RUNE_002].have);
        Assert.Equal(new[] { ITEM_TYPE.ITEM, ITEM_TYPE.RUNE }, m_Fx.Popup.GetRewards().Select(r => r.type));
        m_Fx.TapScreen();
        Assert.False(m_Fx.PopupShown);
        Assert.False(m_Fx.Popup.GetEnable());
        Assert.False(m_Fx.Over.GetView());
        Assert.False(m_Fx.Player.m_FreezeFlag);
    }
}
