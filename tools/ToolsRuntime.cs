namespace TalloTemplateNamespace;

/// <summary>
/// The tools' one reset entry point, for hosts and tests that start the runtime afresh: the
/// console is detached and emptied, and the screenshot numbering starts again.
/// </summary>
public static class ToolsRuntime
{
    public static void Reset()
    {
        TalloConsole.Reset();
        Tools.Dev.ScreenshotCapturer.ResetNumbering();
    }
}
