/*
 * Lists, for each component type of the main scene, the members that have to be filled from
 * outside before the scene can work, as one static table with no logic of its own. Each entry
 * pairs a type with lambdas that pick its members, so the compiler catches a renamed or removed
 * member, but a newly added one stays out until someone lists it here. The table matters because
 * the components tolerate gaps quietly: Menu, for one, reaches its objects through null checks, so
 * a forgotten reference shows up as something not happening rather than as an error.
 */
using Trials.Game.DollRun;
using Trials.Game.Frontend.CharacterShop;
using Trials.Game.GlassRun;
using Trials.Game.Scenes;
using Trials.Platform.Movement;

namespace Trials.Game.Frontend;

/// <summary>What the main scene's builder must wire: the menu, the doll, the crowd, the run, the bridge and the shop.</summary>
static class MainSceneWires
{
    /// <summary>
    /// Built once, when the class is first used; each component type has a single entry, so a new
    /// member belongs in its type's existing line. Leaving a member out is a statement too: Menu's
    /// Karakter is absent because PlacePlayer looks it up by the "Player" tag each time a mode
    /// starts, and VoiceSound is absent although StartSequence would switch it on if set. By
    /// contrast, without Menu's script the countdown would still show, but StartSequence would stop
    /// before giving the player ModeSpeed, and without target1 the doll run would begin wherever
    /// the player already stood.
    /// </summary>
    public static readonly Wiring[] All =
    {
        Wiring.Of<Menu>(m => m.target1, m => m.target2, m => m.VirtualButtons, m => m.coinText, m => m.coinText2, m => m.disableOlacak,
            m => m.BaseOldMusic, m => m.BaseMusic, m => m.BaseLevel, m => m.BaseTime, m => m.musicc, m => m.MusicButton, m => m.MusicButtonOFF,
            m => m.SoundButton, m => m.SoundButtonOFF, m => m.SelectGame, m => m.scriptHava, m => m.geriSayim, m => m.virtualButton,
            m => m.UstMenu, m => m.script, m => m.menu, m => m.SiyahEkranObj, m => m.SiyahEkran, m => m.MenuCam, m => m.ShopCam),
        Wiring.Of<LEvels>(l => l.menuLeveltext, l => l.levelText, l => l.coinText, l => l.coinText2, l => l.script, l => l.RateUs),
        Wiring.Of<HavaDurumu2>(w => w.DefSky, w => w.Sky1, w => w.Sky2, w => w.Sky3, w => w.Yagmur, w => w.YagmurSes),
        Wiring.Of<Baby>(b => b.script, b => b.failed, b => b.ses1, b => b.ses2, b => b.ses3, b => b.gun, b => b.anim2,
            b => b.kCollider, b => b.kCollider2, b => b.kCollider3, b => b.kCollider4,
            b => b.boxCollider, b => b.boxCollider2, b => b.boxCollider3, b => b.boxCollider4,
            b => b.image1, b => b.image2, b => b.karakter1, b => b.karakter2, b => b.karakter3, b => b.karakter4, b => b.RedText, b => b.GreenText),
        Wiring.Of<RunControl>(r => r.RunningSound, r => r.Background, r => r.Handle),
        Wiring.Of<Mahkum>(m => m.karakter, m => m.script, m => m.anim2, m => m.anim2Run2, m => m.anim2Run3, m => m.anim3, m => m.anim4,
            m => m.collideri, m => m.karakterRigid, m => m.WaypointGercek),
        Wiring.Of<Timeleft>(t => t.startText, t => t.script),
        Wiring.Of<Finish>(f => f.konfeti, f => f.konfetiKonum, f => f.karakter, f => f.finish, f => f.Win, f => f.anim2, f => f.script,
            f => f.timeleftt, f => f.karakter1, f => f.karakter2, f => f.karakter3, f => f.karakter4, f => f.image1, f => f.image2),
        Wiring.Of<KameraHedef>(k => k.kamera, k => k.karakter1, k => k.karakter2, k => k.karakter3, k => k.karakter4),
        Wiring.Of<MovementController>(m => m.Joystick, m => m.CameraTransform, m => m.Body, m => m.Animator),
        Wiring.Of<Cam>(c => c.ses, c => c.falling),
        Wiring.Of<CamYandınTrigger>(t => t.anim2, t => t.failed, t => t.image1, t => t.image2,
            t => t.karakter1, t => t.karakter2, t => t.karakter3, t => t.karakter4, t => t.kCollider, t => t.kCollider2, t => t.kCollider3, t => t.kCollider4,
            t => t.boxCollider, t => t.boxCollider2, t => t.boxCollider3, t => t.boxCollider4),
        Wiring.Of<Shop>(s => s.karakterDef, s => s.karakter2, s => s.karakter3, s => s.karakter4, s => s.karakter5, s => s.karakter6,
            s => s.PriceText, s => s.Owned, s => s.BuyButton, s => s.Left, s => s.Right, s => s.CoinText, s => s.Coin1, s => s.Coin2,
            s => s.BackButton, s => s.karakterDefG, s => s.karakter2G, s => s.karakter3G, s => s.karakter4G, s => s.BoughtSound, s => s.RefusedSound,
            s => s.BoughtEffect, s => s.BoughtNote, s => s.NotEnoughCoins),
        Wiring.Of<ShopLock>(l => l.Shop, l => l.Badge),
        Wiring.Of<ShopLeaveHint>(h => h.BackButton, h => h.Hint),
        Wiring.Of<FailedHint>(h => h.Hint, h => h.Timer, h => h.Panels),
        Wiring.Of<DollLook>(l => l.Doll, l => l.Face),
        Wiring.Of<ShotCaption>(c => c.Gun, c => c.Run),
        Wiring.Of<CrowdBlood>(b => b.Crowd, b => b.Splash),
        Wiring.Of<BlackFade>(f => f.Camera),
        Wiring.Of<PlayerInPlay>(p => p.Players, p => p.Camera, p => p.Marker),
        Wiring.Of<Rewards>(r => r.ses, r => r.EarnedMenu, r => r.Day1Tick, r => r.Day2Tick, r => r.Day3Tick, r => r.Day4Tick,
            r => r.Day2Locked, r => r.Day3Locked, r => r.Day4Locked),
        Wiring.Of<Ads.RewardsVideo>(v => v.coinText, v => v.ses, v => v.more1, v => v.more2),
    };
}
