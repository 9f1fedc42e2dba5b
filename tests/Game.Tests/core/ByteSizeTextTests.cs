/// <summary>
/// Checks that byte counts read as text in steps of 1024: whole bytes below 1024, two decimals for
/// KB and MB.
/// </summary>
public class ByteSizeTextTests
{
    [Theory]
    [InlineData(0L, "0 B")]
    [InlineData(1023L, "1023 B")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048575L, "1024.00 KB")]   // 1023.999 KB rounds up but stays in KB
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(5767168L, "5.50 MB")]
    public void SizesReadAsTheQuestionShowsThem(long bytes, string text) => Assert.Equal(text, ByteSizeText.Format(bytes));
}
