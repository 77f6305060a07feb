/*
 * Makes the food items and holds the four meshes they share. Item builds a root at ground level
 * that carries the body, collider, shadow and eating behaviour, and a child that carries the mesh
 * and its motion. The level calls Item once for each place down the lane, and the item's number
 * picks its look in turn.
 */
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.FinalFight;

/// <summary>The food along the lane: burgers, apples, drumsticks and doughnuts, each a body the player must touch to eat.</summary>
static class FinalFood
{
    /// <summary>
    /// Raises both the collider's centre and the mesh, so what the player sees and what the player
    /// touches stay together.
    /// </summary>
    const float Height = 0.75f;
    /// <summary>
    /// Wider than the burger's 0.32 m radius, so a near miss still counts as a touch.
    /// </summary>
    const float Reach = 0.45f;

    /// <summary>
    /// Built once when the class is first used, then shared: twenty items draw on four meshes, five
    /// items to each.
    /// </summary>
    static readonly Mesh[] Looks =
    [
        MeshOf(mb =>
        {
            var bun = Color.FromHex(0xe8a54b);
            mb.At(Scaled(new Vector3(0.3f, 0.14f, 0.3f), 0, 0.1f, 0), bun).Sphere(1f, 5, 12);
            mb.At(At(0, 0.02f, 0), Color.FromHex(0x7ac74f)).Cylinder(0.32f, 0.32f, 0.03f, 12);
            mb.At(At(0, -0.03f, 0), Color.FromHex(0x6b3a24)).Cylinder(0.29f, 0.29f, 0.08f, 12);
            mb.At(At(0, -0.1f, 0), Color.FromHex(0xffd23f)).Box(new Vector3(0.46f, 0.02f, 0.46f));
            mb.At(At(0, -0.15f, 0), bun.Scaled(0.95f)).Cylinder(0.28f, 0.3f, 0.08f, 12);
            // The seeds are half sunk in the bun: about 0.09 m from the middle its surface is some
            // 0.233 m high, and they are centred at 0.23.
            foreach (var (x, z) in new[] { (0.08f, 0.05f), (-0.1f, 0.02f), (0.01f, -0.11f) })
                mb.At(Scaled(new Vector3(0.02f, 0.01f, 0.012f), x, 0.23f, z), Color.FromHex(0xfff4d6)).Sphere(1f, 3, 5);
        }),
        MeshOf(mb =>
        {
            var red = Color.FromHex(0xe0383e);
            mb.At(Scaled(new Vector3(0.26f, 0.24f, 0.26f), 0, 0, 0), red).Sphere(1f, 7, 12);
            mb.At(At(0, 0.26f, 0, 0, 0, 12), Color.FromHex(0x6b3a24)).Cylinder(0.02f, 0.015f, 0.12f, 5);
            mb.At(Scaled(new Vector3(0.09f, 0.02f, 0.05f), 0.07f, 0.28f, 0, 0, 0, -25), Color.FromHex(0x5fbf6a)).Sphere(1f, 3, 6);
            mb.At(Scaled(new Vector3(0.05f, 0.07f, 0.02f), -0.1f, 0.08f, 0.22f), Color.Lerp(red, Color.White, 0.6f)).Sphere(1f, 3, 5);
        }),
        MeshOf(mb =>
        {
            var meat = Color.FromHex(0xc8733a);
            mb.At(Scaled(new Vector3(0.2f, 0.2f, 0.28f), 0, 0, 0.05f, 20, 0, 0), meat).Sphere(1f, 6, 10);
            // Tilted 70 degrees so that its far end falls near y -0.14 and z -0.32, where the two
            // knobs sit.
            mb.At(At(0, -0.1f, -0.22f, 70, 0, 0), Color.FromHex(0xfff4e0)).Cylinder(0.045f, 0.045f, 0.22f, 6);
            foreach (float x in new[] { -0.045f, 0.045f })
                mb.At(At(x, -0.14f, -0.33f), Color.FromHex(0xfff4e0)).Sphere(0.05f, 3, 6);
        }),
        MeshOf(mb =>
        {
            mb.At(Scaled(new Vector3(1f, 0.55f, 1f), 0, 0, 0), Color.FromHex(0xe8a54b)).Cylinder(0.28f, 0.28f, 0.2f, 14);
            mb.At(Scaled(new Vector3(1f, 0.5f, 1f), 0, 0.06f, 0), Color.FromHex(0xff7eb6)).Cylinder(0.27f, 0.25f, 0.08f, 14);
            // The hole is a dark disc laid on the icing, not an opening in the mesh.
            mb.At(At(0, 0.1f, 0), Color.FromHex(0x3a2a24)).Cylinder(0.09f, 0.09f, 0.02f, 10);
            // Each sprinkle's turn comes from its x, so 0.15 gives 45 degrees and -0.12 gives -36,
            // and they don't line up.
            foreach (var (x, z, c) in new[] { (0.15f, 0.05f, 0x4aa8ff), (-0.12f, 0.12f, 0xffd23f), (0.02f, -0.18f, 0x7ac74f), (-0.17f, -0.06f, 0xffffff) })
                mb.At(At(x, 0.1f, z, 0, x * 300f, 0), Color.FromHex((uint)c)).Box(new Vector3(0.05f, 0.015f, 0.015f));
        }),
    ];

    /// <summary>One item at a point down the lane; it takes its place across the lane when the scene starts.</summary>
    public static void Item(Scene scene, int n, float z)
    {
        var root = scene.Create("Food" + n);
        root.Tag = "food";
        root.Transform.Position = new Vector3(FinalLayout.LaneMidX, 0f, z);
        var body = root.AddComponent<Rigidbody>();
        // The collider's lowest point is 0.3 m above the ground, so with gravity on the item would
        // sink by that much.
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.Mass = 0.3f;
        var reach = root.AddComponent<SphereCollider>();
        reach.Radius = Reach;
        reach.Center = new Vector3(0f, Height, 0f);
        root.AddComponent<BlobShadow>().Radius = 0.32f;
        root.AddComponent<instantfood>();
        // The motion goes on this child, which leaves the root's collider and shadow where they
        // are.
        var look = scene.Create("Look", root);
        look.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        Render(look, Looks[n % Looks.Length], Trials.Game.Scenes.Builders.CharacterBuilder.Paint);
        look.AddComponent<FoodSpin>();
    }
}
