/*
 * Assembles the doll from three meshes: a body fixed to the root, a head on a turning joint, and
 * pupils that hang from the head but have their own material. Body, HeadParts and Pupils describe
 * shapes in a space about one unit tall, and Put enlarges each as it is added, so the objects
 * themselves keep their normal scale. Meshes are made on the first Build and shared by later
 * dolls. The caller animates her through the DollFace that Build hands out.
 */
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Scenes.Builders;

/// <summary>Builds the giant doll: a girl in a blue pinafore over a white blouse, with two braids and big round eyes.</summary>
public static class DollBuilder
{
    /// <summary>She is modelled one unit tall and scaled up to about eight contestants.</summary>
    public const float Scale = 14.4f;
    /// <summary>
    /// Height of the head joint in model units. HeadParts and Pupils measure from it, while Body
    /// measures from the feet.
    /// </summary>
    const float NeckY = 0.735f;
    /// <summary>Height of the top of her head above her feet.</summary>
    public const float Top = (NeckY + 0.24f) * Scale;

    /// <summary>
    /// Each new eye material starts in this colour.
    /// </summary>
    public static readonly Color EyesAtRest = Color.FromHex(0x1b1522);

    static readonly Color Skin = Color.FromHex(0xf7d7bf);
    static readonly Color Hair = Color.FromHex(0x2e1c14);
    static readonly Color Pinafore = Color.FromHex(0x2f6fd6);
    static readonly Color Blouse = Color.FromHex(0xfbfbf7);
    static readonly Color Ribbon = Color.FromHex(0xe5394d);
    static readonly Color Shoes = Color.FromHex(0x2b2428);
    static readonly Color Ink = Color.FromHex(0x2a1f26);

    /// <summary>
    /// Lazy for order as well as cost: static fields initialise from top to bottom, so building a
    /// mesh right here would run Put before Up had its value.
    /// </summary>
    static readonly Lazy<Mesh> BodyMesh = new(() => MeshOf(Body));
    static readonly Lazy<Mesh> HeadMesh = new(() => MeshOf(HeadParts));
    static readonly Lazy<Mesh> PupilMesh = new(() => MeshOf(Pupils));

    /// <summary>Root at her feet facing +z; the head is a child joint so it can turn ahead of the body.</summary>
    public static GameObject Build(Scene scene, string name, out DollFace face)
    {
        var root = scene.Create(name);
        Render(scene.Create("Body", root), BodyMesh.Value, CharacterBuilder.Paint);
        var head = scene.Create("Head", root);
        // The scale is baked into the vertices and not held by the root, so this offset must be
        // multiplied too: 0.735 * 14.4 is about 10.58.
        head.Transform.LocalPosition = new Vector3(0, NeckY * Scale, 0);
        Render(head, HeadMesh.Value, CharacterBuilder.Paint);
        // Made afresh for each doll, so changing her eyes leaves other dolls and the shared Paint
        // alone.
        var eyes = new Material(EyesAtRest);
        Render(scene.Create("Eyes", head), PupilMesh.Value, eyes);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 0.2f * Scale;
        face = new DollFace { Eyes = eyes, Head = head };
        return root;
    }

    static readonly Matrix4x4 Up = Matrix4x4.CreateScale(Scale);

