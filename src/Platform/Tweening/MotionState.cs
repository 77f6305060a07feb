using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Tweening;

/// <summary>The pooled body of a <see cref="Motion"/>: what it drives, its timing and where it has got to.</summary>
sealed class MotionState
{
    // Float sums of frame times fall a hair short of a whole duration; that much short counts as the end.
    const float EndSlack = 1e-5f;

    /// <summary>Bumped each time the state goes back to the pool, so that old handles stop reaching it.</summary>
    public int Generation;
    public MotionKind Kind;
    public Transform Target = null!;
    public Vector3 From, To;
    public Quaternion FromRotation, ToRotation;
    public TurnWay Way;
    public float Height;
    public int Jumps;
    public MotionPath? Path;
    public float Duration, Delay, Elapsed;
    public Ease Ease;
    public Action? Done;
    public bool Kept, Paused, Begun, Finished, Ended;
    /// <summary>The sequence that plays this motion; null when it plays on its own.</summary>
    public SequenceState? Owner;

    public bool Alive => !Ended && !(Finished && !Kept && Owner == null);
    public float Span => Delay + Duration;

    public void Reset(MotionKind kind, Transform target, float duration)
    {
        Kind = kind;
        Target = target;
        Duration = MathF.Max(0f, duration);
        Delay = Elapsed = Height = 0f;
        Jumps = 0;
        Ease = Ease.Linear;
        Way = TurnWay.Fastest;
        Kept = Paused = Begun = Finished = Ended = false;
    }

    public void Clear()
    {
        Generation++;
        Target = null!;
        Path = null;
        Done = null;
        Owner = null;
    }

    /// <summary>Puts the target where the motion is at <see cref="Elapsed"/>; at the end, fires the completion once.</summary>
    public void Apply()
    {
        if (Target.GameObject.Destroyed) { Ended = true; return; }
        float local = Elapsed - Delay;
        if (local < 0f) return;
        if (!Begun) TakeStart();
        bool end = local >= Duration - EndSlack;
        float t = end ? 1f : local / Duration;
        Write(t, Ease.At(t));
        if (!end) return;
        Finished = true;
        Done?.Invoke();
    }

    /// <summary>Back to the beginning, delay included, and playing.</summary>
    public void Rewind()
    {
        Elapsed = 0f;
        Finished = Paused = false;
    }

    /// <summary>Takes the start from where the target is now.</summary>
    public void TakeStart()
    {
        Begun = true;
        From = Target.Position;
        FromRotation = Target.Rotation;
        if (Kind == MotionKind.Turn && Way == TurnWay.ThroughAngles) From = Target.EulerAngles;
    }

    /// <summary>The new end of a move or jump (a position) or of a turn (Euler angles in degrees).</summary>
    public void SetEnd(Vector3 end)
    {
        To = end;
        if (Kind == MotionKind.Turn) ToRotation = MathUtil.Euler(end);
    }

    void Write(float t, float p)
    {
        switch (Kind)
        {
            case MotionKind.Move:
                Target.Position = t >= 1f ? To : From + (To - From) * p;
                break;
            case MotionKind.Jump:
                var ground = t >= 1f ? To : From + (To - From) * p;
                // Hops share the time evenly; each is a parabola that peaks at Height.
                float hop = t * Jumps;
                float f = hop - MathF.Floor(hop);
                if (t >= 1f) f = 0f;
                Target.Position = ground + new Vector3(0f, Height * 4f * f * (1f - f), 0f);
                break;
            case MotionKind.Turn:
                Target.Rotation = Way == TurnWay.Fastest
                    ? (t >= 1f ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, p))
                    : MathUtil.Euler(t >= 1f ? To : From + (To - From) * p);
                break;
            case MotionKind.Path:
                Target.Position = Path!.PointAt(p);
                break;
        }
    }
}
