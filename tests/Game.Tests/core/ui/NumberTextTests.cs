/// <summary>
/// Checks that NumberText.Shows accepts a text only if it is exactly the plain decimal form of the
/// number, and that NumberText.Set writes to a Text only when the number shown differs.
/// </summary>
public class NumberTextTests
{
    /// <summary>
    /// "007" has the right value but the wrong form; the 12 and 123 rows catch a comparison that
    /// stops at the shorter length, in both directions.
    /// </summary>
    [Theory]
    [InlineData("0", 0, true)]
    [InlineData("120", 120, true)]
    [InlineData("-35", -35, true)]
    [InlineData("99999999", 99999999, true)]
    [InlineData("-2147483648", int.MinValue, true)]
    [InlineData("", 0, false)]
    [InlineData("007", 7, false)]
    [InlineData("12", 123, false)]
    [InlineData("123", 12, false)]
    [InlineData("35", -35, false)]
    [InlineData("1,200", 1200, false)]
    [InlineData("－－－", 0, false)]
    public void A_text_shows_a_number_only_in_its_plain_decimal_form(string shown, int value, bool expected)
        => Assert.Equal(expected, NumberText.Shows(shown, value));

    [Fact]
    public void A_number_already_shown_keeps_its_string_and_a_new_one_is_written()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Main", _ => { }), "Main");
        var text = new SceneObject("Gold").AddComponent<Text>();
        text.text = "－";
        NumberText.Set(text, 1200);
        Assert.Equal("1200", text.text);
        var kept = text.text;
        NumberText.Set(text, 1200);
        // Compares references, not characters: a rewritten "1200" could be equal and still fail
        // here.
        Assert.Same(kept, text.text);
        NumberText.Set(text, 1240);
        Assert.Equal("1240", text.text);
        // A null text must be accepted without an exception.
        NumberText.Set(null, 5);
    }
}
