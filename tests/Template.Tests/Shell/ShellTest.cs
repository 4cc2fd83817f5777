using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

/// <summary>A fresh template with a hub that holds an animation module, so job runners are stepped every frame.</summary>
public abstract class ShellTest : TemplateTest
{
    /// <param name="modules">Adds more modules to the hub, in the same build as the hub itself.</param>
    protected ShellTest(Action<TalloTemplate>? modules = null)
    {
        using (BuildScope.Begin())
        {
            Hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            Hub.animationModule = new SceneObject("animation").AddComponent<AnimationModule>();
            modules?.Invoke(Hub);
        }
    }

    protected TalloTemplate Hub { get; }

    /// <summary>Steps whole frames of the host's length until <paramref name="seconds"/> of real time have passed.</summary>
    protected void Wait(float seconds) => Host.StepSeconds(seconds);
}
