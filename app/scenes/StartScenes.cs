using Platform.Scenes;

namespace App.Scenes;

/// <summary>
/// The scenes the app can start in: the garage, and the sample scenes that host what the garage
/// does not use. Each sets a build list of its own, so a sample never loads the garage's scenes.
/// </summary>
public static class StartScenes
{
    public const string Garage = "garage";
    public const string Kit = "kit";
    public const string EffectsBrowser = "effects";
    public const string TemplateSample = "template";

    /// <summary>Every name that <c>--scene</c> takes, the default first.</summary>
    public static readonly IReadOnlyList<string> Names = [Garage, Kit, EffectsBrowser, TemplateSample];

    /// <summary>Sets the chosen scene's build list and loads its first scene.</summary>
    public static void Start(AppOptions options)
    {
        switch (options.Scene)
        {
            case EffectsBrowser:
                Effects.EffectsScene.Start();
                AttachDevTools(options, consoleButtons: null);
                break;
            case TemplateSample:
                Template.TemplateSample.Start();
                AttachDevTools(options, Dev.TemplateConsole.AddButtons);
                break;
            case Kit:
                App.Scenes.Kit.KitSample.Start();
                AttachDevTools(options, consoleButtons: null);
                break;
            default:
                SceneFlow.SetBuildList(BuildList.Create(refinishFlow: options.Flow == GarageFlow.Refinish));
                SceneFlow.LoadNow(BuildList.BootIndex);
                AttachDevTools(options, consoleButtons: null);
                break;
        }
    }

    // Developer and tester tools only on request: a player's game has no backdoor behind a gesture.
    private static void AttachDevTools(AppOptions options, Action? consoleButtons)
    {
        if (!options.DevTools)
        {
            return;
        }

        var layer = Dev.DevToolsLayer.Attach();
        if (consoleButtons is not null)
        {
            Dev.DevToolsLayer.HostConsole(layer, consoleButtons);
        }
    }
}
