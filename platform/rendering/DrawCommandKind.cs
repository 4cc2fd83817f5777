namespace Platform.Rendering;

public enum DrawCommandKind
{
    /// <summary>A rectangle filled with a colour, or with part of a texture tinted by the colour.</summary>
    Quad,

    /// <summary>A texture stretched over a rectangle with its border kept at its size.</summary>
    NineSlice,

    /// <summary>A mesh of coloured, optionally textured triangles (a custom UI graphic).</summary>
    Triangles,

    /// <summary>A run of text; the rectangle's top-left corner is where its first line starts.</summary>
    Text,

    /// <summary>From here, draw only inside the rectangle (also inside any enclosing clip).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}
