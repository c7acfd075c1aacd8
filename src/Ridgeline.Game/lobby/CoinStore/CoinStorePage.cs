/*
 * Lays out the coin store and hands the finished widgets to a UIStore component, which runs the
 * page from then on. Build reads the offers from the shared content catalog, places their cards in
 * one centred row and keeps each card's item, button and readiness label in arrays. The cards have
 * no click handlers of their own, because UIStore.Awake attaches them from the button array. The
 * two buttons at the bottom go into the screen's navigation list instead.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The coin store page: one card per offer of the tuning file, each paying its coins for a watched video.</summary>
public static class CoinStorePage
{
    public static void Build(UIScreen page)
    {
        var bar = LobbyUi.TitleBar(page, "STORE");
        var coins = LobbyUi.CoinCounter(bar, new Vector2(1f, 0.5f), new Vector2(-28f, 0f));
        var content = LobbyUi.Content(page);
        LobbyUi.Text(content, "Heading", "FREE COINS", Ui.TopCenter, new Vector2(0f, -6f), new Vector2(900f, 44f), LobbyUi.HeadingSize + 4,
            FontStyle.Bold, TextAnchor.MiddleCenter, LobbyUi.Accent);
        LobbyUi.Text(content, "Hint", "Watch a short video to the end and the coins are yours.", Ui.TopCenter, new Vector2(0f, -52f),
            new Vector2(900f, 30f), LobbyUi.BodySize, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);

        // With no offers in the tuning, the arrays are empty and the loop adds no cards; the
        // headings and the two store buttons are still built.
        var offers = ContentCatalog.Shared.Tuning.CoinOffers ?? Array.Empty<CoinOfferContent>();
        // The three arrays share the offer's index: UIStore hooks button i to OnItem(i), which
        // pays the quantity of items[i], so they must be filled in step.
        var items = new UIStoreItem[offers.Length];
        var buttons = new Button[offers.Length];
        var ready = new Text[offers.Length];
        const float cardWidth = 340f, gap = 36f;
        // Centre of the first card, measured from the middle of the content. Three offers make a
        // row of 3 × 340 + 2 × 36 = 1092, so it is -546 + 170 = -376 and the cards stand at -376,
        // 0 and 376.
        float left = -(offers.Length * cardWidth + (offers.Length - 1) * gap) / 2f + cardWidth / 2f;
        for (int i = 0; i < offers.Length; i++)
        {
            var o = offers[i];
            items[i] = new UIStoreItem { name = o.Name, quantity = o.Quantity };
            var card = LobbyUi.Panel(content, "Offer" + i, Ui.TopCenter, new Vector2(left + i * (cardWidth + gap), -100f), new Vector2(cardWidth, 380f));
            var c = card.transform;
            var glow = Ui.Panel(c, "Glow", Ui.TopCenter, new Vector2(0f, -16f), new Vector2(180f, 180f), new Color(1f, 0.8f, 0.3f, 0.12f), LobbyArt.Disc);
            glow.raycastTarget = false;
            // The coin stack grows with the card's position, not its quantity: one, two, then
            // three coins from the third card on.
            int stack = Math.Clamp(i + 1, 1, 3);
            for (int k = 0; k < stack; k++)
            {
                // Coins stand 42 apart about the card's middle, and odd ones hang 12 lower: a
                // stack of three is at -42, 0 and 42 with the middle one dropped.
                var coin = Ui.Panel(c, "Coin" + k, Ui.TopCenter, new Vector2((k - (stack - 1) / 2f) * 42f, -52f - k % 2 * 12f), new Vector2(100f, 100f),
                    Color.white, LobbyArt.Coin);
                coin.raycastTarget = false;
            }
            LobbyUi.Text(c, "Amount", "+" + StorePrices.Text(o.Quantity), Ui.TopCenter, new Vector2(0f, -200f), new Vector2(cardWidth - 20f, 54f), 46,
                FontStyle.Bold, TextAnchor.MiddleCenter, LobbyUi.Accent);
            LobbyUi.Text(c, "Name", o.Name.ToUpperInvariant(), Ui.TopCenter, new Vector2(0f, -252f), new Vector2(cardWidth - 20f, 30f), LobbyUi.BodySize,
                FontStyle.Bold, TextAnchor.MiddleCenter);
            // A starting text; UIStore's first Update replaces it, since its remembered state of
            // -1 matches neither ready nor loading.
            ready[i] = LobbyUi.Text(c, "Ready", UIStore.VideoLoading, Ui.TopCenter, new Vector2(0f, -284f), new Vector2(cardWidth - 20f, 24f),
                LobbyUi.SmallSize - 2, FontStyle.Bold, TextAnchor.MiddleCenter, LobbyUi.TextDim);
            buttons[i] = LobbyUi.Button(c, "Watch", "WATCH VIDEO", Ui.BottomCenter, new Vector2(0f, 18f), new Vector2(cardWidth - 48f, 58f), null,
                LobbyUi.ButtonRole.Primary, LobbyUi.BodySize + 2, LobbyArt.Play);
        }

        // The way into the other two stores.
        var weapons = LobbyUi.Button(content, "Weapons", "WEAPONS", Ui.BottomCenter, new Vector2(-200f, 0f), new Vector2(370f, 66f), null,
            LobbyUi.ButtonRole.Secondary, LobbyUi.BodySize + 4);
        var mates = LobbyUi.Button(content, "Companions", "COMPANIONS", Ui.BottomCenter, new Vector2(200f, 0f), new Vector2(370f, 66f), null,
            LobbyUi.ButtonRole.Secondary, LobbyUi.BodySize + 4);
        page.ButtonToScreenList.Add(new NavigationPair { button = weapons, screen = UIScreenType.WeaponSelection });
        page.ButtonToScreenList.Add(new NavigationPair { button = mates, screen = UIScreenType.CampanionSelection });

        page.gameObject.AddComponent<UIStore>(s =>
        {
            s.items = items;
            s.btn_Items = buttons;
            s.txt_Ready = ready;
            s.txt_Coins = coins;
        });
    }
}
