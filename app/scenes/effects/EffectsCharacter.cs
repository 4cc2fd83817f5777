/*
 * Builds the character that stands in the effects browser from primitive shapes. Build creates the
 * display object, hangs the runner model under it, then gives the display an animator, a character
 * controller and the movement component that ties model, button and controller together. The
 * animator sits on the display, so the clips reach the limbs by paths that start at the model's
 * name; renaming the model's parts means changing the paths in Idle and Run too.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Ui;
using Tools.Dev;

namespace App.Scenes.Effects;

/// <summary>
/// The display object: it stands on the browser's first position and carries the effects pack and
/// a small runner whose animator swings its legs and arms while it runs. Shown, the runner moves
/// with the movement axes; hidden, W, A, S and D slide the display object.
/// </summary>
public static class EffectsCharacter
{
    public const string ModelName = "Runner";

    public static (SceneObject Display, SceneObject Model) Build(Button characterButton)
    {
        var display = new SceneObject("Display");
        display.Transform.Position = AssetSceneManager.FirstPosition;
        var model = Runner(display);

        var animator = display.AddComponent<Animator>();
        animator.AddState("Idle", Idle());
        animator.AddState("Run", Run());
        animator.AddBool(CharacterMovement.RunningParameter);
        // Both transitions watch the same bool: true leads from Idle to Run and false leads back,
        // so one parameter decides the state.
        animator.AddTransition("Idle", "Run", CharacterMovement.RunningParameter, true);
        animator.AddTransition("Run", "Idle", CharacterMovement.RunningParameter, false);

        // A height of 1.8 centred at 0.9 runs from 0 to 1.8, which puts the bottom of the
        // controller at the display's origin, level with the runner's feet.
        var controller = display.AddComponent<CharacterController>();
        (controller.Center, controller.Radius, controller.Height) = (new Vector3(0f, 0.9f, 0f), 0.35f, 1.8f);
        var movement = display.AddComponent<CharacterMovement>();
        (movement._characterModel, movement._characterButton, movement.controller) = (model, characterButton, controller);
        return (display, model);
    }

    private static SceneObject Runner(SceneObject display)
    {
        var shirt = SceneParts.Paint("Shirt", SceneParts.Hex("#3DA5D9"));
        var skin = SceneParts.Paint("Skin", SceneParts.Hex("#F1C27D"));
        var trousers = SceneParts.Paint("Trousers", SceneParts.Hex("#2E3A59"));
        var model = new SceneObject(ModelName, display);
        // The clips bob this inner object and leave the model's own transform alone, so the torso,
        // head and limbs rise together.
        var body = SceneParts.Empty("Body", model, Vector3.Zero);
        SceneParts.Solid("Torso", body, Meshes.RoundedBox(new Vector3(0.5f, 0.6f, 0.3f), 0.08f), new Vector3(0f, 1.2f, 0f), shirt);
        SceneParts.Solid("Head", body, Meshes.Sphere(0.2f), new Vector3(0f, 1.72f, 0f), skin);
        Limb("Left arm", body, new Vector3(-0.34f, 1.45f, 0f), 0.5f, 0.1f, shirt);
        Limb("Right arm", body, new Vector3(0.34f, 1.45f, 0f), 0.5f, 0.1f, shirt);
        // The hip is at 0.9 and the leg is 0.85 long, so the foot ends at 0.05, just above the
        // ground.
        Limb("Left leg", body, new Vector3(-0.13f, 0.9f, 0f), 0.85f, 0.12f, trousers);
        Limb("Right leg", body, new Vector3(0.13f, 0.9f, 0f), 0.85f, 0.12f, trousers);
        return model;
    }

    // A limb hangs from its joint, so turning the joint swings it.
    private static void Limb(string name, SceneObject body, Vector3 joint, float length, float thickness, Material material)
    {
        var pivot = SceneParts.Empty(name, body, joint);
        // The part's centre sits half a length below the pivot, so its top end meets the joint.
        // The corner radius stays under half the thickness: 0.1 gives 0.04 against 0.05.
        SceneParts.Solid(name + " part", pivot, Meshes.RoundedBox(new Vector3(thickness, length, thickness), thickness / 2.5f), new Vector3(0f, -length / 2f, 0f), material);
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", looping: true);
        clip.SetCurve($"{ModelName}/Body", "position.y", Curve((0f, 0f), (0.8f, 0.03f), (1.6f, 0f)));
        foreach (var limb in new[] { "Left arm", "Right arm", "Left leg", "Right leg" })
        {
            // The flat curves hold each limb at zero, so a leg that Run left in mid-swing hangs
            // straight again in Idle.
            clip.SetCurve($"{ModelName}/Body/{limb}", "rotation.x", Curve((0f, 0f), (1.6f, 0f)));
        }

        return clip;
    }

    private static AnimationClip Run()
    {
        var clip = new AnimationClip("Run", looping: true);
        // One cycle of 0.6 seconds holds two steps, so the body rises twice: it is lowest at 0,
        // 0.3 and 0.6, when the legs are furthest apart, and highest at 0.15 and 0.45, as they
        // pass each other. Every curve ends on its first value, so the loop closes without a jump.
        clip.SetCurve($"{ModelName}/Body", "position.y", Curve((0f, 0f), (0.15f, 0.06f), (0.3f, 0f), (0.45f, 0.06f), (0.6f, 0f)));
        clip.SetCurve($"{ModelName}/Body/Left leg", "rotation.x", Curve((0f, 35f), (0.3f, -35f), (0.6f, 35f)));
        clip.SetCurve($"{ModelName}/Body/Right leg", "rotation.x", Curve((0f, -35f), (0.3f, 35f), (0.6f, -35f)));
        // Each arm swings against the leg on its own side: at time 0 the left leg is at 35 degrees
        // and the left arm at -30.
        clip.SetCurve($"{ModelName}/Body/Left arm", "rotation.x", Curve((0f, -30f), (0.3f, 30f), (0.6f, -30f)));
        clip.SetCurve($"{ModelName}/Body/Right arm", "rotation.x", Curve((0f, 30f), (0.3f, -30f), (0.6f, 30f)));
        return clip;
    }

    private static AnimationCurve Curve(params (float Time, float Value)[] keys)
    {
        var curve = new AnimationCurve();
        foreach (var (time, value) in keys)
        {
            curve.AddKey(time, value);
        }

        return curve;
    }
}
