namespace Tavern.Game.Tests.field;

/// <summary>A warp onto one area of a mesh of two leaves the player free to walk into the other.</summary>
public sealed class MapPlayerAreaTests : IDisposable
{
    private readonly FieldFixture m_Field = new(flat: false);

    public void Dispose() => m_Field.Dispose();

    [Fact]
    public void After_a_warp_the_player_walks_off_the_area_he_landed_on()
    {
        new SceneObject("NavMesh").AddComponent<NavMeshSurface>()
            .Build(new NavMeshSource("two areas").Rect(-20f, -20f, 0f, 20f).Rect(0f, -20f, 20f, 20f, area: 5));
        m_Field.Host.Step();
        m_Field.Player.SetWarp(-3f, 0f, 0f);
        m_Field.Host.Step(2);
        Assert.Equal(-3f, m_Field.Position.x, 3);

        m_Field.HoldStick(0.5f, 0.5f);
        m_Field.Host.Step(10);   // 4 units a second on x: 4 units
        Assert.Equal(1f, m_Field.Position.x, 3);
    }
}
