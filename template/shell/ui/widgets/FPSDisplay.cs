using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// Writes the average frame rate of the last 60 frames into its label as two digits, from texts
/// made once, and colours the label by the highest threshold the average reaches.
/// </summary>
public sealed class FPSDisplay : Component
{
    private const int BufferLength = 60;

    public FPSColor[] fpsColors = [];

    private static readonly string[] fpsLabels = MakeLabels();

    private readonly int[] fpsBuffer = new int[BufferLength];
    private Label? fpsText;
    private int fpsBufferIndex;

    protected override void OnCreate() => fpsText = Object.GetComponent<Label>();

    protected override void OnEveryFrame()
    {
        var frameTime = Time.UnscaledDeltaTime;

        // A frame of no time has no rate; it is left out rather than counted as infinitely fast.
        if (!(frameTime > 0f))
        {
            return;
        }

        var i = fpsBufferIndex;
        fpsBufferIndex = i + 1;
        // In single precision, as the frame time itself: 1 / (1 / 144f) is exactly 144 there,
        // while in double precision it comes out just under and truncates to 143.
        fpsBuffer[i] = (int)MathF.Min(1f / frameTime, int.MaxValue);
        if (fpsBufferIndex >= BufferLength)
        {
            fpsBufferIndex = 0;
        }

        var sum = 0.0;
        foreach (var rate in fpsBuffer)
        {
            sum += rate;
        }

        var average = (int)(sum / BufferLength);
        if (!Alive.Is(fpsText))
        {
            return;
        }

        fpsText.Text = fpsLabels[Math.Clamp(average, 0, 99)];
        for (var c = fpsColors.Length - 1; c >= 0; c--)
        {
            if (fpsColors[c].MinimumFPS <= average)
            {
                fpsText.Color = fpsColors[c].Color;
                break;
            }
        }
    }

    private static string[] MakeLabels()
    {
        var labels = new string[100];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return labels;
    }

    /// <summary>A colour shown from a frame rate up.</summary>
    public struct FPSColor
    {
        public Rgba Color;
        public int MinimumFPS;

        public FPSColor(Rgba color, int minimumFps)
        {
            Color = color;
            MinimumFPS = minimumFps;
        }
    }
}
