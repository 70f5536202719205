namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Whether a visible text contains these words, or a visible widget has this name.</summary>
    public bool Sees(string name)
    {
        Runtime.Enter();
        return Sight.Shows(name);
    }

    public bool CanTap(string name)
    {
        Runtime.Enter();
        return Sight.TapPoint(name) is not null;
    }

    public void See(string name) => Until(name, Patience);
    public void Until(string name, float seconds = 30) => Until(() => Sees(name), $"'{name}' to show", seconds);
    public void UntilGone(string name, float seconds = 30) => Until(() => !Sees(name), $"'{name}' to go", seconds);

    /// <summary>The scene, the visible texts and what can be tapped, with places in pixels from the bottom left.</summary>
    public string Look()
    {
        Runtime.Enter();
        var avatar = Player.instance.Exists() ? Player.instance.Owner.Position : default;
        return string.Join("\n",
        [
            $"scene {Stage.SceneName}, avatar at ({avatar.X:0.#}, {avatar.Z:0.#}), time scale {Clock.Scale}",
            "texts: " + string.Join(" | ", Sight.Texts().Select(Sight.PlainText)),
            "tappable: " + string.Join(", ",
                Sight.Tappables().Select(thing => $"{thing.Widget.Name} ({thing.Point.X:0},{thing.Point.Y:0})")),
        ]);
    }
}
