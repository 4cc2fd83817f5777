/*
 * Tests how virtual cameras compete to be live and how the winner drives the main camera. The
 * constructor makes the one real camera, and each test adds virtual ones and reads the result from
 * VirtualCameras.Live or from the main camera. Pose and lens are checked after Host.Step, because
 * the copying happens as a frame runs.
 */
using System.Numerics;
using Platform.CameraRig;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweens;

namespace Platform.Tests.CameraRig;

public sealed class VirtualCameraTests : RuntimeTest
{
    private readonly Camera main;

    public VirtualCameraTests()
    {
        main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Placed away from the rigs' positions, so a pose that was not copied shows up as a
        // mismatch.
        main.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    /// <summary>Each entry: name, priority, and "off" (disabled) or "inactive" (object off); in the order they are made and enabled.</summary>
    [Theory]
    [InlineData("A:10 B:20", "B")]
    [InlineData("A:30 B:20", "A")]
    [InlineData("A:10 B:20:off", "A")]
    [InlineData("A:10 B:20:inactive", "A")]
    [InlineData("A:10 B:10", "B")]
    [InlineData("A:10:off B:10 A:on", "A")]
    [InlineData("A:10:off", "")]
    [InlineData("", "")]
    public void TheLiveCameraIsTheHighestPriorityThenTheLastEnabled(string setup, string expected)
    {
        var made = new Dictionary<string, VirtualCamera>();
        foreach (var entry in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            // An "on" entry makes nothing: it enables a camera from an earlier entry, which must
            // already be in the dictionary.
            if (parts[1] == "on")
            {
                made[parts[0]].Enabled = true;
                continue;
            }

            var camera = new SceneObject(parts[0]).AddComponent<VirtualCamera>();
            camera.Priority = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // Gives null when there is no third part, so neither case runs and the camera stays
            // enabled.
            switch (parts.ElementAtOrDefault(2))
            {
                case "off":
                    camera.Enabled = false;
                    break;
                case "inactive":
                    camera.Object.SetActive(false);
                    break;
            }

            made[parts[0]] = camera;
        }

        // No live camera is written as an empty string, which is what the rows with no usable
        // camera expect.
        Assert.Equal(expected, VirtualCameras.Live?.Name ?? "");
        foreach (var (name, camera) in made)
        {
            // Checks the losers as well, so at most the expected camera may claim to be live.
            Assert.Equal(name == expected, camera.IsLive);
        }
    }

    [Fact]
    public void TheLiveCameraGivesTheMainCameraItsPoseAndLensEachFrameUntilItStopsBeingLive()
    {
        var rig = new SceneObject("Rig").AddComponent<VirtualCamera>();
        rig.Transform.Position = new Vector3(2f, 3f, -8f);
        rig.Transform.EulerAngles = new Vector3(20f, 40f, 0f);
        rig.Lens.FieldOfView = 35f;
        rig.Lens.OrthographicSize = 7.5f;
        rig.Lens.NearClip = 0.5f;
        rig.Lens.FarClip = 200f;

        Host.Step();

        AssertNear(rig.Transform.Position, main.Transform.Position);
        // The dot product of two unit quaternions is 1 when they are equal, so this allows only a
        // tiny difference in rotation.
        Assert.True(Quaternion.Dot(rig.Transform.Rotation, main.Transform.Rotation) > 0.99999f);
        Assert.Equal((35f, 7.5f, 0.5f, 200f), (main.FieldOfView, main.OrthographicSize, main.NearClip, main.FarClip));

        // A second move proves that the pose is copied again on later frames, not only when the
        // rig becomes live.
        rig.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.Step();
        AssertNear(new Vector3(5f, 0f, 0f), main.Transform.Position);

        rig.Enabled = false;
        // Moved after the rig is disabled: if the rig still drove the camera, the next step would
        // put it back at (5, 0, 0).
        main.Transform.Position = new Vector3(-1f, -1f, -1f);
        Host.Step();
        AssertNear(new Vector3(-1f, -1f, -1f), main.Transform.Position);
    }

    [Fact]
    public void AVirtualCameraTweenedThisFrameDrivesTheCameraThisFrame()
    {
        var rig = new SceneObject("Rig").AddComponent<VirtualCamera>();
        rig.Transform.MoveTo(new Vector3(0f, 6f, 0f), 0.5f).SetEase(Ease.Linear);

        Host.StepSeconds(0.25f);

        // Equality holds only if the camera is updated after the tween has moved the rig in the
        // same frame. The other order would leave it one frame behind.
        AssertNear(rig.Transform.Position, main.Transform.Position);
        // Halfway through a linear 0.5 s move to 6 the height is about 3, and the range leaves
        // room for frame rounding.
        Assert.InRange(main.Transform.Position.Y, 2.5f, 3.5f);
    }

    [Fact]
    public void TheLensAspectIsTheScreenShapeAsTheCameraSeesIt()
    {
        var rig = new SceneObject("Rig").AddComponent<VirtualCamera>();
        Screen.SetSize(1080, 2400);

        // Width over height: 1080 / 2400 = 0.45, compared to five decimal places.
        Assert.Equal(0.45f, rig.Lens.Aspect, 5);
        Assert.Equal(main.Aspect, rig.Lens.Aspect);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
