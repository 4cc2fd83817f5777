using Platform.Objects;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>The host's configuration of the modules that take one, set once the modules exist.</summary>
public sealed class TemplateModuleSettings : Component
{
    protected override void OnCreate()
    {
        TalloTemplate.Ads?.SetConfiguration(DataAsset.Create<AdsConfiguration>(c => c.MediationAppID = "template-sample"));
        TalloTemplate.Gallery!.SetConfiguration(TemplateLevels.Configuration());
        TemplateHost.ApplyVariants(TalloTemplate.UI!);
    }
}
