using System.Numerics;
using Platform.Objects;
using Platform.Tweens;

namespace Game.Workshop;

public partial class CarSelect
{
    public const float ShownY = 0f;
    public const float HiddenY = -300f;
    public const float HiddenLowY = -370f;
    public const float ShownButtonScale = 0.7f;

    /// <summary>Opens the paint panel with its done and turn buttons.</summary>
    public void SetReadyToPaint()
    {
        bodyColorScroll.Transform.MoveY(ShownY, 1f);
        paintingDoneButton.Transform.ScaleTo(ShownButtonScale, 0.5f);
        rotateCarButton.Transform.ScaleTo(ShownButtonScale, 0.5f);
        paintCarUI.Transform.ScaleTo(1f, 0.5f);
    }

    /// <summary>Loads the brush with a palette colour; any number counts as a colour chosen.</summary>
    public void SelectBodyColorButton(int colorNum)
    {
        ChangeBodyColor(colorNum);
        isBodyColorSelected = true;
        paintSettingsObject.SetActive(true);
    }

    public void RotateCarButton()
    {
        if (Alive.Is(selectedCarBody))
        {
            selectedCarBody.Transform.TurnBy(180f, Axis.Y, 1f);
        }
    }

    /// <summary>Ends painting: the buttons and panel go, the body turns straight and jumps back to where it stood.</summary>
    public void PaintingDoneButton()
    {
        if (!Alive.Is(selectedCarBody))
        {
            return;
        }

        rotateCarButton.Transform.ScaleTo(0f, 0.5f);
        paintingDoneButton.Transform.ScaleTo(0f, 0.5f);
        bodyColorScroll.Transform.MoveY(HiddenY, 1f);
        selectedCarBody.Transform.LocalRotateTo(Vector3.Zero, 1f);
        paintCarUI.Transform.ScaleTo(0f, 0.5f);
        var home = selectedCarBody.GetComponent<CarBody>()!.initialBodyPos;
        selectedCarBody.Transform.LocalJumpTo(home, 1f, 1, 2f).OnComplete(() =>
        {
            SetCameraForWheelAttach();
            wheelColorScroll.Transform.MoveY(ShownY, 1f);
        });
    }

    /// <summary>Brings a refinished body back, along x and then down, and opens the wheel panel.</summary>
    public void SelectBodyButton()
    {
        if (!Alive.Is(selectedCarBody))
        {
            return;
        }

        var body = selectedCarBody.Transform;
        var carBody = selectedCarBody.GetComponent<CarBody>()!;
        body.MoveX(carBody.initialBodyPos.X, 2f).OnComplete(() =>
            body.MoveY(carBody.initialBodyPos.Y, 2f).OnComplete(() =>
            {
                carBodyScroll.Transform.MoveY(HiddenLowY, 1f);
                wheelColorScroll.Transform.MoveY(ShownY, 1f);
                carBody.plier.SetParent(null, keepWorldPose: true);
                carBody.plier.MoveY(10f, 1f);
                cam.Transform.MoveTo(RefinishedWheelView.Position, CameraMoveSeconds);
                cam.Transform.RotateTo(RefinishedWheelView.EulerAngles, CameraMoveSeconds);
            }));
    }

    /// <summary>Slides the taken body's stencil strip so the chosen image sits on the door.</summary>
    public void SelectStencilImageButton(float yPos)
    {
        if (!Alive.Is(selectedCarBody))
        {
            return;
        }

        selectedCarBody.GetComponent<CarBody>()!.stencilQuadParent.Transform.LocalMoveY(yPos, 0.5f);
        stencilDoneButton.Transform.ScaleTo(ShownButtonScale, 0.5f);
        stencilScroll.Transform.MoveY(HiddenLowY, 0.5f);
        stencilColorScroll.Transform.MoveY(ShownY, 0.5f);
    }

    /// <summary>Only hides the stencil colour panel: stencils have no colour of their own.</summary>
    public void SelectStencilColorButton() => stencilColorScroll.Transform.MoveY(HiddenLowY, 0.5f);

    public void StencilDoneButton()
    {
        if (!Alive.Is(selectedCar))
        {
            return;
        }

        selectedCar.Transform.TurnBy(90f, Axis.Y, 1f);
        SetCameraForWheelAttach();
        wheelColorScroll.Transform.MoveY(ShownY, 1f);
        stencilDoneButton.Transform.ScaleTo(0f, 0.5f);
        stencilScroll.Transform.MoveY(HiddenY, 1f);
    }

    private void ChangeBodyColor(int colorNumber)
    {
        if (GaragePalette.TryGet(colorNumber, out var colour))
        {
            decalColor.Color = colour;
        }
    }
}
