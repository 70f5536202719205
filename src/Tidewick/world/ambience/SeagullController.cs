/*
 * Spawns an opening swarm across the whole width, then sends one more gull from an edge at each
 * spawnTime. The gulls enter themselves in instantiateds, whose count holds back new ones.
 */
namespace Tidewick;

/// <summary>Sends gulls across the map, within bounds given in its own space, and lets them cry.</summary>
public sealed class SeagullController : Component
{
    public Seagull[] seagulls = [];
    public AudioSource audio;
    public float limitXPos;
    public float limitXNeg;
    public float limitYPos;
    public float limitYNeg;
    public int spawnLimitt = 20;
    public int spawnSwarm = 4;
    public int spawnTime = 6;
    public float audioChance = 0.85f;
    public List<Seagull> instantiateds = [];

    public static SeagullController instance => Instance.Find<SeagullController>(includeInactive: false);

    public void Generate()
    {
        if (!audio.IsPlaying && Dice.Value < audioChance)
            audio.Play();
        // The test is strict: with a limit of 20, a gull is still sent when 20 are present, making
        // 21. The cry comes before it and sounds regardless.
        if (instantiateds.Count > spawnLimitt)
            return;

        var eastward = Dice.Value <= 0.5f;
        // One unit inside the edge, because a gull beyond the limit destroys itself.
        Spawn(eastward ? limitXNeg + 1 : limitXPos - 1, eastward);
    }

    protected override void OnStart()
    {
        for (var gull = 0; gull < spawnSwarm; gull++)
            Spawn(Dice.Range(limitXNeg, limitXPos), Dice.Value <= 0.5f);
        CallRepeating(spawnTime, spawnTime, Generate);
    }

    void Spawn(float x, bool eastward)
    {
        var gull = Stage.Copy(Dice.Pick(seagulls), Owner);
        // The Y limits bound the local Z axis here.
        gull.Owner.LocalPosition = new Vector3(x, 0, Dice.Range(limitYNeg, limitYPos));
        gull.Build(eastward ? Vector3.UnitX : -Vector3.UnitX);
        foreach (var picture in gull.Owner.GetAllInChildren<SpriteRenderer>())
            picture.FlipX = !eastward;
    }
}
