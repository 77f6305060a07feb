using Trials.Game.Scenes;
using Trials.Game.State;

namespace Trials.Game.LevelFramework;

/// <summary>The launcher's one job: go straight into the current numbered level with every chance back.</summary>
public sealed class startmygame : Component
{
    const int FirstLevelScene = 1;

    protected override void OnStart()
    {
        var gm = gamemanager.instance;
        if (gm == null) return;
        int level = gm.getLevel();
        // A negative level would point at the launcher itself and load it for ever; compared without adding
        // one, so that the largest stored number wraps too instead of overflowing.
        if (level < 0 || level >= GameScenes.NumberedLevels)
        {
            gm.setLevel(0);
            Engine.LoadScene(FirstLevelScene);
        }
        else Engine.LoadScene(level + 1);
        gm.setlive(0);
    }
}
