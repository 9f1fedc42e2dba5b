/// <summary>The device-wide record: options, reward counters, debug switches and list filters.</summary>
public class SaveSystem
{
    // farm plots bought with jewels: they stay with the device across new games
    public bool[] farmFlag = new bool[3];
}
