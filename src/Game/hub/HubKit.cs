/*
 * Builds the hub's whole interface on one canvas and ties each control to what it opens: a scene
 * load, the engine's records, or the rewards panel. HubScene calls Build once its Menu exists,
 * because Build hands that component the main coin text. Balance and Tile make the repeated pieces
 * from a few measures and return the part Build still needs. Creation order matters, since what is
 * built later draws over what came before. BackToHub stands apart from Build and gives other
 * screens, such as the coming-soon card, their way back.
 */
using Trials.Game.Frontend;
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Hub;

/// <summary>The hub's interface: the title, the coin balance, a tile for each way into the game, and the challenge rewards.</summary>
public static class HubKit
{
    /// <summary>
    /// These names go on the buttons' objects, and HubPilot finds and clicks the tiles by them, so
    /// both sides must take them from here.
    /// </summary>
    public const string PlayButton = "PlayButton";
    public const string ChallengesButton = "ChallengesButton";
    public const string MissionsButton = "MissionsButton";
    public const string RewardsButton = "RewardsButton";
    public const string RecordsButton = "RecordsButton";
    /// <summary>The button other scenes carry back to the hub.</summary>
    public const string BackButton = "HubButton";

    public static void Build(Scene scene, Menu menu)
    {
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var engine = scene.Engine;

        // The two balances, each with its own name and mark, so the challenge rewards are not read as coins.
        menu.coinText = Balance(canvas, "CoinPill", "HubCoins", CoinNames.Main, 40, (p, n, s) => UiBuilder.Icon(p, n, ImageShape.IconCoin, Palette.Gold, new Vector2(0, 0.5f), new Vector2(14, 0), s));
        // The component rereads the saved coins each LateUpdate, so the "0" the text is made with
        // gives way without any call from here. The pill starts at 400 because the first one runs
        // from 40 to 385, which leaves a gap of 15.
        canvas.AddComponent<ChallengeBalance>().text = Balance(canvas, "ChallengePill", "HubChallengeCoins", CoinNames.Challenge, 400,
            (p, n, s) => UiBuilder.ChallengeCoin(p, n, new Vector2(0, 0.5f), new Vector2(14, 0), s));

        MenuKit.SettingsGear(canvas, new Vector2(-190, 50));

        // A wide window has room for the tiles two by two under a title drawn higher.
        UiBuilder.Wide(UiBuilder.Label(canvas, "TitleTop", "PLAYGROUND", 120, Color.White, UiBuilder.Top, new Vector2(0, 220), new Vector2(1000, 140)),
            UiBuilder.Top, new Vector2(0, 70));
        UiBuilder.Wide(UiBuilder.Label(canvas, "TitleBottom", "TRIALS", 170, Palette.Pink, UiBuilder.Top, new Vector2(0, 350), new Vector2(1000, 190)),
            UiBuilder.Top, new Vector2(0, 200));

        // In the tall layout each tile's y is the one before plus its height plus 25: 1010 + 210 +
        // 25 = 1245, then 1440 and 1635. In the wide one PLAY and CHALLENGES share a middle line,
        // 450 + 105 and 470 + 85 both being 555, so a change of height means moving the tile too.
        var play = Tile(canvas, PlayButton, "PLAY", "Red light, glass bridge, candy, shop", ImageShape.IconPlay, Palette.Primary, 1010, 210,
            new Vector2(-450, 450), () => engine.LoadSceneAsync(GameScenes.Sample), Key.Enter);
        play.AddComponent<Pulse>().Amount = 0.02f;
        // Both counts come from the constants the levels themselves use, so the line follows a
        // change in them. The tile loads the launcher, which passes on to the level the run has
        // reached.
        Tile(canvas, ChallengesButton, "CHALLENGES", $"{NumberWords.Capital(GameScenes.NumberedLevels)} trials, {NumberWords.Of(UiManager.Chances)} chances", ImageShape.IconHeart, Palette.Teal, 1245, 170,
            new Vector2(450, 470), () => engine.LoadSceneAsync(GameScenes.Launcher), Key.C);
        Tile(canvas, MissionsButton, "MISSIONS", "Twenty missions in the yard", ImageShape.IconStar, Palette.Pink, 1440, 170,
            new Vector2(-450, 710), () => engine.LoadSceneAsync(Missions.MissionsScene.Name), Key.M);

        // Under the tiles in a wide window, short of the keys' line at the foot.
        UiBuilder.Wide(UiBuilder.Button(canvas, RecordsButton, "RECORDS", ButtonStyle.Secondary, UiBuilder.Top, new Vector2(0, 870), new Vector2(440, 100),
            () => engine.OpenRecords?.Invoke(), Key.T), UiBuilder.Top, new Vector2(0, 893), new Vector2(400, 88));

        // Declared before the tile because its click handler captures the variable, while the
        // panel can only be built after the tiles. The handler reads it when pressed, by which
        // time it is set.
        DailyRewardsKit? rewards = null;
        Tile(canvas, RewardsButton, "REWARDS", "Challenge coins every day", ImageShape.IconCoin, Palette.Gold, 1635, 170,
            new Vector2(450, 710), () => rewards?.Root.SetActive(true), Key.R);
        // Before the rewards, whose panel then covers it and takes Esc while open.
        QuitKit.Build(canvas, UiBuilder.TopRight, new Vector2(-40, 50));
        // After the tiles, so it draws over them.
        rewards = DailyRewardsKit.BuildChallengeRewards(canvas);

        // The keys in braces repeat those given to the buttons above, so a key changed there must
        // be changed here as well.
        var keys = UiBuilder.NamingKeys(UiBuilder.Label(canvas, "KeysHint", "", 32, Color.White.WithAlpha(0.85f),
            UiBuilder.Bottom, new Vector2(0, -40), new Vector2(1000, 50)), "{Enter} play   {C} challenges   {M} missions   {R} rewards   {T} records   {P} settings", upper: true);
        keys.Bold = false;
    }

