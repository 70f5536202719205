/*
 * Flies one icon and credits its amount on arrival. Build looks up the sprite and counter, places
 * the icon and starts Fly, which advances it each frame, then calls Credit and destroys it. Gains
 * travel to the counter, while a spending starts close to the counter and shrinks away.
 */
namespace Tidewick;

/// <summary>One flying icon of a gain effect.</summary>
public class ScreenEffectItem : Component
{
    const float CellsAroundAvatar = 1.5f;
    const float PixelsAroundStart = 40;
    const float PixelsAroundCounter = 20;

    public Image image;
    public ScreenEffectValues referenceValues;
    public ScreenEffectObjects referenceObjects;
    public Vector3 defaultPosition;

    /// <summary>The flight's progress, from 0 to 1.</summary>
    public float time;

    public float speedOffset;

    SceneObject Counter => referenceObjects.target;

    bool IsExperience => referenceValues.type == Types.ScreenEffectType.EXP;

    bool IsGain => IsExperience || referenceValues.quantity > 0;

    bool IsSpending => !IsExperience && referenceValues.quantity < 0;

    public void Build(ScreenEffectValues values)
    {
        referenceValues = values;
        if (values.GetScreenEffect() is not { } look)
            return;
        referenceObjects = look;
        image.Sprite = look.itemSprite;
        Owner.Position = StartingPoint();
        StartRoutine(Fly());
    }

    static Vector3 Around(Vector3 centre, float reach) =>
        centre + new Vector3(Dice.Range(-reach, reach), Dice.Range(-reach, reach), Dice.Range(-reach, reach));

    Vector3 StartingPoint()
    {
        var start = referenceValues.target;
        // Experience starts at the avatar even if it has a target. The scatter is added in the
        // world, before the conversion to the screen, so its reach is in cells and not in pixels.
        if (IsExperience || !start.Exists())
        {
            return Player.instance.Exists() && Camera.Main.Exists()
                ? Camera.Main.WorldToScreen(Around(Player.instance.agent.Owner.Position, CellsAroundAvatar))
                : Owner.Position;
        }
        if (IsGain)
            return Around(start.Position, PixelsAroundStart);
        return IsSpending ? Around(Counter.Position, PixelsAroundCounter) : Owner.Position;
    }

    IEnumerator<Wait> Fly()
    {
        // Drawn per icon, so icons launched together drift apart. With a factor of 2, progress
        // grows by 0.02 a second at time 0 and by about 6 a second at 0.5 (2 × 1.5 × 2.01).
        speedOffset = Dice.Range(1.4f, 2.5f);
        defaultPosition = Owner.Position;
        // A gain whose counter gets hidden stops flying at once but still goes on to Credit, so
        // the amount is not lost.
        while (time < 1 && !(IsGain && !Counter.ActiveInHierarchy))
        {
            // Hovers at first, then darts.
            time += speedOffset * Clock.UnscaledDelta * (time + 1) * (4 * time + 0.01f);
            if (IsGain || IsSpending)
                Owner.Position = Maths.Lerp(defaultPosition, Counter.Position, time);
            // Shrinks from the current scale, not the first one, so the steps compound: scale 1 at
            // time 0.5 becomes 0.5, and at 0.6 then 0.2.
            if (IsSpending)
                Owner.LocalScale = Maths.Lerp(Owner.LocalScale, Vector3.Zero, time);
            yield return Wait.Frame;
        }
        Credit();
        Owner.Destroy();
    }

    void Credit()
    {
        if (IsExperience)
            LevelManager.instance.AddExp(referenceValues.quantity, false);
        else if (referenceValues.type == Types.ScreenEffectType.ENERGY)
            Player.instance.AddEnergy(referenceValues.quantity, false, null);
    }
}
