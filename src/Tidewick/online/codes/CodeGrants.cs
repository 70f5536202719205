/*
 * Turns the text of a recovery code into grants to the player. Apply splits it at "|", finds the
 * first entry of Grants whose marker occurs in each piece, and passes that entry the piece without
 * its marker. The grant methods look up the named thing and answer false when they can't act,
 * which Apply logs before going on. RealTimeDatabase removes the code before it calls Apply, so
 * what a skipped piece named is not granted by a second try.
 */
using System.Globalization;

namespace Tidewick;

/// <summary>Carries out the instructions of a recovery code, such as "Attr=Gem,50|Item=Wood,3".</summary>
public static class CodeGrants
{
    /// <summary>The first marker that an instruction contains decides. A grant answers false when it names nothing known.</summary>
    static readonly (string Marker, Func<string, bool> Grant)[] Grants =
    [
        ("Attr=", text => Fields(text) is [var name, var amount, ..] && Number(amount) is { } n && GrantAttribute(name, n)),
        ("Item=", text => Fields(text) is [var name, var count, ..] && Repeat(Items.instance.GetItem(name), count, GrantItem)),
        ("Rod=", GrantRod),
        ("Recipe=", GrantRecipe),
        ("Fish=", GrantFish),
        ("Tool=", text => Fields(text) is [var name, var count, ..] && Repeat(Tools.instance.GetTool(name), count, tool => tool.Upgrade())),
        ("Ship=", GrantShip),
        ("WorldChange=", SetWorldFlag),
    ];

    public static void Apply(string instructions)
    {
        foreach (var instruction in instructions.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // "Attr=Gem,50" becomes "Gem,50" and ends in AddCoin with 50. With no known marker,
            // Find gives a default pair whose grant is null, and the piece is passed over without
            // a log entry.
            var (marker, grant) = Array.Find(Grants, known => instruction.Contains(known.Marker));
            if (grant is not null && !grant(instruction.Replace(marker, "")))
                Log.Error("Skipped the recovery instruction " + instruction);
        }
    }

    static string[] Fields(string text) => text.Split(',');

    /// <summary>
    /// Accepts a sign and surrounding spaces, so " 5" is 5. Text that is no whole number, or
    /// overflows an int, gives null.
    /// </summary>
    static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    static bool Repeat<T>(T? target, string count, Action<T> grant) where T : class
    {
        // Only an unknown target or an unreadable count is a failure. A count of zero or less
        // grants nothing and still answers true.
        if (target is null || Number(count) is not { } times)
            return false;
        for (var time = 0; time < times; time++)
            grant(target);
        return true;
    }

    static bool GrantAttribute(string name, int amount)
    {
        switch (name)
        {
            case "Gem":
                Player.instance.AddCoin(amount, true);
                return true;
            case "Money":
                Player.instance.AddMoney(amount, true);
                return true;
            case "Energy":
                Player.instance.AddEnergy(amount, true);
                return true;
            case "Level":
                GrantLevels(LevelManager.instance, amount);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The experience lands later and in equal whole shares, so each level's need is looked up ahead and rounded up.</summary>
    static void GrantLevels(LevelManager manager, int count)
    {
        const int shares = ScreenEffectManager.IconsPerEffect;
        // If shares were 10, a need of 95 would become (95 + 9) / 10 * 10 = 100. The level is read
        // once, before the loop, so experience that lands meanwhile doesn't shift the row of
        // needs. A count past the end of the table stops at its last entry.
        foreach (var need in manager.levels.Skip(manager.level).Take(count))
            manager.AddExp((need + shares - 1) / shares * shares, true);
    }

    static void GrantItem(ItemValues item) => item.addGlobal(canSetDirt: true, showNoticeList: true);

    static bool GrantRod(string name)
    {
        var rod = Rods.GetRod(name);
        if (!rod.Exists())
            return false;
        rod.available = true;
        GrantItem(rod);
        return true;
    }

    static bool GrantRecipe(string name)
    {
        if (Recipes.instance.FindRecipe(name) is not { } recipe)
            return false;
        recipe.hasRecipe = true;
        Recipes.instance.dirt = true;
        return true;
    }

    /// <summary>
    /// Needs all four fields, in the order name, count, size, level. Both numbers are checked
    /// before the first fish is added, so a level outside 0 to 2 grants none.
    /// </summary>
    static bool GrantFish(string text) =>
        Fields(text) is [var name, var count, var sizeText, var levelText, ..]
        && Number(sizeText) is { } size && Number(levelText) is { } level and >= 0 and <= 2
        && Repeat(Fishs.GetFish(name), count, fish => fish.Add(1, size, level, true));

    static bool GrantShip(string name)
    {
        if (Ships.instance.GetShip(name) is not { } ship)
            return false;
        ship.SetBoat(true);
        return true;
    }

    static bool SetWorldFlag(string text)
    {
        if (Fields(text) is not [var tag, var state, ..] || WorldChange.instance.GetWorldChange(tag) is null)
            return false;
        // Only the exact text "true" switches the flag on; any other, "True" included, switches it
        // off.
        WorldChange.instance.SetWorldChange(tag, state == "true", false);
        return true;
    }
}
