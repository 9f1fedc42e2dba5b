/// <summary>
/// The length an array column must have in a table asset. Readers index these arrays without
/// checking, so the content build and the validator hold every row to it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ExcelArrayAttribute : Attribute
{
    public ExcelArrayAttribute(int length) => Length = length;

    /// <summary>The fixed length, or the most entries when <see cref="UpTo"/> is set.</summary>
    public int Length { get; }

    /// <summary>The column holds one entry per use, at most <see cref="Length"/>.</summary>
    public bool UpTo { get; init; }
}
