using System.Globalization;
using Platform.Logging;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    /// <summary>
    /// A remote length or speed as given, however large; one that is not a number, infinite, zero
    /// or negative would stall or run away what it drives, so the default holds and the log says why.
    /// </summary>
    internal static float PositiveRemote(string key, float remote, float fallback)
    {
        if (float.IsFinite(remote) && remote > 0f)
        {
            return remote;
        }

        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The remote value \"{key}\" is {remote}, not a positive number; {fallback} is used instead."));
        return fallback;
    }
}
