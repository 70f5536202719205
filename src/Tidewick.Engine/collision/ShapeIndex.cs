/*
 * Keeps shapes in a sparse grid of buckets 4 units wide, with oversized ones in a separate list
 * that Gather reads every time. MarkStale only queues a shape; Gather runs CatchUp first, which
 * measures the queue again and files anew whatever has a different footprint. Taking a shape out
 * walks the buckets of its stored Filed footprint, so that must stay as it is while the shape is
 * filed.
 */
namespace Tidewick.Engine;

/// <summary>Files shapes in square buckets, so that a search looks only at its neighbourhood. Moves are caught up on demand.</summary>
sealed class ShapeIndex
{
    const float BucketSize = 4;
    const float LargestFiledSide = 48;

    readonly Dictionary<(int X, int Y), List<GroundShape>> buckets = [];
    readonly List<GroundShape> large = [];
    readonly List<GroundShape> stale = [];
    long queries;

    /// <summary>Told the ground that a shape has left or now covers.</summary>
    public Action<Box>? Changed { get; init; }

    public void MarkStale(GroundShape shape)
    {
        // The flag keeps a shape that moves several times between searches from being queued
        // twice.
        if (!shape.IsStale)
            stale.Add(shape);
        shape.IsStale = true;
    }

    public void Remove(GroundShape shape)
    {
        if (shape.IsFiled)
            File(shape, isAdded: false);
    }

    public void CatchUp()
    {
        foreach (var shape in stale)
        {
            // Cleared before the checks below, so that a shape skipped here can be queued again
            // later.
            shape.IsStale = false;
            if (!shape.IsRunning)
                continue;
            var footprint = shape.Measure();
            if (shape.IsFiled && footprint == shape.Filed)
                continue;
            // Must come before Filed is replaced, or the shape would stay behind in its old
            // buckets.
            Remove(shape);
            shape.Filed = footprint;
            File(shape, isAdded: true);
        }
        stale.Clear();
    }

    /// <summary>Replaces the list's contents with the shapes that may touch an area.</summary>
    public void Gather<T>(Box area, List<T> found) where T : GroundShape
    {
        CatchUp();
        found.Clear();
        queries++;
        Take(large, found);
        var (min, max) = (BucketAt(area.Min), BucketAt(area.Max));
        for (int y = min.Y; y <= max.Y; y++)
        {
            for (int x = min.X; x <= max.X; x++)
            {
                if (buckets.TryGetValue((x, y), out var bucket))
                    Take(bucket, found);
            }
        }
    }

    static (int X, int Y) BucketAt(Vector2 point) => (BucketAt(point.X), BucketAt(point.Y));

    /// <summary>Whatever lies absurdly far away shares the outermost buckets, where counting cannot overflow.</summary>
    static int BucketAt(float coordinate) => Math.Clamp(Maths.FloorToInt(coordinate / BucketSize), short.MinValue, short.MaxValue);

    void Take<T>(List<GroundShape> bucket, List<T> found) where T : GroundShape
    {
        foreach (var shape in bucket)
        {
            // A shape lies in each bucket that it touches; the stamp of the current query lets it
            // be found only once.
            if (shape.LastQuery != queries && shape is T match)
                found.Add(match);
            shape.LastQuery = queries;
        }
    }

    void File(GroundShape shape, bool isAdded)
    {
        shape.IsFiled = isAdded;
        var box = shape.Filed.Box;
        Changed?.Invoke(box);
        // Negated so that a NaN size goes to the large list too. A side of 48 spans at most 13
        // buckets, which bounds the loops below.
        if (!(MathF.Max(box.Size.X, box.Size.Y) <= LargestFiledSide))
        {
            Update(large);
            return;
        }

        var (min, max) = (BucketAt(box.Min), BucketAt(box.Max));
        for (int y = min.Y; y <= max.Y; y++)
        {
            for (int x = min.X; x <= max.X; x++)
                Update(buckets.TryGetValue((x, y), out var bucket) ? bucket : buckets[(x, y)] = []);
        }

        void Update(List<GroundShape> shapes)
        {
            if (isAdded)
                shapes.Add(shape);
            else
                shapes.Remove(shape);
        }
    }
}
