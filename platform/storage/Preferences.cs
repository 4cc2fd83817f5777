using Platform.Files;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// Small typed settings kept across runs in "preferences.json" in the data folder. A key holds
/// one value of one type; reading it as another type gives the default. Changes reach the disk on
/// <see cref="Save"/>, which the runtime also calls at every scene load and on quit; the file is
/// replaced atomically. A damaged file is moved aside, logged, and the store starts fresh. A file
/// that cannot be read at all (no permission, an I/O error, not a regular file) is left as it is:
/// the store starts fresh but never saves over it in this run, so nothing the player had is lost.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Far above what the game's keys take; a larger file is not read.</summary>
    public const int MaxFileBytes = 4 << 20;

    private static readonly object Gate = new();
    private static PreferenceFile? store;
    private static bool dirty;
    private static bool keepOldFile;

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
        {
            return Store.Ints.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate)
        {
            return Store.Floats.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
        {
            return Store.Strings.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public static void SetInt(string key, int value) => Set(key, s => s.Ints[key] = value);

    public static void SetFloat(string key, float value) => Set(key, s => s.Floats[key] = value);

    public static void SetString(string key, string value) => Set(key, s => s.Strings[key] = value ?? "");

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            var s = Store;
            return s.Ints.ContainsKey(key) || s.Floats.ContainsKey(key) || s.Strings.ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            if (RemoveEverywhere(Store, key))
            {
                dirty = true;
            }
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            store = new PreferenceFile();
            dirty = true;
        }
    }

    /// <summary>Writes the store to disk if anything changed since it was read or last saved.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (store is null || !dirty || keepOldFile)
            {
                return;
            }

            // Saves run inside frames (at scene loads) and at exit: a failure is logged, never thrown.
            try
            {
                AtomicFile.WriteAllText(DataFolder.FilePath(FileName), Json.Write(store, PreferenceJson.Default.PreferenceFile));
                dirty = false;
            }
            catch (Exception e)
            {
                Log.Error($"Could not save the preferences to {DataFolder.Chosen}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Reads and writes a small record of the file's form in memory, so the JSON code the first
    /// real read needs is loaded and compiled before then; the store, the data folder and every
    /// file are left as they are, so it may run on any thread while the game starts.
    /// </summary>
    public static void WarmUp()
    {
        const string sample = """{"Ints":{"level":1},"Floats":{"volume":0.5},"Strings":{"version":"1"}}""";
        if (Json.TryRead(sample, PreferenceJson.Default.PreferenceFile, out var read, out _))
        {
            Json.Write(read, PreferenceJson.Default.PreferenceFile);
        }
    }

    /// <summary>Forgets the in-memory store so the next read loads from the (current) data folder.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            store = null;
            dirty = false;
            keepOldFile = false;
        }
    }

    private static PreferenceFile Store => store ??= Load();

    private static void Set(string key, Action<PreferenceFile> write)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            var s = Store;
            RemoveEverywhere(s, key);
            write(s);
            dirty = true;
        }
    }

    private static bool RemoveEverywhere(PreferenceFile s, string key) =>
        s.Ints.Remove(key) | s.Floats.Remove(key) | s.Strings.Remove(key);

    private static PreferenceFile Load()
    {
        string path = "", text;
        try
        {
            path = DataFolder.FilePath(FileName);
            if (StoredFile.ReadAllText(path, MaxFileBytes) is not { } read)
            {
                return new PreferenceFile();
            }

            text = read;
        }
        catch (UnfitFileException e)
        {
            return Unreadable(path, e.Reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, e.Message);
        }

        if (Json.TryRead(text, PreferenceJson.Default.PreferenceFile, out var loaded, out var error))
        {
            loaded.Ints ??= [];
            loaded.Floats ??= [];
            loaded.Strings ??= [];
            return loaded;
        }

        if (DamagedFiles.MoveAside(path, out var failure) is { } aside)
        {
            Log.Error($"The preferences at {path} are damaged ({error}). Starting with fresh preferences; the damaged file is kept as {aside}.");
        }
        else
        {
            keepOldFile = true;
            Log.Error($"The preferences at {path} are damaged ({error}) and could not be moved aside ({failure}). Starting with fresh preferences, which are not saved in this run so the old file stays as it is.");
        }

        return new PreferenceFile();
    }

    private static PreferenceFile Unreadable(string path, string reason)
    {
        keepOldFile = true;
        Log.Error($"Could not read the preferences at {(path.Length > 0 ? path : DataFolder.Chosen)}: {reason}. Starting with fresh preferences, which are not saved in this run so the old file stays as it is.");
        return new PreferenceFile();
    }
}
