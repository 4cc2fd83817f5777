using System.Numerics;
using Game.Workshop;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scenes;
using static App.Scenes.SceneParts;

namespace App.Scenes.Garage;

/// <summary>
/// The garage: four cars on turntables under one row object, the camera, the wheelchair, the
/// decal quad and the canvas, with the director wired to all of them. The scene's name picks the
/// body flow: "TovikScene" paints, "TovikScene 1" refinishes.
/// </summary>
public static class GarageScene
{
    public const string PaintFlowName = "TovikScene";
    public const string RefinishFlowName = "TovikScene 1";

    /// <summary>Degrees of nose-up rake the body takes when its wheels go back on.</summary>
    public const float BodyTilt = -3f;

    /// <summary>The garage as a build-list entry; its meshes and textures are made while it loads.</summary>
    public static SceneDefinition Definition(string name) =>
        new(name, prepared => Build(prepared as GarageAssets ?? new GarageAssets()), progress => new GarageAssets(progress));

    public static void Build(GarageAssets assets)
    {
        var camera = GarageWorld.BuildCamera();
        GarageWorld.BuildRoom();

        var garage = new SceneObject("Garage");
        var controller = garage.AddComponent<CarSelectionController>();
        garage.AddComponent<SwipeController>();
        var director = garage.AddComponent<CarSelect>();
        controller._carSelect = director;
        director.cam = camera;
        AddBehaviourlessParts(garage);

        BuildCarousel(director, assets);
        BuildPainting(director);
        var decalQuad = BuildDecalQuad(director, assets);
        BuildWheelchair(director, assets);
        var track = TrackBuilder.Build(director, assets);
        foreach (var car in director.carList)
        {
            car.AddComponent<CollisionController>()._trackFollower = TrackBuilder.AddFollower(car, track, 0f);
        }

        BuildStencilMaterials(director, assets);
        var ui = GarageUi.Build(director);

        // The decal quad belongs to the paint step: it is there while the paint UI is.
        var quadStep = garage.AddComponent<ShownWith>();
        quadStep.Group = director.paintCarUI.Transform;
        quadStep.Target = decalQuad;
        var booth = garage.AddComponent<ShownWith>();
        booth.Group = director.carBodyScroll.Transform;
        booth.Slides = true;
        var boothCamera = GarageWorld.BuildBoothCamera();
        booth.Target = boothCamera.Object;
        ui.Oriented.View(boothCamera, GarageLayout.BoothViewport, GarageLayout.LandscapeBoothViewport);
        ui.BoothWindow.GetComponent<ViewportFrame>()!.Camera = boothCamera;
        var caption = garage.AddComponent<ShownWith>();
        caption.Group = director.carBodyScroll.Transform;
        caption.Slides = true;
        caption.Target = ui.BoothWindow;
        director.paintSettingsObject.AddComponent<PaintingTool>().Decal = director.decalColor;
        TrackBuilder.BuildCoins(ui.CoinLabel);

        // Added last, so it frames the cars where their followers have put them this frame.
        garage.AddComponent<RaceCamera>().Director = director;
        Log.Info($"Garage '{SceneFlow.ActiveSceneName}' built.");
    }

    /// <summary>Parts of the garage that carry no behaviour of their own, kept so the garage holds every one of its components.</summary>
    private static void AddBehaviourlessParts(SceneObject garage)
    {
        garage.AddComponent<AttachCar>();
        garage.AddComponent<AttachCarController>();
        garage.AddComponent<AttachCarIdleState>();
        garage.AddComponent<AttachPartSelectedState>();
        garage.AddComponent<AttachPartState>();
        garage.AddComponent<DetachPartSelectedState>();
        garage.AddComponent<DetachPartState>();
        garage.AddComponent<PaintColorSelectedState>();
        garage.AddComponent<Painting>();
        garage.AddComponent<PaintingColorSwipeState>();
        garage.AddComponent<PaintingController>();
        garage.AddComponent<PaintingIdleState>();
        garage.AddComponent<PaintingState>();
    }

    private static void BuildCarousel(CarSelect director, GarageAssets assets)
    {
        var row = new SceneObject("Cars");
        row.Transform.Position = GarageLayout.RowPosition;
        director.carsParentObject = row;
        var turntable = new[] { Paint("Turntable", Palette.Turntable), Paint("Turntable rim", Palette.TurntableRing) };
        var away = row.AddComponent<OtherCarsAway>();
        away.Director = director;
        for (var i = 0; i < CarStyle.Carousel.Length; i++)
        {
            var place = GarageLayout.CarLocalPosition(i);
            var stand = Solid($"Turntable {i + 1}", row, assets.Turntable, place + new Vector3(0f, -0.06f, 0f), turntable).Object;
            var model = CarBuilder.Build(CarStyle.Carousel[i], row, place, assets);
            away.Add(model.Root, stand);
            var paintable = model.Body.AddComponent<PaintableSurface>();
            paintable.SeparateCharts = true;
            paintable.TextureSize = 512;
            var body = model.Body.AddComponent<CarBody>();
            body.plier = model.Plier.Transform;
            body.carBodyMeshRenderer = model.BodyRenderer;
            body.finalMat = assets.FinishedMaterial(i);
            body.stencilQuadParent = model.StencilStrip;
            body.decalProjector = model.DecalProjector;
            body.rotationValue = BodyTilt;
            var car = model.Root.AddComponent<Car>();
            car.wheels = model.Wheels;
            foreach (var wheelObject in model.Wheels)
            {
                var wheel = wheelObject.AddComponent<Wheel>();
                wheel.car = car;
                wheel._wheelMeshRenderer = wheelObject.GetComponent<MeshRenderer>()!;
            }

            director.carList.Add(model.Root);
        }
    }

