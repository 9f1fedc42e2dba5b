using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The title's options typed at the console, a restart between the change and its check.</summary>
public sealed class TypedOptionsTests : TypedTestBase
{
    private static readonly string[] Lines =
    [
        "y", "Touch the screen", "Options", "Japanese", "6", "13", "15", "back", "restart",
        "Touch the screen", "Options", "English", "Joystick", "back", "quit",
    ];

    [Fact]
    public void Options_changed_at_the_title_and_left_by_Back_come_back_after_a_restart_and_are_changed_back()
    {
        var queue = new Queue<string>(Lines);
        var frontEnd = new HostFrontEnd(() => queue.Count == 0 ? null : queue.Dequeue(), m_Out, false);
        var run = Boot();
        run.host.Runtime.Systems.Add(frontEnd);
        run = TypedRestart.RunToTheEnd(run, frontEnd, () => Boot(), 20000);
        using var last = run;
        Assert.False(frontEnd.ScriptFailed, Shown[Math.Max(0, Shown.Length - 4000)..]);

        // the rows in Japanese at once; the touch pad (its position button goes, the rows below move up one), the music a
        // step up and the effects a step down
        // each row's choice marks the value it holds: English and the stick at first, then Japanese, then the touch pad
        int at = After(0, "  [1] Language\n  [2] Japanese\n  [3] English [chosen]\n  [4] Controls\n  [5] Joystick [chosen]\n  [6] Touch\n");
        at = After(at, "[1-28] > (tap: Japanese)\n== Title ==\n  ゲームの設定を変更します\n  表示する言語を選びます\n");
        at = After(at, "  [2] 日本語 [chosen]\n");
        at = After(at, "  [5] スティック [chosen]\n  [6] タッチ\n");
        at = After(at, "[1-28] > (tap: [6] タッチ)\n");
        at = After(at, "  [5] スティック\n  [6] タッチ [chosen]\n");
        at = After(at, "[1-27] > (tap: [13] +)\n");
        at = After(at, "[1-27] > (tap: [15] -)\n");
        at = After(at, "[1-27] > (back)\n== Title ==\n");
        // the new start loads in Japanese and its options open as they were left, the position's button shown but not taking taps
        at = After(at, "(restart: the game quits and starts again over the same app data)\nデータロード中 0 / 100\n");
        at = After(at, "[1-5] > (tap: Options)\n== Title ==\n  ゲームの設定を変更します\n  表示する言語を選びます\n  表示\n  位置\n  設定する\n  6\n  4\n  オプション\n");
        at = After(at, "[1-27] > (tap: English)\n== Title ==\n  Change the game settings\n");
        at = After(at, "[1-27] > (tap: Joystick)\n");
        After(at, "[1-28] > (back)\n== Title ==\n");
        Assert.DoesNotContain("changed nothing", Shown);
        Assert.Equal(Language.EN, GlobalParam.language);
        Assert.Equal(PAD_MODE.JOY_STICK, GlobalParam.saveSystem.padMode);
        Assert.Equal(6, GlobalParam.saveSystem.BgmVal);
        Assert.Equal(4, GlobalParam.saveSystem.SeVal);
        Assert.Equal(0.6f, SoundManager.I!.mBGMManager!.Volume);
        Assert.Equal(0.4f, SoundManager.I.mSEManager!.Volume);
    }
}
