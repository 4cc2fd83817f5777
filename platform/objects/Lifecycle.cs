/*
 * Drives components through their hooks using flags stored on each component and a few shared
 * static lists. Attaching a component or activating an object leads to RunCreation, at once or
 * through PendingCreation while a build is open, and from there to RunEnable, which queues the
 * first-frame hook. Each frame, RunFirstFrameHooks has to come before RunEveryFrameHooks, which
 * skips components whose first frame has not run, and ProcessDestruction closes the frame by
 * emptying DestroyQueue and dropping dead components. Nothing here takes a lock, so the calls must
 * come from one thread.
 */
using System.Reflection;
using Platform.Frame;

namespace Platform.Objects;

/// <summary>
/// Delivers the lifecycle hooks in the order the game relies on: creation (deferred to the end of
/// a build so scene content can set fields first), enabled and disabled, first frame, every frame
/// in creation order, and destruction at the end of the frame.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Component> PendingCreation = [];
    private static readonly List<Component> EveryFrame = [];
    private static readonly List<Component> Gui = [];
    private static readonly List<object> DestroyQueue = [];
    /// <summary>
    /// Keyed by the component's concrete type, so the reflection in Overrides runs once per type.
    /// Reset keeps it, because the answer depends on the type alone.
    /// </summary>
    private static readonly Dictionary<Type, (bool EveryFrame, bool Gui)> OverrideCache = [];
    private static readonly Predicate<Component> IsDead = c => !c.IsAlive;
    /// <summary>
    /// RunFirstFrameHooks swaps these two lists, so a hook that enables another component adds to
    /// the list that is not being enumerated; that component gets its first frame on the next call.
    /// </summary>
    private static List<Component> firstFrameQueue = [];
    private static List<Component> firstFrameRunning = [];
    private static int buildDepth;
    private static bool flushingCreation;
    /// <summary>
    /// Set when something dies, so that CompactLists can skip scanning the lists in frames without
    /// destruction.
    /// </summary>
    private static bool listsHaveDead;
    private static long nextCreationOrder;

    public static bool Building => buildDepth > 0;

    /// <summary>Components with a GUI hook, in creation order (dead ones may still be listed until the frame ends).</summary>
    public static IReadOnlyList<Component> GuiComponents => Gui;

    public static void BeginBuild() => buildDepth++;

    /// <summary>
    /// Only the outermost call flushes: after two BeginBuild calls the depth goes 2, 1, 0 and
    /// creation runs at 0. A call without a matching BeginBuild does nothing.
    /// </summary>
    public static void EndBuild()
    {
        if (buildDepth == 0)
        {
            return;
        }

        buildDepth--;
        if (buildDepth == 0)
        {
            FlushCreation();
        }
    }

    /// <summary>
    /// Links the component to its object before scheduling, so OnCreate can already reach the
    /// object and its other components. On an inactive object the component stays uncreated until
    /// ApplyActivity turns the object on.
    /// </summary>
    public static Component Attach(SceneObject target, Component component)
    {
        if (!target.IsAlive)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to the destroyed object '{target.Name}'.");
        }

        component.Object = target;
        target.ComponentList.Add(component);
        if (target.ActiveInHierarchy)
        {
            ScheduleCreation(component);
        }

        return component;
    }

    /// <summary>
    /// Reads the new value of Enabled, so the flag must be stored before this is called. A
    /// component not yet created needs nothing here, since RunCreation checks Enabled itself.
    /// </summary>
    public static void EnabledChanged(Component component)
    {
        if (!component.Created || !component.Receives || !component.Object.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled)
        {
            RunEnable(component);
        }
        else
        {
            RunDisable(component);
        }
    }

    /// <summary>Brings the object's active-in-hierarchy state, and its subtree's, up to date.</summary>
    public static void RefreshActivity(SceneObject target)
    {
        var parent = target.Transform.Parent;
        // The parent's state already sums up all its ancestors, so one level is enough. An object
        // with ActiveSelf true under an inactive parent gives false.
        var active = target.ActiveSelf && (parent is null || parent.Object.ActiveInHierarchy);
        if (active != target.ActiveInHierarchy)
        {
            ApplyActivity(target, active);
        }
    }

    public static void RequestDestroy(SceneObject target)
    {
        if (!target.IsAlive || target.IsDestroyPending)
        {
            return;
        }

        // Marks the whole subtree but queues only its top, so a later request for a descendant
        // returns early and the descendant goes with this object.
        MarkPending(target);
        DestroyQueue.Add(target);
    }

    public static void RequestDestroy(Component component)
    {
        if (!component.IsAlive || component.DestroyRequested)
        {
            return;
        }

        component.DestroyRequested = true;
        if (!component.Created)
        {
            // Silencing keeps ScheduleCreation and FlushCreation from creating it before the queue
            // is processed, so it gets neither OnCreate nor OnDestroyed.
            component.Silenced = true;
        }

        DestroyQueue.Add(component);
    }

    public static void RunFirstFrameHooks()
    {
        (firstFrameQueue, firstFrameRunning) = (firstFrameRunning, firstFrameQueue);
        foreach (var component in firstFrameRunning)
        {
            // Cleared before the checks, so a component skipped because it is disabled can be
            // queued again by RunEnable when it is next enabled.
            component.FirstFrameQueued = false;
            if (component.FirstFrameDone || !component.Receives || !component.IsActiveAndEnabled)
            {
                continue;
            }

            // Set before the hook, so disabling and enabling the component inside OnFirstFrame
            // does not queue it a second time.
            component.FirstFrameDone = true;
            HookCalls.Call(component, static c => c.OnFirstFrame(), nameof(Component.OnFirstFrame));
        }

        firstFrameRunning.Clear();
    }

    public static void RunEveryFrameHooks()
    {
        // Components created during this loop wait for their first-frame hook, so the count is fixed here.
        var count = EveryFrame.Count;
        // Indexing tolerates hooks that append to the list, where foreach would throw. Dead
        // entries stay in place until CompactLists, so destroying something in a hook does not
        // shift the indexes.
        for (var i = 0; i < count; i++)
        {
            var component = EveryFrame[i];
            if (!component.FirstFrameDone || !component.Receives || !component.IsActiveAndEnabled)
            {
                continue;
            }

            HookCalls.Call(component, static c => c.OnEveryFrame(), nameof(Component.OnEveryFrame));
        }
    }

    /// <summary>Carries out the destruction asked for during the frame, including any asked for by
    /// the destruction hooks themselves.</summary>
    public static void ProcessDestruction()
    {
        // Count is read again at each step, so requests added by hooks are handled in the same
        // pass. An entry that died along with an earlier one fails its IsAlive guard and is
        // skipped.
        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            switch (DestroyQueue[i])
            {
                case SceneObject target when target.IsAlive:
                    DestroyNow(target);
                    break;
                case Component component when component.IsAlive:
                    DestroyComponentNow(component);
                    break;
            }
        }

        DestroyQueue.Clear();
        CompactLists();
    }

    /// <summary>
    /// Works in whole passes over the subtree. For a parent A with a child B, both get OnDisabled,
    /// then both get OnDestroyed, and only then do both stop being alive, so the hooks still see a
    /// live, linked hierarchy.
    /// </summary>
    public static void DestroyNow(SceneObject target)
    {
        MarkPending(target);
        DisableSubtree(target);
        DestroySubtreeHooks(target);
        KillSubtree(target);
        target.Transform.DetachForDestruction();
        listsHaveDead = true;
    }

    /// <summary>Every component of the loaded scenes, depth first, in component order.</summary>
    public static void ForEachLiveComponent(Action<Component> action)
    {
        foreach (var scene in ObjectScenes.Loaded)
        {
            // Copies of the lists are walked here and in Visit, so the action may add or remove
            // objects and components without breaking the enumeration.
            foreach (var root in scene.RootList.ToArray())
            {
                Visit(root, action);
            }
        }

        static void Visit(SceneObject target, Action<Component> action)
        {
            foreach (var component in target.ComponentList.ToArray())
            {
                action(component);
            }

            foreach (var child in target.Transform.ChildList.ToArray())
            {
                Visit(child.Object, action);
            }
        }
    }

    /// <summary>
    /// Drops all queued work without running any hook and restarts the creation order at 0.
    /// </summary>
    internal static void Reset()
    {
        PendingCreation.Clear();
        EveryFrame.Clear();
        Gui.Clear();
        DestroyQueue.Clear();
        firstFrameQueue.Clear();
        firstFrameRunning.Clear();
        buildDepth = 0;
        flushingCreation = false;
        listsHaveDead = false;
        nextCreationOrder = 0;
    }

    private static void ScheduleCreation(Component component)
    {
        // CreationQueued prevents a double entry when an object is switched off and on again
        // within one build.
        if (component.Created || component.CreationQueued || component.Silenced)
        {
            return;
        }

        if (Building)
        {
            component.CreationQueued = true;
            PendingCreation.Add(component);
        }
        else
        {
            RunCreation(component);
        }
    }

    private static void FlushCreation()
    {
        if (flushingCreation)
        {
            // The outer flush reads the count each step, so it picks these up in order.
            return;
        }

        flushingCreation = true;
        try
        {
            for (var i = 0; i < PendingCreation.Count; i++)
            {
                var component = PendingCreation[i];
                // State may have changed since queuing, so everything is checked again. A
                // component whose object is now inactive leaves the queue with this flag cleared,
                // which lets a later activation schedule it anew.
                component.CreationQueued = false;
                if (component.IsAlive && !component.Created && !component.Silenced && component.Object.ActiveInHierarchy)
                {
                    RunCreation(component);
                }
            }
        }
        finally
        {
            // Runs even if creation throws; otherwise flushingCreation would stay true and block
            // every later flush.
            PendingCreation.Clear();
            flushingCreation = false;
        }
    }

    private static void RunCreation(Component component)
    {
        // Set before OnCreate, so activity changes made inside the hook cannot create the
        // component twice.
        component.Created = true;
        component.CreationOrder = nextCreationOrder++;
        var overrides = Overrides(component.GetType());
        if (overrides.EveryFrame)
        {
            EveryFrame.Add(component);
        }

        if (overrides.Gui)
        {
            Gui.Add(component);
        }

        HookCalls.Call(component, static c => c.OnCreate(), nameof(Component.OnCreate));

        // OnCreate asked for its own component's destruction: silencing it skips OnEnabled now and
        // OnDestroyed later.
        if (component.DestroyRequested)
        {
            component.Silenced = true;
            return;
        }

        if (component.Enabled && component.Receives && component.Object.ActiveInHierarchy)
        {
            RunEnable(component);
        }
    }

    private static void RunEnable(Component component)
    {
        if (component.EnabledDelivered)
        {
            return;
        }

        // Pairs the hooks: OnEnabled is not repeated until RunDisable clears this flag. Setting it
        // before the call means a component that disables itself inside OnEnabled still gets
        // OnDisabled.
        component.EnabledDelivered = true;

        // A rectangle, a graphic or a layout group coming or going can change a UI layout.
        component.Object.Transform.MarkLayoutDirty();
        HookCalls.Call(component, static c => c.OnEnabled(), nameof(Component.OnEnabled));

        if (!component.FirstFrameDone && !component.FirstFrameQueued && component.Receives)
        {
            component.FirstFrameQueued = true;
            firstFrameQueue.Add(component);
        }
    }

    private static void RunDisable(Component component)
    {
        if (!component.EnabledDelivered)
        {
            return;
        }

        component.EnabledDelivered = false;
        component.Object.Transform.MarkLayoutDirty();
        HookCalls.Call(component, static c => c.OnDisabled(), nameof(Component.OnDisabled));
    }

    private static void ApplyActivity(SceneObject target, bool active)
    {
        // Stored before any hook runs, because ScheduleCreation's flush, RunCreation and the
        // children's hooks read it.
        target.ActiveInHierarchy = active;
        var components = target.ComponentList;
        // Indexed rather than foreach, since hooks run here may add components to this same list.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (active)
            {
                if (!component.Created)
                {
                    ScheduleCreation(component);
                }
                else if (component.Enabled && component.Receives)
                {
                    RunEnable(component);
                }
            }
            else
            {
                RunDisable(component);
                RoutineScheduler.StopAll(component);
            }
        }

        var children = target.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            var childActive = active && child.ActiveSelf;
            // A child that is off by its own flag is already inactive, so switching its parent
            // changes nothing below it and the branch is skipped.
            if (child.ActiveInHierarchy != childActive)
            {
                ApplyActivity(child, childActive);
            }
        }
    }

    private static void DestroyComponentNow(Component component)
    {
        RunDisable(component);
        RoutineScheduler.StopAll(component);
        if (component.Created && !component.Silenced)
        {
            HookCalls.Call(component, static c => c.OnDestroyed(), nameof(Component.OnDestroyed));
        }

        // Cleared only after the hooks, so OnDisabled and OnDestroyed still run on a live
        // component that is attached to its object.
        component.IsAlive = false;
        component.Object.ComponentList.Remove(component);
        listsHaveDead = true;
    }

    private static void MarkPending(SceneObject target)
    {
        target.IsDestroyPending = true;
        foreach (var child in target.Transform.ChildList)
        {
            MarkPending(child.Object);
        }
    }

    private static void DisableSubtree(SceneObject target)
    {
        foreach (var component in target.ComponentList.ToArray())
        {
            RunDisable(component);
            RoutineScheduler.StopAll(component);
        }

        foreach (var child in target.Transform.ChildList.ToArray())
        {
            DisableSubtree(child.Object);
        }
    }

    private static void DestroySubtreeHooks(SceneObject target)
    {
        foreach (var component in target.ComponentList.ToArray())
        {
            if (component.IsAlive && component.Created && !component.Silenced)
            {
                HookCalls.Call(component, static c => c.OnDestroyed(), nameof(Component.OnDestroyed));
            }
        }

        foreach (var child in target.Transform.ChildList.ToArray())
        {
            DestroySubtreeHooks(child.Object);
        }
    }

    private static void KillSubtree(SceneObject target)
    {
        target.IsAlive = false;
        target.ActiveInHierarchy = false;
        foreach (var component in target.ComponentList)
        {
            component.IsAlive = false;
            // DisableSubtree already stopped the routines; this second stop catches those started
            // since then by OnDisabled or OnDestroyed hooks.
            RoutineScheduler.StopAll(component);
        }

        foreach (var child in target.Transform.ChildList)
        {
            KillSubtree(child.Object);
        }
    }

    private static void CompactLists()
    {
        if (!listsHaveDead)
        {
            return;
        }

        EveryFrame.RemoveAll(IsDead);
        Gui.RemoveAll(IsDead);
        listsHaveDead = false;
    }

    private static (bool EveryFrame, bool Gui) Overrides(Type type)
    {
        if (!OverrideCache.TryGetValue(type, out var overrides))
        {
            overrides = (Declares(type, nameof(Component.OnEveryFrame)), Declares(type, nameof(Component.OnGui)));
            OverrideCache[type] = overrides;
        }

        return overrides;

        // GetMethod finds the most derived version of the hook, so its declaring type is Component
        // only when no class in between overrides it. A type that inherits an override from its
        // own base class therefore counts too.
        static bool Declares(Type type, string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }
}
