using System.Runtime.CompilerServices;

namespace Tidewick.Engine.Tests;

/// <summary>A list reuses the room of the listing before, which must neither show through nor hold on to what it drew.</summary>
public sealed class DrawListRoomTests
{
    static readonly Vertex[] Triangle =
    [
        new(new Vector2(0, 0), Vector2.Zero, Color.White), new(new Vector2(10, 0), Vector2.UnitX, Color.White),
        new(new Vector2(10, 10), Vector2.One, Color.White),
    ];

    static readonly Box Square = new(Vector2.Zero, new Vector2(10));

    /// <summary>A target, then so many sprites of a texture made here, which only the list then holds.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ListPictures(DrawList list, int sprites)
    {
        var picture = new RenderTexture(8, 8);
        list.BeginTarget(new RenderTexture(100, 100), Color.Black);
        for (var index = 0; index < sprites; index++)
            list.Sprite(picture, Matrix3x2.Identity, Square, Color.White);
        return new WeakReference(picture);
    }

    [Fact]
    public void A_command_listed_where_a_longer_listing_lay_carries_nothing_of_it()
    {
        var list = new DrawList();
        list.BeginTarget(new RenderTexture(100, 100), Color.Black);
        for (var index = 0; index < 4; index++)
            list.Triangles(Sprite.White, Matrix3x2.Identity, Triangle);
        list.Clear();
        list.BeginTarget(new RenderTexture(100, 100), Color.Black);
        list.Sprite(Sprite.White, Matrix3x2.Identity, Square, Color.Green);
        list.Sprite(Sprite.White, Matrix3x2.Identity, Square, Color.Blue);

        Assert.Equal(3, list.Commands.Length);
        foreach (var command in list.Commands[1..])
            Assert.Equal((DrawKind.Sprite, 0, 0, (KeptCorners?)null), (command.Kind, command.FirstVertex, command.VertexCount, command.Part));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(3)]
    public void Letting_go_of_the_room_lets_go_of_what_only_a_longer_listing_drew(int shorter)
    {
        // Sixteen commands fill the room that the list makes: a listing of fifteen keeps it, one of three gives it up.
        var list = new DrawList();
        var drawn = ListPictures(list, 15);
        list.Clear();
        ListPictures(list, shorter - 1);
        list.TrimExcess();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(drawn.IsAlive);
        Assert.Equal(shorter, list.Commands.Length);
    }
}
