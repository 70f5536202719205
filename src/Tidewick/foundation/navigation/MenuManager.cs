/*
 * Keeps a current screen for each group by switching the active state of the screens' owners.
 * Screens enter through addMenu. setMenu hides the siblings of its target and replaces the current
 * screen at once, while show leaves a screen in the group's queue until hideActual takes it out.
 * Both paths end in ShowInGroup, which builds the screen and records the change in actual and
 * last, so that backMenu can return.
 */
namespace Tidewick;

/// <summary>Switches between menu screens. Each group has a current screen, a previous one and a queue.</summary>
public class MenuManager : Component
{
    public List<MenuScreen> menus = [];
    public Dictionary<MenuGroup, MenuScreen?> actual = [];
    public Dictionary<MenuGroup, MenuScreen?> last = [];

    readonly Dictionary<MenuGroup, Queue<(MenuScreen Screen, MenuData? Data)>> queue = [];

    public static MenuManager instance => Instance.Get<MenuManager>();

    public void addMenu(MenuScreen m)
    {
        menus.Add(m);
        if (m.isDefault)
            ShowInGroup(m, m.group, null);
        else
            m.Owner.SetActive(false);
    }

    public void removeMenu(MenuScreen m) => menus.Remove(m);

    public MenuScreen? getMenu(string name) => menus.Find(menu => menu.name == name);

    public MenuScreen? getMenu(Type type) => menus.Find(menu => menu.GetType() == type);

    public MenuScreen? getActual(MenuGroup group) => actual.GetValueOrDefault(group);

    public void setMenu(MenuScreen? m, MenuGroup group, MenuData? data = null)
    {
        // The target is hidden along with its siblings, and ShowInGroup activates it again.
        // MenuGroup.None skips this, so nothing is hidden.
        if (group != MenuGroup.None && m.Exists())
        {
            foreach (var sibling in menus.FindAll(menu => menu.group == m.group))
                sibling.Owner.SetActive(false);
        }
        ShowInGroup(m, group, data);
    }

    public void setMenu(MenuScreen? m, MenuData? data = null)
    {
        if (m.Exists())
            setMenu(m, m.group, data);
    }

    public void setMenu(string name, MenuData? data = null) => setMenu(getMenu(name), data);

    public void setMenu(Type type, MenuData? data = null) => setMenu(getMenu(type), data);

    public void backMenu(MenuGroup group)
    {
        // After A and then B, this shows A and B becomes the previous one, so a second call
        // returns to B. No data is passed, so the screen is rebuilt with null.
        var previous = last.GetValueOrDefault(group);
        if (previous.Exists())
            setMenu(previous, group);
    }

    /// <summary>Shows a screen now if its group is free, and otherwise when its turn comes.</summary>
    public void show(MenuScreen m, MenuData? data = null)
    {
        var waiting = QueueOf(m.group);
        if (waiting.Count == 0 && !getActual(m.group).Exists())
            ShowInGroup(m, m.group, data);
        else
            waiting.Enqueue((m, data));
    }

    /// <summary>The hidden screen stays the current one until another is shown.</summary>
    public void hideActual(MenuGroup group)
    {
        var current = getActual(group);
        if (current.Exists())
            current.Owner.SetActive(false);
        if (QueueOf(group).TryDequeue(out var next))
            ShowInGroup(next.Screen, group, next.Data);
    }

    protected override void OnCreate() => Instance.Set(this);

    void ShowInGroup(MenuScreen? m, MenuGroup group, MenuData? data)
    {
        if (m.Exists())
        {
            m.build(data);
            m.Owner.SetActive(true);
        }
        // Must come before actual is overwritten, or the previous screen would be lost. A null
        // screen is recorded too.
        last[group] = getActual(group);
        actual[group] = m;
    }

    Queue<(MenuScreen Screen, MenuData? Data)> QueueOf(MenuGroup group) =>
        queue.TryGetValue(group, out var waiting) ? waiting : queue[group] = [];
}
