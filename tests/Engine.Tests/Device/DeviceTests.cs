/*
 * Exercises the device layer in two forms: the fake one, which keeps each request and can be given
 * scripted random numbers, and the host one, which turns requests into log lines. Both draw random
 * numbers from a range that includes its minimum and leaves out its maximum. The mapping of locale
 * names to a language is checked on its own, as it needs no device.
 */
namespace Tavern.Engine.Tests;

public sealed class DeviceTests
{
    /// <summary>
    /// The language code has to be the whole name or end at a separator: "jam" begins with "ja" and
    /// is still Other. A language without a value of its own gives Other, while "C", "POSIX", an
    /// empty name and null give Unknown.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("fr_FR", SystemLanguage.Other)]
    [InlineData("jam", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void Locale_names_map_to_the_language(string? name, SystemLanguage expected)
        => Assert.Equal(expected, SystemLanguages.FromLocaleName(name));

    [Fact]
    public void Requests_are_recorded_in_order_and_quit_stays_requested()
    {
        var device = new FakeDevice();
        Assert.False(device.QuitRequested);
        device.OpenUrl("https://example.invalid/review");
        device.Vibrate(100);
        device.OpenUrl("https://example.invalid/share");
        device.Quit();
        device.Quit();

        Assert.Equal(["https://example.invalid/review", "https://example.invalid/share"], device.OpenedUrls);
        Assert.Equal([100L], device.Vibrations);
        Assert.True(device.QuitRequested);
        Assert.Equal(2, device.QuitRequestCount);
    }

    [Fact]
    public void The_host_device_logs_each_request_and_the_first_quit_only()
    {
        using var log = new LogCapture();
        var device = new HostDevice("files", "streaming", "1.2.0", SystemLanguage.Japanese);
        device.OpenUrl("https://example.invalid/page");
        device.Vibrate(40);
        device.Quit();
        device.Quit();

        // Four calls leave three lines, as the second quit logs nothing.
        Assert.Equal(
            ["[Device] Open link: https://example.invalid/page", "[Device] Vibrate 40 ms", "[Device] Quit requested"],
            log.Sink.Entries.Select(e => e.Message));
        Assert.Equal(SystemLanguage.Japanese, device.SystemLanguage);
        Assert.Equal("1.2.0", device.AppVersion);
        Assert.Equal(Path.GetFullPath("files"), device.AppDataFolder);
    }

    /// <summary>
    /// With the range 0 to 5, 9 becomes 4 because the maximum is left out, and -4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 9, -4 }, 0, 5, new[] { 3, 4, 0 })]
    [InlineData(new[] { 7 }, 7, 8, new[] { 7 })]
    public void Scripted_random_numbers_come_first_clamped_into_the_range(int[] script, int min, int max, int[] expected)
    {
        var device = new FakeDevice();
        device.ScriptRandom(script);
        // The expected numbers only set how many draws are made.
        Assert.Equal(expected, expected.Select(_ => device.RandomRange(min, max)));
    }

    [Fact]
    public void An_empty_range_gives_its_minimum_and_uses_no_scripted_number()
    {
        var device = new FakeDevice();
        device.ScriptRandom(2);
        Assert.Equal(5, device.RandomRange(5, 5));
        // A maximum below the minimum counts as empty too. The scripted 2 is still there for the
        // next draw, so neither call used it up.
        Assert.Equal(5, device.RandomRange(5, 1));
        Assert.Equal(2, device.RandomRange(0, 10));
    }

    [Fact]
    public void Random_numbers_stay_inside_the_range()
    {
        var device = new HostDevice("", "", "1", SystemLanguage.English, randomSeed: 3);
        var drawn = Enumerable.Range(0, 500).Select(_ => device.RandomRange(-2, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { -2, -1, 0, 1, 2 }, drawn);
    }
}
