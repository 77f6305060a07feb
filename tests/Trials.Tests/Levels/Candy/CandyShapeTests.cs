/*
 * Walks a needle along the outline of each candy shape and checks that it meets the checkpoints in
 * order, each near the end of its piece.
 */
using Trials.Game.Levels.Candy;

namespace Trials.Tests.Levels.Candy;

public class CandyShapeTests
{
    public static TheoryData<string> Shapes => new(CandyShape.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_NeedleAlongTheOutline_PassesEachCheckpointInTurnAsItsPieceEnds(string name)
    {
        var shape = CandyShape.All.Single(s => s.Name == name);
        var checkpoints = Enumerable.Range(0, shape.Pieces).Select(k => shape.At(shape.CheckpointAt(k, Level_5_Control_Dalgona.Reach))).ToArray();
        var passedAt = new List<float>();
        // Moves 0.005 m at a time and tests just the next unpassed checkpoint, so one lying close
        // to a later stretch cannot be counted out of turn.
        for (float a = 0f; a <= shape.Length && passedAt.Count < checkpoints.Length; a += 0.005f)
            if (Vector2.Distance(shape.At(a), checkpoints[passedAt.Count]) <= Level_5_Control_Dalgona.Reach) passedAt.Add(a);

        Assert.True(passedAt.Count == shape.Pieces, $"the needle reached {passedAt.Count} of {shape.Pieces} checkpoints of the {name}");
        // Each piece breaks away as the needle comes to its end; the last as the needle closes the loop.
        for (int k = 0; k < shape.Pieces - 1; k++)
            Assert.True(MathF.Abs(passedAt[k] - shape.PieceEnds[k]) < 0.03f, $"{name} piece {k} breaks {passedAt[k] - shape.PieceEnds[k]:0.000} m from its end");
        // The last checkpoint may be passed up to Reach before the loop closes; the extra 0.01 m
        // allows for two steps of the walk.
        Assert.InRange(shape.Length - passedAt[^1], 0f, Level_5_Control_Dalgona.Reach + 0.01f);
    }
}
