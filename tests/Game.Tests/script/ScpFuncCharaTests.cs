/*
 * Checks the chara commands, and a few map ones, by running small scripts and reading positions,
 * facings, visibility and logged errors afterwards. The first class uses the village scene, where
 * the player, an NPC point and a villager loaded by script each take the commands in their own
 * way; the second looks at the player's warp on a flat field, the third at the party without a
 * field. A script is started, the host is stepped, then the state is read. Scripts on a field
 * mostly stop at a TAP wait, because a loaded character is gone once its script ends.
 * ScpController.I and GlobalParam are shared static state, so each constructor prepares them
 * before its tests run.
 */
using Tavern.Content;
using Tavern.Game.Tests.field;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

/// <summary>The character commands on the sample village: its talker NPC_02, a loaded villager and the player.</summary>
public sealed class ScpFuncCharaTests : IDisposable
{
    private const string End = "scp _ END";
    private const string Tap = "wit _ TAP";
    private const string LoadGuest = "chara _ LOAD NPC NPC_04 Guest";
    private const string PlaceGuest = "chara _ SET Guest 10 0 10 DOWN";

    private readonly FieldFixture m_Field = new(flat: false, content: s => FieldScenes.AddTo(s));
    private readonly List<string> m_Calls = new();
    private readonly SceneObject m_WorldCanvas = new("WorldCanvas");

