using Trials.Game.Scenes.Builders;

namespace Trials.Game.DollRun;

/// <summary>The contestants: a loose grid of numbered yellow tracksuits behind the start line, each dashing at the doll's risk.</summary>
public static class CrowdKit
{
    public const int Columns = 10;
    public const int Rows = 6;
    const float Spacing = 1.6f, RowGap = 1.6f;
    // The player's lane down the middle stays free, so the run opens with the crowd ahead and around.
    const float Lane = 1.2f;

    /// <summary>
    /// Builds <see cref="Columns"/> x <see cref="Rows"/> contestants (leaving the player's lane free), or <paramref name="count"/>
    /// in as many rows as they need, whose goals lie past the finish line, plus the blood splash that marks each one shot.
    /// </summary>
    public static Mahkum[] Build(Scene scene, FieldLayout layout, Baby doll, Vector3 playerSpot, int? count = null)
    {
        var root = scene.Create("Crowd");
        var crowd = new List<Mahkum>();
        int number = 1;
        for (int row = 0; count == null ? row < Rows : crowd.Count < count; row++)
        {
            for (int col = 0; col < Columns && crowd.Count != count; col++)
            {
                // Fixed jitter from the seat itself: the crowd looks loose but never shifts a rule's draws.
                float jx = Jitter(row, col, 1) * 0.6f, jz = Jitter(row, col, 2) * 0.5f;
                var at = new Vector3((col - (Columns - 1) / 2f) * Spacing + jx, 0, layout.StartZ - 1.2f - row * RowGap + jz);
                if (MathF.Abs(at.X - playerSpot.X) < Lane) continue;
                crowd.Add(Contestant(scene, root, number, at, layout, doll, 3.2f + 1.6f * (Jitter(row, col, 3) + 1f) / 2f));
                number++;
            }
        }
        var blood = scene.Create("Blood", root);
        var splash = blood.AddComponent<ParticleEmitter>();
        splash.Capacity = 1200;
        splash.Lifetime = 5f;
        splash.Speed = 3.2f;
        splash.Spread = 0.8f;
        splash.Size = 0.07f;
        splash.Drag = 1.5f;
        splash.FloorY = 0.02f;
        splash.Palette = ParticleColours.Blood;
        var watch = blood.AddComponent<CrowdBlood>();
        watch.Crowd = crowd.ToArray();
        watch.Splash = splash;
        return watch.Crowd;
    }

    static Mahkum Contestant(Scene scene, GameObject parent, int number, Vector3 at, FieldLayout layout, Baby doll, float speed)
    {
        var body = CharacterBuilder.Build(scene, "Mahkum" + number, CharacterLook.Contestant(number), parent);
        body.Transform.Position = at;
        var rigid = body.AddComponent<Rigidbody>();
        // Moved by its own dashes, not by physics: a crowd of kinematic bodies costs little and the player still bumps into it.
        rigid.IsKinematic = true;
        rigid.FreezeRotation = true;
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, CharacterBuilder.Height, 0.5f);
        box.Center = new Vector3(0, CharacterBuilder.Height / 2, 0);
        var goal = scene.Create("Goal" + number, parent);
        goal.Transform.Position = new Vector3(at.X * 0.9f, 0, layout.FinishZ + 2.5f);

        var m = body.AddComponent<Mahkum>();
        m.speed = speed;
        m.karakter = body;
        m.script = doll;
        m.anim2 = Controllers.Freeze1;
        m.anim2Run2 = Controllers.Freeze2;
        m.anim2Run3 = Controllers.Freeze3;
        m.anim3 = Controllers.Dash;
        m.anim4 = Controllers.Falls[number % Controllers.Falls.Length];
        m.collideri = box;
        m.karakterRigid = rigid;
        m.WaypointGercek = goal;
        body.GetComponent<Animator>()!.Controller = Controllers.Freeze1;
        return m;
    }

    /// <summary>-1 to 1, the same for the same seat every run.</summary>
    static float Jitter(int row, int col, int salt)
    {
        uint h = (uint)(row * 73856093) ^ (uint)(col * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffff) / 32767.5f - 1f;
    }
}
