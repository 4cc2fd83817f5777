/*
 * Checks the value assets that tell listeners when they are set. The bool, float, string and
 * vector assets notify on every set, while the whole-number asset reports only a rise or a fall.
 * Kind wraps an asset type in untyped delegates so that one theory can run over several types. The
 * remaining tests cover listeners that change the subscriptions or set the value again during a
 * notification, which ValueAsset.MaxNotificationDepth keeps from nesting without end.
 */
using System.Numerics;
using Game.Kit.Values;
using Platform.Objects;
using Platform.Tests;

namespace Game.Tests.Kit.Values;

public class ValueAssetTests : RuntimeTest
{
    /// <summary>One asset kind under the same test: makes it, subscribes a recorder, sets a value, reads it.</summary>
    public sealed record Kind(string Name, Func<ValueAsset> Make, Action<ValueAsset, Action<object?>> Subscribe, Action<ValueAsset, object?> Set, Func<ValueAsset, object?> Get)
    {
        /// <summary>
        /// Gives each row a short, readable name in the test results.
        /// </summary>
        public override string ToString() => Name;
    }

    private static Kind Of<TAsset, T>()
        where TAsset : NotifyingValue<T>, new() =>
        new(
            typeof(TAsset).Name,
            () => DataAsset.Create<TAsset>(),
            (asset, record) => ((TAsset)asset).OnValueChanged += v => record(v),
            (asset, value) => ((TAsset)asset).Value = (T)value!,
            asset => ((TAsset)asset).Value);

    public static TheoryData<Kind, object?> EverySetNotifies => new()
    {
        { Of<BoolValueSO, bool>(), true },
        { Of<FloatValueSO, float>(), 2.5f },
        { Of<StringValueSO, string?>(), "ready" },
        { Of<StringValueSO, string?>(), null },
        { Of<Vector3ValueSO, Vector3>(), new Vector3(1, 2, 3) },
    };

    [Theory]
    [MemberData(nameof(EverySetNotifies))]
    public void EverySetStoresFirstThenNotifiesAlsoWithTheValueItAlreadyHolds(Kind kind, object? value)
    {
        var asset = kind.Make();
        var heard = new List<(object? Value, object? Stored)>();
        // The recorder reads the asset back during the notification, so a value stored only after
        // the listeners had run would show up as a mismatch.
        kind.Subscribe(asset, v => heard.Add((v, kind.Get(asset))));

        kind.Set(asset, value);
        kind.Set(asset, value);

        Assert.Equal([(value, value), (value, value)], heard);
    }

    /// <summary>
    /// Null means that the event must stay silent. In the last row the difference does not fit an
    /// int and would wrap to -1, so a direction found by subtracting would come out as a fall.
    /// </summary>
    [Theory]
    [InlineData(5, 5, null, null)]
    [InlineData(5, 7, 7, null)]
    [InlineData(7, -2, null, -2)]
    [InlineData(int.MinValue, int.MaxValue, int.MaxValue, null)]
    public void AWholeNumberTellsOnlyTheDirectionItWent(int from, int to, int? increased, int? decreased)
    {
        // The field is set directly, so the starting value raises no event.
        var asset = DataAsset.Create<IntValueSO>(a => a.m_value = from);
        var ups = new List<int>();
        var downs = new List<int>();
        asset.OnValueIncreased += ups.Add;
        asset.OnValueDecreased += downs.Add;

        asset.Value = to;

        Assert.Equal(increased is { } up ? [up] : [], ups);
        Assert.Equal(decreased is { } down ? [down] : [], downs);
        Assert.Equal(to, asset.Value);
    }

    [Fact]
    public void ANotificationCallsTheListItStartedWith()
    {
        var asset = DataAsset.Create<FloatValueSO>();
        var calls = new List<string>();
        Action<float> late = _ => calls.Add("late");
        Action<float> added = _ => calls.Add("added");
        // During the first round this listener removes late and adds added, yet late is still
        // called and added is not, because the round runs on the list as it was when it began.
        asset.OnValueChanged += _ =>
        {
            calls.Add("first");
            asset.OnValueChanged -= late;
            asset.OnValueChanged += added;
        };
        asset.OnValueChanged += late;

        asset.Value = 1f;
        Assert.Equal(["first", "late"], calls);

        calls.Clear();
        // The first listener adds added a second time here, but that copy would be heard only from
        // a third round on.
        asset.Value = 2f;
        Assert.Equal(["first", "added"], calls);
    }

    /// <summary>
    /// The whole-number asset is absent because setting it to the value it already holds raises
    /// nothing, so this loop could not start.
    /// </summary>
    public static TheoryData<Kind, object?> SetsBackTheSameValue => new()
    {
        { Of<BoolValueSO, bool>(), true },
        { Of<FloatValueSO, float>(), 0.5f },
        { Of<StringValueSO, string?>(), "loop" },
        { Of<Vector3ValueSO, Vector3>(), Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(SetsBackTheSameValue))]
    public void AListenerThatSetsTheValueBackStopsNestingWithOneWarning(Kind kind, object? value)
    {
        var asset = kind.Make();
        var notifications = 0;
        kind.Subscribe(asset, v =>
        {
            notifications++;
            kind.Set(asset, v);
        });

        kind.Set(asset, value);

        // Each notification sets the value again and so starts the next one, until the limit stops
        // it; the count therefore equals the limit.
        Assert.Equal(ValueAsset.MaxNotificationDepth, notifications);
        Assert.Equal(value, kind.Get(asset));
        Assert.Single(Log.WarningLines());
        Assert.Contains(kind.Name, Log.WarningLines()[0], StringComparison.Ordinal);

        // The guard unwinds: the next set notifies again from the top.
        notifications = 0;
        kind.Set(asset, value);
        Assert.Equal(ValueAsset.MaxNotificationDepth, notifications);
    }

    [Fact]
    public void ANumberThatAListenerKeepsRaisingStopsNestingAndKeepsTheLastValue()
    {
        var asset = DataAsset.Create<IntValueSO>();
        asset.OnValueIncreased += v => asset.Value = v + 1;

        asset.Value = 1;

        // Notification n hears n and sets n + 1. With a limit of 3 the listener would hear 1, 2
        // and 3 and set 4, which is stored but not announced, hence the limit plus one.
        Assert.Equal(ValueAsset.MaxNotificationDepth + 1, asset.Value);
        Assert.Single(Log.WarningLines());
    }
}
