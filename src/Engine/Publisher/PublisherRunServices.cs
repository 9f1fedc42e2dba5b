namespace Tavern.Engine;

/// <summary>The run's publisher's purchase library, as the Android stand-in carries it (none where there is no such library), one of its services (<c>new RunServices { Publisher = ... }</c>).</summary>
public static class PublisherRunServices
{
    extension(RunServices services)
    {
        public VornaBillingStandIn? Publisher
        {
            get => services.Get<VornaBillingStandIn>();
            set => services.Set(value);
        }
    }
}
