using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.Marbles;

/// <summary>
/// Puts the marbles in play one after another at its own position, and holds the level's result: lost when the
/// last marble misses or the countdown runs out before a win, won when a marble reaches the hole.
/// </summary>
public sealed class lvl5marbleinstant : Component
{
    /// <summary>Marbles a player has for the level.</summary>
    public const int Marbles = 5;
    /// <summary>Seconds from the loss to the lose panel.</summary>
    public const float LoseDelay = 5f;

    public bool insmarble;
    public bool lose;
    public bool win;
    public bool onetime;
    /// <summary>The marble template: inactive, tagged "marble", kinematic.</summary>
    public GameObject? mrbl;
    public int i;
    /// <summary>One icon per marble; icon k hides when marble k + 1 comes into play.</summary>
    public GameObject?[] mrbimg = [];

    UiManager? ui;

    protected override void OnStart()
    {
        ui = FindFirst<UiManager>();
        if (!insmarble && i < Marbles) NextMarble();
    }

    protected override void Update()
    {
        if (!insmarble && i < Marbles) NextMarble();
        if (lose && !onetime)
        {
            onetime = true;
            StartCoroutine(dieplayer());
        }
        if (ui != null && ui.t <= 0f && !win) lose = true;
    }

    void NextMarble()
    {
        if (i < mrbimg.Length) mrbimg[i]?.SetActive(false);
        insmarble = true;
        i++;
        if (mrbl == null) return;
        var marble = GameObject.Scene.Instantiate(mrbl);
        marble.Transform.Position = Transform.Position;
        marble.Transform.Rotation = Quaternion.Identity;
        marble.SetActive(true);
    }

    IEnumerator dieplayer()
    {
        if (ui != null) ui.startcount = false;
        yield return LevelPlayer.Lose(this, null, "", ui, LoseDelay);
    }
}
