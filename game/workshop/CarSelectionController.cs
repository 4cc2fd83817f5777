using Game.Kit.Values;
using Platform.Objects;

namespace Game.Workshop;

/// <summary>Holds the garage's current state; the first live controller is the one everyone uses.</summary>
public class CarSelectionController : Component
{
    private static LiveRef<CarSelectionController> instance;

    public CarSelectionIdleState CarSelectionIdleState { get; } = new();

    public CarSelectSwipeState CarSelectSwipeState { get; } = new();

    public CarSelectedState CarSelectedState { get; } = new();

    /// <summary>The state in force; empty until the controller's first frame.</summary>
    public CarSelectionState? CurrentState { get; private set; }

    public CarSelect _carSelect = null!;

    public static CarSelectionController? Instance => instance.Value;

    public CarSelect CarSelect => _carSelect;

    /// <summary>Leaves the current state and enters <paramref name="newState"/>, even when it is the current one.</summary>
    public void SetState(CarSelectionState newState)
    {
        ExitState();
        CurrentState = newState;
        newState.StateEnter(this);
    }

    public void ExitState() => CurrentState?.StateExit(this);

    public bool IsIdleState() => CurrentState == CarSelectionIdleState;

    protected override void OnCreate() => KeepFirst.Claim(ref instance, this);

    protected override void OnFirstFrame() => SetState(CarSelectionIdleState);

    protected override void OnEveryFrame() => CurrentState?.OnStateUpdate(this);
}
