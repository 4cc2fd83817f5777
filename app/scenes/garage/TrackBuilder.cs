/*
 * Builds the race loop and what stands on it. Build makes the path first, because the road,
 * pillars, zones and computer cars all take their places or their route from it, then returns it
 * so that further cars can be put on it through AddFollower. It also fills in the director's start
 * point and adds the computer's cars to its list, so a second call would add them again. The
 * meshes are sampled along the path by distance, while the zones are tied to control points.
 * BuildCoins needs no path and can be called on its own.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Paths;
using Platform.Physics;
using Platform.Pooling;
using Platform.Rendering;
using Platform.Ui;
using static App.Scenes.SceneParts;

namespace App.Scenes.Garage;

/// <summary>
/// The loop track: its path, a road along it on pillars, the start platform, the "Fast", "Slow"
/// and "Checkpoint" zones, the computer's cars and the coin pool.
/// </summary>
public static class TrackBuilder
{
    public const string CoinPoolName = "Coins";
    public const int CoinCapacity = 10;

    /// <summary>
    /// The longest slice of road; AddStrip shortens it so that a whole number of slices fits the
    /// path.
    /// </summary>
    private const float SampleStep = 0.5f;
    private const float RoadThickness = 0.16f;
    private const float ZoneHeight = 1.1f;
    private const float ZoneDepth = 0.6f;
    /// <summary>
    /// Measured on the ground plane only, so height doesn't count.
    /// </summary>
    private const float ClearOfStart = 3f;

    /// <summary>Where the zones stand, as control-point indices of the path (each zone at that point):
    /// only on the U's straight legs, where the camera sees their arches face-on.</summary>
    private static readonly (string Tag, int Point)[] Zones =
    [
        (CollisionController.FastTag, 8),
        (CollisionController.CheckpointTag, 9),
        (CollisionController.SlowTag, 14),
        (CollisionController.CheckpointTag, 15),
        (CollisionController.CheckpointTag, 16),
    ];

    public static LoopPath Build(CarSelect director, GarageAssets assets)
    {
        var path = new LoopPath(TrackLayout.Points);
        var start = Empty("Loop track start point", null, TrackLayout.StartPoint, TrackLayout.StartEuler);
        // RaceCamera compares the taken car's position with this transform to tell that the car is
        // set on its start.
        director.loopTrackStartPoint = start.Transform;

        var track = new SceneObject("Loop track");
        // The materials go in sub-mesh order: asphalt for the surface, then the kerbs, as RoadMesh
        // adds them.
        Solid("Road", track, RoadMesh(path), Vector3.Zero, Paint("Asphalt", Hex("#4A4E57")), Paint("Kerb", Hex("#E94F37")));
        Solid("Pillars", track, PillarMesh(path), Vector3.Zero, Paint("Pillar", Palette.Steel));
        Solid("Start platform", track, Meshes.Box(TrackLayout.PlatformSize), TrackLayout.PlatformCentre, Paint("Platform", Hex("#4A4E57")));
        foreach (var (tag, point) in Zones)
        {
            // The point is an index into TrackLayout.Points, so adding or removing a point before
            // it there moves the zone to another place on the loop.
            BuildZone(track, path, tag, path.DistanceAt(point));
        }

        for (var i = 0; i < TrackLayout.ComputerCarCount; i++)
        {
            // Starts from the second style and wraps round: with three styles the cars would take
            // 1, 2 and 0.
            var style = CarStyle.Carousel[(i + 1) % CarStyle.Carousel.Length];
            // The position and the lane are both looked up in ComputerLanes, so ComputerCarCount
            // must not exceed that array's length.
            var model = CarBuilder.Build(style, null, TrackLayout.ComputerCarPosition(i), assets);
            model.Root.Name = $"Computer car {i + 1}";
            model.Root.Transform.EulerAngles = TrackLayout.StartEuler;
            AddFollower(model.Root, path, TrackLayout.ComputerLanes[i]);
            director.followerCars.Add(model.Root);
        }

        return path;
    }

    /// <summary>A waiting follower for a car, with the small collider that meets the track's zones.</summary>
    public static PathFollower AddFollower(SceneObject car, LoopPath path, float lane)
    {
        var follower = car.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = TrackLayout.StartSpeed;
        follower.LaneOffset = lane;
        // RaceCamera takes an enabled follower to mean that the car is already driving, so it must
        // stay off until the car is to move.
        follower.Enabled = false;
        var feeler = car.AddComponent<SphereCollider>();
        feeler.Center = new Vector3(0f, 0.3f, 0f);
        // The sphere spans 0.05 to 0.55 above the car's origin, lower than the zones' 1.1. In a
        // lane 0.45 off the middle it reaches 0.7 sideways, within the 1.05 of a zone's box.
        feeler.Radius = 0.25f;
        return follower;
    }

    /// <summary>The coin pool under its own parent, and the spawner that counts into the coin label.</summary>
    public static void BuildCoins(Label coinLabel)
    {
        var coinMaterial = Paint("Coin", Palette.Gold);
        var coinMesh = Meshes.Cylinder(0.35f, 0.08f, 24);
        var pool = DataAsset.Create<ObjectPool>(p =>
        {
            p.Capacity = CoinCapacity;
            // Each call makes a new coin, but all of them share the one mesh and material created
            // above.
            p.Template = () =>
            {
                var coin = Solid("Coin", null, coinMesh, Vector3.Zero, coinMaterial).Object;
                // The cylinder's axis is upright by default; a quarter turn about x stands the
                // coin on its edge.
                coin.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
                return coin;
            };
        });
        pool.Name = CoinPoolName;
        var spawner = new SceneObject("Coin spawner").AddComponent<CoinSpawnerr>();
        spawner.coinPool = pool;
        spawner.parent = new SceneObject("Coins").Transform;
        spawner.coinText = coinLabel;
    }

    private static void BuildZone(SceneObject track, LoopPath path, string tag, float distance)
    {
        path.Evaluate(distance, out var position, out var tangent);
        var zone = new SceneObject($"{tag} zone", track) { Tag = tag };
        // The zone's origin is the middle of its box, so it's raised by half the height to rest on
        // the path. Inside the arch, path level is therefore -ZoneHeight * 0.5.
        zone.Transform.Position = position + new Vector3(0f, ZoneHeight * 0.5f, 0f);
        // Turns local z along the road, so that the box's width and the arch's posts lie across
        // it.
        zone.Transform.Rotation = Rotations.LookRotation(tangent, Vector3.UnitY);
        Box(zone, new Vector3(TrackLayout.TrackWidth + 0.4f, ZoneHeight, ZoneDepth), trigger: true);
        // Comes to 1.0, which sets the posts 0.15 outside the road's edge at 0.85. The crossbar's
        // extra 0.12 carries it to their outer faces, and the floor stripe is the road's own 1.7
        // wide.
        var half = TrackLayout.TrackWidth * 0.5f + 0.15f;
        var colour = tag switch
        {
            CollisionController.FastTag => Hex("#3DDC84"),
            CollisionController.SlowTag => Hex("#FF9F1C"),
            _ => Palette.Gold,
        };
        var look = Paint($"{tag} marker", colour);
        var arch = SceneParts.Compose(
            $"{tag} arch",
            (At(-half, 0f, 0f), b => b.AddBox(new Vector3(0.12f, ZoneHeight, 0.12f))),
            (At(half, 0f, 0f), b => b.AddBox(new Vector3(0.12f, ZoneHeight, 0.12f))),
            (At(0f, ZoneHeight * 0.5f, 0f), b => b.AddBox(new Vector3(half * 2f + 0.12f, 0.16f, 0.16f))),
            (At(0f, -ZoneHeight * 0.5f + 0.01f, 0f), b => b.AddBox(new Vector3(half * 2f - 0.3f, 0.02f, 0.4f))));
        Solid($"{tag} arch", zone, arch, Vector3.Zero, look);
    }

    /// <summary>The road surface (sub-mesh 0) with kerbs along both edges (sub-mesh 1), sampled along the path.</summary>
    private static Mesh RoadMesh(LoopPath path)
    {
        var builder = new MeshBuilder();
        var half = TrackLayout.TrackWidth * 0.5f;
        // The surface runs to 0.75 and the kerbs start at 0.65, so they overlap by 0.1. The
        // surface lies 0.02 lower, which keeps the two from sharing a plane there.
        AddStrip(builder, path, -half + 0.1f, half - 0.1f, -0.02f);
        builder.NextSubMesh();
        AddStrip(builder, path, -half, -half + 0.2f, 0f);
        AddStrip(builder, path, half - 0.2f, half, 0f);
        return builder.ToMesh("Road");
    }

    private static void AddStrip(MeshBuilder builder, LoopPath path, float from, float to, float lift)
    {
        // Rounding up keeps every slice at or under SampleStep: a path of 60.2 gives 121 slices of
        // about 0.4975, and the last one ends at the full length rather than short of it.
        var count = (int)MathF.Ceiling(path.Length / SampleStep);
        for (var i = 0; i < count; i++)
        {
            Corners(path, i * path.Length / count, from, to, lift, out var a, out var b);
            Corners(path, (i + 1) * path.Length / count, from, to, lift, out var c, out var d);
            builder.AddFlatQuad(a, c, d, b);
            var down = new Vector3(0f, -RoadThickness, 0f);
            builder.AddFlatQuad(a + down, a, c, c + down);
            builder.AddFlatQuad(b, b + down, d + down, d);
        }
    }

    private static void Corners(LoopPath path, float distance, float from, float to, float lift, out Vector3 left, out Vector3 right)
    {
        path.Evaluate(distance, out var position, out var tangent);
        // Crossing with world up leaves a level vector, so both edges stay at one height even on
        // the ramps. A tangent along +z gives +x, so negative offsets lie to the left. It must be
        // normalized because a slope shortens it, and a vertical tangent would leave no direction.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, tangent));
        // Even with no lift the top lies 0.02 under the path, which keeps it below the zones'
        // floor stripes at path level.
        var up = new Vector3(0f, lift - 0.02f, 0f);
        left = position + side * from + up;
        right = position + side * to + up;
    }

    /// <summary>Posts under the raised parts of the road, every two units, except round the start:
    /// the camera's race pose stands under the start point, where a post would fill its view.</summary>
    private static Mesh PillarMesh(LoopPath path)
    {
        var builder = new MeshBuilder();
        var start = new Vector2(TrackLayout.StartPoint.X, TrackLayout.StartPoint.Z);
        for (var distance = 0f; distance < path.Length; distance += 2f)
        {
            var position = path.PositionAt(distance);
            // The height test leaves out the stretch on the ground, whose points lie at 0.35.
            if (position.Y < 0.8f || Vector2.Distance(new Vector2(position.X, position.Z), start) < ClearOfStart)
            {
                continue;
            }

            // At a path height of 4 the post is 3.9 tall and centred at 1.9, so it runs from -0.05
            // to 3.85. Its top always ends 0.15 under the path, inside the road's thickness.
            builder.Placement = Matrix4x4.CreateTranslation(position.X, position.Y * 0.5f - 0.1f, position.Z);
            builder.AddCylinder(0.12f, position.Y - 0.1f, 10);
        }

        return builder.ToMesh("Pillars");
    }
}
