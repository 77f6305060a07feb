namespace Trials.Game.LevelFramework;

/// <summary>Blows the start whistle as a level opens, under its start card; the level's start button cuts it short.</summary>
public sealed class StartWhistle : Component
{
    protected override void OnStart() => SoundManager.instance?.Play("start");
}
