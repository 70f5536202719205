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

    [Fact]
    public void Each_stroke_shows_what_is_left_on_its_button()
    {
        using var play = InEditor("TerrainTab", ("TerrainSand", 3), ("TerrainGrass2", 4));
        play.Tap("TerrainSand");
        play.Paint(0, -14);
        play.Paint(1, -14);
        var left = Editor.instantiatedEnvironmentItem.ConvertAll(button => (button.reference!.name, button.quantity.Text));
        Assert.Contains(("TerrainSand", "1"), left);
        Assert.Contains(("TerrainGrass2", "4"), left);
    }

    /// <summary>Each stroke builds the ground near it again in the room of what it replaces, which must keep nothing of that.</summary>
    [Fact]
    public void Ground_painted_and_then_erased_is_drawn_as_it_was()
    {
        using var play = InEditor("TerrainTab", ("TerrainSand", 5));
        play.LookAt(0, -14);
        play.Step(60);
        var before = Ground(play);
        play.Tap("TerrainSand");
        play.Drag(play.PixelOf(-2, -14), play.PixelOf(2, -14));
        Assert.NotEqual(before, Ground(play));
        play.Tap("Eraser");
        play.Drag(play.PixelOf(-2, -14), play.PixelOf(2, -14));
        Assert.Equal(before, Ground(play));
    }

    /// <summary>The minimap lists its shallows again while its camera stands still, which a stroke on the coast must not keep.</summary>
    [Fact]
    public void Land_painted_on_the_coast_reshapes_the_minimaps_shallows_though_its_camera_came_back()
    {
        using var play = Playthrough.AfterTutorial();
        Item("TerrainSand").globalCount = 5;
        play.Step(600);
        var before = TextureShallows(play);
        Assert.NotEmpty(before);
        Assert.Equal(before, TextureShallows(play));
        play.OpenIslandEditor();
        play.Tap("TerrainTab");
        play.Tap("TerrainSand");
        play.LookAt(0, -14);
        play.Drag(play.PixelOf(-2, -14), play.PixelOf(2, -14));
        play.LeaveIslandEditor();
        play.Step(60);
        Assert.NotEqual(before, TextureShallows(play));
    }

    /// <summary>The corners of the shallows that the next frame's list draws on textures, such as the minimap's.</summary>
    static string TextureShallows(Playthrough play)
    {
        play.Step(1);
        play.Runtime.Enter();
        var list = new DrawList();
        Graphics.Draw(list);
        var (text, onTexture) = (new System.Text.StringBuilder(), false);
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind == DrawKind.Target)
                onTexture = command.Sprite is not null;
            if (!onTexture || command.Kind != DrawKind.Triangles || command.Sprite!.Name != "shallows")
                continue;
            foreach (var corner in list.CornersOf(command))
                text.Append($"{corner.Position.X:0.0},{corner.Position.Y:0.0},{corner.Uv.X:0.00};");
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>
    /// What one frame's list draws, corner by corner, but for what the swell moves from frame to frame: the foam's places and
    /// the bands of the shallows.
    /// </summary>
    static string Ground(Playthrough play)
    {
        play.Runtime.Enter();
        var list = new DrawList();
        Graphics.Draw(list);
        var text = new System.Text.StringBuilder();
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind != DrawKind.Triangles)
                continue;
            var name = command.Sprite!.Name;
            text.Append(name).Append(':');
            foreach (var corner in list.CornersOf(command))
            {
                if (name != "foam")
                    text.Append($"{corner.Position.X:0.0},{corner.Position.Y:0.0};");
                if (name != "shallows")
                    text.Append($"{corner.Uv.X:0.00},{corner.Uv.Y:0.00};");
            }
            text.AppendLine();
        }
        return text.ToString();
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
