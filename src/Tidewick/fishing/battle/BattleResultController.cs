/*
 * Shows one grading label at a time and replays its animation. ShowResult builds the lookup on
 * first use, hides the labels and shows the one for the grade; disabling the component hides them
 * again.
 */
namespace Tidewick;

/// <summary>Shows the word that grades a push.</summary>
public sealed class BattleResultController : Component
{
    public SceneObject[] textsObjects = [];

    /// <summary>The grade of each of <see cref="textsObjects"/>.</summary>
    public Types.BattleResult[] resultTypes = [];

    public Dictionary<Types.BattleResult, SceneObject> results = [];

    public void ShowResult(Types.BattleResult r)
    {
        // Pairs by index, so both arrays must keep the same order, and a grade listed twice
        // throws.
        if (results.Count == 0)
            results = resultTypes.Zip(textsObjects).ToDictionary();
        HideAll();
        if (!results.TryGetValue(r, out var label))
            return;
        label.SetActive(true);
        label.Get<Animator>().Play("Play", 0);
    }

    protected override void OnDisable() => HideAll();

    void HideAll()
    {
        foreach (var label in textsObjects)
            label.SetActive(false);
    }
}
