namespace Tavern.Engine.Tests;

/// <summary>A fresh folder under the system's temp folder, removed at the end of the test.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tavern-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>The names of the files in the folder (or a sub-folder), sorted.</summary>
    public string[] FileNames(string sub = "")
    {
        var folder = Combine(sub);
        if (!Directory.Exists(folder)) return [];
        var names = Directory.GetFiles(folder).Select(p => System.IO.Path.GetFileName(p)).ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
