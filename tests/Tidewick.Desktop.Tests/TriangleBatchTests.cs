using Tidewick.Desktop;

namespace Tidewick.Tests;

public sealed class TriangleBatchTests
{
    /// <summary>
    /// A mesh's corners are added in runs, and a run must end before any corner at which a triangle starts without room for
    /// itself, since that corner sends what the batch holds first: it would otherwise be split between two draw calls or
    /// written past the end. Batches near full of corners, of indices or of both are tried, at every place within a triangle.
    /// </summary>
    [Fact]
    public void A_run_of_corners_ends_before_a_triangle_that_finds_no_room()
    {
        List<(int Count, int IndexCount)> batches = [(0, 0)];
        for (var shortBy = 1; shortBy <= 12; shortBy++)
        {
            for (var within = 0; within < 3; within++)
            {
                batches.Add((TriangleBatch.Capacity - shortBy, 3 * shortBy + within));
                batches.Add((shortBy + within, TriangleBatch.IndexCapacity - shortBy));
                batches.Add((TriangleBatch.Capacity - shortBy, TriangleBatch.IndexCapacity - shortBy - within));
            }
        }

        foreach (var (count, indexCount) in batches)
        {
            for (var left = 1; left < 200; left++)
            {
                var fit = TriangleBatch.CornersThatFit(count, indexCount, left);
                Assert.InRange(fit, 1, left);
                for (var corner = 1; corner < fit; corner++)
                {
                    var (vertices, indices) = (count + corner, indexCount + corner);
                    Assert.False(indices % 3 == 0 && (vertices + 3 > TriangleBatch.Capacity || indices + 3 > TriangleBatch.IndexCapacity),
                        $"corner {corner} of a run of {fit} from {count}, {indexCount}");
                }
                Assert.False(fit < left && count + fit < TriangleBatch.Capacity - 3 && indexCount + fit < TriangleBatch.IndexCapacity - 3,
                    $"a run from {count}, {indexCount} ended at {fit} of {left} with room to spare");
            }
        }
    }
}
