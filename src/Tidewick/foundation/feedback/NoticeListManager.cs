/*
 * Turns each notice into a row, with one row per shown name and the latest on top. Show creates
 * the list when there is none, ShowRow refreshes or adds the row, and an expiring row calls
 * Remove, which destroys the list along with its last row. Without a main screen a notice is
 * dropped.
 */
namespace Tidewick;

/// <summary>The rows that say what was just received and how many the player now has. It exists only while it has rows.</summary>
public class NoticeListManager : Component
{
    public const string ListTemplate = "Prefabs/UI/NoticeListManager";
    public const string RowTemplate = "Prefabs/Objects/BaseItem/NoticeItemBase";

    public SceneObject content;
    public List<NoticeItemBase> noticeItems = [];

    public static NoticeListManager instance => Instance.Get<NoticeListManager>();

    public static void Show(ItemValues item, int quantity)
    {
        if (!MainScreenManager.instance.Exists())
            return;
        if (!instance.Exists())
            Instance.Set(Create<NoticeListManager>(ListTemplate, MainScreenManager.instance.safeAreaParent));
        instance.ShowRow(item, quantity);
    }

    /// <summary>
    /// The fish's name goes in as uniqueName because the row later uses it to look up the current
    /// count.
    /// </summary>
    public static void Show(Fish fish, int quantity) => Show(
        new ItemValues
        {
            showName = fish.showName, spritePath = fish.spritePath, globalCount = fish.Quantity(), uniqueName = fish.name,
        },
        quantity);

    public void Remove(NoticeItemBase row)
    {
        noticeItems.Remove(row);
        if (noticeItems.Count == 0)
            Owner.DestroyNow();
    }

    static T Create<T>(string template, SceneObject parent) where T : Component =>
        Stage.Copy(Assets.Template(template)!, parent).Get<T>();

    void ShowRow(ItemValues item, int quantity)
    {
        // Matched by showName, so a second catch of the same fish refreshes its row instead of
        // adding another.
        var row = noticeItems.Find(shown => shown.GetReference().showName == item.showName);
        if (row.Exists())
        {
            row.UpdateItem(quantity);
        }
        else
        {
            row = Create<NoticeItemBase>(RowTemplate, content);
            row.Build(item, quantity);
            noticeItems.Add(row);
        }

        row.Owner.MoveToFirst();
    }
}
