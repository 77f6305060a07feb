using Trials.Platform.Files;
using Trials.Platform.Services;

namespace Trials.Desktop.Hosting;

/// <summary>Reads the deployment settings from the file beside the executable; a missing or unreadable file turns pages and ads off.</summary>
static class SettingsFile
{
    /// <summary>Far beyond a few addresses and ad units; a larger file is not read.</summary>
    public const int Largest = 64 * 1024;

    public static DeploymentSettings Load(string folder, Action<string> problem)
    {
        string path = Path.Combine(folder, DeploymentSettings.FileName);
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null && !Directory.Exists(path))
        {
            problem($"{DeploymentSettings.FileName} not found next to the game; every page button and every ad is off.");
            return DeploymentSettings.None;
        }
        try
        {
            string? text = null;
            string? why = OutsideFile.Refusal(path, Largest) ?? ((text = OutsideFile.ReadText(path, Largest)) == null ? OutsideFile.TooLarge : null);
            if (why == null) return DeploymentSettings.Parse(text!, problem);
            problem($"{DeploymentSettings.FileName} was not read ({why}); every page button and every ad is off.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem($"{DeploymentSettings.FileName} could not be read ({e.Message}); every page button and every ad is off.");
        }
        return DeploymentSettings.None;
    }
}
