using Game.Kit.Managers;
using Platform.Objects;
using Platform.Physics;

namespace App.Scenes.Kit;

/// <summary>
/// A piece of a kit arena that does something when it is reached: tapped on screen, or entered by
/// an object tagged "Player" (unless the player reaches it some other way). It acts only while the
/// level is being played, so nothing happens behind a result screen.
/// </summary>
public abstract class ArenaPiece : Component, ITriggerHandler
{
    public const string PlayerTag = "Player";

    /// <summary>True while the live locator's level is being played: it has had no pass or fail yet.</summary>
    public static bool LevelIsOn => Singleton.Instance?.GameManager is { AwaitsResult: true };

    /// <summary>Reaches the piece as a player would; false when the level is not being played.</summary>
    public bool Reach()
    {
        if (!LevelIsOn || !Object.ActiveInHierarchy)
        {
            return false;
        }

        Reached();
        return true;
    }

    /// <summary>Reaches the first piece of the kind that takes it: one a level being played has live.</summary>
    public static void ReachFirst<T>()
        where T : ArenaPiece
    {
        foreach (var piece in Find.All<T>())
        {
            if (piece.Reach())
            {
                return;
            }
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (ReachedOnEntry && other.Object.Tag == PlayerTag)
        {
            Reach();
        }
    }

    /// <summary>Whether a "Player" walking in reaches the piece here.</summary>
    protected virtual bool ReachedOnEntry => true;

    protected abstract void Reached();

    protected override void OnPointerPressed() => Reach();
}
