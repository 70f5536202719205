/*
 * Describes one offer and runs the coroutine that ends it. OfferManager starts OffersCooldown when
 * the player accepts; once the end conditions hold, EndOffer drops the offer from the manager's
 * accepted list and takes the reward back.
 */
namespace Tidewick;

/// <summary>A loan proposed once per save when its conditions hold, and taken back when its end conditions do.</summary>
public class Offer
{
    public string tag = "";
    public string uniqueID = "";
    public Reward offer = new();
    public Quest[] conditions = [];
    public bool alreadyGet;
    public Types.UpdateType updateType;
    public Quest[] endConditions = [];
    public string dialog_1 = "";
    public string dialog_2 = "";

    public bool CanShowOffer() => !alreadyGet && conditions.All(condition => condition.Completed(false));

    /// <summary>
    /// An empty endConditions counts as met, so such an offer ends at the first check.
    /// </summary>
    public bool CanEndOffer() => endConditions.All(condition => condition.Completed(false));

    public void EndOffer()
    {
        OfferManager.instance.EndOffer(this);
        RemoveItems();
    }

    public void RemoveItems() => offer.RemoveItem();

    public IEnumerator<Wait> OffersCooldown()
    {
        // With this type nothing polls the end conditions, so EndOffer has to be called from
        // elsewhere.
        if (updateType == Types.UpdateType.CALLBACK_ONLY)
            yield break;

        while (true)
        {
            if (updateType == Types.UpdateType.EVERY_SECOND)
                yield return Wait.RealSeconds(1);
            if (CanEndOffer())
                break;
            yield return Wait.Frame;
        }
        EndOffer();
    }
}
