/*
 * Checks the template's extension methods on lists, string builders, images, buttons, skinned
 * meshes and the UI system, with weight on the edge cases: empty or null receivers, bad indexes
 * and repeated calls. Animated effects are tested by stepping Host frame by frame and reading the
 * scene objects, and reported errors are read from Log.
 */
using System.Numerics;
using System.Text;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweens;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Extensions;

public class ExtensionFunctionsTests : TemplateTest
{
    [Theory]
    [InlineData(3, new[] { "a", "b", "c" })]
    [InlineData(1, new[] { "a", "d", "c" })]
    [InlineData(0, new[] { "d", "b", "c" })]
    public void RemoveAtFastFillsTheGapWithTheLastElement(int index, string[] expected)
    {
        var list = new List<string> { "a", "b", "c", "d" };
        // The last element moves into the gap, so the order is not kept: removing index 1 of a b c
        // d gives a d c. Removing the last index moves nothing.
        list.RemoveAtFast(index);
        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShufflingNoneOrOneElementDrawsNoRandomNumber(int count)
    {
        var list = Enumerable.Range(7, count).ToList();
        GameRandom.SeedShared(11);

        list.Shuffle();

        Assert.Equal(Enumerable.Range(7, count), list);
        // A fresh generator with the same seed yields the same first number as the shared one only
        // if the shuffle took none from it.
        Assert.Equal(new GameRandom(11).Range(0, 1_000_000), GameRandom.Shared.Range(0, 1_000_000));
    }

    [Fact]
    public void ShufflingListsAndArraysKeepsEveryElementAndMovesSome()
    {
        var list = Enumerable.Range(0, 50).ToList();
        var array = Enumerable.Range(0, 50).ToArray();

        list.Shuffle();
        array.Shuffle();

        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.Equal(Enumerable.Range(0, 50), array.Order());
        // A correct shuffle could return the starting order, but with 50 elements the chance is 1
        // in 50!, too small to matter.
        Assert.NotEqual(Enumerable.Range(0, 50), list);
        Assert.NotEqual(Enumerable.Range(0, 50), array);
    }

    [Fact]
    public void ARandomElementOfAnEmptyCollectionIsReported()
    {
        // An empty collection gives the default value and a logged error, not an exception.
        Assert.Null(new List<string>().GetRandomElement());
        Assert.Contains(Log.Errors, e => e.Contains("empty collection", StringComparison.Ordinal));
        Assert.Equal("only", new[] { "only" }.GetRandomElement());
    }

    /// <summary>
    /// Zero and negative counts append nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData(2, "x\t\t")]
    [InlineData(0, "x")]
    [InlineData(-1, "x")]
    public void IndentAppendsTabs(int indentation, string expected) =>
        Assert.Equal(expected, new StringBuilder("x").Indent(indentation).ToString());

    [Fact]
    public void SetAlphaKeepsTheColour()
    {
        var image = new SceneObject("image").AddComponent<Image>();
        image.Color = new Rgba(0.2f, 0.4f, 0.6f, 1f);

        image.SetAlpha(0.5f);

        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
    }

    [Fact]
    public void AFeedbackAskedAgainWhileRunningSnapsTheFirstToItsEndSoTheButtonNeverGrowsFurther()
    {
        var holder = new SceneObject("buy");
        var image = holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>();
        var start = holder.Transform.LocalScale;
        var largest = 0f;

        button.ButtonNotFunctionalFeedback();
        for (var frame = 0; frame < 40; frame++)
        {
            // Asks again while the first effect is still enlarging the button. If the second took
            // the scale of that moment as its base, it would grow past 1.2 and leave the button
            // too large at the end.
            if (frame == 8)
            {
                button.ButtonNotFunctionalFeedback();
            }

            Host.Step();
            largest = MathF.Max(largest, holder.Transform.LocalScale.X);
            if (frame == 11)
            {
                Assert.True(image.Color.G < 0.9f, $"the button is not flashing red: {image.Color}");
            }
        }

        // The lower bound shows that the button did grow; the small surplus on the upper one
        // allows for float rounding.
        Assert.InRange(largest, 1.15f, 1.2f + 1e-4f);
        Assert.Equal(start, holder.Transform.LocalScale);
        Assert.Equal(Rgba.White, image.Color);
    }

    [Fact]
    public void AFeedbackOnAButtonWithoutAnImageDoesNothing()
    {
        var holder = new SceneObject("bare");
        var button = holder.AddComponent<Button>();

        button.ButtonNotFunctionalFeedback();
        ((Button?)null).ButtonNotFunctionalFeedback();
        // An extension method can be called on null, so the steps confirm that neither call
        // started anything or logged an error.
        Host.Step(5);

        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ABlendShapeTweenStartsFromTheWeightAtTheCallAndTargetsTheRenderer()
    {
        var mesh = Meshes.Quad(1f, 1f);
        // All offsets are zero: the shape exists as index 0 but moves no vertex, since only its
        // weight is read.
        mesh.AddBlendShape("Dent", new Vector3[mesh.VertexCount]);
        var renderer = new SceneObject("body").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SetBlendShapeWeight(0, 20f);
        Host.FrameLength = 0.25f;

        renderer.DOBlendShapeWeight(0, 100f, 1f).SetEase(Ease.Linear);
        // Changed after the call to show which start value counts. Two frames of 0.25 s are half
        // of the 1 s tween: from 20 that gives 60, whereas a start of 50 would give 75.
        renderer.SetBlendShapeWeight(0, 50f);
        Host.Step(2);

        Assert.Equal(60f, renderer.GetBlendShapeWeight(0), 3);
        // The renderer is the tween's target, so it can be used to look the tween up.
        Assert.True(Tween.IsTweening(renderer));
        Host.Step(2);
        Assert.Equal(100f, renderer.GetBlendShapeWeight(0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ABlendShapeTweenOnAShapeTheMeshLacksIsReportedOnceAndWritesNothing(int index)
    {
        var mesh = Meshes.Quad(1f, 1f);
        mesh.AddBlendShape("Dent", new Vector3[mesh.VertexCount]);
        var renderer = new SceneObject("body").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;

        renderer.DOBlendShapeWeight(index, 100f, 1f);
        // Runs past the tween's 1 s at 60 frames a second, so an error logged per frame would
        // break the single-error check. The mesh has only index 0, which puts 1 and -1 just
        // outside on either side.
        Host.Step(70);

        Assert.Contains($"has no blend shape {index}", Assert.Single(Log.Errors));
        Assert.Equal(0f, renderer.GetBlendShapeWeight(0));
    }

    [Fact]
    public void NoTouchIsNeverOverTheUi()
    {
        Assert.False(UiSystem.Current.IsPointerOverUIMultiPlatform());
        // A missing UI system counts as not being over the UI, so callers need no null check.
        Assert.False(((UiSystem?)null).IsPointerOverUIMultiPlatform());
    }
}
