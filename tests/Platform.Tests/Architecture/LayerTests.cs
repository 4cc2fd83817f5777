using Platform.Hosting;

namespace Platform.Tests.Architecture;

/// <summary>The runtime's folders are layers: each may use only the folders below it.</summary>
public class LayerTests
{
    /// <summary>The runtime's namespaces, lowest first; this is the one place the order is written.
    /// A namespace may use only those listed before it.</summary>
    public static readonly string[] Order =
    [
        "Platform.Mathematics",
        "Platform.Files",
        "Platform.Logging",
        "Platform.Storage",
        "Platform.Analytics",
        "Platform.Input",
        "Platform.Publisher",
        "Platform.Haptics",
        "Platform.Quality",
        "Platform.Frame",
        "Platform.Device",
        "Platform.Ads",
        "Platform.Objects",
        "Platform.Scenes",
        "Platform.Rendering",
        "Platform.CameraRig",
        "Platform.Audio",
        "Platform.Tweens",
        "Platform.Physics",
        "Platform.Ui",
        "Platform.Effects",
        "Platform.Joystick",
        "Platform.Pointer",
        "Platform.Paths",
        "Platform.Pooling",
        "Platform.Painting",
        "Platform.Hosting",
        "Platform.Testing",
    ];

    private static readonly System.Reflection.Assembly Runtime = typeof(HostServices).Assembly;

    [Fact]
    public void Every_runtime_namespace_has_its_place_in_the_layer_order()
    {
        var unplaced = Runtime.GetTypes()
            .Select(TypeReferences.Outermost)
            .Select(type => type.Namespace ?? "")
            .Where(name => name.StartsWith("Platform", StringComparison.Ordinal))
            .Distinct()
            .Where(name => !Order.Contains(name))
            .Order();

        Assert.Empty(unplaced);
    }

    [Fact]
    public void No_runtime_folder_uses_one_above_it()
    {
        var upward = TypeReferences.Of(Runtime, used => used.Assembly == Runtime && used.Namespace is not null)
            .Where(pair => Layer(pair.User) >= 0 && Layer(pair.Used) > Layer(pair.User))
            .Select(pair => $"{pair.User.FullName} uses {pair.Used.FullName}")
            .Distinct()
            .Order();

        Assert.Empty(upward);
    }

    /// <summary>-1 for a namespace without a place (the other test's failure) or none (compiler-made helpers).</summary>
    private static int Layer(Type type) => type.Namespace is null ? -1 : Array.IndexOf(Order, type.Namespace);
}
