/*
 * Feeds single console lines to ConsoleCommand.Parse and checks the command that comes back. A
 * good line yields its kind plus the fields that kind fills. A bad line yields Kind.Wrong with a
 * reason in fault, so failure is reported through the result and not by an exception. The rows
 * also pin the limits the parser keeps, such as 36000 frames for a wait.
 */
using Tavern.Host;

namespace Tavern.Host.Tests;

/// <summary>The console's lines for keys, axes, the pointer, clicks and test scenes, as parsed.</summary>
public sealed class ConsoleCommandTests
{
    /// <summary>
    /// Fields a kind does not use stay at null or 0. Names come back in their canonical spelling:
    /// "key l 4" gives "L" and "axis mouse y -1" gives "Mouse Y". An axis name may hold a space, so
    /// its number is the last word. A key without a count gets 1 frame, a click without a number
    /// gets value 0.
    /// </summary>
    [Theory]
    [InlineData("key RightArrow", ConsoleCommand.Kind.Key, "RightArrow", 1, 0f)]
    [InlineData("key l 4", ConsoleCommand.Kind.Key, "L", 4, 0f)]
    [InlineData("axis Horizontal -0.5", ConsoleCommand.Kind.Axis, "Horizontal", 0, -0.5f)]
    [InlineData("axis Mouse X 1", ConsoleCommand.Kind.Axis, "Mouse X", 0, 1f)]
    [InlineData("axis mouse y -1", ConsoleCommand.Kind.Axis, "Mouse Y", 0, -1f)]
    [InlineData("wait 36000", ConsoleCommand.Kind.Wait, null, 36000, 0f)]
    [InlineData("click", ConsoleCommand.Kind.Click, null, 0, 0f)]
    [InlineData("click 1", ConsoleCommand.Kind.Click, null, 0, 1f)]
    public void The_input_lines(string line, ConsoleCommand.Kind kind, string? name, int frames, float value)
    {
        var command = ConsoleCommand.Parse(line);
        Assert.Equal(kind, command.kind);
        Assert.Equal(name, command.name);
        Assert.Equal(frames, command.frames);
        Assert.Equal(value, command.value);
    }

    [Fact]
    public void The_go_line_names_its_place()
    {
        // The place lands in point, not in name as for keys and axes.
        var go = ConsoleCommand.Parse("go NPC_01");
        Assert.Equal((ConsoleCommand.Kind.Go, "NPC_01"), (go.kind, go.point));
    }

    [Fact]
    public void The_pointer_line_takes_a_point_of_the_reference_screen_and_testscene_a_name()
    {
        Assert.Equal(new Vector2(640f, 100f), ConsoleCommand.Parse("pointer 640 100").at);
        var scene = ConsoleCommand.Parse("testscene BattleSkillTest");
        Assert.Equal((ConsoleCommand.Kind.TestScene, "BattleSkillTest"), (scene.kind, scene.point));
    }

    /// <summary>
    /// "5" and "1000" are listed because .NET's enum parsing takes digits as a value, so a key must
    /// be a name. 36001 is one frame over the longest wait, and 2000000000 still fits an int, so
    /// the range has to refuse it rather than an overflow.
    /// </summary>
    [Theory]
    [InlineData("key Banana")]
    [InlineData("key 5")]
    [InlineData("key None")]
    [InlineData("key E 0")]
    [InlineData("axis Horizontal 2")]
    [InlineData("axis 0.5")]
    [InlineData("pointer 1300 10")]
    [InlineData("click 3")]
    [InlineData("testscene")]
    [InlineData("axis Bogus 1")]             // no axis the game reads
    [InlineData("key A,B")]                  // a list of keys parses as no key at all
    [InlineData("key 1000")]
    [InlineData("wait 36001")]
    [InlineData("wait 2000000000")]
    [InlineData("go")]
    [InlineData("go the kitchen")]
    public void A_malformed_input_line_is_refused_with_its_reason(string line)
    {
        var command = ConsoleCommand.Parse(line);
        Assert.Equal(ConsoleCommand.Kind.Wrong, command.kind);
        Assert.False(string.IsNullOrEmpty(command.fault));
    }
}
