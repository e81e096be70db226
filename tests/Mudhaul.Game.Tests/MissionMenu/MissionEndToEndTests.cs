using System.Globalization;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.App;
using Mudhaul.Game.Tests.Mission;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>
/// The program itself from the title through the mission screens into "Level1" and out again, by input scripts
/// alone: the career to a completed level, the game-over screen and home; the free mode into its level and home by
/// the pause menu; a vehicle bought in the garage driven in the level. The level's part replays the recorded
/// keyboard play, shifted to the frame the level starts, and must play frame for frame as the level started alone.
/// </summary>
[Collection("Scenes")]
public sealed class MissionEndToEndTests() : ScriptRunTests("mudhaul-e2e-")
{
    /// <summary>One headless frame as the script clock adds it (the frame time is a float).</summary>
    private static readonly double Frame = 1f / 60f;

    /// <summary>Title, main menu, career, the garage's first vehicle, level 1 (its tap at <see cref="CareerLevelTap"/>).</summary>
    private const string CareerWayIn = """
        1.0 tap Btn_Missions
        2.0 tap Btn_Play
        3.0 tap carrerButton
        4.0 tap selectButton
        5.0 tap Btn_Level1

        """;

    private const double CareerLevelTap = 5.0;

    /// <summary>
    /// The script time the level's own clock starts from. The tap on a level presses in the first frame at its time
    /// and releases (which is what fires it) in the next; the level loads at the end of that frame, so its first
    /// frame comes one frame later, just as frame 1 follows a load by --scene.
    /// </summary>
    private static double LevelStart(double tap) => Released(tap) + Frame;

    /// <summary>The script time at the end of the frame a step at <paramref name="time"/> plays in.</summary>
    private static double Released(double time) => Math.Ceiling((time - 1e-6) / Frame) * Frame;

    private static string At(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    /// <summary><paramref name="script"/>'s steps moved <paramref name="by"/> seconds later, comments and its quit left out.</summary>
    private static string Shifted(string script, double by)
    {
        var lines = new List<string>();
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#') || line.EndsWith(" quit", StringComparison.Ordinal))
            {
                continue;
            }
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            lines.Add($"{At(double.Parse(line[..space], CultureInfo.InvariantCulture) + by)}{line[space..]}");
        }
        return string.Join('\n', lines) + "\n";
    }

    /// <summary><paramref name="script"/> up to its first step at <paramref name="time"/>.</summary>
    private static string Until(string script, string time) => script.Split(time)[0] + "\n";

    private (string Out, string Err) Run(string script, double seconds, params string[] more)
    {
        var (code, stdout, stderr) = AppRun.RunIn(DataFolder(), [.. more, "--headless", "--size", "800x480", "--script", Script(script),
            "--seconds", At(seconds), "--dump-scene", "--dump-store"]);
        Assert.True(code == 0, stderr);
        return (stdout.Replace("\r", "", StringComparison.Ordinal), stderr);
    }

    /// <summary>The scene part of a dump (the lines before the first stored key's), and the stored keys as lines.</summary>
    private static (string Scene, string[] Store) Split(string dump)
    {
        var lines = dump.TrimEnd('\n').Split('\n');
        var first = Array.FindIndex(lines, 1, l => l.Contains('\t', StringComparison.Ordinal) && !l.StartsWith(' '));
        return first < 0 ? (dump, []) : (string.Join('\n', lines[..first]), lines[first..]);
    }

    [Fact]
    public void The_career_goes_from_the_title_through_a_completed_level_and_the_game_over_screen_back_to_the_title()
    {
        var start = LevelStart(CareerLevelTap);
        // The level ends by 46 s of its own time; the game-over screen's rate dialog is answered, then home. Each
        // tap names a button only its own screen has, so a screen missed on the way fails the run.
        var script = CareerWayIn + Shifted(PlayThroughScriptTests.Keyboard, start) + $"""
            {At(start + 49)} tap dialogNoButton
            {At(start + 51)} tap mainMenuButton
            {At(start + 52.5)} tap Btn_Title

            """;

        var (stdout, _) = Run(script, start + 54);

        Assert.StartsWith($"{TitleScene.Name}\t{TitleScene.Index}\n", stdout, StringComparison.Ordinal);
        var store = Split(stdout).Store;
        Assert.Contains("GameOver\tstring\tLevelComplete", store);
        Assert.Contains("Earning\tint\t200", store);
        Assert.Contains("TotalEarning\tint\t200", store); // paid once, by the game-over screen
        Assert.Contains("UnlockedLevel\tint\t2", store);
        Assert.Contains("Level\tint\t1", store);
        Assert.Contains("MissionVehicle\tint\t1", store);
        Assert.Contains("MudActive\tint\t2", store); // the bucket was emptied onto the truck
    }

