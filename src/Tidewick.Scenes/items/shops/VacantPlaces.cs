namespace Tidewick.Scenes;

/// <summary>Marks the places that a short list of cards leaves free, so that its page does not look bare.</summary>
sealed class VacantPlaces : Component
{
    public SceneObject Cards;
    public SceneObject[] Places = [];

    /// <summary>Lays places under the cards of a list that has the given room.</summary>
    public static void AddUnder(SceneObject cards, Vector2 room)
    {
        var grid = cards.Get<GridLayout>();
        var pitch = grid.CellSize + grid.Spacing;
        var (columns, rows) = ((int)((room.X + grid.Spacing.X) / pitch.X), (int)((room.Y + grid.Spacing.Y) / pitch.Y));
        var places = Enumerable.Range(0, columns * rows).Select(index =>
        {
            var corner = grid.Padding + new Vector2(index % columns, index / columns) * pitch + new Vector2(2);
            return Ui.Picture("Place", "ui/socket").Size(grid.CellSize.X - 6, grid.CellSize.Y - 10)
                .At(Anchor.TopLeft, corner.X, -corner.Y).Inactive();
        }).ToArray();
        cards.Parent!.With(new VacantPlaces { Cards = cards, Places = places }).With(places);
    }

    protected override void OnLateUpdate()
    {
        int taken = 0;
        for (int index = 0; index < Cards.Children.Count; index++)
            taken += TakesPlace(Cards.Children[index]) ? 1 : 0;
        for (int index = 0; index < Places.Length; index++)
            Places[index].SetActive(taken > 0 && index >= taken);
    }

    static bool TakesPlace(SceneObject card) => card.ActiveSelf && card.TryGet<LayoutItem>() is not { Ignore: true };
}
