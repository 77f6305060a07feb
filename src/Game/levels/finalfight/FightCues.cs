using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.FinalFight;

/// <summary>
/// What the fight shows and sounds beyond its rules: a blip, a sparkle and a pop of the power bar for each food,
/// a gong as the fight opens, the kick button gone once it is decided, and a thud, a burst and a flash on whoever a kick lands on.
/// </summary>
public sealed class FightCues : Component
{
    const float FlashSeconds = 0.12f;
    const float PopDecayPerSecond = 4f;
    const float PopScale = 0.12f;
    const int SparkleCount = 18;
    const int HitCount = 14;

    public UIImage? powerbar;
    public UIElement? powerPill;
    public GameObject? fightpanel;
    public endplayerctr? player;
    public enemfight? boss;
    public ParticleEmitter? sparkle;
    public ParticleEmitter? playerHit;
    public ParticleEmitter? bossHit;
    public Outline? playerFlash;
    public Outline? bossFlash;

    float power;
    float playerHealth = 1f;
    float bossHealth = 1f;
    float playerFlashLeft;
    float bossFlashLeft;
    float pop;
    bool fighting;

    protected override void OnStart() => power = powerbar?.FillAmount ?? 0f;

    protected override void LateUpdate()
    {
        float dt = Engine.Time.DeltaTime;
        if (powerbar != null)
        {
            if (powerbar.FillAmount > power)
            {
                SoundManager.instance?.Play("collect_cube");
                sparkle?.Emit(SparkleCount);
                pop = 1f;
            }
            power = powerbar.FillAmount;
        }
        if (powerPill != null)
        {
            pop = MathF.Max(0f, pop - dt * PopDecayPerSecond);
            powerPill.Scale = 1f + PopScale * pop;
        }
        bool open = fightpanel != null && fightpanel.ActiveInHierarchy;
        if (open && !fighting) SoundManager.instance?.Play(FinalSounds.Gong);
        fighting = open;
        // Once the fight is decided the kick button has nothing left to do.
        if (open && player != null && player.FightOver) fightpanel!.SetActive(false);
        Landed(endplayerctr.HealthBar(player?.Transform, endplayerctr.HealthBarChild), ref playerHealth, playerHit, playerFlash, ref playerFlashLeft, dt);
        Landed(endplayerctr.HealthBar(boss?.Transform, enemfight.HealthBarChild), ref bossHealth, bossHit, bossFlash, ref bossFlashLeft, dt);
    }

    static void Landed(UIImage? bar, ref float last, ParticleEmitter? burst, Outline? flash, ref float flashLeft, float dt)
    {
        if (bar != null)
        {
            if (bar.FillAmount < last)
            {
                SoundManager.instance?.Play(FinalSounds.Thud);
                burst?.Emit(HitCount);
                flashLeft = FlashSeconds;
            }
            last = bar.FillAmount;
        }
        flashLeft = MathF.Max(0f, flashLeft - dt);
        if (flash != null) flash.Enabled = flashLeft > 0f;
    }
}
