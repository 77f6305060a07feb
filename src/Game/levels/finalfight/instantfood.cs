namespace Trials.Game.Levels.FinalFight;

/// <summary>A food item on the lane: placed at a random spot across it when the scene starts.</summary>
public sealed class instantfood : Component
{
    public const float LeftmostX = endplayerctr.LaneLeft;
    public const float RightmostX = 2f;

    protected override void OnStart()
    {
        var p = Transform.Position;
        Transform.Position = p with { X = Engine.Random.Range(LeftmostX, RightmostX) };
    }
}
