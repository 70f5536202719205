/*
 * Builds a window for sign-in, achievements or leaderboards around a fresh PlatformScreen
 * component, which Open places on a canvas of its own. The window's buttons call that component,
 * which destroys the canvas and passes on the answer if someone waits for one. Lists are filled
 * once from the data given, so an open screen does not follow later changes.
 */
using System.Globalization;

namespace Tidewick.Scenes;

/// <summary>The game-services platform's own screens. Each is made when it is asked for and destroyed when it closes.</summary>
sealed class PlatformScreens : IPlatformScreens
{
    static readonly Vector2 AchievementCard = new(630, 128);
    /// <summary>
    /// Indexed by rank minus one: gold for rank 1, blue for 2, coral for 3.
    /// </summary>
    static readonly string[] MedalRings = ["ui/disc-gold", "ui/disc-blue", "ui/disc-coral"];

    /// <summary>
    /// The answer is true from the accept button and false from the cancel button. The canvas uses
    /// the Advert order, 140, and so lies above the other two screens at Popup, 90.
    /// </summary>
    public void AskToSignIn(string accountName, Action<bool> answer)
    {
        var screen = new PlatformScreen { answer = answer };
        Open(screen, UiOrder.Advert, Ui.Modal("SignInPrompt",
            Ui.Icon("Cloud", "hud/cloud", 140),
            Ui.Title("sign_in_title"),
            Ui.Inset("Account", PlainText("Name", accountName, 40).Fill(12)).Size(560, 84),
            Ui.Term("sign_in_reason", 30, TextStyle.Soft).Wrapped(720),
            Ui.Row(32,
                Ui.Button("CancelSignIn", "sign_in_cancel", ButtonStyle.Quiet, screen.Close).With(new BackButton()),
                Ui.Button("AcceptSignIn", "sign_in_accept", ButtonStyle.Primary, screen.Accept))));
        // Must follow Open, since the component has no owner until the canvas is made. It lets the
        // question outlast a change of scene.
        screen.Owner.KeepAcrossLoads();
    }

    public void ShowAchievements(IReadOnlyList<Achievement> achievements)
    {
        var screen = new PlatformScreen();
        var unlocked = achievements.Count(achievement => achievement.Unlocked);
        var list = Ui.CardList("AchievementList", AchievementCard, 14, out var cards).Fill(10, 6, 14, 6);
        // False sorts before true, so unlocked achievements come first. The sort is stable and
        // keeps the given order within each half.
        cards.With(achievements.OrderBy(achievement => !achievement.Unlocked).Select(Card));
        // The cast avoids whole-number division: 3 of 12 fills 0.25 of the bar. With no
        // achievements, Max makes it 0 / 1, an empty bar instead of NaN.
        Open(screen, UiOrder.Popup, Ui.Window("AchievementsScreen", "achievements_title", 1480, 920, screen.Close,
            Ui.Bar("Progress", BarColor.Gold, Ui.Text("Count", 30, TextStyle.Outlined, $"{unlocked} / {achievements.Count}"))
                .Size(620, 48).At(Anchor.Top, 0, -20)
                .Set<SceneObject>(bar => bar.Find("Fill")!.Get<Image>().FillAmount = (float)unlocked / Math.Max(1, achievements.Count)),
            Ui.Inset("Cards", list).Fill(8, 86, 8, 8)));
    }

    public void ShowLeaderboards(IReadOnlyList<Leaderboard> leaderboards)
    {
        var screen = new PlatformScreen();
        var boards = Ui.Strip("Boards", 20, out var row).Fill(0, 16, 0, 8);
        row.With(leaderboards.Select(Board));
        Open(screen, UiOrder.Popup, Ui.Window("LeaderboardsScreen", "leaderboards_title", 1420, 880, screen.Close, boards));
    }

    public void ShowUnavailable() => MsgInfoManager.instance.Show("sign_in_needed", Types.MsgInfoPos.MIDDLE);

    /// <summary>
    /// The component goes on the canvas, not the window, so destroying its owner removes the whole
    /// screen.
    /// </summary>
    static void Open(PlatformScreen screen, int order, SceneObject window) =>
        Stage.Add(Ui.Canvas("GameServices", order, screen, window.PopsIn()));

