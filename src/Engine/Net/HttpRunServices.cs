namespace Tavern.Engine;

/// <summary>The run's web client, one of its services (<c>new RunServices { Http = ... }</c>).</summary>
public static class HttpRunServices
{
    extension(RunServices services)
    {
        public IHttpService? Http
        {
            get => services.Get<IHttpService>();
            set => services.Set(value);
        }
    }
}
