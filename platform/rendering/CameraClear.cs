namespace Platform.Rendering;

public enum CameraClear
{
    /// <summary>Fill with the clear colour and clear depth.</summary>
    Color,

    /// <summary>Keep the picture so far, clear depth.</summary>
    DepthOnly,

    /// <summary>Draw over whatever is there.</summary>
    Nothing,
}