    /// <summary>A secondary button, "MENU", that takes the player back to the hub; nothing of the scene left is booked.</summary>
    public static UIButton BackToHub(GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Key? key = null)
    {
        var engine = parent.Scene.Engine;
        return UiBuilder.Button(parent, BackButton, "MENU", ButtonStyle.Secondary, anchor, position, size, () => engine.LoadSceneAsync(HubScene.Name), key);
    }

    static UIText Balance(GameObject canvas, string name, string textName, string caption, float x, Func<GameObject, string, float, UIImage> mark)
    {
        const float height = 110f, width = 345f;
        var pill = UiBuilder.Panel(canvas, name, UiBuilder.TopLeft, new Vector2(x, 50), new Vector2(width, height), Palette.Ink.WithAlpha(0.8f));
        pill.CornerRadius = height / 2;
        // The callers place the mark 14 in from the left, and 28 off the height leaves the same 14
        // above and below: 110 - 28 = 82. It ends at 96, and the text starts at 116.
        mark(pill.GameObject, name + "Icon", height - 28).Shadow = false;
        float from = height + 6;
        var number = UiBuilder.Label(pill.GameObject, textName, "0", 54, Color.White, new Vector2(0, 0.5f), new Vector2(from, -14), new Vector2(width - from - 30, 64));
        number.Align = TextAlign.Left;
        number.Outline = false;
        // The box is 345 - 116 - 30 = 199 wide, so a long total is drawn smaller instead of
        // running out of the pill.
        number.ShrinkToFit = true;
        var label = UiBuilder.Label(pill.GameObject, name + "Name", caption, 22, Color.White.WithAlpha(0.75f), new Vector2(0, 0.5f), new Vector2(from, 30), new Vector2(width - from - 20, 30));
        label.Align = TextAlign.Left;
        label.Outline = false;
        return number;
    }

    /// <summary>
    /// The inner measures follow from the height, while the face stays 820 wide. The text boxes
    /// start at height + 10 and are 600 wide, so at 210 they end exactly on the face's edge, and a
    /// taller tile needs narrower ones.
    /// </summary>
    static GameObject Tile(GameObject canvas, string name, string title, string line, ImageShape icon, Color color, float y, float height, Vector2 wide, Action open, Key key)
    {
        var face = UiBuilder.Panel(canvas, name, UiBuilder.Top, new Vector2(0, y), new Vector2(820, height), color);
        face.CornerRadius = height / 2.6f;
        UiBuilder.AddButton(face, open, key);
        UiBuilder.Wide(face, UiBuilder.Top, wide);
        var badge = UiBuilder.Panel(face.GameObject, name + "Badge", new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(height - 56, height - 56), Color.White.WithAlpha(0.25f), shadow: false);
        badge.Shape = ImageShape.Circle;
        UiBuilder.Icon(badge.GameObject, name + "Icon", icon, Color.White, UiBuilder.Centre, Vector2.Zero, (height - 56) * 0.58f).Shadow = false;
        // The badge ends at 36 + height - 56, which is height - 20, so the text begins 30 past it
        // at any height. Offsets count from the tile's middle: at 170 the title sits about 27
        // above it and the line about 41 below.
        var heading = UiBuilder.Label(face.GameObject, name + "Title", title, height * 0.36f, Color.White, new Vector2(0, 0.5f), new Vector2(height + 10, -height * 0.16f), new Vector2(600, height * 0.45f));
        heading.Align = TextAlign.Left;
        var note = UiBuilder.Label(face.GameObject, name + "Line", line, 34, Color.White.WithAlpha(0.92f), new Vector2(0, 0.5f), new Vector2(height + 10, height * 0.24f), new Vector2(600, 50));
        note.Align = TextAlign.Left;
        note.Bold = false;
        note.Outline = false;
        return face.GameObject;
    }
}
