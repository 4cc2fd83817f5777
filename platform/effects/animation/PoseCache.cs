using Platform.Objects;

namespace Platform.Effects;

/// <summary>The bindings of the clips one player has shown on its object, made on first use and
/// remade when a clip's curves change, so a warm player applies poses without allocating.</summary>
internal sealed class PoseCache
{
    private readonly Dictionary<AnimationClip, ClipPose> poses = new(ReferenceEqualityComparer.Instance);

    public void Apply(AnimationClip clip, SceneObject root, float time)
    {
        if (!poses.TryGetValue(clip, out var pose) || pose.Version != clip.Version)
        {
            pose = new ClipPose(clip, root);
            poses[clip] = pose;
        }

        pose.Apply(time);
    }
}