    /// <summary>
    /// With rich text off, tags in a player or account name appear as typed instead of changing the
    /// label.
    /// </summary>
    static SceneObject PlainText(string name, string text, float size, TextStyle style = TextStyle.Heading) =>
        Ui.Text(name, size, style, text).Set<Label>(label => label.RichText = false);

    /// <summary>
    /// A locked achievement gets a plain ring, a grey trophy and null in place of the tick.
    /// </summary>
    static SceneObject Card(Achievement achievement) =>
        Ui.Card(achievement.Id,
            Ui.Icon("Ring", achievement.Unlocked ? "ui/disc-gold" : "ui/disc", 100).At(Anchor.Left, 14, 2).With(
                Ui.Icon("Trophy", "hud/trophy", 62).At(0, 4)
                    .Set<Image>(trophy => trophy.Look = achievement.Unlocked ? SpriteLook.Normal : SpriteLook.Grey),
                achievement.Unlocked ? Ui.Icon("Unlocked", "ui/tick", 48).CenteredOn(Anchor.BottomRight, -14, 18) : null),
            PlainText("Title", Localisation.Translate(achievement.Title), 32).Aligned(TextAlign.Left).Fill(130, 14, 16, 70),
            PlainText("How", Localisation.Translate(achievement.Description), 26, TextStyle.Soft)
                .Aligned(TextAlign.TopLeft).Fill(130, 58, 16, 14));

    /// <summary>
    /// Only the money board gets the coin; any other id falls to the rod, so a new board needs its
    /// own case here. An empty board shows the hint in the same inset as its list.
    /// </summary>
    static SceneObject Board(Leaderboard board)
    {
        var list = Ui.List("Scores", 10, out var rows).Fill(24, 12, 4, 12);
        rows.With(board.Scores.Select(ScoreRow));
        return Ui.Group(board.Id,
            Ui.Row(14,
                Ui.Icon("Icon", board.Id == Achievements.MoneyBoard ? "icons/coin" : "icons/rod", 60),
                PlainText("Title", Localisation.Translate(board.Title), 38).Snug()).At(Anchor.Top, 0, -8),
            Ui.Inset("Ranks", list, board.Scores.Count > 0 ? null : Ui.Term("leaderboard_empty", 30, TextStyle.Soft)).Fill(0, 84, 0, 0))
        .Size(642, 730);
    }

    /// <summary>
    /// Rank 4 asks for index 3, finds nothing and takes the teal ring, as does any rank outside 1
    /// to 3. The value is 145 wide and stands 22 from the right, 167 together, so the name's right
    /// margin of 170 keeps them apart; widen both together.
    /// </summary>
    static SceneObject ScoreRow(Score score) =>
        Ui.Card(score.IsOwn ? "OwnScore" : "Score",
            Ui.Icon("Ring", MedalRings.ElementAtOrDefault(score.Rank - 1) ?? "ui/disc-teal", 72).At(Anchor.Left, 12, 2)
                .With(Ui.Text("Rank", 30, TextStyle.Outlined, $"{score.Rank}").Outline(Palette.Ink).Fill(12, 10, 12, 14)),
            PlainText("Name", score.PlayerName, 30, TextStyle.Body).Aligned(TextAlign.Left).Fill(98, 10, 170, 14)
                .Set<Label>(name => name.Wrap = false),
            PlainText("Value", score.Value.ToString("N0", CultureInfo.CurrentCulture), 32).Aligned(TextAlign.Right)
                .Size(145, 60).At(Anchor.Right, -22, 2))
        .Tint(score.IsOwn ? Color.Hex("#FFF0A8") : Color.White).Size(560, 92);

    sealed class PlatformScreen : Component
    {
        public Action<bool>? answer;

        public void Accept() => Finish(true);

        public void Close() => Finish(false);

        /// <summary>
        /// The screen is destroyed before the answer goes out, so a callback that opens another
        /// screen does not do so under this one. The lists leave answer null and just close.
        /// </summary>
        void Finish(bool accepted)
        {
            Owner.Destroy();
            answer?.Invoke(accepted);
        }
    }
}
