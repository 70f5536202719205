namespace Tidewick.Scenes;

/// <summary>Chance for drawing, which must leave the dice alone.</summary>
static class CellNoise
{
    /// <summary>From 0 up to 1, and always the same for one cell and salt.</summary>
    public static float At(Int3 cell, int salt)
    {
        uint mixed = (uint)(cell.X * 73856093 ^ cell.Y * 19349663 ^ cell.Z * 83492791 ^ salt * 668265263);
        mixed = (mixed ^ mixed >> 15) * 2246822519;
        return ((mixed ^ mixed >> 13) & 0xFFFF) / 65536f;
    }
}
