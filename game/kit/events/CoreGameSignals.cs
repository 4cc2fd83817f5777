using Platform.Logging;

namespace Game.Kit.GameSignals;

/// <summary>A placeholder for game-wide signals.</summary>
public class CoreGameSignals
{
    public void Test() => Log.Info("test");
}
