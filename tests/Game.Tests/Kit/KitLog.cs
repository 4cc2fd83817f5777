/*
 * Picks the texts of the logged lines at exactly one level, in log order, so tests can count them.
 */
using Platform.Logging;
using Platform.Testing;

namespace Game.Tests.Kit;

internal static class KitLog
{
    public static List<string> WarningLines(this MemoryLogSink log) =>
        log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();

    public static List<string> InfoLines(this MemoryLogSink log) =>
        log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text).ToList();
}
