using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Platform.Scenes;

/// <summary>
/// The build list and scene loading. A synchronous load takes effect at the end of the frame; an
/// asynchronous one prepares the scene in the background and activates it early in a frame, before its first-frame hooks.
/// Loading a scene destroys every object of the old scene except those kept across loads, saves
/// the preference store, builds the new scene and then raises <see cref="ActiveSceneChanged"/>.
/// </summary>
public static class SceneFlow
{
    private static readonly List<SceneDefinition> BuildList = [];
    private static readonly List<SceneLoad> AsyncLoads = [];
    private static (SceneDefinition Definition, int Index)? requestedLoad;

    /// <summary>Raised with the old and the new scene, after the old scene's objects are gone.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    public static Scene ActiveScene => SceneRegistry.Active;

    public static string ActiveSceneName => SceneRegistry.Active.Name;

    public static int ActiveSceneBuildIndex => SceneRegistry.Active.BuildIndex;

    /// <summary>The scene that holds objects kept across loads.</summary>
    public static Scene KeptScene => SceneRegistry.Kept;

    public static int SceneCountInBuild => BuildList.Count;

    public static void SetBuildList(params SceneDefinition[] scenes)
    {
        BuildList.Clear();
        BuildList.AddRange(scenes);
    }

    public static string GetBuildSceneName(int buildIndex) =>
        buildIndex >= 0 && buildIndex < BuildList.Count ? BuildList[buildIndex].Name : "";

    /// <summary>The build index of a scene name, or -1.</summary>
    public static int BuildIndexOf(string name) => BuildList.FindIndex(s => s.Name == name);

    /// <summary>Replaces the scene at the end of this frame. Several requests in one frame: the last wins.</summary>
    public static bool Load(int buildIndex)
    {
        if (!Check(buildIndex))
        {
            return false;
        }

        requestedLoad = (BuildList[buildIndex], buildIndex);
        return true;
    }

    public static bool Load(string name) => IndexForName(name) is var index && index >= 0 && Load(index);

    /// <summary>Replaces the scene at once; for hosts starting the game and for tests.</summary>
    public static bool LoadNow(int buildIndex)
    {
        if (!Check(buildIndex))
        {
            return false;
        }

        var definition = BuildList[buildIndex];
        object? prepared;
        try
        {
            prepared = definition.Prepare?.Invoke(new Progress());
        }
        catch (Exception e)
        {
            Log.Exception(e, $"preparing scene '{definition.Name}'");
            return false;
        }

        Replace(definition, buildIndex, prepared);
        return true;
    }

    /// <summary>Starts preparing a scene in the background; null (with an error logged) for an
    /// index that is not in the build list.</summary>
    public static SceneLoad? LoadAsync(int buildIndex)
    {
        if (!Check(buildIndex))
        {
            return null;
        }

        var definition = BuildList[buildIndex];
        var load = new SceneLoad(definition, buildIndex);
        if (definition.Prepare is null)
        {
            load.Preparation = Task.FromResult<object?>(null);
            load.ReportPrepared(1f);
        }
        else
        {
            var progress = new Progress(load);
            load.Preparation = Task.Run(() =>
            {
                var result = definition.Prepare(progress);
                load.ReportPrepared(1f);
                return result;
            });
        }

        AsyncLoads.Add(load);
        return load;
    }

    public static SceneLoad? LoadAsync(string name) => IndexForName(name) is var index && index >= 0 ? LoadAsync(index) : null;

    /// <summary>
    /// Blocks until every asynchronous load asked for so far has finished preparing (or failed),
    /// so that a headless host lets them in on the next frame whatever the machine's speed.
    /// A preparation still running after <paramref name="timeout"/> is reported by a
    /// <see cref="TimeoutException"/> rather than waited on for ever.
    /// </summary>
    internal static void AwaitPreparations(TimeSpan timeout)
    {
        foreach (var load in AsyncLoads)
        {
            if (load.Preparation is not { } preparation)
            {
                continue;
            }

            // A failed preparation is logged when the frame comes to it; here it only has to be over.
            if (!((IAsyncResult)preparation).AsyncWaitHandle.WaitOne(timeout))
            {
                throw new TimeoutException($"Preparing scene '{load.SceneName}' took longer than {timeout.TotalSeconds:0} s.");
            }
        }
    }

    /// <summary>Early in the frame: prepared loads whose activation is allowed become active, in request order.</summary>
    internal static void ActivateReadyLoads()
    {
        while (AsyncLoads.Count > 0)
        {
            var load = AsyncLoads[0];
            if (load.Preparation is { IsFaulted: true } failed)
            {
                AsyncLoads.RemoveAt(0);
                load.MarkFailed();
                Log.Exception(failed.Exception!.GetBaseException(), $"preparing scene '{load.SceneName}'");
                continue;
            }

            if (!load.IsPrepared || !load.AllowActivation)
            {
                return;
            }

            AsyncLoads.RemoveAt(0);
            Replace(load.Definition, load.BuildIndex, load.Preparation!.Result);
            try
            {
                load.MarkDone();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"a completion handler of the load of '{load.SceneName}'");
            }
        }
    }

    /// <summary>Last in the frame: the synchronous load asked for during the frame.</summary>
    internal static void RunRequestedLoad()
    {
        if (requestedLoad is not { } request)
        {
            return;
        }

        requestedLoad = null;
        object? prepared = null;
        try
        {
            prepared = request.Definition.Prepare?.Invoke(new Progress());
        }
        catch (Exception e)
        {
            Log.Exception(e, $"preparing scene '{request.Definition.Name}'");
            return;
        }

        Replace(request.Definition, request.Index, prepared);
    }

    internal static void Reset()
    {
        BuildList.Clear();
        AsyncLoads.Clear();
        requestedLoad = null;
        ActiveSceneChanged = null;
    }

    private static void Replace(SceneDefinition definition, int buildIndex, object? prepared)
    {
        var old = SceneRegistry.Active;
        foreach (var root in old.RootList.ToArray())
        {
            if (root.IsAlive)
            {
                Lifecycle.DestroyNow(root);
            }
        }

        old.IsLoaded = false;
        Preferences.Save();

        var scene = new Scene(definition.Name, buildIndex);
        SceneRegistry.Active = scene;
        SceneRegistry.Building = scene;
        Lifecycle.BeginBuild();
        try
        {
            definition.Build(prepared);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene '{definition.Name}'");
        }
        finally
        {
            SceneRegistry.Building = null;
            Lifecycle.EndBuild();
        }

        try
        {
            ActiveSceneChanged?.Invoke(old, scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "an active-scene-changed handler");
        }
    }

    private static bool Check(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < BuildList.Count)
        {
            return true;
        }

        Log.Error($"Cannot load the scene at build index {buildIndex}: the build list has {BuildList.Count} scene(s), 0 to {BuildList.Count - 1}.");
        return false;
    }

    private static int IndexForName(string name)
    {
        var index = BuildIndexOf(name);
        if (index < 0)
        {
            Log.Error($"Cannot load the scene '{name}': it is not in the build list.");
        }

        return index;
    }

    /// <summary>Progress straight into the load (no posting to the main thread), never going back.</summary>
    private sealed class Progress(SceneLoad? load = null) : IProgress<float>
    {
        private float best;

        public void Report(float value)
        {
            if (value > best)
            {
                best = value;
                load?.ReportPrepared(value);
            }
        }
    }
}
