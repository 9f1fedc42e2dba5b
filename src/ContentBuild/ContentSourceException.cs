namespace Tavern.ContentBuild;

/// <summary>The sources were refused; every fault found is listed, one a line, each naming its file.</summary>
public sealed class ContentSourceException : Exception
{
    public ContentSourceException(IReadOnlyList<ContentFault> faults)
        : base("the content sources were refused:\n" + string.Join("\n", faults))
    {
        Faults = faults;
    }

    public IReadOnlyList<ContentFault> Faults { get; }
}
