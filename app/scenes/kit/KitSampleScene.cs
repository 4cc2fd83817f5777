/*
 * Assembles a playable sample scene in code. Definition wraps Build, and Build makes the camera
 * and light, then a locator object with the managers as its children, and last the flow, canvas,
 * characters and coins. The order follows what each step hands on: the camera goes to the goal
 * arrow and the coin target, the UI manager and the flow go to the canvas, and the joystick the
 * canvas returns goes to the player. One KitSampleValues instance is shared by the canvas, the
 * player and the glue components. Effects and coins come from pools whose templates build a scene
 * object when called.
 */
using System.Numerics;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Game.Kit.Save;
using Platform.Audio;
using Platform.Effects;
using Platform.Joystick;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Pointer;
using Platform.Pooling;
using Platform.Rendering;
using Platform.Scenes;
using static App.Scenes.SceneParts;

namespace App.Scenes.Kit;

/// <summary>
/// The kit sample: the service locator with its eight managers, three arenas to pass and fail,
/// the wallet and its save file, the sound and particle players, the money texts and the coins
/// that fly to the money label, and the canvas with the level and money labels, the result
/// screens and the transition.
/// </summary>
public static class KitSampleScene
{
    public const string Name = "Kit sample";
    public const string SaveFileName = "savedata.json";
    public const int StartingMoney = 5;

    private static readonly Vector3 CameraPosition = new(0f, 14f, -10f);
    private static readonly Vector3 LookAt = new(0f, 0f, 0.2f);
    private const float FieldOfView = 50f;

    public static SceneDefinition Definition() => new(Name, Build);

    public static void Build()
    {
        // The arena pieces are volumes the player walks into; a tap reaches them too.
        PointerPicking.Current.IncludeTriggers = true;
        var camera = BuildWorld();

        var locator = new SceneObject("Kit");
        // The locator component goes on the parent before any manager exists; MoneyPickup and
        // KitValueGlue later reach the managers through Singleton.Instance.
        locator.AddComponent<Singleton>();
        var controller = DataAsset.Create<GameController>(c =>
        {
            c.uiPassDisplayWaitTime = 0.6f;
            c.uiFailDisplayWaitTime = 0.6f;
            // Level indexes start at zero, so three arenas give a highest index of 2. Taking it
            // from KitArenas keeps the limit in step with the list given to the level manager
            // below.
            c.maxLevelIndex = KitArenas.Count - 1;
        });
        var game = new SceneObject("Game manager", locator).AddComponent<GameManagerTallo>();
        game._gameController = controller;
        var ui = new SceneObject("UI manager", locator).AddComponent<UIManager>();
        ui.gameController = controller;
        new SceneObject("Level manager", locator).AddComponent<LevelManager>().levels = KitArenas.Levels();
        new SceneObject("Camera manager", locator).AddComponent<CameraManager>();
        new SceneObject("Economy manager", locator).AddComponent<EconomyManager>();
        var data = new SceneObject("Data persistence manager", locator).AddComponent<DataPersistenceManager>();
        data.fileName = SaveFileName;
        data.defaultGameData = DataAsset.Create<DefaultGameData>(d => d.StartingMoney = StartingMoney);
        BuildParticles(new SceneObject("Particle player", locator));
        var audio = new SceneObject("Audio player", locator).AddComponent<AudioPlayer>();
        audio.audios.Add(AudioClip.Tone(nameof(AudioType.NOT_ENOUGH_MONEY), 196f, 0.25f));

        // Created before the canvas, because the spend, next and retry buttons are bound to this
        // component's methods while the canvas is being built.
        var flow = new SceneObject("Kit sample flow").AddComponent<KitSampleFlow>();
        // The widgets read the same value assets the glue writes. A second instance handed to
        // either side would leave the bar and the labels unchanged.
        var values = new KitSampleValues();
        var joystick = KitSampleUi.Build(ui, flow, values);
        BuildCharacters(camera, joystick, values, flow);
        BuildCoins(camera);
        Log.Info($"{Name} built.");
    }

    /// <summary>The player and the hopper, the glue that sets the value assets, and the arrow over the goal.</summary>
    private static void BuildCharacters(Camera camera, OnScreenJoystick joystick, KitSampleValues values, KitSampleFlow flow)
    {
        flow.player = KitPlayer.Build(joystick, KitMovementInput.Build(), values).GetComponent<KitPlayerGlue>();
        var glue = new SceneObject("Kit value glue").AddComponent<KitValueGlue>();
        glue.values = values;
        // KitValueGlue calls the hopper without a null check when it sees a new arena, so this
        // must be set before the first frame.
        glue.hopper = KitPlayer.BuildHopper();
        glue.flow = flow;
        var arrow = new SceneObject("Goal arrow glue").AddComponent<KitGoalArrow>();
        arrow.values = values;
        arrow.main = camera;
        arrow.view = KitGoalArrow.BuildView(camera);
    }

