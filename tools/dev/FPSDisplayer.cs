using System.Globalization;
using Platform.Device;
using Platform.Frame;
using Platform.Mathematics;
using Platform.Scenes;
using Platform.Ui;

namespace Tools.Dev;

/// <summary>
/// A frame-time overlay in the top-left corner: the smoothed frame time and the rate it gives,
/// and a "Restart" button in the top row's middle half that loads the active scene again.
/// </summary>
public sealed class FPSDisplayer : Platform.Objects.Component
{
    public const string RestartLabel = "Restart";
    public const float RestartX = 750f;

    private static readonly Rgba TextColour = new(0f, 0f, 0.5f, 1f);

    // Behind each text only: the dark blue reads on light and dark scenes alike.
    private static readonly GuiStyle Backing = new() { Background = new Rgba(0.95f, 0.95f, 0.95f, 0.85f) };

    /// <summary>Smoothed unscaled frame time in seconds.</summary>
    public float deltaTime;

    /// <summary>"20.0 ms (50 fps)": invariant digits whatever the machine's culture.</summary>
    public static string Text(float frameSeconds)
    {
        Span<char> buffer = stackalloc char[MaxTextLength];
        return new string(buffer[..Format(buffer, frameSeconds)]);
    }

    private const int MaxTextLength = 64;

    // Testers read frame times with the overlay on, so a frame that shows the same text as the
    // last one makes no garbage: the text and its style are kept, and a new string is made only
    // when the digits change.
    private readonly GuiStyle style = new() { Alignment = TextAlign.UpperLeft, TextColor = TextColour };
    private string shown = string.Empty;

    // Each number is formatted on its own: an interpolated string boxes its numbers in code not
    // yet optimised by the JIT, and the overlay runs from the first frame a tester sees.
    private static int Format(Span<char> buffer, float frameSeconds)
    {
        var written = 0;
        return Append(buffer, ref written, frameSeconds * 1000f, "0.0")
            && Append(buffer, ref written, " ms (")
            && Append(buffer, ref written, 1f / frameSeconds, "0.")
            && Append(buffer, ref written, " fps)")
            ? written
            : 0;
    }

    private static bool Append(Span<char> buffer, ref int written, float value, string format)
    {
        if (!value.TryFormat(buffer[written..], out var length, format, CultureInfo.InvariantCulture))
        {
            return false;
        }

        written += length;
        return true;
    }

    private static bool Append(Span<char> buffer, ref int written, string text)
    {
        if (!text.AsSpan().TryCopyTo(buffer[written..]))
        {
            return false;
        }

        written += text.Length;
        return true;
    }

    private string ShownText()
    {
        Span<char> buffer = stackalloc char[MaxTextLength];
        var text = buffer[..Format(buffer, deltaTime)];
        if (!text.SequenceEqual(shown))
        {
            shown = new string(text);
        }

        return shown;
    }

    /// <summary>The smallest text size: below it a short landscape window's overlay cannot be read.</summary>
    public const int MinTextSize = 16;

    /// <summary>Two per cent of the screen's height, in whole pixels, and never below <see cref="MinTextSize"/>.</summary>
    public static int TextSize(int screenHeight) => Math.Max(screenHeight * 2 / 100, MinTextSize);

    /// <summary>
    /// The Restart button in GUI pixels (origin at the top left): in the top row at <see cref="RestartX"/>,
    /// or further left so that it ends one text height short of three quarters of the width. The
    /// outer quarters of the top row are where a tester taps the console's lock, and a tap there must
    /// not restart the scene.
    /// </summary>
    public static GuiRect RestartRect(int screenWidth, int screenHeight)
    {
        var size = TextSize(screenHeight);
        var width = TextMeasure.Measure(RestartLabel, size).X;
        var left = Math.Max(0f, Math.Min(RestartX, (screenWidth * 0.75f) - width - size));
        return new GuiRect(left, 0f, width, size);
    }

    protected override void OnEveryFrame() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnGui()
    {
        var size = TextSize(Screen.Height);
        style.FontSize = size;
        var text = ShownText();
        var restart = RestartRect(Screen.Width, Screen.Height);
        Gui.Box(new GuiRect(0f, 0f, TextMeasure.Measure(text, size).X + 6f, size + 2f), string.Empty, Backing);
        Gui.Box(new GuiRect(restart.X - 3f, 0f, restart.Width + 6f, size + 2f), string.Empty, Backing);
        Gui.Label(new GuiRect(0f, 0f, Screen.Width, size), text, style);
        if (Gui.Button(restart, RestartLabel, style))
        {
            SceneFlow.Load(SceneFlow.ActiveSceneBuildIndex);
        }
    }
}