    /// <summary>
    /// Multiplying by Up last enlarges both the shape and its offset. The place and colour apply to
    /// the mb shape call that follows, so keep each pair together and in order.
    /// </summary>
    static void Put(MeshBuilder mb, Matrix4x4 m, Color c) => mb.At(m * Up, c);
    static void Body(MeshBuilder mb)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s * 0.052f;
            Put(mb, Scaled(new Vector3(0.04f, 0.03f, 0.066f), x, 0.028f, 0.014f), Shoes); mb.Sphere(1f, 6, 12);
            // The sole's underside is the zero level: centre 0.006 less half its 0.012 thickness.
            Put(mb, At(x, 0.006f, 0.014f), Shoes.Scaled(0.7f)); mb.Box(new Vector3(0.075f, 0.012f, 0.13f));
            Put(mb, At(x * 1.25f, 0.05f, 0.045f), Shoes); mb.Box(new Vector3(0.012f, 0.008f, 0.05f));
            Put(mb, At(x, 0.09f, 0), Blouse); mb.Cylinder(0.031f, 0.03f, 0.1f, 12);
            Put(mb, At(x, 0.14f, 0), Blouse); mb.Cylinder(0.034f, 0.034f, 0.016f, 12);
            // The leg ends at 0.38, inside the skirt that starts at 0.33, so its top is hidden.
            Put(mb, At(x, 0.26f, 0), Skin); mb.Cylinder(0.029f, 0.032f, 0.24f, 12);
            // Puffed sleeves and bare arms hanging a little out from the sides.
            Put(mb, Scaled(new Vector3(0.05f, 0.045f, 0.05f), s * 0.1f, 0.7f, 0), Blouse); mb.Sphere(1f, 6, 12);
            Put(mb, Scaled(new Vector3(0.052f, 0.01f, 0.052f), s * 0.103f, 0.665f, 0), Blouse); mb.Sphere(1f, 3, 12);
            // The tilt swings the lower end outward by about 0.014, from x 0.116 to 0.130, where
            // the hand is placed at 0.131.
            Put(mb, At(s * 0.116f, 0.575f, 0, 0, 0, s * 7), Skin); mb.Capsule(0.024f, 0.23f, 10);
            Put(mb, Scaled(new Vector3(0.027f, 0.032f, 0.024f), s * 0.131f, 0.455f, 0.004f), Skin); mb.Sphere(1f, 6, 10);
            // Pinafore straps run from the bib over the shoulders to the back.
            Put(mb, At(s * 0.052f, 0.695f, 0.072f), Pinafore); mb.Box(new Vector3(0.026f, 0.065f, 0.012f));
            // Spans z -0.074 to 0.074, meeting the front strap at 0.072 and the back one at
            // -0.072.
            Put(mb, At(s * 0.052f, 0.726f, 0), Pinafore); mb.Box(new Vector3(0.026f, 0.01f, 0.148f));
            Put(mb, At(s * 0.052f, 0.66f, -0.072f), Pinafore); mb.Box(new Vector3(0.026f, 0.13f, 0.012f));
            Put(mb, At(s * 0.045f, 0.672f, 0.08f), Color.FromHex(0xffd34d)); mb.Sphere(0.008f, 4, 8);
            Put(mb, Scaled(new Vector3(0.02f, 0.012f, 0.008f), s * 0.02f, 0.722f, 0.066f, 0, 0, s * -15), Ribbon); mb.Sphere(1f, 4, 8);
        }
        Put(mb, Scaled(new Vector3(1, 1, 0.86f), 0, 0.445f, 0), Pinafore); mb.Cylinder(0.168f, 0.098f, 0.23f, 20);
        // A little wider than the skirt's 0.168 lower edge, so the white hem shows around it.
        Put(mb, Scaled(new Vector3(1, 1, 0.86f), 0, 0.336f, 0), Blouse); mb.Cylinder(0.171f, 0.168f, 0.014f, 20);
        Put(mb, Scaled(new Vector3(1, 1, 0.78f), 0, 0.632f, 0), Blouse); mb.Cylinder(0.094f, 0.1f, 0.18f, 16);
        // The waistband covers 0.543 to 0.573, hiding where the skirt's top at 0.56 meets the
        // blouse.
        Put(mb, Scaled(new Vector3(1, 1, 0.8f), 0, 0.558f, 0), Pinafore.Scaled(0.82f)); mb.Cylinder(0.104f, 0.104f, 0.03f, 16);
        Put(mb, At(0, 0.62f, 0.074f), Pinafore); mb.Box(new Vector3(0.13f, 0.1f, 0.016f));
        Put(mb, At(0, 0.6f, 0.083f), Pinafore.Scaled(0.85f)); mb.Box(new Vector3(0.06f, 0.04f, 0.004f));
        // A round white collar with a red bow at the throat.
        Put(mb, Scaled(new Vector3(0.076f, 0.012f, 0.064f), 0, 0.728f, 0.008f), Blouse); mb.Sphere(1f, 4, 16);
        Put(mb, At(0, 0.72f, 0.069f), Ribbon.Scaled(0.85f)); mb.Sphere(0.008f, 4, 8);
    }

    static void HeadParts(MeshBuilder mb)
    {
        Put(mb, At(0, 0.02f, 0), Skin); mb.Cylinder(0.03f, 0.03f, 0.05f, 12);
        Put(mb, Scaled(new Vector3(0.105f, 0.1f, 0.098f), 0, 0.12f, 0), Skin); mb.Sphere(1f, 10, 18);
        // Bigger than the skull and shifted back, so it covers the crown while its front at z
        // 0.088 stays behind the face at about 0.098.
        Put(mb, Scaled(new Vector3(0.109f, 0.1f, 0.106f), 0, 0.138f, -0.018f), Hair); mb.Sphere(1f, 9, 18);
        Put(mb, Scaled(new Vector3(0.09f, 0.03f, 0.032f), 0, 0.192f, 0.07f, -35, 0, 0), Hair); mb.Sphere(1f, 5, 12);
        foreach (float s in new[] { -1f, 1f })
        {
            // Braids: tied behind the ears, then draped forward over the shoulders, ending in a ribbon and a tuft.
            Put(mb, At(s * 0.09f, 0.08f, -0.04f), Hair); mb.Sphere(0.03f, 6, 10);
            Put(mb, Scaled(new Vector3(0.026f, 0.07f, 0.06f), s * 0.092f, 0.12f, 0.0f, 0, 0, s * 8), Hair); mb.Sphere(1f, 6, 10);
            // Centres of one braid, from top to bottom, mirrored by s. They belong to the head
            // mesh, so the braids swing round with the head.
            var plaits = new[] { new Vector3(0.1f, 0.035f, -0.015f), new Vector3(0.104f, -0.005f, 0.02f), new Vector3(0.1f, -0.045f, 0.05f), new Vector3(0.094f, -0.085f, 0.072f), new Vector3(0.09f, -0.125f, 0.082f) };
            for (int i = 0; i < plaits.Length; i++)
            {
                // Narrows the plaits from full width to 0.72 at the fifth.
                float k = 1f - i * 0.07f;
                var p = plaits[i];
                // The lean runs from -25 to 7 degrees down the braid, and the roll alternates
                // between 14 and -14 for a woven look.
                Put(mb, Scaled(new Vector3(0.024f * k, 0.03f, 0.024f * k), s * p.X, p.Y, p.Z, -25 + i * 8, 0, s * (i % 2 == 0 ? 14 : -14)), Hair);
                mb.Sphere(1f, 5, 8);
            }
            float endY = -0.158f;
            foreach (float r in new[] { -1f, 1f })
            {
                Put(mb, Scaled(new Vector3(0.024f, 0.014f, 0.01f), s * 0.09f + r * 0.02f, endY, 0.088f, 0, 0, r * 20), Ribbon); mb.Sphere(1f, 4, 8);
            }
            Put(mb, Scaled(new Vector3(0.016f, 0.028f, 0.016f), s * 0.09f, endY - 0.03f, 0.088f), Hair); mb.Sphere(1f, 5, 8);
            // Face: big round eye whites with brows above and rosy cheeks.
            Put(mb, Scaled(new Vector3(0.031f, 0.035f, 0.012f), s * 0.042f, 0.115f, 0.09f), Color.White); mb.Sphere(1f, 6, 14);
            Put(mb, Scaled(new Vector3(0.019f, 0.012f, 0.008f), s * 0.07f, 0.08f, 0.063f), Color.FromHex(0xff9c9c)); mb.Sphere(1f, 4, 8);
        }
        // Slightly darker than the face so the nose stands out from it.
        Put(mb, At(0, 0.09f, 0.097f), Skin.Scaled(0.96f)); mb.Sphere(0.009f, 4, 8);
        Put(mb, Scaled(new Vector3(0.02f, 0.008f, 0.007f), 0, 0.06f, 0.079f), Ribbon); mb.Sphere(1f, 4, 10);
    }

    /// <summary>
    /// Kept apart from HeadParts and left white, so the eye material alone decides the colour.
    /// </summary>
    static void Pupils(MeshBuilder mb)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            // Must follow the eye whites in HeadParts: same x, and a front at z 0.1075 against
            // their 0.102, so the pupils stay visible.
            Put(mb, Scaled(new Vector3(0.021f, 0.024f, 0.01f), s * 0.042f, 0.112f, 0.0975f), Color.White); mb.Sphere(1f, 6, 14);
        }
    }
}
