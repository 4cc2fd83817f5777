using Platform.Tests;

namespace App.Tests;

/// <summary>A test on the real garage, booted from the real build.</summary>
public abstract class GarageTest : RuntimeTest
{
    protected GarageTest(bool refinishFlow = false)
    {
        Game.GameStatics.Reset();
        Garage = new GarageDriver(Host);
        Garage.Boot(refinishFlow);
    }

    protected GarageDriver Garage { get; }
}
