namespace Tavern.Engine;

/// <summary>
/// Starts web requests. A request works in the background; the game polls it from the main
/// thread (<see cref="HttpRequest.IsDone"/>, progress, outcome) and no callback ever reaches it.
/// </summary>
public interface IHttpService
{
    /// <summary>
    /// A GET whose body is kept in memory; it fails with <see cref="HttpErrorKind.Timeout"/> once <paramref name="timeout"/> has passed,
    /// and with <see cref="HttpErrorKind.TooLarge"/> as soon as the body is known to be longer than <paramref name="maxBytes"/> (when given).
    /// </summary>
    HttpRequest Get(string url, TimeSpan timeout, long? maxBytes = null);

    /// <summary>
    /// A GET whose body is streamed into a file (a path for the app files). The file appears only
    /// once the body is complete; a failed or discarded download leaves no file behind.
    /// <paramref name="expectedSize"/> measures progress when the server sends no length. A body longer than
    /// <paramref name="maxBytes"/> (when given) is stopped as soon as that is known and fails with <see cref="HttpErrorKind.TooLarge"/>.
    /// </summary>
    HttpRequest Download(string url, string filePath, long expectedSize = 0, TimeSpan? timeout = null, long? maxBytes = null);
}
