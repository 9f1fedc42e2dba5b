/// <summary>
/// Keeps a flat sprite upright and unstretched as the main camera sees it: turned to the camera's point level with
/// it, leaning halfway, its height scaled so its top meets the ray an upright sprite's top would.
/// </summary>
public class CharaModelChenge_Test : Behaviour
{
    // the sprite's size in pixels at this many to a unit of the world
    public const float PIXELS_PER_UNIT = 100f;

    public SpriteRenderer? mySprite;
    public float lerp = 0.5f;
    public Vector3 bufCameraPos = Vector3.zero;
    public bool isPlay = true;

    protected override void Start() => Resize();

    protected override void Update()
    {
        // the renderer's visibility stands for its becoming visible and invisible
        if (mySprite.IsAlive()) isPlay = mySprite!.isVisible;
        var camera = Camera.main;
        if (!isPlay || !camera.IsAlive() || camera!.transform.position == bufCameraPos) return;
        Resize();
    }

    public void Resize()
    {
        var camera = Camera.main;
        if (!camera.IsAlive() || !mySprite.IsAlive() || mySprite!.sprite is not { } sprite) return;
        bufCameraPos = camera!.transform.position;
        float w = sprite.width / PIXELS_PER_UNIT;
        float h = sprite.height / PIXELS_PER_UNIT;
        if (h <= 0f) return;
        var (lookAt, heightScale, facing) = Fit(transform.position, camera.transform.position, camera.transform.forward, w, h, lerp);
        transform.LookAt(lookAt);
        var scale = transform.localScale;
        transform.localScale = new Vector3(scale.x, heightScale, scale.z);
        transform.rotation = Quaternion.LookRotation(facing);
    }

    /// <summary>
    /// The point to look at, the height scale and the forward direction for a sprite at P of width w and height h
    /// seen from a camera at C looking along F.
    /// </summary>
    public static (Vector3 lookAt, float heightScale, Vector3 forward) Fit(Vector3 P, Vector3 C, Vector3 F, float w, float h, float lerp)
    {
        var U = Vector3.up;
        var N = Vector3.Cross(-F, U);
        var toCamera = C - P;
        float nn = Vector3.Dot(N, N);
        var Q = P + (nn > 0f ? toCamera - N * (Vector3.Dot(toCamera, N) / nn) : toCamera);
        var level = new Vector3(Q.x, P.y, Q.z);
        var D = P - Q;
        var side = Vector3.Cross(D, U).normalized;
        var T = Vector3.Cross(side * (w / 2f), D).normalized;
        var R = P + T * h - Q;
        var M = Vector3.LerpUnclamped(Q - P, level - P, lerp).normalized;
        float across = Vector3.Dot(M, R);
        if (across == 0f) return (level, 1f, -M);
        float t = (Vector3.Dot(M, P) - Vector3.Dot(M, Q)) / across;
        return (level, (Q + R * t - P).magnitude / h, -M);
    }
}
