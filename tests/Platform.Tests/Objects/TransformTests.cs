/*
 * Covers how transforms combine parent and child values, what reparenting keeps, and how an
 * inactive parent affects its children. The tests set local or world values on small hierarchies
 * and read the other side back, so both directions of the conversion are checked. Comparisons
 * allow a small distance where rotation brings in float error and are exact where the stored local
 * value must be untouched.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Tests.Objects;

public class TransformTests : RuntimeTest
{
    [Fact]
    public void WorldValuesComposeParentPositionRotationAndScale()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The parent's 90 degree turn about y takes the child's +z to +x and the scale doubles it:
        // 10 + 2 = 12.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        child.Transform.Position = new Vector3(10, 4, 0);
        // The reverse way: 4 above the parent divided by the scale of 2 is a local height of 2.
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), child.Transform.LocalPosition) < 1e-4f);

        // The child keeps its local position, so it follows the parent to (0, 4, 0).
        parent.Transform.LocalPosition = Vector3.Zero;
        Assert.True(Vector3.Distance(new Vector3(0, 4, 0), child.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void AWorldPositionUnderAParentScaledToNothingKeepsTheLocalOne()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = Vector3.Zero;
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 5, 0);

        // A zero scale cannot be inverted, so no local position would give this world position.
        // The assignment is ignored, which keeps infinities and NaN out of the child.
        child.Transform.Position = new Vector3(0, -370, 0);

        Assert.Equal(new Vector3(0, 5, 0), child.Transform.LocalPosition);
        parent.Transform.LocalScale = Vector3.One;
        Assert.Equal(new Vector3(0, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseUnlessToldOtherwise()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.EulerAngles = new Vector3(0, 45, 0);
        var kept = new SceneObject("kept");
        kept.Transform.Position = new Vector3(5, 5, 5);
        var moved = new SceneObject("moved");
        moved.Transform.LocalPosition = new Vector3(1, 0, 0);

        kept.Transform.SetParent(parent.Transform);
        // With keepWorldPose off the local values stay and the object moves in the world; the
        // default above recalculates them instead.
        moved.Transform.SetParent(parent.Transform, keepWorldPose: false);

        Assert.True(Vector3.Distance(new Vector3(5, 5, 5), kept.Transform.Position) < 1e-4f);
        Assert.True(Rotations.Angle(Quaternion.Identity, kept.Transform.Rotation) < 0.01f);
        Assert.Equal(new Vector3(1, 0, 0), moved.Transform.LocalPosition);
        // Children are listed in the order they were attached, and the sibling index is the place
        // in that list.
        Assert.Equal([kept.Transform, moved.Transform], parent.Transform.Children);
        Assert.Equal(1, moved.Transform.SiblingIndex);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);

        // This would close a loop in the hierarchy. It is refused with a logged error and no
        // exception, and the parent stays a root.
        parent.Transform.SetParent(child.Transform);

        Assert.Null(parent.Transform.Parent);
        Assert.Contains(Log.Errors, e => e.Contains("own descendant"));
    }

    [Fact]
    public void DeactivatingAParentHidesChildrenFromLookUpsWithoutChangingTheirOwnFlag()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent) { Tag = "Fast" };

        parent.SetActive(false);

        // The child's own flag stays set, but lookups go by the state of the whole chain of
        // parents.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(Find.WithTag("Fast"));
        Assert.Null(parent.GetComponentInChildren<HookRecorder>());
        child.AddComponent<HookRecorder>();
        Assert.NotNull(parent.GetComponentInChildren<HookRecorder>(includeInactive: true));
    }
}
