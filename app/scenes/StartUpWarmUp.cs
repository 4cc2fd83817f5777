using Platform.Storage;
using TalloTemplateNamespace;

namespace App.Scenes;

/// <summary>
/// The first load of a scene reads the preferences and, in the template sample, its save files.
/// Cold, the serialisers behind them cost that frame tens of milliseconds of loading and compiling
/// on the main thread. Opening the window takes longer than that and keeps the main thread waiting
/// on the display and the GL driver, so a pool thread meanwhile reads and writes those formats once
/// in memory. It touches no file and no game state, and nothing waits for it: a read that comes
/// first simply pays the cold cost itself.
/// </summary>
public static class StartUpWarmUp
{
    public static void Begin(string scene) => ThreadPool.QueueUserWorkItem(static scene => Run(scene), scene, preferLocal: false);

    internal static void Run(string scene)
    {
        try
        {
            Preferences.WarmUp();
            if (scene == StartScenes.TemplateSample)
            {
                GalleryModule.WarmUpSaveReading();
            }
        }
        catch (Exception)
        {
            // Only a head start: the real read that follows reports anything wrong with these formats.
        }
    }
}
