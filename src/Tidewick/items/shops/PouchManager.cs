namespace Tidewick;

/// <summary>The player's inventory, spell book, gear and crafting bench.</summary>
public sealed class PouchManager : TabbedScreen
{
    public const string TemplatePath = "Prefabs/UI/PouchScreenManager";

    public SkillButtonManager skillButtonManager;
    public ItemGenerator craftItemGenerator;
    public ItemGenerator skillsItemGenerator;
    public List<SkillCardView> skillCardView = [];

    public static PouchManager instance => Instance.Get<PouchManager>();

    protected override void OnCreate() => Instance.Set(this);

    public static void ShowPouch(int menuId = 0, int subMenuId = 0)
    {
        var pouch = FindOrMake<PouchManager>(TemplatePath);
        pouch.Open(menuId);

        // The pouch is made anew for each opening, so its other tabs must be ready whichever one it opens on.
        pouch.inventorySubButtonManager.ActiveButton(menuId == 0 ? subMenuId : 0);
        pouch.skillButtonManager.Build();
    }

    public void HidePouch() => animator.Play("Hide");

    public void UpdateAllCardView()
    {
        foreach (var card in skillCardView.ToArray())
            card.UpdateCard();
    }
}
