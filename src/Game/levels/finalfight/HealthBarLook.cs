namespace Trials.Game.Levels.FinalFight;

/// <summary>Shows a fighter's health over its head: the fill mesh shrinks toward its left end as the bar's filled image empties.</summary>
public sealed class HealthBarLook : Component
{
    UIImage? bar;
    MeshRenderer? look;
    float shown = float.NaN;

    protected override void OnCreate()
    {
        bar = GetComponent<UIImage>();
        look = GetComponent<MeshRenderer>();
    }

    protected override void LateUpdate()
    {
        if (bar == null || bar.FillAmount == shown) return;
        shown = bar.FillAmount;
        float fill = Math.Clamp(shown, 0f, 1f);
        Transform.LocalScale = new Vector3(MathF.Max(fill, 1e-3f), 1f, 1f);
        if (look != null) look.Enabled = fill > 0f;
    }
}
