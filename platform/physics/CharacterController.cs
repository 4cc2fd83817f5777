using System.Numerics;
using Platform.Mathematics;

namespace Platform.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/> rather than by its transform alone: the move
/// slides along solid colliders (triggers never block it) and keeps <see cref="SkinWidth"/> clear
/// of what it touches. The capsule stands along the world's up axis whatever the object's rotation
/// and ignores the object's scale; <see cref="Center"/> is turned with the object, so by default
/// the object's position is at the capsule's feet.
/// <para>The solid colliders a move runs into, and the ground it stands on, count as contacts at the
/// next physics step: a contact that begins gives collision entry to both objects' components, as
/// for any solid pair. Triggers it passes are met by the physics step where the capsule ends up.</para>
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSubsteps = 64;
    private const int PushIterations = 4;

    private readonly List<Collider> touched = [];
    private readonly List<Candidate> candidates = [];
    private Collider? ground;

    /// <summary>The capsule's centre in the object's frame (turned with it, not scaled).</summary>
    public Vector3 Center { get; set; } = new(0f, 1f, 0f);

    public float Radius { get; set; } = 0.5f;

    /// <summary>End to end, including both rounded ends.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Steepest surface, in degrees from level, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches; ground closer than twice this counts as stood on.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>True when the last move ended on ground: pressed onto it, or resting within twice the skin width above it.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides touched during the last move.</summary>
    public MoveContacts LastContacts { get; private set; }

    /// <summary>
    /// Moves by <paramref name="delta"/> in world units, in steps of at most half the radius so a
    /// fast move does not pass through thin walls. After each step the capsule is pushed out of
    /// every solid it reaches, and the rest of the move loses its part into that surface, so it
    /// slides along it. A controller that is not taking part (disabled or inactive) moves freely.
    /// </summary>
    public MoveContacts Move(Vector3 delta)
    {
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y) || !float.IsFinite(delta.Z))
        {
            return MoveContacts.None;
        }

        var position = Transform.Position;
        if (World is null)
        {
            Transform.Position = position + delta;
            return MoveContacts.None;
        }

        var radius = MathF.Max(Radius, 1e-4f);
        var reach = radius + MathF.Max(SkinWidth, 0f);
        var groundLimit = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * GameMath.Deg2Rad);
        Gather(World, position, delta, reach);

        var length = delta.Length();
        var steps = Math.Clamp((int)MathF.Ceiling(length / (radius * 0.5f)), 1, MaxSubsteps);
        var step = delta / steps;
        var contacts = MoveContacts.None;
        var grounded = false;
        Collider? standingOn = null;
        for (var s = 0; s < steps; s++)
        {
            position += step;
            for (var iteration = 0; iteration < PushIterations; iteration++)
            {
                var pushed = false;
                for (var c = 0; c < candidates.Count; c++)
                {
                    Segment(position, out var start, out var end);
                    var candidate = candidates[c];
                    SurfaceContact.FromSegment(start, end, candidate.Shape, out var normal, out var distance);
                    if (distance >= reach)
                    {
                        continue;
                    }

                    position += normal * (reach - distance);
                    pushed = true;
                    Touch(candidate.Collider);
                    if (normal.Y >= groundLimit)
                    {
                        contacts |= MoveContacts.Below;
                        grounded = true;
                        standingOn = candidate.Collider;
                    }
                    else if (normal.Y <= -groundLimit)
                    {
                        contacts |= MoveContacts.Above;
                    }
                    else
                    {
                        contacts |= MoveContacts.Sides;
                    }

                    var into = Vector3.Dot(step, normal);
                    if (into < 0f)
                    {
                        step -= normal * into;
                    }
                }

                if (!pushed)
                {
                    break;
                }
            }
        }

        Transform.Position = position;
        if (!grounded)
        {
            standingOn = GroundBelow(position, reach, groundLimit);
            grounded = standingOn is not null;
        }

        ground = standingOn;
        IsGrounded = grounded;
        LastContacts = contacts;
        candidates.Clear();
        return contacts;
    }

    internal override void ResolveShape(out Shape shape)
    {
        Segment(Transform.Position, out var start, out var end);
        shape = Shape.Capsule((start + end) * 0.5f, Quaternion.Identity, CapsuleAxis.Y, MathF.Max(Radius, 1e-4f), (end.Y - start.Y) * 0.5f);
    }

    /// <summary>Adds the contacts made by moves since the last step, and the ground, if they still take part.</summary>
    internal void ReportContacts(ContactTracker tracker, PhysicsWorld world)
    {
        for (var i = 0; i < touched.Count; i++)
        {
            if (touched[i].World == world)
            {
                tracker.Seen(this, touched[i]);
            }
        }

        touched.Clear();
        if (IsGrounded && ground is not null && ground.World == world && ground.IsAlive)
        {
            tracker.Seen(this, ground);
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        touched.Clear();
        ground = null;
        IsGrounded = false;
    }

    private void Segment(Vector3 position, out Vector3 start, out Vector3 end)
    {
        var center = position + Vector3.Transform(Center, Transform.Rotation);
        var radius = MathF.Max(Radius, 1e-4f);
        var half = MathF.Max(0f, Height * 0.5f - radius);
        start = center - new Vector3(0f, half, 0f);
        end = center + new Vector3(0f, half, 0f);
    }

    /// <summary>The solids near the whole path of the move, resolved once: they hold still while this moves.</summary>
    private void Gather(PhysicsWorld world, Vector3 position, Vector3 delta, float reach)
    {
        candidates.Clear();
        Segment(position, out var start, out var end);
        var margin = new Vector3(reach + MathF.Max(SkinWidth, 0f) * 2f);
        var low = Vector3.Min(Vector3.Min(start, end), Vector3.Min(start + delta, end + delta)) - margin;
        var high = Vector3.Max(Vector3.Max(start, end), Vector3.Max(start + delta, end + delta)) + margin;
        var path = new BoundingBox(low, high);
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (other.IsTrigger || other.Object == Object)
            {
                continue;
            }

            other.ResolveShape(out var shape);
            if (shape.BoundingBox.Intersects(path))
            {
                candidates.Add(new Candidate(other, shape));
            }
        }
    }

    private Collider? GroundBelow(Vector3 position, float reach, float groundLimit)
    {
        Segment(position, out var start, out var end);
        var skin = MathF.Max(SkinWidth, 0f);
        for (var c = 0; c < candidates.Count; c++)
        {
            SurfaceContact.FromSegment(start, end, candidates[c].Shape, out var normal, out var distance);
            if (distance < reach + skin + Overlaps.Tolerance && normal.Y >= groundLimit)
            {
                return candidates[c].Collider;
            }
        }

        return null;
    }

    private void Touch(Collider other)
    {
        if (!touched.Contains(other))
        {
            touched.Add(other);
        }
    }

    private readonly record struct Candidate(Collider Collider, Shape Shape);
}
