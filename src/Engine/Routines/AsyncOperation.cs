namespace Tavern.Engine;

/// <summary>
/// Work that ends on a later frame (scene loads and unloads; other engine parts use it for their own loads).
/// A routine can yield it; <see cref="completed"/> runs once when it is done, at once for a late subscriber.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? m_Completed;

    public bool isDone { get; private set; }

    public float progress { get; private set; }

    /// <summary>Why it failed, or null. A failed operation is still done, so waiters go on.</summary>
    public string? error { get; private set; }

    /// <summary>For scene loads: while false the scene waits at 0.9 progress and is not shown.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }

    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) Invoke(value);
            else m_Completed += value;
        }
        remove => m_Completed -= value;
    }

    public void SetProgress(float value)
    {
        if (!isDone) progress = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Marks it done and runs the completion handlers.</summary>
    public void Complete(string? failure = null)
    {
        if (isDone) return;
        error = failure;
        progress = 1f;
        isDone = true;
        var handlers = m_Completed;
        m_Completed = null;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList()) Invoke((Action<AsyncOperation>)d);
    }

    private void Invoke(Action<AsyncOperation> handler)
    {
        try { handler(this); }
        catch (Exception ex) { Log.Error($"{ex.GetType().Name} in a completion handler: {ex.Message}\n{ex.StackTrace}", handler.Target); }
    }
}
