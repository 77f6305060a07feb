using System.Globalization;
using Trials.Game.State;

namespace Trials.Game.Frontend.CharacterShop;

/// <summary>
/// The character shop: six entries paged through, three of them for sale. The entry shown is the saved
/// selection, so it decides which character plays.
/// </summary>
public sealed class Shop : Component
{
    public const int LastEntry = 5;
    static readonly int[] Prices = { 0, 10000, 50000, 150000, 500000, 1500000 };
    // Entries 1 to 3 are for sale; 4 and 5 show a price but never sell.
    static readonly string?[] OwnedKeys = { null, SaveKeys.Karakter2, SaveKeys.Karakter3, SaveKeys.Karakter4, null, null };

    public GameObject? karakterDef, karakter2, karakter3, karakter4, karakter5, karakter6;
    public int sayi;
    public float Fiyati;
    public UIText? PriceText;
    public GameObject? Owned;
    public GameObject? BuyButton;
    public GameObject? Left, Right;
    public UIText? CoinText;
    public GameObject? Coin1, Coin2;
    public GameObject? BackButton;
    public GameObject? karakterDefG, karakter2G, karakter3G, karakter4G;
    /// <summary>Heard when a purchase goes through, and when a press of the buy button buys nothing.</summary>
    public AudioSource? BoughtSound, RefusedSound;
    /// <summary>Shown afresh on each purchase (the celebration and its caption), and on each press that the balance cannot pay for.</summary>
    public GameObject? BoughtEffect, BoughtNote, NotEnoughCoins;

    bool testOk;

    /// <summary>The price of a shop entry; 0 outside the six.</summary>
    public static int PriceOf(int entry) => entry is >= 0 and <= LastEntry ? Prices[entry] : 0;

    /// <summary>Whether coins can buy the entry: the three with an ownership key.</summary>
    public static bool ForSale(int entry) => entry is >= 0 and <= LastEntry && OwnedKeys[entry] != null;

    /// <summary>The entry a load of the shop shows: the saved selection when it is owned, else <paramref name="startEntry"/>.</summary>
    public static int StartEntry(Trials.Platform.Preferences.PreferenceStore prefs, int startEntry)
    {
        int saved = prefs.GetInt(SaveKeys.KarakterSelect);
        bool owned = saved == 0 || (saved is >= 1 and <= 3 && prefs.GetInt(OwnedKeys[saved]!) == 1);
        return owned ? saved : startEntry;
    }

    GameObject?[] Previews => new[] { karakterDef, karakter2, karakter3, karakter4, karakter5, karakter6 };
    GameObject?[] InPlay => new[] { karakterDefG, karakter2G, karakter3G, karakter4G };

    protected override void OnCreate()
    {
        testOk = false;
        Refresh();
    }

    protected override void OnStart() => KarakterDegis();

    public void Next()
    {
        sayi = Math.Min(sayi + 1, LastEntry);
        Refresh();
        KarakterDegis();
    }

    public void Back()
    {
        sayi = Math.Max(sayi - 1, 0);
        Refresh();
        KarakterDegis();
    }

    void Refresh()
    {
        var prefs = Engine.Prefs;
        LEvels.Show(CoinText, prefs.GetInt(SaveKeys.Coins));
        if (!testOk)
        {
            sayi = StartEntry(prefs, sayi);
            testOk = true;
        }
        if (sayi is < 0 or > LastEntry) return;

        AllCharacterDisable();
        Previews[sayi]?.SetActive(true);
        Fiyati = Prices[sayi];
        prefs.SetInt(SaveKeys.KarakterSelect, sayi);
        ShowOwned(Fiyati == 0f);
        if (PriceText != null) PriceText.Text = ((long)Fiyati).ToString(CultureInfo.InvariantCulture);
        if (OwnedKeys[sayi] is { } key) ShowOwned(prefs.GetInt(key) == 1);
        // The note spoke of the entry that was shown.
        NotEnoughCoins?.SetActive(false);
    }

    void ShowOwned(bool owned)
    {
        Owned?.SetActive(owned);
        BuyButton?.SetActive(!owned);
        Coin1?.SetActive(!owned);
        Coin2?.SetActive(!owned);
        BackButton?.SetActive(owned);
    }

    /// <summary>
    /// Buys the entry shown when the balance reaches its price, and celebrates; otherwise nothing changes but the
    /// refusal sound and, when the balance is what stands in the way, the note that says so.
    /// </summary>
    public void Buy()
    {
        bool bought = Purchase();
        (bought ? BoughtSound : RefusedSound)?.Play();
        if (bought)
        {
            ShowAfresh(BoughtEffect);
            ShowAfresh(BoughtNote);
        }
        else if (ForSale(sayi) && Engine.Prefs.GetInt(SaveKeys.Coins) < Prices[sayi]) ShowAfresh(NotEnoughCoins);
    }

    // Switched off and on, so that a second press starts its animation and its timer over.
    static void ShowAfresh(GameObject? look)
    {
        look?.SetActive(false);
        look?.SetActive(true);
    }

    bool Purchase()
    {
        if (!ForSale(sayi)) return false;
        var prefs = Engine.Prefs;
        int price = Prices[sayi];
        if (prefs.GetInt(SaveKeys.Coins) < price) return false;
        int left = SaveKeys.Add(prefs, SaveKeys.Coins, -price);
        LEvels.Show(CoinText, left);
        prefs.SetInt(OwnedKeys[sayi]!, 1);
        prefs.SetInt(SaveKeys.KarakterSelect, sayi);
        ShowOwned(true);
        return true;
    }

    /// <summary>Puts the selected character (of the four that play) in play.</summary>
    public void KarakterDegis()
    {
        int selected = Engine.Prefs.GetInt(SaveKeys.KarakterSelect);
        if (selected is < 0 or > 3) return;
        KarakterDegisDeactive();
        InPlay[selected]?.SetActive(true);
    }

    public void KarakterDegisDeactive()
    {
        foreach (var m in InPlay) m?.SetActive(false);
    }

    public void AllCharacterDisable()
    {
        foreach (var m in Previews) m?.SetActive(false);
    }
}
