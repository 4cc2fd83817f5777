using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;

namespace Game.Workshop;

/// <summary>
/// The garage director: the carousel, the car choice, the camera presets, the body, wheel and
/// wheelchair work and the race. Its scene references are set by the garage's scene content; the
/// operations are split over the partial files by the part of the garage they serve.
/// </summary>
public partial class CarSelect : Component
{
    public const int FirstCarNumber = 1;
    public const int LastCarNumber = 4;

    public SceneObject carsParentObject = null!;
    public Camera cam = null!;
    public Transform carSelectButton = null!;
    public SceneObject stencilColorScroll = null!;
    public SceneObject bodyColorScroll = null!;
    public SceneObject stencilScroll = null!;
    public SceneObject wheelchairPartScroll = null!;
    public List<SceneObject> followerCars = [];
    public SceneObject raceButton = null!;
    public SceneObject paintingDoneButton = null!;
    public SceneObject stencilDoneButton = null!;
    public SceneObject rotateCarButton = null!;
    public SceneObject nextCarButton = null!;
    public SceneObject wheelchairRocketPart = null!;
    public SceneObject wheelchairGunPart = null!;
    public SceneObject paintSettingsObject = null!;
    public SceneObject selectCarUI = null!;
    public SceneObject decorationsUI = null!;
    public SceneObject paintCarUI = null!;
    public PaintDecal decalColor = null!;
    public PaintableSurface decalTexture = null!;
    public Material bearStencilQuadMat = null!;
    public Material crownStencilQuadMat = null!;
    public Material lolStencilQuadMat = null!;
    public Material xStencilQuadMat = null!;
    public Material bearStencilMat = null!;
    public Material crownStencilMat = null!;
    public Material lolStencilMat = null!;
    public Material xStencilMat = null!;
    public Transform loopTrackStartPoint = null!;
    public SceneObject carBodyScroll = null!;
    public List<SceneObject> carList = [];
    public List<Wheel> selectedWheelsList = [];
    public SceneObject? selectedCarBody;
    public SceneObject wheelColorScroll = null!;
    public int selectedCarNumber;
    public SceneObject? selectedCar;
    public int carNumber;
    public CarSelectionController _carSelectionController = null!;
    public bool isColorSelected;
    public bool isBodyColorSelected;

    protected override void OnCreate() => carNumber = FirstCarNumber;

    protected override void OnFirstFrame() => _carSelectionController = CarSelectionController.Instance!;
}
