using Trials.Platform.Objects;

namespace Trials.Platform.Hosting;

/// <summary>The game's scenes in order: each has an index, a name and the code that builds its content.</summary>
public sealed class SceneList
{
    readonly List<(string Name, Action<Scene> Build)> entries = new();

    public int Count => entries.Count;

    public SceneList Add(string name, Action<Scene> build)
    {
        entries.Add((name, build));
        return this;
    }

    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);
    public string NameOf(int index) => entries[index].Name;
    internal Action<Scene> BuilderOf(int index) => entries[index].Build;
}
