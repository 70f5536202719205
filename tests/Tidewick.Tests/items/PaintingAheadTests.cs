/*
 * Checks that screens can be prepared for painting before they open without leaving traces in the
 * game. Graphics.Foresee is called repeatedly until it reports that nothing is left or a limit is
 * reached, and the commands it gathers, or the shop opened afterwards, are then compared with the
 * real thing.
 */
namespace Tidewick.Tests;

public class PaintingAheadTests
{
    static HashSet<string> Foreseen()
    {
        var list = new DrawList();
        // The work happens in the loop's condition, which is why the body is empty. The list
        // gathers commands over at most five looks, and only the distinct sprite names are
        // returned.
        for (var look = 0; look < 5 && Graphics.Foresee(list); look++)
        {
        }
        return [.. list.Commands.ToArray().Select(command => command.Sprite?.Name).OfType<string>()];
    }

    [Fact]
    public void The_shop_and_the_fish_book_are_painted_ahead_with_the_cards_they_open_on_which_nothing_else_sees()
    {
        using var play = Playthrough.AfterTutorial();
        play.Wait(1);
        var listed = Rods.instance.rods.Where(rod => !rod.hideShop).ToList();
        var marked = Rods.instance.rodsBaseView.Count;

        var foreseen = Foreseen();
        Assert.Superset(listed.Select(rod => rod.Sprite!.Name).ToHashSet(), foreseen);
        Assert.Contains(Fishs.instance.fishs.First(fish => fish.rarity == Types.Rarity.BRONZE).Sprite!.Name, foreseen);
        // The cards that stand in must not register themselves as real ones, nor stay behind in
        // the shop's template.
        Assert.Equal(marked, Rods.instance.rodsBaseView.Count);
        Assert.Empty(Assets.Template(ShopScreenManager.TemplatePath)!.GetAllInChildren<RodBaseView>(includeInactive: true));

        // Foreseen again, the same cards stand in; opened, the shelf holds only the cards it makes itself.
        Assert.Equal(foreseen, Foreseen());
        play.OpenShop("ShopTabRods");
        Assert.Equal(listed.Count, ShopScreenManager.instance.Owner.GetAllInChildren<RodBaseView>(includeInactive: true).Count);
        Assert.Equal(listed.Count, Rods.instance.rodsBaseView.Count);
    }

    [Fact]
    public void The_shop_opened_from_the_copy_made_ahead_shows_what_a_copy_made_as_it_opens_shows()
    {
        using var play = Playthrough.AfterTutorial();
        play.Wait(1);
        for (var look = 0; look < 20 && Graphics.Foresee(new DrawList()); look++)
        {
        }
        var ahead = Opened(play);
        // The first opening has used up the copy made ahead and destroyed it, so this one has to
        // make its own. The order of the two calls therefore matters.
        Assert.Equal(Opened(play), ahead);
    }

    /// <summary>Every part of the shop a few frames after it opens: where it stands, whether it shows and what it says.</summary>
    static List<string> Opened(Playthrough play)
    {
        ShopScreenManager.Show();
        play.Step(5);
        var shop = ShopScreenManager.instance.Owner;
        List<string> parts = [.. shop.Tree(includeInactive: true).Select(part =>
            $"{part.Name} {part.ActiveInHierarchy} {(part.HasRect ? $"{part.Rect.ToScreen.Translation} {part.Rect.Size}" : "")} " +
            $"{part.TryGet<Label>()?.Text} {string.Join(",", part.Components.Select(component => component.GetType().Name))}")];
        ShopScreenManager.instance.TotalHide();
        play.Step(2);
        // The shop must really be gone, or the next opening would show the same object again.
        Assert.False(ShopScreenManager.instance.Exists());
        return parts;
    }
}
