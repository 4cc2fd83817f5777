namespace Platform.Effects;

/// <summary>What an animator's layer shows: the state's name, its length in seconds at animator
/// speed 1, and how far it has played (1 is one full length; it goes on growing while a
/// looping state repeats). An animator with no state reports an empty name and 0.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Looping)
{
    public bool IsName(string name) => Name == name;
}
