/// <summary>The device-wide record: options, reward counters, debug switches and list filters.</summary>
public class SaveSystem
{
}
