/*
 * Setup fills a reset runtime with colliders and keeps two parallel arrays, in which index i ties
 * a transform to its velocity per step. MoveAndStep adds the velocities to the positions, turns
 * back what has left the region, then runs one world step. Setup calls it 200 times itself, and
 * positions and velocities carry over from call to call, so measuring starts with the colliders
 * already in motion.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;

namespace Bench;

/// <summary>
/// One physics step over 2,000 colliders that all move every step (boxes, spheres and capsules
/// about a unit across, 200 of them larger trigger boxes) drifting through a 60 x 12 x 60 region,
/// so pairs keep entering and leaving. Target: under 1 ms and nothing allocated per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int ColliderCount = 2000;
    private const int TriggerCount = 200;
    private static readonly Vector3 Region = new(60f, 12f, 60f);

    private readonly Transform[] movers = new Transform[ColliderCount];
    private readonly Vector3[] velocities = new Vector3[ColliderCount];
    private PhysicsWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        // The fixed seed repeats the same layout from run to run; adding or reordering a
        // NextSingle call shifts the values drawn after it.
        var random = new Random(42);
        for (var i = 0; i < ColliderCount; i++)
        {
            var target = new SceneObject($"collider {i}");
            target.Transform.Position = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * Region;
            target.Transform.EulerAngles = new Vector3(0f, random.NextSingle() * 360f, 0f);
            if (i < TriggerCount)
            {
                target.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 3f);
                target.GetComponent<BoxCollider>()!.IsTrigger = true;
            }
            else
            {
                // Here i runs from 200 to 1,999, so each shape gets 600 colliders.
                switch (i % 3)
                {
                    case 0:
                        target.AddComponent<BoxCollider>();
                        break;
                    case 1:
                        target.AddComponent<SphereCollider>();
                        break;
                    default:
                        target.AddComponent<CapsuleCollider>().Height = 1.5f;
                        break;
                }
            }

            movers[i] = target.Transform;
            // Each component lies between -0.1 and 0.1 units per step: a draw of 0.75 gives (0.75
            // - 0.5) * 0.2 = 0.05.
            velocities[i] = (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)) * 0.2f;
        }

        world = PhysicsWorld.Current;
        for (var i = 0; i < 200; i++)
        {
            MoveAndStep();
        }
    }

    /// <summary>Every collider moves (bouncing off the region's walls), then one physics step runs.</summary>
    [Benchmark]
    public int MoveAndStep()
    {
        for (var i = 0; i < movers.Length; i++)
        {
            var position = movers[i].Position + velocities[i];
            var velocity = velocities[i];
            // The position is not clamped, only the next step's direction changes: X 59.95 at
            // speed 0.08 is stored as 60.03, then returns to about 59.95.
            if (position.X < 0f || position.X > Region.X)
            {
                velocity.X = -velocity.X;
            }

            if (position.Y < 0f || position.Y > Region.Y)
            {
                velocity.Y = -velocity.Y;
            }

            if (position.Z < 0f || position.Z > Region.Z)
            {
                velocity.Z = -velocity.Z;
            }

            velocities[i] = velocity;
            movers[i].Position = position;
        }

        world.Step();
        return world.ContactCount;
    }
}