    /// <summary>The brush the body colour buttons load; the first car's paintable body stands for the painted texture.</summary>
    private static void BuildPainting(CarSelect director)
    {
        director.decalColor = new SceneObject("Paint brush").AddComponent<PaintDecal>();
        director.decalColor.Radius = 0.03f;
        director.decalTexture = director.carList[0].GetComponentInChildren<PaintableSurface>()!;
    }

    /// <summary>The quad that, pressed and released, flies off and shows a decal on the front slot's car.</summary>
    private static SceneObject BuildDecalQuad(CarSelect director, GarageAssets assets)
    {
        var stand = Empty("Decal quad stand", null, Vector3.Zero);
        stand.SetActive(false);
        var quad = Solid("Decal quad", stand, assets.DecalMesh, GarageLayout.DecalQuadPosition, assets.DecalSticker).Object;
        quad.Transform.EulerAngles = GarageLayout.DecalQuadEuler;
        Box(quad, new Vector3(0.45f, 0.45f, 0.05f));
        var decal = quad.AddComponent<DecalQuad>();
        decal.decalColor = quad.AddComponent<PaintDecal>();
        var aim = Empty("Decal quad aim", null, GarageLayout.DecalProjectorPosition);
        aim.AddComponent<BonnetAim>().Director = director;
        var projector = Empty("Decal quad projector", aim, Vector3.Zero, GarageLayout.DecalProjectorEuler);
        projector.SetActive(false);
        var stamp = projector.AddComponent<DecalProjector>();
        stamp.Image = assets.DecalSticker.MainTexture;
        stamp.Size = GarageLayout.DecalWidth;
        decal.decalProjector = projector;
        return stand;
    }

    private static void BuildWheelchair(CarSelect director, GarageAssets assets)
    {
        var chair = Empty("Wheelchair", null, GarageLayout.WheelchairPosition, new Vector3(0f, -25f, 0f));
        chair.Transform.LocalScale = new Vector3(GarageLayout.WheelchairScale);
        chair.AddComponent<WheelChair>();
        var frame = Paint("Wheelchair frame", Palette.Steel);
        var seat = Paint("Wheelchair seat", SceneParts.Hex("#3A6EA5"));
        Solid("Seat", chair, Meshes.RoundedBox(new Vector3(0.55f, 0.08f, 0.5f), 0.03f), new Vector3(0f, 0.5f, 0f), seat);
        Solid("Back", chair, Meshes.RoundedBox(new Vector3(0.55f, 0.5f, 0.06f), 0.03f), new Vector3(0f, 0.78f, 0.24f), seat);
        foreach (var x in new[] { -0.33f, 0.33f })
        {
            var wheel = Solid("Big wheel", chair, Meshes.Torus(0.3f, 0.03f, 28, 8), new Vector3(x, 0.32f, 0.05f), frame);
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            Solid("Castor", chair, Meshes.Sphere(0.06f), new Vector3(x * 0.8f, 0.06f, -0.3f), frame);
        }

        director.wheelchairRocketPart = Part("Rocket", chair, new Vector3(-0.38f, RestY, 0.2f), 0.27f, 0.72f, k => Meshes.Cylinder(0.11f / k, 0.55f / k), Palette.Taillight);
        director.wheelchairGunPart = Part("Gun", chair, new Vector3(0.36f, RestY, 0f), 0.3f, 0.72f, k => Meshes.Box(new Vector3(0.1f, 0.1f, 0.5f) / k), Palette.Bumper);
    }

    /// <summary>Where a wheelchair part waits, in the chair's units: under the floor, out of sight.</summary>
    private const float RestY = -0.75f;

    /// <summary>
    /// A wheelchair part that waits under the floor and, raised the short way its button moves it
    /// (<paramref name="rise"/> along its own y), stands at <paramref name="fittedY"/> beside the
    /// chair's back where the wheel views see it: it sits in a mount scaled so that the rise
    /// covers that distance, its mesh made that much smaller.
    /// </summary>
    private static SceneObject Part(string name, SceneObject chair, Vector3 rest, float rise, float fittedY, Func<float, Mesh> mesh, Rgba colour)
    {
        var reach = (fittedY - rest.Y) / rise;
        var mount = Empty($"{name} mount", chair, rest);
        mount.Transform.LocalScale = new Vector3(reach);
        return Solid($"{name} part", mount, mesh(reach), Vector3.Zero, Paint(name, colour)).Object;
    }

    private static void BuildStencilMaterials(CarSelect director, GarageAssets assets)
    {
        director.bearStencilMat = assets.Stencils[0];
        director.crownStencilMat = assets.Stencils[1];
        director.lolStencilMat = assets.Stencils[2];
        director.xStencilMat = assets.Stencils[3];
        director.bearStencilQuadMat = new Material(assets.Stencils[0]);
        director.crownStencilQuadMat = new Material(assets.Stencils[1]);
        director.lolStencilQuadMat = new Material(assets.Stencils[2]);
        director.xStencilQuadMat = new Material(assets.Stencils[3]);
    }
}
