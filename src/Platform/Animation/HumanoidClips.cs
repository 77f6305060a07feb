/*
 * Computes the humanoid's poses from a time in seconds: each clip holds a function that writes
 * joint angles and a hips offset into the pose it is given. Repeating motions take their rhythm
 * from S, while one-off motions are shaped by half a sine wave, Ease or Drop. A function writes
 * only the joints it moves, so angles left in the pose by another clip stay there unless the
 * caller clears it first. Die, Kick and Freeze make a new clip on each call, and the numbered
 * fields hold one of each variant.
 */
using System.Numerics;

namespace Trials.Platform.Animation;

/// <summary>
/// The humanoid's procedural motions. Angles are degrees about the joint's own axes:
/// +x swings a hanging limb backward, -x forward; +z swings a hanging limb toward +x.
/// </summary>
public static class HumanoidClips
{
    /// <summary>
    /// The phase counts cycles, not radians: 0.25 leads by a quarter cycle, so S(0, 1, 0.25) is 1
    /// where S(0, 1) is 0.
    /// </summary>
    static float S(float t, float hz, float phase = 0f) => MathF.Sin((t * hz + phase) * 2f * MathF.PI);
    /// <summary>
    /// Held at 0 and 1 outside that range and without speed at either end, so a motion starts and
    /// stops softly; 0.25 gives 0.0625 * 2.5, about 0.156.
    /// </summary>
    static float Ease(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);

    public static readonly AnimationClip Idle = new("idle", 3f, true, (t, p) =>
    {
        // One breath in 3 s drives spine, arms and hips together. The arms take opposite z signs
        // so that each lifts away on its own side.
        float b = S(t, 1f / 3f);
        p[Joint.Spine] = new Vector3(2 + b * 1.5f, 0, 0);
        p[Joint.Head] = new Vector3(-2 + b, S(t, 1f / 6f) * 6, 0);
        p[Joint.UpperArmL] = new Vector3(b * 3, 0, -6 - b * 2);
        p[Joint.UpperArmR] = new Vector3(-b * 3, 0, 6 + b * 2);
        p[Joint.LowerArmL] = new Vector3(-10, 0, 0);
        p[Joint.LowerArmR] = new Vector3(-10, 0, 0);
        p.HipsOffset = new Vector3(0, b * 0.01f, 0);
    });

    /// <summary>A lively run: a bounce on every stride, a forward lean, hips that twist and shoulders that counter them, arms pumping.</summary>
    public static readonly AnimationClip Run = new("run", 0.6f, true, (t, p) =>
    {
        float s = S(t, 1f / 0.6f);
        // A quarter cycle ahead of s, so it is positive while s rises, which is while the left
        // thigh swings forward.
        float c = S(t, 1f / 0.6f, 0.25f);
        // Lowest as a foot lands, highest mid-stride: twice a cycle.
        float bounce = MathF.Abs(c);
        p[Joint.Hips] = new Vector3(0, s * 9, 0);
        p[Joint.Spine] = new Vector3(16 - bounce * 4, -s * 15, s * 3);
        // The yaws of hips, spine and head, 9, -15 and 6 times s, add up to zero, so a head
        // carried by the other two keeps facing ahead. Changing one means changing another.
        p[Joint.Head] = new Vector3(-12 + bounce * 4, s * 6, -s * 2);
        p[Joint.UpperLegL] = new Vector3(-s * 50, 0, 0);
        p[Joint.UpperLegR] = new Vector3(s * 50, 0, 0);
        // A knee bends most as its thigh passes vertical on the way forward, which lifts the foot:
        // at t = 0 the left knee is at 95 and the right at 30.
        p[Joint.LowerLegL] = new Vector3(30 + MathF.Max(0, c) * 65, 0, 0);
        p[Joint.LowerLegR] = new Vector3(30 + MathF.Max(0, -c) * 65, 0, 0);
        // Each arm swings against the leg on its own side: at s = 1 the left thigh is 50 forward
        // and the left arm 62 back.
        p[Joint.UpperArmL] = new Vector3(s * 62, 0, -12);
        p[Joint.UpperArmR] = new Vector3(-s * 62, 0, 12);
        p[Joint.LowerArmL] = new Vector3(-80 - s * 15, 0, 0);
        p[Joint.LowerArmR] = new Vector3(-80 + s * 15, 0, 0);
        // Centres the bounce on the rest height, from -0.05 to 0.05.
        p.HipsOffset = new Vector3(0, bounce * 0.1f - 0.05f, 0);
    });

