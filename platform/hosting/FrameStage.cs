namespace Platform.Hosting;

/// <summary>One stage of the frame: its parts run in the order listed, each guarded on its own.</summary>
public sealed class FrameStage(string name, params FramePart[] parts)
{
    public string Name { get; } = name;

    public IReadOnlyList<FramePart> Parts { get; } = parts;

    public override string ToString() => Name;
}

/// <summary>One thing a stage runs, named for log lines and for anyone reading the order.</summary>
public sealed record FramePart(string Name, Action Run);
