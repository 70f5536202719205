/*
 * Holds a loan offer as written and converts it into the game's Offer, with a single rod as the
 * reward and the terms of both lines in place of their texts.
 */
namespace Tidewick.Scenes;

/// <summary>One entry of story/offers.yaml: a rod on loan.</summary>
public sealed class OfferSheet
{
    public string id = "";
    public string lends = "";
    public Quest[] when = [];
    public Quest[] until = [];
    public required Line headline;
    public required Line pitch;

    public Offer ToOffer() => new()
    {
        uniqueID = id,
        offer = new Reward { type = Types.ItemType.ROD, itemName = lends, quantity = 1 },
        conditions = when,
        endConditions = until,
        dialog_1 = headline.Term,
        dialog_2 = pitch.Term,
    };
}
