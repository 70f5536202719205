namespace Tidewick.Engine;

/// <summary>
/// Marks a screen that the player can open at any moment. While it is switched off, the window paints its pictures and texts
/// in time to spare, so that the frame that opens it only has to show them.
/// </summary>
public sealed class PaintedAhead : Component
{
    /// <summary>
    /// The part of the screen that swells as the screen opens, by its path from the screen, or null. Text is drawn from glyphs
    /// of the size it is shown at, so its texts are painted ahead at each end of <see cref="Swell"/> too, and the frames of
    /// the swell find every glyph they pass through.
    /// </summary>
    public string? Swelling;

    /// <summary>The least and the greatest scale that <see cref="Swelling"/> passes through as the screen opens.</summary>
    public Vector2 Swell = Vector2.One;
}

/// <summary>
/// Marks a part of a screen that stays switched off until the screen opens, such as the page of the tab that it opens on,
/// so that it is painted ahead with the screen.
/// </summary>
public sealed class ShownOnOpening : Component;

/// <summary>
/// A component that does on enabling what changes how its widget looks, such as filling a text in the player's language.
/// Its screen is painted ahead while switched off, so it does the same then, as if the screen were opening.
/// </summary>
public interface IReadiedAhead
{
    void ReadyAhead();

    /// <summary>Once its widget and all beneath it have been painted ahead.</summary>
    void AfterReadyingAhead()
    {
    }

    /// <summary>
    /// When the scene is unloaded, for one that stands in a template, which outlives every scene: lets go of what it made from
    /// that scene to be painted ahead, such as cards of its catalogue, so that the scene can go. It makes them anew when next asked.
    /// </summary>
    void ForgetReadied()
    {
    }
}
