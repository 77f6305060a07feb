using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The tug of war's set: two towers of stacked toy blocks with striped edges over a deep gap, the ground of a
/// playground far below, the guillotine in the gap with its knife, and the gap's trigger volume.
/// </summary>
public static class TugStage
{
    // The gap's trigger stops short of each edge, so a contestant falls once it is clear of its tower.
    const float TriggerInset = 0.4f;
    const float KnifeTop = 6.5f, PostX = 0.95f;

    static readonly Color Deck = Color.FromHex(0xd9a066);
    static readonly Color Plank = Color.FromHex(0xc78d55);
    static readonly Color Stripe = Color.FromHex(0xe5484d);
    static readonly Color Steel = Color.FromHex(0x8c96a6);
    static readonly Color Blade = Color.FromHex(0xdfe6ee);
    static readonly Color Ground = Color.FromHex(0xe3bd85);
    static readonly Color Grass = Color.FromHex(0x9ed47c);
    static readonly Color[] Blocks = { Color.FromHex(0xffb8cb), Color.FromHex(0xa9e8cf), Color.FromHex(0xa9d3ff), Color.FromHex(0xffe8a0) };

    /// <summary>Builds the set; returns the knife's animator.</summary>
    public static Animator Build(Scene scene, TugLayout l)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var tower = scene.Create(side < 0 ? "PlayersTower" : "EnemiesTower");
            float mid = side * (l.GapHalf + l.TowerLength / 2);
            tower.Transform.Position = new Vector3(0, 0, mid);
            Render(tower, MeshOf(mb => Tower(mb, l, side)), CharacterBuilder.Paint);
            var box = tower.AddComponent<BoxCollider>();
            box.Size = new Vector3(2 * l.TowerHalfWidth, l.Drop, l.TowerLength);
            box.Center = new Vector3(0, -l.Drop / 2, 0);
        }

        var ground = scene.Create("Ground");
        ground.Tag = "ground";
        ground.Transform.Position = new Vector3(0, l.GroundY, 0);
        Render(ground, MeshOf(mb => Surroundings(mb, l)), CharacterBuilder.Paint);
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(60f, 1f, 80f);
        floor.Center = new Vector3(0, -0.5f, 0);

        var gap = scene.Create("DeadZone");
        gap.Transform.Position = new Vector3(0, 1f, 0);
        var trigger = gap.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2 * l.TowerHalfWidth + 2f, 3f, 2 * (l.GapHalf - TriggerInset));
        gap.AddComponent<Level_3_DeadZone>();

        Render(scene.Create("Guillotine"), MeshOf(mb => Guillotine(mb, l)), CharacterBuilder.Paint);
        return Knife(scene);
    }

    static Animator Knife(Scene scene)
    {
        var knife = scene.Create("Knife");
        knife.Transform.Position = new Vector3(0, KnifeTop - 0.2f, 0);
        // The blade hangs from a joint the animator drops; a joint's name is how the animator finds it.
        var blade = scene.Create(nameof(Joint.Hips), knife);
        Render(blade, MeshOf(mb =>
        {
            mb.At(At(0, -0.75f, 0), Steel).Box(new Vector3(1.55f, 0.5f, 0.16f));
            mb.At(At(0, -1.25f, 0, 0, 0, 0), Blade).Box(new Vector3(1.5f, 0.55f, 0.06f));
            // The slanted cutting edge, bright so it reads against the sky.
            mb.At(At(0, -1.62f, 0, 0, 0, -11), Color.White).Box(new Vector3(1.52f, 0.08f, 0.065f));
            mb.At(At(0, -0.3f, 0), Steel).Box(new Vector3(0.12f, 0.6f, 0.12f));
        }), CharacterBuilder.Paint);
        var animator = knife.AddComponent<Animator>();
        animator.Controller = TugClips.Knife;
        return animator;
    }

    static void Tower(MeshBuilder mb, TugLayout l, float side)
    {
        float w = 2 * l.TowerHalfWidth, len = l.TowerLength;
        // Stacked toy blocks, each a little inset from the one below, with a white seam between them.
        int blocks = 3;
        float h = l.Drop / blocks;
        for (int i = 0; i < blocks; i++)
        {
            float y = -l.Drop + h * (i + 0.5f), inset = (blocks - 1 - i) * -0.25f;
            var colour = Blocks[(i + (side > 0 ? 2 : 0)) % Blocks.Length];
            mb.At(At(0, y, 0), colour).Box(new Vector3(w - inset * 2, h - 0.12f, len - inset * 2));
            mb.At(At(0, y - h / 2 + 0.03f, 0), Color.White).Box(new Vector3(w + 0.1f - inset * 2, 0.12f, len + 0.1f - inset * 2));
            // A big painted shape on the face towards the gap, like paint on a playground block.
            float face = -side * (len / 2 - inset + 0.01f);
            int sides = (i % 3) switch { 0 => 24, 1 => 3, _ => 4 };
            mb.At(Matrix4x4.CreateRotationY(sides == 4 ? MathF.PI / 4 : MathF.PI / 2) * Matrix4x4.CreateRotationX(side > 0 ? MathF.PI / 2 : -MathF.PI / 2)
                * Matrix4x4.CreateTranslation(0, y, face), Color.Lerp(colour, Color.White, 0.65f)).Disc(h * 0.32f, sides);
        }
        // The deck: planks across, a hazard stripe on the edge over the gap, low rails along both sides.
        mb.At(At(0, -0.06f, 0), Deck).Box(new Vector3(w, 0.12f, len));
        for (float z = -len / 2 + 1f; z < len / 2; z += 1f)
            mb.At(At(0, 0.003f, z), Plank).Box(new Vector3(w - 0.1f, 0.01f, 0.05f));
        float edge = -side * (len / 2 - 0.3f);
        for (int i = 0; i < 8; i++)
        {
            float x = -w / 2 + w / 8 * (i + 0.5f);
            mb.At(At(x, 0.006f, edge), i % 2 == 0 ? Stripe : Color.White).Box(new Vector3(w / 8, 0.012f, 0.6f));
        }
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s * (l.TowerHalfWidth - 0.1f);
            mb.At(At(x, 0.55f, 0), Color.White).Box(new Vector3(0.1f, 0.1f, len - 0.2f));
            for (float z = -len / 2 + 0.2f; z <= len / 2; z += 2f)
                mb.At(At(x, 0.28f, z), Color.White).Box(new Vector3(0.12f, 0.56f, 0.12f));
        }
    }

    static void Guillotine(MeshBuilder mb, TugLayout l)
    {
        float height = KnifeTop + l.Drop;
        foreach (float s in new[] { -1f, 1f })
        {
            mb.At(At(s * PostX, KnifeTop - height / 2, 0), Steel).Box(new Vector3(0.16f, height, 0.22f));
            mb.At(At(s * PostX, l.GroundY + 0.3f, 0), Steel.Scaled(0.8f)).Box(new Vector3(0.6f, 0.6f, 0.6f));
        }
        mb.At(At(0, KnifeTop + 0.12f, 0), Steel.Scaled(0.85f)).Box(new Vector3(2 * PostX + 0.5f, 0.3f, 0.34f));
        mb.At(At(0, KnifeTop + 0.34f, 0), Stripe).Box(new Vector3(2 * PostX + 0.3f, 0.14f, 0.24f));
    }

    /// <summary>The playground under the towers, in the ground's own space (y = 0 is the ground).</summary>
    static void Surroundings(MeshBuilder mb, TugLayout l)
    {
        mb.At(Matrix4x4.Identity, Ground).Plane(40f, 70f);
        mb.At(At(0, 0.01f, 0), Ground.Scaled(0.9f)).Plane(2 * l.TowerHalfWidth + 3f, 2 * l.GapHalf);
        // Soft mats in the gap, where the fallen land.
        for (int i = -1; i <= 1; i++)
            mb.At(At(i * 2.6f, 0.12f, 0), i == 0 ? Stripe.Scaled(0.9f) : Color.FromHex(0x4aa8ff)).Box(new Vector3(2.5f, 0.24f, 2 * l.GapHalf - 0.6f));
        const float reach = 300f;
        foreach (float z in new[] { -35f - reach / 2, 35f + reach / 2 })
            mb.At(At(0, -0.01f, z), Grass).Plane(40f + 2 * reach, reach);
        foreach (float s in new[] { -1f, 1f })
            mb.At(At(s * (20f + reach / 2), -0.01f, 0), Grass).Plane(reach, 70f);
        for (float z = -32f; z <= 40f; z += 8f)
            foreach (float s in new[] { -1f, 1f })
            {
                float n = FieldBuilder.Noise((int)z, (int)s + 3);
                FieldBuilder.Tree(mb, new Vector3(s * (14f + n * 10f), 0, z + n * 3f), 1.1f + n * 0.6f, (int)(z * s));
            }
        var hills = new[] { (-110f, 170f, 80f, 34f), (-10f, 210f, 100f, 44f), (100f, 180f, 80f, 36f), (-170f, 120f, 60f, 26f), (170f, 110f, 60f, 24f) };
        for (int i = 0; i < hills.Length; i++)
        {
            var (x, z, r, h) = hills[i];
            mb.At(Scaled(new Vector3(r, h, r * 0.6f), x, 0, z), Color.Lerp(Grass, Color.FromHex(0x7fc0a0), i % 2 * 0.5f)).Sphere(1f, 6, 12);
        }
    }
}
