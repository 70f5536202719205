namespace Tidewick;

/// <summary>The marks that show a fish's level in battle.</summary>
public sealed class FishRankView : Component
{
    public SceneObject[] rankBase = [];

    public void Build(int rank) => SetRank(rank);

    public void SetRank(int rank) => ShowMarks(rankBase, rank);

    /// <summary>Shows one mark for level 0, and one more for each level above.</summary>
    internal static void ShowMarks(SceneObject[] marks, int level)
    {
        foreach (var (index, mark) in marks.Index())
            mark.SetActive(index <= level);
    }
}
