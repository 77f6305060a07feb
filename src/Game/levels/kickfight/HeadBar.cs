namespace Trials.Game.Levels.KickFight;

/// <summary>
/// Keeps a fighter's name and health bar over its head on screen, flashes the bar and thuds when a kick drains it,
/// rings the bell when it empties, and hides it while the head is out of view.
/// </summary>
public sealed class HeadBar : Component
{
    const float FlashSeconds = 0.25f;

    public Canvas? Canvas;
    public UIImage? Track;
    public UIImage? Bar;
    public AudioSource? Thud;
    public AudioSource? Bell;
    public Color TrackColor;
    public Color Flash = Color.White;

    float last = 1f;
    float flash;

    protected override void OnStart() => last = Bar?.FillAmount ?? 1f;

    protected override void LateUpdate()
    {
        if (Canvas == null || Track == null || Bar == null) return;
        var shown = Engine.MainCamera?.WorldToCanvasPoint(Transform.Position, Engine.Interface.CanvasSize);
        var size = Engine.Interface.CanvasSize;
        bool inView = shown is { } p && p.X > -Track.Size.X && p.X < size.X + Track.Size.X && p.Y > 0f && p.Y < size.Y;
        Canvas.Enabled = inView;
        if (inView) Track.Position = shown!.Value;

        float fill = Bar.FillAmount;
        if (fill < last)
        {
            flash = 1f;
            if (Thud != null)
            {
                Thud.Pitch = Engine.CosmeticRandom.Range(0.85f, 1.15f);
                Thud.Play();
            }
            if (fill <= 0f) Bell?.Play();
        }
        last = fill;
        flash = MathF.Max(0f, flash - Engine.Time.DeltaTime / FlashSeconds);
        Track.Color = Color.Lerp(TrackColor, Flash, flash);
    }
}
