/*
 * Sets up the scene behind the menu and then lays the interface over it. Build makes the field,
 * the light, the doll and the contestants, all placed by the measures in Yard, then the orbiting
 * camera, the menu with its music, and the ad component. HubKit comes last because it fills in the
 * Menu made just before. Entry joins Build to the scene's name, its pilot and the fields to be
 * wired.
 */
using Trials.Game.Ads;
using Trials.Game.Frontend;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Builders;
using Trials.Game.Levels.DollRun;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.Hub;

/// <summary>
/// "Menu", the hub the game opens on: the playground behind the title and the coin balance, the way into the
/// main game, the challenges and the missions, the challenge rewards, and the app-open ad on coming back.
/// </summary>
public static class HubScene
{
    public const string Name = LevelsOyun.MenuScene;

    public static readonly SceneEntry Entry = new(Name, Build)
    {
        Autopilot = static () => new HubPilot(),
        Wires =
        [
            Wiring.Of<Menu>(m => m.coinText, m => m.musicc),
            Wiring.Of<RewardsNew>(r => r.coinText, r => r.ses, r => r.EarnedMenu, r => r.goldText, r => r.Day1Done, r => r.Day2Done,
                r => r.Day3Done, r => r.Day4Done, r => r.Day2Locked, r => r.Day3Locked, r => r.Day4Locked),
            Wiring.Of<ChallengeBalance>(b => b.text),
        ],
    };

    static readonly FieldLayout Yard = new(Width: 26f, StartZ: 0f, FinishZ: 32f, DollZ: 40f, Length: 48f);
    /// <summary>
    /// SlowOrbit swings round this point at its default distance of 13 and height of 4.2, so
    /// mid-swing the camera is at (0, 5.1, 1), looking along the yard towards the finish and the
    /// doll.
    /// </summary>
    static readonly Vector3 Lookout = new(0, 0.9f, 14f);

    public static void Build(Scene scene)
    {
        FieldBuilder.Build(scene, Yard);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);
        sun.Intensity = 0.6f;
        var doll = DollBuilder.Build(scene, "Doll", out _);
        doll.Transform.Position = new Vector3(0, 0, Yard.DollZ);
        doll.Transform.Rotation = MathUtil.Euler(0, 180, 0);
        Contestants(scene);

        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        var orbit = camera.GameObject.AddComponent<SlowOrbit>();
        orbit.Centre = Lookout;

        var menu = scene.Create("Menu").AddComponent<Menu>();
        var music = scene.Create("MenuMusic");
        menu.musicc = SoundBank.AddSource(music, "menu_music", 0.5f, loop: true, music: true);
        menu.musicc.PlayOnEnable = true;
        scene.Create("OpenAd").AddComponent<OpenAd>();

        HubKit.Build(scene, menu);
    }

    // A few contestants waiting on the start line, each in a pose of its own.
    static void Contestants(Scene scene)
    {
        string[] poses = ["idle1", "idle2", "idle3", "idle4", "idle5", "idle2"];
        for (int i = 0; i < poses.Length; i++)
        {
            // The remainder is taken before the 1 is added, so the number stays within 1 to 456;
            // the six here get 1, 38, 75, 112, 149 and 186.
            var c = CharacterBuilder.Build(scene, "Contestant" + i, CharacterLook.Contestant(1 + i * 37 % 456));
            float x = (i - (poses.Length - 1) / 2f) * 1.6f;
            // x runs from -4 to 4 about the middle, so they stand from -8.8 to 8.8, well inside
            // the yard's 26. Odd ones stand 1.5 further on, at 32.5 instead of 31, which breaks up
            // the row.
            c.Transform.Position = new Vector3(x * 2.2f, 0, Yard.FinishZ - 1f + (i % 2) * 1.5f);
            c.Transform.Rotation = MathUtil.Euler(0, 180 + x * 4f, 0);
            var animator = c.GetComponent<Animator>()!;
            animator.Controller = Level1Clips.Contestant;
            // The shifted start keeps the two that share "idle2" out of step: one begins at 0.17
            // of the clip, the other at 0.85.
            animator.Play(poses[i], normalizedTime: i * 0.17f);
        }
    }
}
