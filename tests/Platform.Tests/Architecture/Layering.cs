namespace Platform.Tests.Architecture;

/// <summary>
/// One layer order: the folders under <see cref="Root"/>, lowest first. Sources in a folder may use
/// what is declared in the folders before it, never what is declared in a folder after it. A source
/// file belongs to the longest listed folder that holds it; "." stands for the root's own files only.
/// </summary>
public sealed record Layering(string Root, string[] Folders)
{
    /// <summary>The one place the layers are written.</summary>
    public static readonly Layering[] All =
    [
        new("platform",
        [
            "mathematics", "files", "logging", "storage", "analytics", "input", "publisher", "haptics",
            "quality", "frame", "device", "ads", "objects", "scenes", "rendering", "camerarig", "audio",
            "tweens", "physics", "ui", "effects", "joystick", "pointer", "paths", "pooling", "painting",
            "hosting", "testing",
        ]),
        new("platform/ui", ["text", ".", "drawing", "gui", "widgets", "mesh", "layout", "events"]),
        new("platform/effects", ["animation", "particles", "."]),
        new("template",
        [
            "core", "shell/save", "shell/analytics", "shell/audio", "shell/ui/pointer", "shell/ui/widgets", "shell/ui/elements", "shell/ads",
            "shell/ui/layout", "shell/ui/screen", "shell/hud", "shell/ui/bonus", "shell/ui/levelend", "shell/ui/module", "shell/shop", "shell/gallery", "shell/hub",
        ]),
        new("template/core", ["extensions", "timing", "lifecycle", "pooling", "animation"]),
        new("game", ["kit", "workshop", "."]),
        new("tools", ["console", "dev", "."]),
        new("game/kit", ["values", "events", "fsm", "input", "save", "feedback", "managers", "loading", "player", "ui"]),
    ];

    /// <summary>Folders that still use one above them, each with the folder it uses: the tangles left to
    /// undo. An entry goes when its folders are untangled; none may be added.</summary>
    public static readonly (string Folder, string Above)[] Tangled =
    [
        ("template/shell/ads", "template/shell/hub"),
        ("template/shell/audio", "template/shell/hub"),
        ("template/shell/gallery", "template/shell/hub"),
        ("template/shell/hud", "template/shell/hub"),
        ("template/shell/shop", "template/shell/hub"),
        ("template/shell/ui/bonus", "template/shell/hub"),
        ("template/shell/ui/bonus", "template/shell/shop"),
        ("template/shell/ui/layout", "template/shell/hub"),
        ("template/shell/ui/levelend", "template/shell/hub"),
        ("template/shell/ui/module", "template/shell/hub"),
        ("template/shell/ui/module", "template/shell/gallery"),
        ("template/shell/ui/module", "template/shell/shop"),
        ("template/shell/ui/screen", "template/shell/hub"),
    ];

    /// <summary>The place of a source file in this order, or -1 when the order does not cover it.</summary>
    public int LayerOf(string file)
    {
        var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
        var best = -1;
        for (var layer = 0; layer < Folders.Length; layer++)
        {
            var path = Folders[layer] == "." ? Root : $"{Root}/{Folders[layer]}";
            var holds = Folders[layer] == "." ? folder == Root : SourceProjects.Within(folder, path);
            if (holds && (best < 0 || path.Length > Name(best).Length))
            {
                best = layer;
            }
        }

        return best;
    }

    public string Name(int layer) => Folders[layer] == "." ? Root : $"{Root}/{Folders[layer]}";
}
