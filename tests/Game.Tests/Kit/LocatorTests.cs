/*
 * Checks the scene-wide locator, Singleton.Instance, and the keep-the-first rule it shares with
 * the spawners and the car selection. Most tests load a scene with KitRig.Load, whose callback can
 * add objects or change settings while the scene is built, then read managers through the locator
 * and compare them with the rig's own references. Host.Step runs a frame, which lets start-up work
 * and destructions take effect before the asserts. The last test builds its own small scene
 * instead and uses Add to fit each component with what it needs.
 */
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Game.Kit.UI;
using Game.Workshop;
using Platform.Objects;
using Platform.Pooling;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Kit;

public class LocatorTests : KitTest
{
    [Fact]
    public void TheLocatorCollectsTheFirstActiveManagerOfEachTypeAmongItsDescendants()
    {
        UIManager? inactive = null;
        var rig = KitRig.Load(r =>
        {
            // An inactive branch that comes first in depth order must be passed over.
            var hidden = new SceneObject("Hidden", r.Locator.Object);
            // Sibling index 0 puts this branch ahead of the rig's own managers, so a search that
            // ignored the active state would return this UIManager and fail the NotSame check.
            hidden.Transform.SiblingIndex = 0;
            inactive = hidden.AddComponent<UIManager>();
            hidden.SetActive(false);
        });

        var locator = Singleton.Instance!;
        Assert.Same(rig.Locator, locator);
        Assert.Same(rig.Game, locator.GameManager);
        Assert.Same(rig.Ui, locator.UIManager);
        Assert.NotSame(inactive, locator.UIManager);
        Assert.Same(rig.Levels, locator.LevelManager);
        Assert.NotNull(locator.CameraManager);
        Assert.Same(rig.Wallet, locator.EconomyManager);
        Assert.Same(rig.Data, locator.DataPersistenceManager);
        Assert.NotNull(locator.ParticlePlayer);
        Assert.Same(rig.Audio, locator.AudioPlayer);
    }

    /// <summary>
    /// Only the level manager is destroyed, so the game manager is still reached through the
    /// locator and its move to the next level is what meets the gap. The call must return normally,
    /// log the error and leave no level live.
    /// </summary>
    [Fact]
    public void AMissingManagerIsOneClearErrorAtItsFirstUseAndTheMoveDoesNothing()
    {
        var rig = KitRig.Load();
        Host.Step();
        Component.Destroy(rig.Levels);
        Host.Step();
        var locator = Singleton.Instance!;

        locator.GameManager!.LoadNextLevel();

        Assert.Null(KitRig.LiveLevelName());
        Assert.Contains(Log.Errors, e => e.Contains("needs a LevelManager", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMoneyFormatIsReachedThroughTheLocatorsUIManagerForAnyLabel()
    {
        KitRig.Load();
        Host.Step();
        var label = new SceneObject("Any money").AddComponent<Label>();

        Singleton.Instance!.UIManager!.UpdateLettro(label, 12345);

        // 12345 / 1000 is 12.345, and the third decimal is dropped, not rounded.
        Assert.Equal("12.34 K", label.Text);
        Assert.Equal("2.14 B", Singleton.Instance.UIManager.GetFormattedMoney(int.MaxValue));
    }

    [Fact]
    public void AUIContainerUnderTheLocatorKeepsItsShopSceneIndexAndIsNoManager()
    {
        UIContainer container = null!;
        var rig = KitRig.Load(r =>
        {
            container = new SceneObject("UI container", r.Locator.Object).AddComponent<UIContainer>();
            // First among the siblings, the container is met before the rig's UIManager, so taking
            // it for a manager by mistake would show in the last assert.
            container.Transform.SiblingIndex = 0;
            container.ShopPrecedingSceneIndex = 2;
        });
        Host.Step();

        Assert.Equal(2, container.ShopPrecedingSceneIndex);
        Assert.Same(rig.Ui, Singleton.Instance!.UIManager);
    }

    /// <summary>
    /// The first locator stays only as long as its scene. If it outlived the load, or Instance kept
    /// pointing at it, the second scene would work with managers that are gone.
    /// </summary>
    [Fact]
    public void TheLocatorGoesWithItsSceneAndTheNextScenesLocatorTakesOver()
    {
        var first = KitRig.Load().Locator;
        Host.Step();
        var second = KitRig.Load().Locator;
        Host.Step();

        Assert.False(first.IsAlive);
        Assert.Same(second, Singleton.Instance);
    }

    public static TheoryData<string> KeepFirstTypes => [nameof(Singleton), nameof(CashTextSpawner), nameof(CoinSpawner), nameof(CoinSpawnerr), nameof(CarSelectionController)];

    [Theory]
    [MemberData(nameof(KeepFirstTypes))]
    public void ALaterSingleInstanceComponentLosesOnlyItselfAndTheFirstStays(string type)
    {
        Component? first = null, later = null;
        SceneFlow.SetBuildList(new SceneDefinition("Keep first", () =>
        {
            // The order of these two calls decides which component counts as the first.
            first = Add(new SceneObject("First"), type);
            later = Add(new SceneObject("Later"), type);
            // The child shows that the loser's object and its descendants survive: destroying the
            // whole object instead of the component would take this CameraManager with it.
            new SceneObject("Child of later", later.Object).AddComponent<CameraManager>();
        }));
        SceneFlow.LoadNow(0);
        Host.Step();

        Assert.True(first!.IsAlive);
        Assert.False(later!.IsAlive);
        Assert.True(later.Object.IsAlive);
        Assert.NotNull(later.Object.GetComponentInChildren<CameraManager>());
        // The last arm stands for CoinSpawner, as the default case in Add does. A type added to
        // KeepFirstTypes needs an arm in both switches, or it is tested as a CoinSpawner.
        Assert.Same(first, type switch
        {
            nameof(Singleton) => Singleton.Instance,
            nameof(CashTextSpawner) => CashTextSpawner.Instance,
            nameof(CoinSpawnerr) => CoinSpawnerr.Instance,
            nameof(CarSelectionController) => CarSelectionController.Instance,
            _ => (Component?)CoinSpawner.Instance,
        });
    }

    private static Component Add(SceneObject target, string type)
    {
        // The references are filled in right after AddComponent, while the scene is still being
        // built, so they are in place before the first frame.
        var pool = DataAsset.Create<ObjectPool>(p => p.Template = () => new SceneObject("pooled"));
        switch (type)
        {
            case nameof(Singleton):
                return target.AddComponent<Singleton>();
            case nameof(CashTextSpawner):
                var cash = target.AddComponent<CashTextSpawner>();
                cash._cashTexTPool = pool;
                return cash;
            case nameof(CoinSpawnerr):
                var garageCoins = target.AddComponent<CoinSpawnerr>();
                garageCoins.coinPool = pool;
                garageCoins.parent = target.Transform;
                return garageCoins;
            case nameof(CarSelectionController):
                return target.AddComponent<CarSelectionController>();
            default:
                var coins = target.AddComponent<CoinSpawner>();
                coins._coinPool = pool;
                coins.target = target.Transform;
                return coins;
        }
    }
}
