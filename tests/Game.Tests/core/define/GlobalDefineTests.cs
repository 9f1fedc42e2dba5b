/// <summary>
/// Pins shared display constants: the placeholders must be one sign repeated exactly 8 or 5 times,
/// and the tested colours must be fully opaque.
/// </summary>
public class GlobalDefineTests
{
    [Theory]
    [InlineData(GlobalDefine.NONE_STRING_8, '\uFF0D', 8)]
    [InlineData(GlobalDefine.NONE_STRING_5, '\uFF0D', 5)]
    [InlineData(GlobalDefine.QUESTION_STRING_8, '\uFF1F', 8)]
    [InlineData(GlobalDefine.QUESTION_STRING_5, '\uFF1F', 5)]
    public void The_placeholders_are_full_width_signs(string text, char sign, int count)
    {
        Assert.Equal(new string(sign, count), text);
    }

    [Fact]
    public void Colours_are_opaque_and_given_in_steps_of_one_255th()
    {
        var c = GlobalDefine.FCOLOR_DEFAULT;   // 64, 64, 16
        // Compared without tolerance, so each component must equal its byte value divided by 255f
        // exactly.
        Assert.Equal((64f / 255f, 64f / 255f, 16f / 255f, 1f), (c.r, c.g, c.b, c.a));
        Assert.Equal(Color.white, GlobalDefine.FCOLOR_WHITE);
    }
}
