using Platform.Objects;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>
/// Carries a restart across the level scene's reload, on the hub that outlives it: the new host
/// plays the level again at once instead of opening the main menu.
/// </summary>
public sealed class ReplayRequest : Component
{
    public bool Pending { get; set; }

    public static ReplayRequest Of(TalloTemplate hub) => hub.Object.GetComponent<ReplayRequest>()!;
}
