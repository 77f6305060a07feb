using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.KickFight;

/// <summary>Blows the referee's whistle as the arena opens; the start button cuts it short.</summary>
public sealed class StartWhistle : Component
{
    protected override void OnStart() => SoundManager.instance?.Play("start");
}
