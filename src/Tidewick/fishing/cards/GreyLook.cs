namespace Tidewick;

/// <summary>Greys the picture of a species that the player has not discovered.</summary>
static class GreyLook
{
    public static void SetGrey(this BlackWhiteGroup? group, bool isGrey)
    {
        if (!group.Exists())
            return;
        if (isGrey)
            group.set();
        else
            group.reset();
    }
}
