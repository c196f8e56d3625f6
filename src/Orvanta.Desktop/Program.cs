/*
 * Loads the settings, claims the data folder and plays until quit; a StartException is told and
 * returns 1.
 */
using Orvanta.Desktop;

try
{
    var settings = SettingsFile.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"));
    using var folder = DataFolder.Claim(DataFolder.Choose(args));
    using var game = new DesktopGame(settings, folder);
    game.Run();
    return 0;
}
catch (StartException refusal)
{
    StartException.Tell(refusal.Message);
    return 1;
}
