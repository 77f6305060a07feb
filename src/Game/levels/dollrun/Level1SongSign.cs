using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.DollRun;

/// <summary>
/// A badge at the start of the song bar that says in a figure and a word what its colour says: a runner and "GO"
/// while she sings with her back turned, a raised hand and "STOP" from the moment a runner must freeze.
/// </summary>
public sealed class Level1SongSign : Component
{
    public enemCtr? doll;
    public UIImage? plate;
    public UIImage? figure;
    public UIText? word;
    public Color goColor;
    public Color stopColor;
    bool? shownGo;

    protected override void Update()
    {
        if (doll == null) return;
        bool go = doll.SafeToRun;
        if (go == shownGo) return;
        shownGo = go;
        if (plate != null) plate.Color = go ? goColor : stopColor;
        if (figure != null) figure.Shape = go ? ImageShape.IconRunner : ImageShape.IconStopHand;
        if (word != null) word.Text = go ? "GO" : "STOP";
    }

    /// <summary>The badge left of the song bar, switched by the doll.</summary>
    public static Level1SongSign Build(GameObject bar, enemCtr doll)
    {
        var plate = UiBuilder.Panel(bar, "SongSign", new Vector2(0, 0.5f), new Vector2(-160, 0), new Vector2(150, 72), Palette.Danger);
        plate.CornerRadius = 38;
        var sign = plate.GameObject.AddComponent<Level1SongSign>();
        sign.doll = doll;
        sign.plate = plate;
        sign.goColor = Palette.Primary;
        sign.stopColor = Palette.Danger;
        sign.figure = UiBuilder.Icon(plate.GameObject, "SongSignFigure", ImageShape.IconStopHand, Color.White, new Vector2(0, 0.5f), new Vector2(8, 0), 56);
        sign.word = UiBuilder.Label(plate.GameObject, "SongSignWord", "STOP", 34, Color.White, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(86, 60));
        sign.word.Outline = false;
        return sign;
    }
}
