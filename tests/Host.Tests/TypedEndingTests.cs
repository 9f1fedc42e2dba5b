using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The ending at the console: the roll waited out, the dialog tapped, a slot saved by its caption and Back to the title.</summary>
public sealed class TypedEndingTests : TypedTestBase
{
    [Fact]
    public void The_ending_is_played_by_typing_down_to_the_title()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var lines = new Queue<string>(new[] { "wait 2400", "tap", "wait 120", ">", "Save", "Yes", "back" });
        var frontEnd = new HostFrontEnd(() => lines.Count == 0 ? null : lines.Dequeue(), m_Out, false);
        Assert.True(SceneChangeManager.I!.SceneChange("Ending", true));
        host.Runtime.Systems.Add(frontEnd);
        host.RunUntil(() => host.QuitRequested, 20000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        Assert.True(lines.Count == 0, Shown);
        int at = After(0, "== Ending ==\n");
        at = After(at, "(nothing to tap but the screen: tap)\n[tap] > (tap: the screen)\n");
        // the save list at the first slot; the next arrow, the slot's button and Yes to its question
        at = After(at, "  Slot1\n");
        at = After(at, "(tap: >)\n");
        at = After(at, "  Slot2\n");
        at = After(at, "(tap: Save)\n");
        at = After(at, "  Save to a new slot?\n");
        at = After(at, "(tap: Yes)\n");
        at = After(at, "  Cleared\n");
        at = After(at, "(back)\n");
        After(at, "== Title ==\n");
        Assert.True(MSaveLoad.LoadSlotHeader().header![1].ending);
        Assert.Equal(1, GlobalParam.clearNum);
    }
}
