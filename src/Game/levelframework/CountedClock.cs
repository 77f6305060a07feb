using System.Globalization;

namespace Trials.Game.LevelFramework;

/// <summary>The count of the candy and bridge levels: one count off every <c>max</c> seconds of play, shown whole.</summary>
public static class CountedClock
{
    /// <summary>One frame of the count; true on the frame it reaches zero (the total is then held at 0 and shown).</summary>
    public static bool Tick(ref float timer, ref float total, float max, float deltaTime, UIText? text)
    {
        if (timer >= max)
        {
            total -= 1f;
            Show(text, total);
            timer = 0f;
        }
        else timer += deltaTime;
        if (total > 0f) return false;
        total = 0f;
        Show(text, total);
        return true;
    }

    public static void Show(UIText? text, float total)
    {
        if (text != null) text.Text = total.ToString(CultureInfo.InvariantCulture);
    }
}
