/*
 * Adds the rating popup to the map: the manager is loaded from the catalogue, then the modal is
 * built around its GoRate and Hide methods and stored as its screen.
 */
namespace Tidewick.Scenes;

/// <summary>Asks the player for a store rating.</summary>
public static class RatingPrompt
{
    /// <summary>
    /// The stars are plain icons with no click action.
    /// </summary>
    const int Stars = 5;

    public static void AddTo(MapScene map)
    {
        var prompt = map.AddManager(Content.Load<RateScreenManager>("catalogues/rewards/rating.yaml"));
        map.AddCanvas("Rating", UiOrder.Popup,
            Ui.Modal("RatingPrompt",
                Ui.Ribbon(Ui.Term("rate_title", 46, TextStyle.Outlined), 720),
                Ui.Row(12, Enumerable.Range(0, Stars).Select(_ => Ui.Icon("Star", "icons/star", 116))),
                Ui.Term("rate_question", 36).Wrapped(720),
                Ui.Button("Rate", "rate_accept", onClick: prompt.GoRate).Size(400, 104),
                Ui.CloseButton(prompt.Hide)).PopsIn().Inactive().Ref(out prompt.screen));
    }
}
