/*
 * Tests the glass bridge: Cam gives each panel a fate and lets a breaking one vanish under the
 * player, and the CamYandınTrigger below then takes the fallen player out of the run. Bridge
 * builds the scene with a player over the left panel and a crate over the right, plus the run
 * control and failed screen that the trigger acts on. Start loads it and then forces both fates,
 * so the two outcome tests do not depend on the draw. The statistics test leaves the draw alone
 * and uses more rows.
 */
using Trials.Game.DollRun;
using Trials.Game.GlassRun;

namespace Trials.Tests.GlassRun;

public sealed class GlassTests
{
    /// <summary>
    /// The samples are zeros, so the clips are silent; the tests count plays by clip name.
    /// </summary>
    static readonly AudioClip Crash = new("crash", new float[4410]);
    static readonly AudioClip FallSound = new("fall", new float[4410]);
    static readonly AnimatorController Standing = new("stand", HumanoidClips.Idle);
    static readonly AnimatorController Falling = new("fall", HumanoidClips.Die1);

    /// <summary>
    /// Two panels side by side, 4 m above the elimination body; a player drops onto the left one and a crate
    /// onto the right one. The run control and the failed screen are there to be looked at.
    /// </summary>
    static SceneList Bridge(int rows = 1) => new SceneList().Add("SampleScene", s =>
    {
        // The panels share these two sources, so the play counts cover the whole bridge.
        var sounds = s.Create("GlassSounds");
        var crash = sounds.AddComponent<AudioSource>();
        crash.Clip = Crash;
        var fall = sounds.AddComponent<AudioSource>();
        fall.Clip = FallSound;
        for (int r = 0; r < rows; r++)
            foreach (float x in new[] { -1.5f, 1.5f })
            {
                var panel = s.Create($"Panel{r}{(x < 0 ? "L" : "R")}");
                panel.Transform.Position = new Vector3(x, 4, r * 3);
                panel.AddComponent<BoxCollider>().Size = new Vector3(2, 0.1f, 2);
                var cam = panel.AddComponent<Cam>();
                cam.ses = crash;
                cam.falling = fall;
            }

        var canvas = s.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var control = s.Create("RunControl", canvas).AddComponent<RunControl>();
        control.Background = s.Create("Ring", control.GameObject).AddComponent<UIImage>();
        control.Handle = s.Create("Knob", control.GameObject).AddComponent<UIImage>();

        var below = s.Create("Below");
        below.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        var trigger = below.AddComponent<CamYandınTrigger>();
        trigger.anim2 = Falling;
        trigger.image1 = control.Background;
        trigger.image2 = control.Handle;
        trigger.failed = s.Create("Failed");
        trigger.failed.SetActive(false);
        // The trigger has fields for four characters, so four are built at the same spot. Just the
        // first is active and tagged "Player", which keeps the others from colliding with it.
        var players = new GameObject[4];
        var capsules = new CapsuleCollider[4];
        var boxes = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            players[i] = s.Create("Karakter" + (i + 1));
            players[i].Transform.Position = new Vector3(-1.5f, 5.5f, 0);
            players[i].AddComponent<Animator>().Controller = Standing;
            players[i].AddComponent<Rigidbody>().FreezeRotation = true;
            capsules[i] = players[i].AddComponent<CapsuleCollider>();
            capsules[i].Radius = 0.3f;
            capsules[i].Height = 1.8f;
            boxes[i] = s.Create("Lying" + (i + 1), players[i]);
            // The lying body starts hidden, so its appearance marks the moment the player is out.
            boxes[i].SetActive(false);
            players[i].SetActive(i == 0);
        }
        players[0].Tag = "Player";
        (trigger.karakter1, trigger.karakter2, trigger.karakter3, trigger.karakter4) = (players[0], players[1], players[2], players[3]);
        (trigger.kCollider, trigger.kCollider2, trigger.kCollider3, trigger.kCollider4) = (capsules[0], capsules[1], capsules[2], capsules[3]);
        (trigger.boxCollider, trigger.boxCollider2, trigger.boxCollider3, trigger.boxCollider4) = (boxes[0], boxes[1], boxes[2], boxes[3]);

        var crate = s.Create("Crate");
        crate.Transform.Position = new Vector3(1.5f, 5.5f, 0);
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
    });

    static TestHost Start(bool breaks)
    {
        var host = new TestHost(Bridge());
        host.Load("SampleScene");
        host.Frames(1);
        // The fates are overwritten after the first frame because the panels have drawn their own
        // by then; set earlier, they could be replaced by the draw.
        foreach (var c in new List<Cam> { host.Find("Panel0L").GetComponent<Cam>()!, host.Find("Panel0R").GetComponent<Cam>()! })
            c.kirilir = breaks;
        return host;
    }

    [Fact]
    public void Fates_OverManyLoads_BreakAboutHalf_EachPanelByItself()
    {
        // Eight rows of two panels over 100 loads make 1600 fates, of which about 800 should
        // break.
        var host = new TestHost(Bridge(rows: 8));
        var cams = new List<Cam>();
        int breaks = 0, bothSame = 0, rows = 0;
        for (int load = 0; load < 100; load++)
        {
            host.Load("SampleScene");
            host.Frames(1);
            cams.Clear();
            host.Scene.FindAll(cams);
            foreach (var c in cams)
            {
                Assert.Equal(c.sayi == 2, c.kirilir);
                if (c.kirilir) breaks++;
            }
            // Steps through the list in pairs, left and right of one row, while rows adds up over
            // the loads to 800. Independent panels agree in about half of the pairs, near 400. One
            // draw shared by a row would push the count to 800 or to 0.
            for (int i = 0; i < cams.Count; i += 2, rows++)
                if (cams[i].kirilir == cams[i + 1].kirilir) bothSame++;
        }
        Assert.InRange(breaks, 1600 / 2 - 80, 1600 / 2 + 80);
        Assert.InRange(bothSame, rows / 2 - 60, rows / 2 + 60);
    }

    [Fact]
    public void BreakingPanel_GivesWayUnderThePlayerOnly_ThePlayerIsOutWithoutAShot()
    {
        var host = Start(breaks: true);
        // A steering value is set so that the later check can show that elimination switches the
        // control's images off but leaves deger as it was.
        host.Get<RunControl>().deger = 1f;
        // A height of 2 lies well below the panels at 4, so the player has passed through and is
        // not just resting on the glass.
        Assert.True(host.RunUntil(() => host.Find("Karakter1").Transform.Position.Y < 2f, 3), "the player fell through");

        Assert.False(host.Find("Panel0L").ActiveSelf, "the panel under the player vanished");
        Assert.True(host.Find("Panel0R").ActiveSelf, "the crate's panel stays");
        Assert.True(host.Find("Crate").Transform.Position.Y > 4f, "and still carries the crate");
        Assert.Equal(1, host.Engine.Audio.CountPlayed("crash"));
        Assert.Equal(1, host.Engine.Audio.CountPlayed("fall"));

        Assert.True(host.RunUntil(() => host.Find("Lying1").ActiveSelf, 3), "the player landed below and is out");
        // Taken when the lying body appears, as the start of the two-second wait for the failed
        // screen. RunUntil allows 2.1 seconds and the range check then narrows that to 0.02 either
        // way.
        double outAt = host.Now;
        Assert.Equal("die1", host.Find("Karakter1").GetComponent<Animator>()!.StateName);
        Assert.False(host.Find("Karakter1").GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(host.Find("Ring").GetComponent<UIImage>()!.Enabled);
        Assert.Equal(1f, host.Get<RunControl>().deger);
        // The trigger shares its outcome with eliminations elsewhere in the game, but a fall must
        // not sound like a shooting.
        Assert.Equal(0, host.Engine.Audio.CountPlayed("gunshot"));

        Assert.True(host.RunUntil(() => host.Find("Failed").ActiveSelf, 2.1));
        Assert.InRange(host.Now - outAt, 2 - 0.02, 2 + 0.02);
    }

    [Fact]
    public void HoldingPanel_CarriesThePlayer()
    {
        var host = Start(breaks: false);
        // Two seconds leave time for the drop onto the glass and for a wrong break to show. A
        // height above 3.9 means the player is still up at the panel.
        host.Run(2);
        Assert.True(host.Find("Panel0L").ActiveSelf);
        Assert.True(host.Find("Karakter1").Transform.Position.Y > 3.9f);
        Assert.Equal(0, host.Engine.Audio.CountPlayed("crash"));
    }
}
