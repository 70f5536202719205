namespace Tidewick;

/// <summary>Keeps its object only for an avatar of one sex.</summary>
public class OnSexState : Component
{
    const float CheckDelay = 0.5f;

    public Types.Genre genreToActive;

    protected override void OnStart() => CallAfter(CheckDelay, Check);

    protected override void OnEnable() => CallAfter(CheckDelay, Check);

    public void Check()
    {
        if (Player.instance.Exists())
            Owner.SetActive(Player.instance.genre == genreToActive);
    }
}
