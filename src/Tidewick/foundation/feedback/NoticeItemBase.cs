/*
 * Shows one item's name, picture and owned count, and leaves the list after a quiet spell.
 * NoticeListManager calls Build on a new row and UpdateItem when the same item comes again, and
 * both restart the timer. Once the timer passes its limit, OnUpdate plays the hide animation and
 * schedules DestroyAfter, which takes the row out of the list.
 */
namespace Tidewick;

/// <summary>One row of the notice list.</summary>
public class NoticeItemBase : Component
{
    const float ShownSeconds = 5;
    const float HideSeconds = 0.5f;
    const float ExampleScale = 0.4f;

    public Animator animator;
    public Label itemNameText;
    public Image itemImg;
    public Label itemQuantity;
    [NotCopied] public ItemValues reference;

    /// <summary>Real seconds since the row was last updated.</summary>
    public float time;

    /// <summary>
    /// Set once the example parts exist, so that building the row again does not stack a second set
    /// of them.
    /// </summary>
    public bool instantiatedParts;

    public ItemValues GetReference() => reference;

    public void Build(ItemValues item, int quantity)
    {
        time = 0;
        reference = item;
        itemNameText.Text = Localisation.Translate(item.showName);
        itemQuantity.Text = item.globalCount.ToString();
        if (!item.useExampleAsImage)
            itemImg.Sprite = item.Sprite;
        else if (!instantiatedParts)
            BuildExamplePicture();
    }

    public void UpdateItem(int quantity)
    {
        time = 0;
        // A fish's row holds an ItemValues whose count was taken when it was made, so the present
        // count is looked up by name; other items give their own globalCount.
        var owned = Fishs.instance.fishsDictionary.TryGetValue(reference.uniqueName, out var fish)
            ? fish.Quantity()
            : reference.globalCount;
        itemQuantity.Text = owned.ToString();
        animator.Play("Play", 0);
    }

    public void DestroyAfter()
    {
        Owner.Destroy();
        if (NoticeListManager.instance.Exists())
            NoticeListManager.instance.Remove(this);
    }

    protected override void OnUpdate()
    {
        time += Clock.UnscaledDelta;
        if (time <= ShownSeconds)
            return;
        // Adding frame time to minus infinity leaves it there, so the following frames do not
        // schedule the removal again while time is not reset.
        time = float.NegativeInfinity;
        Owner.Get<Animator>().Play("Hide");
        CallAfter(HideSeconds, DestroyAfter);
    }

    /// <summary>Furniture without a picture of its own is put together from its parts.</summary>
    void BuildExamplePicture()
    {
        instantiatedParts = true;
        var picture = Stage.Create("Example", itemImg.Owner);
        picture.LocalScale = new Vector3(ExampleScale);
        foreach (var example in reference.exampleRenderers)
        {
            var part = Stage.Create("Part", picture);
            part.Add(new Image { Sprite = example.Sprite, Color = example.Color });
            part.Rect.AnchoredPosition = example.Owner.Rect.AnchoredPosition;
            part.Rect.SizeDelta = example.Owner.Rect.SizeDelta;
        }
        // Only the image component goes off; its object must stay active, as the parts are its
        // children.
        itemImg.Enabled = false;
    }
}
