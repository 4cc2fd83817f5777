using System.Globalization;
using System.Text;

namespace Platform.Logging;

/// <summary>
/// Turns a line into the log file's UTF-8 bytes (time stamp, level, text, newline) in buffers kept
/// from line to line, so that writing the log makes no garbage for the collector to stop the game for.
/// </summary>
internal sealed class StampedLineEncoder
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private char[] chars = new char[256];
    private byte[] bytes = new byte[1024];

    public ReadOnlySpan<byte> Encode(DateTimeOffset time, LogLevel level, string text)
    {
        var prefix = LogFormat.Prefix(level);
        var needed = LogFormat.TimeStamp.Length + 8 + prefix.Length + text.Length;
        if (chars.Length < needed)
        {
            chars = new char[needed * 2];
        }

        time.TryFormat(chars, out var length, LogFormat.TimeStamp, CultureInfo.InvariantCulture);
        chars[length++] = ' ';
        prefix.CopyTo(chars.AsSpan(length));
        length += prefix.Length;
        text.CopyTo(chars.AsSpan(length));
        length += text.Length;
        chars[length++] = '\n';

        var most = Utf8.GetMaxByteCount(length);
        if (bytes.Length < most)
        {
            bytes = new byte[most * 2];
        }

        var written = Utf8.GetBytes(chars, 0, length, bytes, 0);
        return bytes.AsSpan(0, written);
    }
}
