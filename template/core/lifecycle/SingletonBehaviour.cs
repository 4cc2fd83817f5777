using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// Keeps the first live instance of <typeparamref name="T"/>: a later copy loses only its
/// component (its object stays) and never joins the registry. The instance does not outlive its
/// scene; once it is destroyed, the next instance created takes its place.
/// </summary>
public abstract class SingletonBehaviour<T> : TalloBehaviour
    where T : SingletonBehaviour<T>
{
    private static LiveRef<T> instance;

    /// <summary>The first live instance, or null (also once it was destroyed).</summary>
    public static T? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    protected override void OnCreate() => Claim();

    /// <summary>
    /// The keep-first step. Runs from the creation hook, or earlier when a subclass needs its
    /// instance before its creation hook comes round (the runtime calls it once more then, as a no-op).
    /// </summary>
    protected void Claim()
    {
        if (Instance is null)
        {
            Instance = (T)this;
            base.OnCreate();
            OnBecameInstance();
        }
        else if (Instance != this)
        {
            Destroy(this);
        }
    }

    /// <summary>Runs once, when this component becomes <see cref="Instance"/>.</summary>
    protected virtual void OnBecameInstance()
    {
    }
}
