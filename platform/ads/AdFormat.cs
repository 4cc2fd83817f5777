/*
 * Numbers the ad kinds 0 to 2, which index AdNetwork's three-slot arrays.
 */
namespace Platform.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
