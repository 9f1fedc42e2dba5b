/*
 * Tests the two battle switches through buttons built by hand: their labels, their locking of each
 * other and the time scale they set. A press turns a switch on and a second press turns it off.
 * Time.timeScale is global, so each test sets its own starting value and Dispose puts it back to
 * 1. The last two tests cover how the scale from before the battle returns.
 */
namespace Tavern.Game.Tests.battle.manager;

/// <summary>The all-attack and auto switches: each shuts the other out while on, and both run the battle faster.</summary>
public sealed class BattleSwitchTests : IDisposable
{
    private readonly BattleFixture m_Battle = new();
    private readonly BattleCommandButtonInfo m_AllAtk;
    private readonly BattleCommandButtonInfo m_Auto;

    public BattleSwitchTests()
    {
        // Both switches share this text while on; off, each shows its own.
        m_Battle.Row<SystemString>(SystemStringLabel.BATTLE_AUTO_END).text_en = "Stop";
        m_Battle.Row<SystemString>(SystemStringLabel.BATTLE_AUTO_ATK).text_en = "All attack";
        m_Battle.Row<SystemString>(SystemStringLabel.BATTLE_AUTO_START).text_en = "Auto";
        m_AllAtk = Switch("AllAtk");
        m_Auto = Switch("Auto");
        // The position decides the role: all-attack first, auto second. Swapped, the checks would
        // look at the wrong button.
        m_Battle.Manager.subCommandButton = new[] { m_AllAtk, m_Auto };
    }

    public void Dispose()
    {
        // The scale is static and would otherwise carry over into the next test.
        Time.timeScale = 1f;
        m_Battle.Dispose();
    }

    private static BattleCommandButtonInfo Switch(string name)
    {
        var o = SceneObject.CreateRect(name);
        var info = o.AddComponent<BattleCommandButtonInfo>();
        info.button = o.AddComponent<Button>();
        info.buttonText = SceneObject.CreateRect("Label", o.transform).AddComponent<Text>();
        return info;
    }

    public static TheoryData<bool, float> Cases => new()
    {
        { true, 1f },
        { false, 1f },
        // whatever the game ran at before, turning a switch off gives the battle's own speed
        { true, 0.5f },
        { false, 2f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_switch_on_runs_at_1_8_and_locks_the_other_off_gives_1_2_and_frees_it(bool allAttack, float before)
    {
        Time.timeScale = before;
        var manager = m_Battle.Manager;
        // Lets one body test both directions: own is the switch pressed, other the one that must
        // lock.
        var (own, other) = allAttack ? (m_AllAtk, m_Auto) : (m_Auto, m_AllAtk);
        void Press() { if (allAttack) manager.OnAllAtk(); else manager.OnAutoAtk(); }

        Press();
        Assert.Equal(1.8f, Time.timeScale);
        Assert.False(other.button!.interactable);
        Assert.Equal("Stop", own.buttonText!.text);
        Assert.True(allAttack ? manager.allAtkFlag : manager.autoAtkFlag);

        Press();
        // Off does not mean back to the earlier scale: a start at 0.5 or 2 also ends at 1.2.
        Assert.Equal(1.2f, Time.timeScale);
        Assert.True(other.button.interactable);
        Assert.Equal(allAttack ? "All attack" : "Auto", own.buttonText.text);
        Assert.False(manager.allAtkFlag || manager.autoAtkFlag);
    }

    [Fact]
    public void The_scale_from_before_the_battle_comes_back_when_it_ends()
    {
        Time.timeScale = 0.5f;
        var manager = m_Battle.Manager;
        // Stored before the switch is pressed, since the press overwrites Time.timeScale with 1.8
        // and the 0.5 would be lost.
        manager.timeScale = Time.timeScale;
        manager.OnAutoAtk();
        manager.RestoreTimeScale();
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Fact]
    public void However_the_battle_scene_is_left_the_game_gets_its_speed_back()
    {
        Time.timeScale = 0.5f;
        var manager = m_Battle.Manager;
        manager.timeScale = Time.timeScale;
        manager.OnAllAtk();
        // Shows that the speed really changed, so the final 0.5 cannot simply be the starting
        // value left untouched.
        Assert.Equal(1.8f, Time.timeScale);
        Objects.Destroy(manager.sceneObject);
        // RestoreTimeScale is not called here. Destroying the manager's scene object has to be
        // enough, with one frame for the removal to be carried out.
        m_Battle.Rules.Host.Step();
        Assert.Equal(0.5f, Time.timeScale);
    }
}