    public static readonly AnimationClip Walk = new("walk", 1f, true, (t, p) =>
    {
        // The same scheme as Run with smaller swings, two steps in one second; here the hips only
        // rise from rest height, by up to 0.03.
        float s = S(t, 1f);
        p[Joint.UpperLegL] = new Vector3(-s * 25, 0, 0);
        p[Joint.UpperLegR] = new Vector3(s * 25, 0, 0);
        p[Joint.LowerLegL] = new Vector3(10 + MathF.Max(0, S(t, 1f, 0.25f)) * 25, 0, 0);
        p[Joint.LowerLegR] = new Vector3(10 + MathF.Max(0, -S(t, 1f, 0.25f)) * 25, 0, 0);
        p[Joint.UpperArmL] = new Vector3(s * 20, 0, -6);
        p[Joint.UpperArmR] = new Vector3(-s * 20, 0, 6);
        p.HipsOffset = new Vector3(0, MathF.Abs(S(t, 1f, 0.25f)) * 0.03f, 0);
    });

    /// <summary>
    /// A fall to the ground with weight: a stumble from the hit, a drop that gathers speed, a small rebound as the body
    /// lands, then stillness. 1 backward, 2 forward, 3 to the side, 4 crumpling to the knees.
    /// </summary>
    public static AnimationClip Die(int variant) => new("die" + variant, 1.2f, false, (t, p) =>
    {
        // The jolt of the hit: half a sine wave that peaks at 0.15 s, just when Drop begins to
        // move, and is gone by 0.3 s.
        float hit = t < 0.3f ? MathF.Sin(t / 0.3f * MathF.PI) : 0f;
        // Every angle and offset scaled by k shares one timing, so the body tips, sinks and
        // rebounds together.
        float k = Drop(t);
        switch (variant)
        {
            case 2:
                // Stops just short of lying flat. Halfway through the drop, at 0.375 s, k is 0.25:
                // the hips have tipped 22 degrees and sunk 0.195.
                p[Joint.Hips] = new Vector3(88 * k, 0, 0);
                p.HipsOffset = new Vector3(0, -0.78f * k - 0.05f * hit, 0.3f * k);
                p[Joint.Spine] = new Vector3(25 * hit, 0, 0);
                p[Joint.UpperArmL] = new Vector3(-150 * k + 30 * hit, 0, -20 * k);
                p[Joint.UpperArmR] = new Vector3(-150 * k + 30 * hit, 0, 20 * k);
                p[Joint.UpperLegL] = new Vector3(-30 * hit, 0, 0);
                p[Joint.LowerLegL] = new Vector3(45 * hit, 0, 0);
                break;
            case 3:
                p[Joint.Hips] = new Vector3(0, 0, 88 * k);
                p.HipsOffset = new Vector3(0.3f * k, -0.78f * k - 0.05f * hit, 0);
                // The spine first bends toward +x with the hit, against the hips, which then tip
                // the body toward -x.
                p[Joint.Spine] = new Vector3(0, 0, -20 * hit);
                p[Joint.UpperArmL] = new Vector3(0, 0, -60 * hit);
                p[Joint.UpperArmR] = new Vector3(0, 0, 100 * k);
                p[Joint.UpperLegL] = new Vector3(-30 * k, 0, -10 * k - 20 * hit);
                break;
            case 4:
                p[Joint.UpperLegL] = new Vector3(-80 * k, 0, 0);
                p[Joint.UpperLegR] = new Vector3(-80 * k, 0, 0);
                p[Joint.LowerLegL] = new Vector3(150 * k, 0, 0);
                p[Joint.LowerLegR] = new Vector3(150 * k, 0, 0);
                p.HipsOffset = new Vector3(0, -0.55f * k, 0);
                // A second Drop, 0.35 s late, folds the torso after the knees: when they land at
                // 0.6 s it has added only about 3 of its 60 degrees, and it lands at 0.95 s.
                p[Joint.Spine] = new Vector3(-15 * hit + 60 * Drop(t - 0.35f), 0, 0);
                p[Joint.Head] = new Vector3(30 * k - 20 * hit, 0, 0);
                p[Joint.UpperArmL] = new Vector3(-40 * hit, 0, -15);
                p[Joint.UpperArmR] = new Vector3(-40 * hit, 0, 15);
                break;
            // Variant 1, and any number without a case of its own, falls backward.
            default:
                p[Joint.Hips] = new Vector3(-88 * k, 0, 0);
                p.HipsOffset = new Vector3(0, -0.78f * k - 0.05f * hit, -0.3f * k);
                p[Joint.Spine] = new Vector3(-25 * hit, 0, 0);
                p[Joint.Head] = new Vector3(-25 * hit, 0, 0);
                p[Joint.UpperArmL] = new Vector3(0, 0, -40 * hit - 110 * k);
                p[Joint.UpperArmR] = new Vector3(0, 0, 40 * hit + 110 * k);
                p[Joint.UpperLegL] = new Vector3(-20 * k - 25 * hit, 0, -8 * k);
                break;
        }
    });

