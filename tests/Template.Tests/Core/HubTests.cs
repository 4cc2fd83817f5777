/*
 * Checks that modules are found through the TalloTemplate hub whatever the creation order, that
 * hub and modules survive scene loads, that a destroyed module reads as null, and that the hub
 * records the game version. Scenes are described by delegates which build the hub and assign its
 * modules, and SceneFlow.LoadNow runs them. ModuleReader notes what the hub offers at the moment
 * its own creation hook runs.
 */
using Platform.Objects;
using Platform.Scenes;
using TalloTemplateNamespace;

namespace Template.Tests.Core;

public class HubTests : TemplateTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AModuleCreatedBeforeOrAfterTheHubFindsTheOtherModulesThroughIt(bool moduleFirst)
    {
        AudioModule? audio = null;
        ModuleReader? reader = null;
        SceneFlow.SetBuildList(new SceneDefinition("Boot", () =>
        {
            if (moduleFirst)
            {
                reader = new SceneObject("ui").AddComponent<ModuleReader>();
            }

            var hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            audio = new SceneObject("audio").AddComponent<AudioModule>();
            // The module is assigned only after the hub component was added, and with moduleFirst
            // the reader is added before either exists. It can still see the audio module only if
            // creation hooks wait until the whole build delegate has run.
            hub.audioModule = audio;
            hub.uiModule = new SceneObject("ui module").AddComponent<UIModule>();
            if (!moduleFirst)
            {
                reader = new SceneObject("ui").AddComponent<ModuleReader>();
            }
        }));

        SceneFlow.LoadNow(0);

        Assert.NotNull(audio);
        Assert.Same(audio, reader!.AudioSeenWhenCreated);
        Assert.Same(audio, TalloTemplate.Audio);
        Assert.NotNull(TalloTemplate.UI);
        // No shop module was assigned, so the hub has to answer null and not throw.
        Assert.Null(TalloTemplate.Shop);
    }

    [Fact]
    public void TheHubAndItsModulesOutliveSceneLoadsAndACopyInTheNextSceneStandsAside()
    {
        // Each load adds the hub it built: the first entry is the one to be kept, the second is
        // the copy from the next load.
        var builds = new List<TalloTemplate>();
        SceneFlow.SetBuildList(new SceneDefinition("Boot", () =>
        {
            var hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            hub.animationModule = new SceneObject("animation").AddComponent<AnimationModule>();
            hub.audioModule = new SceneObject("audio").AddComponent<AudioModule>();
            builds.Add(hub);
        }));
        SceneFlow.LoadNow(0);
        var kept = builds[0];
        var audio = TalloTemplate.Audio;

        // Runs the same build again, which makes a second hub with its own modules. After the step
        // that hub must be gone, and the static properties must still lead to the first hub's
        // modules.
        SceneFlow.LoadNow(0);
        Host.Step();

        Assert.Same(kept, TalloTemplate.Instance);
        Assert.Same(audio, TalloTemplate.Audio);
        Assert.Same(kept.animationModule, TalloTemplate.Animation);
        Assert.False(builds[1].IsAlive);
    }

    [Fact]
    public void AModuleWhoseObjectWasDestroyedReadsAsEmpty()
    {
        using (BuildScope.Begin())
        {
            var hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            hub.shopModule = new SceneObject("shop").AddComponent<ShopModule>();
        }

        var shop = TalloTemplate.Shop;
        Assert.NotNull(shop);
        // The hub's own field is not touched here, so the null below has to come from the hub
        // noticing that the module's object is gone.
        SceneObject.Destroy(shop.Object);
        Host.Step();

        Assert.Null(TalloTemplate.Shop);
    }

    [Fact]
    public void TheSessionCarriesThePreviousRunsVersion()
    {
        // Has to be stored before the hub is added: on creation the hub takes the stored value as
        // the previous version and then overwrites it with the current one.
        Platform.Storage.Preferences.SetString(TalloTemplate.PREFS_GAME_VERSION, "0.9");
        new SceneObject("hub").AddComponent<TalloTemplate>();

        Assert.Equal("0.9", TalloTemplate.Session.previousVersion);
        Assert.Equal(TalloTemplate.Session.currentVersion, Platform.Storage.Preferences.GetString(TalloTemplate.PREFS_GAME_VERSION));
    }

    /// <summary>Reads a module through the hub in its creation hook, as the UI module does.</summary>
    private sealed class ModuleReader : Component
    {
        public AudioModule? AudioSeenWhenCreated { get; private set; }

        protected override void OnCreate() => AudioSeenWhenCreated = TalloTemplate.Audio;
    }
}
