namespace Tidewick;

/// <summary>Marks buttons that a sequence never locks, such as the skip button and the box that confirms it.</summary>
public class StaysClickable : Component;
