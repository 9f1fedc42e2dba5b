namespace Tavern.Engine;

/// <summary>The lines a run's services logged before its log was open (<c>new RunServices { EarlyLog = ... }</c>).</summary>
public static class EarlyLogRunServices
{
    extension(RunServices services)
    {
        public EarlyLog? EarlyLog
        {
            get => services.Get<EarlyLog>();
            set => services.Set(value);
        }
    }
}
