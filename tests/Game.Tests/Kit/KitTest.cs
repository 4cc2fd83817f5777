using Platform.Tests;
using TalloTemplateNamespace;

namespace Game.Tests.Kit;

/// <summary>A runtime test with the kit's and the template's static state forgotten before and after.</summary>
public abstract class KitTest : RuntimeTest
{
    protected KitTest()
    {
        TemplateRuntime.Reset();
        GameStatics.Reset();
    }

    public override void Dispose()
    {
        GameStatics.Reset();
        base.Dispose();
    }
}
