/*
 * Declares empty Component subclasses, so they inherit all their behaviour; those named as states
 * do not derive from CarSelectionState, so CarSelectionController.SetState cannot take them and
 * they play no part in its state changes.
 */
using Platform.Objects;

namespace Game.Workshop;

// Components the garage scene carries that have no behaviour of their own.

public class AttachCar : Component
{
}

public class AttachCarController : Component
{
}

public class AttachCarIdleState : Component
{
}

public class AttachPartSelectedState : Component
{
}

public class AttachPartState : Component
{
}

public class DetachPartSelectedState : Component
{
}

public class DetachPartState : Component
{
}

public class PaintColorSelectedState : Component
{
}

public class Painting : Component
{
}

public class PaintingColorSwipeState : Component
{
}

public class PaintingController : Component
{
}

public class PaintingIdleState : Component
{
}

public class PaintingState : Component
{
}
