using Trials.Desktop.Interface;
using Trials.Game.Scenes;
using Trials.Platform.Hosting;
using Trials.Platform.Interface;

namespace Trials.Desktop.Tests.Interface;

public sealed class ReplayOfferTests
{
    static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    // The offer to watch the replay is drawn over a finished round's card: none of the card's buttons may lie under
    // it, or a click meant for the button starts the replay. The offer keeps its place in the window's height while
    // cards keep theirs from the centre, so a tall window is tried too.
    [Theory]
    [InlineData("level7", "lose", 1)]
    [InlineData("level7", "win", 2)]
    [InlineData("level3", "lose", 1)]
    [InlineData("level 5", "lose", 1)]
    [InlineData("SampleScene", "PlayButton,GameModeBase,lose", 1)]
    [InlineData("SampleScene", "cross", 1)]
    [InlineData("Level1", "lose", 1)]
    [InlineData("Level5", "lose", 1)]
    [InlineData("Missions", "btnstart,win", 1)]
    [InlineData("Missions", "btnstart,lose", 1)]
    public void Offer_UnderAFinishedRound_CoversNoButtonOfItsCard(string scene, string steps, int seed)
    {
        foreach (float height in new[] { InterfaceSystem.ReferenceHeight, TallWindow })
            OfferCoversNoButton(scene, steps, seed, height);
    }

    // The canvas of a window as tall as the test screen's, 1020 x 1980.
    const float TallWindow = InterfaceSystem.ReferenceWidth * 1980f / 1020f;

    static void OfferCoversNoButton(string scene, string steps, int seed, float height)
    {
        var host = new TestHost(GameScenes.Create(), seed);
        host.Engine.Interface.CanvasSize = new(InterfaceSystem.ReferenceWidth, height);
        host.Load(scene);
        var script = new PressScript(steps.Split(','));
        host.Engine.Pilot = script.Apply;
        Assert.True(host.RunUntil(() => script.StepsOver, 200), $"{scene} '{steps}' played to its end");
        host.Engine.Pilot = null;
        host.Run(1);

        var offer = ReplayPainter.OfferRect(host.Engine.Interface.CanvasSize);
        var buttons = new List<UIButton>();
        host.Scene.FindAll(buttons);
        var under = buttons.Where(b => b.Clickable && !host.Engine.Interface.Covered(b) && Overlap(b.ScreenRect, offer)).Select(b => b.GameObject.Name);
        Assert.True(!under.Any(), $"{scene} '{steps}', {height:0} high: the replay offer lies over {string.Join(", ", under)}");
    }
}
