/*
 * Follows the debug switches between the live array in GlobalParam and the system save record.
 * SystemSave stores the live switches once MDebugMenu.OnParam has changed them; otherwise it
 * leaves the stored ones alone, unless their array has the wrong length. GlobalParam.Initialize
 * clears the live array only, and the tests use it to make the two sides differ.
 */
namespace Tavern.Game.Tests.debug;

public sealed class MDebugFlagsTests : IDisposable
{
    private readonly DebugFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void A_new_game_starts_with_the_switches_off_and_an_unrelated_save_keeps_the_stored_ones()
    {
        MSaveLoad.SystemLoad();
        MDebugMenu.OnParam(MDebugMenu.ROW_ENCOUNT_SKIP, MDebugMenu.CODE_ON, null);
        MSaveLoad.SystemSave();
        GlobalParam.Initialize();
        Assert.Equal(0, GlobalParam.debugFlag.Sum());
        // the pad toggle, say, saves the record before the next field start reads it
        MSaveLoad.SystemSave();
        MSaveLoad.SystemLoad();
        Assert.Equal(1, GlobalParam.debugFlag[MDebugMenu.ROW_ENCOUNT_SKIP]);
    }

    [Fact]
    public void A_switch_changed_by_the_debug_scene_is_stored_by_the_next_save()
    {
        MSaveLoad.SystemLoad();
        MDebugMenu.OnParam(MDebugMenu.ROW_ENCOUNT_SKIP, MDebugMenu.CODE_ON, null);
        MSaveLoad.SystemSave();
        GlobalParam.Initialize();
        // Initialize has just cleared the live array, so the next save stores switch 16 on and the
        // encounter switch off: the array is written whole, not merged with the stored one.
        MDebugMenu.OnParam(16, MDebugMenu.CODE_ON, null);
        MSaveLoad.SystemSave();
        // once stored, a later save made for anything else keeps them
        GlobalParam.Initialize();
        MSaveLoad.SystemSave();
        MSaveLoad.SystemLoad();
        Assert.Equal(1, GlobalParam.debugFlag[16]);
        Assert.Equal(0, GlobalParam.debugFlag[MDebugMenu.ROW_ENCOUNT_SKIP]);
    }

    [Fact]
    public void A_stored_array_of_another_length_is_replaced_by_the_next_save()
    {
        MSaveLoad.SystemLoad();
        // No switch is changed here, so the wrong length alone makes the save write the array
        // anew.
        GlobalParam.saveSystem.debugFlag = new int[5];
        MSaveLoad.SystemSave();
        Assert.Equal(38, GlobalParam.saveSystem.debugFlag.Length);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    public void A_switch_counts_as_on_only_at_exactly_1(int value, bool on)
    {
        GlobalParam.debugFlag[17] = value;
        Assert.Equal(on, MDebugFlags.IsOn(17));
        // The array holds 38 switches, 0 to 37, so 38 is one past the end and must read as off
        // instead of throwing.
        Assert.False(MDebugFlags.IsOn(38));
    }
}
