namespace Tavern.Engine;

/// <summary>The run's Android bridge, one of its services (<c>new RunServices { Android = ... }</c>).</summary>
public static class AndroidRunServices
{
    extension(RunServices services)
    {
        public IJavaBridge? Android
        {
            get => services.Get<IJavaBridge>();
            set => services.Set(value);
        }
    }
}
