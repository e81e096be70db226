using System.Globalization;

namespace Mudhaul.Game.State;

/// <summary>
/// What the rewarded videos pay, where the pay is a setting of the build: the garage's free cash, in mission
/// earnings. The host reads it from the settings file before the first scene starts (<see cref="FromSettings"/>);
/// <see cref="Current"/> is what the scenes are built with. Main thread.
/// </summary>
public sealed record RewardSettings
{
    /// <summary>The settings-file key of <see cref="FreeCashEarning"/>.</summary>
    public const string FreeCashEarningKey = "rewards.free_cash_earning";

    /// <summary>Earnings a fresh install's free cash pays: the same as a rewarded video pays in the contest.</summary>
    public const int DefaultFreeCashEarning = AdsManager.RewardCoins;

    /// <summary>The live settings; the host replaces them with the file's.</summary>
    public static RewardSettings Current { get; set; } = new();

    /// <summary>"TotalEarning" a finished free-cash video adds in the garage, 0 or more.</summary>
    public int FreeCashEarning { get; init; } = DefaultFreeCashEarning;

    /// <summary>
    /// The settings from <paramref name="file"/>. A missing key is written with its default so a player finds it;
    /// a value that is not a whole number of 0 or more keeps the default and is logged.
    /// </summary>
    public static RewardSettings FromSettings(SettingsFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var text = file.GetString(FreeCashEarningKey);
        if (text.Length == 0)
        {
            file.SetInt(FreeCashEarningKey, DefaultFreeCashEarning);
            return new RewardSettings();
        }
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) && amount >= 0)
        {
            return new RewardSettings { FreeCashEarning = amount };
        }
        Log.Warn($"the setting {FreeCashEarningKey}={text} is not a whole number of 0 or more; using {DefaultFreeCashEarning}");
        return new RewardSettings();
    }
}
