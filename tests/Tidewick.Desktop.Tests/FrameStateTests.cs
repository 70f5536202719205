namespace Tidewick.Desktop.Tests;

/// <summary>The renderer's two lists, driven as its frames drive them, with steps that may ask for pictures to be freed.</summary>
public sealed class FrameStateTests
{
    static readonly Vector2 Small = new(1280, 720), Large = new(1920, 1080);

    sealed class Frames
    {
        readonly FrameState state = new();

        public Vector2 DisplaySize = Small;
        public int Listings;

        /// <summary>Whether the steps since the last list asked for a release.</summary>
        bool asked;

        bool List()
        {
            Listings++;
            (var due, asked) = (asked, false);
            return due;
        }

        /// <returns>Whether the frame freed the pictures that its list does not show.</returns>
        public bool AtOnce(bool stepsRelease = false)
        {
            asked |= stepsRelease;
            state.ListAtOnce(List, DisplaySize);
            return state.TakeRelease();
        }

        /// <inheritdoc cref="AtOnce"/>
        public bool Beside(bool stepsRelease = false, bool photo = false)
        {
            state.ListBeside(List, DisplaySize);
            var released = state.TakeRelease();
            // The steps run while the list is drawn; a photo that they take has the window draw the textures over the list.
            asked |= stepsRelease;
            if (photo)
                state.Overwritten();
            state.ListedNext(List(), DisplaySize);
            state.Swap();
            return released;
        }

        public void Photo() => state.Overwritten();
    }

    public static TheoryData<string> FramesAfterARelease => ["beside", "at once", "beside at a new size", "photo, beside", "photo, at once"];

    [Theory]
    [MemberData(nameof(FramesAfterARelease))]
    public void A_release_that_steps_beside_a_frame_ask_for_is_carried_out_once_by_the_next_frame_however_it_is_drawn(string next)
    {
        var frames = new Frames();
        Assert.False(frames.Beside(stepsRelease: true));

        if (next.StartsWith("photo", StringComparison.Ordinal))
            frames.Photo();
        if (next.EndsWith("new size", StringComparison.Ordinal))
            frames.DisplaySize = Large;
        Assert.True(next.EndsWith("at once", StringComparison.Ordinal) ? frames.AtOnce() : frames.Beside());

        Assert.False(frames.Beside());
        Assert.False(frames.AtOnce());
    }

    [Fact]
    public void A_frame_drawn_beside_lists_the_runtime_only_when_no_list_made_ahead_fits_it()
    {
        var frames = new Frames();
        frames.Beside();
        Assert.Equal(2, frames.Listings);
        frames.Beside();
        Assert.Equal(3, frames.Listings);

        frames.DisplaySize = Large;
        frames.Beside();
        Assert.Equal(5, frames.Listings);

        frames.AtOnce();
        frames.Beside();
        Assert.Equal(8, frames.Listings);

        // A photo that the steps take draws over the list just drawn, not over the one that they make.
        frames.Beside(photo: true);
        frames.Beside();
        Assert.Equal(10, frames.Listings);
        frames.Photo();
        frames.Beside();
        Assert.Equal(12, frames.Listings);
    }
}
