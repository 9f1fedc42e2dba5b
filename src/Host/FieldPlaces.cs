using System.Globalization;
using System.Text;

namespace Tavern.Host;

/// <summary>
/// The places of the field a person can walk to: its usable points and people, each with its way from the player as
/// the screen shows it (up is the far side of the map) and its distance. A phone shows them as figures and icons on the
/// map; the console names them.
/// </summary>
public static class FieldPlaces
{
    public sealed record Place(string name, string kind, Vector3 position, MapEventBase point);

    /// <summary>The points the player could use now: shown and with their trigger on, nearest first.</summary>
    public static List<Place> Around(Vector3 player)
    {
        var places = new List<Place>();
        foreach (var point in Objects.FindObjectsOfType<MapEventBase>())
        {
            if (!point.IsAlive() || !point.sceneObject.activeInHierarchy) continue;
            if (!point.m_Collider.IsAlive() || !point.m_Collider!.enabled) continue;
            places.Add(new Place(point.name, Kind(point), point.transform.position, point));
        }
        places.Sort((a, b) => Flat(a.position - player).CompareTo(Flat(b.position - player)));
        return places;
    }

    // what the figure or icon on the phone shows it to be
    private static string Kind(MapEventBase point) => point switch
    {
        MapNpcPoint npc => npc.m_Npc is { } row && row.FieldTemplatePath.Length > 0
            ? "a person (" + Figure(row.FieldTemplatePath) + ")"
            : "a person",
        MapJumpPoint => "a way out",
        MapCookingPoint => "a kitchen",
        MapFarmPoint => "the farm's harvest",
        MapFoodSearchPoint => "a spot to forage",
        MapFishingPoint => "a fishing spot",
        MapTreasurePoint => "a chest",
        _ => "an event point",
    };

    // "FieldImage/Character/Npc/npc_voze": the figure is the voze
    private static string Figure(string path)
    {
        string file = path[(path.LastIndexOf('/') + 1)..];
        return file.StartsWith("npc_", StringComparison.Ordinal) ? file[4..] : file;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.x * v.x + v.z * v.z);

    /// <summary>The way from the player to a position: its distance on the ground and its direction on the screen.</summary>
    public static string Way(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float distance = Flat(d);
        if (distance < 0.5f) return "here";
        // eight sectors of 45 degrees, right first, turning towards up
        string[] ways = ["right", "up and right", "up", "up and left", "left", "down and left", "down", "down and right"];
        double angle = Math.Atan2(d.z, d.x) * 180.0 / Math.PI;
        int sector = (int)Math.Round(angle / 45.0);
        string way = ways[((sector % 8) + 8) % 8];
        return distance.ToString("0.0", CultureInfo.InvariantCulture) + " " + way;
    }

    /// <summary>The places as <c>where</c> lists them, one a line.</summary>
    public static string Describe(Vector3 player, IReadOnlyCollection<string> standingIn)
    {
        var places = Around(player);
        var sb = new StringBuilder();
        if (places.Count == 0) return "  places: none on this map\n";
        sb.Append("  places (go PLACE walks there):\n");
        int width = places.Max(p => p.name.Length);
        foreach (var place in places)
        {
            sb.Append("    ").Append(place.name.PadRight(width)).Append("  ").Append(place.kind).Append(", ")
                .Append(standingIn.Contains(place.name) ? "he stands in it" : Way(player, place.position)).Append('\n');
        }
        return sb.ToString();
    }
}
