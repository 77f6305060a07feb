using System.Numerics;
using Trials.Platform.Hosting;

namespace Trials.Platform.Replays;

/// <summary>
/// A fingerprint of what a run has made of the game so far: the scene, the rule draws taken, the clocks, the save,
/// and where every object of the scene stands and whether it is shown. Two plays of the same run agree on it to the
/// bit. Objects kept across loads are left out, and so are the ones about to go that would have replaced them:
/// a playback starts without what earlier scenes left behind.
/// </summary>
public static class StateHash
{
    internal const ulong Seed = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    public static ulong Of(Engine engine)
    {
        ulong h = Seed;
        h = Mix(h, engine.ActiveSceneIndex);
        h = Mix(h, engine.Random.Samples);
        h = Mix(h, BitConverter.DoubleToInt64Bits(engine.Time.Now));
        // What the frame loop runs on: a start that owes other time, or steps at another rate, is not the run recorded.
        h = Mix(h, BitConverter.DoubleToInt64Bits(engine.Time.PhysicsDebt));
        h = Mix(h, BitConverter.SingleToInt32Bits(engine.Time.FixedDeltaTime));
        h = Mix(h, BitConverter.SingleToInt32Bits(engine.Time.TimeScale));
        foreach (var (key, value) in engine.Prefs.Snapshot)
            h ^= Mix(Mix(Seed, key), value);
        var scene = engine.Scene;
        if (scene == null) return h;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (engine.IsKept(o) || scene.GoingNow(o)) continue;
            h = Mix(h, o.ActiveSelf ? 1 : 0);
            h = Mix(h, o.Transform.LocalPosition);
            var r = o.Transform.LocalRotation;
            h = Mix(h, new Vector3(r.X, r.Y, r.Z));
        }
        return h;
    }

    static ulong Mix(ulong h, Vector3 v) => Mix(Mix(Mix(h, BitConverter.SingleToInt32Bits(v.X)), BitConverter.SingleToInt32Bits(v.Y)), BitConverter.SingleToInt32Bits(v.Z));

    internal static ulong Mix(ulong h, long value)
    {
        for (int i = 0; i < 8; i++, value >>= 8) h = (h ^ (byte)value) * Prime;
        return h;
    }

    internal static ulong Mix(ulong h, string text)
    {
        foreach (char c in text) h = (h ^ c) * Prime;
        return (h ^ 0xff) * Prime;
    }
}
