using System.Runtime.InteropServices;
using Platform.Logging;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Every press and release of the mouse buttons and keys, in the order the window system reports
/// them. The drawing library keeps only the state each button or key ends a frame in, so a click or
/// a key tap that goes down and up within one frame would never be seen; this listens to the
/// window layer inside the drawing library directly, passing each event on to the library's own
/// handler so its state stays as it was, except for F12: the library saves a screenshot of its own
/// whenever it sees F12 go down, and screenshots belong to the developer tools.
/// </summary>
internal static unsafe class WindowInputEvents
{
    /// <summary>Mouse buttons and key codes as the window layer numbers them (its keys are the drawing library's <see cref="KeyboardKey"/>).</summary>
    public const int ButtonCount = 8;
    public const int KeyCodeCount = 512;

    private const int Capacity = 256;
    private const int ReleaseAction = 0;
    private const int PressAction = 1;
    private const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    private const string SetKeyCallback = "glfwSetKeyCallback";

    private static readonly Lazy<nint[]?> Setters = new(FindSetters);
    private static readonly WindowInputEvent[] Queue = new WindowInputEvent[Capacity];
    private static readonly bool[] ButtonsHeld = new bool[ButtonCount];
    private static readonly bool[] KeysHeld = new bool[KeyCodeCount];
    private static nint window;
    private static int count;
    private static delegate* unmanaged<nint, int, int, int, void> libraryMouseButton;
    private static delegate* unmanaged<nint, int, int, int, int, void> libraryKey;

    /// <summary>The events since the last <see cref="Clear"/>, oldest first.</summary>
    public static ReadOnlySpan<WindowInputEvent> Pending => Queue.AsSpan(0, count);

    /// <summary>
    /// Starts listening to the window that is open now; false when the drawing library's build
    /// does not let its window layer be reached (said once in the log), and only the end-of-frame
    /// state can be read.
    /// </summary>
    public static bool Listen()
    {
        var setters = Setters.Value;
        var handle = (nint)Raylib.GetWindowHandle();
        if (setters is null || handle == 0)
        {
            return false;
        }

        window = handle;
        Array.Clear(ButtonsHeld);
        Array.Clear(KeysHeld);
        count = 0;
        var setMouseButton = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setters[0];
        var setKey = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)setters[1];
        libraryMouseButton = setMouseButton(handle, &OnMouseButton);
        libraryKey = setKey(handle, &OnKey);
        return true;
    }

    /// <summary>Whether the window layer's last event for <paramref name="button"/> was a press: the state after all pending events, even those the queue had no room for.</summary>
    public static bool IsButtonHeld(int button) => ButtonsHeld[button];

    public static bool IsKeyHeld(int code) => KeysHeld[code];

    public static void Clear() => count = 0;

    [UnmanagedCallersOnly]
    private static void OnMouseButton(nint from, int button, int action, int mods)
    {
        if (from == window && button is >= 0 and < ButtonCount && action is PressAction or ReleaseAction)
        {
            ButtonsHeld[button] = action == PressAction;
            Add(new WindowInputEvent(false, button, action == PressAction));
        }

        if (libraryMouseButton != null)
        {
            libraryMouseButton(from, button, action, mods);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint from, int key, int scancode, int action, int mods)
    {
        if (from == window && key is >= 0 and < KeyCodeCount && action is PressAction or ReleaseAction)
        {
            KeysHeld[key] = action == PressAction;
            Add(new WindowInputEvent(true, key, action == PressAction));
        }

        if (key != (int)KeyboardKey.F12 && libraryKey != null)
        {
            libraryKey(from, key, scancode, action, mods);
        }
    }

    /// <summary>A frame with more events than room keeps the first ones; the held state above still ends right.</summary>
    private static void Add(WindowInputEvent inputEvent)
    {
        if (count < Capacity)
        {
            Queue[count++] = inputEvent;
        }
    }

    private static nint[]? FindSetters()
    {
        const string exported = "InitWindow";
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, exported, out var address))
        {
            Unreachable("the drawing library cannot be loaded");
            return null;
        }

        var found = LoadedLibrarySymbols.Find(address, exported, [SetMouseButtonCallback, SetKeyCallback], out var problem);
        if (found is null)
        {
            Unreachable(problem!);
        }

        return found;
    }

    private static void Unreachable(string problem) =>
        Log.Warning($"Quick clicks and key taps within one frame are missed, and F12 saves the drawing library's own screenshot: its window layer cannot be reached ({problem}).");
}
