using Platform.Frame;
using Platform.Quality;

namespace TalloTemplateNamespace;

/// <summary>
/// Samples the frame rate every <c>_checkTime</c> seconds and steps the quality level down once
/// the average of more than <c>_totalCheckCount</c> samples is below <c>_lowFPSThreshold</c>.
/// A hosting game calls <see cref="Update"/> every frame with the current time.
/// </summary>
public static class AutoQualityDecreaser
{
    private static float _lowFPSThreshold = 30f;
    private static float _checkTime = 0.1f;
    private static float _totalCheckCount = 60f;
    private static float _totalFPS;
    private static float _addedFPS;
    private static float _timestamp;

    public static void Update(float t)
    {
        // Sampled on real frame time, and a frame without time (paused, or the first) is no
        // sample: its rate would be infinite and would hold the average up for good.
        if (Time.UnscaledDeltaTime <= 0f || !(t - _timestamp > _checkTime))
        {
            return;
        }

        _timestamp = t;
        CheckFPS();
    }

    internal static void Reset()
    {
        _lowFPSThreshold = 30f;
        _checkTime = 0.1f;
        _totalCheckCount = 60f;
        _totalFPS = 0f;
        _addedFPS = 0f;
        _timestamp = 0f;
    }

    private static void CheckFPS()
    {
        var average = GetAverageFPS(1f / Time.UnscaledDeltaTime);
        if (average < _lowFPSThreshold && _addedFPS > _totalCheckCount)
        {
            QualitySettings.DecreaseLevel(applyExpensiveChanges: true);
            _totalFPS = 0f;
            _addedFPS = 0f;
        }
    }

    private static float GetAverageFPS(float FPS)
    {
        _totalFPS += FPS;
        _addedFPS += 1f;
        return _totalFPS / _addedFPS;
    }
}
