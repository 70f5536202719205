namespace Tidewick;

/// <summary>Something that can be <see cref="Game.selected"/>.</summary>
public interface IGameSelectable
{
    void select();

    void deselect();
}
