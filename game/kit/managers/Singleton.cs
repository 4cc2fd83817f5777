using Game.Kit.Feedback;
using Game.Kit.Values;
using Platform.Logging;
using Platform.Objects;

namespace Game.Kit.Managers;

/// <summary>
/// The kit's service locator. The first live locator is <see cref="Instance"/>; when it is made it
/// collects the eight managers from its own object and its active descendants (depth first, the
/// first of each type). A later locator loses only its component. The locator goes with its scene,
/// and the next scene's locator takes over.
/// </summary>
public class Singleton : Component
{
    private static LiveRef<Singleton> instance;

    private GameManagerTallo? gameManager;
    private UIManager? uiManager;
    private LevelManager? levelManager;
    private CameraManager? cameraManager;
    private EconomyManager? economyManager;
    private DataPersistenceManager? dataPersistenceManager;
    private ParticlePlayer? particlePlayer;
    private AudioPlayer? audioPlayer;

    /// <summary>The live locator, or null (none yet, or its scene is gone).</summary>
    public static Singleton? Instance => instance.Value;

    public GameManagerTallo? GameManager => Alive.OrNull(gameManager);

    public UIManager? UIManager => Alive.OrNull(uiManager);

    public LevelManager? LevelManager => Alive.OrNull(levelManager);

    public CameraManager? CameraManager => Alive.OrNull(cameraManager);

    public EconomyManager? EconomyManager => Alive.OrNull(economyManager);

    public DataPersistenceManager? DataPersistenceManager => Alive.OrNull(dataPersistenceManager);

    public ParticlePlayer? ParticlePlayer => Alive.OrNull(particlePlayer);

    public AudioPlayer? AudioPlayer => Alive.OrNull(audioPlayer);

    /// <summary>A manager of the live locator for <paramref name="user"/>, or null with one clear error in the log.</summary>
    public static T? Require<T>(Func<Singleton, T?> pick, string user)
        where T : Component
    {
        var locator = Instance;
        var manager = locator is null ? null : pick(locator);
        if (manager is null)
        {
            Log.Error(locator is null
                ? $"{user} needs the service locator, but the scene has none."
                : $"{user} needs a {typeof(T).Name}, but there is none under the service locator '{locator.Name}'.");
        }

        return manager;
    }

    /// <summary>Forgets the locator (for tests that start the runtime afresh).</summary>
    internal static void ResetInstance() => instance.Clear();

    protected override void OnCreate()
    {
        if (!KeepFirst.Claim(ref instance, this))
        {
            return;
        }

        gameManager = GetComponentInChildren<GameManagerTallo>();
        uiManager = GetComponentInChildren<UIManager>();
        levelManager = GetComponentInChildren<LevelManager>();
        cameraManager = GetComponentInChildren<CameraManager>();
        economyManager = GetComponentInChildren<EconomyManager>();
        dataPersistenceManager = GetComponentInChildren<DataPersistenceManager>();
        particlePlayer = GetComponentInChildren<ParticlePlayer>();
        audioPlayer = GetComponentInChildren<AudioPlayer>();
    }
}
