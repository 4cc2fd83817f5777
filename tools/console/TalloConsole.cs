using System.Numerics;
using Platform.Device;
using Platform.Logging;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// The on-screen debug console for testers: a titled box in the middle of the screen with a grid
/// of buttons, each running a callback the game registered. It stays hidden until the lock's steps
/// are met. The host attaches it once and calls <see cref="UpdateGUI"/> from a GUI hook.
/// </summary>
public static class TalloConsole
{
    public const string NotAttachedMessage = "TalloConsole not attached!";
    public const string Title = "TalloConsole";

    private static bool _enabling;
    private static bool _attached;
    private static TalloConsolePassword? _password;
    private static readonly List<TalloConsoleButton> _talloConsoleButtons = [];
    private static Vector2 _buttonSize;
    private static int _row;
    private static int _column;
    private static float _spacing;
    private static bool _screenRead;
    private static float _screenWidth;
    private static float _screenHeight;

    /// <summary>The screen size at the console's first use; a later resolution does not move the box.</summary>
    public static float ScreenWidth
    {
        get
        {
            ReadScreen();
            return _screenWidth;
        }
    }

    public static float ScreenHeight
    {
        get
        {
            ReadScreen();
            return _screenHeight;
        }
    }

    public static float ScreenHalfWidth => ScreenWidth / 2f;

    public static float ScreenHalfHeight => ScreenHeight / 2f;

    public static bool IsOpen => _enabling;

    public static bool IsAttached => _attached;

    /// <summary>Grid rows: they grow with the buttons and never shrink.</summary>
    public static int Rows => _row;

    public static IReadOnlyList<TalloConsoleButton> Buttons => _talloConsoleButtons;

    /// <summary>
    /// Attaches the console with a lock and the grid's shape. Attaching again keeps every button
    /// and the row count. Refused without arguments, without a lock or with fewer than one column.
    /// </summary>
    public static void Attach(TalloConsoleArgs? args)
    {
        if (args is not { } value)
        {
            throw new ArgumentNullException(nameof(args));
        }

        if (value.Password is null)
        {
            throw new ArgumentException("The console needs a lock (Password).", nameof(args));
        }

        if (value.Column < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(args), value.Column, "The console needs at least one column.");
        }

        _attached = true;
        _password = value.Password;
        _column = value.Column;
        _spacing = value.Spacing;
        _buttonSize = new Vector2(ScreenWidth / (value.Column + 1), value.ButtonHeight);
        if (_row * _column < _talloConsoleButtons.Count)
        {
            Log.Warning($"{Title}: {_row} rows of {_column} hold {_row * _column} of {_talloConsoleButtons.Count} buttons; the rest are drawn once another button is added.");
        }
    }

    public static bool CheckAttached()
    {
        if (_attached)
        {
            return true;
        }

        Log.Warning(NotAttachedMessage);
        return false;
    }

    public static void Open()
    {
        if (CheckAttached())
        {
            _enabling = true;
        }
    }

    public static void Close() => _enabling = false;

    public static void OpenOrClose() => _enabling = !_enabling;

    public static TalloConsoleButton? AddButton(string description, Action callback) =>
        AddButton(description, callback, _buttonSize);

    /// <summary>
    /// Adds a button drawn at <paramref name="buttonSize"/>; a button with the same description
    /// (exact match) is returned unchanged instead. Null before the console is attached.
    /// </summary>
    public static TalloConsoleButton? AddButton(string description, Action callback, Vector2 buttonSize)
    {
        if (!CheckAttached())
        {
            return null;
        }

        foreach (var existing in _talloConsoleButtons)
        {
            if (string.Equals(existing.Description, description, StringComparison.Ordinal))
            {
                return existing;
            }
        }

        if (string.IsNullOrWhiteSpace(description))
        {
            throw new ArgumentNullException(nameof(description));
        }

        ArgumentNullException.ThrowIfNull(callback);
        var button = new TalloConsoleButton(description, callback, buttonSize);
        _talloConsoleButtons.Add(button);

        // Enough rows for every button, also after a re-attach with fewer columns.
        while (_row * _column < _talloConsoleButtons.Count)
        {
            _row++;
        }

        return button;
    }

    /// <summary>Removes the button if the console holds it; the rows stay.</summary>
    public static void RemoveButton(TalloConsoleButton button) => _talloConsoleButtons.Remove(button);

    /// <summary>Call once per GUI event: checks the lock, then draws the console when it is open.</summary>
    public static void UpdateGUI()
    {
        if (!CheckAttached())
        {
            return;
        }

        _password!.CheckSteps();
        if (!_enabling)
        {
            return;
        }

        var box = BoxRect;
        Gui.Box(box, Title, new GuiStyle(Gui.Skin.Box) { FontSize = 40f, Bold = true });
        for (var r = 0; r < _row; r++)
        {
            for (var c = 0; c < _column; c++)
            {
                var i = c + (r * _column);
                if (i >= _talloConsoleButtons.Count)
                {
                    break;
                }

                DrawButton(_talloConsoleButtons[i], CalculateButtonPositionBy(r, c));
            }
        }
    }

    /// <summary>The box around the grid; its spacing term counts the buttons.</summary>
    public static GuiRect BoxRect
    {
        get
        {
            var n = _talloConsoleButtons.Count;
            var w = (_buttonSize.X * _column) + (_spacing * n);
            var h = _buttonSize.Y + (_spacing * n) + (_buttonSize.Y * _row);
            return new GuiRect(ScreenHalfWidth - (w / 2f), ScreenHalfHeight - (h / 2f), w, h);
        }
    }

    /// <summary>Top-left corner of a grid cell, GUI pixels from the top left.</summary>
    public static Vector2 CalculateButtonPositionBy(int row, int column)
    {
        var (bx, by) = (_buttonSize.X, _buttonSize.Y);
        var x = ScreenHalfWidth - ((bx * _column / 2f) - (bx * column)) + (_spacing * column);
        var y = ScreenHalfHeight - ((by * _row / 2f) - (by * row)) + (_spacing * row);
        return new Vector2(x, y);
    }

    private static void DrawButton(TalloConsoleButton button, Vector2 position)
    {
        var style = new GuiStyle(Gui.Skin.Button) { FontSize = 30f, WordWrap = true };
        if (!Gui.Button(new GuiRect(position.X, position.Y, button.ButtonSize.X, button.ButtonSize.Y), button.Description, style))
        {
            return;
        }

        try
        {
            button.OnClick();
        }
        catch (Exception e)
        {
            // A tester's button that fails must not take the console down with it.
            Log.Exception(e, $"the console button \"{button.Description}\"");
        }
    }

    private static void ReadScreen()
    {
        if (!_screenRead)
        {
            _screenRead = true;
            _screenWidth = Screen.Width;
            _screenHeight = Screen.Height;
        }
    }

    /// <summary>Detached, closed, no buttons, and the screen read again at the next use.</summary>
    internal static void Reset()
    {
        _enabling = false;
        _attached = false;
        _password = null;
        _talloConsoleButtons.Clear();
        _buttonSize = default;
        _row = 0;
        _column = 0;
        _spacing = 0f;
        _screenRead = false;
    }
}
