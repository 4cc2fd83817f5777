using Platform.Ads;
using Platform.Audio;
using Platform.Objects;
using TalloTemplateNamespace;
using Template.Tests.Shell;

namespace Template.Tests.Flows;

/// <summary>A shell with the flow rig, the host's four answers recorded, and the clicks heard.</summary>
public abstract class FlowTest : ShellTest
{
    /// <param name="shop">Whether the shop gets its whole menu.</param>
    protected FlowTest(bool shop = false)
        : this(new FlowRig.Slot(), shop)
    {
    }

    private FlowTest(FlowRig.Slot slot, bool shop)
        : base(FlowRig.Into(slot, shop))
    {
        Rig = slot.Rig!;
        Host.Step();
    }

    protected FlowRig Rig { get; }

    protected UIModule UI => Rig.UI;

    /// <summary>The host's answers, in the order asked, as "start", "restart", "next" or "skip".</summary>
    protected List<string> Asked { get; } = [];

    /// <summary>Registers a host listener that records its question and answers <paramref name="answer"/>.</summary>
    protected void Answer(bool answer)
    {
        UI.StartLevelButtonClicked += () => Record("start", answer);
        UI.RestartLevelButtonClicked += () => Record("restart", answer);
        UI.NextLevelButtonClicked += () => Record("next", answer);
        UI.SkipLevelButtonClicked += () => Record("skip", answer);
    }

    /// <summary>The click sounds playing now, by clip name.</summary>
    protected string[] Heard() => Find.All<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).ToArray();

    /// <summary>Lets every click end, so the next check hears only new ones.</summary>
    protected void Quiet() => Wait(0.1f);

    /// <summary>Gives the ads facade a configuration and waits until its stand-in network has a video.</summary>
    protected void ConfigureAds()
    {
        TalloTemplate.Ads!.SetConfiguration(DataAsset.Create<AdsConfiguration>(_ => { }));
        Wait(AdNetwork.LoadSeconds + 0.05f);
    }

    private bool Record(string question, bool answer)
    {
        Asked.Add(question);
        return answer;
    }
}
