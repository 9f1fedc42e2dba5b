using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The village's chest by the well at the console: its popup closed by Back, then Back is the field's menu again.</summary>
public sealed class TypedChestTests : TypedTestBase
{
    // from the register point down level with the chest (z about 4), then west into it
    private static readonly string[] Lines =
    [
        "y", "Touch the screen", "New Game", "tap", "tap", "tap", "tap", "tap", "tap",
        "stick -0.9 0 EVENT_POINT_001", "stick 0 -0.9 84", "stick -0.9 0 TREASURE_VILLAGE_02_01", "OK", "back", "back",
    ];

    [Fact]
    public void Back_closes_the_chests_popup_and_the_next_Back_opens_the_field_menu()
    {
        using var run = Boot();
        var queue = new Queue<string>(Lines);
        var frontEnd = new HostFrontEnd(() => queue.Count == 0 ? null : queue.Dequeue(), m_Out, false);
        run.host.Runtime.Systems.Add(frontEnd);
        run.RunUntil(() => run.host.QuitRequested, 20000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_01).have);
        int at = After(0, "(stick: -0.9, 0 until TREASURE_VILLAGE_02_01)\n");
        // the popup over the field: the kind, the name and the count, and nothing to tap but the screen
        at = After(at, "  Items\n  Herb Tonic\n  1\n  (nothing to tap but the screen: tap)\n[tap] > (back)\n== VILLAGE_01 ==\n  OK\n");
        // the field's menu: its top screen with the party's one member and his status button first
        at = After(at, "> (back)\n== VILLAGE_01 ==\n");
        After(at, "  [1] Lio\n  [2] Status\n");
    }
}
