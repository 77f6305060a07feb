namespace Trials.Game.Scenes.Builders;

/// <summary>The built field's parts that game code looks at.</summary>
public sealed record Field(GameObject Ground, GameObject StartLine, GameObject FinishLine);
