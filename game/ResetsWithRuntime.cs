using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Platform.Hosting;

namespace Game;

/// <summary>Puts <see cref="GameStatics.Reset"/> into every reset of the runtime, as soon as this assembly loads: none of its static state can exist before then.</summary>
internal static class ResetsWithRuntime
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Only adds a reset to the runtime's list; no state of this assembly exists before it loads.")]
    internal static void Register() => Runtime.OnReset(GameStatics.Reset);
}
