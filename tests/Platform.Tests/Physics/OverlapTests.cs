using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class OverlapTests : RuntimeTest
{
    [Theory]
    // box-box: touching faces count, a gap does not; one turned, then both turned meeting edge to edge
    [InlineData("box 0,0,0", "box 1,0,0", true)]
    [InlineData("box 0,0,0", "box 1.001,0,0", false)]
    [InlineData("box 0,0,0", "box 1.2,0,0 turn 0,45,0", true)]
    [InlineData("box 0,0,0", "box 1.25,0,0 turn 0,45,0", false)]
    [InlineData("box 0,0,0 turn 0,45,0", "box 1.41421356,0,0 turn 0,45,0", true)]
    [InlineData("box 0,0,0 turn 0,45,0", "box 1.43,0,0 turn 0,45,0", false)]
    // crossed ridges: only the cross product of the two edges separates them
    [InlineData("box 0,0,0 turn 0,0,45", "box 0,1.41,0 turn 45,0,0", true)]
    [InlineData("box 0,0,0 turn 0,0,45", "box 0,1.45,0 turn 45,0,0", false)]
    [InlineData("box 0,0,0 scale 2,1,1", "box 1.5,0,0", true)]
    [InlineData("box 0,0,0 scale 2,1,1", "box 1.6,0,0", false)]
    // sphere-box: on a face, on an edge, on a corner, and against a turned box
    [InlineData("sphere 1,0,0 r 0.5", "box 0,0,0", true)]
    [InlineData("sphere 0.85355339,0.85355339,0 r 0.5", "box 0,0,0", true)]
    [InlineData("sphere 0.87,0.87,0 r 0.5", "box 0,0,0", false)]
    [InlineData("sphere 0.78867513,0.78867513,0.78867513 r 0.5", "box 0,0,0", true)]
    [InlineData("sphere 0.8,0.8,0.8 r 0.5", "box 0,0,0", false)]
    [InlineData("sphere 1.2,0,0 r 0.5", "box 0,0,0 turn 0,45,0", true)]
    [InlineData("sphere 1.22,0,0 r 0.5", "box 0,0,0 turn 0,45,0", false)]
    // sphere-sphere, with a scaled radius
    [InlineData("sphere 0,0,0 r 0.5", "sphere 1,0,0 r 0.5", true)]
    [InlineData("sphere 0,0,0 r 0.5", "sphere 1.01,0,0 r 0.5", false)]
    [InlineData("sphere 0,0,0 r 0.5 scale 2,2,2", "sphere 1.5,0,0 r 0.5", true)]
    // capsule-sphere: at the rounded end and along the side, for an upright and a lying capsule
    [InlineData("capsule 0,0,0 r 0.5 h 2", "sphere 0,1.5,0 r 0.5", true)]
    [InlineData("capsule 0,0,0 r 0.5 h 2", "sphere 0,1.51,0 r 0.5", false)]
    [InlineData("capsule 0,0,0 r 0.5 h 2", "sphere 1,0.3,0 r 0.5", true)]
    [InlineData("capsule 0,0,0 r 0.5 h 2", "sphere 1.05,0.3,0 r 0.5", false)]
    [InlineData("capsule 0,0,0 r 0.5 h 3 axis x", "sphere 2,0,0 r 0.5", true)]
    [InlineData("capsule 0,0,0 r 0.5 h 3 axis x", "sphere 0,1.01,0 r 0.5", false)]
    // capsule-box: along a face, lying turned on top, and passing an edge with both ends far away
    [InlineData("capsule 1,0,0 r 0.5 h 2", "box 0,0,0", true)]
    [InlineData("capsule 1.01,0,0 r 0.5 h 2", "box 0,0,0", false)]
    [InlineData("capsule 0,1,0 r 0.5 h 3 axis x turn 0,45,0", "box 0,0,0", true)]
    [InlineData("capsule 0,1.02,0 r 0.5 h 3 axis x turn 0,45,0", "box 0,0,0", false)]
    [InlineData("capsule 0,0.85355339,0.85355339 r 0.5 h 4 axis x", "box 0,0,0", true)]
    [InlineData("capsule 0,0.87,0.87 r 0.5 h 4 axis x", "box 0,0,0", false)]
    // capsule-capsule: crossing, side by side, end to end
    [InlineData("capsule 0,0,0 r 0.5 h 3 axis x", "capsule 0,1,0 r 0.5 h 3 axis z", true)]
    [InlineData("capsule 0,0,0 r 0.5 h 3 axis x", "capsule 0,1.01,0 r 0.5 h 3 axis z", false)]
    [InlineData("capsule 0,0,0 r 0.5 h 2", "capsule 1,0,0 r 0.5 h 2", true)]
    [InlineData("capsule 0,0,0 r 0.5 h 2", "capsule 0,2,0 r 0.5 h 2", true)]
    [InlineData("capsule 0,0,0 r 0.5 h 2", "capsule 0,2.01,0 r 0.5 h 2", false)]
    public void ShapesOverlapExactlyWhenTheyShareAPoint(string first, string second, bool expected)
    {
        var a = ShapeBuilder.Create(first);
        var b = ShapeBuilder.Create(second);

        Assert.Equal(expected, PhysicsQuery.Overlap(a, b));
        Assert.Equal(expected, PhysicsQuery.Overlap(b, a));
    }

    [Fact]
    public void ColliderFollowsItsParentsMoveTurnAndScale()
    {
        var parent = new SceneObject("parent");
        var child = ShapeBuilder.Create("box 0,0,0");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var probe = ShapeBuilder.Create("sphere 0,0,3.6 r 0.5");

        Assert.False(PhysicsQuery.Overlap(child, probe));

        // Turned by -90 degrees about y the parent's x points along world z; scaled by 3, the child
        // sits at z 3 with its box reaching from z 1.5 to 4.5.
        parent.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        parent.Transform.LocalScale = new Vector3(3f, 3f, 3f);

        Assert.True(PhysicsQuery.Overlap(child, probe));
        Assert.Equal(3f, child.WorldBounds.Center.Z, 4);
    }
}
