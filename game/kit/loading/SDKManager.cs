using Platform.Objects;
using Platform.Publisher;

namespace Game.Kit.Loading;

/// <summary>Sets up the publisher's services from the boot object tagged "SDK" and keeps that object for the whole run.</summary>
public class SDKManager : Component
{
    public const string SdkTag = "SDK";

    protected override void OnCreate()
    {
        // A second boot object means this copy is surplus; it still sets up the services, as every copy does.
        if (Find.AllWithTag(SdkTag).Count >= 2)
        {
            Destroy(Object);
        }

        PublisherServices.SetUp();
        Object.KeepAcrossLoads();
    }
}
