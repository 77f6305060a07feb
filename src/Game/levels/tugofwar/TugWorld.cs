namespace Trials.Game.Levels.TugOfWar;

/// <summary>Which world a build of the level belongs to, and so what its panels' buttons call.</summary>
public enum TugWorld
{
    /// <summary>"Level3": the level flow's next-level and retry operations, the chances display.</summary>
    Numbered,
    /// <summary>"level3": the menu's retry of this scene, and back to the main scene after a win.</summary>
    Main,
}
