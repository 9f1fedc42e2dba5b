/// <summary>
/// The three content-server folders a build fetches from, each without a trailing slash: a setting of the run
/// (the host reads them from its settings file, a test points them at its own server).
/// </summary>
public sealed record ContentAddresses(string release, string debug, string test)
{
    /// <summary>Where a run started without the setting fetches from.</summary>
    public static readonly ContentAddresses Default = new("http://127.0.0.1:8080", "http://127.0.0.1:8080/debug", "http://127.0.0.1:8080/test");

    /// <summary>One server folder for all three (a host or a test serving the content itself).</summary>
    public static ContentAddresses All(string address) => new(address, address, address);

    /// <summary>The addresses of the current run.</summary>
    public static ContentAddresses OfCurrent => RunSettings.OfCurrent<ContentAddresses>() ?? Default;
}
