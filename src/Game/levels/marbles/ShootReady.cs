using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.Marbles;

/// <summary>Greys the shoot button out while a press would do nothing: a marble is rolling, or the level is over.</summary>
public sealed class ShootReady : Component
{
    static readonly Color Waiting = Color.Lerp(Palette.Primary, Color.FromHex(0x9aa3ad), 0.7f);

    UIImage? face;
    barpwr? bar;
    lvl5marbleinstant? spawner;

    protected override void OnStart()
    {
        face = GetComponent<UIImage>();
        bar = FindFirst<barpwr>();
        spawner = FindFirst<lvl5marbleinstant>();
    }

    protected override void LateUpdate()
    {
        if (face == null || bar == null || spawner == null) return;
        bool ready = !bar.stop && !spawner.win && !spawner.lose;
        face.Color = ready ? Palette.Primary : Waiting;
    }
}
