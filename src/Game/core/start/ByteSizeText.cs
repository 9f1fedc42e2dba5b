using System.Globalization;

/// <summary>A byte count as the download question and progress show it.</summary>
public static class ByteSizeText
{
    public static string Format(long n)
    {
        if (n < 1024) return n.ToString(CultureInfo.InvariantCulture) + " B";
        // Single precision, as the size line has always been computed.
        if (n < 1048576) return ((float)n / 1024f).ToString("F2", CultureInfo.InvariantCulture) + " KB";
        return ((float)n / 1024f / 1024f).ToString("F2", CultureInfo.InvariantCulture) + " MB";
    }
}
