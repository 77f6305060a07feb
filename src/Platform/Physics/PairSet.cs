using System.Numerics;

namespace Trials.Platform.Physics;

/// <summary>
/// The pairs seen this step against those of the last one. Sorted by collider id, so that events
/// come in the same order in every run whatever order the engine found the pairs in.
/// </summary>
internal sealed class PairSet
{
    // A cached delegate: sorting through an IComparer makes a new one on every call.
    static readonly Comparison<ColliderPair> byId = static (x, y) => ColliderPair.Compare(x, y);

    List<ColliderPair> previous = new();
    List<ColliderPair> current = new();

    public readonly List<ColliderPair> Entered = new();
    public readonly List<ColliderPair> Stayed = new();
    public readonly List<ColliderPair> Exited = new();

    /// <summary>Notes a pair; <paramref name="normalTowardFirst"/> points from <paramref name="second"/> toward <paramref name="first"/>.</summary>
    public void Record(Collider first, Collider second, Vector3 point, Vector3 normalTowardFirst)
    {
        bool swap = first.Id > second.Id;
        var a = swap ? second : first;
        var b = swap ? first : second;
        current.Add(new ColliderPair
        {
            A = a,
            B = b,
            RigidA = a.Body?.Owner?.GameObject,
            RigidB = b.Body?.Owner?.GameObject,
            Point = point,
            Normal = swap ? -normalTowardFirst : normalTowardFirst,
        });
    }

    /// <summary>Fills Entered, Stayed and Exited from this step's pairs and makes them the last step's.</summary>
    public void Advance()
    {
        Entered.Clear();
        Stayed.Clear();
        Exited.Clear();
        current.Sort(byId);
        int write = 0;
        for (int read = 0; read < current.Count; read++)
            if (write == 0 || !current[read].SameAs(current[write - 1])) current[write++] = current[read];
        current.RemoveRange(write, current.Count - write);

        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            int order = i == previous.Count ? 1 : j == current.Count ? -1 : ColliderPair.Compare(previous[i], current[j]);
            if (order < 0) Exited.Add(previous[i++]);
            else if (order > 0) Entered.Add(current[j++]);
            else { Stayed.Add(current[j++]); i++; }
        }
        (previous, current) = (current, previous);
        current.Clear();
    }
}
