using System.Numerics;

namespace Game.Kit.Values;

/// <summary>A shared 3D vector.</summary>
public class Vector3ValueSO : NotifyingValue<Vector3>
{
}
