using Mudhaul.Engine;
using Mudhaul.Engine.Ads;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.State;

namespace Mudhaul.App;

/// <summary>The player's settings: read from the settings folder at start, put into effect, written back at exit.</summary>
internal sealed partial class GameHost
{
    private AdSettings adSettings = AdSettings.Default;

    /// <summary>The advert, link and reward settings being read; joined by <see cref="FinishSettings"/>.</summary>
    private Task? restOfSettings;

    /// <summary>
    /// Loads the settings file and makes it the game's live settings. <c>--platform</c> wins over the control mode.
    /// The advert, link and reward settings are read on a pool thread meanwhile: the first use of their defaults and
    /// parsers in a process took 70-100 ms of the main thread, and nothing needs them before the first scene, so a
    /// window run reads them while its window opens. Nothing else touches the file until <see cref="FinishSettings"/>.
    /// </summary>
    private GameSettings LoadSettings(DataFolders folders)
    {
        var file = SettingsFile.Load(folders.Settings);
        var settings = GameSettings.Load(file, controlModeFromCommandLine: options.Platform != null);
        GameSettings.Current = settings;
        // A thread of its own, not the pool's queue, where the sound warm-up's clips are already waiting.
        restOfSettings = Task.Factory.StartNew(() =>
        {
            // The advert ids and switches are settings too: missing keys get their defaults written, the player's stay.
            AdSettings.WriteDefaults(file);
            adSettings = AdSettings.FromSettings(file);
            MenuLinks.Current = ReadLinks(file);
            RewardSettings.Current = RewardSettings.FromSettings(file);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return settings;
    }

    /// <summary>
    /// Waits for the rest of the settings and hands the advert settings to the engine, just before the first scene
    /// starts. A failure to read them fails the run, as it did when they were read in line. Main thread.
    /// </summary>
    private void FinishSettings(GameEngine engine)
    {
        var task = restOfSettings;
        restOfSettings = null;
        task?.GetAwaiter().GetResult();
        engine.Ads.Settings = adSettings;
    }

    /// <summary>On a way out before the first scene: waits for the reading to end; its failure no longer matters.</summary>
    private void AbandonSettings()
    {
        var task = restOfSettings;
        restOfSettings = null;
        try
        {
            task?.Wait();
        }
        catch (AggregateException)
        {
            // The run is ending on an error of its own already.
        }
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
        settings.ApplyTo(engine);
    }
}
