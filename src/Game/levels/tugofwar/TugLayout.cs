namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// Where the tug of war stands, in metres: two towers either side of a gap across world z (the player's at -z),
/// their decks at y = 0 over a ground far below, and the teams' ranks on the rope.
/// </summary>
public sealed record TugLayout(
    float GapHalf, float TowerLength, float TowerHalfWidth, float Drop,
    float FrontFromEdge, float Spacing, float RankHalfWidth, float RopeHeight)
{
    /// <summary>Ground level under the towers.</summary>
    public float GroundY => -Drop;

    /// <summary>Local z on the rope of a team's member <paramref name="rank"/> (0 at the front); the player's team is at -z.</summary>
    public float RankZ(int rank, bool playersTeam) => (playersTeam ? -1f : 1f) * (GapHalf + FrontFromEdge + rank * Spacing);

    /// <summary>Local x of that member: the ranks stand either side of the rope in turn.</summary>
    public float RankX(int rank) => rank % 2 == 0 ? -RankHalfWidth : RankHalfWidth;
}
