/*
 * Turns typed event calls into a name and a field dictionary for the recorder, and answers typed
 * reads from a store of remote values. Each event method takes the shared dictionary from Fields,
 * adds its own entries and passes it to Send. OnCreate runs Initialize, which fills the remote
 * store and sets RemoteDataStatus; until then the getters give the caller's defaults unless
 * SetRemoteValue has added something. The getters look a key up through TryGet and convert
 * whatever type they find, going through invariant text when there is no direct case for it.
 */
using System.Globalization;
using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// The template's facade for analytics events and remote values. Events go to the publisher's
/// recorder; remote values are read from the publisher's remote configuration when the module is
/// initialised and converted with fixed rules of the invariant culture, each getter answering the
/// caller's default when the key is absent or holds nothing usable.
/// </summary>
public partial class AnalyticsModule : Component
{
    /// <summary>
    /// Keys compare ordinally, so they are case-sensitive. Values keep the type they arrived with,
    /// and conversion happens at each read.
    /// </summary>
    private readonly Dictionary<string, object?> remoteData = new(StringComparer.Ordinal);
    private readonly NumberFormatInfo remoteDataParser = NumberFormatInfo.InvariantInfo;

    // The event fields, reused from call to call: events are sent one at a time on the main thread.
    private readonly Dictionary<string, object?> eventFields = new(StringComparer.Ordinal);

    public enum OnlineStatus
    {
        Pending = 0,
        Failure = 1,
        Success = 2,
    }

    public OnlineStatus RemoteDataStatus { get; private set; } = OnlineStatus.Pending;

    /// <summary>
    /// This flag and the five after it are constant, so code that branches on them takes the
    /// disabled path.
    /// </summary>
    public bool RumboSDKEnabled => false;

    public bool SocialSDKEnabled => false;

    public bool CloudSDKEnabled => false;

    public bool MetricsSDKEnabled => false;

    public bool ZNUSDKEnabled => false;

    public bool OsselSDKEnabled => false;

    public void LevelStartedEvent(Progression progression) => SendProgression("level_started", progression);

    public void LevelFailedEvent(Progression progression) => SendProgression("level_failed", progression);

    public void LevelCompletedEvent(Progression progression) => LevelCompletedEventInternal(progression, true);

    public void LevelSkippedEvent(Progression progression) => SendProgression("level_skipped", progression);

    public void TutorialCompletedEvent(int step, Parameter[]? parameters) => SendTutorial(step, parameters);

    public void TutorialCompletedEvent(string step, Parameter[]? parameters) => SendTutorial(step, parameters);

    public void TransactionEvent(string source, string currencyType, int level, long transactionAmount, long finalCurrency, string eventName, string unlockedItemID) =>
        TransactionEventInternal(source, currencyType, level, transactionAmount, finalCurrency, eventName, unlockedItemID, true);

    public void UpgradePurchasedEvent(string upgrade, int upgradeLevel, int level, string currencyType, long cost, long finalCurrency)
    {
        var fields = Fields(null);
        fields["upgrade"] = upgrade;
        fields["upgrade_level"] = upgradeLevel;
        fields["level"] = level;
        fields["currency_type"] = currencyType;
        fields["cost"] = cost;
        fields["final_currency"] = finalCurrency;
        Send("upgrade_purchased", fields);
    }

    public void ContentUnlockedEvent(string content, int numberOfUnlocks, int level, Parameter[]? parameters)
    {
        // The caller's parameters go in first and the fixed fields after them, so a parameter
        // named "level" is overwritten by the level argument.
        var fields = Fields(parameters);
        fields["content"] = content;
        fields["number_of_unlocks"] = numberOfUnlocks;
        fields["level"] = level;
        Send("content_unlocked", fields);
    }

    public void CustomEvent(string eventName, int level, Parameter[]? parameters) => CustomEventInternal(eventName, level, parameters, true);

    /// <summary>Reads the remote values afresh; the status says whether that worked.</summary>
    internal void Initialize()
    {
        // Reset first, so that a load that throws leaves Pending behind rather than the result of
        // an earlier run.
        RemoteDataStatus = OnlineStatus.Pending;
        RemoteDataStatus = Platform.Analytics.RemoteValues.Load(remoteData) ? OnlineStatus.Success : OnlineStatus.Failure;
    }

    public string GetRemoteStringValue(string key, string defaultValue) =>
        TryGet(key, out var value) ? TextOf(value) : defaultValue;

