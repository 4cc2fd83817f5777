namespace Platform.Frame;

/// <summary>The frame systems every runtime has, created fresh by <see cref="Runtime.Reset"/>.
/// Back ends add their own (drawing) after the reset.</summary>
internal static class BuiltInSystems
{
    public static void Install()
    {
        Rendering.RenderWorld.Reset();
        Audio.AudioSystem.Install();
        Runtime.AddSystem(FrameStage.Pointer, new Ui.UiSystem());
        Physics.PhysicsWorld.Install(); // after the UI system: collider picking reads the UI's claim on the pointer
        Runtime.AddSystem(FrameStage.Tweens, Tweens.TweenEngine.StartFresh());
        Effects.EffectsWorld.Reset();
        Runtime.AddSystem(FrameStage.Effects, new Effects.EffectsSystem());
        Runtime.AddSystem(FrameStage.Effects, new CameraRig.VirtualCameras.DriveSystem()); // after tweens and animators: a virtual camera moved this frame drives the camera this frame
        Runtime.AddSystem(FrameStage.Draw, new Ui.UiDrawSystem()); // first in the stage: a back end's drawing added after the reset shows what it painted
    }
}
