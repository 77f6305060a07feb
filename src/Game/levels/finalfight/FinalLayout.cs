namespace Trials.Game.Levels.FinalFight;

/// <summary>Where the final fight's lane, gate and arena lie, in metres along z and across x.</summary>
static class FinalLayout
{
    public const float StartZ = 0f;
    public const float FirstFoodZ = 9f;
    public const float FoodGap = 3f;
    public const int FoodCount = 20;
    /// <summary>The arena's trigger, where the run ends.</summary>
    public const float GateZ = 74f;
    public const float ArenaZ = 83f;
    public const float ArenaRadius = 7.5f;
    /// <summary>The boss stands this far into the arena from its centre, facing the lane.</summary>
    public const float BossZ = ArenaZ + 1f;
    /// <summary>The lane's painted edge stands this far beyond where a runner can go.</summary>
    public const float Verge = 0.9f;

    public const float LaneMidX = (endplayerctr.LaneLeft + endplayerctr.LaneRight) / 2f;
    public const float LaneWidth = endplayerctr.LaneRight - endplayerctr.LaneLeft + 2f * Verge;
    public const float LaneBackZ = StartZ - 12f;
    public static float LaneLength => GateZ - LaneBackZ;
}
