using Trials.Game.State;
using Trials.Platform.Movement;

namespace Trials.Game.DollRun;

/// <summary>The orbit camera's target choice: the character picked in the shop becomes the one it follows, before the camera sets itself up.</summary>
public sealed class KameraHedef : Component
{
    public OrbitCamera? kamera;
    public Transform? karakter1, karakter2, karakter3, karakter4;

    protected override void OnCreate()
    {
        if (kamera == null) return;
        var prefs = Engine.Prefs;
        if (prefs.GetInt(SaveKeys.KarakterSelect) == 0) kamera.Target = karakter1;
        else if (prefs.GetInt(SaveKeys.KarakterSelect) == 1) kamera.Target = karakter2;
        else if (prefs.GetInt(SaveKeys.KarakterSelect) == 2) kamera.Target = karakter3;
        else if (prefs.GetInt(SaveKeys.KarakterSelect) == 3) kamera.Target = karakter4;
    }
}
