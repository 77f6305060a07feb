/*
 * Turns a CharacterLook into a tree of joint objects, each carrying a mesh modelled around its own
 * joint. Build asks Shared for body and limb meshes and HeadMesh for one head per mood; both look
 * in process-wide caches first and run Make or Head only for a combination not met before. A cache
 * key is the look with unused fields blanked, and the mesh is made from that key, so key and
 * drawing code must agree on which fields a part reads. Colours are baked into the vertices, which
 * lets all the parts share one material.
 */
using System.Collections.Concurrent;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Scenes.Builders;

/// <summary>Builds the jointed humanoid: each limb mesh hangs from its joint so the humanoid clips swing it naturally.</summary>
public static class CharacterBuilder
{
    /// <summary>
    /// The joint offsets add up to this rather than being derived from it: the head joint stands at
    /// 0.95 + 0.04 + 0.46 = 1.45 and the skull reaches 0.355 higher, so change them together.
    /// </summary>
    public const float Height = 1.8f;
    /// <summary>
    /// Chosen so the soles meet the ground: 0.95 - 0.03 - 0.42 puts the knee at 0.50, and the
    /// sole's centre 0.482 below it, with a half height of 0.018, ends at 0.
    /// </summary>
    const float HipsY = 0.95f;
    /// <summary>
    /// Distances from shoulder to elbow and from hip to knee. The capsules in Make have their own
    /// literal lengths, so a change here needs a matching change there.
    /// </summary>
    const float UpperArm = 0.29f, UpperLeg = 0.42f;

    enum Part { Pelvis, Torso, UpperArm, LowerArm, UpperLeg, LowerLeg }

    // Meshes live for the process: forty contestants draw the same limbs and only the torsos differ by number.
    static readonly ConcurrentDictionary<(Part, CharacterLook), Mesh> Meshes = new();
    /// <summary>
    /// The mood is part of the key because expressions are modelled into the head, not drawn by a
    /// texture.
    /// </summary>
    static readonly ConcurrentDictionary<(CharacterLook, Mood), Mesh> Heads = new();

    /// <summary>The vertex-coloured material every character shares; give a renderer its own to tint one character.</summary>
    public static readonly Material Paint = new(Color.White);

    static readonly Color Ink = Color.FromHex(0x2a2230);
    static readonly Color Lips = Color.FromHex(0xb5524d);
    static readonly Color Blush = Color.FromHex(0xff8f8f);
    static readonly Color Mouth = Color.FromHex(0x6e2431);

    /// <summary>
    /// Root at the feet facing +z, the joints below it named as <see cref="Joint"/>, an Animator (no controller), a blob
    /// shadow and a <see cref="CharacterFace"/> (neutral) on the root.
    /// </summary>
    public static GameObject Build(Scene scene, string name, CharacterLook look, GameObject? parent = null)
    {
        var root = scene.Create(name, parent);
        // Offsets are relative to the parent. Head and arms hang from the spine and legs from the
        // hips, so bending the spine carries the upper body and leaves the legs where they are.
        var hips = Bone(scene, Joint.Hips, root, new Vector3(0, HipsY, 0), Shared(Part.Pelvis, look));
        var spine = Bone(scene, Joint.Spine, hips, new Vector3(0, 0.04f, 0), Shared(Part.Torso, look));
        var head = Bone(scene, Joint.Head, spine, new Vector3(0, 0.46f, 0), HeadMesh(look, Mood.Neutral));
        var upperArm = Shared(Part.UpperArm, look);
        var lowerArm = Shared(Part.LowerArm, look);
        var upperLeg = Shared(Part.UpperLeg, look);
        var lowerLeg = Shared(Part.LowerLeg, look);
        // Side -1 puts the L joints at negative x. The limb meshes are centred on x = 0, so one
        // mesh serves both sides.
        foreach (var (side, upper, lower) in new[] { (-1f, Joint.UpperArmL, Joint.LowerArmL), (1f, Joint.UpperArmR, Joint.LowerArmR) })
        {
            var arm = Bone(scene, upper, spine, new Vector3(side * 0.225f, 0.40f, 0), upperArm);
            Bone(scene, lower, arm, new Vector3(0, -UpperArm, 0), lowerArm);
        }
        foreach (var (side, upper, lower) in new[] { (-1f, Joint.UpperLegL, Joint.LowerLegL), (1f, Joint.UpperLegR, Joint.LowerLegR) })
        {
            var leg = Bone(scene, upper, hips, new Vector3(side * 0.1f, -0.03f, 0), upperLeg);
            Bone(scene, lower, leg, new Vector3(0, -UpperLeg, 0), lowerLeg);
        }
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 0.42f;
        var face = root.AddComponent<CharacterFace>();
        face.Head = head.GetComponent<MeshRenderer>();
        // CharacterFace indexes this array by the mood's numeric value, so Mood's values must run
        // from 0 without gaps.
        face.Heads = Enum.GetValues<Mood>().Select(m => HeadMesh(look, m)).ToArray();
        // Last, so the animator finds every joint even when built outside a scene load.
        root.AddComponent<Animator>();
        return root;
    }

