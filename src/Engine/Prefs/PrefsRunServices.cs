namespace Tavern.Engine;

/// <summary>The run's preferences store, one of its services (<c>new RunServices { Prefs = ... }</c>).</summary>
public static class PrefsRunServices
{
    extension(RunServices services)
    {
        public IPreferences? Prefs
        {
            get => services.Get<IPreferences>();
            set => services.Set(value);
        }
    }
}
