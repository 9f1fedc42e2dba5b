/// <summary>A beam demo: exactly one copy of the picked effect at the spawn point, replaced whenever the pick changes.</summary>
public class SpawnBeam : Behaviour
{
    public Camera? mainCam;
    public SceneObject? spawn;
    public ObjectTemplate?[] effects = Array.Empty<ObjectTemplate?>();
    public SceneObject? parentObj;
    public int count;
    public Text? text;
    public bool isBeam;

    protected override void Start() => RandomSpawn.ShowName(text, effects, count);

    protected override void Update()
    {
        RandomSpawn.Aim(transform, mainCam);
        if (effects.Length == 0) return;
        bool left = Input.GetKeyDown(KeyCode.LeftArrow);
        if (Input.GetKeyDown(KeyCode.RightArrow)) Select((count + 1) % effects.Length);
        else if (left) Select((count - 1 + effects.Length) % effects.Length);
        if (!left && isBeam) return;
        // Set before the spawn point is checked, so if that is missing now, no copy is made until
        // the next pick.
        isBeam = true;
        if (spawn.IsAlive()) RandomSpawn.Copy(effects, count, spawn!.transform.position, spawn.transform.rotation, parentObj);
    }

    private void Select(int index)
    {
        count = index;
        RandomSpawn.ShowName(text, effects, count);
        // The old beam is found only as a child of parentObj; without that object nothing is
        // destroyed and earlier copies stay.
        RandomSpawn.DestroyChildren(parentObj);
        // Lets Update go on past its isBeam test and make the new copy in the same frame.
        isBeam = false;
    }
}
