/// <summary>A timed straight-line move, stepped by its owner.</summary>
public class VectorLerp
{
    public float m_TimeScale;
    public Vector3 m_StartPosition;
    public Vector3 m_EndPosition;
    public Vector3 m_NowPosition;
    public Vector3 m_MovePosition;

    public VectorLerp() { }

    public VectorLerp(Vector3 start, Vector3 end, float time_scale) => Start(start, end, time_scale);

    /// <summary>From start to end in <paramref name="time_scale"/> seconds; without time it stays inactive at the start.</summary>
    public void Start(Vector3 start, Vector3 end, float time_scale)
    {
        m_TimeScale = time_scale;
        m_StartPosition = start;
        m_EndPosition = end;
        m_NowPosition = start;
        m_MovePosition = time_scale > 0f ? (end - start) / time_scale : Vector3.zero;
    }

    /// <summary>One step of the platform's current step time.</summary>
    public void UpdatePosition() => UpdatePosition(Time.deltaTime);

    public void UpdatePosition(float dt)
    {
        if (m_TimeScale <= 0f) return;
        m_NowPosition += m_MovePosition * dt;
        m_TimeScale -= dt;
        if (m_TimeScale > 0f) return;
        m_TimeScale = 0f;
        m_NowPosition = m_EndPosition;
    }

    public Vector3 GetPosition() => m_NowPosition;

    public bool isActive() => m_TimeScale > 0f;

    public void Initialize() => m_TimeScale = 0f;
}
