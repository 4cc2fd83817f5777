using Platform.Objects;
using Platform.Rendering;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    /// <summary>Plays the celebration over everything through its overlay camera, which leaves the main camera's stack when the particles have stopped.</summary>
    public void PlayCelebrationParticles()
    {
        var particles = celebrationParticles;
        var main = Camera.Main;
        if (particles is null || main is null)
        {
            return;
        }

        var root = celebrationParticlesRoot!;
        var camera = root.GetComponent<Camera>();
        if (camera is not null && !main.OverlayStack.Contains(camera))
        {
            main.OverlayStack.Add(camera);
        }

        AnimationSystem<DeactivateOnParticlesStopJob>.NewAnimation().Initialize(root, particles, camera, main);
        root.SetActive(true);
        particles.Play();
    }

    public void ClearCelebrationParticles()
    {
        if (celebrationParticles is null)
        {
            return;
        }

        celebrationParticles.Stop(true);
        celebrationParticlesRoot!.SetActive(false);
    }

    /// <summary>Switches the celebration off and takes its camera off the main camera's stack once the particles have stopped.</summary>
    public sealed class DeactivateOnParticlesStopJob : IAnimationJob
    {
        public SceneObject? target;
        public ParticlesHolder? particles;
        public Camera? particlesRenderCamera;
        public Camera? mainCamera;

        public void Initialize(SceneObject target, ParticlesHolder particles, Camera? particlesRenderCamera, Camera mainCamera)
        {
            this.target = target;
            this.particles = particles;
            this.particlesRenderCamera = particlesRenderCamera;
            this.mainCamera = mainCamera;
        }

        public bool Execute(float deltaTime)
        {
            // Destroyed with its scene: dropped without the final step, the camera left where it is.
            if (!IsValid())
            {
                return false;
            }

            if (particles!.IsPlaying)
            {
                return true;
            }

            target!.SetActive(false);
            if (Alive.Is(particlesRenderCamera) && Alive.Is(mainCamera))
            {
                mainCamera.OverlayStack.Remove(particlesRenderCamera);
            }

            return false;
        }

        public bool CheckAnimatedObject(object animatedObject) => ReferenceEquals(animatedObject, target);

        public bool IsValid() => Alive.Is(target) && Alive.Is(particles);

        public void Clear()
        {
            target = null;
            particles = null;
        }
    }
}
