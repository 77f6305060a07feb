/*
 * Builds two daily-reward screens, one for the main world and one for the challenge coins, out of
 * the same parts. Each builder opens a dialog, adds the component that handles the claims to its
 * root, then makes the hidden earned panel and the day tiles, and hands the component the objects
 * it works with. That component has to exist before the tiles, because their buttons are bound to
 * its Day1 to Day4 methods. Nothing is paid or unlocked here: the code only sets the starting
 * state and the wiring, and presses on a covered tile go to a shared note instead of a claim.
 */
using System.Globalization;
using Trials.Game.Frontend;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Scenes.Kits;

/// <summary>
/// A daily-reward screen: four day tiles, each a claim control with its lock and its claimed mark laid over
/// it (either one takes the press and the key instead), the panel a claim brings up, and a close control.
/// Keys 1 to 4 claim.
/// </summary>
public sealed record DailyRewardsKit(GameObject Root)
{
    /// <summary>
    /// Indexed by tile, so day n answers to entry n - 1; a fifth day would need a fifth key here.
    /// </summary>
    static readonly Key[] DayKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
    /// <summary>
    /// Tall enough for two rows of tiles: the lower row ends at 790 + 390 = 1180, and the note
    /// along the bottom begins at 1320 - 50 - 60 = 1210.
    /// </summary>
    static readonly Vector2 Size = new(960, 1320);
    // A wide window has the height for one row of days, not two.
    static readonly Vector2 WideSize = new(1800, 820);

    /// <summary>
    /// The two covers of a day, kept so that a builder can pass them to its component. Day 1's lock
    /// exists as well but is not passed on.
    /// </summary>
    sealed record Tile(GameObject Mark, GameObject Lock);

    /// <summary>The main world's screen, <see cref="Rewards"/>, paying into "Coins" (shown as plain numbers).</summary>
    public static DailyRewardsKit BuildRewards(GameObject canvas, Action? closed = null)
    {
        var root = UiBuilder.Dialog(canvas, "RewardsScreen", Size, ImageShape.IconStar, Palette.Gold, "DAILY REWARDS", "Coins for your balance. One new day each visit.", out var card);
        UiBuilder.WideCard(card.GetComponent<UIImage>()!, WideSize);
        var rewards = root.AddComponent<Rewards>();
        // Made after the dialog on the same canvas, so it is drawn over it.
        var earned = Earned(canvas, "EarnedMenu", "COINS ADDED", "They are in your balance.", Coin, out _);
        var tiles = Tiles(card, Rewards.Amounts, a => a.ToString(CultureInfo.InvariantCulture), Coin, rewards.Day1, rewards.Day2, rewards.Day3, rewards.Day4);
        (rewards.Day1Tick, rewards.Day2Tick, rewards.Day3Tick, rewards.Day4Tick) = (tiles[0].Mark, tiles[1].Mark, tiles[2].Mark, tiles[3].Mark);
        (rewards.Day2Locked, rewards.Day3Locked, rewards.Day4Locked) = (tiles[1].Lock, tiles[2].Lock, tiles[3].Lock);
        rewards.EarnedMenu = earned;
        rewards.ses = SoundBank.AddSource(root, "coin", 0.9f);
        return Finish(root, card, tiles, closed);
    }

