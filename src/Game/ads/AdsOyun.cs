namespace Trials.Game.Ads;

/// <summary>The cross-promotion buttons: the store pages of the studio's two other games and its page of all its games.</summary>
public sealed class AdsOyun : Component
{
    public int sayi;
    public int sayi2;
    public int sayi3;
    public GameObject? Ads;
    public GameObject? Ads2;
    public GameObject? Ads3;
    public GameObject? Ads4;
    public GameObject? Ads5;
    public GameObject? Ads6;
    public GameObject? Ads7;
    public GameObject? Ads8;
    public GameObject? Ads9;

    /// <summary>The store page of the first promoted game.</summary>
    public void Ads1() => Engine.OpenPage(Engine.Pages.PromotedGame, "promoted game");

    /// <summary>The studio's page listing all its games.</summary>
    public void Ads2L() => Engine.OpenPage(Engine.Pages.StudioGames, "studio games");

    /// <summary>The store page of the second promoted game.</summary>
    public void Ads3L() => Engine.OpenPage(Engine.Pages.OtherGame, "other game");
}
