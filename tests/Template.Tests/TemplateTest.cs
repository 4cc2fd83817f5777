using Platform.Tests;
using TalloTemplateNamespace;

namespace Template.Tests;

/// <summary>The runtime fixture plus a fresh template: empty registry, fresh wait pools, no hub, no job runners.</summary>
public abstract class TemplateTest : RuntimeTest
{
    protected TemplateTest() => TemplateRuntime.Reset();

    public override void Dispose()
    {
        TemplateRuntime.Reset();
        base.Dispose();
    }
}