    /// <summary>The challenge rewards, <see cref="RewardsNew"/>, paying into the numbered levels' "coin", with the amount and balance on its earned panel.</summary>
    public static DailyRewardsKit BuildChallengeRewards(GameObject canvas, Action? closed = null)
    {
        var root = UiBuilder.Dialog(canvas, "ChallengeRewards", Size, ImageShape.IconStar, Palette.Gold, "CHALLENGE REWARDS", "Challenge coins. One new day each visit.", out var card);
        UiBuilder.WideCard(card.GetComponent<UIImage>()!, WideSize);
        var rewards = root.AddComponent<RewardsNew>();
        // The empty hint leaves out the hint label, whose place at 360 is taken by the amount,
        // which spans 330 to 480.
        var earned = Earned(canvas, "ChallengeEarned", "REWARD EARNED!", "", ChallengeCoin, out var earnedCard);
        rewards.goldText = UiBuilder.Label(earnedCard, "GoldText", "", 120, Palette.Gold, UiBuilder.Top, new Vector2(0, 330), new Vector2(760, 150));
        var pill = UiBuilder.Panel(earnedCard, "ChallengeBalance", UiBuilder.Top, new Vector2(0, 500), new Vector2(720, 100), Palette.Ink.WithAlpha(0.85f));
        // Half the height of 100, which gives the pill fully round ends.
        pill.CornerRadius = 50;
        var label = UiBuilder.Label(pill.GameObject, "ChallengeBalanceLabel", CoinNames.Challenge, 34, Palette.Teal, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(360, 80));
        label.Outline = false;
        label.Align = TextAlign.Left;
        rewards.coinText = UiBuilder.Label(pill.GameObject, "ChallengeCoins", "", 52, Color.White, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(300, 90));
        rewards.coinText.Outline = false;
        rewards.coinText.Align = TextAlign.Right;
        var tiles = Tiles(card, RewardsNew.Amounts, RewardsNew.Grouped, ChallengeCoin, rewards.Day1, rewards.Day2, rewards.Day3, rewards.Day4);
        (rewards.Day1Done, rewards.Day2Done, rewards.Day3Done, rewards.Day4Done) = (tiles[0].Mark, tiles[1].Mark, tiles[2].Mark, tiles[3].Mark);
        (rewards.Day2Locked, rewards.Day3Locked, rewards.Day4Locked) = (tiles[1].Lock, tiles[2].Lock, tiles[3].Lock);
        rewards.EarnedMenu = earned;
        rewards.ses = SoundBank.AddSource(root, "coin", 0.9f);
        return Finish(root, card, tiles, closed);
    }

    /// <summary>
    /// Draws a coin at a place and size, so that the tiles and the earned panel can be shared by
    /// both currencies.
    /// </summary>
    delegate UIImage Mark(GameObject parent, string name, Vector2 at, float size);

    static UIImage Coin(GameObject parent, string name, Vector2 at, float size) =>
        UiBuilder.Icon(parent, name, ImageShape.IconCoin, Palette.Gold, UiBuilder.Top, at, size);

    static UIImage ChallengeCoin(GameObject parent, string name, Vector2 at, float size) =>
        UiBuilder.ChallengeCoin(parent, name, UiBuilder.Top, at, size);

    /// <summary>
    /// Pairs claims and amounts by index: there must be at least as many amounts as claims, and no
    /// more claims than day keys, or the loop runs out of range.
    /// </summary>
    static Tile[] Tiles(GameObject card, int[] amounts, Func<int, string> caption, Mark coin, params Action[] claims)
    {
        // One note serves all the tiles; a press on any cover reports to it with the day and
        // whether that day is claimed or locked.
        var note = card.AddComponent<RewardNote>();
        note.note = UiBuilder.Label(card, card.Name + "Note", RewardNote.Shared, 36, Palette.Ink.WithAlpha(0.7f), UiBuilder.Bottom, new Vector2(0, -50), new Vector2(900, 60));
        note.note.Outline = false;
        (note.sharedColor, note.whyColor) = (note.note.Color, Palette.Danger);
        note.bump = SoundBank.AddSource(card, "click", 0.7f);
        var tiles = new Tile[claims.Length];
        for (int i = 0; i < claims.Length; i++)
        {
            // Declared inside the loop so that each cover's handler captures its own day;
            // capturing i would leave them all with its final value.
            int day = i + 1;
            // Two columns, filled row by row: days 1 and 2 land at x -215 and 215 on y 370, days 3
            // and 4 at the same x on y 790. Integer division picks the row, and 400 by 390 tiles
            // leave gaps of 30.
            var at = new Vector2((i % 2 == 0 ? -1 : 1) * 215, 370 + i / 2 * 420);
            var face = UiBuilder.Panel(card, "Day" + day + "Button", UiBuilder.Top, at, new Vector2(400, 390), Color.White);
            // The single row of the wide layout, centred on the card: x is -630, -210, 210 and
            // 630, a gap of 20 between tiles.
            var wide = new Vector2((i - 1.5f) * 420, 370);
            // Set before the covers are made, since they copy this radius.
            face.CornerRadius = 44;
            face.Outline = Palette.Gold;
            UiBuilder.AddButton(face, claims[i], DayKeys[i]);
            UiBuilder.Wide(face, UiBuilder.Top, wide);
            UiBuilder.Label(face.GameObject, "Day" + day + "Label", "DAY " + day, 56, Palette.Teal, UiBuilder.Top, new Vector2(0, 30), new Vector2(360, 70)).Outline = false;
            coin(face.GameObject, "Day" + day + "Coin", new Vector2(0, 115), 130).Shadow = true;
            UiBuilder.Label(face.GameObject, "Day" + day + "Amount", caption(amounts[i]), 62, Palette.Ink, UiBuilder.Top, new Vector2(0, 260), new Vector2(360, 80)).Outline = false;
            var key = UiBuilder.Label(face.GameObject, "Day" + day + "Key", "KEY " + day, 26, Palette.Ink.WithAlpha(0.45f), UiBuilder.Bottom, new Vector2(0, -14), new Vector2(200, 36));
            key.Outline = false;

            // Solid, so that the amount beneath does not show through behind the cover's own words.
            var mark = Cover(card, face, wide, "Day" + day + "Done", Palette.Primary, ImageShape.IconCheck, "CLAIMED", DayKeys[i], c => note.Pressed(day, true, c));
            mark.SetActive(false);
            var locked = Cover(card, face, wide, "Day" + day + "Locked", Palette.Ink, ImageShape.IconLock, day == 1 ? "" : "AFTER DAY " + (day - 1), DayKeys[i], c => note.Pressed(day, false, c));
            // Day 1 never has a lock; its cover stays off for good.
            locked.SetActive(day > 1);
            tiles[i] = new Tile(mark, locked);
        }
        return tiles;
    }

