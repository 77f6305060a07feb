namespace Trials.Game.Scenes.Behaviours;

/// <summary>Hides its object again a while after it was shown, for flashes such as the green light.</summary>
public sealed class ShowFor : Component
{
    public float Seconds = 1.2f;

    double shownAt;

    protected override void OnEnable() => shownAt = Engine.Time.Now;

    protected override void Update()
    {
        if (Engine.Time.Now - shownAt >= Seconds) GameObject.SetActive(false);
    }
}
