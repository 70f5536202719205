/*
 * Each list, whether a page or a search, starts in BeginList, which raises listNumber, blocks the
 * controls and empties the content. Database requests capture that number, and their callbacks
 * drop an answer once a later list has begun. RefindSocialPlayers draws a page from
 * _socialPlayerHistory or requests it, and the records that arrive are stored there; search
 * results are only drawn. If no answer ends the loading, OnUpdate does so after LoadingLimit.
 */
namespace Tidewick;

/// <summary>Lists the published saves page by page, finds one by name and starts a visit.</summary>
public partial class SocialScreenManager : Component
{
    const float LoadingLimit = 8;

    public SceneObject screen;
    public SceneObject content;
    public SocialPlayerView socialPlayerView;
    public SceneObject loadSpin;
    public Label textPagination;
    public SceneObject clearFindButton;
    public TextField inputFindPlayer;
    public Button[] interactables = [];

    /// <summary>The records of each page seen so far, at most one for each user.</summary>
    public Dictionary<int, List<SocialPlayer>> _socialPlayerHistory = [];

    public int _currentHistoryIndex;

    /// <summary>Seconds spent loading. It carries over from one request to the next.</summary>
    public float timeout;

    SocialPlayer? _lastVisitingPlayer;

    /// <summary>Counts the lists shown, so that records which arrive for an earlier one are dropped.</summary>
    int listNumber;

    public static SocialScreenManager instance => Instance.Find<SocialScreenManager>();

    public SocialPlayer? lastVisitingPlayer => _lastVisitingPlayer;

    public void Show()
    {
        if (IsBanned(callbackMsg: true))
            return;
        screen.SetActive(true);
        RefindSocialPlayers();
    }

    public void Hide() => screen.SetActive(false);

    /// <summary>Shows the current page, from the cache unless that holds nothing for it.</summary>
    public void RefindSocialPlayers()
    {
        BeginList();
        inputFindPlayer.Text = "";
        clearFindButton.SetActive(false);
        if (_socialPlayerHistory.Count == 0)
            _currentHistoryIndex = 0;
        // OnSocialPlayerBind indexes the page without a check, so the key must exist before any
        // record arrives.
        _socialPlayerHistory.TryAdd(_currentHistoryIndex, []);

        // The copy stays empty when the page is requested, so records that arrive during the
        // request are not drawn again by the loop.
        var page = _socialPlayerHistory[_currentHistoryIndex].ToArray();
        if (page.Length == 0)
            RequestPage();
        foreach (var (index, record) in page.Index())
            OnSocialPlayerBind(record, index, page.Length);
    }

    /// <summary>
    /// With pages 0 to 2 cached and page 2 shown, this turns to 3, which RefindSocialPlayers adds
    /// and requests. After ClearAllHistory the count is 0, so the page stays 0.
    /// </summary>
    public void FindNextSocialPlayers() => TurnTo(Math.Min(_currentHistoryIndex + 1, _socialPlayerHistory.Count));

    public void FindPrevSocialPlayers() => TurnTo(Math.Max(_currentHistoryIndex - 1, 0));

    public void FindPlayer()
    {
        if (inputFindPlayer.Text == "")
            return;
        BeginList();
        clearFindButton.SetActive(true);
        Search(inputFindPlayer.Text, CloudPaths.LocalNames);
    }

    public void ClearFind() => RefindSocialPlayers();

    public void ClearAllHistory()
    {
        _socialPlayerHistory.Clear();
        _currentHistoryIndex = 0;
        // A record still on its way would otherwise look for a page that is no longer in the
        // cache, and throw.
        listNumber++;
    }

    public void Visit(SocialPlayer socialPlayer)
    {
        // Set first, because the Visiting marker takes the record from here when it is created.
        _lastVisitingPlayer = socialPlayer;
        StorageManager.instance.VisitingSave(socialPlayer.SavePath);
    }

    public void ActiveLoading(bool active)
    {
        loadSpin.SetActive(active);
        foreach (var control in interactables)
            control.Interactable = !active;
        if (!active)
            RefreshPaginationText();
    }

    /// <summary>
    /// The total is the pages cached so far, not those in the database: index 1 with three pages
    /// cached reads 2/3.
    /// </summary>
    public void RefreshPaginationText() => textPagination.Text = $"{_currentHistoryIndex + 1}/{_socialPlayerHistory.Count}";

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (!screen.ActiveSelf || !loadSpin.ActiveSelf)
            return;
        timeout += Clock.Delta;
        if (timeout < LoadingLimit)
            return;
        timeout = 0;
        ActiveLoading(false);
    }

    void TurnTo(int pageIndex)
    {
        _currentHistoryIndex = pageIndex;
        RefindSocialPlayers();
    }

    void BeginList()
    {
        listNumber++;
        ActiveLoading(true);
        content.DestroyChildren();
    }

    bool IsStillShown(int list) => this.Exists() && list == listNumber;

    /// <summary>A page starts at the last name of the one before, so the two overlap by that name.</summary>
    void RequestPage()
    {
        var list = listNumber;
        // Page 0 has no page before it, so startAt is null there, as it is after an empty page.
        var startAt = _socialPlayerHistory.GetValueOrDefault(_currentHistoryIndex - 1)?.LastOrDefault()?.localUsername;
        RealTimeDatabase.instance.EvalueAllSocialPlayerBind(startAt, (record, index, count) =>
        {
            if (IsStillShown(list))
                OnSocialPlayerBind(record, index, count);
        });
    }

    void Search(string name, string table)
    {
        var list = listNumber;
        RealTimeDatabase.instance.EvalueSocialPlayerFind(name, table, (findName, findTable, record) =>
        {
            if (IsStillShown(list))
                OnSocialPlayerFind(findName, findTable, record);
        });
    }

    void OnSocialPlayerBind(SocialPlayer? socialPlayer, int currentIndex, long totalCount)
    {
        // A null record draws nothing, yet it ends the loading when its index has reached the
        // count, as with 0 of 0.
        if (socialPlayer is null)
        {
            if (currentIndex >= totalCount)
                ActiveLoading(false);
            return;
        }

        AddRow(socialPlayer);
        var page = _socialPlayerHistory[_currentHistoryIndex];
        // Cached records pass through here too, so without this test each redraw would double the
        // page.
        if (!page.Exists(cached => cached.socialUID == socialPlayer.socialUID))
            page.Add(socialPlayer);
        ActiveLoading(currentIndex >= totalCount);
    }

    void OnSocialPlayerFind(string findName, string findTable, SocialPlayer? socialPlayer)
    {
        if (socialPlayer is not null)
        {
            Log.Info(socialPlayer.localUsername);
            AddRow(socialPlayer);
        }
        // A miss under LocalNames starts a second lookup under DisplayNames; a miss there ends the
        // search, so it cannot loop.
        if (socialPlayer is null && findTable == CloudPaths.LocalNames)
            Search(findName, CloudPaths.DisplayNames);
        else
            ActiveLoading(false);
    }

    void AddRow(SocialPlayer record) => Stage.Copy(socialPlayerView, content).Build(record);
}
