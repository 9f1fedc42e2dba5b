public partial class BattleManager
{
    // the shake is only for the eye: it has a generator of its own, so however many frames a device
    // draws, the shared random table (and so the battle and the saved cursor) never sees it
    private const int VIBRATION_SEED = 0x5eed;

    public float effectVibrationDelay;
    public float effectVibrationTime;
    public float effectVibrationWidth;
    public float effectVibrationHeight;
    public float m_VibrationTime = -1f;
    public float m_PlayTime;

    private readonly System.Random m_VibrationRandom = new(VIBRATION_SEED);

    /// <summary>A short shake of the screen, at once.</summary>
    public void SetVibration(float vibTime) =>
        StartVibration(0f, vibTime, GlobalDefine.BATTLE_QUAKE_X, GlobalDefine.BATTLE_QUAKE_Y);

    /// <summary>The shake of an effect row; nothing when the row is missing.</summary>
    public void SetVibration(EffectLabel label)
    {
        var row = Excel?.GetData(label);
        if (row is null) return;
        StartVibration(row.VibrationDelay, row.VibrationTime, row.VibrationWidth, row.VibrationHeight);
    }

    private void StartVibration(float delay, float time, float width, float height)
    {
        effectVibrationDelay = delay;
        effectVibrationTime = time;
        effectVibrationWidth = width;
        effectVibrationHeight = height;
        m_PlayTime = Time.realtimeSinceStartup;
        m_VibrationTime = 0f;
    }

    private void UpdateVibration()
    {
        float now = Time.realtimeSinceStartup;
        if (effectVibrationTime > 0f && m_VibrationTime == 0f && now - m_PlayTime > effectVibrationDelay)
            m_VibrationTime = now;
        if (m_VibrationTime <= 0f) return;
        float a = VibrationDraw(2 * (int)MathF.Floor(effectVibrationWidth));
        float b = VibrationDraw(2 * (int)MathF.Floor(effectVibrationHeight));
        if (vibrationObject.IsAlive())
            vibrationObject.transform.localPosition = new Vector3(a - effectVibrationWidth * 0.5f, b - effectVibrationHeight * 0.5f, 0f);
        if (now - m_VibrationTime > effectVibrationTime)
        {
            if (vibrationObject.IsAlive()) vibrationObject.transform.localPosition = Vector3.zero;
            m_VibrationTime = -1f;
            effectVibrationTime = 0f;
        }
    }

    // 0 up to but excluding max; 0 for an empty span
    private int VibrationDraw(int max) => max <= 0 ? 0 : m_VibrationRandom.Next(0, max);
}
