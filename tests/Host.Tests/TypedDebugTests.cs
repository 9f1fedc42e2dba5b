using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The debug scene at the console of a developer build: rows tapped by number and caption, a script from its list.</summary>
public sealed class TypedDebugTests : TypedTestBase
{
    // "+100" would read as the number 100: the money row's plus is typed by its number, 26; 50 is the encounter skip's ON
    private static readonly string[] Lines =
    [
        "y", "Touch the screen", "New Game", "tap", "tap", "tap", "tap", "tap", "tap",
        "Debug", "26", "26", "50", "back", "スクリプト一覧", "スクリプト一覧", "EVENT_LIST_031", "EVENT_LIST_031", "tap", "tap",
    ];

    [Fact]
    public void The_debug_scene_is_played_at_the_console_and_gives_the_field_back_through_a_script()
    {
        using var run = Boot(debugMode: true);
        var queue = new Queue<string>(Lines);
        var frontEnd = new HostFrontEnd(() => queue.Count == 0 ? null : queue.Dequeue(), m_Out, false);
        run.host.Runtime.Systems.Add(frontEnd);
        run.RunUntil(() => run.host.QuitRequested, 20000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        Assert.Equal(200, GlobalParam.mony);
        Assert.Equal(1, GlobalParam.debugFlag[11]);
        int at = After(0, "  [6] Debug\n");
        at = After(at, "[1-6] > (tap: Debug)\n");
        at = After(at, "  Ver 1.0.0 [DEBUG_MODE]\n");
        at = After(at, "  [1] デバッグ表示\n  [2] OFF\n  [3] ON\n");
        at = After(at, "  [23] お金操作\n  [24] 0\n  [25] -100\n  [26] +100\n  [27] MAX\n");
        at = After(at, "  [105] スクリプト一覧\n  [106] Back\n[1-106] > (tap: [26] +100)\n");
        // no back handler under the debug scene
        at = After(at, "> (back)\n(\"back\" changed nothing on this screen)\n");
        at = After(at, "  [16] EVENT_LIST_031\n");
        at = After(at, "(tap: EVENT_LIST_031)\n== VILLAGE_01 ==\n  \"The stag bounds off into the trees.\"\n");
        After(at, "(the event script ended with the code END)\n== VILLAGE_01 ==\n  OK\n  [1] Close\n  [2] Menu\n");
    }
}
