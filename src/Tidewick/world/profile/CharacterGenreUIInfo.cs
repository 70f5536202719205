namespace Tidewick;

/// <summary>One character card of the name screen. Picking the picked card again unpicks it.</summary>
public sealed class CharacterGenreUIInfo
{
    public Types.Genre infoGenre;
    // Wired by the name screen's builder once the card's widgets exist.
    public SceneObject selectButton = null!;
    public SceneObject selectedMark = null!;
    public Skeleton characterSkeletonView = null!;

    public void Set()
    {
        var screen = PlayerNameScreenManager.instance;
        var picked = screen.selectedGenre != infoGenre;
        screen.selectedGenre = picked ? infoGenre : Types.Genre.NONE;
        ShowPicked(picked);
    }

    public void Unset() => ShowPicked(false);

    void ShowPicked(bool picked)
    {
        selectedMark.SetActive(picked);
        characterSkeletonView.Play(picked ? "running" : "idle", true);
    }
}
