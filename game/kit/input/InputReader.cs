using System.Numerics;
using Platform.Input;
using Platform.Objects;

namespace Game.Kit.Input;

/// <summary>
/// Owns the game's input actions and turns the movement action's phases into events. It makes the
/// actions once, when it is first loaded, and enables them on every load; a scene binds
/// <see cref="OnMovement"/> to the "Movement" action where it wants the events.
/// </summary>
public class InputReader : DataAsset
{
    private GameInput? gameInput;

    public event Action<Vector2>? OnMove;

    public event Action? OnMoveCanceled;

    public GameInput GameInput => gameInput ??= new GameInput();

    /// <summary>Performed raises <see cref="OnMove"/> with the stick's value, cancelled raises <see cref="OnMoveCanceled"/>; the other phases nothing.</summary>
    public void OnMovement(ActionContext context)
    {
        if (context.Phase == ActionPhase.Performed)
        {
            OnMove?.Invoke(context.ReadVector2());
        }
        else if (context.Phase == ActionPhase.Canceled)
        {
            OnMoveCanceled?.Invoke();
        }
    }

    protected override void OnLoaded() => GameInput.Enable();
}
