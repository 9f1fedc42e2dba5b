/// <summary>The title screen's controller; present only while the title is up.</summary>
public class TitleManager : SingletonComponent<TitleManager>
{
}
