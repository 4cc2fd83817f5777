/*
 * Turns a table of layouts into playable levels. Levels makes one asset per layout, and its
 * template calls Build only when it is invoked, so each use gets a fresh arena. Build puts the
 * floor and walls under one root, then adds the goal, hazards and coins, each with a trigger box
 * and the component that reacts to it. The goal and hazards also need their layer, since their
 * components ignore a plain "Player" entry. Meshes and most materials are static and shared by all
 * arenas, so changing one at run time changes it everywhere.
 */
using System.Numerics;
using Game.Kit.Managers;
using Platform.Objects;
using Platform.Rendering;
using static App.Scenes.SceneParts;

namespace App.Scenes.Kit;

/// <summary>
/// The sample's levels: small walled arenas, each with a green goal pad that passes, a red hazard
/// that fails and gold coins that earn money, laid out differently from level to level.
/// </summary>
public static class KitArenas
{
    public const float Width = 7f;
    public const float Depth = 10f;

    private static readonly Material Wall = Paint("Arena wall", Hex("#2F3A56"));
    private static readonly Material Goal = Paint("Goal pad", Hex("#22C55E"));
    private static readonly Material GoalRing = Paint("Goal ring", Hex("#BBF7D0"));
    private static readonly Material Hazard = Paint("Hazard", Hex("#DC2626"));
    private static readonly Material HazardStripe = Paint("Hazard stripe", Hex("#FACC15"));
    private static readonly Material Coin = Paint("Pick-up coin", Palette.Gold);

    private static readonly Mesh FloorMesh = Meshes.RoundedBox(new Vector3(Width, 0.3f, Depth), 0.12f);
    private static readonly Mesh SideWall = Meshes.Box(new Vector3(0.3f, 0.6f, Depth));
    /// <summary>
    /// The extra 0.3 carries the end walls to the side walls' outer faces at 3.65, which closes the
    /// corners.
    /// </summary>
    private static readonly Mesh EndWall = Meshes.Box(new Vector3(Width + 0.3f, 0.6f, 0.3f));
    private static readonly Mesh Pad = Meshes.Cylinder(0.9f, 0.08f, 32);
    private static readonly Mesh PadRing = Meshes.Torus(0.95f, 0.07f, 32, 8);
    private static readonly Mesh Block = Meshes.Box(new Vector3(1.6f, 0.7f, 0.7f));
    /// <summary>
    /// Slightly wider and deeper than Block, so it stands 0.01 out on each side and shows as a band
    /// instead of sharing the block's faces.
    /// </summary>
    private static readonly Mesh Stripe = Meshes.Box(new Vector3(1.62f, 0.16f, 0.72f));
    private static readonly Mesh CoinMesh = Meshes.Cylinder(0.32f, 0.14f, 24);

    /// <summary>One arena's layout: floor colour, goal, hazards and coins, on the floor's plane.</summary>
    private sealed record Layout(string Floor, Vector2 Goal, Vector2[] Hazards, Vector2[] Coins);

    /// <summary>
    /// Positions are x and z from the arena's middle. The walls' inner faces are at 3.35 and 4.85,
    /// and a piece's own size must fit too: the goal pad at (2, 3.6) with radius 0.9 reaches 2.9
    /// and 4.5. An added entry becomes a further level by itself.
    /// </summary>
    private static readonly Layout[] Layouts =
    [
        new("#5B6B8C", new(0f, 3.6f), [new(1.6f, 0.6f)], [new(-1.5f, -1.8f), new(0f, -0.6f), new(-1.6f, 1.2f)]),
        new("#6B5B8C", new(2f, 3.6f), [new(-1.5f, 1.5f), new(1.8f, -1f)], [new(0f, -2.6f), new(0f, 0.2f), new(1.8f, 1.6f), new(-2f, -0.8f)]),
        new("#4F7A78", new(-2f, 3.6f), [new(0f, 2f), new(-1.6f, -0.4f), new(1.6f, -0.4f)], [new(0f, -2.4f), new(-2.4f, 1.2f), new(2.4f, 1.2f), new(0f, 0.6f), new(2.4f, 3.4f)]),
    ];

    public static int Count => Layouts.Length;

    /// <summary>The level assets, in play order.</summary>
    public static Level[] Levels() =>
        [.. Layouts.Select((layout, i) => DataAsset.Create<Level>(l => l.levelTemplate = () => Build(i, layout)))];

    private static SceneObject Build(int index, Layout layout)
    {
        var arena = new SceneObject($"Arena {index + 1}");
        // Centred half its thickness down, so the floor's top is at y 0 and the other heights are
        // measured from there.
        Solid("Arena floor", arena, FloorMesh, new Vector3(0f, -0.15f, 0f), Paint($"Arena floor {index + 1}", Hex(layout.Floor)));
        foreach (var x in new[] { -Width / 2f, Width / 2f })
        {
            Solid("Arena side wall", arena, SideWall, new Vector3(x, 0.3f, 0f), Wall);
        }

        foreach (var z in new[] { -Depth / 2f, Depth / 2f })
        {
            Solid("Arena end wall", arena, EndWall, new Vector3(0f, 0.3f, z), Wall);
        }

        var goal = Solid("Goal", arena, Pad, At(layout.Goal, 0.04f), Goal).Object;
        // GoalZone turns off entry by tag, so the player's collision relay finds the goal by this
        // layer; the hazards depend on theirs in the same way.
        goal.Layer = KitLayers.Goal;
        Solid("Goal ring", goal, PadRing, new Vector3(0f, 0.05f, 0f), GoalRing);
        // The pad is only 0.08 high, so its trigger is raised to stand one unit tall above it, as
        // wide as the pad.
        Box(goal, new Vector3(1.8f, 1f, 1.8f), new Vector3(0f, 0.5f, 0f), trigger: true);
        goal.AddComponent<GoalZone>();

        for (var i = 0; i < layout.Hazards.Length; i++)
        {
            var hazard = Solid($"Hazard {i + 1}", arena, Block, At(layout.Hazards[i], 0.35f), Hazard).Object;
            hazard.Layer = KitLayers.Hazard;
            Solid("Hazard stripe", hazard, Stripe, Vector3.Zero, HazardStripe);
            Box(hazard, new Vector3(1.6f, 0.7f, 0.7f), trigger: true);
            hazard.AddComponent<HazardZone>();
        }

        for (var i = 0; i < layout.Coins.Length; i++)
        {
            // On its edge the coin reaches 0.32 below its centre, so at 0.45 it floats 0.13 above
            // the floor.
            var coin = Solid($"Coin {i + 1}", arena, CoinMesh, At(layout.Coins[i], 0.45f), Coin).Object;
            coin.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            Box(coin, new Vector3(0.8f, 0.8f, 0.8f), trigger: true);
            coin.AddComponent<MoneyPickup>();
            coin.AddComponent<Spin>();
            KitSparkle.Over(coin);
        }

        return arena;
    }

    /// <summary>
    /// The layout's second number becomes z, not y. This method hides the At that comes in from
    /// SceneParts, so calls in this class must fit this one.
    /// </summary>
    private static Vector3 At(Vector2 onFloor, float height) => new(onFloor.X, height, onFloor.Y);
}
