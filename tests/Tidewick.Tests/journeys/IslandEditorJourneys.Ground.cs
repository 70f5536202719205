namespace Tidewick.Tests;

public partial class IslandEditorJourneys
{
    [Fact]
    public void Painted_land_shows_at_once_though_the_camera_stood_still()
    {
        using var play = InEditor("TerrainTab", ("TerrainGrass2", 3));
        play.Tap("TerrainGrass2");
        play.LookAt(-6, -12);
        play.Step(60);
        var before = Jungle(play);
        Assert.Equal(before, Jungle(play));

        play.Drag(play.PixelOf(-6, -11), play.PixelOf(-6, -14));
        var after = Jungle(play);
        Assert.True(after > before, $"{before} then {after}");
    }

    /// <summary>The corners of the jungle's pattern in one frame's list.</summary>
    static int Jungle(Playthrough play)
    {
        play.Runtime.Enter();
        var list = new DrawList();
        Graphics.Draw(list);
        var corners = 0;
        foreach (ref readonly var command in list.Commands)
            corners += command.Kind == DrawKind.Triangles && command.Sprite!.Name == "jungle" ? command.VertexCount : 0;
        return corners;
    }
}
