/*
 * Checks that ForFreedesktop builds on the XDG data folder only when that is an absolute path, and
 * on .local/share under the home folder when it is null, empty or relative.
 */
using Trials.Desktop.Options;

namespace Trials.Desktop.Tests.Options;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/me", "/home/me", "/data/me/PlaygroundTrials")]
    [InlineData(null, "/home/me", "/home/me/.local/share/PlaygroundTrials")]
    [InlineData("", "/home/me", "/home/me/.local/share/PlaygroundTrials")]
    [InlineData("relative/dir", "/home/me", "/home/me/.local/share/PlaygroundTrials")]
    public void ForFreedesktop_XdgDataHome_UsedOnlyWhenAbsolute(string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.ForFreedesktop(xdg, home));
    }
}
