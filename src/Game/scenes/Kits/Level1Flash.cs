namespace Trials.Game.Scenes.Kits;

/// <summary>Hides its object a while after it is shown, so each showing flashes afresh.</summary>
public sealed class Level1Flash : Component
{
    public float Seconds = 1.6f;

    double shownAt;

    protected override void OnEnable() => shownAt = Engine.Time.Now;

    protected override void Update()
    {
        if (Engine.Time.Now - shownAt >= Seconds) GameObject.SetActive(false);
    }
}