    // 0 standing to 1 down: held back while the hit lands, then falling faster and faster, a small rebound on landing.
    static float Drop(float t)
    {
        const float start = 0.15f, land = 0.6f;
        if (t <= start) return 0f;
        if (t < land)
        {
            // Progress through the fall from 0 to 1; squaring it gives the steady acceleration of
            // a falling body.
            float u = (t - start) / (land - start);
            return u * u;
        }
        float after = t - land;
        // Starts at exactly 1, so it joins the fall without a jump. The fading wave dips to about
        // 0.956 some 0.06 s after landing, then passes 1 by about 0.01, so callers must not rely
        // on a ceiling of 1.
        return 1f - 0.08f * MathF.Exp(-after * 8f) * MathF.Sin(after * 18f);
    }

    public static readonly AnimationClip Die1 = Die(1);
    public static readonly AnimationClip Die2 = Die(2);
    public static readonly AnimationClip Die3 = Die(3);
    public static readonly AnimationClip Die4 = Die(4);

    public static readonly AnimationClip Happy = new("happy", 0.8f, true, (t, p) =>
    {
        // The absolute value makes two hops of 0.4 s in each 0.8 s, with the feet at rest height
        // between them.
        float j = MathF.Abs(S(t, 1f / 0.8f));
        p.HipsOffset = new Vector3(0, j * 0.25f, 0);
        p[Joint.UpperArmL] = new Vector3(0, 0, -150 - j * 20);
        p[Joint.UpperArmR] = new Vector3(0, 0, 150 + j * 20);
        p[Joint.LowerArmL] = new Vector3(0, 0, -20);
        p[Joint.LowerArmR] = new Vector3(0, 0, 20);
        p[Joint.UpperLegL] = new Vector3(-j * 20, 0, -5);
        p[Joint.UpperLegR] = new Vector3(-j * 20, 0, 5);
        p[Joint.LowerLegL] = new Vector3(j * 40, 0, 0);
        p[Joint.LowerLegR] = new Vector3(j * 40, 0, 0);
        p[Joint.Head] = new Vector3(-15, 0, 0);
    });

    public static readonly AnimationClip Win = new("win", 1.2f, true, (t, p) =>
    {
        // One wave in 1.2 s: the forearm swings with the raised arm, and spine and head turn the
        // same way.
        float w = S(t, 1f / 1.2f);
        p[Joint.UpperArmR] = new Vector3(0, 0, 160 + w * 15);
        p[Joint.LowerArmR] = new Vector3(0, 0, w * 25);
        p[Joint.UpperArmL] = new Vector3(0, 0, -20);
        p[Joint.Spine] = new Vector3(-5, w * 8, 0);
        p[Joint.Head] = new Vector3(-10, w * 10, 0);
    });

    /// <summary>Arms flailing while dropping.</summary>
    public static readonly AnimationClip Fall = new("fall", 0.5f, true, (t, p) =>
    {
        // Two cycles a second fit the 0.5 s clip exactly once, so its end meets its start. The
        // thighs move in opposition between 0 and -60.
        float s = S(t, 2f);
        p[Joint.UpperArmL] = new Vector3(s * 40, 0, -130);
        p[Joint.UpperArmR] = new Vector3(-s * 40, 0, 130);
        p[Joint.UpperLegL] = new Vector3(-30 + s * 30, 0, -10);
        p[Joint.UpperLegR] = new Vector3(-30 - s * 30, 0, 10);
        p[Joint.LowerLegL] = new Vector3(50, 0, 0);
        p[Joint.LowerLegR] = new Vector3(50, 0, 0);
        p[Joint.Head] = new Vector3(-20, 0, 0);
    });

    public static readonly AnimationClip Jump = new("jump", 0.7f, false, (t, p) =>
    {
        // Rises to 1 at 0.35 s and returns to 0; the cap on time holds it there afterwards instead
        // of letting the sine go negative and sink the body.
        float k = MathF.Sin(MathF.Min(t / 0.7f, 1f) * MathF.PI);
        p.HipsOffset = new Vector3(0, k * 0.4f, 0);
        p[Joint.UpperLegL] = new Vector3(-40 * k, 0, 0);
        p[Joint.UpperLegR] = new Vector3(-40 * k, 0, 0);
        p[Joint.LowerLegL] = new Vector3(70 * k, 0, 0);
        p[Joint.LowerLegR] = new Vector3(70 * k, 0, 0);
        p[Joint.UpperArmL] = new Vector3(-120 * k, 0, -20);
        p[Joint.UpperArmR] = new Vector3(-120 * k, 0, 20);
    });

