/*
 * Builds a small scene named "Doll" in code and loads it on a TestHost, so that the doll's cycle
 * can be tested without the assembled run. The constructor registers Build with the scene list,
 * stores the preferences and only then loads; Build wires the components together, and the
 * properties look them up on the host afterwards. Tests move time through Host, directly or with
 * Trace and RunUntilWatching, and then read the doll's flags, the played sounds and the active
 * objects.
 */
using Trials.Game.DollRun;

namespace Trials.Tests.DollRun;

/// <summary>A bare doll run: the doll, the run control with its two images, four characters and the failed screen.</summary>
sealed class DollFixture
{
    /// <summary>
    /// The four audio sources made by Source share this clip, so a count by clip name cannot tell
    /// them apart.
    /// </summary>
    public static readonly AudioClip Blip = new("blip", new float[4410]);
    public static readonly AnimatorController Standing = new("stand", HumanoidClips.Idle);
    public static readonly AnimatorController Falling = new("fall", HumanoidClips.Die1);

    public readonly TestHost Host;

    public DollFixture(float variant, int seed = 1, int? select = null)
    {
        var list = new SceneList().Add("Doll", s => Build(s, variant));
        Host = new TestHost(list, seed);
        // The choice is stored before Load so that it is there when the scene's components first
        // look. Null leaves the key unset, which is not the same as storing 0.
        if (select is int k) Host.Prefs.SetInt("KarakterSelect", k);
        Host.Load("Doll");
    }

    static void Build(Scene s, float variant)
    {
        var canvas = s.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var control = s.Create("RunControl", canvas).AddComponent<RunControl>();
        control.Size = new Vector2(300, 300);
        var back = s.Create("Back", control.GameObject).AddComponent<UIImage>();
        var knob = s.Create("Knob", control.GameObject).AddComponent<UIImage>();
        control.Background = back;
        control.Handle = knob;
        control.RunningSound = s.Create("Running");
        // Starts inactive, so a test that finds it active knows it was switched on during the run.
        control.RunningSound.SetActive(false);

        var doll = s.Create("Doll").AddComponent<Baby>();
        doll.Hangisi = variant;
        doll.script = control;
        doll.image1 = back;
        doll.image2 = knob;
        doll.anim2 = Falling;
        doll.failed = s.Create("Failed");
        doll.failed.SetActive(false);
        doll.RedText = s.Create("Red");
        doll.GreenText = s.Create("Green");
        doll.RedText.SetActive(false);
        doll.ses1 = Source(s, "ses1");
        doll.ses2 = Source(s, "ses2");
        doll.ses3 = Source(s, "ses3");
        doll.gun = Source(s, "gun");
        var chars = new GameObject[4];
        var capsules = new CapsuleCollider[4];
        var boxes = new GameObject[4];
        // Each pass makes one character with its own capsule and an inactive box as its child: i =
        // 2 gives Karakter3 with Box3 beneath it.
        for (int i = 0; i < 4; i++)
        {
            chars[i] = s.Create("Karakter" + (i + 1));
            chars[i].AddComponent<Animator>().Controller = Standing;
            capsules[i] = chars[i].AddComponent<CapsuleCollider>();
            boxes[i] = s.Create("Box" + (i + 1), chars[i]);
            boxes[i].SetActive(false);
        }
        (doll.karakter1, doll.karakter2, doll.karakter3, doll.karakter4) = (chars[0], chars[1], chars[2], chars[3]);
        (doll.kCollider, doll.kCollider2, doll.kCollider3, doll.kCollider4) = (capsules[0], capsules[1], capsules[2], capsules[3]);
        (doll.boxCollider, doll.boxCollider2, doll.boxCollider3, doll.boxCollider4) = (boxes[0], boxes[1], boxes[2], boxes[3]);
    }

    static AudioSource Source(Scene s, string name)
    {
        var a = s.Create(name).AddComponent<AudioSource>();
        a.Clip = Blip;
        a.Volume = 0.15f;
        return a;
    }

    public Baby Doll => Host.Get<Baby>();
    public RunControl Control => Host.Get<RunControl>();
    /// <summary>
    /// Goes by the source named "gun", because the other sources play the same clip. Three blips
    /// from ses1 and one from gun give 1; the first test merely returns 0 early when no blip has
    /// played at all.
    /// </summary>
    public int Shots => Host.Engine.Audio.CountPlayed("blip") == 0 ? 0 : CountShots();

    int CountShots()
    {
        int n = 0;
        foreach (var p in Host.Engine.Audio.Played)
            if (p.Source == "gun") n++;
        return n;
    }

    /// <summary>Runs frame by frame and notes the time of each change of the doll's two flags.</summary>
    public List<(double Time, bool Turning, bool Watching)> Trace(double seconds)
    {
        var changes = new List<(double, bool, bool)>();
        // The flags as they stand on entry are the baseline. They are not put in the list, which
        // holds changes only.
        bool turning = Doll.TurningToField, watching = Doll.dondumu;
        // The cast drops a part frame, so a time shorter than one frame runs nothing and returns
        // an empty list.
        int frames = (int)(seconds / TestHost.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Host.Frames(1);
            // Flags are compared once per frame: two that change in the same frame make one entry,
            // and one that flips and flips back within a frame leaves no trace.
            if (Doll.TurningToField == turning && Doll.dondumu == watching) continue;
            turning = Doll.TurningToField;
            watching = Doll.dondumu;
            changes.Add((Host.Now, turning, watching));
        }
        return changes;
    }

    /// <summary>
    /// Fails the calling test if dondumu is not set within the limit, so code after this call can
    /// count on a watching doll.
    /// </summary>
    public void RunUntilWatching(double maxSeconds = 30) =>
        Assert.True(Host.RunUntil(() => Doll.dondumu, maxSeconds), "the doll began to watch");
}
