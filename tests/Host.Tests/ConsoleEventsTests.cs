/*
 * Checks how battle popups and toasts become console lines. A small scene with a popup pool and a
 * toast pool is booted for each test; the tests start effects on the pooled objects and read the
 * lines either from the static ConsoleEvents.Popup or from an instance's Watch. Watch keeps state
 * between calls, so the order of starts, frames and Watch calls matters. The last test covers
 * ConsoleBattle.WithActor, which joins an actor's name and a text without using the scene.
 */
using Tavern.Content;
using Tavern.Host;

namespace Tavern.Host.Tests;

/// <summary>What the console writes of a popup and a toast: its figure by its colour scheme, its actor by its icon.</summary>
public sealed class ConsoleEventsTests : IDisposable
{
    private readonly TestHost m_Host;

    public ConsoleEventsTests()
    {
        // Both pools have size 1, so Single() finds the one popup and a second popup has to reuse
        // the same object.
        var scenes = new SceneSet().AddScene("Popups", scene =>
        {
            var canvas = FrameworkObjects.MakeCanvas("Canvas", 10);
            PopupTemplates.DamagePool(canvas, 1);
            PopupTemplates.ToastPool("Toasts", canvas, Vector2.zero, 1);
        });
        m_Host = TestHost.Boot(scenes, "Popups");
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The text is passed through and the colour type chooses the words after it: "30" with HpHeal
    /// reads "30 HP healed". Miss and Guard already carry their word as text, so nothing is added.
    /// </summary>
    [Theory]
    [InlineData("12", DamageColorType.HpDmg, false, "12 damage")]
    [InlineData("12", DamageColorType.HpDmg, true, "12 damage (critical)")]
    [InlineData("30", DamageColorType.HpHeal, false, "30 HP healed")]
    [InlineData("5", DamageColorType.MpDmg, false, "5 MP lost")]
    [InlineData("4", DamageColorType.MpHeal, false, "4 MP healed")]
    [InlineData("Miss", DamageColorType.Miss, false, "Miss")]
    [InlineData("Guard", DamageColorType.Guard, false, "Guard")]
    public void A_popup_reads_as_its_figure_and_what_its_colours_say_it_is(string text, DamageColorType color, bool critical, string expected)
    {
        var popup = Objects.FindObjectsOfType<BattleDamageController>().Single();
        popup.StartDmg(text, color, MBattle.ANIM_RED, critical);

        // over no battler of a battle: the figure alone
        Assert.Equal(expected, ConsoleEvents.Popup(popup));
    }

    [Fact]
    public void A_popup_and_a_toast_are_written_once_as_they_start_and_again_only_when_shown_anew()
    {
        var events = new ConsoleEvents();
        var popup = Objects.FindObjectsOfType<BattleDamageController>().Single();
        var toasts = Objects.FindObjectsOfType<BattleFuncWindowPoolManager>().Single();
        // Idle pool objects give no lines.
        Assert.Empty(events.Watch());

        popup.StartDmg("7", DamageColorType.HpDmg, MBattle.ANIM_RED, false);
        toasts.SetString("Victory!", "");
        m_Host.Step();
        // The toast comes first although the popup was started before it: the order is Watch's
        // own, not that of the starts.
        Assert.Equal(new[] { "* Victory!", "* 7 damage" }, events.Watch());
        // still showing: nothing new
        m_Host.Step(5);
        Assert.Empty(events.Watch());
        // the popup ends and a second one starts on the same object
        m_Host.RunUntil(() => !popup.GetActive(), 300);
        Assert.Empty(events.Watch());
        popup.StartDmg("3", DamageColorType.HpHeal, MBattle.ANIM_BLUE, false);
        // No frame is stepped between the start and this call, so the new start shows at once.
        Assert.Equal(new[] { "* 3 HP healed" }, events.Watch());
    }

    /// <summary>
    /// A text with a leading space continues the name, otherwise a colon joins them. A null or
    /// empty name leaves the text alone with its leading space trimmed, and an empty text leaves
    /// the name alone.
    /// </summary>
    [Theory]
    [InlineData(null, " attacks!", "attacks!")]
    [InlineData("Lio", " attacks!", "Lio attacks!")]
    [InlineData("Lio", "Poison recovered", "Lio: Poison recovered")]
    [InlineData("Meadow Hopper", "", "Meadow Hopper")]
    [InlineData("", "Victory!", "Victory!")]
    public void A_text_beside_its_actor_s_icon_takes_the_actor_s_name_as_the_picture_puts_them(string? who, string text, string expected)
        => Assert.Equal(expected, ConsoleBattle.WithActor(who, text));
}
