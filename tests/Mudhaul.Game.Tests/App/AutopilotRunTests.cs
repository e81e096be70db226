/*
 * Plays the same traffic level headless with and without --autopilot and reads the dumped store
 * for the GameOver key, so the second test shows that the win in the first comes from the driver.
 */
namespace Mudhaul.Game.Tests.App;

/// <summary>The program's own driver, asked for on the command line, plays a traffic level to its end.</summary>
[Collection("Scenes")]
public sealed class AutopilotRunTests
{
    [Fact]
    public void With_autopilot_a_headless_run_of_a_traffic_level_ends_with_the_level_complete()
    {
        var (code, output, _) = AppRun.Run("--headless", "--scene", "Level6", "--set", "Level=int:6", "--autopilot", "--seconds", "700", "--dump-store");
        Assert.Equal(0, code);
        Assert.Contains("GameOver\tstring\tLevelComplete\n", output.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_autopilot_nothing_drives_the_level()
    {
        var (code, output, _) = AppRun.Run("--headless", "--scene", "Level6", "--set", "Level=int:6", "--seconds", "60", "--dump-store");
        Assert.Equal(0, code);
        Assert.DoesNotContain("GameOver\t", output, StringComparison.Ordinal);
        // Shows that the level did start; a missing GameOver key alone would also fit an empty
        // dump.
        Assert.Contains("Vehicle\tint\t1\n", output.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }
}
