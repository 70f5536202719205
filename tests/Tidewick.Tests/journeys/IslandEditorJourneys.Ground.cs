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

    /// <summary>
    /// A stroke measures the ground again only near the cells it changed, which must leave it as the same ground built afresh
    /// lays it: sand laid into the sea in rows and lone cells and taken out again, a cell that bends the coast of the next patch
    /// without touching its corners, and a block of grass laid on the sand, which hides the sand beneath, and broken again;
    /// paving and grass laid in the sea near the edges of patches, whose shallows and corals reach across them; the island's
    /// only hill, laid in the sea, which the coats beneath learn of only through the coats above them, and taken away again,
    /// which leaves the hills nothing to draw where they drew it; a lone cell taken out of the sea too far from the rest of its
    /// patch's coast to find any; and meadow laid beside jungle, which it then runs under.
    /// </summary>
    [Fact]
    public void Ground_after_strokes_is_drawn_as_the_same_ground_built_afresh()
    {
        using var play = InEditor("TerrainTab", ("TerrainSand", 16), ("TerrainGrass2", 10), ("TerrainGrass", 4), ("TerrainParkTile", 10),
            ("TerrainSlope", 3));
        play.LookAt(0, -14);
        play.Step(60);
        (string Tool, float X, float Y, float ToX)[] strokes =
        [
            ("TerrainSand", 0, -14, 3), ("TerrainSand", 0, -15, 3), ("TerrainSand", -5, -16, -5), ("TerrainSand", 7, -14, 7),
            ("TerrainSand", 6, -14, 6), ("TerrainSand", 6, -15, 6),
            ("Eraser", 1, -14, 1), ("TerrainGrass2", 2, -14, 3), ("TerrainGrass2", 2, -15, 3), ("Eraser", 3, -14, 3),
            ("TerrainSand", 1, -14, 1), ("Eraser", 0, -15, 2), ("TerrainGrass2", -6, -12, -6),
            ("TerrainParkTile", -7, -14, -6), ("TerrainGrass2", 10, -15, 11), ("TerrainGrass", 2, -17, 3), ("TerrainParkTile", 7, -14, 12),
            ("TerrainSlope", -5, -11, -3), ("Eraser", -5, -11, -3), ("TerrainSand", -12, -30, -12), ("TerrainSand", -1, -30, -1),
            ("Eraser", -1, -30, -1), ("TerrainGrass2", -3, -12, -3), ("TerrainGrass", -2, -12, -2),
        ];
        string? held = null;
        foreach (var (tool, x, y, toX) in strokes)
        {
            // Tapping the tool in hand again would put it down.
            if (tool != held)
                play.Tap(held = tool);
            play.LookAt(x, y);
            play.Drag(play.PixelOf(x, y), play.PixelOf(toX, y));
            play.Step(2);
            Assert.Equal(Afresh(), Drawn());
        }

        string Drawn() => Listed(play, [.. Stage.All<ShallowsRenderer>(), .. Stage.All<StrewRenderer>(), .. Stage.All<CoatRenderer>()]);

        string Afresh() => Listed(play, [
            .. Stage.All<ShallowsRenderer>().Select(kept =>
                new ShallowsRenderer { Bands = kept.Bands, Watched = kept.Watched, Covers = kept.Covers }),
            .. Stage.All<StrewRenderer>().Select(kept => new StrewRenderer
                { Watched = kept.Watched, Covers = kept.Covers, StrewingAt = kept.StrewingAt, LooksWithin = kept.LooksWithin }),
            .. Stage.All<CoatRenderer>().Select(kept => new CoatRenderer
            {
                Pattern = kept.Pattern, Rim = kept.Rim, Banks = kept.Banks, Watched = kept.Watched, Covers = kept.Covers, Above = kept.Above,
            }),
        ]);
    }

    /// <summary>
    /// A node of the shallows lies by its distance from the nearest point of any coast, up to the bands' width: what a build
    /// measures from the points that it gathers near each patch and each row of nodes must be what all the points of the map
    /// give, on the island as loaded and after strokes that are measured again near them.
    /// </summary>
    [Fact]
    public void Shallows_lie_by_the_distance_from_the_nearest_point_of_any_coast()
    {
        using var play = InEditor("TerrainTab", ("TerrainSand", 6));
        play.LookAt(0, -14);
        play.Step(60);
        Assert.Equal("", Misplaced(play));
        play.Tap("TerrainSand");
        play.Drag(play.PixelOf(0, -14), play.PixelOf(3, -14));
        play.LookAt(-6, -16);
        play.Drag(play.PixelOf(-6, -16), play.PixelOf(-5, -16));
        play.Step(2);
        Assert.Equal("", Misplaced(play));

        static string Misplaced(Playthrough play)
        {
            const int PatchSide = 8, NodesPerCell = 3, Nodes = PatchSide * NodesPerCell + 1;
            const float Width = 3;
            play.Runtime.Enter();
            var shallows = Stage.All<ShallowsRenderer>().Single();
            var list = new DrawList();
            list.BeginTarget(null, Color.Black);
            shallows.Draw(list, Matrix3x2.CreateScale(16, -16));
            Assert.NotEmpty(shallows.Patches);

            var keys = shallows.Patches.Keys;
            var first = new Int3(keys.Min(key => key.X) * PatchSide - 4, keys.Min(key => key.Y) * PatchSide - 4);
            var last = new Int3(keys.Max(key => key.X) * PatchSide + PatchSide + 4, keys.Max(key => key.Y) * PatchSide + PatchSide + 4);
            List<float> xs = [], ys = [];
            foreach (var corner in CellBounds.Between(first, last))
            {
                if (CoastPiece.CoveredAround(corner, shallows.Covers) is > 0 and < 4)
                    CoastPiece.AddOutlinePoints(corner, shallows.Covers, xs, ys);
            }
            var wrong = new List<string>();
            foreach (var (key, patch) in shallows.Patches.Where(patch => !patch.Value.IsBare))
            {
                var origin = CoastPiece.PlaceOf(new Int3(key.X * PatchSide, key.Y * PatchSide)) - new Vector2(0.5f);
                for (int node = 0; node < patch.Depths.Length; node++)
                {
                    var (row, column) = Math.DivRem(node, Nodes);
                    var place = origin + new Vector2(column, row) / NodesPerCell;
                    var nearest = Width * Width;
                    for (int i = 0; i < xs.Count; i++)
                    {
                        float x = xs[i] - place.X, y = ys[i] - place.Y;
                        nearest = MathF.Min(nearest, x * x + y * y);
                    }
                    var depth = shallows.Covers(new Int3(Maths.RoundToInt(place.X), Maths.RoundToInt(place.Y))) ? 0 : MathF.Sqrt(nearest) / Width;
                    if (patch.Depths[node] != depth)
                        wrong.Add($"{place}: {patch.Depths[node]} for {depth}");
                }
            }
            return string.Join('\n', wrong.Take(5));
        }
    }

    /// <summary>
    /// Every corner that the renderers list over the home island and the sea round it, near enough for the swell and the
    /// strewing, and far enough for the minimap's coarse shallows.
    /// </summary>
    static string Listed(Playthrough play, IEnumerable<Renderer> renderers)
    {
        play.Runtime.Enter();
        var text = new System.Text.StringBuilder();
        foreach (var renderer in renderers)
        {
            foreach (var scale in new[] { 16f, 4f })
            {
                var list = new DrawList();
                list.BeginTarget(null, Color.Black);
                renderer.Draw(list, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(640, 360 - 14 * scale));
                foreach (ref readonly var command in list.Commands)
                {
                    text.Append(command.Sprite?.Name).Append(':').Append(command.Kind == DrawKind.Sprite ? command.Local : "");
                    foreach (var corner in command.Kind == DrawKind.Triangles ? list.CornersOf(command) : [])
                        text.Append($"{corner.Position.X},{corner.Position.Y},{corner.Uv.X},{corner.Uv.Y};");
                    text.AppendLine();
                }
            }
        }
        return text.ToString();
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

public partial class IslandEditorJourneys
{
    /// <summary>
    /// Water painted on a lone cell of beach in the middle of the sand is fishing water, kept as such by a restart, and is
    /// drawn as a cell of water: the sand's bank bends only at its corners rather than closing it to a round hole.
    /// </summary>
    [Fact]
    public void Water_painted_on_inland_sand_is_a_cell_of_water_also_after_a_restart()
    {
        var lone = new Int3(-8, -7);
        using var play = InEditor("TerrainTab");
        Assert.Equal(Types.TerrainType.SAND, Terrain.terrainInfos[new Vector3(lone.X, 0, lone.Y)].terrainType);
        play.Tap("TerrainWater");
        play.Paint(lone.X, lone.Y);
        play.LeaveIslandEditor();
        AssertWater();
        play.Restart();
        AssertWater();

        void AssertWater()
        {
            Assert.Equal(Types.TerrainType.WATER, Terrain.terrainInfos[new Vector3(lone.X, 0, lone.Y)].terrainType);
            Assert.Equal((true, false, true), (Terrain.waterTilemap.HasTile(lone), Terrain.sand_Tilemap.HasTile(lone), Terrain.area_Tilemap.HasTile(lone)));
            Assert.True(Terrain.sand_Tilemap.HasTile(lone + new Int3(1, 0)));
            Assert.Equal("FishingWater", Physics.Pick(new Vector3(lone.X, 0, lone.Y))!.Owner.Tag);

            play.Runtime.Enter();
            var sand = Stage.All<CoatRenderer>().Single(coat => coat.Pattern.Name == "sand");
            Assert.False(sand.Covers(lone));
            var box = Box.Around(CoastPiece.PlaceOf(lone) + new Vector2(0.5f), Vector2.One);
            var banked = 0f;
            foreach (var corner in CellBounds.Between(lone, lone + new Int3(1, 1)))
            {
                foreach (var piece in CoastPiece.Around(corner, sand.Covers).Where(piece => box.Contains(Middle(piece.Fill))))
                {
                    for (int i = 2; i < piece.Fill.Length; i++)
                        banked += Area(piece.Fill[0], piece.Fill[i - 1], piece.Fill[i]);
                }
            }
            Assert.InRange(banked, 0, 0.1f);
        }

        static Vector2 Middle(Vector2[] points) => points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;

        static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
    }
}
