using System.Collections;
using Game.Kit.Managers;
using Platform.Input;
using Platform.Objects;
using TalloTemplateNamespace;

namespace App.Scenes.Kit;

/// <summary>
/// The kit sample's own wiring: it builds the first level, and answers the next, retry and spend
/// buttons and the keys by calling the kit's entry points. Next and retry cover the arena with the
/// transition, swap the level while it is covered and start the new one.
/// Keys: G the goal, H the hazard, C a coin, S spend, Enter or N next / retry.
/// </summary>
public sealed class KitSampleFlow : Component
{
    /// <summary>What the spend button takes.</summary>
    public const int SpendAmount = 3;

    /// <summary>Seconds of the transition's growth: the arena is covered when the level is swapped.</summary>
    public const float CoverSeconds = 0.5f;

    /// <summary>The player's glue, put at the start of every level a next or retry builds (the player is built at the start of the first).</summary>
    public KitPlayerGlue? player;

    private bool switching;

    public bool IsSwitching => switching;

    public void NextButton() => Switch(kit => kit.GameManager!.LoadNextLevel());

    public void RetryButton() => Switch(kit => kit.GameManager!.RetryLevel());

    /// <summary>Spends <see cref="SpendAmount"/>; a refused spend changes nothing.</summary>
    public void SpendButton()
    {
        var kit = Singleton.Instance!;
        if (!ArenaPiece.LevelIsOn || !kit.EconomyManager!.TrySpendMoney(SpendAmount))
        {
            return;
        }

        KitMoneyTexts.Show(kit.UIManager!.cashLtro.Transform.Position.X, -SpendAmount);
    }

    protected override void OnFirstFrame()
    {
        var kit = Singleton.Instance!;
        kit.GameManager!.LoadNextLevel();
        kit.UIManager!.UpdateLevelNumber();
    }

    protected override void OnEveryFrame()
    {
        if (Input.GetKeyDown(Key.G))
        {
            ArenaPiece.ReachFirst<GoalZone>();
        }

        if (Input.GetKeyDown(Key.H))
        {
            ArenaPiece.ReachFirst<HazardZone>();
        }

        if (Input.GetKeyDown(Key.C))
        {
            ArenaPiece.ReachFirst<MoneyPickup>();
        }

        if (Input.GetKeyDown(Key.S))
        {
            SpendButton();
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.N))
        {
            var ui = Singleton.Instance!.UIManager!;
            if (ui.passScreen.Object.ActiveSelf)
            {
                NextButton();
            }
            else if (ui.failScreen.Object.ActiveSelf)
            {
                RetryButton();
            }
        }
    }

    private void PlayerToStart(Singleton kit)
    {
        if (Alive.OrNull(kit.LevelManager?.levelObject) is { } level)
        {
            Alive.OrNull(player)?.StartOn(level);
        }
    }

    private void Switch(Action<Singleton> build)
    {
        if (switching || ArenaPiece.LevelIsOn)
        {
            return;
        }

        switching = true;
        Singleton.Instance!.UIManager!.PlayTransition();
        StartRoutine(SwapWhileCovered(build));
    }

    private IEnumerator SwapWhileCovered(Action<Singleton> build)
    {
        yield return BetterWaitForSeconds.Wait(CoverSeconds);
        var kit = Singleton.Instance!;
        build(kit);
        PlayerToStart(kit);
        kit.UIManager!.ResetLevelUI();
        switching = false;
    }
}
