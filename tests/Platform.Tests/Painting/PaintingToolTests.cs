/*
 * Drives PaintingTool through simulated pointer input and checks which pixels of the box turn red.
 * The constructor builds a PaintScene and a tool with a red decal; Drag then turns points on the
 * front face into screen positions and steps the host a frame after each press, move and release.
 * Points are in world units from -1 to 1, while the checks work in texture coordinates from 0 to
 * 1, with PaintScene.FaceCoordinate converting between them.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Physics;
using Platform.Ui;

namespace Platform.Tests.Painting;

public class PaintingToolTests : RuntimeTest
{
    /// <summary>
    /// In texture units: 12.8 pixels of 256, or 0.1 world units on the 2-unit face.
    /// </summary>
    private const float Radius = 0.05f;

    // A pixel and a half of the 256-pixel texture either side of the disc's rim.
    private const float Slack = 1.5f / PaintableSurface.DefaultTextureSize;

    private readonly PaintScene scene;
    private readonly PaintDecal decal;

    public PaintingToolTests()
    {
        // xUnit constructs the class anew for each test case, so paint from one case cannot show
        // up in another.
        scene = new PaintScene();
        var tool = new SceneObject("Painter");
        decal = tool.AddComponent<PaintDecal>();
        decal.Color = Rgba.Red;
        decal.Radius = Radius;
        tool.AddComponent<PaintingTool>().Decal = decal;
    }

    /// <summary>
    /// Names matched by the switch in NothingIsPaintedWhen. The last one is handled by the default
    /// branch, as any name added here without a case would be.
    /// </summary>
    public static TheoryData<string> Blockers => ["surface switched off", "press claimed by the UI", "plain collider in front"];

    [Fact]
    public void AFastDragPaintsAnUnbrokenLineOfTheDecalAlongTheStrokeAndNothingElsewhere()
    {
        // One frame's move crosses most of the face: the line must be joined, not two dots.
        Drag((-0.7f, -0.3f), (0.7f, 0.3f));

        var wrong = scene.Misplaced(PaintScene.FaceCoordinate(-0.7f, -0.3f), PaintScene.FaceCoordinate(0.7f, 0.3f), Radius - Slack, Radius + Slack, Rgba.Red);
        // Taking five keeps a failure message readable when thousands of pixels are wrong.
        Assert.Empty(wrong.Take(5));
    }

    [Fact]
    public void AStrokeWithSeveralMovesFollowsEachLeg()
    {
        Drag((-0.6f, -0.6f), (0f, 0.6f), (0.6f, -0.6f));

        var start = PaintScene.FaceCoordinate(-0.6f, -0.6f);
        var top = PaintScene.FaceCoordinate(0f, 0.6f);
        var end = PaintScene.FaceCoordinate(0.6f, -0.6f);
        // An infinite outer distance turns off the check for stray paint, since the other leg's
        // paint would count as stray here.
        Assert.Empty(scene.Misplaced(start, top, Radius - Slack, float.PositiveInfinity, Rgba.Red).Take(5));
        Assert.Empty(scene.Misplaced(top, end, Radius - Slack, float.PositiveInfinity, Rgba.Red).Take(5));
        // Midway between the two feet of the stroke, so a straight line from start to end would
        // have painted it.
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), scene.At(PaintScene.FaceCoordinate(0f, -0.6f)));
    }

    [Fact]
    public void AStrokeThatStartsBesideTheBoxIsPaintedFromTheEdgeItRunsOnto()
    {
        // The box ends at x -1, so the press lands on nothing and the stroke meets the face during
        // the move.
        Drag((-1.8f, 0f), (0.5f, 0f));

        // Expected from the face's left edge, texture x 0, to (0.75, 0.5), with twice the usual
        // inner margin: 3 pixels in place of 1.5.
        var wrong = scene.Misplaced(new Vector2(0f, 0.5f), PaintScene.FaceCoordinate(0.5f, 0f), Radius - (2f * Slack), Radius + Slack, Rgba.Red);
        Assert.Empty(wrong.Take(5));
    }

    [Fact]
    public void ANewPressStartsANewStrokeInsteadOfJoiningTheLastOne()
    {
        Drag((-0.7f, -0.5f), (-0.3f, -0.5f));
        Drag((0.3f, 0.5f), (0.7f, 0.5f));

        Assert.Equal(PaintScene.Bytes(Rgba.Red), scene.At(PaintScene.FaceCoordinate(-0.5f, -0.5f)));
        Assert.Equal(PaintScene.Bytes(Rgba.Red), scene.At(PaintScene.FaceCoordinate(0.5f, 0.5f)));
        // A line joining the end of the first stroke, (0.35, 0.25), to the start of the second,
        // (0.65, 0.75), would run straight through this point.
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), scene.At(PaintScene.FaceCoordinate(0f, 0f)));
    }

    [Fact]
    public void PaintLandsAtTheMeshCoordinateAndARayThroughTheColliderBesideTheMeshPaintsNothing()
    {
        // A collider larger than the mesh: its own face coordinate at x 0.5 would be 2/3, the mesh's is 3/4.
        scene.Collider.Size = new Vector3(3f);
        Drag((0.5f, 0f));
        Assert.Equal(PaintScene.Bytes(Rgba.Red), scene.At(new Vector2(0.75f, 0.5f)));
        // This point is 0.083 from the painted one, beyond the 0.05 radius, so the dot cannot
        // reach it by accident.
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), scene.At(new Vector2(2f / 3f, 0.5f)));

        scene.Texture.Fill(PaintScene.Grey);
        var beside = Host.Injector;
        // The widened collider has its front at z 3.5, where this ray is at x 1.26 and hits it; at
        // the mesh's front, z 4, the ray is at 1.44 and past the edge at 1. OnScreen cannot aim
        // here, as it fixes z at 4.
        var screen = scene.Camera.WorldToScreenPoint(new Vector3(1.3f, 0f, 3.6f));
        beside.Press(screen.X, screen.Y);
        Host.Step();
        beside.Release();
        Host.Step();
        // With both distances zero the on-stroke check never applies and every pixel centre lies
        // off the stroke, so this demands a wholly grey texture.
        Assert.Empty(scene.Misplaced(Vector2.Zero, Vector2.Zero, 0f, 0f, Rgba.Red));
    }

    [Theory]
    [MemberData(nameof(Blockers))]
    public void NothingIsPaintedWhen(string blocker)
    {
        switch (blocker)
        {
            case "surface switched off":
                scene.Surface.Enabled = false;
                break;
            case "press claimed by the UI":
                var canvas = Canvas.Create("Panel");
                UiRect.Create("Cover", canvas.Transform, new Vector2(1080f, 1920f)).Object.AddComponent<Image>();
                break;
            default:
                var glass = new SceneObject("Glass");
                // Stands between the camera and the face at z 4. The drag's rays cross it within
                // 0.25 of its centre, and it carries no paintable surface.
                glass.Transform.Position = new Vector3(0f, 0f, 2f);
                glass.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.1f);
                break;
        }

        Drag((-0.5f, 0f), (0.5f, 0f));

        Assert.Empty(scene.Misplaced(Vector2.Zero, Vector2.Zero, 0f, 0f, Rgba.Red));
    }

    [Fact]
    public void SwitchingTheSurfaceOffMidStrokeStopsThePaintAndBackOnResumesIt()
    {
        var injector = Host.Injector;
        injector.Press(scene.OnScreen(-0.6f, 0f));
        Host.Step();
        scene.Surface.Enabled = false;
        // This move happens while the surface is off; the tool has to drop the stroke here instead
        // of bridging the gap later.
        injector.MoveTo(scene.OnScreen(0f, 0f));
        Host.Step();
        scene.Surface.Enabled = true;
        injector.MoveTo(scene.OnScreen(0.6f, 0f));
        Host.Step();
        injector.Release();
        Host.Step();

        Assert.Equal(PaintScene.Bytes(Rgba.Red), scene.At(PaintScene.FaceCoordinate(-0.6f, 0f)));
        // A line joined from the first point, -0.6, to the last would cross this one; dots at
        // either end would not reach it.
        Assert.Equal(PaintScene.Bytes(PaintScene.Grey), scene.At(PaintScene.FaceCoordinate(-0.3f, 0f)));
        Assert.Equal(PaintScene.Bytes(Rgba.Red), scene.At(PaintScene.FaceCoordinate(0.6f, 0f)));
    }

    /// <summary>Presses on the first point of the front face, moves through the rest one frame each, then releases.</summary>
    private void Drag(params (float X, float Y)[] points)
    {
        var injector = Host.Injector;
        injector.Press(scene.OnScreen(points[0].X, points[0].Y));
        Host.Step();
        // One point alone skips this loop and gives a press and release in place, which paints a
        // single dot.
        foreach (var (x, y) in points.Skip(1))
        {
            injector.MoveTo(scene.OnScreen(x, y));
            Host.Step();
        }

        injector.Release();
        // Lets the release be seen in a frame of its own, so a following Drag begins a new stroke.
        Host.Step();
    }
}
