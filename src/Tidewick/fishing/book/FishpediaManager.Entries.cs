/*
 * Fills a copied entry of the fish book, showing only what the player has found out. SetupFish
 * handles a species and SetupItem a relic; both write the name and use ShowPicture for silhouette
 * or colour. The helpers look children up by path and assume that they exist, so renaming a child
 * in the template breaks them with a null reference.
 */
namespace Tidewick;

// Filling in one species or relic with what the player knows of it.
public sealed partial class FishpediaManager
{
    /// <summary>
    /// Needs a copy of the template, because for a legendary fish it destroys the parts that go
    /// unused.
    /// </summary>
    public void SetupFish(Fish currentFish, SceneObject fishBase)
    {
        WriteName(fishBase, "Fish/", currentFish);
        var slots = Enumerable.Range(1, Fish.LevelCount).Select(number => fishBase.Find($"Fish_Levels/Fish_lvl_{number}")!)
            .ToArray();
        var info = fishBase.Find("Fish_Info")!;
        if (currentFish.rarity == Types.Rarity.LENDARY)
        {
            SetupLegendary(currentFish, slots[0]);
            foreach (var unused in slots.Skip(1).Append(info))
                unused.Destroy();
            return;
        }
        // Levels count from 0 while the slots are named from 1, so level 0 fills Fish_lvl_1.
        foreach (var (level, slot) in slots.Index())
            SetupLevel(currentFish, level, slot);
        SetupHabits(currentFish, info);
    }

    public void SetupItem(Fish currentFish, SceneObject fishBase)
    {
        WriteName(fishBase, "Item/", currentFish);
        ShowPicture(fishBase, currentFish, currentFish.Know());
    }

    static void SetupLegendary(Fish fish, SceneObject slot)
    {
        // A single known level, whichever it is, brings the colour.
        ShowPicture(slot, fish, fish.Know() && fish.knowLevel.Contains(true));
        Show(slot, "Stars", false);
        Show(slot, "Size", false);
    }

    static void SetupLevel(Fish fish, int level, SceneObject slot)
    {
        var isCaught = fish.Know() && fish.KnowLevel(level);
        ShowPicture(slot, fish, isCaught);
        foreach (var star in slot.Find("Stars")!.Children)
            Show(star, "Image", isCaught);
        Write(slot, "Size", isCaught ? FishText.Record(fish.GetSizePerLevel(level)) : "");
    }

    static void SetupHabits(Fish fish, SceneObject info)
    {
        var isKnown = fish.Know();
        Show(info, "Area/LockedText", !isKnown);
        Show(info, "Area/UnlockedMap", isKnown);
        Show(info, "Area/UnlockedWhere", isKnown);
        Show(info, "Weather/Lua", isKnown && fish.night);
        Show(info, "Weather/Sol", isKnown && fish.day);
        Show(info, "Weather/Chuva", isKnown && fish.rain);
        // Written even for an unknown species, whose label was hidden above.
        Write(info, "Area/UnlockedMap", fish.GetLocalizations());
    }

    /// <summary>The mask alone is a silhouette; the picture over it brings the colour.</summary>
    static void ShowPicture(SceneObject slot, Fish fish, bool inColor)
    {
        slot.Find("Fish_Mask")!.Get<Image>().Sprite = fish.Sprite;
        Show(slot, "Backgrounds/Locked_Background", !inColor);
        Show(slot, "Backgrounds/Unlocked_Background", inColor);
        // A locked slot keeps the picture over the mask as the template has it.
        if (!inColor)
            return;
        var picture = slot.Find("Fish_Mask/Image")!.Get<Image>();
        picture.Sprite = fish.Sprite;
        picture.Color = Color.White;
    }

    /// <summary>
    /// The category is the first half of the translation key, which showName completes, so it must
    /// end in a slash.
    /// </summary>
    static void WriteName(SceneObject entry, string category, Fish fish) =>
        Write(entry, "Fish_Name", fish.Know() ? Localisation.Translate(category + fish.showName) : FishText.Unknown);

    static void Write(SceneObject parent, string path, string text) => parent.Find(path)!.Get<Label>().Text = text;

    static void Show(SceneObject parent, string path, bool shown) => parent.Find(path)!.SetActive(shown);
}
