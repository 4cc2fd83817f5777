using System.Numerics;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Game.Kit.Save;
using Platform.Audio;
using Platform.Objects;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Kit;

/// <summary>
/// A small kit scene: the locator with its eight managers, three levels that each build one
/// named object, the two result screens with their buttons, the labels and a not-enough-money clip.
/// </summary>
public sealed class KitRig
{
    public const float PassWait = 0.5f;
    public const float FailWait = 0.25f;
    public static readonly Vector3 ScreenScale = new(1f, 1f, 1f);
    public static readonly Vector3 ButtonScale = new(2f, 2f, 2f);

    public Singleton Locator { get; private set; } = null!;

    public GameManagerTallo Game { get; private set; } = null!;

    public UIManager Ui { get; private set; } = null!;

    public LevelManager Levels { get; private set; } = null!;

    public EconomyManager Wallet { get; private set; } = null!;

    public DataPersistenceManager Data { get; private set; } = null!;

    public AudioPlayer Audio { get; private set; } = null!;

    public GameController Controller { get; } = DataAsset.Create<GameController>(c =>
    {
        c.uiPassDisplayWaitTime = PassWait;
        c.uiFailDisplayWaitTime = FailWait;
    });

    public DefaultGameData Defaults { get; } = DataAsset.Create<DefaultGameData>(d => d.StartingMoney = 50);

    public AudioClip NotEnoughMoney { get; } = AudioClip.Tone(nameof(AudioType.NOT_ENOUGH_MONEY), 220f, 0.3f);

    /// <summary>The names of the objects the levels build, in play order.</summary>
    public static string LevelName(int index) => $"Level {index}";

    /// <summary>Loads a one-scene build of the rig; <paramref name="tune"/> runs after the rig is made, before creation hooks.</summary>
    public static KitRig Load(Action<KitRig>? tune = null, int levelCount = 3)
    {
        var rig = new KitRig();
        SceneFlow.SetBuildList(new SceneDefinition("Kit", () => rig.Build(levelCount, tune)));
        SceneFlow.LoadNow(0);
        return rig;
    }

    /// <summary>The live level object, by name, or null.</summary>
    public static string? LiveLevelName() =>
        Find.All<LevelMarker>().Where(m => !m.Object.IsDestroyPending).Select(m => m.Name).SingleOrDefault();

    private void Build(int levelCount, Action<KitRig>? tune)
    {
        var root = new SceneObject("Managers");
        Locator = root.AddComponent<Singleton>();
        var managers = new SceneObject("Loop", root);
        Game = managers.AddComponent<GameManagerTallo>();
        Game._gameController = Controller;
        Ui = new SceneObject("UI Manager", managers).AddComponent<UIManager>();
        Levels = managers.AddComponent<LevelManager>();
        managers.AddComponent<CameraManager>();
        var money = new SceneObject("Money", root);
        Wallet = money.AddComponent<EconomyManager>();
        Data = money.AddComponent<DataPersistenceManager>();
        Data.defaultGameData = Defaults;
        var feedback = new SceneObject("Feedback", root);
        feedback.AddComponent<ParticlePlayer>();
        Audio = feedback.AddComponent<AudioPlayer>();
        Audio.audios.Add(NotEnoughMoney);

        Levels.levels = [.. Enumerable.Range(0, levelCount).Select(i => DataAsset.Create<Level>(l => l.levelTemplate = () => new SceneObject(LevelName(i)).Object()))];

        Ui.gameController = Controller;
        Ui.passScreen = Screen("Pass screen");
        Ui.failScreen = Screen("Fail screen");
        Ui.nextLevelButton = Button("Next", Ui.passScreen);
        Ui.retryButton = Button("Retry", Ui.failScreen);
        Ui.levelLtro = new SceneObject("Level label").AddComponent<Label>();
        Ui.cashLtro = new SceneObject("Money label").AddComponent<Label>();
        Ui.cashLtro.Text = "scene text";
        Ui.transitionImage = new SceneObject("Transition").Transform;
        Ui.transitionImage.LocalScale = Vector3.Zero;
        tune?.Invoke(this);
    }

    private static Transform Screen(string name)
    {
        var screen = new SceneObject(name).Transform;
        screen.LocalScale = ScreenScale;
        return screen;
    }

    private static Transform Button(string name, Transform parent)
    {
        var button = new SceneObject(name, parent.Object).Transform;
        button.LocalScale = ButtonScale;
        return button;
    }
}

/// <summary>Marks the root object a level template built.</summary>
public sealed class LevelMarker : Component
{
}

internal static class LevelObjects
{
    /// <summary>Marks a freshly built level object so tests can find it.</summary>
    public static SceneObject Object(this SceneObject level)
    {
        level.AddComponent<LevelMarker>();
        return level;
    }
}
