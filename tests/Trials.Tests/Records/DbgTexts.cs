/*
 * Plays each scene of GameScenes.Entries on autoplay with seeds 1 to 3 and writes the distinct UI
 * texts it meets to one file in ordinal order.
 */
using System.Text.RegularExpressions;
using Trials.Game.Scenes;
namespace Trials.Tests.Records;
public sealed class DbgTexts
{
    [Fact]
    public void Dump()
    {
        var all = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in GameScenes.Entries())
        for (int seed = 1; seed <= 3; seed++)
        {
            var host = new TestHost(GameScenes.Create(), seed);
            host.Load(entry.Name);
            var script = new PressScript([], autoplay: true, seed: seed);
            host.Engine.Pilot = script.Apply;
            for (int i = 0; i < 60 * 90; i++)
            {
                host.Frames(1);
                if (i % 10 != 0) continue;
                // Digit runs become #, so "12 left" and "7 left" share one entry, and line breaks
                // are escaped to keep an entry on one line.
                foreach (var t in host.Scene.AllComponents.OfType<UIText>())
                    all.Add(Regex.Replace(t.Text, "[0-9]+", "#").Replace("\n", "\\n"));
            }
        }
        File.WriteAllLines("/tmp/i22dbg/texts.txt", all);
    }
}
