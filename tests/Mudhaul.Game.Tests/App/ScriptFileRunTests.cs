namespace Mudhaul.Game.Tests.App;

/// <summary>What the program says of a <c>--script</c> that is not a script at all.</summary>
[Collection("Scenes")]
public sealed class ScriptFileRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mudhaul-script-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFolderGivenAsTheScriptIsCalledAFolder()
    {
        var (code, stdout, stderr) = AppRun.Run("--headless", "--seconds", "1", "--script", folder);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Equal($"mudhaul: {folder} is a folder, not an input script file", stderr.TrimEnd());
    }

    [Theory]
    [InlineData("/dev/zero")] // a device that never ends: read whole, the run would never start
    [InlineData("huge")] // 40 MB (sparse), far beyond any script
    public void AScriptTooLargeToBeOneIsRefusedWithoutReadingItAll(string kind)
    {
        var path = kind;
        if (kind == "huge")
        {
            path = Path.Combine(folder, "huge.txt");
            using var stream = new FileStream(path, FileMode.CreateNew);
            stream.SetLength(40L * 1024 * 1024);
        }
        var (code, stdout, stderr) = AppRun.Run("--headless", "--seconds", "1", "--script", path);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Equal($"mudhaul: {path} is larger than 16 MB, too large to be an input script", stderr.TrimEnd());
    }

    [Fact]
    public void ABinaryScriptIsShownEscapedAndOnlyItsFirstBadLines()
    {
        // Escape sequences that would clear the terminal and recolour it, a bell, bytes that are not text, and a
        // right-to-left override, on many lines.
        var line = "0 \u202Egnp\u001b[2J\u001b[31mred\a\n"u8.ToArray();
        var bytes = Enumerable.Repeat(line, 40).SelectMany(l => l).Concat(new byte[] { 0xff, 0xfe, 0x00, 0x0a }).ToArray();
        var path = Path.Combine(folder, "binary.txt");
        File.WriteAllBytes(path, bytes);

        var (code, stdout, stderr) = AppRun.Run("--headless", "--seconds", "1", "--script", path);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var lines = stderr.TrimEnd().Split('\n');
        Assert.Equal(6, lines.Length);
        Assert.All(lines, l => Assert.DoesNotContain(l, c => char.IsControl(c) || c is '\u202E' or '\uFFFD'));
        Assert.StartsWith($"mudhaul: {path}:1: ", lines[0], StringComparison.Ordinal);
        Assert.Contains("\\x1B[2J", stderr, StringComparison.Ordinal);
        Assert.Contains("\\u202E", stderr, StringComparison.Ordinal);
        Assert.Equal($"mudhaul: {path}: 36 more bad lines not shown (is it an input script?)", lines[5]);
    }
}
