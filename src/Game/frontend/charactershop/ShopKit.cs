/*
 * Builds the shop as a stage set apart from the playing field, together with the screen that works
 * it. Build makes the studio, the previews on their turntable and the camera post, then adds the
 * Shop component and passes it to BuildUi. BuildUi binds the controls to that component's methods
 * and fills in its texts, sounds and badges, so the component has to exist first. Small helper
 * components on the screen object read the Shop each frame to keep the name, the locked badge and
 * the leave hint up to date. Previews, camera post and screen are all handed back switched off.
 */
using Trials.Game.DollRun;
using Trials.Game.Scenes.Behaviours;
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
    /// <summary>
    /// The stage stands here and the camera post is aimed relative to it, so changing this one
    /// value moves both together.
    /// </summary>
    public static readonly Vector3 Spot = new(-70, 0, 0);
    /// <summary>
    /// Object names as well as constants: BuildUi creates the controls under them and ShopPilot
    /// finds and clicks the controls by them.
    /// </summary>
    public const string Screen = "ShopUi", Prev = "ShopPrev", Next = "ShopNext", BuyName = "BuyButton", Leave = "ShopBack";
    /// <summary>How long the shop's notes (not enough coins, a new character) stay up.</summary>
    public const float NoteSeconds = 2.2f;

    /// <summary>
    /// The heights stack: the white base ends at 0.15 + 0.15 = 0.30 and the gold disc at 0.31 +
    /// 0.01 = 0.32, which is the turntable's local height in Build. Change one and the characters
    /// sink or float.
    /// </summary>
    static readonly Mesh Studio = MeshOf(mb =>
    {
        mb.At(At(0, 0.15f, 0), Color.FromHex(0xffffff)).Cylinder(2.2f, 2.2f, 0.3f, 40);
        mb.At(At(0, 0.31f, 0), Color.FromHex(0xffc83d)).Cylinder(1.9f, 1.9f, 0.02f, 40);
        mb.At(At(0, 0.01f, -1), Color.FromHex(0xffd6e2)).Box(new Vector3(26, 0.1f, 22));
        mb.At(At(0, 5, -7), Color.FromHex(0xa9d3ff)).Box(new Vector3(26, 10, 0.4f));
        // Seven stripes at x = -9, -6 and so on to 9, pink on even i and green on odd. The wall's
        // face is at z = -6.8 and theirs at -6.6, so they stand clear of it.
        for (int i = 0; i < 7; i++)
            mb.At(At(-9 + i * 3, 5, -6.7f), Color.FromHex(i % 2 == 0 ? 0xffb8cbu : 0xa9e8cfu)).Box(new Vector3(1.2f, 10, 0.2f));
    });

    /// <summary>
    /// Needs at least four players and a ShopCount of at least six, since both are read below by
    /// fixed index and a shorter array throws.
    /// </summary>
    public static ShopKit Build(Scene scene, GameObject canvas, Camera camera, PlayerKit[] players, Menu menu, Action back)
    {
        var stage = scene.Create("ShopStage");
        stage.Transform.Position = Spot;
        Render(scene.Create("Studio", stage), Studio, CharacterBuilder.Paint);
        // The previews are children of this bare object, so turning it turns whichever one is
        // shown; the studio mesh hangs from the stage and stays still.
        var table = scene.Create("Turntable", stage);
        table.Transform.LocalPosition = new Vector3(0, 0.32f, 0);
        table.AddComponent<Turntable>();
        var previews = new GameObject[CharacterLook.ShopCount];
        for (int i = 0; i < previews.Length; i++)
        {
            previews[i] = CharacterBuilder.Build(scene, "Preview" + i, CharacterLook.Shop(i), table);
            previews[i].GetComponent<Animator>()!.Controller = Controllers.Player;
            // All the previews stand on the same spot, so they start hidden and do not overlap.
            previews[i].SetActive(false);
        }

        // Created without a parent, unlike the studio, which is why Spot is added to both points
        // of the aim.
        var postObject = scene.Create("ShopCam");
        var post = postObject.AddComponent<CameraPost>();
        post.Camera = camera;
        post.Aim(Spot + new Vector3(0, 2.4f, 8.6f), Spot + new Vector3(0, 0.75f, 0));
        postObject.SetActive(false);

        // Preview i wears CharacterLook.Shop(i), so the order of these fields must follow the
        // order of the shop's entries. The four fields ending in G take the players' own bodies
        // instead.
        var shop = stage.AddComponent<Shop>();
        (shop.karakterDef, shop.karakter2, shop.karakter3, shop.karakter4, shop.karakter5, shop.karakter6) =
            (previews[0], previews[1], previews[2], previews[3], previews[4], previews[5]);
        (shop.karakterDefG, shop.karakter2G, shop.karakter3G, shop.karakter4G) = (players[0].Root, players[1].Root, players[2].Root, players[3].Root);

        shop.BoughtEffect = Particles.Confetti(stage.Scene, "BoughtConfetti", stage, new Vector3(0, 4.2f, 0), Bought);
        var ui = BuildUi(canvas, shop, menu, back);
        return new ShopKit(shop, ui, post);
    }

    // A burst of confetti over the turntable, each time it is switched on.
    static readonly ConfettiFall Bought = new(220, 220, 0f, 2.6f, 3.4f, 1f, -3f, 1.4f, 0.08f, new Vector3(3f, 0.4f, 1.5f), FloorY: 0.35f);

    static GameObject BuildUi(GameObject canvas, Shop shop, Menu menu, Action back)
    {
        var ui = canvas.Scene.Create(Screen, canvas);
        ui.AddComponent<UIRect>().Stretch();
        var sounds = canvas.Scene.Create("ShopSounds", ui);
        shop.BoughtSound = SoundBank.AddSource(sounds, "buy", 0.9f);
        shop.RefusedSound = SoundBank.AddSource(sounds, "error", 0.8f);

        var balance = UiBuilder.CoinPill(ui, "ShopCoinPill", "ShopCoins", UiBuilder.TopLeft, new Vector2(40, 50), 380);
        // The shop and the menu hold the same text object, so a balance written by either one
        // shows here.
        shop.CoinText = balance;
        menu.coinText2 = balance;

        // A wide window's height takes the rows closer together, the arrows further apart.
        UiBuilder.Wide(UiBuilder.Label(ui, "ShopTitle", "SHOP", 130, Color.White, UiBuilder.Top, new Vector2(0, 210), new Vector2(800, 160)), UiBuilder.Top, new Vector2(0, 40));
        var name = UiBuilder.Wide(UiBuilder.Label(ui, "ShopName", "", 72, Palette.Gold, UiBuilder.Top, new Vector2(0, 370), new Vector2(800, 100)), UiBuilder.Top, new Vector2(0, 190));
        // Fills the empty label above: it remembers the last entry shown, starting from -1, so
        // that entry 0 is written too.
        var namer = ui.AddComponent<ShopName>();
        namer.Shop = shop;
        namer.Text = name;

        // shop.Back pages to the previous entry; the back parameter, used further down, is the
        // action that leaves the shop.
        shop.Left = UiBuilder.Wide(UiBuilder.IconButton(ui, Prev, ImageShape.IconPrev, Palette.Secondary, UiBuilder.Centre, new Vector2(-400, 150), 150, shop.Back, Key.Left),
            UiBuilder.Centre, new Vector2(-560, 40)).GameObject;
        shop.Right = UiBuilder.Wide(UiBuilder.IconButton(ui, Next, ImageShape.IconNext, Palette.Secondary, UiBuilder.Centre, new Vector2(400, 150), 150, shop.Next, Key.Right),
            UiBuilder.Centre, new Vector2(560, 40)).GameObject;

        // The price and its coin make one tag, so the owned look, which hides the coin, shows no price at all.
        var price = UiBuilder.Wide(UiBuilder.Panel(ui, "PriceTag", UiBuilder.Bottom, new Vector2(-40, -430), new Vector2(420, 120), Palette.Ink.WithAlpha(0.8f)),
            UiBuilder.Bottom, new Vector2(-40, WideLift - 180));
        // Half the tag's height of 120, which rounds its ends fully.
        price.CornerRadius = 60;
        shop.PriceText = UiBuilder.IconNumber(price, "PriceCoin", ImageShape.IconCoin, Palette.Gold, "PriceText", 68, Color.White);
        shop.Coin1 = price.GameObject;

        // The button's own text stays empty because coin and label are placed by hand: the coin
        // spans -152 to -68 and the label -50 to 170, side by side.
        var buy = UiBuilder.Wide(UiBuilder.Button(ui, BuyName, "", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(-40, -250), new Vector2(520, 160), shop.Buy, Key.Enter),
            UiBuilder.Bottom, new Vector2(-40, WideLift));
        shop.BuyButton = buy.GameObject;
        shop.Coin2 = UiBuilder.Icon(buy.GameObject, "BuyCoin", ImageShape.IconCoin, Palette.Gold, UiBuilder.Centre, new Vector2(-110, 0), 84).GameObject;
        var buyLabel = UiBuilder.Label(buy.GameObject, "BuyLabel", "BUY", 64, Color.White, UiBuilder.Centre, new Vector2(60, 0), new Vector2(220, 110));
        buyLabel.Outline = false;

        shop.Owned = Badge(ui, "OwnedBadge", Palette.Gold, ImageShape.IconCheck, "OWNED");
        var locked = Badge(ui, "LockedBadge", Color.FromHex(0x8a93a6), ImageShape.IconLock, "LOCKED");
        // ShopLock switches only the badge and leaves the buy control active beneath it, so the
        // badge itself has to stop the pointer.
        locked.GetComponent<UIImage>()!.BlocksPointer = true;
        // Sits on the screen object, not on the badge, because the badge is inactive until this
        // component turns it on.
        var lockLook = ui.AddComponent<ShopLock>();
        lockLook.Shop = shop;
        lockLook.Badge = locked;

        // Shares Esc with the leave hint below. ShopLeaveHint shows the hint only while this
        // button is inactive, so the key either leaves or nudges.
        shop.BackButton = UiBuilder.Wide(UiBuilder.IconButton(ui, Leave, ImageShape.IconBack, Palette.Secondary, UiBuilder.Bottom, new Vector2(360, -250), 150, back, Key.Escape),
            UiBuilder.Bottom, new Vector2(360, WideLift)).GameObject;
        // Esc where the back control would be points at this, rather than pausing over the shop.
        var hintFace = UiBuilder.Wide(UiBuilder.Panel(ui, "LeaveHint", UiBuilder.Bottom, new Vector2(370, -255), new Vector2(200, 150), Color.Clear, shadow: false),
            UiBuilder.Bottom, new Vector2(370, WideLift - 5));
        var hint = UiBuilder.Fill(hintFace.GameObject, "LeaveHintText", "Back on a\ncharacter\nyou own", 30, Palette.Ink.WithAlpha(0.75f));
        hint.Bold = false;
        var leave = ui.AddComponent<ShopLeaveHint>();
        UiBuilder.AddButton(hintFace, leave.Nudge, Key.Escape);
        (leave.BackButton, leave.Hint, leave.HintText, leave.Calm, leave.Alert) = (shop.BackButton, hintFace, hint, hint.Color, Palette.Danger);
        // Offsets grow downwards, so a more negative one is higher: in a wide window the buy row
        // is at -110, the price at -290 and this note at -420.
        shop.NotEnoughCoins = Note(ui, "NotEnoughCoins", "Not enough coins", Palette.Danger, -580, WideLift - 310);
        // Where the price was: the purchase takes the price tag away.
        shop.BoughtNote = Note(ui, "BoughtNote", "NEW CHARACTER!", Palette.Primary, -430, WideLift - 180);
        ui.SetActive(false);
        return ui;
    }

    // The buy row's height above the foot of a wide window.
    const float WideLift = -110f;

    /// <summary>A badge in the buy control's place, for the owned and the locked looks.</summary>
    static GameObject Badge(GameObject ui, string name, Color color, ImageShape icon, string text)
    {
        // Offset and size repeat those of the buy control in both layouts; move one and the other
        // must follow, or the locked badge no longer covers it.
        var badge = UiBuilder.Wide(UiBuilder.Panel(ui, name, UiBuilder.Bottom, new Vector2(-40, -250), new Vector2(520, 160), color), UiBuilder.Bottom, new Vector2(-40, WideLift));
        badge.CornerRadius = 66;
        UiBuilder.Icon(badge.GameObject, name + "Icon", icon, Color.White, UiBuilder.Centre, new Vector2(-150, 0), 80).Shadow = false;
        UiBuilder.Label(badge.GameObject, name + "Text", text, 64, Color.White, UiBuilder.Centre, new Vector2(50, 0), new Vector2(300, 110));
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A pill that pops in above the price for a moment.</summary>
    static GameObject Note(GameObject ui, string name, string text, Color color, float y, float wideY)
    {
        var note = UiBuilder.Wide(UiBuilder.Panel(ui, name, UiBuilder.Bottom, new Vector2(-40, y), new Vector2(600, 110), color), UiBuilder.Bottom, new Vector2(-40, wideY));
        note.CornerRadius = 55;
        UiBuilder.Fill(note.GameObject, name + "Text", text, 56, Color.White);
        note.GameObject.AddComponent<Pulse>().Amount = 0f;
        // Both notes take their time from here, so showing one needs no more than activating its
        // object.
        note.GameObject.AddComponent<ShowFor>().Seconds = NoteSeconds;
        note.GameObject.SetActive(false);
        return note.GameObject;
    }
}
