namespace Tidewick.Scenes;

/// <summary>The duel's scoreboard. It stays in view during a battle, clear of the bars and the HUD's buttons.</summary>
static class DuelBoard
{
    const float FigureHeight = 130;

    /// <summary>From the top of the window: in a battle, under the waves and so clear of the shore on the horizon.</summary>
    const float Top = 420;

    public static SceneObject Create(ChallengeManager duel)
    {
        var rig = PersonRig.Create("characters/");
        var rivals = StoryFiles.Cast().Values.Where(sheet => sheet.skill != Types.OpponentDifficulty.NONE).Select(sheet =>
            new SceneObject(sheet.Skin, new Skeleton { Rig = rig, Skin = sheet.Skin, Clip = "idle", Unscaled = true },
                new SkeletonImage()).Size(FigureHeight * 0.8f, FigureHeight));
        var board = Ui.Paper("DuelScreen",
            Side("You", out duel.playerGraphic, facesRight: true,
                AvatarRig.Widget("Male", Types.Genre.MALE, FigureHeight),
                AvatarRig.Widget("Female", Types.Genre.FEMALE, FigureHeight)).At(Anchor.Left, 10),
            Ui.Term("duel_versus", 30, TextStyle.Heading).Size(56, 44),
            Side("Rival", out duel.enemyGraphic, facesRight: false, [.. rivals]).At(Anchor.Right, -10));
        (duel.playerGraphic.opponentGraphic, duel.enemyGraphic.opponentGraphic) = (duel.enemyGraphic, duel.playerGraphic);
        return board.Size(440, 116).At(Anchor.TopLeft, 150, -Top).Set<Image>(paper => paper.CatchesPointer = false).Inactive()
            .Ref(out duel.screen);
    }

    static SceneObject Side(string name, out ChallengeGraphic side, bool facesRight, params SceneObject[] figures)
    {
        var outward = facesRight ? -1 : 1;
        side = new ChallengeGraphic { skeletonViews = [.. figures.Select(figure => figure.Get<Skeleton>())] };
        foreach (var figure in figures)
            figure.At(outward * 42, 18).LocalScale = new Vector3(outward, 1, 1);
        return Ui.Group(name, [side, .. figures])
            .With(Ui.Text("Score", 60, TextStyle.Outlined, "0").Size(84, 80).At(outward * -46, 4).Ref(out side.totalCountText))
            .Size(184, 110);
    }
}
