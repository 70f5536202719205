/*
 * Runs the offer screen: CheckOffers picks an offer, Show freezes the battle and fills the screen,
 * and AcceptOffer or DeclineOffer closes it through Hide. Between Show and Hide, currentOfferIndex
 * names the offer on display; otherwise it is NoOffer. Saving keeps one answered flag for each
 * offer, matched by uniqueID on load.
 */
namespace Tidewick;

/// <summary>Shows the first offer whose conditions hold, and remembers which offers have been answered.</summary>
public class OfferManager : SaveLoad
{
    const string SaveKey = "offer_data";
    const string Used = "TRUE";
    const int NoOffer = -1;

    public SceneObject screen;
    public Image offerImg;
    public Label dialog_1;
    public Label dialog_2;
    public Offer[] offers = [];
    public int currentOfferIndex = NoOffer;
    public List<Offer> acceptedOffers = [];

    public static OfferManager instance => Instance.Find<OfferManager>(includeInactive: false);

    protected override void OnCreate() => Instance.Set(this);

    public static void CheckIfPresent()
    {
        if (instance.Exists())
            instance.CheckOffers();
    }

    public void CheckOffers()
    {
        if (IsOpen())
            return;

        // FindIndex gives -1 when nothing matches, which is the value of NoOffer, so the two must
        // stay equal.
        int index = Array.FindIndex(offers, offer => offer.CanShowOffer());
        if (index != NoOffer)
            Show(index);
    }

    public bool IsOpen() => screen.ActiveSelf;

    public void Show(int index)
    {
        var offer = offers[index];
        screen.SetActive(true);
        currentOfferIndex = index;
        dialog_1.Text = Localisation.Translate(offer.dialog_1);
        dialog_2.Text = Localisation.Translate(offer.dialog_2);
        offerImg.Sprite = offer.offer.GetItemSprite();
        Global.instance.freezeBattle = true;
    }

    public void AcceptOffer()
    {
        if (currentOfferIndex == NoOffer)
            return;

        var offer = offers[currentOfferIndex];
        offer.alreadyGet = true;
        offer.offer.Process(false, true);
        // Added before its routine starts, because that routine finishes by removing the offer
        // from this list.
        acceptedOffers.Add(offer);
        StartRoutine(offer.OffersCooldown());
        // Must come last, since it clears the index that the lines above depend on.
        Hide();
    }

    public void DeclineOffer() => Hide();

    public void Hide()
    {
        // Declining passes through here too, so a refused offer is marked as answered and is not
        // shown again.
        if (currentOfferIndex != NoOffer)
            offers[currentOfferIndex].alreadyGet = true;
        currentOfferIndex = NoOffer;
        screen.SetActive(false);
        Global.instance.freezeBattle = false;
    }

    public void EndOffer(Offer o) => acceptedOffers.Remove(o);

    /// <summary>
    /// Writes records such as "boat_loan;TRUE|rod_loan;FALSE|", so a uniqueID must not contain
    /// either separator.
    /// </summary>
    public override void save() => GuardSave(() =>
        SecurePrefs.set(SaveKey, string.Concat(offers.Select(offer => $"{offer.uniqueID};{(offer.alreadyGet ? Used : "FALSE")}|"))));

    public override void load() => GuardLoad(() =>
    {
        // A record that starts with the separator was written for an offer without an ID and can't
        // be matched to one.
        var records = SaveText.Records(SecurePrefs.getString(SaveKey)).Where(record => !record.StartsWith(';'));
        var stored = SavedRecords.Read(SaveKey, records, record =>
            (Offer: record.Named(0, id => Array.Find(offers, offer => offer.uniqueID == id), "offer"), Used: record.Optional(1) == Used));
        foreach (var (offer, used) in stored)
            offer.alreadyGet = used;
    });
}