    /// <summary>
    /// The sheets go in before the village is built, and ten frames pass before the tests look up
    /// its NPC and player. The pool for the field image bundle holds only npc_villager, so a load
    /// that needs another figure fails, which one of the load tests relies on.
    /// </summary>
    public ScpFuncCharaTests()
    {
        VillageSheets.Use(m_Field);
        GlobalParam.playerPosition = Vector3.zero;
        FieldScenes.Village(SceneManager.GetActiveScene());
        Host.Step(10);
        GlobalParam.objectSet.worldCanvasObject = m_WorldCanvas;
        // the villager's figure as the bundle "field_image" serves it
        var figure = new ObjectTemplateAsset("npc_villager", "npc_villager");
        GlobalParam.poolResourcesNpc.m_PoolInfoList.Add(
            new PoolList(new List<PoolInfo> { new("npc_villager", false, false, figure) }) { AssetBundleName = ScpFuncChara.FieldImageBundle });
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;

    private ScpController Scp => ScpController.I!;

    /// <summary>
    /// The point and the character it owns are separate objects: the point sits at (6, 1.25, 8) and
    /// its character at (6, 0, 8). Commands may act on either, so the tests check them apart.
    /// </summary>
    private MapNpcPoint Npc => MapController.I!.GetNpc("NPC_02")!;

    private MapCharacterController Talker => Npc.charaController!;

    /// <summary>
    /// Works only between the LOAD and the end of the script, when the list is emptied. A test that
    /// needs the villager afterwards has to keep the reference.
    /// </summary>
    private MapCharacterController Guest => Scp.characterList["Guest"];

    /// <summary>
    /// Only starts the script; the caller steps the host. The callback adds "end" to the calls, so
    /// one entry there means the script ended once.
    /// </summary>
    private void Run(params string[][] blocks) => Scp.SetData(Script(blocks), () => m_Calls.Add("end"));

    /// <summary>
    /// The facing is the pair of animator floats, x then z: down is (0, -1) and left is (-1, 0).
    /// Turning to a character stores the raw offset, not a unit vector, so values such as -17.5 are
    /// expected.
    /// </summary>
    private static (float, float) FacingOf(Animator animator) => (animator.GetFloat("Direction_X"), animator.GetFloat("Direction_Y"));

    /// <summary>
    /// Any name but the player's and the talker's falls to the villager, so it needs a script that
    /// has loaded Guest.
    /// </summary>
    private (float, float) Facing(string name) => name switch
    {
        "Player" => m_Field.Facing,
        "NPC_02" => FacingOf(Talker.animator!),
        _ => FacingOf(Guest.animator!),
    };

    [Fact]
    public void A_loaded_character_waits_hidden_under_the_world_canvas_until_placed_and_goes_with_the_script()
    {
        Run(B(LoadGuest), B(Tap), B(PlaceGuest), B(Tap), B(End));
        Host.Step(2);
        // Kept in a local because the list no longer holds the villager when IsAlive is checked at
        // the end.
        var guest = Guest;
        Assert.False(guest.sceneObject.activeSelf);
        Assert.Same(m_WorldCanvas.transform, guest.transform.parent);

        Scp.OnTapButton();
        Host.Step(4);
        Assert.True(guest.sceneObject.activeSelf);
        Assert.Equal(new Vector3(10f, 0f, 10f), guest.transform.position);
        Assert.Equal((0f, -1f), FacingOf(guest.animator!));

        Scp.OnTapButton();
        Host.Step(2);
        Assert.Equal(new[] { "end" }, m_Calls);
        Assert.False(guest.IsAlive());
        Assert.Empty(Scp.characterList);
    }

    /// <summary>
    /// All three rows must leave the list empty and still reach the end, so a failed load never
    /// holds up a script. The ENEMY row has no message to look for, hence the null.
    /// </summary>
    [Theory]
    [InlineData("NPC", "NPC_NOWHERE", "chara LOAD: no Npc row NPC_NOWHERE; nothing loaded")]
    // NPC_01's figure npc_voze is not in the bundle
    [InlineData("NPC", "NPC_01", "chara LOAD: no template npc_voze in field_image for NPC_01; nothing loaded")]
    [InlineData("ENEMY", "NPC_04", null)]
    public void A_load_that_finds_no_row_or_no_figure_or_is_no_npc_loads_nobody_and_the_script_goes_on(string kind, string label, string? error)
    {
        Run(B("chara _ LOAD " + kind + " " + label + " Guest"), B(End));
        Host.Step(3);
        Assert.Empty(Scp.characterList);
        Assert.Equal(new[] { "end" }, m_Calls);
        if (error is not null) Assert.Contains(error, m_Field.Rules.Host.Log.Entries.Select(e => e.Message));
    }

    /// <summary>
    /// Under HIDE the villager and the player switch away from their earlier state while the point
    /// ends as it began. Under VIEW all three follow the word: TRUE shows them, FALSE hides them.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool, bool> Views => new()
    {
        // command, word, everything shown before; then shown: the loaded figure, the player's figure, the NPC point
        { "HIDE", "TRUE", true, false, false, true },
        { "HIDE", "FALSE", false, true, true, false },
        { "VIEW", "TRUE", false, true, true, true },
        { "VIEW", "FALSE", true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Hide_true_hides_a_loaded_character_and_the_player_but_shows_an_npc_point(string command, string word, bool shownBefore,
        bool guestShown, bool playerShown, bool npcShown)
    {
        Run(B(LoadGuest), B(PlaceGuest), B(Tap),
            B($"chara _ {command} Guest {word}", $"chara _ {command} Player {word}", $"chara _ {command} NPC_02 {word}"), B(Tap), B(End));
        Host.Step(5);
        // Set only once the script waits at its first tap, because placing the villager shows it
        // and would undo an earlier setting. SetHide takes the opposite sense of SetView, hence
        // the negation.
        Guest.SetHide(!shownBefore);
        m_Field.Player.SetHide(!shownBefore);
        Npc.SetView(shownBefore);
        Scp.OnTapButton();
        Host.Step(2);

        // The figure's own object is read here, not the character's, since VIEW switches the image
        // alone.
        Assert.Equal(guestShown, Guest.animator!.sceneObject.activeSelf);
        Assert.Equal(playerShown, m_Field.Animator.sceneObject.activeSelf);
        Assert.Equal(npcShown, Npc.sceneObject.activeSelf);
        Assert.Equal(npcShown, Talker.animator!.sceneObject.activeSelf);
        if (command == "HIDE")
        {
            // hiding takes the agent off too; the image alone is what VIEW switches
            Assert.Equal(guestShown, Guest.m_NavMeshAgent!.enabled);
            Assert.Equal(playerShown, m_Field.Player.m_NavMeshAgent!.enabled);
        }
    }

    public static TheoryData<string, float, float, float, float> Walks => new()
    {
        // who, the first target, the added one (x, z); from the talker's place (6, 8) and the tavern door (23.5, 9)
        { "NPC_02", 8f, 8f, 8f, 11f },
        { "Player", 20f, 9f, 20f, 11f },
    };

    /// <summary>
    /// MOV gives the first target and MOV_ADD appends one, so after two frames both are still
    /// queued in order. The talker is switched off beforehand to show that MOV brings it back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void Mov_shows_a_hidden_character_and_walks_it_and_mov_add_keeps_the_earlier_target(string who, float x1, float z1, float x2, float z2)
    {
        bool npc = who == "NPC_02";
        if (npc) Talker.sceneObject.SetActive(false);
        Run(B($"chara _ MOV {who} {x1} 0 {z1}"), B($"chara _ MOV_ADD {who} {x2} 0 {z2}"), B(Tap), B(End));
        Host.Step(2);
        Assert.True(Talker.sceneObject.activeSelf);
        // This is the character's own list, not a snapshot, so the last check sees it emptied as
        // the targets are reached.
        var queue = npc ? Talker.m_MoveTargetPositionList : m_Field.Player.m_MoveTargetPositionList;
        Assert.Equal(new[] { new Vector3(x1, 0f, z1), new Vector3(x2, 0f, z2) }, queue);

        // at most 5.5 units at 2 a second
        Host.Step(45);
        // The talker walks 2 + 3 = 5 units and the player 3.5 + 2 = 5.5. At 2 a second that takes
        // 2.75 s at most, and 45 frames of 0.1 s give 4.5 s.
        var at = npc ? Talker.transform.position : m_Field.Position;
        Assert.Equal(x2, at.x, 1);
        Assert.Equal(z2, at.z, 1);
        Assert.Empty(queue);
    }

    public static TheoryData<string, string, float, float> Looks => new()
    {
        // the player at the door (23.5, 0, 9) looks at the NPC point's own object at (6, 1.25, 8): its height does not count
        { "Player", "NPC_02", -17.5f, -1f },
        // the talker at (6, 0, 8) looks at the player
        { "NPC_02", "Player", 17.5f, 1f },
        // the villager placed at (10, 0, 10) looks at the NPC point
        { "Guest", "NPC_02", -4f, -2f },
        // a name that is nobody: everyone keeps facing down
        { "Player", "NOBODY", 0f, -1f },
        { "NPC_02", "NOBODY", 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Direct_chara_turns_the_first_to_the_second_by_x_and_z_only(string who, string target, float x, float y)
    {
        // The player and the talker are first turned down, so the NOBODY rows have a known facing
        // to keep.
        Run(B(LoadGuest), B(PlaceGuest), B("chara _ DIRECT Player DOWN", "chara _ DIRECT NPC_02 DOWN"),
            B($"chara _ DIRECT_CHARA {who} {target}"), B(Tap), B(End));
        Host.Step(6);
        Assert.Equal((x, y), Facing(who));
    }

    [Theory]
    [InlineData("Player", "TRUE", 0f, -1f)]
    [InlineData("NPC_02", "TRUE", 0f, -1f)]
    [InlineData("Guest", "TRUE", 0f, -1f)]
    // lifted: the last turn, to the NPC point's object, holds (the talker stands right under it)
    [InlineData("Player", "FALSE", -17.5f, -1f)]
    [InlineData("NPC_02", "FALSE", 0f, 0f)]
    [InlineData("Guest", "FALSE", -4f, -2f)]
    public void Direct_freeze_keeps_the_facing_until_it_is_lifted(string who, string word, float x, float y)
    {
        // The turn down comes before the freeze, so a frozen character must still show (0, -1)
        // after both later turns. When the freeze is FALSE the two turns apply in order and the
        // second, DIRECT_CHARA, decides the result.
        Run(B(LoadGuest), B(PlaceGuest), B($"chara _ DIRECT {who} DOWN"), B($"chara _ DIRECT_FREEZE {who} {word}"),
            B($"chara _ DIRECT {who} LEFT", $"chara _ DIRECT_CHARA {who} NPC_02"), B(Tap), B(End));
        Host.Step(7);
        Assert.Equal((x, y), Facing(who));
    }

    [Fact]
    public void Speed_and_animation_reach_the_character_and_the_player()
    {
        Run(B("chara _ SPEED NPC_02 3.5", "chara _ SPEED Player 1.5", "chara _ ANIMATION NPC_02 isSit TRUE", "chara _ ANIMATION Player isEvent TRUE"),
            B(Tap), B(End));
        Host.Step(2);
        Assert.Equal(3.5f, Talker.m_NavMeshAgent!.speed);
        Assert.Equal(1.5f, m_Field.Player.m_NavMeshAgent!.speed);
        Assert.True(Talker.animator!.GetBool("isSit"));
        Assert.True(m_Field.Animator.GetBool("isEvent"));
    }

    /// <summary>
    /// A target of (0, 0, 0) moves nobody but logs an error, and the direction word is still
    /// obeyed. The message ends with the tokens of the line, each followed by a comma, which leads
    /// to the faulty script line.
    /// </summary>
    [Fact]
    public void Set_a_character_to_the_origin_leaves_it_where_it_stands_and_says_so()
    {
        var at = Talker.transform.position;
        Run(B("chara _ SET NPC_02 0 0 0 LEFT"), B(Tap), B(End));
        Host.Step(3);
        Assert.Equal(at, Talker.transform.position);
        Assert.Equal((-1f, 0f), FacingOf(Talker.animator!));
        Assert.Contains(ScpFuncChara.ZeroWarpMessage + " :: chara,_,SET,NPC_02,0,0,0,LEFT,",
            Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    /// <summary>
    /// The character is turned left while its point is hidden. Showing the point again must set it
    /// back to its first facing, down, rather than keep the left turn.
    /// </summary>
    [Fact]
    public void Npc_view_hides_and_shows_the_point_with_its_character_facing_its_first_way_again()
    {
        Run(B("map _ NPC_VIEW NPC_02 FALSE"), B(Tap), B("chara _ DIRECT NPC_02 LEFT"), B("map _ NPC_VIEW NPC_02 TRUE"), B(Tap), B(End));
        Host.Step(2);
        Assert.False(Npc.sceneObject.activeSelf);
        Assert.False(Talker.animator!.sceneObject.activeSelf);
        Scp.OnTapButton();
        Host.Step(4);
        Assert.True(Npc.sceneObject.activeSelf);
        Assert.True(Talker.animator!.sceneObject.activeSelf);
        Assert.Equal((0f, -1f), FacingOf(Talker.animator));
    }
}

/// <summary>The player's warp on a flat field, where he stands at the origin.</summary>
public sealed class ScpFuncCharaWarpTests : IDisposable
{
    private readonly FieldFixture m_Field = new();

    /// <summary>
    /// The flat field gets its script controller here, since the tests reach it through
    /// ScpController.I. One frame passes before the first script is handed over.
    /// </summary>
    public ScpFuncCharaWarpTests()
    {
        new SceneObject("ScpController").AddComponent<ScpController>();
        m_Field.Host.Step();
    }

    public void Dispose() => m_Field.Dispose();

    [Theory]
    [InlineData("LEFT", -1f, 0f)]
    [InlineData("RIGHT", 1f, 0f)]
    [InlineData("UP", 0f, 1f)]
    [InlineData("DOWN", 0f, -1f)]
    // any other word, lower case too, faces up
    [InlineData("down", 0f, 1f)]
    [InlineData("NORTH", 0f, 1f)]
    public void Set_player_at_the_origin_faces_by_the_word_and_an_unknown_word_faces_up(string word, float x, float y)
    {
        // He starts out facing another way than the row expects, so the result can only come from
        // the command: down for most rows, left for the DOWN row.
        m_Field.Player.SetDirect(eDirect.Down);
        if (word == "DOWN") m_Field.Player.SetDirect(eDirect.Left);
        ScpController.I!.SetData(Script(B("chara _ SET Player 0 0 0 " + word), B("wit _ TAP"), B("scp _ END")), null);
        m_Field.Host.Step(3);
        Assert.Equal((x, y), m_Field.Facing);
        Assert.Equal(Vector3.zero, m_Field.Position);
        // Obstacle avoidance ends up off even though the zero target did not move him.
        Assert.Equal(ObstacleAvoidanceType.NoObstacleAvoidance, m_Field.Player.m_NavMeshAgent!.obstacleAvoidanceType);
        Assert.Single(Errors, e => e == ScpFuncChara.ZeroWarpMessage + " :: chara,_,SET,Player,0,0,0," + word + ",");
    }

    [Fact]
    public void Set_player_warps_him_there_facing_by_the_word()
    {
        ScpController.I!.SetData(Script(B("chara _ SET Player 3 0 -2 RIGHT"), B("wit _ TAP"), B("scp _ END")), null);
        m_Field.Host.Step(3);
        Assert.Equal(new Vector3(3f, 0f, -2f), m_Field.Position);
        Assert.Equal((1f, 0f), m_Field.Facing);
        Assert.DoesNotContain(Errors, e => e.StartsWith(ScpFuncChara.ZeroWarpMessage));
    }

    /// <summary>
    /// It is the zero target that is turned down, not a move to where he already stands: from (3,
    /// 0, -2) he stays there too. Only the second SET logs, and its LEFT still turns him.
    /// </summary>
    [Fact]
    public void Set_player_away_and_back_to_the_origin_leaves_him_where_he_is_and_says_so()
    {
        ScpController.I!.SetData(Script(B("chara _ SET Player 3 0 -2 RIGHT"), B("chara _ SET Player 0 0 0 LEFT"), B("wit _ TAP"), B("scp _ END")), null);
        m_Field.Host.Step(4);
        Assert.Equal(new Vector3(3f, 0f, -2f), m_Field.Position);
        Assert.Equal((-1f, 0f), m_Field.Facing);
        Assert.Single(Errors, e => e.StartsWith(ScpFuncChara.ZeroWarpMessage));
    }

    /// <summary>
    /// A query over the log, run anew at each use, so it includes what was logged up to that
    /// moment.
    /// </summary>
    private IEnumerable<string> Errors => m_Field.Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
}

/// <summary>The party commands and the family's unknown words, with no field.</summary>
public sealed class ScpFuncCharaPartyTests : IDisposable
{
    private readonly ScriptFixture m_Fx = new();

    /// <summary>
    /// The starting levels have to be in the rows before InitPlayerList, as the expected sums 3 and
    /// 3 + 4 rest on them. The two trophies begin at 50 and 7, values no test expects, so an update
    /// that did not happen would show.
    /// </summary>
    public ScpFuncCharaPartyTests()
    {
        m_Fx.Rules.Row<Player>(PlayerLabel.PLAYER_01).InitLv = 3;
        m_Fx.Rules.Row<Player>(PlayerLabel.PLAYER_02).InitLv = 4;
        foreach (var t in new[] { TrophyTableLabel.TROPHY_TABLE_ADV_09, TrophyTableLabel.TROPHY_TABLE_ADV_10 })
            m_Fx.Rules.Row<TrophyTable>(t).TrophyValMax = 999;
        MCharaParam.InitPlayerList();
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_09] = 50;
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_10] = 7;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Also checks that the script came to its end, so every test here proves that its command,
    /// known or not, does not block the lines after it.
    /// </summary>
    private void Run(string line)
    {
        m_Fx.Start(Script(B(line), B("scp _ END")));
        m_Fx.Host.Step(3);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    /// <summary>
    /// The name must match exactly, so player_02 joins no more than NOBODY does. Even then the
    /// trophies are worked out again: 50 drops to 3, the level of PLAYER_01 alone, and 7 drops to
    /// 0.
    /// </summary>
    [Theory]
    // the levels of who is in the party: 3, or 3 + 4; nobody has a skill
    [InlineData("PLAYER_02", new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_02, PlayerLabel.NONE }, 7)]
    [InlineData("NOBODY", new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.NONE }, 3)]
    [InlineData("player_02", new[] { PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.NONE }, 3)]
    public void Add_lets_a_player_join_and_updates_both_party_trophies_whoever_it_names(string name, PlayerLabel[] party, int levels)
    {
        Run("chara _ ADD " + name);
        Assert.Equal(party, GlobalParam.forcePlayer);
        Assert.Equal(levels, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_09]);
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_10]);
    }

    [Theory]
    [InlineData(PlayerLabel.PLAYER_01, "TRUE", false, true)]
    [InlineData(PlayerLabel.PLAYER_01, "FALSE", true, false)]
    // only the exact word is on
    [InlineData(PlayerLabel.PLAYER_01, "True", true, false)]
    // PLAYER_02 is not in the party: its record is left alone
    [InlineData(PlayerLabel.PLAYER_02, "TRUE", false, false)]
    public void Set_order_changes_the_front_row_of_a_party_member_only(PlayerLabel player, string word, bool before, bool after)
    {
        // Taken by the player's index, not through the party, so the record of PLAYER_02 can be
        // watched although he has not joined.
        var record = GlobalParam.playerInfo[(int)player].saveParam;
        record.orderFront = before;
        Run($"chara _ SET_ORDER {player} {word}");
        Assert.Equal(after, record.orderFront);
    }

    /// <summary>
    /// The log names the command family and the word it did not know. Case counts here as well:
    /// "set" is not SET, so that line is reported like JUMP.
    /// </summary>
    [Theory]
    [InlineData("chara _ JUMP Player", "None define chara type::JUMP")]
    [InlineData("map _ WARP VILLAGE_01", "None define map type::WARP")]
    [InlineData("chara _ set Player 1 0 1 UP", "None define chara type::set")]
    public void An_unknown_word_is_logged_and_the_script_goes_on(string line, string error)
    {
        Run(line);
        Assert.Contains(error, m_Fx.Errors);
    }
}
