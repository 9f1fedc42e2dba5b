/*
 * Checks how a bench takes, holds and gives up one sitter, and how a field character handles
 * warps, queued walking and facings. The constructor puts a trigger box at (10, 0, 0) with a
 * separate seat object beside it, and each test warps the player or a character into that box.
 * Warps and triggers take effect over host frames, so a test acts, steps the host, then reads the
 * bench, the animator and the transforms. xUnit builds a new instance for each test case, so a
 * bench taken in one case is not carried into the next.
 */
namespace Tavern.Game.Tests.field;

/// <summary>Benches seat the first who walks in; characters walk their queue after a warp.</summary>
public sealed class BenchAndCharacterTests : IDisposable
{
    private readonly FieldFixture m_Field = new();
    private readonly MapBenchCollider m_Bench;
    private readonly SceneObject m_Seat;

    public BenchAndCharacterTests()
    {
        var bench = new SceneObject("Bench");
        bench.transform.position = new Vector3(10f, 0f, 0f);
        bench.AddComponent<BoxCollider>().isTrigger = true;
        m_Seat = new SceneObject("Seat");
        // Set apart from the bench's own position in both y and z, so the test can tell being put
        // on the seat from merely standing in the trigger.
        m_Seat.transform.position = new Vector3(10f, 0.3f, 0.5f);
        m_Bench = bench.AddComponent<MapBenchCollider>();
        m_Bench.sitPositionObject = m_Seat;
        m_Bench.sitDirect = new Vector2(0f, -1f);
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;

    [Fact]
    public void The_player_sits_on_entering_and_stands_up_on_leaving()
    {
        m_Field.Player.SetWarp(10f, 0f, 0f);
        Host.Step(3);
        Assert.True(m_Bench.m_UseFlag);
        Assert.Same(m_Field.Player.sceneObject, m_Bench.setCharacter);
        Assert.True(m_Field.Animator.GetBool("isSit"));
        Assert.Equal((0f, -1f), m_Field.Facing);
        // The drawn figure is what moves to the seat, so the animator's world position is
        // compared. On standing up it must return to its local rest offset of half a unit above
        // its parent.
        Assert.Equal(m_Seat.transform.position, m_Field.Animator.transform.position);

        m_Field.Player.SetWarp(0f, 0f, 5f);
        Host.Step(3);
        Assert.False(m_Bench.m_UseFlag);
        Assert.False(m_Field.Animator.GetBool("isSit"));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), m_Field.Animator.transform.localPosition);
    }

    [Fact]
    public void Hidden_on_the_bench_the_player_is_off_the_mesh_and_unseen_and_shown_again_he_stands_and_frees_the_bench()
    {
        var player = m_Field.Player;
        player.SetWarp(10f, 0f, 0f);
        Host.Step(3);
        Assert.True(m_Bench.m_UseFlag);

        // No frame is stepped after either SetHide call, so the agent, collider, figure and bench
        // must all have changed by the time the call returns.
        player.SetHide(true);
        Assert.False(player.GetComponent<NavMeshAgent>()!.enabled);
        Assert.False(player.GetComponent<Collider>()!.enabled);
        Assert.False(m_Field.Animator.sceneObject.activeSelf);
        Assert.True(m_Bench.m_UseFlag);   // hidden, he still holds it

        player.SetHide(false);
        Assert.True(player.GetComponent<NavMeshAgent>()!.enabled);
        Assert.True(player.GetComponent<Collider>()!.enabled);
        Assert.True(m_Field.Animator.sceneObject.activeSelf);
        Assert.False(m_Bench.m_UseFlag);
        Assert.Null(m_Bench.setCharacter);
        Assert.False(m_Field.Animator.GetBool("isSit"));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), m_Field.Animator.transform.localPosition);
    }

    [Fact]
    public void A_second_sitter_is_not_seated_and_leaving_again_leaves_the_bench_to_the_first()
    {
        m_Field.Player.SetWarp(10f, 0f, 0f);
        Host.Step(3);
        // Starts well outside the bench and gets two frames to settle, so that the later warp is
        // what brings it into the trigger.
        var chara = m_Field.Character("Guest", new Vector3(5f, 0f, 5f));
        Host.Step(2);
        chara.SetWarp(new Vector3(10f, 0f, 0f));
        Host.Step(3);
        Assert.Null(chara.m_SitController);
        Assert.Same(m_Field.Player.sceneObject, m_Bench.setCharacter);

        // The bench hears a leave from someone it never seated. It must compare the leaver with
        // its sitter, or the player would lose his seat here.
        chara.SetWarp(new Vector3(5f, 0f, 5f));
        Host.Step(3);
        Assert.True(m_Bench.m_UseFlag);
        Assert.Same(m_Field.Player.sceneObject, m_Bench.setCharacter);
        Assert.True(m_Field.Animator.GetBool("isSit"));
    }

    [Fact]
    public void Hiding_a_seated_character_frees_the_bench_for_the_next()
    {
        var chara = m_Field.Character("Guest", new Vector3(5f, 0f, 5f));
        Host.Step(2);
        chara.SetWarp(new Vector3(10f, 0f, 0f));
        Host.Step(3);
        Assert.Same(chara.sceneObject, m_Bench.setCharacter);
        // Unlike the player's SetHide(true), which keeps the bench, hiding a character releases it
        // within the call. The player's warp afterwards shows that the bench really can be taken
        // again.
        chara.SetImageView(false);
        Assert.False(m_Bench.m_UseFlag);
        Assert.Null(chara.m_SitObject);

        m_Field.Player.SetWarp(10f, 0f, 0f);
        Host.Step(3);
        Assert.Same(m_Field.Player.sceneObject, m_Bench.setCharacter);
    }

    [Fact]
    public void A_character_walks_the_targets_queued_after_its_warp_in_order()
    {
        var chara = m_Field.Character("Walker", new Vector3(-5f, 0f, -5f));
        Host.Step(2);
        chara.AddMoveTarget(new Vector3(9f, 0f, 9f));   // dropped by the warp
        chara.SetWarp(new Vector3(0f, 0f, -10f));
        chara.AddMoveTarget(new Vector3(2f, 0f, -10f));
        chara.AddMoveTarget(new Vector3(2f, 0f, -8f));
        // One frame carries out the warp and no walking: the character stands exactly on the warp
        // spot with both later targets still queued.
        Host.Step();
        Assert.Equal(new Vector3(0f, 0f, -10f), chara.transform.position);
        Assert.Equal(2, chara.m_MoveTargetPositionList.Count);
        // Two legs of 2 units take 2 seconds, or 20 frames of 0.1 s, so 30 frames leave a margin
        // for arriving and emptying the queue.
        Host.Step(30);   // 4 units at 2 a second
        Assert.Equal(2f, chara.transform.position.x, 2);
        Assert.Equal(-8f, chara.transform.position.z, 2);
        Assert.Empty(chara.m_MoveTargetPositionList);
        Assert.False(chara.IsMoveing());
    }

    public static TheoryData<eDirect, float, float> CharaDirects => new()
    {
        { eDirect.Left, -1f, 0f }, { eDirect.Right, 1f, 0f }, { eDirect.Up, 0f, 1f }, { eDirect.Down, 0f, -1f },
        // characters have no diagonal facings
        { eDirect.LeftUp, 0.5f, 0.5f }, { eDirect.RightDown, 0.5f, 0.5f }, { eDirect.None, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(CharaDirects))]
    public void Character_facings(eDirect direct, float x, float y)
    {
        var chara = m_Field.Character("Turner", new Vector3(-5f, 0f, 5f));
        Host.Step(2);
        // Seeds a value that no supported direction produces. A direction without a facing must
        // leave (0.5, 0.5) in place, which is what the last three rows of the data expect.
        chara.SetDirect(0.5f, 0.5f);
        chara.SetDirect(direct);
        Assert.Equal((x, y), (chara.animator!.GetFloat("Direction_X"), chara.animator.GetFloat("Direction_Y")));
    }
}
