/*
 * Assembles one candy under a tin and fills in the fields of its Level_5_Control_Dalgona. Build
 * makes the centre, an intact and a carved version of each piece, the shards, the checkpoints, the
 * needle and the sounds, then hides the whole candy. Crumbling prepares the carved pieces and
 * shards so that switching one on sets off its hop. The needle's path is worked out in world
 * space, so the tin must stand in its final place before Build is called.
 */
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using Trials.Platform.Tweening;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Candy;

/// <summary>One candy of a tin, inactive until its tin is opened: its pieces, checkpoints, needle and the needle's path.</summary>
public static class CandyKit
{
    /// <summary>
    /// Distances outward along the piece's direction; the height of the jump is CandyCrumble.Hop.
    /// </summary>
    const float CarvedHop = 0.1f;
    const float ShardHop = 0.05f;

    public static Level_5_Control_Dalgona Build(Scene scene, GameObject tin, CandyShape shape)
    {
        var root = scene.Create("Candy_" + shape.Name, tin);
        root.Transform.LocalPosition = new Vector3(0f, TinMeshes.FloorY, 0f);
        var meshes = CandyMeshes.For(shape);
        var candy = root.AddComponent<Level_5_Control_Dalgona>();
        candy.max_time = CandyLevel.PressLimit;
        candy.vibrate_max_times_success = CandyLevel.SuccessPulseEvery;
        candy.vibrate_max_times_failure = CandyLevel.FailurePulseEvery;

        // CandyCrunch plays the crack once it finds this object switched off, so hiding it means
        // the candy broke.
        candy.dalgona_center = Piece(scene, root, "Center", meshes.Center);
        int n = shape.Pieces;
        candy.dalgona_parts = new GameObject[n];
        candy.dalgona_break_parts = new GameObject[n];
        candy.list_dalgona_part_pos = new Transform[n];
        // Index k ties together an intact piece, its carved version and its checkpoint.
        for (int k = 0; k < n; k++)
        {
            candy.dalgona_parts[k] = Piece(scene, root, "Piece" + k, meshes.Intact[k]);
            candy.dalgona_break_parts[k] = Crumbling(scene, root, "Carved" + k, meshes.Carved[k], meshes.PieceDirection(k), CarvedHop);
            var checkpoint = scene.Create("Checkpoint" + k, root);
            checkpoint.Transform.LocalPosition = Faces.Lift(shape.At(shape.CheckpointAt(k, Level_5_Control_Dalgona.Reach)), CandyMeshes.Thickness);
            candy.list_dalgona_part_pos[k] = checkpoint.Transform;
        }
        candy.dalgona_center_break_parts = new GameObject[meshes.Broken.Length];
        for (int i = 0; i < meshes.Broken.Length; i++)
            candy.dalgona_center_break_parts[i] = Crumbling(scene, root, "Shard" + i, meshes.Broken[i], meshes.ShardDirections[i], ShardHop);

        var needle = scene.Create("Needle", root);
        // The path moves the parent while the clips rock this joint, so the two motions don't
        // overwrite each other.
        var shaft = scene.Create(CandyClips.NeedleJoint, needle);
        // Leaning away from the camera's side and to the right, so the shaft never hides the line ahead.
        shaft.Transform.LocalRotation = MathUtil.Euler(28f, 0f, -22f);
        Render(shaft, NeedleMesh.Shape, CharacterBuilder.Paint);
        var animator = needle.AddComponent<Animator>();
        animator.Controller = CandyClips.Needle;
        candy.anim = animator;
        candy.needle = needle.Transform;

        var waypoints = Array.ConvertAll(shape.Outline, p => root.Transform.TransformPoint(Faces.Lift(p, CandyMeshes.Thickness)));
        var path = new MotionPath(waypoints, closed: true);
        needle.Transform.Position = waypoints[0];
        // Scene-set: it must not start by itself; the candy plays and pauses it.
        candy.dot_path = scene.Engine.Motions.Along(needle.Transform, path, path.Length / CandyLevel.NeedleSpeed).Keep().Pause();

        var crunch = root.AddComponent<CandyCrunch>();
        crunch.Candy = candy;
        crunch.Scratch = SoundBank.AddSource(root, CandySounds.Scratch, 0.5f, loop: true);
        crunch.Snap = SoundBank.AddSource(root, CandySounds.Snap, 0.8f);
        crunch.Crack = SoundBank.AddSource(root, CandySounds.Crack, 1f);

        root.SetActive(false);
        return candy;
    }

    static GameObject Piece(Scene scene, GameObject candy, string name, Mesh mesh)
    {
        var go = scene.Create(name, candy);
        Render(go, mesh, CharacterBuilder.Paint);
        return go;
    }

    /// <summary>A piece that hops away when it shows, turning about a point partway out along <paramref name="way"/>.</summary>
    static GameObject Crumbling(Scene scene, GameObject candy, string name, Mesh mesh, Vector3 way, float hop)
    {
        var go = scene.Create(name, candy);
        // With a radius of 1, the pivot would lie 0.6 along the way out.
        var pivot = way * CandyMeshes.Radius * 0.6f;
        go.Transform.LocalPosition = pivot;
        // Shifting the mesh back by the pivot leaves it drawn where it was modelled, while turns
        // happen about the pivot.
        Piece(scene, go, "Mesh", mesh).Transform.LocalPosition = -pivot;
        go.AddComponent<CandyCrumble>().Away = pivot + way * hop;
        // CandyCrumble moves in OnEnable and CandyCrunch counts active carved pieces, so these
        // must start hidden.
        go.SetActive(false);
        return go;
    }
}
