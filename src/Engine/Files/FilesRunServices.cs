namespace Tavern.Engine;

/// <summary>The run's app data and streaming files, one of its services (<c>new RunServices { Files = ... }</c>).</summary>
public static class FilesRunServices
{
    extension(RunServices services)
    {
        public IAppFiles? Files
        {
            get => services.Get<IAppFiles>();
            set => services.Set(value);
        }
    }
}
