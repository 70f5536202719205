namespace Tidewick.Scenes;

/// <summary>The things that are read: signposts, link signs, the mailbox and the prize wheel's stand.</summary>
public static class Signs
{
    public static SceneObject Post(string term) => Create("Sign", "world/signpost", term);

    /// <summary>Leads to a web page, or is read like a signpost while that page has no address.</summary>
    public static SceneObject Link(string address, string term) => address == ""
        ? Create("LinkSign", "world/link-sign", term)
        : Create("LinkSign", "world/link-sign", address + "|", Types.ActionType.OPEN_URL);

    public static SceneObject Mailbox() => Create("Mailbox", "world/mailbox", "mail");

    public static SceneObject PrizeWheel() => Create("PrizeWheelStand", "world/wheel-stand", "spin");

    static SceneObject Create(string name, string art, string key, Types.ActionType type = Types.ActionType.SIGN)
    {
        var sign = Props.Standing(name, art);
        sign.With(Tappable.Footing(0.4f), Tappable.Shine(sign));
        return Tappable.Make(sign, new ProgressiveAction { type = type, signKey = key, energyPerHit = 0 }, Art.Get(art).Bounds.Size);
    }
}
