namespace Trials.Game.Frontend;

/// <summary>The black fade over a camera cut: the picture starts black and clears, then the fade's object switches itself off.</summary>
public sealed class BlackFade : Component
{
    public Camera? Camera;
    public float Seconds = 0.6f;

    float left;

    public bool Playing => left > 0f;

    public void Play()
    {
        left = MathF.Max(Seconds, 1e-3f);
        Apply();
    }

    // Unscaled, so a cut made while the game is paused still clears.
    protected override void Update()
    {
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Engine.Time.UnscaledDeltaTime);
        Apply();
        if (left <= 0f) GameObject.SetActive(false);
    }

    void Apply()
    {
        if (Camera == null) return;
        float k = left / MathF.Max(Seconds, 1e-3f);
        Camera.Fade = k * k * (3f - 2f * k);
    }
}
