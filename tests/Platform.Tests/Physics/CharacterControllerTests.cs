/*
 * Checks how a character controller falls, stops, slides and reports contacts when it is moved by
 * hand. Solid and Player build the scene, and their recorders write into one journal shared by the
 * test. Move changes the position and sets the contact flags at once, so many tests never step the
 * host. Collision and trigger hooks arrive only with Host.Step, so tests that read the journal
 * move first and then step.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class CharacterControllerTests : RuntimeTest
{
    /// <summary>
    /// Gap the controller keeps between its capsule and whatever stops it; the expected resting
    /// positions include it.
    /// </summary>
    private const float Skin = 0.01f;

    private readonly List<string> journal = [];

    [Fact]
    public void FallsFreelyThenRestsOnTheFloorAndStaysGroundedWalkingOnIt()
    {
        Solid("box 0,-0.5,0 size 40,1,40 layer 9 name Floor");
        var player = Player(new Vector3(0f, 3f, 0f));

        // In the air a move is made in full: one frame of gravity at 0.02 s.
        player.Move(new Vector3(0f, -9.81f * 0.02f, 0f));
        Assert.Equal(3f - 0.1962f, player.Transform.Position.Y, 5);
        Assert.False(player.IsGrounded);

        var frames = 0;
        // The count caps the loop, so a controller that never lands fails the assertion below
        // instead of hanging. From 2.8038, nine moves of 0.3 leave the feet at 0.1038 and the
        // tenth meets the floor.
        while (!player.IsGrounded && frames++ < 100)
        {
            player.Move(new Vector3(0f, -0.3f, 0f));
        }

        Assert.True(player.IsGrounded);
        Assert.Equal(MoveContacts.Below, player.LastContacts);
        Assert.Equal(Skin, player.Transform.Position.Y, 4);

        // Level moves keep the skin's gap, so nothing is pressed, yet the floor still counts as stood on.
        player.Move(new Vector3(1f, 0f, 0.5f));
        Assert.True(player.IsGrounded);
        Assert.Equal(1f, player.Transform.Position.X, 5);
        Assert.Equal(Skin, player.Transform.Position.Y, 4);
        Assert.Equal(0.5f, player.Transform.Position.Z, 5);
    }

    /// <summary>
    /// The expected values follow from a capsule of radius 0.5 and height 2 whose position is its
    /// feet. The wall at x 2 has its face at 1.5, so the feet stop at 1.5 - 0.5 - 0.01 = 0.99. The
    /// ceiling's underside is at y 3, so they stop at 3 - 2 - 0.01 = 0.99.
    /// </summary>
    [Theory]
    // what the move runs into, the move, the side it touches, where the feet end
    [InlineData("box 0,-0.5,0 size 4,1,4", 0f, -1f, 0f, MoveContacts.Below, 0f, 0.01f, 0f)]
    [InlineData("box 2,1,0 size 1,4,4", 1.5f, 0f, 0f, MoveContacts.Sides, 0.99f, 0.5f, 0f)]
    [InlineData("box 0,3.5,0 size 4,1,4", 0f, 1f, 0f, MoveContacts.Above, 0f, 0.99f, 0f)]
    [InlineData("sphere 1.5,1,0 r 0.5", 1f, 0f, 0f, MoveContacts.Sides, 0.49f, 0.5f, 0f)]
    [InlineData("capsule 0,1,1.5 r 0.5 h 2", 0f, 0f, 1f, MoveContacts.Sides, 0f, 0.5f, 0.49f)]
    public void StopsAtTheSkinOfWhatItRunsInto(string obstacle, float dx, float dy, float dz, MoveContacts side, float x, float y, float z)
    {
        Solid(obstacle);
        var player = Player(new Vector3(0f, 0.5f, 0f));

        var contacts = player.Move(new Vector3(dx, dy, dz));

        Assert.Equal(side, contacts);
        Assert.Equal(x, player.Transform.Position.X, 4);
        Assert.Equal(y, player.Transform.Position.Y, 4);
        Assert.Equal(z, player.Transform.Position.Z, 4);
    }

    [Fact]
    public void SlidesAlongAWallItMovesIntoAtAnAngle()
    {
        Solid("box 3,1,0 size 1,4,40 name Wall");
        var player = Player(new Vector3(0f, 0.5f, 0f));

        for (var i = 0; i < 30; i++)
        {
            player.Move(new Vector3(0.2f, 0f, 0.2f));
        }

        // The wall's face is at x 2.5: the capsule stops one radius and the skin short and keeps all its motion along z.
        Assert.Equal(2f - Skin, player.Transform.Position.X, 4);
        // Thirty moves of 0.2 add up to 6, so no motion along the wall was lost to the blocked x
        // part.
        Assert.Equal(6f, player.Transform.Position.Z, 4);
        Assert.Equal(MoveContacts.Sides, player.LastContacts);
    }

    [Fact]
    public void TriggersNeitherBlockNorGetMissed()
    {
        Solid("box 2,1,0 size 1,4,4 trigger name Gate");
        var player = Player(new Vector3(0f, 0f, 0f));

        // Ends at the centre of the gate, which spans x 1.5 to 2.5, so the step that follows finds
        // the overlap.
        player.Move(new Vector3(2f, 0f, 0f));
        Host.Step();

        Assert.Equal(2f, player.Transform.Position.X, 5);
        Assert.Equal(["1 Gate enter Player", "1 Player enter Gate"], journal);
    }

    [Fact]
    public void ContactsMadeWhileMovingGiveCollisionEntryOnceAtTheNextStep()
    {
        Solid("box 0,-0.5,0 size 40,1,40 layer 9 name Floor");
        // The wall spans y 0.1 to 5.1. Its underside clears the floor's top at 0, so the two
        // solids do not touch and add no lines of their own to the journal.
        Solid("box 3,2.6,0 size 1,5,40 layer 8 name Wall");
        var player = Player(new Vector3(0f, 0.1f, 0f));

        for (var frame = 0; frame < 20; frame++)
        {
            // The steady downward part presses on the floor in all 20 moves, yet the journal must
            // hold one floor entry per side.
            player.Move(new Vector3(0.2f, -0.1f, 0.1f));
            Host.Step();
        }

        // The floor is met on the first move, the wall once the capsule reaches x 1.99 (on the tenth move).
        Assert.Equal(
            ["1 Floor hit Player layer 0", "1 Player hit Floor layer 9", "10 Wall hit Player layer 0", "10 Player hit Wall layer 8"],
            journal);
    }

    [Fact]
    public void ADisabledControllerMovesFreelyThroughSolids()
    {
        Solid("box 2,1,0 size 1,4,4 name Wall");
        var player = Player(new Vector3(0f, 0.5f, 0f));
        player.Enabled = false;

        // The wall ends at x 2.5, so a capsule centred at x 4 has passed right through it.
        Assert.Equal(MoveContacts.None, player.Move(new Vector3(4f, 0f, 0f)));
        Assert.Equal(4f, player.Transform.Position.X, 5);
        Assert.False(player.IsGrounded);
    }

    /// <summary>
    /// The recorder sits on the collider's own object, where the contact hooks are delivered, and
    /// must be given the shared journal because it otherwise writes to a list of its own.
    /// </summary>
    private void Solid(string description) =>
        ShapeBuilder.Create(description).Object.AddComponent<ContactRecorder>().Journal = journal;

    /// <summary>
    /// Places the object before the controller is added; the name Player is what the journal lines
    /// show.
    /// </summary>
    private CharacterController Player(Vector3 feet)
    {
        var player = new SceneObject("Player");
        player.Transform.Position = feet;
        player.AddComponent<ContactRecorder>().Journal = journal;
        return player.AddComponent<CharacterController>();
    }
}
