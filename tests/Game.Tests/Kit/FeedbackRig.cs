/*
 * Builds a small scene for the feedback tests and keeps references to the players and pools in it.
 * Load makes the rig, sets a build list of one scene whose factory calls Build, and loads it at
 * once, so the player properties are null until that has run. The pools and the money-text look
 * belong to the rig and exist before the scene does; Build wires them into the players.
 */
using System.Numerics;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Platform.Audio;
using Platform.Effects;
using Platform.Objects;
using Platform.Pooling;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Kit;

/// <summary>
/// The four feedback players in one scene: a sound player with a not-enough-money clip, a particle
/// player with a one-shot pool for each kind, a money-text spawner and a coin spawner whose coins
/// fly to a target at (5, 0, 0).
/// </summary>
public sealed class FeedbackRig
{
    public const float ClipSeconds = 0.3f;
    public static readonly Vector3 Target = new(5f, 0f, 0f);

    public AudioPlayer Audio { get; private set; } = null!;

    public ParticlePlayer Particles { get; private set; } = null!;

    public CashTextSpawner Cash { get; private set; } = null!;

    public CoinSpawner Coins { get; private set; } = null!;

    public ObjectPool TextPool { get; } = Pool("Texts", () => UiRect.Create("Text", null, Vector2.One).Object.AddComponent<Label>().Object);

    public ObjectPool CoinPool { get; } = Pool("Coins", () => new SceneObject("Coin"));

    public ObjectPool EffectPool(ParticleType kind) => Particles.Particles[kind];

    /// <summary>
    /// The rise is 60 - 10 = 50 units at speed 100, which leaves a text still out when a test looks
    /// at it after 0.2 s.
    /// </summary>
    public CashBehaviour CashLook { get; } = DataAsset.Create<CashBehaviour>(b =>
    {
        b.FontSize = 40;
        b.SizeDelta = 120f;
        b.MoveSpeed = 100f;
        b.ScaleSpeed = 2f;
        b.StartingYPos = 10f;
        b.EndingYPos = 60f;
    });

    /// <summary>Loads the rig; <paramref name="clipNames"/> name the sound player's clips, <paramref name="poolNames"/> its effect pools.</summary>
    public static FeedbackRig Load(string[]? clipNames = null, string[]? poolNames = null, Action<FeedbackRig>? tune = null)
    {
        var rig = new FeedbackRig();
        // Only null takes the defaults; an empty array gives a player without clips or pools.
        SceneFlow.SetBuildList(new SceneDefinition("Feedback", () => rig.Build(clipNames ?? [nameof(AudioType.NOT_ENOUGH_MONEY)], poolNames ?? ["X", "Y"], tune)));
        SceneFlow.LoadNow(0);
        return rig;
    }

    /// <summary>
    /// A separate overload lets Build pass this to Select as a method group, which an optional
    /// parameter would not allow.
    /// </summary>
    public static ObjectPool OneShotEffects(string name) => OneShotEffects(name, withFlusher: true);

    public static ObjectPool OneShotEffects(string name, bool withFlusher) => Pool(name, () =>
    {
        var effect = new SceneObject($"{name} effect");
        var system = effect.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.2f;
        system.RateOverTime = 0f;
        // The whole burst starts at time 0 and lives as long as the system's duration, 0.2 s, so
        // with no steady rate the effect is over soon after that.
        system.AddBurst(0f, 5);
        system.StartLifetime = 0.2f;
        if (withFlusher)
        {
            effect.AddComponent<ParticleFlusher>();
        }

        return effect;
    });

    private static ObjectPool Pool(string name, Func<SceneObject> template)
    {
        var pool = DataAsset.Create<ObjectPool>(p =>
        {
            // Not an upper limit: a test has twelve coins out at once.
            p.Capacity = 2;
            p.Template = template;
        });
        pool.Name = name;
        return pool;
    }

    private void Build(string[] clipNames, string[] poolNames, Action<FeedbackRig>? tune)
    {
        var host = new SceneObject("Feedback");
        Audio = host.AddComponent<AudioPlayer>();
        Audio.audios.AddRange(clipNames.Select(name => AudioClip.Tone(name, 440f, ClipSeconds)));
        Particles = host.AddComponent<ParticlePlayer>();
        Particles.particlePools.AddRange(poolNames.Select(OneShotEffects));
        Cash = new SceneObject("Money texts").AddComponent<CashTextSpawner>();
        Cash._cashTexTPool = TextPool;
        Cash.cashBehaviour = CashLook;
        Coins = new SceneObject("Coin spawner").AddComponent<CoinSpawner>();
        Coins._coinPool = CoinPool;
        Coins.coinBehaviour = DataAsset.Create<CoinBehaviour>();
        Coins.target = new SceneObject("Coin target").Transform;
        Coins.target.Position = Target;
        // Runs last so that it can change what is set above; a pool it adds is still registered by
        // the particle player.
        tune?.Invoke(this);
    }
}
