namespace Tidewick;

public sealed partial class CraftRecipeBaseView
{
    const float ShortestFill = 0.1f;

    public SceneObject progressBar;
    public SceneObject fill;
    public Label craftQuantityText;
    public Animator animator;

    /// <summary>The key of this card's craft; nothing when the product is no catalogue item.</summary>
    public string? CraftKey => itemReference.OrNull()?.showName;

    CraftingObject? RunningCraft => CraftKey is { } key ? CraftsManager.instance.crafts.GetValueOrDefault(key) : null;

    public void ShowProgress(CraftingObject craft) =>
        fill.LocalScale = new Vector3(Maths.Lerp(ShortestFill, 1, craft.currentCraftTime / reference!.craftingTime), 1, 1);

    public void ShowBatchDone(CraftingObject craft)
    {
        craftQuantityText.Text = $"{craft.quantityToCraft}";
        UpdateCraftButton();

        // The product may be what another recipe was waiting for.
        UpdateSiblingRequires();
    }

    public void ShowIdle()
    {
        progressBar.SetActive(false);
        craftQuantityText.Owner.SetActive(false);
        animator.Play("Start");
        animator.Enabled = false;
        itemImage.Owner.LocalScale = Vector3.One;
        if (partsImage.Exists())
            partsImage.LocalScale = Vector3.One;
    }

    /// <summary>A craft that has only just been queued shows an empty bar, which its first tick fills to the shortest.</summary>
    void ShowRunning(CraftingObject craft, bool fresh = false)
    {
        craft.AttachTo(this);
        craftQuantityText.Text = $"{craft.quantityToCraft}";
        if (progressBar.ActiveSelf)
            return;
        progressBar.SetActive(true);
        if (fresh)
            fill.LocalScale = fill.LocalScale with { X = 0 };
        else
            ShowProgress(craft);
        craftQuantityText.Owner.SetActive(true);
        animator.Enabled = true;
        animator.Play("Start");
    }
}
