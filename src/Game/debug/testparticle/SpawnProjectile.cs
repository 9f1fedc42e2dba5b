/// <summary>A projectile demo: the arrows pick the effect, each press of the primary mouse button fires a copy.</summary>
public class SpawnProjectile : Behaviour
{
    public Camera? mainCam;
    public SceneObject? spawn;
    public ObjectTemplate?[] effects = Array.Empty<ObjectTemplate?>();
    public int count;
    public Text? text;

    protected override void Start() => RandomSpawn.ShowName(text, effects, count);

    protected override void Update()
    {
        RandomSpawn.Aim(transform, mainCam);
        if (effects.Length == 0) return;
        // copies already fired stay
        int step = Input.GetKeyDown(KeyCode.RightArrow) ? 1 : Input.GetKeyDown(KeyCode.LeftArrow) ? -1 : 0;
        if (step != 0)
        {
            count = (count + step + effects.Length) % effects.Length;
            RandomSpawn.ShowName(text, effects, count);
        }
        if (Input.GetMouseButtonDown(0) && spawn.IsAlive())
            RandomSpawn.Copy(effects, count, spawn!.transform.position, spawn.transform.rotation, null);
    }
}
