using System.Numerics;
using App.Scenes;
using App.Scenes.Template;
using Platform.Objects;
using Platform.Rendering;
using Platform.Testing;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>Plays the template sample headless with injected taps, the way a player would.</summary>
public sealed class TemplateSampleDriver(HeadlessHost host)
{
    public static UIModule UI => TalloTemplate.UI!;

    public static TemplateHost Level => Find.First<TemplateHost>()!;

    /// <summary>Starts the sample the way <c>--scene template</c> does and lets its first frame run.</summary>
    public void Start()
    {
        TemplateRuntime.Reset();
        StartScenes.Start(new AppOptions { Scene = StartScenes.TemplateSample });
        host.Step(2);
    }

    public void TapTarget()
    {
        var target = Find.First<TapTarget>()!;
        var point = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        Tap(new Vector2(point.X, point.Y));
    }

    public void TapButton(string name) =>
        Tap(Find.ObjectNamed(name)!.GetComponent<Button>()!.Rect.WorldRectangle.Center);

    /// <summary>The gallery menu's items in level order.</summary>
    public static GalleryItem[] GalleryItems => Find.All<GalleryItem>().Where(i => i.Level is not null).OrderBy(i => i.Level!.Index).ToArray();

    public void TapGalleryItem(int index) => Tap(GalleryItems[index].Object.GetComponent<Button>()!.Rect.WorldRectangle.Center);

    /// <summary>Taps the completed screen's next button once the next-unlock panel, which holds it while its bar fills, lets it go.</summary>
    public void TapNext()
    {
        host.StepUntil(() => UI.levelCompletedNextLevelButton!.Interactable);
        TapButton(TemplateUi.NextButtonName);
    }

    /// <summary>Presses and lets go of a key over two frames.</summary>
    public void PressKey(Platform.Input.Key key)
    {
        host.Injector.Hold(key);
        host.Step();
        host.Injector.Lift(key);
        host.Step();
    }

    public void Wait(float seconds) => host.StepSeconds(seconds);

    private void Tap(Vector2 screenPoint)
    {
        host.Injector.Press(screenPoint);
        host.Step();
        host.Injector.Release(screenPoint);
        host.Step();
    }
}