    static GameObject Bone(Scene scene, Joint joint, GameObject parent, Vector3 at, Mesh mesh)
    {
        var go = scene.Create(joint.ToString(), parent);
        go.Transform.LocalPosition = at;
        Render(go, mesh, Paint);
        return go;
    }

    static Mesh Shared(Part part, CharacterLook look)
    {
        // Blanking what a part does not show lets different looks share it: contestants 3 and 8
        // both get skin 3, so their forearms are one mesh, while the torso keeps Number and stays
        // separate. A field newly read in Make must be kept here too, or it arrives as its
        // default.
        var key = part switch
        {
            Part.Pelvis or Part.LowerLeg => new CharacterLook(look.Suit, look.Trim, default, default, Accessory.None),
            Part.UpperArm or Part.UpperLeg => new CharacterLook(look.Suit, default, default, default, Accessory.None),
            Part.LowerArm => new CharacterLook(look.Suit, look.Trim, look.Skin, default, Accessory.None),
            _ => look with { Skin = default, Hair = default },
        };
        // The factory uses the key it is handed, not the caller's look. Two threads may both build
        // a missing mesh, but both receive the one that was stored.
        return Meshes.GetOrAdd((part, key), k => MeshOf(mb => Make(k.Item1, k.Item2, mb)));
    }

    /// <summary>The head of <paramref name="look"/> wearing <paramref name="mood"/>; heads that look alike share one mesh.</summary>
    static Mesh HeadMesh(CharacterLook look, Mood mood) =>
        Heads.GetOrAdd((look with { Suit = default, Number = 0 }, mood), k => MeshOf(mb => Head(k.Item1, k.Item2, mb)));

    /// <summary>
    /// Coordinates are relative to the part's joint, so limbs extend toward negative y. A unit
    /// sphere under a Scaled matrix becomes an ellipsoid with those half-axes.
    /// </summary>
    static void Make(Part part, CharacterLook look, MeshBuilder mb)
    {
        switch (part)
        {
            case Part.Pelvis:
                mb.At(Scaled(new Vector3(0.17f, 0.13f, 0.115f), 0, -0.03f, 0), look.Suit).Sphere(1f, 6, 12);
                // The belt covers y 0.03 to 0.08 and so hides the seam where the torso begins, at
                // 0.04 + 0.02 = 0.06 above the hips.
                mb.At(Scaled(new Vector3(1, 1, 0.68f), 0, 0.055f, 0), look.Trim).Cylinder(0.172f, 0.172f, 0.05f, 16);
                break;
            case Part.Torso: Torso(look, mb); break;
            case Part.UpperArm:
                mb.At(At(0, -0.13f, 0), look.Suit).Capsule(0.058f, 0.32f, 8);
                break;
            case Part.LowerArm:
                mb.At(At(0, -0.11f, 0), look.Suit).Capsule(0.052f, 0.25f, 8);
                mb.At(At(0, -0.2f, 0), look.Trim).Cylinder(0.057f, 0.057f, 0.035f, 10);
                mb.At(Scaled(new Vector3(0.05f, 0.062f, 0.042f), 0, -0.27f, 0.005f), look.Skin).Sphere(1f, 6, 8);
                break;
            case Part.UpperLeg:
                mb.At(At(0, -0.2f, 0), look.Suit).Capsule(0.078f, 0.48f, 8);
                break;
            case Part.LowerLeg:
                mb.At(At(0, -0.2f, 0), look.Suit).Capsule(0.068f, 0.44f, 8);
                // The shoe and its paler sole are both mixed from the trim, so the lower leg's key
                // needs no further colour.
                var shoe = Color.Lerp(look.Trim, Ink, 0.12f);
                mb.At(Scaled(new Vector3(0.078f, 0.058f, 0.125f), 0, -0.445f, 0.035f), shoe).Sphere(1f, 6, 10);
                mb.At(Scaled(new Vector3(0.082f, 0.018f, 0.13f), 0, -0.482f, 0.035f), Color.Lerp(shoe, Color.White, 0.55f)).Sphere(1f, 4, 10);
                break;
        }
    }

