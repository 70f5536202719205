/*
 * Checks that a room builds its furnishings on entry, keeps the same ones while the avatar moves
 * about inside, and drops them on leaving.
 */
namespace Tidewick.Tests;

public sealed class RoomTests
{
    [Fact]
    public void A_room_is_furnished_once_while_the_avatar_is_in_it_and_leaving_lets_the_window_free_its_pictures()
    {
        using var play = Playthrough.AfterTutorial(seed: 5);
        play.GoToMap("SouthParadise");
        var room = Stage.All<OnHouseEnter>()[0];
        var inside = room.Owner.Position - 1.4f * Vector3.UnitZ;

        play.StandNear(inside);
        var furnishings = room.reference;
        Assert.True(furnishings.Exists());
        play.StandNear(inside + Vector3.UnitX);
        Assert.Same(furnishings, room.reference);

        // Clears any earlier request, so that the true below comes from leaving the room; reading
        // the request also resets it, hence the false after it.
        Graphics.TakeRelease();
        play.StandNear(new Vector3(0, 0, -2));
        Assert.False(furnishings.Exists());
        Assert.True(Graphics.TakeRelease());
        Assert.False(Graphics.TakeRelease());
    }
}
