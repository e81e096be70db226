/*
 * Moves the advertising settings between their record form and the text of a settings file.
 * Reading builds a new record in which each key falls back to its default on its own, so one bad
 * value does not spoil the rest. Writing fills in only the missing keys, and its texts must stay
 * in the forms the readers accept. Both directions tell a missing key from an empty one, because
 * an empty value has a meaning of its own for the lists, the extras and the child-directed tag.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Mudhaul.Engine.Ads;

public sealed partial record AdSettings
{
    /// <summary>
    /// Shared by the writer and the exact parse of the birthday, so a written date reads back;
    /// 1985-1-1 without the zeros is refused.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd";

    // A value no settings file can hand back by reference: tells a missing key from one set to anything.
    private static readonly string Absent = new('\0', 1);

    /// <summary>
    /// The advertising settings from <paramref name="file"/> (keys in <see cref="Keys"/>); a missing key keeps its
    /// default, and a value the game cannot use is logged once and keeps its default too. Main thread, before the
    /// first scene starts; the host assigns the result to <see cref="AdNetworks.Settings"/>.
    /// </summary>
    public static AdSettings FromSettings(SettingsFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var d = Default;
        return new AdSettings
        {
            ShowHouseAdverts = file.GetBool(Keys.ShowHouseAdverts, d.ShowHouseAdverts),
            AppId = Id(file, Keys.AppId, d.AppId),
            BannerUnitId = Id(file, Keys.BannerUnitId, d.BannerUnitId),
            InterstitialUnitId = Id(file, Keys.InterstitialUnitId, d.InterstitialUnitId),
            RewardedVideoUnitId = Id(file, Keys.RewardedVideoUnitId, d.RewardedVideoUnitId),
            TestAppId = Id(file, Keys.TestAppId, d.TestAppId),
            TestBannerUnitId = Id(file, Keys.TestBannerUnitId, d.TestBannerUnitId),
            TestInterstitialUnitId = Id(file, Keys.TestInterstitialUnitId, d.TestInterstitialUnitId),
            TestRewardedVideoUnitId = Id(file, Keys.TestRewardedVideoUnitId, d.TestRewardedVideoUnitId),
            DisplayTestAds = file.GetBool(Keys.DisplayTestAds, d.DisplayTestAds),
            GameId = Id(file, Keys.GameId, d.GameId),
            VideoTestMode = file.GetBool(Keys.VideoTestMode, d.VideoTestMode),
            Request = RequestFrom(file, d.Request),
        };
    }

    /// <summary>
    /// Writes every advertising key that <paramref name="file"/> lacks, with its default value, so a player finds
    /// them all in the file; keys already there are left as they are. The caller saves the file. Main thread.
    /// </summary>
    public static void WriteDefaults(SettingsFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var d = Default;
        var r = d.Request;
        (string Key, string Value)[] all =
        [
            (Keys.ShowHouseAdverts, Bool(d.ShowHouseAdverts)),
            (Keys.AppId, d.AppId),
            (Keys.BannerUnitId, d.BannerUnitId),
            (Keys.InterstitialUnitId, d.InterstitialUnitId),
            (Keys.RewardedVideoUnitId, d.RewardedVideoUnitId),
            (Keys.TestAppId, d.TestAppId),
            (Keys.TestBannerUnitId, d.TestBannerUnitId),
            (Keys.TestInterstitialUnitId, d.TestInterstitialUnitId),
            (Keys.TestRewardedVideoUnitId, d.TestRewardedVideoUnitId),
            (Keys.DisplayTestAds, Bool(d.DisplayTestAds)),
            (Keys.GameId, d.GameId),
            (Keys.VideoTestMode, Bool(d.VideoTestMode)),
            (Keys.Keywords, string.Join(',', r.Keywords)),
            (Keys.Gender, r.Gender.ToString().ToLowerInvariant()),
            (Keys.Birthday, r.Birthday.ToString(DateFormat, CultureInfo.InvariantCulture)),
            (Keys.TestDevices, string.Join(',', r.TestDevices)),
            (Keys.ChildDirected, r.ChildDirected is { } c ? Bool(c) : ""),
            (Keys.Extras, string.Join(',', r.Extras.OrderBy(static e => e.Key, StringComparer.Ordinal).Select(static e => $"{e.Key}={e.Value}"))),
        ];
        foreach (var (key, value) in all)
        {
            // Tests for the key, not for its text, so a value left empty on purpose is not
            // overwritten with the default.
            if (IsAbsent(file, key))
            {
                file.SetString(key, value);
            }
        }
    }

    /// <summary>
    /// A list key that is present but empty gives an empty list; only a missing one gives the
    /// default. Gender needs both extra checks, since Enum.TryParse also takes numbers ("1" would
    /// pass as Male) and comma-joined names ("male,female" gives the undefined value 3).
    /// </summary>
    private static AdRequest RequestFrom(SettingsFile file, AdRequest d) => new()
    {
        Keywords = IsAbsent(file, Keys.Keywords) ? d.Keywords : List(file.GetString(Keys.Keywords)),
        Gender = Parsed(file, Keys.Gender, d.Gender, static (string s, out AdGender g) =>
            Enum.TryParse(s, ignoreCase: true, out g) && Enum.IsDefined(g) && !int.TryParse(s, out _)),
        Birthday = Parsed(file, Keys.Birthday, d.Birthday, static (string s, out DateOnly b) =>
            DateOnly.TryParseExact(s, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out b)),
        TestDevices = IsAbsent(file, Keys.TestDevices) ? d.TestDevices : List(file.GetString(Keys.TestDevices)),
        ChildDirected = Parsed(file, Keys.ChildDirected, d.ChildDirected, static (string s, out bool? c) =>
        {
            c = null;
            // Empty text is the written form of null, untagged; without this case the default that
            // WriteDefaults puts in the file would be refused with a warning.
            if (s.Length == 0)
            {
                return true;
            }
            var ok = bool.TryParse(s, out var b);
            // On a failed parse this is false, not null, but Parsed drops the value when ok is
            // false.
            c = b;
            return ok;
        }),
        Extras = IsAbsent(file, Keys.Extras) ? d.Extras : Extras(file.GetString(Keys.Extras)),
    };

    /// <summary>
    /// Declared here because the Func types cannot carry an out parameter.
    /// </summary>
    private delegate bool TryParse<T>(string text, out T value);

    /// <summary>
    /// A missing key returns the fallback silently; text that is present, even empty, goes trimmed
    /// to the parser, and a refusal is logged before falling back.
    /// </summary>
    private static T Parsed<T>(SettingsFile file, string key, T fallback, TryParse<T> parse)
    {
        if (IsAbsent(file, key))
        {
            return fallback;
        }
        var text = file.GetString(key).Trim();
        if (parse(text, out var value))
        {
            return value;
        }
        Log.Warn($"the setting {key}={text} is not a valid value; using {fallback}");
        return fallback;
    }

    /// <summary>An id: an empty one would leave a network unable to start, so it keeps the default.</summary>
    private static string Id(SettingsFile file, string key, string fallback)
    {
        // A missing key comes back as the fallback, so the warning below is for a key that is
        // present but blank.
        var value = file.GetString(key, fallback).Trim();
        if (value.Length > 0)
        {
            return value;
        }
        Log.Warn($"the setting {key} is empty; using {fallback}");
        return fallback;
    }

    /// <summary>
    /// Blank entries are dropped and order is kept: "a, ,b" gives a and b.
    /// </summary>
    private static ImmutableArray<string> List(string text) =>
        [.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    private static ImmutableDictionary<string, string> Extras(string text)
    {
        var extras = ImmutableDictionary.CreateBuilder<string, string>(StringComparer.Ordinal);
        foreach (var pair in List(text))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            // Refuses an entry with no '=' or with nothing before it; an empty value, as in "a=",
            // is kept.
            if (eq <= 0)
            {
                Log.Warn($"the setting {Keys.Extras} has '{pair}', not name=value; it is left out");
                continue;
            }
            // Setting through the indexer lets a repeated name take its last value, where Add
            // would throw on a differing one. Only the first '=' splits, so "a=b=c" gives a the
            // value "b=c", but a value cannot hold a comma.
            extras[pair[..eq].Trim()] = pair[(eq + 1)..].Trim();
        }
        return extras.ToImmutable();
    }

    /// <summary>
    /// Compares references, not text: GetString hands back the very Absent instance only when the
    /// key is missing, so a file value with equal characters still counts as present.
    /// </summary>
    private static bool IsAbsent(SettingsFile file, string key) => ReferenceEquals(file.GetString(key, Absent), Absent);

    /// <summary>
    /// Spelled out in lower case because bool.ToString would give "True" and "False".
    /// </summary>
    private static string Bool(bool value) => value ? "true" : "false";
}
