/// <summary>The world map scene's controller; present only while the world map is up.</summary>
public class WorldMapController : SingletonComponent<WorldMapController>
{
}
