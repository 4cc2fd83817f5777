using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>The ads facade's settings: the mediation app id, the retry interval after a failed ad and the cooldown between interstitials.</summary>
public sealed class AdsConfiguration : DataAsset
{
    public string? MediationAppID;
    public float FailedAdRetryInterval = 10f;
    public float InterstitialAdCooldown = 30f;
    internal int DpiScaling;
}
