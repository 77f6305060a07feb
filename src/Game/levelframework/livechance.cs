using System.Globalization;
using Trials.Game.State;

namespace Trials.Game.LevelFramework;

/// <summary>Shows the chances left in its first child's text; the first level always starts with all of them.</summary>
public sealed class livechance : Component
{
    protected override void OnStart()
    {
        var gm = gamemanager.instance;
        if (gm == null) return;
        if (gm.getLevel() == 0) gm.setlive(0);
        if (Transform.ChildCount == 0) return;
        var text = Transform.GetChild(0).GameObject.GetComponent<UIText>();
        if (text != null) text.Text = (UiManager.Chances - gm.getlive()).ToString(CultureInfo.InvariantCulture);
    }
}
