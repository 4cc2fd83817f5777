namespace TalloTemplateNamespace;

/// <summary>The runner of one job type, as the animation module steps and clears it.</summary>
public interface IAnimationSystem
{
    void Execute(float deltaTime);

    void Clear(bool invalidAnimationsOnly, bool completeAnimations);
}