    static void Torso(CharacterLook look, MeshBuilder mb)
    {
        const float depth = 0.66f;
        // Widens from 0.165 at the waist to 0.2 at the chest, flattened front to back by depth.
        mb.At(Scaled(new Vector3(1, 1, depth), 0, 0.2f, 0), look.Suit).Cylinder(0.165f, 0.2f, 0.36f, 12);
        mb.At(Scaled(new Vector3(0.225f, 0.09f, 0.14f), 0, 0.37f, 0), look.Suit).Sphere(1f, 5, 12);
        // The collar surrounds the neck, which is part of the head mesh and starts at 0.44 here,
        // inside the collar's 0.42 to 0.46, so a turning head opens no gap.
        mb.At(At(0, 0.44f, 0), look.Trim).Cylinder(0.078f, 0.07f, 0.04f, 12);
        // Zero or less prints nothing and leaves room for the badge, except under a backpack,
        // whose strap at x -0.085 would run across the badge at x -0.075.
        if (look.Number > 0)
        {
            // The chest reads from the front, the back from behind: each plate's +x is its viewer's right.
            float z = depth * 0.188f - 0.004f;
            // At height 0.26 the tapered torso has a radius of about 0.188, so z is its flattened
            // surface less 0.004, about 0.120. The half turn must come before the translation; the
            // other way round it would carry the plate to the back.
            var front = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.26f, z);
            NumberGlyphs.Add(mb, look.Number, front, 0.1f, 0.2f, 0.04f, Color.White);
            NumberGlyphs.Add(mb, look.Number, Matrix4x4.CreateTranslation(0, 0.25f, -z), 0.12f, 0.22f, 0.04f, Color.White);
        }
        else if (look.Accessory != Accessory.Backpack)
        {
            // A round badge so a plain suit is not bare.
            mb.At(At(-0.075f, 0.3f, depth * 0.195f, 90, 0, 0), look.Trim).Cylinder(0.032f, 0.032f, 0.02f, 10);
        }
        // Only the pieces worn on the body are made here; the headwear is added in Head, so it
        // follows the head joint.
        switch (look.Accessory)
        {
            case Accessory.Backpack:
                var dark = look.Trim.Scaled(0.78f);
                // The pack's front face at z -0.115 sinks slightly into the back, whose surface is
                // near -0.122 at this height, so no gap shows.
                mb.At(At(0, 0.23f, -0.175f), look.Trim).Box(new Vector3(0.27f, 0.3f, 0.12f));
                mb.At(Scaled(new Vector3(0.135f, 0.05f, 0.06f), 0, 0.38f, -0.175f), look.Trim).Sphere(1f, 5, 10);
                mb.At(At(0, 0.15f, -0.24f), dark).Box(new Vector3(0.17f, 0.1f, 0.03f));
                foreach (float x in new[] { -0.085f, 0.085f })
                {
                    mb.At(At(x, 0.25f, 0.118f, -6, 0, 0), dark).Box(new Vector3(0.035f, 0.3f, 0.02f));
                    // Runs over the shoulder from z -0.13 to 0.11, joining the pack to the front
                    // strap.
                    mb.At(At(x, 0.43f, -0.01f), dark).Box(new Vector3(0.036f, 0.03f, 0.24f));
                }
                break;
            case Accessory.Scarf:
                mb.At(Scaled(new Vector3(1, 1, 0.9f), 0, 0.43f, 0), look.Trim).Cylinder(0.112f, 0.1f, 0.075f, 12);
                mb.At(At(0.06f, 0.33f, 0.13f, -8, 0, 10), look.Trim).Box(new Vector3(0.065f, 0.19f, 0.025f));
                // The stripe is 0.002 wider and thicker than the scarf's tail, so its faces stand
                // clear instead of flickering against the tail's.
                mb.At(At(0.06f, 0.245f, 0.14f, -8, 0, 10), look.Trim.Scaled(0.82f)).Box(new Vector3(0.067f, 0.025f, 0.027f));
                break;
        }
    }

    /// <summary>Eyes, brows and mouth: a calm look, wide eyes and an open mouth for fear, smiling eyes and a grin for joy.</summary>
    static void Face(CharacterLook look, Mood mood, MeshBuilder mb)
    {
        bool visor = look.Accessory == Accessory.Visor;
        switch (mood)
        {
            case Mood.Fear:
                // Depths follow the skull: at y 0.1 its front surface is near z 0.135, so the
                // mouth is half sunk and its front half shows.
                mb.At(Scaled(new Vector3(0.022f, 0.026f, 0.012f), 0, 0.1f, 0.138f), Mouth).Sphere(1f, 4, 8);
                break;
            case Mood.Joy:
                mb.At(Scaled(new Vector3(0.05f, 0.024f, 0.012f), 0, 0.1f, 0.136f), Mouth).Sphere(1f, 4, 10);
                mb.At(Scaled(new Vector3(0.04f, 0.008f, 0.008f), 0, 0.114f, 0.145f), Color.White).Sphere(1f, 3, 8);
                break;
            // Any mood without a case of its own gets the calm face, here and for the eyes below.
            default:
                mb.At(At(0, 0.105f, 0.14f), Lips).Box(new Vector3(0.05f, 0.013f, 0.014f));
                break;
        }
        // The visor band spans about y 0.15 to 0.23, over the eyes at 0.19, so eyes and brows are
        // left out; the mouth at 0.1 stays visible and was added first.
        if (visor) return;
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s * 0.055f;
            switch (mood)
            {
                case Mood.Fear:
                    mb.At(Scaled(new Vector3(0.028f, 0.034f, 0.012f), x, 0.192f, 0.147f), Color.White).Sphere(1f, 4, 8);
                    // The pupil's front at z 0.165 stands ahead of the white's at 0.159; behind
                    // it, the pupil would vanish.
                    mb.At(Scaled(new Vector3(0.012f, 0.014f, 0.008f), x, 0.19f, 0.157f), Ink).Sphere(1f, 3, 6);
                    // Brows pulled up toward the middle.
                    mb.At(At(x, 0.245f, 0.142f, 0, 0, s * -22), Ink).Box(new Vector3(0.045f, 0.01f, 0.01f));
                    break;
                case Mood.Joy:
                    // Eyes squeezed into happy arcs.
                    foreach (float side in new[] { -1f, 1f })
                        mb.At(At(x + side * 0.011f, 0.195f, 0.155f, 0, 0, side * -35), Ink).Box(new Vector3(0.026f, 0.008f, 0.008f));
                    // The angle's sign is opposite to the fear brows', so here the outer ends
                    // lift.
                    mb.At(At(x, 0.232f, 0.143f, 0, 0, s * 8), Ink).Box(new Vector3(0.04f, 0.009f, 0.01f));
                    break;
                default:
                    mb.At(Scaled(new Vector3(0.022f, 0.029f, 0.012f), x, 0.19f, 0.143f), Ink).Sphere(1f, 4, 8);
                    // The shift is not multiplied by s, so both glints sit on the same side of
                    // their eyes, as from one light.
                    mb.At(Scaled(new Vector3(0.007f, 0.007f, 0.004f), x - 0.006f, 0.2f, 0.154f), Color.White).Sphere(1f, 3, 5);
                    mb.At(At(x, 0.232f, 0.142f, 0, 0, s * 6), Ink).Box(new Vector3(0.04f, 0.009f, 0.01f));
                    break;
            }
        }
    }

    static void Head(CharacterLook look, Mood mood, MeshBuilder mb)
    {
        mb.At(At(0, 0.03f, 0), look.Skin).Cylinder(0.056f, 0.056f, 0.1f, 10);
        mb.At(Scaled(new Vector3(0.155f, 0.17f, 0.15f), 0, 0.185f, 0.005f), look.Skin).Sphere(1f, 8, 14);
        foreach (float x in new[] { -0.152f, 0.152f })
            mb.At(Scaled(new Vector3(0.025f, 0.04f, 0.03f), x, 0.18f, 0), look.Skin).Sphere(1f, 4, 6);
        // Larger than the skull but set up and back: at y 0.235 its front is at z 0.139 behind the
        // skin's 0.148, so the face stays bare while crown and back are covered.
        mb.At(Scaled(new Vector3(0.166f, 0.135f, 0.164f), 0, 0.235f, -0.025f), look.Hair).Sphere(1f, 7, 14);
        // A fringe over the forehead so the hair frames the face.
        mb.At(Scaled(new Vector3(0.13f, 0.05f, 0.05f), 0, 0.3f, 0.1f, -25, 0, 0), look.Hair).Sphere(1f, 4, 8);
        // Blush is mixed into the skin colour, so cheeks suit each skin tone, and joy deepens
        // them.
        foreach (float x in new[] { -0.09f, 0.09f })
            mb.At(Scaled(new Vector3(0.026f, 0.015f, 0.01f), x, 0.135f, 0.12f), Color.Lerp(look.Skin, Blush, mood == Mood.Joy ? 0.8f : 0.55f)).Sphere(1f, 4, 6);
        Face(look, mood, mb);
        switch (look.Accessory)
        {
            case Accessory.Visor:
                // A band right round the head, so the visor hides the eyes from any side.
                mb.At(At(0, 0.19f, 0.004f, -4, 0, 0), look.Trim).Cylinder(0.166f, 0.166f, 0.075f, 18);
                mb.At(Scaled(new Vector3(0.1f, 0.01f, 0.01f), 0, 0.205f, 0.168f), Color.Lerp(look.Trim, Color.White, 0.7f)).Sphere(1f, 3, 8);
                break;
            case Accessory.Cap:
                // Slightly wider than the hair's 0.166 and 0.164 half-axes, so the hair does not
                // poke through the cap's sides.
                mb.At(Scaled(new Vector3(0.172f, 0.11f, 0.172f), 0, 0.27f, -0.01f), look.Trim).Sphere(1f, 6, 14);
                mb.At(At(0, 0.268f, 0.185f, -6, 0, 0), look.Trim.Scaled(0.85f)).Box(new Vector3(0.22f, 0.016f, 0.14f));
                mb.At(At(0, 0.385f, -0.01f), look.Trim.Scaled(0.85f)).Sphere(0.02f, 3, 6);
                break;
            case Accessory.Headphones:
                var band = Color.FromHex(0x3a3f4b);
                const int pieces = 9;
                for (int i = 0; i < pieces; i++)
                {
                    // Nine box centres at 10, 30, up to 170 degrees form an arch. The fifth, at
                    // 90, lies flat at y 0.395; the first turns by -80 and stands almost upright.
                    // Each box is 0.075 long against a spacing of roughly 0.065, so they overlap.
                    float a = MathF.PI * (i + 0.5f) / pieces;
                    float x = MathF.Cos(a) * 0.178f, y = 0.19f + MathF.Sin(a) * 0.205f;
                    mb.At(At(x, y, -0.01f, 0, 0, a * MathUtil.Rad2Deg - 90), band).Box(new Vector3(0.075f, 0.03f, 0.045f));
                }
                foreach (float x in new[] { -0.172f, 0.172f })
                {
                    // The quarter turn about z lays the cylinder's axis along x, so its flat face
                    // presses on the ear.
                    mb.At(At(x, 0.18f, -0.01f, 0, 0, 90), look.Trim).Cylinder(0.062f, 0.062f, 0.055f, 12);
                    mb.At(At(x * 1.18f, 0.18f, -0.01f, 0, 0, 90), band).Cylinder(0.04f, 0.04f, 0.02f, 10);
                }
                break;
            case Accessory.Bow:
                // Matrices apply left to right: lift 0.17, tilt about z, then raise to the head's
                // middle. The tilt swings the bow to about (0.08, 0.35), beside the crown on the
                // positive x side.
                var bow = Matrix4x4.CreateTranslation(0, 0.17f, 0.02f) * Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateTranslation(0, 0.2f, 0);
                // Each loop is shaped, tilted and moved aside in the bow's own space before the
                // shared placement, so moving the bow keeps loops and knot together.
                mb.At(Matrix4x4.CreateScale(0.07f, 0.045f, 0.03f) * Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateTranslation(-0.06f, 0, 0) * bow, look.Trim).Sphere(1f, 5, 8);
                mb.At(Matrix4x4.CreateScale(0.07f, 0.045f, 0.03f) * Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateTranslation(0.06f, 0, 0) * bow, look.Trim).Sphere(1f, 5, 8);
                mb.At(bow, look.Trim.Scaled(0.85f)).Sphere(0.028f, 4, 8);
                break;
        }
    }
}
