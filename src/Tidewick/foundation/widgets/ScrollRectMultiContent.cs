namespace Tidewick;

/// <summary>Lets one scroll view serve several pages, by handing it the one that is shown.</summary>
public class ScrollRectMultiContent : Component
{
    public ScrollView scrollRect;
    public SceneObject[] contents = [];

    protected override void OnUpdate()
    {
        if (scrollRect.Content.ActiveSelf)
            return;
        var shown = contents.LastOrDefault(page => page.ActiveSelf);
        if (shown.Exists())
            scrollRect.Content = shown;
    }
}
