using Platform.Logging;
using Platform.Objects;

namespace Tools.Dev;

/// <summary>Logs how many children its object has, once, on its first frame.</summary>
public sealed class CountChild : Component
{
    protected override void OnFirstFrame() => Log.Info(Transform.ChildCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
