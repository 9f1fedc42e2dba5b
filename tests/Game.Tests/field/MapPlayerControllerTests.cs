/*
 * Drives the field player frame by frame on a flat mesh and checks where he stands and which way
 * he faces. Input comes from three sides: the held stick, a queue of targets and a pending warp,
 * with the freeze flag deciding whether the stick counts. Calls such as SetWarp and AddMoveTarget
 * only leave a request, so a test has to step the host before it reads the position. Facing calls
 * take effect at once. Expected distances follow from 0.1 s a frame, at 4 units a second by stick
 * and 2 towards a target.
 */
namespace Tavern.Game.Tests.field;

/// <summary>The field player on a flat mesh, 0.1 s a frame: stick, freeze, queued targets, warps and facing.</summary>
public sealed class MapPlayerControllerTests : IDisposable
{
    private readonly FieldFixture m_Field = new();

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private MapPlayerController Player => m_Field.Player;

    [Fact]
    public void After_set_up_the_player_walks_released_with_the_field_menu_on_the_back_key()
    {
        Assert.Equal(2, Player.m_Phase);
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
    }

    [Theory]
    // outside a dungeon each party member, also one beyond the three slots, is refilled and rid of every ailment
    [InlineData(false, 120, 40, 0f)]
    // in a dungeon they keep what they had
    [InlineData(true, 7, 3, 1f)]
    public void Set_up_refills_the_party_outside_the_dungeons_only(bool dungeon, int hp, int mp, float poison)
    {
        m_Field.Rules.Set<Player>(PlayerLabel.PLAYER_05, r => { r.InitHP = 120; r.InitMP = 40; });
        m_Field.Rules.Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r => r.DungeonFlag = dungeon);
        // The world map has to be chosen before Init, because the set up decides by its
        // DungeonFlag whether the party is refilled.
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        // Both characters share one player row and the same wounds and differ only in the party
        // flag, so a different outcome can only come from that flag.
        var member = Wounded(5, true);
        var outsider = Wounded(6, false);

        // The fixture has already set the player up once. Init is called again so that the set up
        // sees the party and the map prepared here.
        Player.Init(false);

