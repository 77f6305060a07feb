using Trials.Game.Frontend;
using Trials.Game.State;

namespace Trials.Game.Hub;

/// <summary>The hub's second balance, the challenge coins, beside the main coins; written only when it changes.</summary>
public sealed class ChallengeBalance : Component
{
    public UIText? text;
    int shown = int.MinValue;

    protected override void LateUpdate()
    {
        if (text == null) return;
        int coin = Engine.Prefs.GetInt(SaveKeys.Coin);
        if (coin == shown) return;
        shown = coin;
        text.Text = RewardsNew.Grouped(coin);
    }
}
