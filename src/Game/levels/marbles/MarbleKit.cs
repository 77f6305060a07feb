using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Marbles;

/// <summary>The marble template and the spawner that copies it: a glass ball with a coloured twist inside, one colour per marble.</summary>
public static class MarbleKit
{
    /// <summary>Marble k's colour; its icon in the interface wears the same.</summary>
    public static readonly Color[] Colours =
    {
        Color.FromHex(0xe5484d), Color.FromHex(0x3b82f6), Color.FromHex(0xffc83d), Color.FromHex(0x2fbf71), Color.FromHex(0xa45ee5),
    };

    static readonly Material Glass = new(Color.FromHex(0xdff4ff, 0.42f)) { Transparent = true, Rim = 0.9f };

    /// <summary>The spawner at <paramref name="at"/> (the marble's centre at rest) with its inactive template.</summary>
    public static lvl5marbleinstant Spawner(Scene scene, Vector3 at, MarbleMake make)
    {
        var spawner = scene.Create("MarbleSpawner").AddComponent<lvl5marbleinstant>();
        spawner.Transform.Position = at;
        spawner.mrbl = Template(scene, make);
        return spawner;
    }

    static GameObject Template(Scene scene, MarbleMake make)
    {
        float radius = make.Radius;
        var marble = scene.Create("Marble");
        marble.Tag = "marble";
        var body = marble.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = make.Mass;
        body.Drag = make.Drag;
        body.AngularDrag = make.SpinDrag;
        body.SleepSpeed = make.SleepSpeed;
        body.ContinuousCollision = true;
        var ball = marble.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.Friction = 0.6f;
        marble.AddComponent<lvl5marblectr>();

        Render(marble, MeshOf(mb => mb.At(Matrix4x4.Identity, Color.White).Sphere(radius, 12, 18)), Glass);
        var core = scene.Create("Core", marble);
        Render(core, MeshOf(mb => Twist(mb, radius * 0.78f)), new Material(Colours[0]));
        var shadow = marble.AddComponent<BlobShadow>();
        shadow.Radius = radius * 1.3f;
        shadow.Opacity = 0.4f;
        var look = marble.AddComponent<MarbleLook>();
        look.Core = core.GetComponent<MeshRenderer>();
        look.CourseTop = make.LaneTop;
        look.CourseHalfWidth = make.LaneHalfWidth;
        marble.AddComponent<MarbleVoice>();
        marble.SetActive(false);
        return marble;
    }

    /// <summary>The coloured ribbon inside the glass: three flattened lobes turned about the axis, and a bright eye in the middle.</summary>
    static void Twist(MeshBuilder mb, float r)
    {
        for (int k = 0; k < 3; k++)
            mb.At(Scaled(new Vector3(r, r * 0.28f, r * 0.42f), 0, 0, 0, k * 60f, k * 50f, 0), Color.White).Sphere(1f, 6, 10);
        mb.At(Matrix4x4.Identity, Color.White.Scaled(1.1f)).Sphere(r * 0.35f, 5, 8);
    }
}
