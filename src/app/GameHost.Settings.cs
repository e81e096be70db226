using Mudhaul.Engine;
using Mudhaul.Engine.Ads;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.State;

namespace Mudhaul.App;

/// <summary>The player's settings: read from the settings folder at start, put into effect, written back at exit.</summary>
internal sealed partial class GameHost
{
    /// <summary>Loads the settings file and makes it the game's live settings. <c>--platform</c> wins over the control mode.</summary>
    private AdSettings adSettings = AdSettings.Default;

    private GameSettings LoadSettings(DataFolders folders)
    {
        var file = SettingsFile.Load(folders.Settings);
        // The advert ids and switches are settings too: missing keys get their defaults written, the player's stay.
        AdSettings.WriteDefaults(file);
        adSettings = AdSettings.FromSettings(file);
        MenuLinks.Current = ReadLinks(file);
        RewardSettings.Current = RewardSettings.FromSettings(file);
        var settings = GameSettings.Load(file, controlModeFromCommandLine: options.Platform != null);
        GameSettings.Current = settings;
        return settings;
    }

    /// <summary>The menu's two addresses from the settings file; missing ones are written with their defaults so a player can find them.</summary>
    private static MenuLinks ReadLinks(SettingsFile file)
    {
        var defaults = new MenuLinks();
        return new MenuLinks
        {
            RateUs = Setting(file, "links.rateUs", defaults.RateUs),
            MoreGames = Setting(file, "links.moreGames", defaults.MoreGames),
        };
    }

    private static string Setting(SettingsFile file, string key, string defaultValue)
    {
        var value = file.GetString(key);
        if (value.Length > 0)
        {
            return value;
        }
        file.SetString(key, defaultValue);
        return defaultValue;
    }

    /// <summary>At exit: the last changes reach the file, and the next run of this process starts from fresh defaults.</summary>
    private static void SaveSettings(GameSettings settings)
    {
        settings.Save();
        if (ReferenceEquals(GameSettings.Current, settings))
        {
            GameSettings.Current = new GameSettings();
        }
    }

    /// <summary>Puts the settings into effect on the engine, and on the window once it is attached.</summary>
    private void ApplySettings(GameEngine engine, GameSettings settings, IWindowControl? window)
    {
        engine.Application.Window = window;
        engine.Ads.Settings = adSettings;
        settings.ApplyTo(engine);
    }
}