        Assert.Equal((hp, mp, poison), (member.saveParam.hpNow, member.saveParam.mpNow, member.stateList[0]));
        Assert.Equal(CharacterInfo.STATE_NUM, member.stateList.Length);
        // not in the party: left alone
        Assert.Equal((7, 3, 1f), (outsider.saveParam.hpNow, outsider.saveParam.mpNow, outsider.stateList[0]));
    }

    private static CharacterInfo Wounded(int index, bool party)
    {
        var chara = GlobalParam.playerInfo[index];
        chara.characterType = eCharacterType.Player;
        chara.saveParam.playerLabel = PlayerLabel.PLAYER_05;
        chara.saveParam.lv = 1;
        chara.saveParam.partyFlag = party;
        chara.saveParam.hpNow = 7;
        chara.saveParam.mpNow = 3;
        chara.stateList[0] = 1f;
        return chara;
    }

    /// <summary>
    /// The tilt decides only whether an axis moves, not how fast: 0.5 and 0.8 both give 3 x 0.1 s x
    /// 4 = 1.2 units. The axes are judged apart, so (-0.8, 0.2) moves on x alone.
    /// </summary>
    public static TheoryData<float, float, float, float> Sticks => new()
    {
        // 4 units a second on each axis beyond 0.3, 0.1 s a frame, three frames
        { 0.5f, 0.5f, 1.2f, 1.2f },
        // each axis inside 0.3: no velocity
        { 0.25f, 0.25f, 0f, 0f },
        { -0.8f, 0.2f, -1.2f, 0f },
        // held still exactly on the horizontal line: the player keeps walking
        { 0.8f, 0f, 1.2f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void A_stick_held_still_moves_the_player_every_frame(float sx, float sy, float dx, float dz)
    {
        m_Field.HoldStick(sx, sy);
        Host.Step(3);
        Assert.Equal(dx, m_Field.Position.x, 3);
        Assert.Equal(dz, m_Field.Position.z, 3);
    }

    [Fact]
    public void The_facing_follows_the_stick_move_and_the_walk_flag_drops_when_released()
    {
        m_Field.HoldStick(0.5f, 0.5f);
        Host.Step(2);
        // The facing is the raw stick value, not a vector of length 1.
        Assert.Equal((0.5f, 0.5f), m_Field.Facing);
        Assert.True(m_Field.Animator.GetBool("isWalk"));
        m_Field.HoldStick(0f, 0f);
        Host.Step(3);
        Assert.False(m_Field.Animator.GetBool("isWalk"));
        Assert.Equal((0.5f, 0.5f), m_Field.Facing);
    }

    [Fact]
    public void A_frozen_player_ignores_the_stick_but_walks_queued_targets()
    {
        Player.SetFreezeFlag(true);
        m_Field.HoldStick(0.9f, 0.9f);
        Host.Step(2);
        Assert.Equal(Vector3.zero, m_Field.Position);

        Player.AddMoveTarget(3f, 0f, 0f);
        Host.Step(5);   // 2 units a second: 1 unit
        Assert.Equal(1f, m_Field.Position.x, 3);
        Assert.True(Player.IsMoveing());
        // Only the sign of x is compared, since its size isn't of interest here, while y must be
        // exactly 0 for a target straight along x.
        Assert.Equal((1f, 0f), (Math.Sign(m_Field.Facing.x) * 1f, m_Field.Facing.y));
        // Two units remain, which take 10 frames at 0.2 a frame. The other five are slack and show
        // that the player stops at 3 instead of walking past it.
        Host.Step(15);
        Assert.Equal(3f, m_Field.Position.x, 3);
        Assert.Empty(Player.m_MoveTargetPositionList);
        Host.Step(2);
        Assert.False(Player.IsMoveing());
        // Walking the queue to its end does not release the player; whoever froze him has to do
        // that.
        Assert.True(Player.m_FreezeFlag);
    }

    [Fact]
    public void Releasing_the_freeze_gives_the_stick_back()
    {
        Player.MoveStop(true);
        m_Field.HoldStick(0.5f, 0f);
        Host.Step();
        Assert.Equal(0f, m_Field.Position.x, 3);
        Player.SetFreezeFlag(false);
        Host.Step(2);
        // Both frames count in full, 0.4 units each, so no frame is lost between the release and
        // the first move.
        Assert.Equal(0.8f, m_Field.Position.x, 3);
    }

    [Fact]
    public void A_warp_is_carried_out_by_the_next_frame_at_the_mesh_point_near_it()
    {
        Player.SetWarp(5f, 0.4f, -3f);
        Host.Step();
        Assert.Equal(new Vector3(5f, 0f, -3f), m_Field.Position);
        // A zero m_WarpPosition means that no warp is pending, so this shows the request was used
        // up. The height of 0.4 was dropped to the mesh at 0.
        Assert.Equal(Vector3.zero, Player.m_WarpPosition);
    }

    // Continue asks the warp to the saved point as the change to the saved map begins: the map's mesh comes with it.
    // (the states the change holds on its own: fading out, waiting on the unload, waiting on the load)
    [Theory]
    [InlineData(SceneChangeManager.eState.Fade, "", "VILLAGE_01")]
    [InlineData(SceneChangeManager.eState.UnloadSceneWaiting, "", "")]
    [InlineData(SceneChangeManager.eState.LoadNextSceneWait, "", "")]
    public void A_warp_waits_without_a_try_while_a_scene_change_brings_the_map_then_lands(SceneChangeManager.eState state, string planned, string next)
    {
        var change = new SceneObject("SceneChange").AddComponent<SceneChangeManager>();
        Host.Step();
        change.m_State = state;
        change.m_ePlanedScene = planned;
        change.m_eNextScene = next;
        Player.SetWarp(5f, 0f, -3f);
        // Runs past the retry limit on purpose. The mesh is already there, so only the scene
        // change can hold the warp back, and a wait counted as tries would have given up by now.
        Host.Step(MapPlayerController.WARP_RETRY_FRAMES + 5);
        Assert.Equal(new Vector3(5f, 0f, -3f), Player.m_WarpPosition);
        Assert.Equal(Vector3.zero, m_Field.Position);

        // loaded: the change fades the new map in
        change.m_ePlanedScene = change.m_eNextScene = "";
        // Fade stands for both directions. With a next scene named, as in the first case, the old
        // map is fading out and the warp waits; with both names empty, the new map is fading in
        // and the warp may land.
        change.m_State = SceneChangeManager.eState.Fade;
        Host.Step();
        Assert.Equal(new Vector3(5f, 0f, -3f), m_Field.Position);
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level != LogLevel.Info && e.Message.Contains("[MapPlayerController]"));
    }

    [Fact]
    public void A_warp_that_never_finds_the_mesh_places_the_player_at_its_nearest_point_after_the_retries()
    {
        Player.SetWarp(100f, 0f, 20f);
        Host.Step(MapPlayerController.WARP_RETRY_FRAMES - 1);
        Assert.NotEqual(Vector3.zero, Player.m_WarpPosition);
        Assert.Equal(Vector3.zero, m_Field.Position);
        // This is the frame that uses up the last retry. The request for x = 100 is dropped and
        // the player is put on the mesh edge at x = 20, with an error in the log.
        Host.Step();
        Assert.Equal(Vector3.zero, Player.m_WarpPosition);
        Assert.Equal(new Vector3(20f, 0f, 20f), m_Field.Position);
        Assert.Contains(Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("nearest point"));

        m_Field.HoldStick(-0.5f, 0f);
        Host.Step(2);
        Assert.Equal(19.2f, m_Field.Position.x, 3);   // walking again
    }

    public static TheoryData<eDirect, float, float> Directs => new()
    {
        { eDirect.Left, -1f, 0f }, { eDirect.Right, 1f, 0f }, { eDirect.Up, 0f, 1f }, { eDirect.Down, 0f, -1f },
        { eDirect.LeftUp, -1f, 1f }, { eDirect.LeftDown, -1f, -1f }, { eDirect.RightUp, 1f, 1f }, { eDirect.RightDown, 1f, -1f },
        // no facing: the one before stays
        { eDirect.None, 0.25f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Directs))]
    public void Facings_by_direction(eDirect direct, float x, float y)
    {
        // A start facing that belongs to no direction, so that the None case can show it
        // unchanged. Diagonals are expected as (1, 1) and the like, not scaled to length 1.
        Player.SetDirect(0.25f, 0.75f);
        Player.SetDirect(direct);
        Assert.Equal((x, y), m_Field.Facing);
    }

    [Fact]
    public void A_locked_facing_does_not_turn_and_a_target_is_faced_by_its_offset()
    {
        var target = new SceneObject("Target");
        target.transform.position = new Vector3(-2f, 5f, 3f);
        Player.SetDirect(target);
        // The player stands at the origin, so the offset is the target's own position. The facing
        // takes x and z from it and leaves out the height of 5.
        Assert.Equal((-2f, 3f), m_Field.Facing);
        Player.SetDirectFreezeFlag(true);
        Player.SetDirect(eDirect.Down);
        Assert.Equal((-2f, 3f), m_Field.Facing);
    }

    [Fact]
    public void Queued_targets_are_walked_in_order_each_left_half_a_unit_before_it()
    {
        Player.SetFreezeFlag(true);
        Player.AddMoveTarget(3f, 0f, 0f);
        Player.AddMoveTarget(3f, 0f, 3f);
        Host.Step(10);   // 2 units along the first leg
        Assert.Equal(2f, m_Field.Position.x, 3);
        Assert.Equal(0f, m_Field.Position.z, 3);
        // At x = 2 the player is still a full unit from the first target. It is dropped only at
        // half a unit, near x = 2.5, and from there he cuts the corner towards (3, 3).
        Assert.Equal(2, Player.m_MoveTargetPositionList.Count);
        Host.RunUntil(() => Player.m_MoveTargetPositionList.Count == 0, 40);
        // An empty list isn't an arrival yet, because the last target is also dropped half a unit
        // early. These frames let him walk the rest.
        Host.Step(20);
        Assert.Equal(3f, m_Field.Position.x, 3);
        Assert.Equal(3f, m_Field.Position.z, 3);
    }
}

