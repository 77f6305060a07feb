namespace Trials.Game.Frontend;

/// <summary>A sky material: the gradient from zenith to horizon and the fog that meets it.</summary>
public sealed record Sky(Color Top, Color Horizon, Color Fog)
{
    public void ApplyTo(SceneLook look)
    {
        look.SkyTop = Top;
        look.SkyHorizon = Horizon;
        look.FogColor = Fog;
    }
}
