namespace Tidewick;

/// <summary>One side of the duel scoreboard: a picture and a count that is green while it leads.</summary>
public sealed class ChallengeGraphic : Component
{
    public ChallengeGraphic opponentGraphic;

    /// <summary>The player's side holds the male and the female picture; the opponent's holds one picture for each rival.</summary>
    public Skeleton[] skeletonViews = [];

    public Label totalCountText;
    public Skeleton? reference;

    int count;

    [NotCopied]
    public int challengerCount
    {
        get => count;
        set
        {
            count = value;
            totalCountText.Text = value.ToString();
            totalCountText.Color = LeadColor(value - opponentGraphic.count);
            opponentGraphic.GetCountText().Color = LeadColor(opponentGraphic.count - value);
        }
    }

    public Label GetCountText() => totalCountText;

    public void Build(Skeleton? model)
    {
        reference = model;
        challengerCount = 0;
        if (model.Exists())
        {
            foreach (var view in skeletonViews)
                view.Owner.SetActive(view.DataName == model.DataName);
            return;
        }
        var shown = Player.instance.genre == Types.Genre.MALE ? skeletonViews[0] : skeletonViews[1];
        foreach (var view in skeletonViews)
            view.Owner.SetActive(view == shown);
        shown.Skin = Player.instance.anim.Skin;
    }

    static Color LeadColor(int lead) => lead > 0 ? Color.Green : lead < 0 ? Color.Red : Color.White;
}
