/// <summary>Scrolls the texture of its renderer; in the fastest mode it moves on every other frame only.</summary>
public class UVScroll : Behaviour
{
    public Vector2 speed = new(1f, 1f);
    public Renderer? myRend;
    /// <summary>
    /// Time.time of the last wrap, not of the last frame.
    /// </summary>
    public float updateTime;
    public int skipFrame;
    public int skipFrameMax = 1;

    private const float WrapSeconds = 10f;

    protected override void Start() => myRend = GetComponent<Renderer>();

    protected override void Update()
    {
        if (GlobalParam.IsActive(false) && GlobalParam.saveSystem.GameMode == eOptionParam_GameMode.Fastest)
        {
            skipFrame++;
            // With skipFrameMax at 1 the counter reaches 1 and returns, then 2 and moves, so one
            // frame in two is drawn anew.
            if (skipFrame <= skipFrameMax) return;
            skipFrame = 0;
        }
        if (!myRend.IsAlive()) return;
        var material = myRend.material;
        if (material is null) return;
        // Speed is in hundredths of a texture per second: 1 moves the offset by 0.01 each second.
        var offset = material.mainTextureOffset + speed * (Time.deltaTime / 100f);
        if (Time.time - updateTime > WrapSeconds)
        {
            // Dropping whole turns keeps the offset small, so float precision holds: 3.25 becomes
            // 0.25, and -1.25 becomes -0.25.
            offset = new Vector2(offset.x % 1f, offset.y % 1f);
            updateTime = Time.time;
        }
        material.mainTextureOffset = offset;
    }
}
