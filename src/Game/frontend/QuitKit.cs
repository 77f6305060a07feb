using Trials.Game.Scenes.Ui;

namespace Trials.Game.Frontend;

/// <summary>
/// The quit control of a menu, on Esc, and the question it asks first; the yes asks the host to close the game.
/// The save is written as it changes, so leaving loses nothing: the question only guards against a stray Esc.
/// </summary>
public static class QuitKit
{
    public const string Quit = "QuitButton", QuitYes = "QuitYesButton", QuitNo = "QuitNoButton", Prompt = "QuitPrompt";

    // Above every canvas of a scene, so that the question covers all of it, whatever is built after.
    const int PromptOrder = 100;

    /// <summary>
    /// The round power button on <paramref name="parent"/>: a panel built after it there covers it and takes Esc
    /// while open. Its question sits on a canvas of its own over everything.
    /// </summary>
    public static void Build(GameObject parent, Vector2 anchor, Vector2 position, float size = 120f)
    {
        var prompt = BuildPrompt(UiBuilder.Canvas(parent.Scene, "QuitCanvas", PromptOrder));
        UiBuilder.IconButton(parent, Quit, ImageShape.IconPower, Palette.Danger, anchor, position, size, () => prompt.SetActive(true), Key.Escape);
    }

    static GameObject BuildPrompt(GameObject canvas)
    {
        var prompt = UiBuilder.Screen(canvas, Prompt, Palette.Veil).GameObject;
        var card = UiBuilder.Card(prompt, "QuitCard", new Vector2(860, 620));
        UiBuilder.Label(card.GameObject, "QuitTitle", "LEAVE THE GAME?", 80, Palette.Ink, UiBuilder.Top, new Vector2(0, 80), new Vector2(800, 110)).Outline = false;
        var note = UiBuilder.Label(card.GameObject, "QuitNote", "Your coins and characters are saved.", 42, Palette.Ink.WithAlpha(0.7f), UiBuilder.Top, new Vector2(0, 210), new Vector2(800, 70));
        note.Outline = false;
        note.Bold = false;
        UiBuilder.Button(card.GameObject, QuitYes, "QUIT", ButtonStyle.Danger, UiBuilder.Bottom, new Vector2(-190, -70), new Vector2(340, 150), canvas.Scene.Engine.RequestQuit, Key.Enter);
        UiBuilder.Button(card.GameObject, QuitNo, "STAY", ButtonStyle.Secondary, UiBuilder.Bottom, new Vector2(190, -70), new Vector2(340, 150), () => prompt.SetActive(false), Key.Escape);
        prompt.SetActive(false);
        return prompt;
    }
}
