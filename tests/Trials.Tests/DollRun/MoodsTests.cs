/*
 * Checks how the characters react in the assembled run: the mood on their faces as the doll turns,
 * looks away and the player finishes, and the brief duck of a neighbour's spine after a death.
 * Both tests drive a RunFixture and step at least a frame between a cause and its check, so that
 * the reaction has time to show.
 */
using Trials.Game.DollRun;
using Trials.Game.Scenes.Builders;

namespace Trials.Tests.DollRun;

public sealed class MoodsTests
{
    static Mood Face(GameObject character) => character.GetComponent<CharacterFace>()!.Mood;

    [Fact]
    public void Faces_FollowTheDoll_FearFromHerTurnUntilSheLooksAway_JoyPastTheFinish()
    {
        var run = new RunFixture(variant: 1f);
        run.Start();
        var doll = run.Kit.Doll;
        var player = run.Kit.Player.Root;
        var contestant = run.Kit.Crowd[0].GameObject;
        Assert.Equal(Mood.Neutral, Face(player));

        Assert.True(run.Host.RunUntil(() => doll.TurningToField, 20), "the doll began to turn");
        run.Host.Frames(1);
        Assert.True(Face(player) == Mood.Fear && Face(contestant) == Mood.Fear, "fear shows as soon as she turns, before the watch");
        Assert.True(run.Host.RunUntil(() => doll.SafeToRun, 10), "the doll looked away again");
        run.Host.Frames(1);
        Assert.True(Face(player) == Mood.Neutral, "the player is calm again once she looks away");

        run.RunOverTheLine();
        run.Host.Frames(1);
        Assert.Equal(Mood.Joy, Face(player));
    }

    [Fact]
    public void Flinch_ANeighbourShot_DucksTheLivingNearItForAMoment()
    {
        var run = new RunFixture(variant: 1f);
        var crowd = run.Kit.Crowd;
        var shot = crowd[0];
        // The shot one is left out because its distance to itself is 0 and it would sort first.
        var near = crowd.Where(m => m != shot).OrderBy(m => Vector3.Distance(m.Transform.Position, shot.Transform.Position)).First();
        var spine = near.GameObject.FindChild(nameof(Joint.Spine))!.Transform;
        run.Host.Frames(1);
        // Later angles are measured against this pose, which is read after a frame has run, and
        // not against zero rotation.
        var calm = spine.LocalRotation;

        shot.Death = true;
        run.Host.Frames(6);
        Assert.True(MathUtil.Angle(calm, spine.LocalRotation) > 8f, "the nearest neighbour ducks");
        run.Host.Run(1.5);
        Assert.True(MathUtil.Angle(calm, spine.LocalRotation) < 3f, "and straightens up again");
    }
}
