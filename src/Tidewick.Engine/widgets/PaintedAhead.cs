namespace Tidewick.Engine;

/// <summary>
/// Marks a screen that the player can open at any moment. While it is switched off, the window paints its pictures in time
/// to spare, so that the frame that opens it only has to show them.
/// </summary>
public sealed class PaintedAhead : Component;
