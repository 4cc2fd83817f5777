using App.Scenes.Effects;
using Platform.Objects;
using Platform.Testing;
using Platform.Ui;
using Tools.Dev;

namespace App.Tests;

/// <summary>Plays the effects browser scene with taps on its real buttons.</summary>
internal sealed class EffectsBrowserDriver(HeadlessHost host)
{
    public AssetSceneManager Browser => Find.First<AssetSceneManager>()!;

    public void Open()
    {
        EffectsScene.Start();
        host.Step(2);
    }

    public void Tab(int category) => Tap(Find.ObjectNamed($"{EffectsUi.TabCaptions[category]} tab")!.GetComponent<Button>()!);

    /// <summary>Taps the list's button of the named effect; it must be on the panel shown now.</summary>
    public void Effect(string name) =>
        Tap(Browser.buttons.Single(b => b.GetComponentInChildren<Label>(includeInactive: true)!.Text == name + " ").GetComponent<Button>()!);

    public void Tap(string buttonName) => Tap(Find.ObjectNamed(buttonName)!.GetComponent<Button>()!);

    public void Tap(Button button)
    {
        var point = button.Rect.WorldRectangle.Center;
        host.Injector.Press(point);
        host.Step();
        host.Injector.Release(point);
        host.Step();
    }

    public string[] ShownEffects() =>
        [.. Browser.effectsRoot!.Transform.Children.Where(c => c.Object.ActiveSelf).Select(c => c.Object.Name)];
}
