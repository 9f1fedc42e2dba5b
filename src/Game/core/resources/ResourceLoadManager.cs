/*
 * Turns queued requests into kept entries: Add fills loadRequestList, StartLoad walks it in
 * LoadNow or LoadAsync, Keep stores each asset found in loadresourseList, and Finish empties the
 * queue. The flag isLoad is true from StartLoad to Finish and makes Add and StartLoad refuse, so
 * the queue keeps its content while it is walked. GetResources and UnloadAssets work on the kept
 * entries alone.
 */
using System.Collections;

/// <summary>
/// Loads a batch of the app's built-in assets by path, at once or over frames, keeps them for look-up,
/// and unloads on request those not marked to stay. Paths are queued first; nothing is queued while loading.
/// </summary>
public class ResourceLoadManager : SingletonComponent<ResourceLoadManager>
{
    public const string BusyMessage = "[ResourceManager] Loading to Add";

    public List<ResourceData> loadRequestList = new();
    public List<ResourceData> loadresourseList = new();

    public bool isLoad { get; private set; }

    protected override void OnAwake()
    {
        loadRequestList = new List<ResourceData>();
        loadresourseList = new List<ResourceData>();
    }

    public void Add(string filePath, bool isUnload)
    {
        if (isLoad)
        {
            Log.Error(BusyMessage);
            return;
        }
        loadRequestList.Add(new ResourceData(isUnload, filePath, null));
    }

    public void StartLoad(bool async_load)
    {
        if (isLoad)
        {
            Log.Error(BusyMessage);
            return;
        }
        // Set before either path starts: LoadAsync can span frames, and Add has to be refused for
        // all of them.
        isLoad = true;
        if (async_load) StartRoutine(LoadAsync());
        else LoadNow();
    }

    public object? GetResources(string filepath)
    {
        foreach (var data in loadresourseList)
        {
            if (data.filePath == filepath) return data.resourse;
        }
        // Null stands for a path not loaded yet as well as for one that found nothing.
        return null;
    }

    public void UnloadAssets()
    {
        // Entries to drop are gathered first, since removing from a list inside its own foreach
        // throws.
        var noted = new List<ResourceData>();
        foreach (var data in loadresourseList)
        {
            // A true isUnload means the asset stays loaded and listed.
            if (data.isUnload) continue;
            if (data.resourse is not null) BuiltInResources.UnloadAsset(data.resourse);
            noted.Add(data);
        }
        foreach (var data in noted) loadresourseList.Remove(data);
    }

    private void LoadNow()
    {
        foreach (var request in loadRequestList)
        {
            // A path queued twice, or kept from an earlier batch, is not loaded again; the entry
            // already kept holds on to its own isUnload flag.
            if (GetResources(request.filePath) is not null) continue;
            Keep(request, BuiltInResources.Load(request.filePath));
        }
        Finish();
    }

    private IEnumerator LoadAsync()
    {
        int count = loadRequestList.Count;
        for (int i = 0; i < count; i++)
        {
            var request = loadRequestList[i];
            if (GetResources(request.filePath) is not null) continue;
            var load = BuiltInResources.LoadAsync(request.filePath);
            while (!load.isDone)
            {
                load.MoveNext();
                // A load that finishes in this step costs no frame; the loop goes straight on to
                // the next request.
                if (!load.isDone) yield return null;
            }
            Keep(request, load.asset);
        }
        Finish();
    }

    // A path that finds nothing is dropped without a message; GetResources then answers none.
    private void Keep(ResourceData request, object? asset)
    {
        if (asset is not null) loadresourseList.Add(request with { resourse = asset });
    }

    private void Finish()
    {
        loadRequestList.Clear();
        isLoad = false;
    }
}
