using Platform.Mathematics;
using Platform.Objects;
using Platform.Tests;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// Every text of the garage stands on a backing of its own (a card or a button face) that it
/// contrasts with by at least 4.5:1, whatever the 3D view shows through a see-through card.
/// </summary>
public class GarageTextContrastTests : RuntimeTest
{
    private const float Needed = 4.5f;

    public GarageTextContrastTests() => Game.GameStatics.Reset();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTextContrastsWithItsBacking(bool refinish)
    {
        new GarageDriver(Host).Boot(refinish);

        var problems = new List<string>();
        foreach (var label in Find.All<Label>().Where(l => !string.IsNullOrWhiteSpace(l.Text)))
        {
            var backing = Backing(label);
            if (backing is null)
            {
                problems.Add($"'{label.Name}' (\"{label.Text}\") stands straight on the 3D view");
                continue;
            }

            // A see-through card is measured over the darkest and the lightest view behind it.
            var worst = new[] { Rgba.Black, Rgba.White }
                .Select(behind => Contrast(Over(label.Color, Over(backing.Color, behind)), Over(backing.Color, behind)))
                .Min();
            if (worst < Needed)
            {
                problems.Add($"'{label.Name}' (\"{label.Text}\") on '{backing.Name}': {worst:0.0}:1");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static Image? Backing(Label label)
    {
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Object.GetComponent<Image>() is { } image && image.Color.A > 0.5f)
            {
                return image;
            }
        }

        return null;
    }

    private static Rgba Over(Rgba top, Rgba under) =>
        new(Mix(top.R, under.R, top.A), Mix(top.G, under.G, top.A), Mix(top.B, under.B, top.A), 1f);

    private static float Mix(float top, float under, float alpha) => (top * alpha) + (under * (1f - alpha));

    private static float Contrast(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Rgba c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
