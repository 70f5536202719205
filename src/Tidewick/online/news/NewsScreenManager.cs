/*
 * Shows one news entry at a time out of a list that is filled elsewhere. CheckNews asks the
 * database for the entries, and its answer replaces the news field as a whole. Show decides
 * between greeting a visitor, a notice that there is no mail, and the pages themselves. Each page
 * change goes through TurnTo, which stores the index and has UpdateText redraw from the three
 * parallel lists.
 */
namespace Tidewick;

/// <summary>The mailbox: pages through the news, or greets a visitor.</summary>
public class NewsScreenManager : Component
{
    public SceneObject screen;
    public Image imageNews;
    public Label imageText;
    public Label quantityText;
    public New news = new();
    public int newsIndex;

    public static NewsScreenManager instance => Instance.Find<NewsScreenManager>();

    int Count => news.text.Count;

    public void CheckNews()
    {
        if (CloudBackendManager.EnsureReady())
            RealTimeDatabase.instance.CheckNews();
    }

    public void Show()
    {
        if (Visiting.IsVisiting)
        {
            GreetVisitor();
            return;
        }
        // The count is also zero while the news has not been read yet, so the same notice covers
        // both cases.
        if (Count == 0)
        {
            MsgInfoManager.instance.Show("empty_mail", Types.MsgInfoPos.BOTTON);
            return;
        }
        if (!CloudBackendManager.EnsureReady())
            return;

        // UpdateText draws whatever texture the list holds at that moment, so a picture set later
        // needs another UpdateText to appear.
        StorageManager.instance.GetNewsImage();
        screen.SetActive(true);
        TurnTo(0);
    }

    public void Hide() => screen.SetActive(false);

    /// <summary>
    /// Paging wraps at both ends: with three entries, Left goes from index 0 to 2 and Right from 2
    /// to 0. With no entries Left gives -1, which UpdateText ignores.
    /// </summary>
    public void Left() => TurnTo(newsIndex > 0 ? newsIndex - 1 : Count - 1);

    public void Right() => TurnTo(newsIndex + 1 < Count ? newsIndex + 1 : 0);

    public void UpdateText()
    {
        // The list can be replaced by a shorter one while newsIndex keeps its value, so the index
        // is checked before all three lists are read with it.
        if (newsIndex < 0 || newsIndex >= Count)
            return;
        imageText.Text = news.text[newsIndex];
        imageText.Owner.SetActive(imageText.Text != "");

        // An image that is named but has not arrived keeps its place, empty.
        imageNews.Sprite = news.texture[newsIndex];
        imageNews.Color = imageNews.Sprite is null ? Color.Clear : Color.White;
        imageNews.Owner.SetActive(imageNews.Sprite is not null || news.textureStr[newsIndex] != "");
        quantityText.Text = $"{newsIndex + 1}/{Count}";
    }

    protected override void OnCreate() => Instance.Set(this);

    static void GreetVisitor()
    {
        Log.Info("Caixa de correios modo Visitante aberta...");

        // The message box reads colour tags, which another player's name must not be able to open.
        var host = Visiting.CurrentPlayer?.socialUsername.Replace('<', '‹');
        MsgInfoManager.instance.Show($"Ésta é a caixa de correios de {host}!", Types.MsgInfoPos.BOTTON);
    }

    void TurnTo(int index)
    {
        // UpdateText reads the field, so it must be set first.
        newsIndex = index;
        if (Owner.GetInChildren<ScrollBar>() is var scrollBar && scrollBar.Exists())
            scrollBar.Value = 1;
        UpdateText();
    }
}
