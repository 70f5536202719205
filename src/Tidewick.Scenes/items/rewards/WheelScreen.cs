/*
 * Builds the prize wheel window from the catalogue, with a ring of prize slots and three ways to
 * spin. AddTo first makes the spin buttons and the manager with its slots, then the tree, because
 * Wheel and Option place those components and write references back into them. Slot builds one
 * wedge and records its angle, and Wheel gathers the wedges under the face that turns.
 */
namespace Tidewick.Scenes;

/// <summary>The prize wheel and its three ways to spin.</summary>
public static class WheelScreen
{
    const float Diameter = 800;

    sealed class Settings
    {
        public int freeSpins = 0, videoSpins = 0, gemSpins = 0, gemsPerSpin = 0;
        public List<Prize> prizes = [];
    }

    sealed class Prize
    {
        public Reward reward = new();
        public bool special = false;
    }

    public static void AddTo(MapScene map)
    {
        var settings = Content.Load<Settings>("catalogues/rewards/wheel.yaml");
        var (free, video, gems) = (Charged(settings.freeSpins), Charged(settings.videoSpins), Charged(settings.gemSpins));
        gems.payValue = settings.gemsPerSpin;
        // Slots are spread evenly: with 8 prizes, index 2 gets 360 * 2 / 8 = 90 degrees. The float
        // 360f keeps fractions when the count does not divide evenly, and an empty list simply
        // gives no slots.
        var wheel = map.AddManager(new RouletteManager
        {
            rouletteSlots = [.. settings.prizes.Select((prize, index) => Slot(prize, 360f * index / settings.prizes.Count))],
            spinButtons = [free, video, gems],
            normalSlotSpr = Art.Get("wheel/slot"),
            specialSlotSpr = Art.Get("wheel/slot-special"),
        });

        var gemFace = Ui.Row(10,
            Ui.Icon("Gem", "icons/gem", 54),
            Ui.Text("Price", 42, TextStyle.Outlined).Outline(Ui.OutlineOf(ButtonStyle.Gem)).Snug().Ref(out gems.payText)).At(0, 6);
        var screen = Ui.Window("Wheel", "wheel_title", 1460, 930, wheel.Hide,
            Wheel(wheel).At(Anchor.Left, 10, -14),
            Ui.Column(20,
                Ui.Term("wheel_hint", 32).Wrapped(440),
                Option(free, Ui.Button("FreeSpin", "wheel_free", ButtonStyle.Primary, free.FreeSpin)),
                Option(video, AdvertScreens.VideoButton("VideoSpin", "advert_watch", video.WatchSpin, ButtonStyle.Gold)),
                Option(gems, Ui.BlankButton("GemSpin", ButtonStyle.Gem, gems.PaySpin).With(gemFace)),
                Ui.Text("Countdown", 30, TextStyle.Heading).Size(440, 44).Ref(out wheel.remainingText)).At(Anchor.Right, -40));
        screen.Find("Panel")!.At(0, -62);
        // Can only be fetched once the window is built, and depends on the child names "Panel" and
        // "Close".
        wheel.exitButton = screen.Find("Panel/Close")!.Get<Button>();
        map.AddCanvas("Wheel", UiOrder.Screen, screen.PopsIn().Inactive().Ref(out wheel.screen));
    }

    /// <summary>
    /// Both counts start equal, so 3 in the catalogue gives a total of 3 and a reset value of 3.
    /// </summary>
    static SpinButton Charged(int charges) => new() { totalCharges = charges, resetCharges = charges };

    /// <summary>
    /// The button ends 120 below the top and the text begins at 124, so there are only 4 units
    /// between them.
    /// </summary>
    static SceneObject Option(SpinButton spin, SceneObject button) =>
        Ui.Inset("Option", spin,
            button.Size(380, 104).At(Anchor.Top, 0, -16).Ref(out spin.button),
            Ui.Text("Left", 27, TextStyle.Soft).Across(Anchor.Bottom, 40, 12).Ref(out spin.leftText)).Size(440, 176);

    /// <summary>
    /// Only the face is handed over as rotatePoint. The rim, bulbs, hub and pointer are outside it
    /// and stay still while the slots turn with it. The pointer needs its own EventUtil for the
    /// event in Tick, and has "Rest" as its first clip so that it does not move until "Play" is
    /// asked for.
    /// </summary>
    static SceneObject Wheel(RouletteManager wheel) =>
        Ui.Icon("Rim", "wheel/rim", Diameter).With(
            Ui.Group("Bulbs", Ui.Picture("Even", "wheel/bulbs-1"), Ui.Picture("Odd", "wheel/bulbs-2"))
                .Animated(Twinkle("Roulette1", 1.2f), Twinkle("Roulette2", 0.7f)).Ref(out wheel.shinnySpotAnimator),
            Ui.Picture("Face", "wheel/face", wheel.rouletteSlots.Select(settings => settings.slot.Owner))
                .Ref(out wheel.rotatePoint),
            Ui.Icon("Hub", "wheel/hub"),
            Ui.Icon("Pointer", "wheel/pointer").CenteredOn(Anchor.Top, 0, -40).With(new EventUtil())
                .Animated(new Clip("Rest", 1), Tick()).Ref(out wheel.pointerAnimator));

    static RouletteSlotSettings Slot(Prize prize, float angle)
    {
        // The wedge pivots on its bottom end near the centre and points up, and the whole slot is
        // then turned by minus its angle. The positive angle is stored, so turning the face by
        // that amount undoes the tilt and brings this slot to the top, under the pointer.
        var slot = new RouletteSlot { reward = prize.reward };
        Ui.Group("Slot", slot,
            Ui.Icon("Won", "ui/tick", 76).At(0, 256),
            Ui.Icon("Wedge", "wheel/slot").CenteredOn(Anchor.Center, 0, -2)
                .Pivoted(Anchor.Bottom).Ref(out slot.baseSlot).Ref(out slot.baseImg).With(
                Ui.Icon("Picture", null, 84).At(Anchor.Top, 0, -36).Ref(out slot.img),
                Ui.Text("Quantity", 36, TextStyle.Outlined).Size(92, 46).At(Anchor.Top, 0, -124).Ref(out slot.text)))
                    .Turned(-angle);
        return new RouletteSlotSettings { slot = slot, rotation = angle, isSpecialSlot = prize.special };
    }

    /// <summary>
    /// The two sets of bulbs run opposite to each other: one is at 0.3 when the other is at full.
    /// Start and end values match, so the loop is smooth.
    /// </summary>
    static Clip Twinkle(string state, float seconds) =>
        new Clip(state, seconds).Looping()
            .Alpha("Even", new Curve((0, 1), (0.5f, 0.3f), (1, 1)))
            .Alpha("Odd", new Curve((0, 0.3f), (0.5f, 1), (1, 0.3f)));

    /// <summary>
    /// The pointer is knocked to -22 degrees in the first 0.048 seconds and swings back over the
    /// remaining 0.112. The sound is raised at time 0, and the clip does not loop, so each play
    /// gives one tick.
    /// </summary>
    static Clip Tick() =>
        new Clip("Play", 0.16f).Rotate("", new Curve((0, 0), (0.3f, -22), (1, 0)))
            .Event<EventUtil>(0, _ => SoundManager.PlayAudio("wheel_tick"));
}
