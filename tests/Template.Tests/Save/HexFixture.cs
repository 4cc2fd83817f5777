using System.Text;

namespace Template.Tests.Save;

/// <summary>
/// Reads the hand-written byte fixtures: hex digits (spaces between bytes optional), "..." for
/// the UTF-8 bytes of a text, and # comments to the end of a line.
/// </summary>
internal static class HexFixture
{
    public static byte[] Read(string name) => Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", name)));

    public static byte[] Parse(string text)
    {
        var bytes = new List<byte>();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '#')
            {
                i = text.IndexOf('\n', i) is var end and >= 0 ? end : text.Length;
            }
            else if (c == '"')
            {
                var close = text.IndexOf('"', i + 1);
                bytes.AddRange(Encoding.UTF8.GetBytes(text[(i + 1)..close]));
                i = close + 1;
            }
            else if (char.IsWhiteSpace(c))
            {
                i++;
            }
            else
            {
                bytes.Add(Convert.ToByte(text.Substring(i, 2), 16));
                i += 2;
            }
        }

        return [.. bytes];
    }
}
