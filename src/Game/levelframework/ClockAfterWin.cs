namespace Trials.Game.LevelFramework;

/// <summary>Takes the level's clocks off the screen once it is won: the time left no longer means anything.</summary>
public sealed class ClockAfterWin : Component
{
    public UiManager? Ui;
    public GameObject[] Clocks = Array.Empty<GameObject>();

    protected override void LateUpdate()
    {
        // Every level switches its win effect on as it wins, and the win card later.
        if (Ui == null || !(Ui.wineffet is { ActiveSelf: true } || Ui.winpanel is { ActiveSelf: true })) return;
        foreach (var clock in Clocks)
            if (clock.ActiveSelf) clock.SetActive(false);
    }
}
