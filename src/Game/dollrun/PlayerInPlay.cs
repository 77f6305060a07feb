using Trials.Platform.Movement;

namespace Trials.Game.DollRun;

/// <summary>
/// Which of the four playable characters the run is aimed at. A new choice in the shop moves the tag "Player", the
/// camera's target, the marker and the finish lines' body over to it, so the run goes on without a reload.
/// </summary>
public sealed class PlayerInPlay : Component
{
    public PlayerKit[] Players = [];
    public OrbitCamera? Camera;
    public GameObject? Marker;
    public int Current;

    readonly List<Finish> finishes = new();

    /// <summary>The movement controller of the character in play.</summary>
    public MovementController? Movement => Current >= 0 && Current < Players.Length ? Players[Current].Movement : null;

    /// <summary>Aims the run at the character of a shop selection (the first when it is none of the four); returns its controller.</summary>
    public MovementController? PutInPlay(int selected)
    {
        int next = PlayerKit.InPlay(selected);
        if (next == Current || next >= Players.Length || Current < 0 || Current >= Players.Length) return Movement;
        var from = Players[Current];
        var to = Players[next];
        from.Root.Tag = "Untagged";
        to.Root.Tag = "Player";
        to.Root.Transform.Position = from.Root.Transform.Position;
        if (Camera != null) Camera.Target = to.Root.Transform;
        Marker?.Transform.SetParent(to.Root.Transform, keepWorld: false);
        finishes.Clear();
        GameObject.Scene.FindAll(finishes);
        foreach (var f in finishes)
            if (f.karakter == from.Body) f.karakter = to.Body;
        Current = next;
        return to.Movement;
    }
}
