/*
 * Builds a scene with many kinds of component, replaces it, and checks through weak references
 * that the garbage collector can take all of them. The building sits in its own method, which
 * hands back only names and weak references, so the test itself keeps nothing alive.
 */
using System.Runtime.CompilerServices;
using Platform.Audio;
using Platform.Effects;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweens;
using Platform.Ui;

namespace Platform.Tests.Scenes;

/// <summary>Once a scene is replaced, no runtime registry may keep any of it alive.</summary>
public class UnloadedSceneTests : RuntimeTest
{
    [Fact]
    public void NothingOfAReplacedSceneStaysReachable()
    {
        SceneFlow.SetBuildList(new SceneDefinition("Level", () => { }), new SceneDefinition("Next", () => { }));
        SceneFlow.LoadNow(0);
        var built = BuildEveryKindOfComponent();
        // Frames run before the change so that the runtime has worked with the components it must
        // later let go.
        Host.Step(3);

        SceneFlow.Load(1);
        Host.Step(2);
        // The first pass finds dead objects and queues their finalizers; once those have run, the
        // second can free what they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Selecting the kinds makes a failure name what was kept.
        Assert.Empty(built.Where(w => w.Reference.IsAlive).Select(w => w.Kind));
    }

    /// <summary>
    /// Inlined, the locals could live on in the test's own frame and keep the objects reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Kind, WeakReference Reference)> BuildEveryKindOfComponent()
    {
        var root = new SceneObject("Level root");
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var light = new SceneObject("Light").AddComponent<DirectionalLight>();
        var renderer = new SceneObject("Box").AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box();
        var collider = renderer.Object.AddComponent<BoxCollider>();
        var canvas = Canvas.Create("Level canvas");
        var button = new SceneObject("Button").AddComponent<Button>();
        button.Transform.SetParent(canvas.Transform);
        var sound = new SceneObject("Sound").AddComponent<AudioSource>();
        var particles = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        var animator = new SceneObject("Animated").AddComponent<Animator>();
        renderer.Transform.MoveY(3f, 10f);
        // The collider is missing here because it sits on the box's object and moves with it.
        foreach (var child in new Component[] { camera, light, renderer, canvas, button, sound, particles, animator })
        {
            child.Transform.SetParent(root.Transform);
        }

        return [.. new Component[] { camera, light, renderer, collider, canvas, button, sound, particles, animator }
            .Select(c => (c.GetType().Name, new WeakReference(c)))
            .Append(("root object", new WeakReference(root)))];
    }
}
