namespace Tidewick;

/// <summary>Keeps a button usable only while a rewarded video can be shown.</summary>
public sealed class VideoButtonController : Component
{
    public Button? button;

    protected override void OnUpdate()
    {
        if (!button.Exists())
            button = Owner.Get<Button>();
        else if (App.IsOnline)
            button.Interactable = AdsManager.Network.IsRewardedVideoAvailable;
    }
}

/// <summary>Shows whether one video of an offer has been watched.</summary>
public sealed class WatchedVideoIndicator : Component
{
    public SceneObject watchedObj;
    public SceneObject unwatchedObj;

    public void Watch() => Swap(watchedObj, unwatchedObj);

    public void Unwatch() => Swap(unwatchedObj, watchedObj);

    static void Swap(SceneObject shown, SceneObject hidden)
    {
        if (shown.ActiveSelf)
            return;
        shown.SetActive(true);
        hidden.SetActive(false);
    }
}

/// <summary>The item of a video offer, with a mark once it has been received.</summary>
public sealed class WatchedItemView : Component
{
    public Image itemImg;
    public Label itemQuantity;
    public SceneObject recievedObj;

    public void SetRecieved() => recievedObj.SetActive(true);

    public void SetUnrecieved() => recievedObj.SetActive(false);
}

/// <summary>Marks where a banner advert would go. The game shows none.</summary>
public sealed class BannerManager : Component;
