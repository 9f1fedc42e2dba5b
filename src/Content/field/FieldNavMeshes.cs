namespace Tavern.Content;

/// <summary>
/// The authored ground of the field maps, by scene name. Map builders take their mesh from here, and the content
/// build checks every one, so what is walked is what was checked.
/// </summary>
public static class FieldNavMeshes
{
    /// <summary>Areas of the ground: 0 is plain; 5, 6 and 7 choose a map's second, third and fourth encounter list.</summary>
    public const int Plain = 0;
    public const int EncounterB = 5;
    public const int EncounterC = 6;
    public const int EncounterD = 7;

    private static readonly Dictionary<string, Func<NavMeshSource>> s_Sources = new(StringComparer.Ordinal)
    {
        ["VILLAGE_01"] = Village,
        ["VILLAGE_21"] = () => Tavern("VILLAGE_21"),
        ["VILLAGE_12"] = () => Tavern("VILLAGE_12"),
        ["FOREST_01"] = Forest,
    };

    public static IReadOnlyDictionary<string, Func<NavMeshSource>> All => s_Sources;

    /// <summary>The source of a map's mesh, or null for a map without one.</summary>
    public static NavMeshSource? For(string scene) => s_Sources.TryGetValue(scene, out var make) ? make() : null;

    // The square before the tavern: a cobbled square with the tavern, two houses and a well, the lane to the
    // east gate, and a footbridge over the brook to the mill on a raised bank.
    private static NavMeshSource Village() => new NavMeshSource("VILLAGE_01")
        .Rect(0f, 0f, 30f, 20f)
        .Rect(30f, 8f, 42f, 12f)
        .Rect(12f, 20f, 15f, 24f)
        .Polygon(new[] { new Vector3(12f, 0f, 24f), new Vector3(15f, 0f, 24f), new Vector3(15f, 0.6f, 27f), new Vector3(12f, 0.6f, 27f) })
        .Rect(8f, 27f, 22f, 36f, y: 0.6f)
        .CutRect(2f, 12f, 10f, 18f)
        .CutRect(20f, 13f, 27f, 18f)
        .CutRect(21f, 2f, 26f, 6f)
        .Cut(Octagon(14f, 9f, 1.2f))
        .CutRect(10f, 31f, 16f, 35f);

    // The tavern's room: the counter along the south wall, three tables, the door in the north wall.
    private static NavMeshSource Tavern(string scene) => new NavMeshSource(scene)
        .Rect(0f, 0f, 16f, 10f)
        .CutRect(2f, 0.5f, 14f, 2f)
        .CutRect(3f, 4f, 4.5f, 5.5f)
        .CutRect(7.25f, 5f, 8.75f, 6.5f)
        .CutRect(11.5f, 4f, 13f, 5.5f);

    // A clearing in the wood with a thicket in its middle and two darker glades where other creatures roam.
    private static NavMeshSource Forest() => new NavMeshSource("FOREST_01")
        .Rect(0f, 0f, 24f, 8f)
        .Rect(0f, 8f, 8f, 16f, area: EncounterB)
        .Rect(8f, 8f, 24f, 16f)
        .Rect(0f, 16f, 24f, 24f, area: EncounterC)
        .Rect(24f, 10f, 32f, 14f, area: EncounterD)
        .CutRect(11f, 9f, 15f, 13f);

    private static Vector2[] Octagon(float x, float z, float r)
    {
        var points = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 8f + i * MathF.PI / 4f;
            points[i] = new Vector2(x + r * MathF.Cos(a), z + r * MathF.Sin(a));
        }
        return points;
    }
}
