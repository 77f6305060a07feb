using System.Collections;
using Trials.Game.Ads;

namespace Trials.Game.LevelFramework;

/// <summary>What the numbered levels' players share: the movement step, the blood on the eliminated, the win and the loss.</summary>
public static class LevelPlayer
{
    /// <summary>
    /// The physics step's movement: keeps the player within x in [-maxX, maxX] and z in [-maxZ, maxZ]; then, while
    /// moving is allowed, drives the body along the stick when <paramref name="move"/> is set and stops it otherwise.
    /// </summary>
    public static void Step(Component player, float maxX, float maxZ, bool canMove, Rigidbody? body, Joystick? joystick, bool move, float moveSpeed)
    {
        var p = player.Transform.Position;
        var clamped = new Vector3(Math.Clamp(p.X, -maxX, maxX), p.Y, Math.Clamp(p.Z, -maxZ, maxZ));
        if (clamped != p) player.Transform.Position = clamped;
        if (!canMove || body == null) return;
        body.Velocity = move && joystick != null
            ? new Vector3(joystick.Horizontal, 0f, joystick.Vertical) * moveSpeed * player.Engine.Time.FixedDeltaTime
            : Vector3.Zero;
    }

    /// <summary>A copy of the level's blood effect on a character, at its chest.</summary>
    public static void Bleed(Component on, UiManager? ui)
    {
        if (ui?.bloodeefect == null) return;
        var blood = on.GameObject.Scene.Instantiate(ui.bloodeefect, on.GameObject);
        blood.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        blood.SetActive(true);
    }

    /// <summary>
    /// The win: the player turns to the camera (unless <paramref name="faceCamera"/> is false), the win effect, its
    /// win animation and the sound "win"; after <paramref name="wait"/> seconds an interstitial, then the win panel.
    /// </summary>
    public static IEnumerator Win(Component player, Animator? animator, UiManager? ui, float wait, bool faceCamera = true)
    {
        if (faceCamera) player.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        ui?.wineffet?.SetActive(true);
        Act(animator, "win");
        SoundManager.instance?.Play("win");
        yield return Card(player.Engine, ui?.winpanel, wait);
    }

    /// <summary>
    /// The loss: the player's fall (<paramref name="clip"/>, when it has an animator) and the sound "lose"; after
    /// <paramref name="wait"/> seconds an interstitial, then the lose panel.
    /// </summary>
    public static IEnumerator Lose(Component player, Animator? animator, string clip, UiManager? ui, float wait)
    {
        Act(animator, clip);
        SoundManager.instance?.Play("lose");
        yield return Card(player.Engine, ui?.losepanel, wait);
    }

    /// <summary>Every numbered round's last beat: after <paramref name="wait"/> seconds an interstitial, then its end card.</summary>
    public static IEnumerator Card(Engine engine, GameObject? card, float wait)
    {
        yield return new Wait(wait);
        AdMediation.ShowInterstitial(engine);
        card?.SetActive(true);
    }

    static void Act(Animator? animator, string clip)
    {
        if (animator == null) return;
        animator.Play(clip);
        animator.Speed = 1f;
    }
}
