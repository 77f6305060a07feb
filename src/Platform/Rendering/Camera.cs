using System.Numerics;
using Trials.Platform.Objects;
using Trials.Platform.Physics;

namespace Trials.Platform.Rendering;

/// <summary>A perspective camera; the scene's first enabled one is the main camera.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 500f;
    /// <summary>0 to 1: a black veil over the picture, for fades at camera cuts.</summary>
    public float Fade;

    /// <summary>The ray from the camera through a canvas point (y down from the top left), in game coordinates.</summary>
    public Ray ScreenPointToRay(Vector2 canvasPoint, Vector2 canvasSize)
    {
        float width = MathF.Max(canvasSize.X, 1f), height = MathF.Max(canvasSize.Y, 1f);
        float tanHalf = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * 0.5f * MathUtil.Deg2Rad);
        float x = (2f * canvasPoint.X / width - 1f) * tanHalf * (width / height);
        float y = (1f - 2f * canvasPoint.Y / height) * tanHalf;
        var direction = Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1f)));
        return new Ray(Transform.Position, direction);
    }

    /// <summary>Where a world point shows on the canvas (y down from the top left); null when it is behind the camera.</summary>
    public Vector2? WorldToCanvasPoint(Vector3 world, Vector2 canvasSize)
    {
        var local = Transform.InverseTransformPoint(world);
        if (local.Z <= Near) return null;
        float tanHalf = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * 0.5f * MathUtil.Deg2Rad);
        float aspect = canvasSize.X / MathF.Max(canvasSize.Y, 1f);
        float x = local.X / (local.Z * tanHalf * aspect);
        float y = local.Y / (local.Z * tanHalf);
        return new Vector2((x + 1f) * 0.5f * canvasSize.X, (1f - y) * 0.5f * canvasSize.Y);
    }
}