    /// <summary>A kick: 1 front kick, 2 side kick, 3 spinning kick.</summary>
    public static AnimationClip Kick(int variant) => new("kick" + variant, 0.6f, false, (t, p) =>
    {
        float k = MathF.Sin(MathF.Min(t / 0.6f, 1f) * MathF.PI);
        // The arms are in a guard from the first moment and do not scale with k, unlike the
        // kicking leg.
        p[Joint.UpperArmL] = new Vector3(-40, 0, -30);
        p[Joint.UpperArmR] = new Vector3(-40, 0, 30);
        p[Joint.LowerArmL] = new Vector3(-90, 0, 0);
        p[Joint.LowerArmR] = new Vector3(-90, 0, 0);
        switch (variant)
        {
            case 2:
                p[Joint.UpperLegR] = new Vector3(-30 * k, 0, 80 * k);
                p[Joint.Spine] = new Vector3(0, 0, -25 * k);
                break;
            case 3:
                // Half the turn is done at 0.3 s, when the leg is highest, and the full 360 ends
                // facing the way it began.
                p[Joint.Hips] = new Vector3(0, 360 * Ease(t / 0.6f), 0);
                p[Joint.UpperLegR] = new Vector3(-90 * k, 0, 20 * k);
                break;
            default:
                p[Joint.UpperLegR] = new Vector3(-100 * k, 0, 0);
                // The knee starts bent by 20 and is straight at the height of the kick, where k is
                // 1.
                p[Joint.LowerLegR] = new Vector3(20 * (1 - k), 0, 0);
                p[Joint.Spine] = new Vector3(-15 * k, 0, 0);
                break;
        }
    });

    public static readonly AnimationClip Kick1 = Kick(1);
    public static readonly AnimationClip Kick2 = Kick(2);
    public static readonly AnimationClip Kick3 = Kick(3);

    public static readonly AnimationClip Pistol = new("pistol", 2f, true, (t, p) =>
    {
        p[Joint.UpperArmR] = new Vector3(-88, 0, 4);
        // Written although it is zero, so a bend left in the pose cannot spoil the straight aim.
        p[Joint.LowerArmR] = new Vector3(0, 0, 0);
        p[Joint.UpperArmL] = new Vector3(0, 0, -8);
        p[Joint.Head] = new Vector3(0, S(t, 0.5f) * 10, 0);
    });

    /// <summary>Held mid-stride in one of three poses, with a slight tremble.</summary>
    public static AnimationClip Freeze(int variant) => new("freeze" + variant, 1f, true, (t, p) =>
    {
        // Six whole cycles fit the 1 s clip, so the tremble of at most 0.8 degrees repeats without
        // a jump.
        float tremble = S(t, 6f) * 0.8f;
        switch (variant)
        {
            case 2:
                p[Joint.UpperLegL] = new Vector3(-20, 0, -18);
                p[Joint.UpperLegR] = new Vector3(0, 0, 18);
                p[Joint.UpperArmL] = new Vector3(0, 0, -80 + tremble);
                p[Joint.UpperArmR] = new Vector3(0, 0, 80 - tremble);
                break;
            case 3:
                p[Joint.UpperLegL] = new Vector3(-70, 0, 0);
                p[Joint.LowerLegL] = new Vector3(80, 0, 0);
                p[Joint.UpperArmL] = new Vector3(-60 + tremble, 0, -20);
                p[Joint.UpperArmR] = new Vector3(40, 0, 20);
                p[Joint.Spine] = new Vector3(10, 0, 0);
                break;
            // Also the pose for any variant other than 2 and 3.
            default:
                p[Joint.UpperLegL] = new Vector3(-35, 0, 0);
                p[Joint.UpperLegR] = new Vector3(30, 0, 0);
                p[Joint.LowerLegR] = new Vector3(40, 0, 0);
                p[Joint.UpperArmL] = new Vector3(35 + tremble, 0, -10);
                p[Joint.UpperArmR] = new Vector3(-40, 0, 10);
                p[Joint.LowerArmL] = new Vector3(-60, 0, 0);
                p[Joint.LowerArmR] = new Vector3(-60, 0, 0);
                p[Joint.Spine] = new Vector3(12, 0, 0);
                break;
        }
    });

    public static readonly AnimationClip Freeze1 = Freeze(1);
    public static readonly AnimationClip Freeze2 = Freeze(2);
    public static readonly AnimationClip Freeze3 = Freeze(3);
}
