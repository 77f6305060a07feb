using System.Reflection;
using Trials.Platform.Hosting;

namespace Trials.Platform.Replays;

/// <summary>
/// Names the build of the game: the identities of the platform, the physics and the code that builds the scenes.
/// Any change to them may play the same input differently, so a replay is shown only by the build that made it.
/// </summary>
public static class ReplayBuild
{
    public static string Of(SceneList scenes)
    {
        var assemblies = new SortedSet<string>(StringComparer.Ordinal)
        {
            Id(typeof(Engine).Assembly),
            Id(typeof(Jitter2.World).Assembly),
        };
        for (int i = 0; i < scenes.Count; i++) assemblies.Add(Id(scenes.BuilderOf(i).Method.Module.Assembly));
        ulong hash = StateHash.Seed;
        foreach (var id in assemblies) hash = StateHash.Mix(hash, id);
        return hash.ToString("x16");
    }

    static string Id(Assembly assembly) => assembly.ManifestModule.ModuleVersionId.ToString("N");
}
