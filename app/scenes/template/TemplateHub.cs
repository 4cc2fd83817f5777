using Platform.Audio;
using Platform.Objects;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>
/// The hub with its seven modules, filled as a hosting game fills them, in one build so every
/// module's creation hook finds the hub's properties set. The hub keeps itself and its modules
/// across loads; the UI canvases are kept with them.
/// </summary>
public static class TemplateHub
{
    public static void Build()
    {
        using (BuildScope.Begin())
        {
            var root = new SceneObject("Tallo template");
            var hub = root.AddComponent<TalloTemplate>();
            hub.animationModule = new SceneObject("Animation module").AddComponent<AnimationModule>();
            hub.analyticsModule = new SceneObject("Analytics module").AddComponent<AnalyticsModule>();
            var ads = new SceneObject("Ads module").AddComponent<AdsModule>();
            ads.bannerAdBackground = TemplateBanner.BuildBackground();
            hub.adsModule = ads;
            CurrencyIconHolder.Icon = TemplateUi.CoinSprite();
            var gallery = new SceneObject("Gallery module").AddComponent<GalleryModule>();
            hub.galleryModule = gallery;
            var shopElements = new List<UIElement>();
            hub.shopModule = TemplateShopUi.Build(shopElements);
            var audio = new SceneObject("Audio module").AddComponent<AudioModule>();
            audio.neutralButtonClick = AudioClip.Tone("Click", 660f, 0.05f);
            audio.positiveButtonClick = AudioClip.Tone("Click up", 880f, 0.08f);
            audio.negativeButtonClick = AudioClip.Tone("Click down", 330f, 0.08f);
            hub.audioModule = audio;
            hub.uiModule = TemplateUi.Build(gallery);
            hub.uiModule.uiElements = [.. hub.uiModule.uiElements, .. shopElements];
            root.AddComponent<TemplateModuleSettings>();
            root.AddComponent<ReplayRequest>();
        }
    }
}
