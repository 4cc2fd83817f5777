/*
 * Turns one press on the body into a chain of tweens in which each stage starts when the one
 * before completes. The press registers the body with CarSelect as selectedCarBody, and
 * RunBodyFlow follows once the plier is down. CarSelect's done and body buttons later read
 * initialBodyPos to bring the body back, so it must be recorded before the body moves.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweens;

namespace Game.Workshop;

/// <summary>
/// The body of a carousel car. Its first accepted press punches it, brings its plier down onto it
/// and runs the body flow the garage's scene name picks: the paint flow jumps it towards the
/// camera, the refinish flow drives it off and gives it the finished material.
/// </summary>
public class CarBody : Component, ISelectable
{
    public const string PaintFlowScene = "TovikScene";
    public const string RefinishFlowScene = "TovikScene 1";
    public const float PlierGripY = 0.9f;

    /// <summary>
    /// Local position in the paint flow, world position in the refinish flow, matching the
    /// LocalJumpTo and the MoveX/MoveY that return the body.
    /// </summary>
    public Vector3 initialBodyPos;
    public Transform plier = null!;
    public MeshRenderer carBodyMeshRenderer = null!;
    public Material finalMat = null!;
    public SceneObject stencilQuadParent = null!;
    public SceneObject decalProjector = null!;
    public CarSelectionController _carSelectionController = null!;
    public float rotationValue;
    public bool isSelectable = true;

    public Transform Plier => plier;

    public SceneObject StencilQuad => stencilQuadParent;

    public SceneObject DecalProjector => decalProjector;

    public float RotationValue => rotationValue;

    protected override void OnFirstFrame() => _carSelectionController = CarSelectionController.Instance!;

    protected override void OnPointerPressed()
    {
        var carSelect = _carSelectionController.CarSelect;
        if (_carSelectionController.CurrentState != _carSelectionController.CarSelectedState
            || carSelect.isColorSelected || carSelect.isBodyColorSelected || !isSelectable)
        {
            return;
        }

        // Cleared before the tweens start, so a second press during the 0.5-second plier drop
        // cannot run the flow twice.
        isSelectable = false;
        carSelect.selectedCarBody = Object;
        Transform.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.6f, 1, 1f);
        // Parented so that the plier travels with the body in the moves that follow.
        plier.SetParent(Transform, keepWorldPose: true);
        plier.MoveY(PlierGripY, 0.5f).OnComplete(RunBodyFlow);
    }

    private void RunBodyFlow()
    {
        var carSelect = _carSelectionController.CarSelect;
        if (SceneFlow.ActiveSceneName == PaintFlowScene)
        {
            carSelect.SetCameraForPaint();
            initialBodyPos = Transform.LocalPosition;
            Transform.JumpTo(Transform.Position - new Vector3(0f, 0f, 1.5f), 1f, 1, 2f).OnComplete(() =>
            {
                // Detached before lifting: without a parent, the local height of 10 is a world
                // height and the plier no longer follows the body.
                plier.SetParent(null, keepWorldPose: true);
                plier.LocalMoveY(10f, 0.5f);
                carSelect.SetReadyToPaint();
            });
        }

        if (SceneFlow.ActiveSceneName == RefinishFlowScene)
        {
            initialBodyPos = Transform.Position;
            carSelect.carBodyScroll.Transform.MoveY(0f, 1f);
            // Up for 1 second, then sideways for 2, so the material changes about 3 seconds in,
            // with the body at x 5.
            Transform.MoveY(0.5f, 1f).OnComplete(() =>
                Transform.MoveX(5f, 2f).OnComplete(() =>
                    Object.GetComponent<MeshRenderer>()!.Material!.CopyPropertiesFrom(finalMat)));
        }
    }
}
