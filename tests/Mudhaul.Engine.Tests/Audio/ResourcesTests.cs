/*
 * Checks the path-keyed resource store: what a load gives on a hit, a miss and a type mismatch,
 * and what it then writes to the log. The store is static and no test removes what it registers,
 * so each test keeps to paths of its own. Tests that read the log point the static Log.Capture at
 * a local list and hold LogCapture.Gate from then until it is null again.
 */
namespace Mudhaul.Engine.Tests.Audio;

public class ResourcesTests
{
    [Theory]
    [InlineData("Tests/Nowhere/none")] // never registered
    [InlineData("")] // empty
    [InlineData(null)] // missing
    public void A_path_with_nothing_there_gives_null_and_a_logged_line(string? path)
    {
        var lines = new List<string>();
        object? loaded;
        lock (LogCapture.Gate)
        {
            Log.Capture = lines;
            loaded = Resources.Load<object>(path);
            Log.Capture = null;
        }
        Assert.Null(loaded);
        // A null path interpolates to nothing, so the null and empty cases both look for a pair of
        // quotes with nothing between them.
        Assert.Single(lines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains($"\"{path}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_registered_resource_is_made_once_on_first_load_and_shared()
    {
        var made = 0;
        Resources.Register("Tests/Shared/thing", () =>
        {
            // Counts runs of the factory: still 0 after registering, and 1 after two loads,
            // because the second load returns the kept object.
            made++;
            return new List<int> { 7 };
        });
        Assert.Equal(0, made);
        var a = Resources.Load<List<int>>("Tests/Shared/thing");
        // Backslashes name the same path as forward slashes, but letter case does matter, as the
        // last assertion shows.
        var b = Resources.Load<List<int>>("Tests\\Shared\\thing");
        Assert.Same(a, b);
        Assert.Equal(1, made);
        Assert.True(Resources.Exists("Tests/Shared/thing"));
        Assert.False(Resources.Exists("tests/shared/thing"));
    }

    [Fact]
    public void Loading_as_the_wrong_type_gives_null_and_says_what_is_there()
    {
        Resources.Register("Tests/Typed/text", () => "hello");
        var lines = new List<string>();
        lock (LogCapture.Gate)
        {
            Log.Capture = lines;
            Assert.Null(Resources.Load<List<int>>("Tests/Typed/text"));
            Log.Capture = null;
        }
        Assert.Contains(lines, l => l.Contains("String", StringComparison.Ordinal));
        // The failed load as a list must leave the entry in place for a load of the right type.
        Assert.Equal("hello", Resources.Load<string>("Tests/Typed/text"));
    }

    [Fact]
    public void A_path_holds_one_thing_of_each_type_and_a_load_takes_the_one_that_fits()
    {
        Resources.Register("Tests/Both/clip", () => "made");
        Resources.Register("Tests/Both/clip", () => new List<int> { 1 });
        // Registering a type again replaces that one alone.
        Resources.Register("Tests/Both/clip", () => new List<int> { 2 });
        Assert.Equal("made", Resources.Load<string>("Tests/Both/clip"));
        Assert.Equal([2], Resources.Load<List<int>>("Tests/Both/clip"));
        // The first registered that fits, for a type both could be taken as.
        Assert.Equal("made", Resources.Load<object>("Tests/Both/clip"));
        var lines = new List<string>();
        lock (LogCapture.Gate)
        {
            Log.Capture = lines;
            // An int array fits neither the string nor the list, so the load misses although the
            // path is filled.
            Assert.Null(Resources.Load<int[]>("Tests/Both/clip"));
            Log.Capture = null;
        }
        Assert.Single(lines, l => l.Contains("String", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Tests/Quiet/none", false)] // never registered: a normal miss
    [InlineData("", false)] // empty
    [InlineData("Tests/Quiet/text", false)] // something else is there: still a miss, still quiet
    [InlineData("Tests/Quiet/list", true)]
    public void The_quiet_look_up_logs_nothing_whether_it_finds_or_not(string path, bool found)
    {
        // Registered again for each case, which only replaces the entry of the same type.
        Resources.Register("Tests/Quiet/text", () => "hello");
        Resources.Register("Tests/Quiet/list", () => new List<int> { 1 });
        var lines = new List<string>();
        bool ok;
        List<int>? got;
        lock (LogCapture.Gate)
        {
            Log.Capture = lines;
            ok = Resources.TryLoad(path, out got);
            Log.Capture = null;
        }
        Assert.Equal(found, ok);
        Assert.Equal(found, got != null);
        Assert.Empty(lines);
    }
}
