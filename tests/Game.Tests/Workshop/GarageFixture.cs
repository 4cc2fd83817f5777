/*
 * Builds and wires the objects that the carousel and camera tests share, and hands them out as
 * properties. The constructor runs wholly inside one build scope, so the references are set before
 * the scope closes. It runs no frame itself: a test has to step the host once before it uses the
 * garage.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Tests.Workshop;

/// <summary>The smallest garage the carousel runs in: a controller, a director, four cars on a row and a camera.</summary>
public sealed class GarageFixture
{
    public GarageFixture()
    {
        using var scope = BuildScope.Begin();
        var row = new SceneObject("Cars");
        row.Transform.Position = new Vector3(0f, 0f, -5f);
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 1.8f, -10f);
        Controller = new SceneObject("Controller").AddComponent<CarSelectionController>();
        // Shares the controller's object, so the two components can be found from each other.
        Swipes = Controller.Object.AddComponent<SwipeController>();
        Director = new SceneObject("Director").AddComponent<CarSelect>();
        Controller._carSelect = Director;
        Director.carsParentObject = row;
        Director.cam = Camera;
        Director.carSelectButton = new SceneObject("Choice button").Transform;
        Director.selectCarUI = new SceneObject("Choice UI");
        Director.wheelchairPartScroll = new SceneObject("Wheelchair panel");
        for (var i = 0; i < 4; i++)
        {
            // Each car is a child of the row, so sliding the row moves all four together.
            var car = new SceneObject($"Car {i + 1}", row).AddComponent<Car>();
            // Places the cars at x = 0, 3, 6 and 9. The row positions expected in the carousel
            // tests follow from this spacing.
            car.Transform.LocalPosition = new Vector3(3f * i, 0f, 0f);
            // Both lists are filled in the same order, the director's with objects and Cars with
            // components, so Cars[i] is car number i + 1.
            Director.carList.Add(car.Object);
            Cars.Add(car);
        }
    }

    public Camera Camera { get; }

    public CarSelectionController Controller { get; }

    public SwipeController Swipes { get; }

    public CarSelect Director { get; }

    public List<Car> Cars { get; } = [];

    /// <summary>
    /// Read from the transform at each call, so it follows the row while it slides.
    /// </summary>
    public Vector3 RowPosition => Director.carsParentObject.Transform.Position;
}
