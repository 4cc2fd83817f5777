using Platform.Objects;

namespace TalloTemplateNamespace;

public partial class UIElement
{
    /// <summary>Switches an object on or off once its delay has run out.</summary>
    public sealed class DelayedActivationJob : IAnimationJob
    {
        public SceneObject? targetObject;
        public bool shouldActivate;
        public float t;

        public void Initialize(SceneObject target, bool activate, float delay)
        {
            targetObject = target;
            shouldActivate = activate;
            t = delay;
        }

        public bool Execute(float deltaTime)
        {
            // An object destroyed while the delay ran has nothing left to switch.
            if (!Alive.Is(targetObject))
            {
                return false;
            }

            t -= deltaTime;
            if (t > 0f)
            {
                return true;
            }

            targetObject.SetActive(shouldActivate);
            return false;
        }

        public bool CheckAnimatedObject(object animatedObject) => ReferenceEquals(animatedObject, targetObject);

        public bool IsValid() => Alive.Is(targetObject);

        public void Clear() => targetObject = null;
    }
}
