using Trials.Game.DollRun;
using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The rope group: the controller's object with the rope and both teams under it, so that they all slide together.
/// Every contestant is a kinematic body until it falls; the player's character stands in the player's ranks.
/// </summary>
public static class TugTeams
{
    static readonly Vector3 BoxSize = new(0.5f, 1.7f, 0.3f);
    static readonly Vector3 BoxCentre = new(0f, 0.95f, 0f);
    static readonly Color RopeColour = Color.FromHex(0xc9a36a);
    static readonly Color Ribbon = Color.FromHex(0xe5484d);

    /// <summary>Builds the group at z = 0; <paramref name="playerRank"/> is where the player's own character pulls.</summary>
    public static Level_3_Conroller Build(Scene scene, TugLayout l, int playersTeam, int enemiesTeam, int playerRank, CharacterLook playerLook, float mass)
    {
        var group = scene.Create("RopeGroup");
        var control = group.AddComponent<Level_3_Conroller>();

        var rope = scene.Create("Rope", group);
        float reach = l.RankZ(Math.Max(playersTeam, enemiesTeam), false) + 0.6f;
        Render(rope, MeshOf(mb =>
        {
            mb.At(At(0, l.RopeHeight, 0, 90, 0, 0), RopeColour).Cylinder(0.045f, 0.045f, 2 * reach, 8);
            // The middle of the rope, marked so the player sees which way it goes.
            mb.At(At(0, l.RopeHeight, 0, 90, 0, 0), Ribbon).Cylinder(0.07f, 0.07f, 0.3f, 10);
            mb.At(At(0, l.RopeHeight - 0.2f, 0), Ribbon).Box(new Vector3(0.05f, 0.4f, 0.22f));
        }), CharacterBuilder.Paint);
        control.rope = rope;

        for (int i = 0; i < playersTeam; i++)
        {
            bool you = i == playerRank;
            var look = you ? playerLook : CharacterLook.Contestant(Number(i, true));
            var member = Contestant(scene, group, you ? "Player" : "Player" + (i + 1), look, l, i, true, mass);
            // Over the head as it leans back on the rope, not over the feet.
            if (you) PlayerMarker.Build(scene, member).Transform.LocalPosition = new Vector3(0.15f, 1.95f, -0.25f);
            control.players.Add(member);
        }
        for (int i = 0; i < enemiesTeam; i++)
            control.enemies.Add(Contestant(scene, group, "Enemy" + (i + 1), CharacterLook.Contestant(Number(i, false)), l, i, false, mass));
        return control;
    }

    // Jumpsuit numbers scattered like a real draw, the same every run.
    static int Number(int rank, bool playersTeam) => 1 + (rank * 97 + (playersTeam ? 13 : 211)) % 456;

    static GameObject Contestant(Scene scene, GameObject group, string name, CharacterLook look, TugLayout l, int rank, bool playersTeam, float mass)
    {
        var root = CharacterBuilder.Build(scene, name, look, group);
        root.Tag = playersTeam ? Level_3_DeadZone.PlayerTag : Level_3_DeadZone.EnemyTag;
        root.Transform.LocalPosition = new Vector3(l.RankX(rank), 0, l.RankZ(rank, playersTeam));
        root.Transform.LocalRotation = MathUtil.Euler(0, playersTeam ? 0 : 180, 0);
        root.GetComponent<Animator>()!.Controller = TugClips.Contestant;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = BoxSize;
        box.Center = BoxCentre;
        root.AddComponent<Level_3_Character>();
        return root;
    }
}
