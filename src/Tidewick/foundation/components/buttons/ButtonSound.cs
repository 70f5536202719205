namespace Tidewick;

/// <summary>Plays a sound when its button is clicked.</summary>
public class ButtonSound : Component
{
    public string audioName = "click";

    protected override void OnStart() => Owner.Get<Button>().Clicked.Subscribe(() => SoundManager.PlayAudio(audioName));
}
