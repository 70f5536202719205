namespace Tidewick.Playtest;

// After the ending: the Legendary Rod and the five legendary fish, which are what is left to chase.
sealed partial class Campaign
{
    const string LegendaryRod = "legendary_rod";

    /// <summary>A legendary spot hooks within this distance of it; the float is aimed a little inside.</summary>
    const float SpotAim = 2.5f;

    /// <summary>How long the player keeps at it after the story before the campaign gives up on the rest.</summary>
    static readonly TimeSpan LongestAfterStory = TimeSpan.FromHours(10);

    static IEnumerable<Fish> Legendaries => Fishs.instance.fishs.Where(species => species.rarity == Types.Rarity.LENDARY);

    static bool HasEverything => Rods.GetRod(LegendaryRod)!.available && Legendaries.All(species => species.Know());

    void PlayAfterStory(Func<bool> until)
    {
        doing = "what is left after the story";
        timeline.EndStory();
        var satDown = timeline.Now;
        for (Settle(); !HasEverything && !until(); Settle())
        {
            if (timeline.Now - timeline.StoryEnd > LongestAfterStory)
                throw play.Failure($"Still no {string.Join(", ", Missing())} {Timeline.Stamp(LongestAfterStory)} after the story.");
            if (timeline.Now - satDown > Sitting)
            {
                TakeABreak();
                satDown = timeline.Now;
            }
            LookAfterGear();
            Perform(HuntLegend() ?? AwaitLegend());
        }
    }

    IEnumerable<string> Missing() =>
    [
        .. Rods.GetRod(LegendaryRod)!.available ? [] : new[] { LegendaryRod },
        .. Legendaries.Where(species => !species.Know()).Select(species => species.name),
    ];

    /// <summary>A legendary fish that has surfaced on this map and is still unknown.</summary>
    static LegendarySpot? SpotToFish => !LegendaryManager.instance.Exists() ? null : LegendaryManager.instance.legendaries
        .FirstOrDefault(spot => spot.Exists() && spot.GetFish() is { } species && !species.Know() && CanLand(species));

    Chore? HuntLegend()
    {
        if (SpotToFish is not { } spot)
            return null;
        var species = spot.GetFish()!;
        return new Chore(species.name, Here, () =>
        {
            var place = spot.Owner.Position.WithY(0);
            CastInto(cell => Vector3.Distance(cell, place) < SpotAim);
            timeline.Remark($"{(species.Know() ? "landed" : "missed")} the surfaced {species.name}");
        });
    }

    /// <summary>Fishes where an unknown legendary fish may surface, until one does.</summary>
    Chore AwaitLegend()
    {
        var haunts = Legendaries.Where(species => !species.Know() && CanLand(species))
            .SelectMany(species => species.localizations.Select(place => place.map)).Where(IsOpen).ToList();
        if (haunts.Count == 0)
            return Practice();
        return Practice(onMap: haunts.Contains(Here) ? Here : haunts[0], until: () => SpotToFish is not null);
    }
}
