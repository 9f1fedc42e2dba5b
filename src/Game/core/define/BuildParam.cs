using System.Globalization;

/// <summary>Values fixed when the app is built.</summary>
public static class BuildParam
{
    /// <summary>The content version: names the server folder and the content list.</summary>
    public const int ASSET_BUNDLE_VERSION = 123;

    public static string VersionName => ASSET_BUNDLE_VERSION.ToString(CultureInfo.InvariantCulture);
}
