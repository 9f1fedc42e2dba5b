using Tavern.Content;
using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The battle test scenes at the console of a debug build, opened over the village and closed by Back.</summary>
public sealed class TypedTestSceneTests : TypedTestBase
{
    private static readonly string[] Lines =
    [
        "y", "Touch the screen", "New Game", "tap", "tap", "tap", "tap", "tap", "tap",
        "testscene BattleEffectTest", ">", "Play", "wait 120", "Enemy", "back",
        "testscene BattleSkillTest", "User: Enemy", "Play", "wait 300", "back", "back",
    ];

    private (HostFrontEnd frontEnd, StartUpRun run) Start(bool debugMode, string[] lines)
    {
        var run = Boot(debugMode: debugMode);
        DebugTestResources.Register(BuiltInResources.Current, Program.DebugTables());
        var queue = new Queue<string>(lines);
        var frontEnd = new HostFrontEnd(() => queue.Count == 0 ? null : queue.Dequeue(), m_Out, false);
        run.host.Runtime.Systems.Add(frontEnd);
        return (frontEnd, run);
    }

    [Fact]
    public void A_debug_build_opens_both_test_scenes_over_the_field_and_Back_gives_the_field_back()
    {
        var (frontEnd, run) = Start(true, Lines);
        using var _ = run;
        run.RunUntil(() => run.host.QuitRequested, 20000);
        Assert.False(frontEnd.ScriptFailed, Shown[Math.Max(0, Shown.Length - 4000)..]);
        Assert.DoesNotContain("log:", Shown);
        // the effect scene: its first row, the next one, the play and the stop after the row's running time
        int at = After(0, "(test scene: BattleEffectTest)\n== VILLAGE_01 ==\n  EFFECT_BTTLE_001\n  Stop\n  Player\n  [1] <\n  [2] >\n  [3] Play\n  [4] Enemy\n");
        at = After(at, "(tap: >)\n== VILLAGE_01 ==\n  EFFECT_BTTLE_002\n");
        at = After(at, "(wait: 120 frames)\n== VILLAGE_01 ==\n  EFFECT_BTTLE_002\n  Stop\n");
        at = After(at, "(tap: Enemy)\n== VILLAGE_01 ==\n  EFFECT_BTTLE_002\n  Stop\n  Enemy\n  [1] <\n  [2] >\n  [3] Play\n  [4] Player\n");
        // Back gives the field its buttons again
        at = After(at, "(back)\n== VILLAGE_01 ==\n  OK\n  [1] Close\n  [2] Menu\n");
        // the skill scene: the first skill's Japanese name, the sides, a play that runs to its end
        at = After(at, "(test scene: BattleSkillTest)\n== VILLAGE_01 ==\n  薙ぎ払い\n  Stop\n  User: Player\n  Target: Enemy\n");
        at = After(at, "(tap: Play)\n== VILLAGE_01 ==\n  薙ぎ払い\n  Play\n  User: Enemy\n  Target: Enemy\n  [1] <\n  [2] >\n  [3] Stop\n");
        // the skill's blow shows its popup, over no battler of a battle
        at = After(at, "(wait: 300 frames)\n* 999 damage\n== VILLAGE_01 ==\n  薙ぎ払い\n  Stop\n  User: Enemy\n  Target: Enemy\n  [1] <\n  [2] >\n  [3] Play\n");
        at = After(at, "(back)\n== VILLAGE_01 ==\n  OK\n  [1] Close\n  [2] Menu\n");
        // and Back is the field's menu button again: the menu's top screen on the party's cards
        at = After(at, "(back)\n== VILLAGE_01 ==\n  Lv\n  1\n");
        After(at, "  [1] Lio\n  [2] Status\n");
        Assert.Null(DebugTestScenes.OpenScene);
    }

    [Fact]
    public void A_release_build_refuses_the_test_scenes_and_stays_on_the_field()
    {
        var (frontEnd, run) = Start(false, [.. Lines.Take(9), "testscene BattleEffectTest", "where"]);
        using var _ = run;
        run.RunUntil(() => run.host.QuitRequested, 20000);
        Assert.False(frontEnd.ScriptFailed, Shown);
        int at = After(0, "> (test scenes are only in a debug build (start the program with --debug))\n");
        After(at, "  scene: VILLAGE_01 (loaded: AssetBundleSystem, CommonSystem, VILLAGE_01)\n");
        Assert.False(SceneManager.GetSceneByName(DebugTestScenes.BattleEffectTest).isLoaded);
        Assert.False(DebugTestScenes.Open(DebugTestScenes.BattleEffectTest));
    }
}
