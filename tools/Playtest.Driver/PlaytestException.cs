namespace Tidewick.Playtest;

/// <summary>A step of play could not be done, or the game logged an exception.</summary>
public sealed class PlaytestException(string message) : Exception(message);
