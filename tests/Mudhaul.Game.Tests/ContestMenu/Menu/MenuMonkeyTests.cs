using Xunit.Abstractions;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

/// <summary>
/// The menu keeps answering whatever a player does around the house adverts: rewarded videos, PLAY presses, the
/// level grid's ad break and load, random taps and keys. A bounded run of a few seeds here
/// (about a second each); MUDHAUL_MONKEY_FRAMES=100000 asks for the long run (seeds 1 to 8 pass it).
/// </summary>
[Collection("Scenes")]
public sealed class MenuMonkeyTests(ITestOutputHelper output)
{
    private const long BoundedFrames = 12000;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAnyMixOfVideosPlayPressesTapsAndKeysTheMenuStillAnswers(int seed)
    {
        var frames = long.TryParse(Environment.GetEnvironmentVariable("MUDHAUL_MONKEY_FRAMES"), out var asked) ? asked : BoundedFrames;
        var monkey = new MenuMonkey(seed);

        monkey.Run(frames, checkEvery: 1500);

        output.WriteLine($"seed {seed}: {monkey.Frame} frames, {monkey.Cards} cards, {monkey.Loads} scene loads");
        Assert.True(monkey.Cards > 0, "the run never put an advert up");
    }
}