    // Laid over the face as a sibling drawn after it, so that it takes the face's presses and keys, and answers them
    // with the reason the day cannot be claimed.
    static GameObject Cover(GameObject card, UIImage face, Vector2 wide, string name, Color color, ImageShape icon, string label, Key key, Action<UIElement> pressed)
    {
        // Takes the face's place and size, and the same wide place, so it hides the tile in both
        // layouts; a tile moved in only one of them would show from under its cover.
        var cover = UiBuilder.Wide(UiBuilder.Panel(card, name, UiBuilder.Top, face.Position, face.Size, color, shadow: false), UiBuilder.Top, wide);
        cover.CornerRadius = face.CornerRadius;
        cover.BlocksPointer = true;
        UiBuilder.AddButton(cover, () => pressed(cover), key);
        UiBuilder.Icon(cover.GameObject, name + "Icon", icon, Color.White, UiBuilder.Centre, new Vector2(0, -40), 140);
        // Day 1's lock passes an empty label and gets no text.
        if (label.Length > 0) UiBuilder.Label(cover.GameObject, name + "Text", label, 40, Color.White, UiBuilder.Centre, new Vector2(0, 90), new Vector2(360, 60));
        return cover.GameObject;
    }

    /// <summary>
    /// Returns the panel's root, already hidden, for the component to show; the card comes out
    /// separately so that a caller can add its own texts to it.
    /// </summary>
    static GameObject Earned(GameObject canvas, string name, string title, string hint, Mark coin, out GameObject card)
    {
        var root = UiBuilder.Screen(canvas, name, Palette.Veil).GameObject;
        // Only 40 shorter in a wide window: the button then starts at 820 - 60 - 150 = 610, just
        // below the challenge balance, which ends at 600.
        card = UiBuilder.WideCard(UiBuilder.Card(root, name + "Card", new Vector2(860, 860)), new Vector2(860, 820)).GameObject;
        coin(card, name + "Coin", new Vector2(0, 50), 170).Shadow = true;
        UiBuilder.Label(card, name + "Title", title, 84, Palette.Primary, UiBuilder.Top, new Vector2(0, 230), new Vector2(800, 110)).Outline = false;
        if (hint.Length > 0)
        {
            var note = UiBuilder.Label(card, name + "Hint", hint, 40, Palette.Ink.WithAlpha(0.7f), UiBuilder.Top, new Vector2(0, 360), new Vector2(800, 70));
            note.Outline = false;
            note.Bold = false;
        }
        // Hides this panel alone, so the player is back at the day tiles.
        UiBuilder.Button(card, name + "Ok", "GREAT!", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(0, -60), new Vector2(520, 150), () => root.SetActive(false), Key.Enter);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Runs after the tiles are built, which puts the close button above them in drawing order.
    /// </summary>
    static DailyRewardsKit Finish(GameObject root, GameObject card, Tile[] tiles, Action? closed)
    {
        // The offset pushes the button 30 past the card's top right corner, away from the tiles.
        UiBuilder.IconButton(card, root.Name + "Close", ImageShape.IconClose, Palette.Danger, UiBuilder.TopRight, new Vector2(30, -30), 120, () =>
        {
            // The screen is hidden before the callback runs, so whatever the callback opens does
            // not share the view with it; without a callback, closing only hides.
            root.SetActive(false);
            closed?.Invoke();
        }, Key.Escape);
        return new DailyRewardsKit(root);
    }
}
