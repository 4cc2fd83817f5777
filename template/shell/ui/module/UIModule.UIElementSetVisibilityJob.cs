using Platform.Objects;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    /// <summary>
    /// A show or hide that waits out its delay on the runner. It acts only while it is still the
    /// latest request for its key on the module that scheduled it, so a later show or hide of the
    /// same element cancels it, and it is dropped when that module is gone.
    /// </summary>
    public sealed class UIElementSetVisibilityJob : IAnimationJob
    {
        public UIElementType type;
        public bool shouldShow;
        public float duration;
        public float autoHideInSeconds;
        public float t;

        private UIModule? module;
        private int request;

        public void Initialize(UIModule owner, int requestNumber, UIElementType target, bool show, float delay, float toggleDuration, float autoHide)
        {
            module = owner;
            request = requestNumber;
            type = target;
            shouldShow = show;
            t = delay;
            duration = toggleDuration;
            autoHideInSeconds = autoHide;
        }

        public bool Execute(float deltaTime)
        {
            var owner = module;
            if (!Alive.Is(owner))
            {
                return false;
            }

            t -= deltaTime;
            if (t > 0f)
            {
                return true;
            }

            if (!owner.IsLatestRequest(type, request))
            {
                return false;
            }

            if (shouldShow)
            {
                owner.Show(type, duration, 0f, autoHideInSeconds);
            }
            else
            {
                owner.Hide(type, duration, 0f);
            }

            return false;
        }

        public bool CheckAnimatedObject(object animatedObject) => false;

        public bool IsValid() => Alive.Is(module);

        public void Clear() => module = null;
    }
}