    [Theory]
    [InlineData("taps", 0)] // the level as built: nothing the menus left behind shows in it
    [InlineData("taps", 12)] // the excavator mid-dig, keys held across many frames
    [InlineData("taps", 30)] // the truck on the track, after the hand-back
    [InlineData("taps", 47)] // the game-over screen, with the level's time and pay written
    [InlineData("keys", 0)] // by the keyboard's focus: the level opens on Enter's release, nothing held into it
    [InlineData("keys", 30)]
    [InlineData("pad", 30)] // by the gamepad: the keyboard then takes the level over from it
    [InlineData("restart", 30)] // a second go by the game-over screen's restart, after a whole first play
    public void The_level_reached_through_the_menus_plays_frame_for_frame_as_the_level_started_alone(string by, double seconds)
    {
        // The focus ways in press level 1 last and let go at 9.1 s; the level loads at the end of that frame.
        var (way, start) = by switch
        {
            "keys" => (Until(MissionFocusPlayTests.Keyboard, "11.0 "), Released(9.1)),
            "pad" => (Until(MissionFocusPlayTests.Gamepad, "11.0 "), Released(9.1)),
            "restart" => (SecondGo(out var again), again),
            _ => (CareerWayIn, LevelStart(CareerLevelTap)),
        };
        var alone = Split(Run(PlayThroughScriptTests.Keyboard.Replace("50 quit", "", StringComparison.Ordinal), seconds,
            "--scene", "Level1", "--set", "Level=int:1").Out);
        var through = Split(Run(way + Shifted(PlayThroughScriptTests.Keyboard, start), start + seconds).Out);

        Assert.Equal(alone.Scene, through.Scene);
        // The menus add keys of their own (the garage's choice, the main menu's flag); every key the level wrote is equal.
        Assert.Empty(alone.Store.Except(through.Store));
    }

    /// <summary>The career's way in, the level played to its end, the rate dialog put off and restart tapped; <paramref name="start"/> is where the second go starts.</summary>
    private static string SecondGo(out double start)
    {
        var first = LevelStart(CareerLevelTap);
        var restart = first + 51;
        start = LevelStart(restart);
        return CareerWayIn + Shifted(PlayThroughScriptTests.Keyboard, first) + $"""
            {At(first + 49)} tap dialogNoButton
            {At(restart)} tap restartButton

            """;
    }

    [Fact]
    public void The_free_mode_goes_from_the_title_through_the_garage_into_its_level_and_home_by_the_pause_menu()
    {
        const string script = """
            1.0 tap Btn_Missions
            2.0 tap Btn_Play
            3.0 tap freemodeButton
            4.0 tap selectButton
            5.0 key down Up
            8.0 key up Up
            8.5 key down Escape
            8.6 key up Escape
            9.5 tap mainMenuButton
            10.5 tap Btn_Title
            """;

        var (level, _) = Run(script, 8.4);
        // The free mode's level, or the career's first standing in for it while the game has none; driven off its start.
        Assert.Matches("^Level[01]\t[67]\n", level);
        Assert.Contains("Level\tint\t0", Split(level).Store);
        var truck = Split(level).Scene.Split('\n').Single(l => l.StartsWith("Vehicle1 [", StringComparison.Ordinal));
        Assert.True(float.Parse(truck.Split(", ")[2].TrimEnd(')'), CultureInfo.InvariantCulture) > 5f, truck);

        var (home, _) = Run(script, 11.5);
        Assert.StartsWith($"{TitleScene.Name}\t{TitleScene.Index}\n", home, StringComparison.Ordinal);
        Assert.Contains("Level\tint\t0", Split(home).Store);
    }

    [Theory]
    [InlineData(1, 2, "Bus", 400)]
    [InlineData(2, 3, "Pickup", 900)]
    [InlineData(3, 4, "Heavy Tipper", 1800)]
    public void A_vehicle_bought_and_chosen_in_the_garage_is_the_one_level_one_drives(int rights, int number, string model, int price)
    {
        // Through the career into the garage: step right to the vehicle, buy it with exactly its price, choose it.
        var way = new List<string> { "1.0 tap Btn_Missions", "2.0 tap Btn_Play", "3.0 tap carrerButton" };
        way.AddRange(Enumerable.Range(0, rights).Select(i => $"{At(4.0 + (0.2 * i))} tap rightButton"));
        way.AddRange(["4.8 tap selectButton", "6.0 tap unlockDialogYesButton", "7.0 tap selectButton", "8.0 tap Btn_Level1"]);
        const string drive = "0.5 key down Up\n3.5 key up Up\n";
        var start = LevelStart(8.0);

        var through = Split(Run(string.Join('\n', way) + "\n" + Shifted(drive, start), start + 4, "--set", $"TotalEarning=int:{price}").Out);
        var alone = Split(Run(drive, 4, "--scene", "Level1", "--set", "Level=int:1", "--set", $"MissionVehicle=int:{number}",
            "--set", $"Vehicle{number}=int:1").Out);

        Assert.Contains("TotalEarning\tint\t0", through.Store);
        Assert.Contains($"MissionVehicle\tint\t{number}", through.Store);
        Assert.Contains($"\n  {model} [", through.Scene, StringComparison.Ordinal);
        Assert.DoesNotContain("\n  Dump Truck [", through.Scene, StringComparison.Ordinal);
        // Driven just as the level drives that vehicle when the store names it.
        Assert.Equal(alone.Scene, through.Scene);
    }
}
