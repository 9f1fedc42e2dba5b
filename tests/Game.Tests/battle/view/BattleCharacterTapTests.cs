/*
 * Checks that a tap on the screen is traced back to a battler's model. The camera, target list,
 * model and player-turn state are set up before the first frame is stepped; each tap position is
 * then a world point projected through that camera.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.battle.view;

public class BattleCharacterTapTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void ATapOnABattlersModelPicksItAsTargetAndATapBesideItDoesNot()
    {
        var camera = new SceneObject("MainCamera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var manager = m_Fx.Battle.Manager;
        manager.activeChara = m_Fx.Battle.Player();
        var first = m_Fx.Battle.Enemy();
        var second = m_Fx.Battle.Enemy();
        // With number 1, picking this enemy moves targetNo off the 0 that the miss must leave
        // alone.
        second.battleNo = 1;
        manager.targetList.AddRange(new[] { first, second });
        var cell = BattleViewFixture.Cell("E1");
        cell.grid3D!.transform.position = new Vector3(3f, 0f, 0f);
        var model = Templates.Instantiate(BattleViewTemplates.SampleEnemy)!;
        model.GetComponent<BattleCharacterController>()!.Setup(cell.grid3D, cell.grid2D, null, second);
        manager.ChangeState(BattleState.PLAYER);
        m_Fx.Host.Step();

        // x = -3 mirrors the cell at x = 3, well clear of the model.
        var beside = camera.WorldToScreenPoint(new Vector3(-3f, 0f, 0f));
        m_Fx.Host.Tap(new Vector2(beside.x, beside.y));
        Assert.Equal(0, manager.targetNo);

        var on = camera.WorldToScreenPoint(model.transform.position);
        m_Fx.Host.Tap(new Vector2(on.x, on.y));
        Assert.Equal(1, manager.targetNo);
    }
}
