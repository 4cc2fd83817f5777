using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

/// <summary>A fresh template with a hub that holds an animation module, so job runners are stepped every frame.</summary>
public abstract class ShellTest : TemplateTest
{
    protected ShellTest()
    {
        using (BuildScope.Begin())
        {
            Hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            Hub.animationModule = new SceneObject("animation").AddComponent<AnimationModule>();
        }
    }

    protected TalloTemplate Hub { get; }

    /// <summary>Steps whole frames of the host's length until <paramref name="seconds"/> of real time have passed.</summary>
    protected void Wait(float seconds) => Host.StepSeconds(seconds);
}
