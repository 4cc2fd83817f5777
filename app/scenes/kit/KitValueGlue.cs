using Game.Kit.Fsm;
using Game.Kit.Managers;
using Platform.Objects;

namespace App.Scenes.Kit;

/// <summary>
/// Sets the sample's value assets from the kit: the money from the wallet, and the pass flag once
/// the pass screen has been up a whole frame (so its pulsing title has had its first frame with
/// the flag still false), cleared as soon as the flow moves on, while the title is still shown
/// and listening, and kept clear while a level is played (the pass screen shrinks away after the
/// next level has started); at each new arena the hopper re-checks its state.
/// </summary>
public sealed class KitValueGlue : Component
{
    public KitSampleValues values = null!;
    public StateController hopper = null!;
    public KitSampleFlow flow = null!;

    private SceneObject? arena;
    private bool passShownLastFrame;

    protected override void OnFirstFrame()
    {
        // The wallet's loaded amount is where the number starts, not a rise to flash.
        values.Money.m_value = Singleton.Instance?.EconomyManager?.CurrentMoney ?? 0;
    }

    protected override void OnEveryFrame()
    {
        var kit = Singleton.Instance;
        if (kit?.EconomyManager is { } wallet)
        {
            values.Money.Value = wallet.CurrentMoney;
        }

        var level = Alive.OrNull(kit?.LevelManager?.levelObject);
        if (level is not null && !ReferenceEquals(level, arena))
        {
            arena = level;
            hopper.CheckCurrentStateDecisions();
        }

        if (flow.IsSwitching || ArenaPiece.LevelIsOn)
        {
            values.Passed.Value = false;
        }

        var passShown = kit?.UIManager?.passScreen is { } screen && Alive.Is(screen.Object) && screen.Object.ActiveInHierarchy;
        if (passShown && passShownLastFrame && !flow.IsSwitching && !ArenaPiece.LevelIsOn && !values.Passed.Value)
        {
            values.Passed.Value = true;
        }

        passShownLastFrame = passShown;
    }
}
