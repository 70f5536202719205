namespace Tidewick.Scenes;

/// <summary>The picking of a ripe plant: its picture shakes, lets the crop fall and fades over the picked plant.</summary>
static class Harvests
{
    const float Seconds = 0.5f;

    /// <summary>Shows nothing until a harvest copies it and enables the copy.</summary>
    public static Animator Picking(string ripeArt, List<Drop> crop)
    {
        var shake = new Clip("Play", Seconds)
            .Active("Ripe", 0, true)
            .Rotate("Ripe", new Curve((0, 0), (0.15f, 5), (0.35f, -4), (0.55f, 2), (0.75f, 0), (1, 0)))
            .Alpha("Ripe", new Curve((0, 1), (0.5f, 1), (1, 0)))
            .Active("Crop", Seconds / 2, true)
            .ThenDestroy();
        return new SceneObject("Picking",
            new Animator { Clips = [shake], Initial = shake.Name, Enabled = false },
            Props.Picture("Ripe", ripeArt).Placed(0, 0, 0.01f).Inactive(),
            new SceneObject("Crop", new DropOnStart { drops = new Drops { drops = crop }, randomizeDropPos = true }).Inactive())
            .Get<Animator>();
    }
}
