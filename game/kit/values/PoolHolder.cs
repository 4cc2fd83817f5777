using System.Numerics;
using Platform.Objects;
using Platform.Pooling;

namespace Game.Kit.Values;

/// <summary>Builds a spawner's pool with its parent under the spawner's holder, at the holder's origin and scale, so pooled objects are placed in the holder's space.</summary>
internal static class PoolHolder
{
    public static void InitializeUnder(this ObjectPool pool, Transform holder)
    {
        pool.Initialize(false);
        var poolParent = pool.ObjectParent!;
        poolParent.SetParent(holder, keepWorldPose: false);
        poolParent.LocalPosition = Vector3.Zero;
        poolParent.LocalScale = Vector3.One;
    }
}
