using Trials.Platform.Services;

namespace Trials.Desktop.Hosting;

/// <summary>Reads the deployment settings from the file beside the executable; a missing or unreadable file turns pages and ads off.</summary>
static class SettingsFile
{
    public static DeploymentSettings Load(string folder, Action<string> problem)
    {
        string path = Path.Combine(folder, DeploymentSettings.FileName);
        if (!File.Exists(path))
        {
            problem($"{DeploymentSettings.FileName} not found next to the game; every page button and every ad is off.");
            return DeploymentSettings.None;
        }
        try
        {
            return DeploymentSettings.Parse(File.ReadAllText(path), problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem($"{DeploymentSettings.FileName} could not be read ({e.Message}); every page button and every ad is off.");
            return DeploymentSettings.None;
        }
    }
}
