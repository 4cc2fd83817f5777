namespace Game.Workshop;

/// <summary>A state of the garage. The idle and swipe states matter only by which object is current.</summary>
public abstract class CarSelectionState
{
    public event Action<CarSelectionController>? OnStateEntered;

    public event Action<CarSelectionController>? OnStateExited;

    public virtual void OnStateEnter(CarSelectionController controller)
    {
    }

    public virtual void OnStateUpdate(CarSelectionController controller)
    {
    }

    public virtual void OnStateExit(CarSelectionController controller)
    {
    }

    public void StateEnter(CarSelectionController controller)
    {
        OnStateEnter(controller);
        OnStateEntered?.Invoke(controller);
    }

    public void StateExit(CarSelectionController controller)
    {
        OnStateExit(controller);
        OnStateExited?.Invoke(controller);
    }
}
