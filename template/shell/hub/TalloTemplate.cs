using System.Reflection;
using Platform.Objects;
using Platform.Storage;

namespace TalloTemplateNamespace;

/// <summary>
/// The template hub: hands the template's modules to every other part of the template. The first
/// hub fills the static properties from its own fields and keeps itself and its modules across
/// scene loads. It claims its place as soon as any part of the template asks for a module, so a
/// module's creation hook finds the others whatever order the scene was built in.
/// </summary>
public sealed partial class TalloTemplate : SingletonBehaviour<TalloTemplate>
{
    public const string PREFS_GAME_VERSION = "Tallo_GameVersion";

    // Hubs whose creation hook has not run yet, in the order they were made.
    private static readonly List<TalloTemplate> Unclaimed = [];

    private static LiveRef<AdsModule> ads;
    private static LiveRef<AnalyticsModule> analytics;
    private static LiveRef<AnimationModule> animation;
    private static LiveRef<AudioModule> audio;
    private static LiveRef<GalleryModule> gallery;
    private static LiveRef<ShopModule> shop;
    private static LiveRef<UIModule> ui;
    private static SessionVersion session;

    public AdsModule? adsModule;
    public AnalyticsModule? analyticsModule;
    public AnimationModule? animationModule;
    public AudioModule? audioModule;
    public GalleryModule? galleryModule;
    public ShopModule? shopModule;
    public UIModule? uiModule;

    static TalloTemplate()
    {
        TemplateHubLink.Provide(static () => Instance?.Object);
        HubAnimation.Provide(static () => Animation);
        TemplateRuntime.OnReset(ResetStatics);
    }

    public TalloTemplate() => Unclaimed.Add(this);

    public static AdsModule? Ads => Claimed(ref ads);

    public static AnalyticsModule? Analytics => Claimed(ref analytics);

    public static AudioModule? Audio => Claimed(ref audio);

    public static GalleryModule? Gallery => Claimed(ref gallery);

    public static ShopModule? Shop => Claimed(ref shop);

    public static UIModule? UI => Claimed(ref ui);

    /// <summary>The game version stored by the previous run, and this run's.</summary>
    public static SessionVersion Session
    {
        get
        {
            ClaimWaitingHub();
            return session;
        }
    }

    internal static AnimationModule? Animation => Claimed(ref animation);

    protected override void OnCreate()
    {
        Unclaimed.Remove(this);
        Claim();
    }

    protected override void OnDestroyed()
    {
        Unclaimed.Remove(this);
        base.OnDestroyed();
    }

    protected override void OnBecameInstance()
    {
        Unclaimed.Remove(this);
        ads.Value = adsModule;
        analytics.Value = analyticsModule;
        animation.Value = animationModule;
        audio.Value = audioModule;
        gallery.Value = galleryModule;
        shop.Value = shopModule;
        ui.Value = uiModule;
        session = ReadSession();

        Object.KeepAcrossLoads();
        Component?[] modules = [adsModule, analyticsModule, animationModule, audioModule, galleryModule, shopModule, uiModule];
        foreach (var module in modules)
        {
            Alive.OrNull(module)?.Object.KeepAcrossLoads();
        }
    }

    private static T? Claimed<T>(ref LiveRef<T> module)
        where T : class, ILifetime
    {
        ClaimWaitingHub();
        return module.Value;
    }

    /// <summary>
    /// A module's creation hook may run before the hub's (its object came first in the scene):
    /// the first hub still waiting for its creation hook takes its place now, with the fields the
    /// scene gave it.
    /// </summary>
    private static void ClaimWaitingHub()
    {
        if (Unclaimed.Count == 0 || Instance is not null)
        {
            return;
        }

        Unclaimed.RemoveAll(static hub => !hub.IsAlive);
        for (var i = 0; i < Unclaimed.Count; i++)
        {
            if (Unclaimed[i].Object.ActiveInHierarchy)
            {
                Unclaimed[i].Claim();
                return;
            }
        }
    }

    private static SessionVersion ReadSession()
    {
        var current = Assembly.GetEntryAssembly()?.GetName().Version?.ToString() ?? "";
        var previous = Preferences.GetString(PREFS_GAME_VERSION, current);
        Preferences.SetString(PREFS_GAME_VERSION, current);
        return new SessionVersion(previous, current);
    }

    private static void ResetStatics()
    {
        Unclaimed.Clear();
        ads.Clear();
        analytics.Clear();
        animation.Clear();
        audio.Clear();
        gallery.Clear();
        shop.Clear();
        ui.Clear();
        session = default;
    }

    /// <summary>The previous and the current game version of this run.</summary>
    public readonly struct SessionVersion
    {
        public readonly string previousVersion;
        public readonly string currentVersion;

        public SessionVersion(string prev, string curr)
        {
            previousVersion = prev;
            currentVersion = curr;
        }
    }
}
