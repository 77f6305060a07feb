/*
 * Checks how the crowd's contestants dash, get caught by the doll's watch and die a second later.
 * The long test samples each contestant and the doll every frame, turns the flags into time spans,
 * and afterwards works out from the overlaps who should have been caught. The shorter tests
 * control one contestant directly or look only at first dashes and poses. HareketEt is true during
 * a dash, once marks the catch and Death the shot that follows.
 */
namespace Trials.Tests.DollRun;

public sealed class CrowdTests
{
    const double Frame = TestHost.FrameSeconds + 1e-6;

    /// <summary>
    /// What was observed of one contestant. DashStart is set only while a dash is running, and
    /// CaughtAt and DeadAt stay null until the event happens.
    /// </summary>
    sealed class Track
    {
        public readonly List<(double From, double To)> Dashes = new();
        public double? DashStart;
        public double? CaughtAt;
        public double? DeadAt;
        public Vector3 DeadPlace;
        public int Catches;
        public bool MovedWhenDead;
    }

    [Fact]
    public void Crowd_DashOverlappingTheWatch_IsShotOneSecondLater_AndOnlyThen()
    {
        var run = new RunFixture(variant: 1f, seed: 7);
        var crowd = run.Kit.Crowd;
        var doll = run.Kit.Doll;
        Assert.True(crowd.Length >= 40, $"a crowd of at least 40, saw {crowd.Length}");
        var tracks = crowd.Select(_ => new Track()).ToArray();
        var watches = new List<(double From, double To)>();
        double? watchFrom = null;
        var wasOnce = new bool[crowd.Length];

        for (int f = 0; f < 70 * 60; f++)
        {
            run.Host.Frames(1);
            double now = run.Host.Now;
            if (doll.dondumu && watchFrom == null) watchFrom = now;
            // A watch is listed only when it ends, so the seed and run length must not leave a
            // catch inside one still open at the last frame.
            if (!doll.dondumu && watchFrom is double w) { watches.Add((w, now)); watchFrom = null; }
            for (int i = 0; i < crowd.Length; i++)
            {
                var m = crowd[i];
                var t = tracks[i];
                if (m.HareketEt && t.DashStart == null) t.DashStart = now;
                if (!m.HareketEt && t.DashStart is double d) { t.Dashes.Add((d, now)); t.DashStart = null; }
                if (m.once && !wasOnce[i]) { t.Catches++; t.CaughtAt = now; wasOnce[i] = true; }
                // The first dead frame fixes the place; any later difference, however small,
                // counts as movement.
                if (m.Death && t.DeadAt == null) { t.DeadAt = now; t.DeadPlace = m.Transform.Position; }
                else if (m.Death && m.Transform.Position != t.DeadPlace) t.MovedWhenDead = true;
            }
        }

        // Strict comparisons mean that spans which only touch do not overlap: 1 to 2 and 2 to 3
        // fail because 2 < 2 is false.
        static bool Overlaps((double From, double To) a, List<(double From, double To)> spans) =>
            spans.Exists(s => a.From < s.To && s.From < a.To);

        int caught = 0;
        for (int i = 0; i < crowd.Length; i++)
        {
            var t = tracks[i];
            // Only what happened before the catch counts: a caught contestant's later dashes change nothing.
            var before = t.Dashes.Where(d => t.CaughtAt == null || d.From <= t.CaughtAt).ToList();
            bool shouldBeCaught = before.Exists(d => Overlaps(d, watches));
            Assert.True(shouldBeCaught == (t.CaughtAt != null), $"contestant {i}: dash overlapping a watch {shouldBeCaught}, caught {t.CaughtAt != null}");
            if (t.CaughtAt is not double at) continue;
            caught++;
            Assert.Equal(1, t.Catches);
            Assert.NotNull(t.DeadAt);
            Assert.InRange(t.DeadAt!.Value - at, 1 - Frame, 1 + Frame);
            Assert.False(t.MovedWhenDead, $"contestant {i} moved after death");
        }
        Assert.True(caught > 0, "some contestants were caught");
        // The count covers the whole run, so it also rules out shots that killed nobody in the
        // crowd.
        Assert.Equal(tracks.Count(t => t.DeadAt != null), run.Gunshots);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Crowd_DashDuringTheWarning_IsCaughtOnlyIfItLastsIntoTheWatch(bool intoTheWatch, bool caught)
    {
        var run = new RunFixture(variant: 1f);
        var doll = run.Kit.Doll;
        var m = run.Kit.Crowd[0];
        // Stops the contestant's own dash timing, so that only the test changes HareketEt.
        m.StopAllCoroutines();
        Assert.True(run.Host.RunUntil(() => doll.TurningToField, 20), "the doll began to turn");
        m.HareketEt = true;
        // Half a second is inside variant 1's one-second warning, so a dash ended here is over
        // before the watch.
        run.Host.Run(0.5);
        if (!intoTheWatch) m.HareketEt = false;
        Assert.True(run.Host.RunUntil(() => doll.dondumu, 2), "the watch began");
        // Gives the contestant one frame to react to the watch before its dash is ended.
        run.Host.Frames(1);
        m.HareketEt = false;
        Assert.Equal(caught, m.once);
        Assert.False(m.Death, "the shot comes a second after the catch");
        // A little over the one second between catch and death.
        run.Host.Run(1.1);
        Assert.Equal(caught, m.Death);
    }

    [Fact]
    public void Crowd_FirstDashComesBetweenThreeAndAHalfAndSeventeenAndAHalfSeconds()
    {
        var run = new RunFixture();
        var first = new double?[run.Kit.Crowd.Length];
        // 1140 frames are 19 seconds at sixty a second, past the latest first dash at 17.5.
        for (int f = 0; f < 19 * 60; f++)
        {
            run.Host.Frames(1);
            for (int i = 0; i < first.Length; i++)
                if (first[i] == null && run.Kit.Crowd[i].HareketEt) first[i] = run.Host.Now;
        }
        // A contestant that never dashed becomes -1, which falls outside the range and fails the
        // test.
        Assert.All(first, t => Assert.InRange(t ?? -1, 3.5, 17.5 + 2 * Frame));
    }

    [Fact]
    public void MahkumDur_DrawsEachOfTheThreePoses()
    {
        var run = new RunFixture();
        var m = run.Kit.Crowd[0];
        var poses = new HashSet<AnimatorController?>();
        // If the poses are equally likely, sixty draws miss a given one with probability (2/3)^60,
        // about 3 in 100 billion.
        for (int i = 0; i < 60; i++)
        {
            m.MahkumDur();
            Assert.InRange(m.sayi, 1, 3);
            poses.Add(m.karakter!.GetComponent<Animator>()!.Controller);
        }
        Assert.Equal(new HashSet<AnimatorController?> { m.anim2, m.anim2Run2, m.anim2Run3 }, poses);
    }
}
