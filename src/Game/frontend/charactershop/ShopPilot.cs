using Trials.Game.DollRun;
using Trials.Game.Scenes;

namespace Trials.Game.Frontend.CharacterShop;

/// <summary>
/// Shops as a player would once the shop is open: pages to the first entry and on to one of the playable
/// characters, tries to buy it, and leaves with it when it is owned, or with the first entry when it is not.
/// </summary>
public sealed class ShopPilot : Autopilot
{
    int target = -1;
    int backs;
    int forwards;
    bool tried;
    bool left;

    protected override void Drive(Engine engine)
    {
        if (Busy || left || !Shown(engine, ShopKit.Screen)) return;
        if (target < 0) target = Dice.Range(0, PlayerKit.Playable);
        // Back to the first entry whatever the shop opened on, then on to the one chosen.
        if (backs < Shop.LastEntry)
        {
            if (Click(engine, ShopKit.Prev)) backs++;
            return;
        }
        if (forwards < target)
        {
            if (Click(engine, ShopKit.Next)) forwards++;
            return;
        }
        if (!tried && CanClick(engine, ShopKit.BuyName))
        {
            tried = Click(engine, ShopKit.BuyName);
            return;
        }
        tried = true;
        // Leaving takes an owned entry; one that could not be bought is paged back from.
        if (Click(engine, ShopKit.Leave)) left = true;
        else Click(engine, ShopKit.Prev);
    }

    public override bool RoundOver(Engine engine) => left && !Busy;
    public override bool Won(Engine engine) => left;
}
