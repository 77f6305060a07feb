namespace Trials.Game.Frontend.CharacterShop;

/// <summary>Turns its object slowly about the vertical, showing a character from every side.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 40f;

    // Unscaled, so the shop keeps turning even while the game is paused.
    protected override void Update() =>
        Transform.Rotation = MathUtil.Euler(0, DegreesPerSecond * Engine.Time.UnscaledDeltaTime, 0) * Transform.Rotation;
}
