namespace Tavern.Engine;

/// <summary>
/// Input as the game sees it during one frame. Hosts queue raw events at any time; they are applied at the start of
/// the next frame, and each finger or key changes at most once per frame, so a press and release queued together
/// show as a press this frame and a release the next.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;
    public const int MouseButtons = 3;

    private enum EventKind : byte { TouchDown, TouchMove, TouchUp, TouchCancel, KeyDown, KeyUp }

    private readonly record struct InputEvent(EventKind Kind, int Id, Vector2 Position);

    private static readonly int s_KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly Touch[] m_Touches = new Touch[MaxTouches];
    private readonly int[] m_TouchChanged = new int[MaxTouches];
    private int m_TouchCount;
    private readonly bool[] m_Held = new bool[s_KeyCount];
    private readonly int[] m_DownFrame = new int[s_KeyCount];
    private readonly int[] m_UpFrame = new int[s_KeyCount];
    private List<InputEvent> m_Queue = new();
    // axes and the pointer are levels, not events: a host sets them and they hold until it sets them again
    private readonly Dictionary<string, float> m_Axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_NextAxes = new(StringComparer.Ordinal);
    private Vector2 m_MousePosition;
    private Vector2? m_NextMousePosition;
    private readonly bool[] m_MouseHeld = new bool[MouseButtons];
    private readonly int[] m_MouseDownFrame = new int[MouseButtons];
    private readonly int[] m_MouseUpFrame = new int[MouseButtons];
    private readonly List<(int button, bool down)> m_MouseQueue = new();
    private List<InputEvent> m_Later = new();
    private int m_Frame;

    public int touchCount => m_TouchCount;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)m_TouchCount) throw new ArgumentOutOfRangeException(nameof(index), $"touch {index} of {m_TouchCount}");
        return m_Touches[index];
    }

    public bool GetKey(KeyCode key) => m_Held[(int)key];
    public bool GetKeyDown(KeyCode key) => m_DownFrame[(int)key] == m_Frame && m_Frame > 0;
    public bool GetKeyUp(KeyCode key) => m_UpFrame[(int)key] == m_Frame && m_Frame > 0;

    /// <summary>An input axis ("Horizontal", "Mouse X" ...) from -1 to 1; 0 for one never set.</summary>
    public float GetAxis(string axisName) => m_Axes.TryGetValue(axisName, out float v) ? v : 0f;

    /// <summary>The pointer in screen pixels from the bottom-left corner.</summary>
    public Vector2 mousePosition => m_MousePosition;

    public bool GetMouseButton(int button) => (uint)button < MouseButtons && m_MouseHeld[button];
    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && m_MouseDownFrame[button] == m_Frame && m_Frame > 0;
    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && m_MouseUpFrame[button] == m_Frame && m_Frame > 0;

    /// <summary>The axis takes this value from the next frame on, clamped to -1 .. 1, until set again.</summary>
    public void SetAxis(string axisName, float value) => m_NextAxes[axisName] = Math.Clamp(value, -1f, 1f);

    /// <summary>The pointer stands here from the next frame on.</summary>
    public void SetMousePosition(Vector2 position) => m_NextMousePosition = position;

    public void QueueMouseDown(int button) => m_MouseQueue.Add((button, true));
    public void QueueMouseUp(int button) => m_MouseQueue.Add((button, false));

    public void QueueTouchDown(int fingerId, Vector2 position) => m_Queue.Add(new(EventKind.TouchDown, fingerId, position));
    public void QueueTouchMove(int fingerId, Vector2 position) => m_Queue.Add(new(EventKind.TouchMove, fingerId, position));
    public void QueueTouchUp(int fingerId, Vector2 position) => m_Queue.Add(new(EventKind.TouchUp, fingerId, position));
    public void QueueTouchCancel(int fingerId) => m_Queue.Add(new(EventKind.TouchCancel, fingerId, default));
    public void QueueKeyDown(KeyCode key) => m_Queue.Add(new(EventKind.KeyDown, (int)key, default));
    public void QueueKeyUp(KeyCode key) => m_Queue.Add(new(EventKind.KeyUp, (int)key, default));

    /// <summary>Whether any queued event has still to be applied.</summary>
    public bool HasQueued => m_Queue.Count > 0 || m_MouseQueue.Count > 0;

    internal void BeginFrame(int frame)
    {
        m_Frame = frame;
        int w = 0;
        for (int r = 0; r < m_TouchCount; r++)
        {
            var t = m_Touches[r];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            t.phase = TouchPhase.Stationary;
            t.deltaPosition = default;
            m_Touches[w] = t;
            m_TouchChanged[w] = 0;
            w++;
        }
        m_TouchCount = w;
        ApplyLevels();
        if (m_Queue.Count == 0) return;
        foreach (var e in m_Queue)
            if (!Apply(e)) m_Later.Add(e);
        (m_Queue, m_Later) = (m_Later, m_Queue);
        m_Later.Clear();
    }

    private void ApplyLevels()
    {
        foreach (var (name, value) in m_NextAxes) m_Axes[name] = value;
        m_NextAxes.Clear();
        if (m_NextMousePosition is { } at) m_MousePosition = at;
        m_NextMousePosition = null;
        // one change of a button a frame: a press and release queued together show over two frames
        for (int i = 0; i < m_MouseQueue.Count; i++)
        {
            var (button, down) = m_MouseQueue[i];
            if ((uint)button >= MouseButtons)
            {
                m_MouseQueue.RemoveAt(i--);
                continue;
            }
            if (m_MouseDownFrame[button] == m_Frame || m_MouseUpFrame[button] == m_Frame) continue;
            if (down && !m_MouseHeld[button]) { m_MouseHeld[button] = true; m_MouseDownFrame[button] = m_Frame; }
            else if (!down && m_MouseHeld[button]) { m_MouseHeld[button] = false; m_MouseUpFrame[button] = m_Frame; }
            m_MouseQueue.RemoveAt(i--);
        }
    }

    /// <summary>Applies one event, or returns false when its finger or key already changed this frame.</summary>
    private bool Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case EventKind.KeyDown:
                if (m_DownFrame[e.Id] == m_Frame || m_UpFrame[e.Id] == m_Frame) return false;
                if (!m_Held[e.Id]) { m_Held[e.Id] = true; m_DownFrame[e.Id] = m_Frame; }
                return true;
            case EventKind.KeyUp:
                if (m_DownFrame[e.Id] == m_Frame || m_UpFrame[e.Id] == m_Frame) return false;
                if (m_Held[e.Id]) { m_Held[e.Id] = false; m_UpFrame[e.Id] = m_Frame; }
                return true;
        }
        int index = IndexOf(e.Id);
        if (index >= 0 && m_TouchChanged[index] == m_Frame) return false;
        switch (e.Kind)
        {
            case EventKind.TouchDown:
                if (index >= 0) return Set(index, e.Position, TouchPhase.Moved);
                if (m_TouchCount == MaxTouches) return true;
                index = m_TouchCount++;
                m_Touches[index] = new Touch { fingerId = e.Id, position = e.Position, phase = TouchPhase.Began };
                m_TouchChanged[index] = m_Frame;
                return true;
            case EventKind.TouchMove:
                return index < 0 || Set(index, e.Position, TouchPhase.Moved);
            case EventKind.TouchUp:
                return index < 0 || Set(index, e.Position, TouchPhase.Ended);
            default:
                return index < 0 || Set(index, m_Touches[index].position, TouchPhase.Canceled);
        }
    }

    private bool Set(int index, Vector2 position, TouchPhase phase)
    {
        ref var t = ref m_Touches[index];
        t.deltaPosition = position - t.position;
        t.position = position;
        t.phase = phase;
        m_TouchChanged[index] = m_Frame;
        return true;
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < m_TouchCount; i++)
            if (m_Touches[i].fingerId == fingerId) return i;
        return -1;
    }
}
