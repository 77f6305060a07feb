/*
 * Loads the motion runner with Count cubes, split by index over four kinds of motion. OnStart
 * creates the cubes and starts them off. Jumps and swings then renew themselves when done, while
 * Update steers the kept motions every frame.
 */
using System.Numerics;
using Trials.Platform.Objects;
using Trials.Platform.Tweening;

namespace Trials.Bench;

/// <summary>A scene of cubes kept in motion the ways the levels move things: a follow restarted every frame,
/// jumps made one after another, a path played and paused, sequences of a move and a joined turn.</summary>
sealed class MotionField : Component
{
    public const string SceneName = "MotionField";
    public int Count;

    readonly List<Transform> cubes = new();
    readonly List<Motion> kept = new();
    Action[] nextJump = [];
    Action[] nextSequence = [];
    MotionPath loop = null!;
    float clock;

    public static void Build(Scene scene, int count) => scene.Create("Driver").AddComponent<MotionField>().Count = count;

    protected override void OnStart()
    {
        loop = new MotionPath([Vector3.Zero, new Vector3(2, 0, 0), new Vector3(2, 0, 2), new Vector3(0, 0, 2)], closed: true);
        nextJump = new Action[Count];
        nextSequence = new Action[Count];
        for (int i = 0; i < Count; i++)
        {
            var t = GameObject.Scene.Create("Cube" + i).Transform;
            t.Position = new Vector3(i, 0, 0);
            cubes.Add(t);
            // The lambdas capture this copy; sharing i, they would all see its final value, Count.
            int k = i;
            // Stored before the switch, as Jump and Swing read them, and reused so that a renewal
            // makes no new delegate.
            nextJump[i] = () => Jump(k);
            nextSequence[i] = () => Swing(k);
            switch (i % 4)
            {
                case 0: kept.Add(Engine.Motions.Move(t, t.Position, 0.3f).Eased(Ease.QuadOut).Keep()); break;
                case 1: Jump(i); break;
                case 2: kept.Add(Engine.Motions.Along(t, loop, 4f).Keep()); break;
                default: Swing(i); break;
            }
        }
    }

    void Jump(int i)
    {
        var t = cubes[i];
        // Z alternates: a cube landing at 1 jumps back to 0 next.
        var to = new Vector3(i, 0, t.Position.Z > 0.5f ? 0f : 1f);
        Engine.Motions.Jump(t, to, 1f, 1, 0.5f).WhenDone(nextJump[i]);
    }

    void Swing(int i)
    {
        var t = cubes[i];
        float side = t.Position.Y > 0.5f ? 0f : 1f;
        Engine.Motions.Sequence()
            .Append(Engine.Motions.Move(t, new Vector3(i, side, 0), 0.6f).Eased(Ease.SineInOut))
            .Join(Engine.Motions.Turn(t, new Vector3(0, side * 180f, 0), 0.3f))
            .WhenDone(nextSequence[i]);
    }

    protected override void Update()
    {
        clock += Engine.Time.DeltaTime;
        // Paths play in even seconds and hold in odd ones: 2.7 plays, 3.1 pauses.
        bool playing = ((int)clock & 1) == 0;
        for (int j = 0; j < kept.Count; j++)
        {
            var m = kept[j];
            // OnStart adds cases 0 and 2 in turn, so even j is a follow, odd j a path, and j * 2
            // the cube's index: j = 2 is cube 4.
            if (j % 2 == 0) m.RestartTowards(new Vector3(j * 2, MathF.Sin(clock), 0));
            else if (m.IsDone) m.Restart();
            else if (playing) m.Play();
            else m.Pause();
        }
    }
}
