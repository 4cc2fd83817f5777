using System.Numerics;
using Platform.Objects;
using Platform.Tests;
using TalloTemplateNamespace;

namespace Tools.Tests;

/// <summary>A fresh runtime with the template's and the tools' statics reset, and helpers for GUI presses.</summary>
public abstract class ToolsTest : RuntimeTest
{
    protected ToolsTest()
    {
        TemplateRuntime.Reset();
        ToolsRuntime.Reset();
    }

    /// <summary>A tap at a point given in GUI pixels (top left, y down), then one frame.</summary>
    protected void TapGui(Vector2 gui)
    {
        Host.Injector.Tap(new Vector2(gui.X, Platform.Device.Screen.Height - gui.Y));
        Host.Step();
    }

    /// <summary>A tap at a point in screen pixels (bottom left, y up), then one frame.</summary>
    protected void Tap(float x, float y)
    {
        Host.Injector.Tap(new Vector2(x, y));
        Host.Step();
    }

    public override void Dispose()
    {
        ToolsRuntime.Reset();
        base.Dispose();
    }
}

/// <summary>What a host does: hands the console every GUI event.</summary>
public sealed class ConsoleGuiHook : Component
{
    protected override void OnGui() => TalloConsole.UpdateGUI();
}

/// <summary>A lock whose steps a test chooses.</summary>
public sealed class TestLock(params (Func<bool> Requirement, float Window)[] steps) : TalloConsolePassword
{
    // Initialised before the base constructor asks for the steps.
    private readonly (Func<bool> Requirement, float Window)[] chosen = steps;

    protected override void AddSteps()
    {
        foreach (var (requirement, window) in chosen)
        {
            AddStep(new TalloConsolePasswordStep(requirement, window));
        }
    }
}
