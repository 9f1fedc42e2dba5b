/// <summary>
/// Cycles through its own children as effect templates with the arrow keys, making a copy of the current one at the
/// origin, or, with the random switch, a copy every few seconds at a random place near it, up to a count.
/// </summary>
public class FT_TemplateCreate : Behaviour
{
    public const float SPAWN_RANGE = 1.5f;

    public SceneObject? template;
    public int templateIndex;
    public int templateCount;
    public int randomSpawnMaxCount = 10;
    public int randomSpawnCount;
    public bool randomSpawnSwitch;
    public float spawnTime = 2f;
    public float timeElapsed;
    public SceneObject? lastCopy;
    public FT_TemplateText? text;

    protected override void Start()
    {
        var children = new List<Transform>();
        for (int i = 0; i < transform.childCount; i++) children.Add(transform.GetChild(i));
        // Moving each child to the end in name order leaves the siblings sorted, which is the
        // order Take's GetChild index follows; the list is filled first because the moves shift
        // child indices.
        foreach (var child in children.OrderBy(c => c.sceneObject.name, StringComparer.Ordinal)) child.SetAsLastSibling();
        templateCount = transform.childCount;
        if (templateCount == 0) return;
        templateIndex = Math.Clamp(templateIndex, 0, templateCount - 1);
        Take(templateIndex);
    }

    protected override void Update()
    {
        if (templateCount == 0) return;
        if (randomSpawnSwitch)
        {
            timeElapsed += Time.deltaTime;
            if (timeElapsed >= spawnTime)
            {
                float x = FT_Random.Range(-SPAWN_RANGE, SPAWN_RANGE);
                float z = FT_Random.Range(-SPAWN_RANGE, SPAWN_RANGE);
                randomSpawnCount++;
                // The count rises before this test, so with a maximum of 10 the copies come at
                // counts 1 to 9, then no more until Take sets it back to 0.
                if (randomSpawnCount < randomSpawnMaxCount) Copy(new Vector3(x, 0f, z));
                timeElapsed = 0f;
            }
        }
        if (Input.GetKeyDown(KeyCode.RightArrow)) Step(1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) Step(-1);
    }

    private void Step(int direct)
    {
        if (template.IsAlive()) template!.SetActive(false);
        // Adding templateCount keeps a step left from going negative: with 5 templates at index 0,
        // (0 - 1 + 5) % 5 gives 4.
        Take((templateIndex + direct + templateCount) % templateCount);
    }

    private void Take(int index)
    {
        templateIndex = index;
        template = transform.GetChild(index).sceneObject;
        // In random mode the first copy is left to the timer in Update.
        if (!randomSpawnSwitch) Copy(Vector3.zero);
        randomSpawnCount = 0;
        if (text.IsAlive()) text!.showName = template.name;
    }

    private void Copy(Vector3 position)
    {
        if (!template.IsAlive()) return;
        lastCopy = Objects.Instantiate(template!);
        lastCopy.transform.position = position;
        lastCopy.transform.rotation = Quaternion.identity;
        // A copy takes over its template's active state, and Step switches each template off as it
        // leaves it, so a copy made on coming back would otherwise stay hidden.
        lastCopy.SetActive(true);
    }
}
