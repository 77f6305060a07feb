using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.Marbles;

/// <summary>Blows the start whistle under the start card; the level's start button cuts it short.</summary>
public sealed class StartWhistle : Component
{
    protected override void OnStart() => SoundManager.instance?.Play("start");
}
