namespace Tidewick;

/// <summary>A tile of the developer panel that puts one fish in the pouch.</summary>
public class FishHackButton : Component
{
    /// <summary>As a size or a level, asks <see cref="Fish.Add"/> for an average specimen.</summary>
    const int Average = -2;

    public Image img;
    public Fish reference;

    public void Build(Fish f)
    {
        reference = f;
        img.Sprite = f.Sprite;
    }

    public void AddFish() => reference.Add(1, Average, Average, true);
}
