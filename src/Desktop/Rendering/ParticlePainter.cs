namespace Trials.Desktop.Rendering;

/// <summary>
/// Live particles through raylib's vertex batch: small shaded cubes (the three faces the eye can see), tumbling flakes (confetti) and thin
/// streaks along the velocity (rain). Unlit, faded by distance fog and at the end of life.
/// </summary>
static class ParticlePainter
{
    // The last part of a particle's life in which it fades out.
    const float FadeShare = 0.25f;

    public static void Draw(List<ParticleEmitter> emitters, Vector3 eye, SceneLook look)
    {
        float fogSpan = MathF.Max(look.FogEnd - look.FogStart, 1e-3f);
        foreach (var emitter in emitters)
        {
            var live = emitter.Live;
            float half = emitter.Size * 0.5f;
            for (int i = 0; i < live.Length; i++)
            {
                ref readonly var p = ref live[i];
                float fog = Math.Clamp((Vector3.Distance(p.Position, eye) - look.FogStart) / fogSpan, 0f, 1f);
                var c = Color.Lerp(p.Color, look.FogColor with { A = p.Color.A }, fog);
                float left = p.Life - p.Age;
                if (left < p.Life * FadeShare) c = c with { A = c.A * Math.Clamp(left / (p.Life * FadeShare), 0f, 1f) };
                switch (emitter.Shape)
                {
                    case ParticleShape.Cube: Cube(p.Position, half, p.Spin, eye, c); break;
                    case ParticleShape.Flake: Flake(p.Position, half, p.Spin, c); break;
                    default: Streak(p.Position, p.Velocity, emitter.Size, eye, c); break;
                }
            }
        }
    }

    /// <summary>A cube as the eye sees it: of each pair of opposite faces only the one turned toward the eye.</summary>
    static void Cube(Vector3 centre, float half, float spin, Vector3 eye, Color c)
    {
        float cs = MathF.Cos(spin), sn = MathF.Sin(spin);
        var x = new Vector3(cs, 0f, sn) * half;
        var y = Vector3.UnitY * half;
        var z = new Vector3(-sn, 0f, cs) * half;
        var toEye = eye - centre;
        FrameTally.Add(6);
        Rlgl.CheckRenderBatchLimit(12);
        Rlgl.Begin(DrawMode.Quads);
        if (Vector3.Dot(toEye, y) >= 0f) Face(centre + y, x, z, c.Scaled(1f));
        else Face(centre - y, z, x, c.Scaled(0.55f));
        if (Vector3.Dot(toEye, x) >= 0f) Face(centre + x, z, y, c.Scaled(0.85f));
        else Face(centre - x, y, z, c.Scaled(0.7f));
        if (Vector3.Dot(toEye, z) >= 0f) Face(centre + z, y, x, c.Scaled(0.78f));
        else Face(centre - z, x, y, c.Scaled(0.65f));
        Rlgl.End();
    }

    static void Flake(Vector3 centre, float half, float spin, Color c)
    {
        float cs = MathF.Cos(spin), sn = MathF.Sin(spin);
        float tumble = spin * 1.7f;
        var u = new Vector3(cs, 0f, sn);
        var w = new Vector3(-sn, 0f, cs);
        var v = Vector3.UnitY * MathF.Cos(tumble) + w * MathF.Sin(tumble);
        // Brighter when the flake faces up, so confetti glints as it turns.
        float shade = 0.6f + 0.4f * MathF.Abs(MathF.Cos(tumble));
        FrameTally.Add(2);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Face(centre, u * half, v * half, c.Scaled(shade));
        Rlgl.End();
    }

    static void Streak(Vector3 head, Vector3 velocity, float size, Vector3 eye, Color c)
    {
        float speed = velocity.Length();
        var dir = speed > 1e-4f ? velocity / speed : -Vector3.UnitY;
        // About the blur of a thirtieth of a second, never shorter than the drop itself.
        float length = MathF.Max(size * 2f, speed / 30f);
        var side = Vector3.Cross(dir, eye - head);
        if (side.LengthSquared() < 1e-10f) return;
        side = Vector3.Normalize(side) * MathF.Max(size * 0.15f, 0.004f);
        var tail = head - dir * length;
        FrameTally.Add(2);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Colour(c);
        Vertex(head - side); Vertex(head + side); Vertex(tail + side); Vertex(tail - side);
        Rlgl.End();
    }

    /// <summary>A square around <paramref name="centre"/> spanned by two half-edges.</summary>
    static void Face(Vector3 centre, Vector3 a, Vector3 b, Color c)
    {
        Colour(c);
        Vertex(centre - a - b); Vertex(centre + a - b); Vertex(centre + a + b); Vertex(centre - a + b);
    }

    static void Colour(Color c)
    {
        var r = RayConvert.ToRay(c);
        Rlgl.Color4ub(r.R, r.G, r.B, r.A);
    }

    static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, -p.Z);
}
