/// <summary>
/// An effect demo: the arrow keys pick the effect; every so many frames the first four are copied at a random place,
/// the fifth at the spawn point, and any later one (a beam) once at the spawn point until another is picked.
/// </summary>
public class RandomSpawn : Behaviour
{
    public const float SPAWN_RANGE = 2.5f;
    public const int LAST_SCATTERED = 3;
    public const int AT_SPAWN = 4;

    public ObjectTemplate?[] effects = Array.Empty<ObjectTemplate?>();
    public Text? text;
    public Camera? mainCam;
    public SceneObject? spawn;
    public SceneObject? parentObj;
    public int time;
    public int count = 200;
    public int fxNum;
    public bool isBeam;

    protected override void Start()
    {
        fxNum = 0;
        ShowName(text, effects, fxNum);
    }

    protected override void Update()
    {
        Aim(transform, mainCam);
        if (effects.Length > 0)
        {
            if (Input.GetKeyDown(KeyCode.RightArrow)) Select((fxNum + 1) % effects.Length);
            else if (Input.GetKeyDown(KeyCode.LeftArrow)) Select((fxNum - 1 + effects.Length) % effects.Length);
        }
        time++;
        if (time <= count) return;
        float x = FT_Random.Range(-SPAWN_RANGE, SPAWN_RANGE);
        float z = FT_Random.Range(-SPAWN_RANGE, SPAWN_RANGE);
        if (fxNum <= LAST_SCATTERED) Copy(effects, fxNum, new Vector3(x, 1f, z), Quaternion.identity, parentObj);
        else if (fxNum == AT_SPAWN) CopyAtSpawn();
        else if (!isBeam)
        {
            CopyAtSpawn();
            isBeam = true;
        }
        time = 0;
    }

    private void Select(int index)
    {
        fxNum = index;
        ShowName(text, effects, fxNum);
        DestroyChildren(parentObj);
        time = 0;
        isBeam = false;
    }

    private void CopyAtSpawn()
    {
        if (spawn.IsAlive()) Copy(effects, fxNum, spawn!.transform.position, spawn.transform.rotation, parentObj);
    }

    /// <summary>Turns the object to the point under the mouse on the ground plane through the origin, at its own height.</summary>
    public static void Aim(Transform self, Camera? camera)
    {
        if (!camera.IsAlive()) return;
        var ray = camera!.ScreenPointToRay(Input.mousePosition);
        if (ray.direction.y == 0f) return;
        float enter = -ray.origin.y / ray.direction.y;
        if (enter <= 0f) return;
        var point = ray.origin + ray.direction * enter;
        self.LookAt(new Vector3(point.x, self.position.y, point.z));
    }

    public static void ShowName(Text? label, ObjectTemplate?[] effects, int index)
    {
        if (label.IsAlive() && (uint)index < (uint)effects.Length && effects[index] is { } effect) label!.text = effect.name;
    }

    /// <summary>A copy of the effect at a place, under the parent when there is one; none for a missing template.</summary>
    public static SceneObject? Copy(ObjectTemplate?[] effects, int index, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        if ((uint)index >= (uint)effects.Length || effects[index] is not { } effect) return null;
        var made = Objects.Instantiate(effect, parent.IsAlive() ? parent!.transform : null);
        made.transform.position = position;
        made.transform.rotation = rotation;
        return made;
    }

    public static void DestroyChildren(SceneObject? parent)
    {
        if (!parent.IsAlive()) return;
        for (int i = parent!.transform.childCount - 1; i >= 0; i--) Objects.DestroyImmediate(parent.transform.GetChild(i).sceneObject);
    }
}
