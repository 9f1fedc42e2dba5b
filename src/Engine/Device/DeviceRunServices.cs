namespace Tavern.Engine;

/// <summary>The run's device (its facts, links, vibration; it hears of a quit), one of its services (<c>new RunServices { Device = ... }</c>).</summary>
public static class DeviceRunServices
{
    extension(RunServices services)
    {
        public IDevice? Device
        {
            get => services.Get<IDevice>();
            set => services.Set(value);
        }
    }
}
