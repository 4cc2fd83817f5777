/*
 * Checks that the collision relay passes on a contact only when the other object's layer is in the
 * matching mask. Each test builds two touching boxes inside a BuildScope, closes the scope, and
 * then steps the host so that physics can report the contact. Results are read from counters
 * raised by the callbacks, or from the error log.
 */
using System.Numerics;
using Game.Kit.Player.AgentComponents;
using Platform.Objects;
using Platform.Physics;
using Platform.Tests;
using Relay = Game.Kit.Player.AgentComponents.CollisionController;

namespace Game.Tests.Kit.Player;

public class CollisionRelayTests : RuntimeTest
{
    /// <summary>The relay's masks hold layer 8 only; a box on <paramref name="otherLayer"/> touches it, solid or as a trigger.</summary>
    [Theory]
    [InlineData(false, 8, 1, 0)]
    [InlineData(false, 9, 0, 0)]
    [InlineData(true, 8, 0, 1)]
    [InlineData(true, 9, 0, 0)]
    [InlineData(true, 31, 0, 0)]
    public void OnlyContactsWithObjectsOnTheMaskedLayersArePassedOn(bool trigger, int otherLayer, int collisions, int triggers)
    {
        // The lambdas below capture this tuple and raise its fields, so it can be compared whole
        // at the end.
        var heard = (Collisions: 0, Triggers: 0);
        using (BuildScope.Begin())
        {
            var relay = new SceneObject("player");
            relay.AddComponent<BoxCollider>();
            var controller = relay.AddComponent<Relay>();
            controller._collisionData = DataAsset.Create<CollisionData>(d =>
            {
                d._collisionMask = Layers.Of(8);
                d._triggerMask = Layers.Of(8);
            });
            // Solid and trigger contacts have separate masks and callbacks; counting both shows
            // that a contact raises its own callback and not the other.
            controller.onCollision = () => heard.Collisions++;
            controller.onTrigger = () => heard.Triggers++;

            var other = new SceneObject("other") { Layer = otherLayer };
            other.Transform.Position = new Vector3(0.5f, 0f, 0f);
            other.AddComponent<BoxCollider>().IsTrigger = trigger;
        }

        Host.Step(2);

        Assert.Equal((collisions, triggers), heard);
    }

    [Fact]
    public void EmptyCallbackListsAreSkipped()
    {
        using (BuildScope.Begin())
        {
            var relay = new SceneObject("player");
            relay.AddComponent<BoxCollider>();
            // The mask lets everything through, so the contact gets as far as the callback, which
            // is left unset here. With a narrower mask the test could pass without reaching it.
            relay.AddComponent<Relay>()._collisionData = DataAsset.Create<CollisionData>(d => d._collisionMask = Layers.Everything);
            new SceneObject("other").AddComponent<BoxCollider>();
        }

        Host.Step(2);

        Assert.Empty(Log.Errors);
    }
}
