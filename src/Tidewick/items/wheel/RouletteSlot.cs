namespace Tidewick;

/// <summary>One prize on the wheel.</summary>
public sealed class RouletteSlot : Component
{
    public SceneObject baseSlot;
    public Reward reward;
    public Label text;
    public Image img;
    public Image baseImg;

    public void Build(bool special)
    {
        ResetSlot();
        text.Text = $"{reward.quantity}";
        img.Sprite = reward.GetItemSprite();
        baseImg.Sprite = special ? RouletteManager.instance.specialSlotSpr : RouletteManager.instance.normalSlotSpr;
        baseImg.Color = reward.GetItemColor();
    }

    public void Process()
    {
        if (!baseSlot.ActiveSelf)
            return;
        reward.Process();
        HideSlot();
    }

    public void HideSlot() => baseSlot.SetActive(false);

    public void ResetSlot() => baseSlot.SetActive(true);

    public Reward GetReward() => reward;
}

/// <summary>Where a prize sits on the wheel, and whether it has been won in this period.</summary>
public sealed class RouletteSlotSettings
{
    public required RouletteSlot slot;

    /// <summary>The wheel's angle, in degrees, that brings the slot under the pointer.</summary>
    public float rotation;

    public bool isSpecialSlot;
    public bool alreadyGet;
}
