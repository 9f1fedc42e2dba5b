namespace Tavern.Engine;

/// <summary>
/// Starts web requests. A request works in the background; the game polls it from the main
/// thread (<see cref="HttpRequest.IsDone"/>, progress, outcome) and no callback ever reaches it.
/// </summary>
public interface IHttpService
{
    /// <summary>A GET whose body is kept in memory; it fails with <see cref="HttpErrorKind.Timeout"/> once <paramref name="timeout"/> has passed.</summary>
    HttpRequest Get(string url, TimeSpan timeout);

    /// <summary>
    /// A GET whose body is streamed into a file (a path for the app files). The file appears only
    /// once the body is complete; a failed or discarded download leaves no file behind.
    /// <paramref name="expectedSize"/> measures progress when the server sends no length.
    /// </summary>
    HttpRequest Download(string url, string filePath, long expectedSize = 0, TimeSpan? timeout = null);
}
