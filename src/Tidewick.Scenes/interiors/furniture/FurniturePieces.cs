namespace Tidewick.Scenes;

/// <summary>The furniture items. Each is also the template of the pieces that are placed.</summary>
static class FurniturePieces
{
    /// <summary>Keeps what lies flat under what stands, for taps as well as for drawing.</summary>
    const float LayerDrop = 20;

    const float ObstacleShare = 0.6f;

    static readonly Clip Hop = new Clip("Place", 0.25f).Scale("Picture", new Curve((0, 1), (0.4f, 1.08f), (1, 1))).Then("Idle");

    public static IEnumerable<ItemValues> Create() =>
        Content.Load<List<FurnitureDesign>>("catalogues/interiors/furniture.yaml").Select(Item);

    static ItemValues Item(FurnitureDesign design)
    {
        Content.Require(Localisation.Has(design.name), design, $"there is no term '{design.name}'");
        var item = new ItemValues
        {
            type = ItemType.FURNITURE,
            uniqueName = design.name,
            showName = design.name,
            spritePath = design.Art,
            buyValue = design.price,
            moneyType = design.moneyType,
            minRank = design.level,
            hideShop = design.hidden,
        };
        Piece(design).With(item).OnLayer(Layers.MyShip);
        return item;
    }

    /// <summary>
    /// Its origin is the middle of its footprint's near edge; a rug's is on the far edge, to sort behind what stands on it.
    /// </summary>
    static SceneObject Piece(FurnitureDesign design)
    {
        var side = design.Side * Interior.Cell;
        var origin = new Vector3(side / 2, 0, design.layer == FurnitureLayer.Rug ? side : 0);
        var views = design.Rotations.Select(rotation => View(design, rotation.Art, rotation.Mirrored, rotation.Cells, origin)).ToArray();
        var drag = Props.Picture("DragSprite", design.Art).Inactive().Get<SpriteRenderer>();

        // The drag reads from this offset where the piece's origin lies under the middle of its icon.
        drag.Owner.LocalPosition = -drag.Sprite!.Bounds.Center.ToXZ();
        var extent = views.Select(view => view.Get<SpriteRenderer>().Bounds).Aggregate((all, one) => all.Including(one));
        var tops = Array.ConvertAll(views, view => Above(view.Get<SpriteRenderer>().Bounds));
        var pointer = Above(extent);

        // The buttons keep one place in all rotations, so that the turn button can be tapped again and again.
        var level = views[0].Get<SpriteRenderer>().Bounds.Center.Z;
        var turn = new SceneObject("TurnPoint").Placed(extent.Min.X, level);
        var putAway = new SceneObject("PutAwayPoint").Placed(extent.Max.X, level);
        foreach (var view in views.Skip(1))
            view.Inactive();

        return new SceneObject(design.name,
            new Furniture
            {
                category = design.category,
                lines = design.Side,
                cols = design.Side,
                layer = (int)design.layer,
                optimizeClick = design.layer != FurnitureLayer.Standing,
                dragSprite = drag,
                rotations =
                    [.. design.Rotations.Zip(tops, (way, top) => new FurnitureRotation { blocks = way.Cells, points = [top] })],
                points = [pointer],
                upgradePoint = pointer,
                rotatePoint = turn,
                removePoint = putAway,
                originOffset = -origin,
                boundsOffset = extent.Center,
                bounds = extent,
            },
            new FurnitureSkin { rotations = [.. views] },
            new Animator { Clips = [new Clip("Idle", 0), Hop], Transitions = [Transition.OnTrigger(null, Hop.Name, "isSelected")] },
            new SceneObject("Picture", new VerticalToDepth { height = -LayerDrop * (int)design.layer }).With(views),
            drag.Owner,
            new SceneObject("Points", pointer, turn, putAway).With(tops));
    }

    static SceneObject Above(Bounds picture) => new SceneObject("Top").Placed(picture.Center.X, picture.Max.Z);

    static SceneObject View(FurnitureDesign design, string art, bool mirrored, bool[] cells, Vector3 origin)
    {
        var view = Props.Picture("View", art).Set<SpriteRenderer>(renderer => renderer.FlipX = mirrored);
        if (design.layer != FurnitureLayer.Standing)
            return view;
        var covered = cells.Index().Where(cell => cell.Item)
            .Select(cell => new Vector3(cell.Index % design.Side + 0.5f, 0, cell.Index / design.Side + 0.5f) * Interior.Cell - origin)
            .Select(centre => new Bounds(centre, new Vector3(Interior.Cell * ObstacleShare)))
            .Aggregate((all, one) => all.Including(one));
        return view.With(new NavObstacle { Center = covered.Center, Size = covered.Size });
    }
}
