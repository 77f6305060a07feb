namespace Trials.Game.DollRun;

/// <summary>The run control: the on-screen joystick plus the pressed flag the doll watches and the running sound.</summary>
public sealed class RunControl : Joystick
{
    /// <summary>1 while a finger rests on the control, 0 when lifted; the finish line writes 3, which the watch ignores.</summary>
    public float deger;
    public GameObject? RunningSound;

    protected override void PressBegan()
    {
        deger = 1f;
        RunningSound?.SetActive(true);
    }

    protected override void PressEnded()
    {
        deger = 0f;
        RunningSound?.SetActive(false);
    }
}
