namespace Tidewick;

/// <summary>The badge that counts a slot's charges.</summary>
public sealed class ChargeManager : Component
{
    public BattleSkillButton battleSkillButton;

    /// <summary>The badge itself, hidden while the slot is empty.</summary>
    public SceneObject canvas;

    public Sprite? normalSprite;
    public Sprite? blockedSprite;
    public Label countText;
    public Image chargeBackground;

    int shownCount;

    protected override void OnUpdate()
    {
        var spell = battleSkillButton.spell;
        canvas.SetActive(spell is { id: > 0 });
        if (spell is not { id: > 0 })
            return;
        chargeBackground.Sprite = shownCount > 0 ? normalSprite : blockedSprite;
        shownCount = spell.currentCharge;
        countText.Text = shownCount.ToString();
    }
}
