using Trials.Game.DollRun;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Frontend.CharacterShop;

/// <summary>
/// The character shop: a studio away from the field with the six characters on a turntable, its camera post,
/// and the paging, price, owned badge, buy and back controls.
/// </summary>
public sealed record ShopKit(Shop Shop, GameObject Ui, CameraPost Post)
{
    public static readonly Vector3 Spot = new(-70, 0, 0);
    public const string Screen = "ShopUi", Prev = "ShopPrev", Next = "ShopNext", BuyName = "BuyButton", Leave = "ShopBack";

    static readonly Mesh Studio = MeshOf(mb =>
    {
        mb.At(At(0, 0.15f, 0), Color.FromHex(0xffffff)).Cylinder(2.2f, 2.2f, 0.3f, 40);
        mb.At(At(0, 0.31f, 0), Color.FromHex(0xffc83d)).Cylinder(1.9f, 1.9f, 0.02f, 40);
        mb.At(At(0, 0.01f, -1), Color.FromHex(0xffd6e2)).Box(new Vector3(26, 0.1f, 22));
        mb.At(At(0, 5, -7), Color.FromHex(0xa9d3ff)).Box(new Vector3(26, 10, 0.4f));
        for (int i = 0; i < 7; i++)
            mb.At(At(-9 + i * 3, 5, -6.7f), Color.FromHex(i % 2 == 0 ? 0xffb8cbu : 0xa9e8cfu)).Box(new Vector3(1.2f, 10, 0.2f));
    });

    public static ShopKit Build(Scene scene, GameObject canvas, Camera camera, PlayerKit[] players, Menu menu, Action back)
    {
        var stage = scene.Create("ShopStage");
        stage.Transform.Position = Spot;
        Render(scene.Create("Studio", stage), Studio, CharacterBuilder.Paint);
        var table = scene.Create("Turntable", stage);
        table.Transform.LocalPosition = new Vector3(0, 0.32f, 0);
        table.AddComponent<Turntable>();
        var previews = new GameObject[CharacterLook.ShopCount];
        for (int i = 0; i < previews.Length; i++)
        {
            previews[i] = CharacterBuilder.Build(scene, "Preview" + i, CharacterLook.Shop(i), table);
            previews[i].GetComponent<Animator>()!.Controller = Controllers.Player;
            previews[i].SetActive(false);
        }

        var postObject = scene.Create("ShopCam");
        var post = postObject.AddComponent<CameraPost>();
        post.Camera = camera;
        post.Aim(Spot + new Vector3(0, 2.4f, 8.6f), Spot + new Vector3(0, 0.75f, 0));
        postObject.SetActive(false);

        var shop = stage.AddComponent<Shop>();
        (shop.karakterDef, shop.karakter2, shop.karakter3, shop.karakter4, shop.karakter5, shop.karakter6) =
            (previews[0], previews[1], previews[2], previews[3], previews[4], previews[5]);
        (shop.karakterDefG, shop.karakter2G, shop.karakter3G, shop.karakter4G) = (players[0].Root, players[1].Root, players[2].Root, players[3].Root);

        var ui = BuildUi(canvas, shop, menu, back);
        return new ShopKit(shop, ui, post);
    }

    static GameObject BuildUi(GameObject canvas, Shop shop, Menu menu, Action back)
    {
        var ui = canvas.Scene.Create(Screen, canvas);
        ui.AddComponent<UIRect>().Stretch();
        var sounds = canvas.Scene.Create("ShopSounds", ui);
        shop.BoughtSound = SoundBank.AddSource(sounds, "buy", 0.9f);
        shop.RefusedSound = SoundBank.AddSource(sounds, "error", 0.8f);

        var pill = UiBuilder.Panel(ui, "ShopCoinPill", UiBuilder.TopLeft, new Vector2(40, 50), new Vector2(360, 110), Palette.Ink.WithAlpha(0.8f));
        pill.CornerRadius = 55;
        UiBuilder.Icon(pill.GameObject, "ShopCoinIcon", ImageShape.IconCoin, Palette.Gold, UiBuilder.Centre, new Vector2(-120, 0), 80);
        var balance = UiBuilder.Label(pill.GameObject, "ShopCoins", "0", 60, Color.White, UiBuilder.Centre, new Vector2(40, 0), new Vector2(240, 90));
        balance.Outline = false;
        shop.CoinText = balance;
        menu.coinText2 = balance;

        UiBuilder.Label(ui, "ShopTitle", "SHOP", 130, Color.White, UiBuilder.Top, new Vector2(0, 210), new Vector2(800, 160));
        var name = UiBuilder.Label(ui, "ShopName", "", 72, Palette.Gold, UiBuilder.Top, new Vector2(0, 370), new Vector2(800, 100));
        var namer = ui.AddComponent<ShopName>();
        namer.Shop = shop;
        namer.Text = name;

        shop.Left = UiBuilder.IconButton(ui, Prev, ImageShape.IconPrev, Palette.Secondary, UiBuilder.Centre, new Vector2(-400, 150), 150, shop.Back, Key.Left).GameObject;
        shop.Right = UiBuilder.IconButton(ui, Next, ImageShape.IconNext, Palette.Secondary, UiBuilder.Centre, new Vector2(400, 150), 150, shop.Next, Key.Right).GameObject;

        var price = UiBuilder.Panel(ui, "PriceTag", UiBuilder.Bottom, new Vector2(0, -430), new Vector2(460, 120), Palette.Ink.WithAlpha(0.8f));
        price.CornerRadius = 60;
        shop.Coin1 = UiBuilder.Icon(price.GameObject, "PriceCoin", ImageShape.IconCoin, Palette.Gold, UiBuilder.Centre, new Vector2(-150, 0), 80).GameObject;
        shop.PriceText = UiBuilder.Label(price.GameObject, "PriceText", "0", 68, Color.White, UiBuilder.Centre, new Vector2(40, 0), new Vector2(320, 100));
        shop.PriceText.Outline = false;

        var buy = UiBuilder.Button(ui, BuyName, "BUY", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(-40, -250), new Vector2(520, 160), shop.Buy, Key.Enter);
        shop.BuyButton = buy.GameObject;
        shop.Coin2 = UiBuilder.Icon(buy.GameObject, "BuyCoin", ImageShape.IconCoin, Palette.Gold, UiBuilder.Centre, new Vector2(170, 0), 80).GameObject;

        var owned = UiBuilder.Panel(ui, "OwnedBadge", UiBuilder.Bottom, new Vector2(-40, -250), new Vector2(520, 160), Palette.Gold);
        owned.CornerRadius = 66;
        UiBuilder.Icon(owned.GameObject, "OwnedCheck", ImageShape.IconCheck, Color.White, UiBuilder.Centre, new Vector2(-150, 0), 80).Shadow = false;
        UiBuilder.Label(owned.GameObject, "OwnedText", "OWNED", 64, Color.White, UiBuilder.Centre, new Vector2(50, 0), new Vector2(300, 110));
        shop.Owned = owned.GameObject;

        shop.BackButton = UiBuilder.IconButton(ui, Leave, ImageShape.IconBack, Palette.Secondary, UiBuilder.Bottom, new Vector2(360, -250), 150, back, Key.Escape).GameObject;
        ui.SetActive(false);
        return ui;
    }
}
