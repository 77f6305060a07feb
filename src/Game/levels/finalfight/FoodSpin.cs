namespace Trials.Game.Levels.FinalFight;

/// <summary>Turns and bobs a food item's look so it catches the eye; its collider stays still.</summary>
public sealed class FoodSpin : Component
{
    const float TurnPerSecond = 90f;
    const float Bob = 0.12f;
    const float BobHz = 0.8f;

    float phase;
    float restY;

    protected override void OnCreate()
    {
        phase = Engine.CosmeticRandom.Value;
        restY = Transform.LocalPosition.Y;
    }

    protected override void Update()
    {
        float t = (float)Engine.Time.Now + phase;
        Transform.LocalRotation = MathUtil.Euler(0f, t * TurnPerSecond, 0f);
        Transform.LocalPosition = new Vector3(0f, restY + Bob * MathF.Sin(t * BobHz * 2f * MathF.PI), 0f);
    }
}