    private static Camera BuildWorld()
    {
        var target = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        target.Transform.Position = CameraPosition;
        // The rotation is worked out from the current position, so the position has to be set
        // first. From (0, 14, -10) to (0, 0, 0.2) the view drops 14 over 10.2 forward, about 54
        // degrees downward.
        target.Transform.LookAt(LookAt, Vector3.UnitY);
        var camera = target.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearColor = Hex("#1B2238");
        camera.FarClip = 100f;
        KitCameraFit.Attach(camera);

        Lighting.Ambient = Hex("#5A6378");
        var light = new SceneObject("Kit light");
        light.Transform.EulerAngles = new Vector3(55f, -30f, 0f);
        var sun = light.AddComponent<DirectionalLight>();
        sun.Color = Palette.Light;
        sun.Intensity = 1.1f;
        Solid("Ground", null, Meshes.Plane(60f, 60f), new Vector3(0f, -0.32f, 0f), Paint("Ground", Hex("#26304A")));
        return camera;
    }

    /// <summary>Two effect pools named after the two effect kinds: sparks for a coin, confetti for the goal.</summary>
    private static void BuildParticles(SceneObject host)
    {
        var player = host.AddComponent<ParticlePlayer>();
        // The pool takes its name from the enum member itself, so renaming the member renames the
        // pool too. MoneyPickup passes this same member when a coin is taken.
        player.particlePools.Add(EffectPool(nameof(ParticleType.X), Palette.Gold, Hex("#FFF4C2"), 40, 0.6f));
        player.particlePools.Add(EffectPool(nameof(ParticleType.Y), Hex("#22C55E"), Hex("#F472B6"), 90, 1.1f));
    }

    private static ObjectPool EffectPool(string name, Rgba low, Rgba high, int count, float lifetime)
    {
        var pool = DataAsset.Create<ObjectPool>(p =>
        {
            p.Capacity = 4;
            p.Template = () =>
            {
                var effect = new SceneObject($"{name} effect");
                var system = effect.AddComponent<ParticleSystem>();
                system.Looping = false;
                system.Duration = 0.3f;
                system.RateOverTime = 0f;
                // With looping off and a rate of zero, this burst at time 0 is the whole effect:
                // 40 particles for the coin pool, 90 for the goal pool.
                system.AddBurst(0f, count);
                // Lifetimes spread over the top 30 percent of the given value: 0.6 gives 0.42 to
                // 0.6 seconds. They outlast the 0.3 second duration, so particles are still fading
                // after emission has ended.
                system.StartLifetime = new ParticleRange(lifetime * 0.7f, lifetime);
                system.StartSpeed = new ParticleRange(1.5f, 3.5f);
                system.StartSize = new ParticleRange(0.1f, 0.2f);
                system.StartColor = new ColorRange(low, high);
                system.GravityModifier = 0.5f;
                system.Shape = EmitterShape.Sphere(0.2f);
                effect.AddComponent<ParticleFlusher>();
                return effect;
            };
        });
        pool.Name = name;
        return pool;
    }

    /// <summary>The coin pool and the spawner; the coins fly to a point the camera shows under the money label.</summary>
    private static void BuildCoins(Camera camera)
    {
        // Mesh and material are made once, outside the template, so the pooled coins share them;
        // changing this material recolours all of them.
        var coinMesh = Meshes.Cylinder(0.2f, 0.05f, 20);
        var coinMaterial = Paint("Flying coin", Palette.Gold);
        var pool = DataAsset.Create<ObjectPool>(p =>
        {
            p.Capacity = 8;
            p.Template = () =>
            {
                var coin = Solid("Flying coin", null, coinMesh, Vector3.Zero, coinMaterial).Object;
                // A new coin has no visible size until something scales it up, so filling the pool
                // shows nothing in the arena.
                coin.Transform.LocalScale = Vector3.Zero;
                return coin;
            };
        });
        pool.Name = "Coins";
        // As a child of the camera the target keeps its place in the view when the camera moves,
        // and the offset below is in camera space.
        var target = new SceneObject("Coin target", camera.Object);
        target.Transform.LocalPosition = CoinTarget(camera, 4f);
        var spawner = new SceneObject("Coin spawner").AddComponent<CoinSpawner>();
        spawner._coinPool = pool;
        spawner.target = target.Transform;
        spawner.coinBehaviour = DataAsset.Create<CoinBehaviour>(b => b.MaxAnimDuration = 1f);
    }

    /// <summary>A point <paramref name="distance"/> in front of the camera, toward the top right corner of its view.</summary>
    private static Vector3 CoinTarget(Camera camera, float distance)
    {
        // Half the height of the view at this distance, treating the field of view as the vertical
        // angle. At 50 degrees and a distance of 4 it is 4 * tan(25), about 1.87.
        var halfHeight = distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        // The cast comes before the division, since whole-number division would turn a 1080 by
        // 1920 screen into 0. A screen height of zero falls back to 9:16.
        var aspect = Platform.Device.Screen.Height > 0 ? (float)Platform.Device.Screen.Width / Platform.Device.Screen.Height : 9f / 16f;
        // The factors 0.7 and 0.8 keep the point inside the edges. On a 9:16 screen with the
        // numbers above it is about (0.73, 1.49, 4).
        return new Vector3(halfHeight * aspect * 0.7f, halfHeight * 0.8f, distance);
    }
}