    /// <summary>
    /// Tries an int, then a float, then the value's text as an int and last as a float. Other
    /// types, such as long or double, take the text route.
    /// </summary>
    public int GetRemoteIntValue(string key, int defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        switch (value)
        {
            case int whole:
                return whole;
            case float single:
                return Rounded(single, defaultValue);
        }

        var text = TextOf(value);
        // Tried before the float parse because a float cannot hold every int: "16777217" is exact
        // here but would become 16777216 as a float.
        if (int.TryParse(text, NumberStyles.Integer, remoteDataParser, out var parsed))
        {
            return parsed;
        }

        // Catches text such as "3.7", which gives 4, or "1e3", which gives 1000. Text that is no
        // number gives the default.
        return float.TryParse(text, NumberStyles.Float, remoteDataParser, out var real) ? Rounded(real, defaultValue) : defaultValue;
    }

    public float GetRemoteFloatValue(string key, float defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        // An int beyond about 16.7 million may lose its last digits when widened to float.
        return value switch
        {
            int whole => whole,
            float single => single,
            _ => float.TryParse(TextOf(value), NumberStyles.Float, remoteDataParser, out var parsed) ? parsed : defaultValue,
        };
    }

    public bool GetRemoteBoolValue(string key, bool defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        // The default serves only a missing or null value. Present text gives true for "true" in
        // any casing or for "1", and false for anything else.
        return value switch
        {
            bool flag => flag,
            int whole => whole != 0,
            float single => single != 0f,
            _ => TextOf(value) is var text && (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase) || text == "1"),
        };
    }

    /// <summary>For the host and tests: a remote value put into the store by hand.</summary>
    internal void SetRemoteValue(string key, object? value) => remoteData[key] = value;

    protected override void OnCreate() => Initialize();

    private void LevelCompletedEventInternal(Progression progression, bool sendOsselEvent)
    {
        _ = sendOsselEvent;
        SendProgression("level_completed", progression);
    }

    private void TransactionEventInternal(string source, string currencyType, int level, long transactionAmount, long finalCurrency, string eventName, string unlockedItemID, bool sendOsselEvent)
    {
        _ = sendOsselEvent;
        var fields = Fields(null);
        fields["source"] = source;
        fields["currency_type"] = currencyType;
        fields["level"] = level;
        fields["transaction_amount"] = transactionAmount;
        fields["final_currency"] = finalCurrency;
        fields["event_name"] = eventName;
        fields["unlocked_item_id"] = unlockedItemID;
        Send("transaction", fields);
    }

    private void CustomEventInternal(string eventName, int level, Parameter[]? parameters, bool sendOsselEvent)
    {
        _ = sendOsselEvent;
        var fields = Fields(parameters);
        fields["level"] = level;
        // A null or empty name is recorded as "custom", so the event still goes out.
        Send(string.IsNullOrEmpty(eventName) ? "custom" : eventName, fields);
    }

    private void SendProgression(string eventName, Progression progression)
    {
        var fields = Fields(null);
        progression.AddTo(fields);
        Send(eventName, fields);
    }

    /// <summary>
    /// Takes object so that both public overloads share it; the step is recorded as an int or a
    /// string, as the caller gave it.
    /// </summary>
    private void SendTutorial(object step, Parameter[]? parameters)
    {
        var fields = Fields(parameters);
        fields["step"] = step;
        Send("tutorial_completed", fields);
    }

    /// <summary>
    /// Hands out the one shared dictionary, emptied of the previous event. Callers must finish and
    /// send it before anything calls this again, or the fields of two events would mix.
    /// </summary>
    private Dictionary<string, object?> Fields(Parameter[]? parameters)
    {
        eventFields.Clear();
        if (parameters is not null)
        {
            foreach (var parameter in parameters)
            {
                parameter.AddToDictionary(eventFields);
            }
        }

        return eventFields;
    }

    private static void Send(string eventName, Dictionary<string, object?> fields) => Platform.Analytics.AnalyticsRecorder.Record(eventName, fields);

    private bool TryGet(string key, out object value)
    {
        // A stored null counts as absent, so a getter that sees true here can rely on a value that
        // is not null.
        if (key is not null && remoteData.TryGetValue(key, out var found) && found is not null)
        {
            value = found;
            return true;
        }

        value = null!;
        return false;
    }

    /// <summary>A value's own text, numbers always in the invariant culture whatever the machine's.</summary>
    private string TextOf(object value) => value switch
    {
        string text => text,
        IFormattable formattable => formattable.ToString(null, remoteDataParser),
        _ => value.ToString() ?? "",
    };

    /// <summary>The nearest int, ties to even; a value that is not finite or beyond the int range gives the default.</summary>
    private static int Rounded(float value, int defaultValue)
    {
        // Ties go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        var rounded = Math.Round((double)value, MidpointRounding.ToEven);
        // The range is compared in double, which holds both int limits exactly. 2147483648 is one
        // too large and gives the default, as do NaN and the infinities, which float parsing
        // accepts as text.
        return double.IsFinite(rounded) && rounded >= int.MinValue && rounded <= int.MaxValue ? (int)rounded : defaultValue;
    }
}
